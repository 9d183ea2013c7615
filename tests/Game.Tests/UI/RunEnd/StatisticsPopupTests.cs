/*
 * Checks the run-end popup: the score it pays, the statistics it saves, the rows it lists and
 * where its buttons lead. Tests feed kills, ore blocks and upgrade picks straight into the run's
 * counters, then call ShowRunEnd, so these must be in place before the popup opens. Gold is paid
 * and statistics are recorded by the showing itself, before a button is pressed. Leaving goes
 * either to the new-unlocks popup or through the run stop to the menu, and the fixture's Stops
 * counter tells the two apart.
 */
using Characters;
using Containers;
using Engine;
using Engine.Time;
using EntryPoints;
using LevelController;
using Systems.Currency;
using Systems.Statistics;
using Systems.Stats;
using Systems.Upgrades;
using UI.Modules.UI.Popups.NewUnlocksPopup;
using UI.Modules.UI.Popups.StatisticsPopup;
using UI.Modules.UI.Screens.MainMenuScreen;

namespace Game.Tests.UI.RunEnd;

public sealed class StatisticsPopupTests : IDisposable
{
    private readonly RunEndFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static int Gold => PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Gold);

    private void ShowRunEnd(GameResult result = GameResult.Lose)
    {
        // Set before the popup is shown, because the title and the payout depend on it.
        RuntimeDataContainer.GameResult = result;
        HubFixture.UI.ShowScreen<StatisticsPopupController>();
        _game.Settle();
    }

    [Fact]
    public void A_gold_factor_of_one_and_a_half_on_a_raw_score_of_seven_pays_ten_and_the_x2_ad_ten_more_then_the_run_stops_once()
    {
        // Meadow's third difficulty pays 1.5 times the score.
        _game.StartRun(difficulty: 2);
        // Seven blocks give a raw score of 7, and 7 * 1.5 = 10.5 is cut to 10. The ad pays the
        // same 10 again, which makes 20.
        RunEndFixture.Mine(7);

        ShowRunEnd();

        Assert.Equal(("10", 10), (RunEndFixture.RunEnd.ScoreText.Text, Gold));
        Assert.Equal(0f, GameTime.TimeScale);
        _game.Click(RunEndFixture.RunEnd.RewardX2Button);
        _game.Settle();
        _game.AnswerAd(grant: true);
        // Enough frames for the run stop to pass its loading screen and reach the menu. No exit
        // press is needed, as the granted ad leaves the popup by itself.
        _game.Step(120);

        Assert.Equal(20, Gold);
        Assert.Equal(1, _game.Stops);
        Assert.False(RunEndFixture.Shown<StatisticsPopupController>());
        Assert.True(RunEndFixture.Shown<MainMenuScreenController>());
        Assert.Equal(20, _game.Stored().Currency[CurrencyType.Gold]);
    }

    [Fact]
    public void A_refused_x2_pays_nothing_more_and_leaves_the_popup_usable()
    {
        // No run is started here, so no difficulty factor applies and seven blocks pay exactly 7.
        RunEndFixture.Mine(7);
        ShowRunEnd();

        _game.Click(RunEndFixture.RunEnd.RewardX2Button);
        _game.Settle();
        _game.AnswerAd(grant: false);

        Assert.Equal(7, Gold);
        Assert.True(RunEndFixture.Shown<StatisticsPopupController>());
        Assert.True(RunEndFixture.RunEnd.Raycaster!.Enabled);
        _game.Click(RunEndFixture.RunEnd.ExitButton);
        _game.Step(120);
        Assert.Equal((7, 1), (Gold, _game.Stops));
    }

    [Fact]
    public void With_nothing_unlocked_To_Menu_leaves_through_the_run_stop_once_with_a_forced_save_however_often_it_is_pressed()
    {
        _game.StartRun(difficulty: 1);
        // 30 / 10 = 3 points for the kills plus 4 for the blocks give the 7 gold expected in the
        // stored profile.
        RunEndFixture.Kill(30);
        RunEndFixture.Mine(4);
        ShowRunEnd();
        Assert.Equal("To Menu", RunEndFixture.RunEnd.MenuButtonText.Text);
        Assert.Equal("Reputation +3", RunEndFixture.RunEnd.ReputationText.Text);

        var exit = RunEndFixture.RunEnd.ExitButton;
        exit.OnPointerClickCallback?.Invoke();
        exit.OnPointerClickCallback?.Invoke();
        // Read before another frame runs, so the press itself must have written the file. A save
        // made later by the run stop would come too late for this check.
        var stored = _game.Stored();
        _game.Step(120);
        // A third press, on the button kept from before the stop, must not start a second stop.
        _game.Click(exit);
        _game.Step(60);

        Assert.Equal(1, _game.Stops);
        Assert.Equal((4u, 30u), (stored.Statistic.GoldCollectedCount, stored.Statistic.GetAllKilledEnemiesCount(EnemyType.Enemy)));
        Assert.Equal(7, stored.Currency[CurrencyType.Gold]);
        Assert.Equal("Entry", EngineRuntime.Scenes.ActiveScene.Name);
        // The run's own counters are back at zero, while the totals in the stored profile keep the
        // 4 blocks and 30 kills.
        Assert.Equal((0, 0), (RunEndFixture.Statistics.KilledCounter, RunEndFixture.Statistics.GoldBlocksCounter));
    }

    [Fact]
    public void A_lost_run_saves_its_statistics_pays_its_score_and_hands_what_it_unlocked_to_the_new_unlocks()
    {
        var bruiser = ProjectEntryPoint.PlayerCharactersTable!.ItemsSettingsList.Single(c => c.SaveFileName == "Bruiser");
        _game.StartRun(difficulty: 1);
        // 100 kills unlock Bruiser and are worth 100 / 10 = 10 gold, so one number drives both
        // checks.
        RunEndFixture.Kill(100);

        ShowRunEnd();

        var popup = HubFixture.ViewOf<StatisticsPopupView>();
        Assert.Equal("Defeat", popup.TitleText.Text);
        Assert.Equal("<color=#FFFF00>New Items Unlocked</color>", popup.MenuButtonText.Text);
        Assert.Equal(10, Gold);
        Assert.Equal(100u, global::Systems.SaveSystem.SaveService.Profile!.Statistic.GetAllKilledEnemiesCount(EnemyType.Enemy));
        _game.Click(popup.ExitButton);
        _game.Settle();

        Assert.True(RunEndFixture.Shown<NewUnlocksPopupController>());
        // The whole list is compared, so a second item unlocked by the same kills would fail the
        // test.
        Assert.Equal(new global::Systems.Progression.IInventoryItem[] { bruiser }, NewUnlocksPopupController.NewUnlocks);
        // With something unlocked, the exit opens the new-unlocks popup and leaves the run stop
        // for later.
        Assert.Equal(0, _game.Stops);
        Assert.False(RunEndFixture.Shown<StatisticsPopupController>());
    }

    [Fact]
    public void Every_choice_of_the_run_is_a_row_in_its_rarity_colour_and_the_next_showing_starts_empty()
    {
        _game.StartRun();
        var cards = ProjectEntryPoint.UpgradesTable!.Settings;
        // The second card needs another rarity, or the colour comparison below would prove
        // nothing. First throws if the table holds a single rarity.
        var (first, second) = (cards[0], cards.First(c => c.Rarity != cards[0].Rarity));
        // The first card is picked twice, so three rows in pick order are expected and not two
        // merged ones.
        foreach (var card in new[] { first, second, first })
            UpgradesDataContainer.AddPlayerUpgrade(card);

        ShowRunEnd();

        var rows = RunEndFixture.RunEnd.SpawnedObjects;
        Assert.Equal(new[] { first.UIName, second.UIName, first.UIName }, rows.Select(r => r.TitleText.Text));
        Assert.Equal(ProjectEntryPoint.UpgradesTable.GetColorForRarity(second.Rarity), rows[1].Frame.Color);
        Assert.NotEqual(rows[0].Frame.Color, rows[1].Frame.Color);
        Assert.NotEqual("", RunEndFixture.RunEnd.StatsText.Text);

        HubFixture.UI.HideScreen<StatisticsPopupController>();
        _game.Settle();
        // Emptied between the showings, so a row in the second one could only be left over from
        // the first.
        UpgradesDataContainer.Clear();
        ShowRunEnd();
        Assert.Empty(RunEndFixture.RunEnd.SpawnedObjects);
        var left = new List<ShortUpgradeInfo>();
        // Searches the hierarchy with inactive objects included, which finds old rows that were
        // dropped from the list but merely hidden.
        RunEndFixture.RunEnd.GameObject.GetComponentsInChildren(left, includeInactive: true);
        Assert.Empty(left);
    }

    [Fact]
    public void A_won_run_shows_its_victory_and_records_the_level_completion()
    {
        _game.StartRun();
        ShowRunEnd(GameResult.Win);

        Assert.Equal("Victory!", RunEndFixture.RunEnd.TitleText.Text);
        Assert.Equal(1, global::Systems.SaveSystem.SaveService.Profile!.Statistic.GetLevelCompletedCount(RuntimeDataContainer.CurrentLevelSettings!.SaveFileName));
        Assert.Equal("Reputation +5", RunEndFixture.RunEnd.ReputationText.Text);
        // Without kills or ore the score is the win bonus alone, multiplied by the gold factor and
        // cut to a whole number by the cast, as in the payout.
        int paid = (int)(ProjectEntryPoint.StatisticsTable!.GoldForWin * StatsContainer.GetStatValue(StatType.GoldFactor));
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), RunEndFixture.RunEnd.ScoreText.Text);
    }
}
