/*
 * Checks the three-card ad offer shown at the start of a run and at the fifth level-up, where the
 * chooser must wait for it. Tests call StartRun, answer the offer with an ad result, with Cancel
 * or by hiding it, and then use Finish to step frames until the start task ends. Ad requests stay
 * open until the test grants or refuses them. The time scale and the list of chosen upgrades, both
 * static, tell whether the world runs and what was added.
 */
using Engine;
using Engine.Time;
using EntryPoints;
using Game.Tests.Systems.Upgrades;
using LevelController;
using Systems.Upgrades;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Screens.JoysticksScreen;
using UI.Modules.UI.Screens.MainMenuScreen;

namespace Game.Tests.UI;

public sealed class UpgradesOfferTests : IDisposable
{
    private readonly RunLoopFixture _run = new();

    public void Dispose() => _run.Dispose();

    private static SuperAdsPopupView Offer => RunLoopFixture.Offer;

    private static bool OfferShown => RunLoopFixture.Shown<SuperAdsPopupController>();

    private static bool ChooserShown => RunLoopFixture.Shown<ChooseUpgradePopupController>();

    /// <summary>
    /// Steps at most 120 frames, so a start that never ends fails the assertion instead of hanging.
    /// The check for success also catches a start task that faulted or was cancelled.
    /// </summary>
    private void Finish()
    {
        for (int i = 0; i < 120 && !_run.Start.IsCompleted; i++)
            _run.Step();
        Assert.True(_run.Start.IsCompletedSuccessfully);
    }

    [Fact]
    public void The_run_starts_on_three_marked_cards_with_the_super_magnet_between_two_ad_cards()
    {
        _run.StartRun();

        var magnet = ProjectEntryPoint.UpgradesTable!.MagnetAdsSettings!;
        Assert.Equal(3, Offer.SpawnedButtons.Count);
        Assert.Equal(magnet.UIName, Offer.SpawnedButtons[1].UpgradeName.Text);
        // Single throws unless exactly one card in the table has the shown name, so this also
        // proves that both outer cards come from the table.
        var others = new[] { Offer.SpawnedButtons[0], Offer.SpawnedButtons[2] }
            .Select(c => ProjectEntryPoint.UpgradesTable.Settings.Single(s => s.UIName == c.UpgradeName.Text));
        Assert.All(others, card => Assert.True(card.CanBeOfferedForAds));
        Assert.All(Offer.SpawnedButtons, c => Assert.True(c.IsSelected));
        Assert.Equal(0f, GameTime.TimeScale);
    }

    [Fact]
    public void A_granted_ad_adds_the_three_cards_in_order_then_the_run_goes_on()
    {
        _run.StartRun();
        // Captured while the offer is open, to be compared in the same order with the upgrades
        // chosen after the ad.
        var names = RunLoopFixture.Cards(Offer.SpawnedButtons);

        _run.Click(Offer.SelectButton);
        _run.Click(Offer.SelectButton);
        _run.Click(Offer.CancelButton);
        // A second click, Cancel and a direct callback all come while the ad is pending; none may
        // ask for another ad or close the offer.
        Offer.SelectButton.OnPointerClickCallback?.Invoke();
        Assert.Single(_run.Ads.Requests);
        Assert.True(OfferShown);

        _run.Ads.Requests[0].Grant();
        // The same request is granted twice; the comparison below would show six names instead of
        // three if the second answer counted.
        _run.Ads.Requests[0].Grant();
        Finish();

        Assert.Equal(names, UpgradesDataContainer.AllChoosenUpgrades.Select(u => u.UIName));
        Assert.False(OfferShown);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(RunLoopFixture.Shown<JoysticksScreenController>());
    }

