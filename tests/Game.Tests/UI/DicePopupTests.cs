/*
 * Plays the dice popup inside a started run, from the offer of three stats through throws and
 * redraws to the bonus being added or the popup being closed. StartPlaying has to come first; most
 * tests then call Open, while one goes through the level-up chooser. Throws and redraws past the
 * free ones put a request in _run.Ads, which the test answers with Grant or Refuse. The time scale
 * tells whether the world is stopped, and a seeded or scripted random source makes some outcomes
 * known.
 */
using Engine.Randomness;
using Engine.Time;
using EntryPoints;
using Game.Tests.Support;
using LevelController;
using Systems.Audio;
using Systems.CheatsSystem;
using Systems.Localization;
using Systems.Stats;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Popups.DicePopup;
using UI.Modules.UI.Popups.StatisticsPopup;

namespace Game.Tests.UI;

public sealed class DicePopupTests : IDisposable
{
    // Ten seconds: long enough for every die thrown to have stopped rolling new faces.
    private const int UntilDiceRest = 600;

    private readonly RunLoopFixture _run = new();

    public void Dispose()
    {
        // The random source is shared by the whole process, so a seed or script left in place
        // would reach into the next test.
        GameRandom.Reset();
        _run.Dispose();
    }

    private static DicePopupView Dice => HubFixture.ViewOf<DicePopupView>();

    private static bool DiceShown => RunLoopFixture.Shown<DicePopupController>();

    private static string StatName(StatType type) =>
        LocalizationHelper.GetLocalizedString(ProjectEntryPoint.StatsTable!.GetDataForType(type).Name);

    /// <summary>
    /// Sorting by key puts the stats in button order, so that Offered()[i] belongs to
    /// Dice.Instances[i].
    /// </summary>
    private static StatType[] Offered() => Dice.ScreenModel.ButtonsData.OrderBy(e => e.Key).Select(e => e.Value.StatType).ToArray();

    private void Open()
    {
        HubFixture.UI.ShowScreen<DicePopupController>();
        _run.Settle();
    }

    private void Pick(int index) => _run.Click(Dice.Instances[index].SimpleAnimatedButton);

    private void Throw() => _run.Click(Dice.ThrowDiceButton);

    [Fact]
    public void At_the_dice_level_the_chooser_gives_way_to_three_dice_stats_whose_names_come_out_from_under_the_mask()
    {
        _run.StartPlaying();
        Cheats.AllUnlocked = true;
        // The shipped level's run loop names the dice level; this run brings it down to the first.
        Assert.Equal(11, ExpirienceController.Instance!.ShowDiceLevel);
        ExpirienceController.Instance.ShowDiceLevel = 1;
        _run.LevelUp();
        Assert.True(RunLoopFixture.Chooser.ThrowDiceButton.GameObject.ActiveSelf);

        _run.Click(RunLoopFixture.Chooser.ThrowDiceButton);
        // Waits up to 60 frames but stops at the first one with cells, because the check of the
        // masked names below has to catch them before they are revealed.
        for (int i = 0; i < 60 && Dice.Instances.Count == 0; i++)
            _run.Step();

        Assert.False(RunLoopFixture.Shown<ChooseUpgradePopupController>());
        Assert.True(DiceShown);
        Assert.Equal(0f, GameTime.TimeScale);
        // The chooser has gone, but the melody must stay at its lowered volume while the dice
        // popup is up.
        Assert.Equal(ChooseUpgradePopupController.DuckedMelodyVolume, MusicSystem.GetVolumeForLayerOrDefault(MusicLayerType.Melody, -1f));
        var offered = Offered();
        Assert.Equal(3, offered.Distinct().Count());
        Assert.All(offered, type => Assert.Contains(type, ProjectEntryPoint.StatsTable!.StatsForDiceiniGame));
        Assert.All(Dice.Instances, cell => Assert.StartsWith("xxX", cell.Text.Text));

        _run.Step(70);

        Assert.Equal(offered.Select(StatName), Dice.Instances.Select(cell => cell.Text.Text));
        // Until a stat is picked there is nothing to throw for, so neither button is offered.
        Assert.False(Dice.SelectButton.GameObject.ActiveSelf);
        Assert.False(Dice.ThrowDiceButton.GameObject.ActiveSelf);
        Assert.Equal("1 free spin", Dice.RerollButtonText.Text);
        Assert.False(Dice.RouletteAdsImage.ActiveSelf);
    }

