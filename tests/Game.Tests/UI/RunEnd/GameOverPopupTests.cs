/*
 * Loses a real run to enemy damage and checks the ways out of the game-over popup: a revival paid
 * with an ad, or an exit through the run-end popup to the menu. The constructor starts the run,
 * LosePlayer brings the popup up, and AnswerAd settles the mock ad that Respawn opens. Time scale,
 * player level and the upgrade chooser are read together, because a revival restarts the world,
 * grants a level and later stops the world again for the choice.
 */
using System.Numerics;
using Characters;
using Containers;
using Engine;
using Engine.Time;
using Game.Tests.Support;
using LevelController;
using Systems.Currency;
using Systems.Upgrades;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Popups.GameOverPopup;
using UI.Modules.UI.Popups.StatisticsPopup;
using UI.Modules.UI.Screens.JoysticksScreen;
using UI.Modules.UI.Screens.MainMenuScreen;

namespace Game.Tests.UI.RunEnd;

public sealed class GameOverPopupTests : IDisposable
{
    private readonly RunEndFixture _game = new();

    public GameOverPopupTests() => _game.StartRun(difficulty: 1);

    private static int Level => UpgradesDataContainer.PlayerLevelExpirience;

    private static bool Choosing => RunEndFixture.Shown<ChooseUpgradePopupController>();

    public void Dispose() => _game.Dispose();

    private static GameOverPopupView Popup => RunEndFixture.GameOver;

    [Fact]
    public void A_refused_ad_leaves_the_popup_up_and_the_world_still_and_a_granted_one_revives_the_player_where_it_fell_with_a_level_up()
    {
        _game.LosePlayer();
        Assert.Null(PlayerProxy.Instance);
        // Read while the player instance is already gone: the proxy keeps the last position, which
        // the revival must reuse.
        var fell = PlayerProxy.Position;
        Assert.Equal(0f, GameTime.TimeScale);

        _game.Click(Popup.RespawnButton);
        _game.Settle();
        Assert.False(Popup.Raycaster!.Enabled);
        _game.AnswerAd(grant: false);

        Assert.True(RunEndFixture.Shown<GameOverPopupController>());
        Assert.True(Popup.Raycaster.Enabled);
        // A refusal must leave the world stopped and the level at 0, so the second Respawn starts
        // from the same state.
        Assert.Equal((0f, 0), (GameTime.TimeScale, Level));

        _game.Click(Popup.RespawnButton);
        _game.Settle();
        _game.AnswerAd(grant: true);

        Assert.False(RunEndFixture.Shown<GameOverPopupController>());
        // Directly after the grant the level is 1 and time runs, but the chooser is not open yet.
        // It appears only after the frames stepped below.
        Assert.Equal((1f, 1, false), (GameTime.TimeScale, Level, Choosing));
        var revived = PlayerProxy.Instance!;
        Assert.Equal(new Vector2(fell.X, fell.Y), new Vector2(revived.Transform.Position.X, revived.Transform.Position.Y));
        Assert.True(global::Systems.Health.PlayerHealth.Hp > 0);

        // The level-up's push, then its choice with the world stopped again.
        _game.Step(90);
        Assert.Equal((true, 0f), (Choosing, GameTime.TimeScale));
    }

    [Fact]
    public void A_grant_that_arrives_after_the_run_has_ended_brings_nobody_back()
    {
        _game.LosePlayer();
        _game.Click(Popup.RespawnButton);
        _game.Settle();

        // Ends the run while the ad is still up, so the grant below reaches a level whose token is
        // cancelled.
        RuntimeLevelController.CancelLevelToken();
        _game.AnswerAd(grant: true);

        // The same 90 frames bring up the chooser after a valid revival, so its absence here means
        // that the grant was dropped and not just late.
        _game.Step(90);
        Assert.Null(PlayerProxy.Instance);
        Assert.Equal((0f, 0, false), (GameTime.TimeScale, Level, Choosing));
        Assert.True(Popup.Raycaster!.Enabled);
    }

    [Fact]
    public void Exit_ends_the_run_as_lost_in_the_run_end_popup_and_leaving_it_returns_to_the_menu_with_the_gold_saved()
    {
        // Preset to the opposite result, so the Lose checked below must have been set by Exit.
        RuntimeDataContainer.GameResult = GameResult.Win;
        RunEndFixture.Kill(40);
        RunEndFixture.Mine(6);
        _game.LosePlayer();
        using var log = new LogRecorder();

        // Calling the callback directly gets past any input blocking, so the second press really
        // reaches the handler. The single log entry counted below shows that the run end was
        // processed once.
        Popup.ExitButton.OnPointerClickCallback?.Invoke();
        Popup.ExitButton.OnPointerClickCallback?.Invoke();
        _game.Settle();

        Assert.Equal(1, log.Count("_oldUnlocks count"));
        Assert.False(RunEndFixture.Shown<GameOverPopupController>());
        Assert.False(RunEndFixture.Shown<JoysticksScreenController>());
        Assert.True(RunEndFixture.Shown<StatisticsPopupController>());
        Assert.Equal(GameResult.Lose, RuntimeDataContainer.GameResult);
        Assert.Equal("Defeat", RunEndFixture.RunEnd.TitleText.Text);
        // At least 40 kills and 6 ore blocks (and what the player's gun did meanwhile), on a difficulty that pays the
        // score as it is.
        int score = RunEndFixture.Statistics.CalculateScore();
        // Ten kills are worth one point and an ore block one: 40 / 10 + 6 = 10. It is a lower
        // bound because the gun may have added kills.
        Assert.True(score >= 10, $"score {score}");
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), RunEndFixture.RunEnd.ScoreText.Text);

        _game.Click(RunEndFixture.RunEnd.ExitButton);
        _game.Step(120);

        Assert.Equal("Entry", EngineRuntime.Scenes.ActiveScene.Name);
        Assert.True(RunEndFixture.Shown<MainMenuScreenController>());
        Assert.Equal(score, PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Gold));
        Assert.Equal(score, _game.Stored().Currency[CurrencyType.Gold]);
    }

    [Fact]
    public void Each_revival_costs_one_ad_and_the_revived_players_next_death_brings_the_popup_back()
    {
        // The level is not reset by a death, so after the second revival it must be 2, equal to
        // the number of deaths.
        for (int death = 1; death <= 2; death++)
        {
            _game.LosePlayer();
            _game.Click(Popup.RespawnButton);
            _game.Settle();
            _game.AnswerAd(grant: true);
            Assert.NotNull(PlayerProxy.Instance);
            _game.Step(90);
            Assert.Equal((death, true), (Level, Choosing));
            // The choice is made and the world goes on.
            HubFixture.UI.HideScreenImmediately<ChooseUpgradePopupController>();
            // The chooser was hidden without a card being picked, so the test restarts time
            // itself. The next death then happens in a running world.
            Extensions.TimeExtensions.SetTimeScale(1f);
            _game.Step(30);
        }
    }
}