    [Fact]
    public void A_refused_ad_leaves_the_offer_open_and_Cancel_adds_nothing_leaving_the_world_to_its_opener()
    {
        _run.StartRun();

        _run.Click(Offer.SelectButton);
        _run.Ads.Requests[0].Refuse();
        _run.Settle();
        Assert.True(OfferShown);
        Assert.True(Offer.Raycaster!.Enabled);

        // Invoked directly with no frame stepped afterwards, so the next check sees the time scale
        // as Cancel itself leaves it.
        Offer.CancelButton.OnPointerClickCallback?.Invoke();
        // The offer itself never starts the world again.
        Assert.Equal(0f, GameTime.TimeScale);
        Finish();

        Assert.Empty(UpgradesDataContainer.AllChoosenUpgrades);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void An_ad_that_answers_after_its_offer_was_closed_adds_nothing()
    {
        _run.StartRun();
        _run.Click(Offer.SelectButton);

        // The offer goes away while its ad is unanswered, and the run must still finish its start
        // without the cards.
        HubFixture.UI.HideScreenImmediately<SuperAdsPopupController>();
        _run.Ads.Requests[0].Grant();
        Finish();

        Assert.Empty(UpgradesDataContainer.AllChoosenUpgrades);
    }

    [Fact]
    public void An_offer_short_of_ad_cards_is_topped_up_from_the_fallback_cards()
    {
        // Boot is used without starting a run, so the small table below can be put in place before
        // any offer is drawn.
        _run.Boot();
        var magnet = UpgradeFixture.Card("Magnet");
        var adCard = new UpgradeSetting("Ad Card", UpgradeRarityType.Rare, UpgradeFixture.Levels(2)) { CanBeOfferedForAds = true };
        var plain = UpgradeFixture.Card("Plain");
        var fallback = UpgradeFixture.Card("Fallback");
        var table = new UpgradesTable([adCard, plain, magnet], [fallback], magnetAdsSettings: magnet);
        ProjectEntryPoint.UpgradesTable = table;
        // The instance is discarded because the constructor is called for its effect alone; it has
        // to receive the same table as the entry point.
        _ = new UpgradesDataContainer(table);

        HubFixture.UI.ShowScreen<SuperAdsPopupController>();
        _run.Settle();

        // Ad Card is the only ordinary card allowed for ads, so Plain is passed over and Fallback
        // fills the third place, with Magnet kept in the middle.
        Assert.Equal(new[] { "Ad Card", "Magnet", "Fallback" }, RunLoopFixture.Cards(Offer.SpawnedButtons));
    }

    [Fact]
    public void Every_fifth_level_shows_the_offer_first_and_the_chooser_only_once_it_closes()
    {
        _run.StartPlaying();
        for (int level = 1; level <= 4; level++)
        {
            _run.LevelUp();
            Assert.False(OfferShown);
            Assert.True(ChooserShown, $"no chooser at level {level}");
            // The chooser has to be answered before the next level-up, or the check that it opens
            // would pass on the old one.
            _run.Pick();
        }

        _run.LevelUp();
        Assert.True(OfferShown);
        Assert.False(ChooserShown);
        // Sixty more frames show that the chooser waits for the offer to close and not merely for
        // a short delay.
        _run.Step(60);
        Assert.False(ChooserShown);

        _run.Click(Offer.CancelButton);
        _run.Settle();
        Assert.False(OfferShown);
        Assert.True(ChooserShown);
        Assert.Equal(0f, GameTime.TimeScale);
    }

    /// <summary>
    /// The two values stop the run at an early and a later moment of the level-up, and the same
    /// clean menu is expected after both.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(120)]
    public void A_run_stopped_during_a_level_up_leaves_no_chooser_or_offer_over_the_menu(int framesIntoLevelUp)
    {
        _run.StartPlaying();
        ExpirienceController.AddExpTillNextLevel();
        _run.Step(framesIntoLevelUp);

        // The task is kept and polled instead of awaited, because this loop is what steps the
        // frames while the level stops.
        var stop = RuntimeLevelController.StopLevelAsync(Application.ExitToken);
        for (int i = 0; i < 600 && !stop.IsCompleted; i++)
            _run.Step();
        Assert.True(stop.IsCompletedSuccessfully);
        // The extra frames give a popup still waiting from the level-up time to appear over the
        // menu, where the checks would catch it.
        _run.Step(120);

        Assert.True(RunLoopFixture.Shown<MainMenuScreenController>());
        Assert.False(ChooserShown);
        Assert.False(OfferShown);
        Assert.Empty(RunLoopFixture.Chooser.SpawnedButtons);
    }
}
