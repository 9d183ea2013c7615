using System.Numerics;
using Bench.WholeRun;
using Characters;
using Engine;
using System.Globalization;
using System.Text.Json;
using Engine.Time;
using Systems.Localization;
using Systems.Statistics;
using Systems.Currency;
using UI.Modules.UI.Popups.GameOverPopup;
using UI.Modules.UI.Popups.StatisticsPopup;

namespace Game.Tests.WholeRun;

/// <summary>Whole runs: the real game booted from its boot scene and played through its real buttons and sticks.</summary>
public sealed class WholeRunTests : IDisposable
{
    private readonly WholeGame _game = new(seed: 11, profile: WholeGame.Veteran);

    public void Dispose() => _game.Dispose();

    private GamePlayer Player => _game.Player;

    [Fact]
    public void The_menus_Play_leads_into_a_run_where_the_sticks_walk_the_player()
    {
        Player.AwaitMenu();
        Player.StartRun();
        Vector3 start = PlayerProxy.Position;

        Player.Play(2.0);

        Assert.Equal("Battle", EngineRuntime.Scenes.ActiveScene.Name);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(Vector3.Distance(start, PlayerProxy.Position) > 2f,
            $"the player stayed near {start}, at {PlayerProxy.Position}");
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_lost_run_goes_from_the_menu_through_the_choosers_game_over_and_the_payout_back_to_the_menu_and_is_saved()
    {
        Player.AwaitMenu();
        Player.StartRun();
        Player.Bot.Moves = false;
        Player.PlayUntilRunEnds();

        Assert.True(GamePlayer.IsShown<GameOverPopupController>());
        Player.ExitToRunEnd();
        var runEnd = GamePlayer.View<StatisticsPopupView>();
        string title = runEnd.TitleText.Text;
        int score = int.Parse(runEnd.ScoreText.Text, CultureInfo.InvariantCulture);
        var run = RuntimeStatistics.Instance!;
        var kills = new Dictionary<EnemyType, uint>(run.Killed);
        int damage = run.DamageDealt;
        Player.LeaveRunEnd();

        Assert.Equal(new[] { "ChooseCharacterPopupController", "ChooseWeaponPopupController", "ChooseLevelPopupController" },
            Player.ChoosersPassed);
        Assert.Equal(LocalizationHelper.GetLocalizedString("Lose"), title);
        Assert.True(score > 0 && damage > 0 && kills.GetValueOrDefault(EnemyType.Enemy) > 0,
            $"the run paid {score} for {damage} damage and {kills.GetValueOrDefault(EnemyType.Enemy)} kills");
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.False(GamePlayer.IsShown<GameOverPopupController>() || GamePlayer.IsShown<StatisticsPopupController>(),
            "a popup of the run stayed open over the menu");
        using var saved = JsonDocument.Parse(File.ReadAllText(Player.ProfilePath));
        var statistics = saved.RootElement.GetProperty("statistics");
        Assert.Equal(score, saved.RootElement.GetProperty("currency").GetProperty("Gold").GetInt32());
        Assert.Equal(damage, statistics.GetProperty("damage_dealt").GetInt32());
        foreach (var (type, count) in kills)
        {
            long before = type == EnemyType.Enemy ? 200 : 0;
            Assert.Equal(before + count, statistics.GetProperty("killed_enemies").GetProperty(type.ToString()).GetInt64());
        }
        Assert.Empty(_game.Errors);
    }
}