    [Fact]
    public void Two_throws_are_free_then_each_throw_needs_a_granted_ad_and_taps_meanwhile_ask_for_no_more()
    {
        _run.StartPlaying();
        Open();
        Pick(0);
        Assert.True(Dice.ThrowDiceButton.GameObject.ActiveSelf);
        Assert.Equal("Dice left: 2", Dice.DicesButText.Text);
        Assert.False(Dice.SelectButton.GameObject.ActiveSelf);

        Throw();
        // One throw is enough to select; the second free throw is optional.
        Assert.True(Dice.SelectButton.GameObject.ActiveSelf);
        Throw();
        Assert.Equal(2, Dice.Dice.Dices.Count);
        Assert.Equal("For an ad", Dice.DicesButText.Text);
        Assert.True(Dice.DicesAdsImage.ActiveSelf);
        Assert.Empty(_run.Ads.Requests);

        Throw();
        // These two calls go straight to the callbacks, past the disabled raycaster, so the popup
        // itself has to ignore them while an ad is pending.
        Dice.ThrowDiceButton.OnPointerClickCallback?.Invoke();
        Dice.RerollButton.OnPointerClickCallback?.Invoke();
        Assert.Single(_run.Ads.Requests);
        Assert.False(Dice.Raycaster!.Enabled);

        _run.Ads.Requests[0].Refuse();
        _run.Step();
        Assert.True(Dice.Raycaster.Enabled);
        // A refused ad adds no die but gives the input back, so the player can try again.
        Assert.Equal(2, Dice.Dice.Dices.Count);

        Throw();
        // Answered requests stay in the list, so the second attempt is at index 1.
        _run.Ads.Requests[1].Grant();
        _run.Step();
        Assert.Equal(3, Dice.Dice.Dices.Count);
        Assert.Equal(3, Dice.ScreenModel.DicesThrowed);
        Assert.Equal(0f, GameTime.TimeScale);
    }

    [Fact]
    public void One_redraw_is_free_then_each_needs_an_ad_and_a_redraw_keeps_the_dice_and_their_sum()
    {
        _run.StartPlaying();
        Open();
        Pick(1);
        Throw();
        // The faces must have settled first, otherwise the sum could change between here and the
        // comparison after the redraw.
        _run.Step(UntilDiceRest);
        int sum = Dice.Dice.GetScore();
        Assert.Equal(sum, Dice.ScreenModel.StatValue.Value);

        _run.Click(Dice.RerollButton);
        _run.Settle();

        Assert.Equal(3, Dice.Instances.Count);
        // The redraw clears the pick, which hides Select and Throw even though a die already lies
        // in the tray.
        Assert.All(Dice.Instances, cell => Assert.False(cell.IsSelected));
        Assert.False(Dice.SelectButton.GameObject.ActiveSelf);
        Assert.False(Dice.ThrowDiceButton.GameObject.ActiveSelf);
        Assert.Equal("Spin for an ad", Dice.RerollButtonText.Text);
        Assert.True(Dice.RouletteAdsImage.ActiveSelf);
        Assert.Single(Dice.Dice.Dices);
        Assert.Equal(sum, Dice.Dice.GetScore());
        Assert.Empty(_run.Ads.Requests);

        Pick(2);
        // Picking a new stat is enough to bring Select back, since the die from before the redraw
        // still counts.
        Assert.True(Dice.SelectButton.GameObject.ActiveSelf);
        Assert.Equal(StatName(Offered()[2]) + " " + sum, Dice.StatValueText.Text);

        _run.Click(Dice.RerollButton);
        Assert.Single(_run.Ads.Requests);
        _run.Ads.Requests[0].Grant();
        _run.Settle();
        Assert.Equal(3, Dice.Instances.Count);
        // -1 means that no cell is picked; the free redraws stay at 0 and do not go below it when
        // an ad pays for one.
        Assert.Equal(-1, Dice.ScreenModel.LastClickedButton);
        Assert.Equal(0, Dice.ScreenModel.FreeRerolls);
    }

