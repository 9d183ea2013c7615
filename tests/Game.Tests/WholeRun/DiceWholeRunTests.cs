using Bench.WholeRun;
using Engine.Time;
using EntryPoints;
using LevelController;
using Systems.Stats;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Popups.DicePopup;

namespace Game.Tests.WholeRun;

/// <summary>A whole run on the proving level with the dice at its second level: the first level-up takes a card, the
/// second trades the cards for the dice, whose sum Select adds to the picked stat, and the run goes on.</summary>
public sealed class DiceWholeRunTests : IDisposable
{
    // A player who has beaten a boss and collected 500 gold, which opens the dice.
    private const string DiceOpened =
        "{\"saveId\": 1, \"statistics\": {\"gold_collected\": 500, \"killed_enemies\": {\"Enemy\": 200, \"Boss\": 1}}}";

    private readonly WholeGame _game = new(seed: 11, authoring: DiceGround, profile: DiceOpened);

    public void Dispose() => _game.Dispose();

    private GamePlayer Player => _game.Player;

    // The proving level with its dice level brought down to 2.
    private static EntryPointAuthoring DiceGround() => ProvingGround.Authoring(waves => waves.ShowDiceLevel = 2);

    [Fact]
    public void The_second_level_up_throws_dice_and_their_sum_stays_on_the_picked_stat_for_the_rest_of_the_run()
    {
        Player.AwaitMenu();
        Player.StartRun();
        Player.Play(1.0);

        ExpirienceController.AddExpTillNextLevel();
        Player.AwaitScreen<ChooseUpgradePopupController>();
        Assert.False(GamePlayer.View<ChooseUpgradePopupView>().ThrowDiceButton.GameObject.ActiveSelf);
        Player.PickUpgrade();

        ExpirienceController.AddExpTillNextLevel();
        Player.AwaitScreen<ChooseUpgradePopupController>();
        Player.Press(GamePlayer.View<ChooseUpgradePopupView>().ThrowDiceButton);
        Player.AwaitScreen<DicePopupController>();
        Assert.False(GamePlayer.IsShown<ChooseUpgradePopupController>());
        var dice = GamePlayer.View<DicePopupView>();
        Player.Play(1.5);

        Player.Press(dice.Instances[0].SimpleAnimatedButton);
        Player.Press(dice.ThrowDiceButton);
        Player.Play(0.5);
        Player.Press(dice.ThrowDiceButton);
        Player.Play(10.0);
        Assert.Equal(0f, GameTime.TimeScale);
        var bonus = dice.ScreenModel.StatValue;
        Assert.Equal(dice.Dice.GetScore(), bonus.Value);
        float before = StatsContainer.GetStatValue(bonus.Type);

        Player.Press(dice.SelectButton);
        Player.Await(() => !GamePlayer.IsShown<DicePopupController>(), 10, "the dice popup to close");
        Player.Play(2.0);

        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(before + bonus.Value, StatsContainer.GetStatValue(bonus.Type), 3);
        Assert.Empty(_game.Errors);
    }
}