    [Fact]
    public void Select_adds_the_sum_shown_at_that_moment_to_the_picked_stat_and_starts_the_world_again()
    {
        _run.StartPlaying();
        GameRandom.UseSeed(5);
        Open();
        Pick(0);
        Throw();
        Throw();
        // Mid-way through the throws' watch, while the dice still roll.
        _run.Step(60);
        // Taken before Select, because closing the popup empties the tray.
        var bonus = Dice.ScreenModel.StatValue;
        Assert.Equal(Offered()[0], bonus.Type);
        Assert.Equal(Dice.Dice.GetScore(), bonus.Value);
        float before = StatsContainer.GetStatValue(bonus.Type);

        Dice.SelectButton.OnPointerClickCallback?.Invoke();
        // The second call must do nothing: the check below expects the bonus once, not twice.
        Dice.SelectButton.OnPointerClickCallback?.Invoke();
        _run.Settle();

        Assert.Equal(before + bonus.Value, StatsContainer.GetStatValue(bonus.Type), 3);
        Assert.False(DiceShown);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Empty(Dice.Dice.Dices);
        Assert.Empty(Dice.Instances);
        // Getting the -1 fallback back means that no volume is set for the melody any more, so the
        // lowering has been undone.
        Assert.Equal(-1f, MusicSystem.GetVolumeForLayerOrDefault(MusicLayerType.Melody, -1f));
    }

    [Fact]
    public void Dice_of_the_bad_colour_make_the_bonus_negative()
    {
        _run.StartPlaying();
        // Every whole-number draw takes its least: the first dice stats are offered and every face shows one pip;
        // the two colour draws are above a half, the bad colour.
        GameRandom.Use(new ScriptedRandom(0.9f, 0.9f));
        Open();
        Pick(1);
        Throw();
        Throw();
        _run.Step(UntilDiceRest);
        var type = Offered()[1];
        float before = StatsContainer.GetStatValue(type);

        // Two dice showing one pip each, both of the bad colour: -1 - 1 = -2.
        Assert.Equal(-2, Dice.Dice.GetScore());
        Assert.Equal(Dice.Dice.Tuning.BadColor, Dice.Dice.ScoreText!.Color);
        _run.Click(Dice.SelectButton);
        _run.Settle();

        Assert.Equal(before - 2f, StatsContainer.GetStatValue(type), 3);
    }

    [Fact]
    public void Too_few_dice_stats_log_the_error_and_close_the_popup_letting_the_world_go_on()
    {
        _run.StartPlaying();
        // The cast reaches the live table, so cutting it to two stats, one short of what the popup
        // needs, has to happen before Open.
        var stats = (List<StatType>)ProjectEntryPoint.StatsTable!.StatsForDiceiniGame;
        stats.RemoveRange(2, stats.Count - 2);
        using var log = new LogRecorder();

        Open();

        Assert.Contains("Upgrades table contains less than 3 upgrades", log.Errors);
        Assert.False(DiceShown);
        Assert.Empty(Dice.Instances);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void The_dice_popup_closed_by_the_runs_end_leaves_the_world_stopped()
    {
        _run.StartPlaying();
        Open();
        Pick(0);
        Throw();

        HubFixture.UI.ShowScreen<StatisticsPopupController>();
        _run.Settle();

        Assert.False(DiceShown);
        Assert.True(RunLoopFixture.Shown<StatisticsPopupController>());
        Assert.Empty(Dice.Dice.Dices);
        // Closing through Select starts time again, but here the statistics popup has taken over
        // and the world must stay stopped.
        Assert.Equal(0f, GameTime.TimeScale);
    }
}
