/*
 * Drives the upgrade chooser inside a running game and checks its cards, its Select and Reroll
 * buttons and the time scale they leave behind. The popup is reached by a real level-up or by
 * Open, which shows it directly, in both cases after StartPlaying. Random draws come from a static
 * source that tests replace with a scripted or seeded one, and Dispose resets it. Ads are answered
 * by hand: a paid reroll leaves a request in _run.Ads, which the test then grants or refuses. The
 * last two tests check the level index and the card view without opening the popup.
 */
using Engine.Randomness;
using Engine.Time;
using EntryPoints;
using Game.Tests.Combat;
using Game.Tests.Support;
using Game.Tests.Systems.Upgrades;
using Systems.Stats;
using Systems.Upgrades;
using UI.Modules.UI.Popups.ChooseUpgradePopup;

namespace Game.Tests.UI;

public sealed class UpgradeChooserTests : IDisposable
{
    private readonly RunLoopFixture _run = new();

    /// <summary>
    /// GameRandom is static, so without the reset a scripted draw set here would carry over into
    /// later tests.
    /// </summary>
    public void Dispose()
    {
        GameRandom.Reset();
        _run.Dispose();
    }

    private static ChooseUpgradePopupView Chooser => RunLoopFixture.Chooser;

    private static bool ChooserShown => RunLoopFixture.Shown<ChooseUpgradePopupController>();

    /// <summary>
    /// Shows the popup without earning a level, then lets frames pass so that the cards can be read
    /// at once by the caller.
    /// </summary>
    private void Open()
    {
        HubFixture.UI.ShowScreen<ChooseUpgradePopupController>();
        _run.Settle();
    }

    [Fact]
    public void A_level_up_stops_the_world_on_three_cards_and_the_marked_card_is_added_by_Select()
    {
        _run.StartPlaying();
        // A draw of 0.5 keeps the offer at three cards; a low enough draw would bring a fourth, as
        // the luck theory below shows.
        GameRandom.Use(new ScriptedRandom(0.5f));

        _run.LevelUp();

        Assert.True(ChooserShown);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal(3, Chooser.SpawnedButtons.Count);
        Assert.False(Chooser.SelectButton.GameObject.ActiveSelf);
        Assert.Equal("Reroll", Chooser.RerollButtonText.Text);
        Assert.True(Chooser.RerollButtonAdsImage.ActiveSelf);

        // The middle card is marked so that the expected pattern false, true, false would expose a
        // mark set on the wrong index.
        var marked = Chooser.SpawnedButtons[1];
        _run.Click(marked.SimpleAnimatedButton);
        Assert.True(Chooser.SelectButton.GameObject.ActiveSelf);
        Assert.Equal(new[] { false, true, false }, Chooser.SpawnedButtons.Select(c => c.IsSelected));
        // The name has to be read before Select, because the spawned cards are gone once the
        // chooser has closed.
        string name = marked.UpgradeName.Text;

        _run.Click(Chooser.SelectButton);
        _run.Settle();

        Assert.Equal(new[] { name }, UpgradesDataContainer.AllChoosenUpgrades.Select(u => u.UIName));
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(ChooserShown);
        Assert.Empty(Chooser.SpawnedButtons);
    }

    [Fact]
    public void Select_pressed_twice_adds_the_card_once_and_Select_without_a_marked_card_keeps_the_world_stopped()
    {
        _run.StartPlaying();
        Open();

        // Select is hidden while no card is marked, so its callback is invoked directly to reach
        // the handler without a pointer click.
        Chooser.SelectButton.OnPointerClickCallback?.Invoke();
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.True(ChooserShown);

        _run.Click(Chooser.SpawnedButtons[0].SimpleAnimatedButton);
        Chooser.SelectButton.OnPointerClickCallback?.Invoke();
        // No frame passes between the two calls, so the second one arrives before the popup has
        // had time to close.
        Chooser.SelectButton.OnPointerClickCallback?.Invoke();

        Assert.Single(UpgradesDataContainer.AllChoosenUpgrades);
    }

    [Fact]
    public void A_pick_that_names_no_offered_card_is_logged_and_leaves_the_chooser_open_with_the_world_stopped()
    {
        _run.StartPlaying();
        // Draws that offer three cards, whatever the run drew before.
        GameRandom.Use(new ScriptedRandom(0.5f));
        Open();
        using var log = new LogRecorder();

        // Clicks can only give the index of a spawned card, 0 to 2 here, so the out-of-range 7 is
        // written straight into the model.
        Chooser.ScreenModel.LastClickedButton = 7;
        Chooser.SelectButton.OnPointerClickCallback?.Invoke();

        Assert.Contains("OnUpgradeClickAction wrong index 7, buttons count 3", log.Errors);
        Assert.Empty(UpgradesDataContainer.AllChoosenUpgrades);
        Assert.Equal(0f, GameTime.TimeScale);
        // Frames pass before this check so that a chooser which had begun to close would be gone
        // by now.
        _run.Settle();
        Assert.True(ChooserShown);
    }

    /// <summary>
    /// At luck 0 a draw of 0.05 brings the fourth card and 0.15 does not, so the chance lies
    /// between them; at luck 9 even 0.99 brings it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.05f, 4)]
    [InlineData(0f, 0.15f, 3)]
    [InlineData(9f, 0.99f, 4)]
    public void A_fourth_card_comes_with_a_chance_that_grows_with_luck(float luck, float draw, int cards)
    {
        _run.StartPlaying();
        float current = StatsContainer.GetStatValue(StatType.Luck);
        // The stat is additive, so the difference is added to land on the wanted value: with a
        // current luck of 2 and a target of 9, it adds 7.
        StatsContainer.AddAdditionalStat(new StatValue(StatType.Luck, luck - current, isMultiplier: false));
        Assert.Equal(luck, StatsContainer.GetStatValue(StatType.Luck), 4);
        // Scripted only after the run has started, so the start of the run cannot use up the draw
        // meant for the offer.
        GameRandom.Use(new ScriptedRandom(draw));

        Open();

        Assert.Equal(cards, Chooser.SpawnedButtons.Count);
    }

    [Fact]
    public void Free_rerolls_come_from_the_stat_and_last_through_the_redraws_then_a_reroll_asks_for_an_ad()
    {
        _run.StartPlaying();
        float current = StatsContainer.GetStatValue(StatType.FreeRerollsCount);
        // The stat is brought to 2.7 to show that the fraction is dropped: the label reads 2,
        // where rounding would give 3.
        StatsContainer.AddAdditionalStat(new StatValue(StatType.FreeRerollsCount, 2.7f - current, isMultiplier: false));
        Open();
        Assert.Equal("Free rerolls: 2", Chooser.RerollButtonText.Text);
        Assert.False(Chooser.RerollButtonAdsImage.ActiveSelf);

        // A card is marked before the reroll so that the checks below can show the redraw clearing
        // the mark and hiding Select.
        _run.Click(Chooser.SpawnedButtons[0].SimpleAnimatedButton);
        _run.Click(Chooser.RerollButton);
        _run.Settle();
        Assert.Equal("Free rerolls: 1", Chooser.RerollButtonText.Text);
        Assert.False(Chooser.SelectButton.GameObject.ActiveSelf);
        Assert.All(Chooser.SpawnedButtons, c => Assert.False(c.IsSelected));

        _run.Click(Chooser.RerollButton);
        _run.Settle();
        Assert.Equal("Reroll", Chooser.RerollButtonText.Text);
        Assert.True(Chooser.RerollButtonAdsImage.ActiveSelf);
        // Both rerolls so far were free, the count going from 2 to 1 to none, so no ad may have
        // been requested yet.
        Assert.Empty(_run.Ads.Requests);

        _run.Click(Chooser.RerollButton);
        Assert.Single(_run.Ads.Requests);
        Assert.Equal(0f, GameTime.TimeScale);
    }

    [Fact]
    public void A_granted_ad_redraws_the_offer_and_a_refused_one_keeps_it_and_no_second_ad_is_asked_meanwhile()
    {
        _run.StartPlaying();
        Open();
        // The seed is set after the offer is drawn, so it governs the later redraw and not the
        // cards captured in the next line.
        GameRandom.UseSeed(3);
        var before = RunLoopFixture.Cards(Chooser.SpawnedButtons);

        _run.Click(Chooser.RerollButton);
        _run.Click(Chooser.RerollButton);
        // The disabled raycaster stops pointer clicks, but a direct callback goes round it, so the
        // popup itself must also ignore a reroll while an ad is pending.
        Chooser.RerollButton.OnPointerClickCallback?.Invoke();
        Assert.Single(_run.Ads.Requests);
        Assert.False(Chooser.Raycaster!.Enabled);

        _run.Ads.Requests[0].Refuse();
        _run.Settle();
        Assert.True(Chooser.Raycaster.Enabled);
        Assert.Equal(before, RunLoopFixture.Cards(Chooser.SpawnedButtons));

        // Asking again after the refusal proves that the pending state was cleared; a second
        // request would not appear otherwise.
        _run.Click(Chooser.RerollButton);
        Assert.Equal(2, _run.Ads.Requests.Count);
        _run.Ads.Requests[1].Grant();
        _run.Settle();
        Assert.True(Chooser.Raycaster.Enabled);
        Assert.True(ChooserShown);
        Assert.Equal(3, Chooser.SpawnedButtons.Count);
        Assert.Empty(UpgradesDataContainer.AllChoosenUpgrades);
    }

    [Fact]
    public void A_reroll_ad_that_answers_after_the_chooser_closed_opens_nothing()
    {
        _run.StartPlaying();
        Open();
        _run.Click(Chooser.RerollButton);

        // The popup is hidden while its request is still unanswered, so the grant reaches a
        // chooser that is no longer open.
        HubFixture.UI.HideScreenImmediately<ChooseUpgradePopupController>();
        _run.Ads.Requests[0].Grant();
        _run.Settle();

        Assert.False(ChooserShown);
        Assert.Empty(Chooser.SpawnedButtons);
    }

    [Fact]
    public void The_card_shows_the_level_it_would_take_next()
    {
        CombatFixture.UseStats();
        var card = UpgradeFixture.Card("Card", levels: 3);
        // With its single level marked infinite, this card can be taken repeatedly while its next
        // index stays 0; the three-level card moves from 0 to 2 after two picks.
        var endless = new UpgradeSetting("Endless", UpgradeRarityType.Common, UpgradeFixture.Levels(1)) { OneInfiniteLevel = true };
        Assert.Equal(0, UpgradeCardRow.NextLevelIndex(card));

        UpgradesDataContainer.AddPlayerUpgrade(card);
        UpgradesDataContainer.AddPlayerUpgrade(card);
        UpgradesDataContainer.AddPlayerUpgrade(endless);
        UpgradesDataContainer.AddPlayerUpgrade(endless);

        Assert.Equal(2, UpgradeCardRow.NextLevelIndex(card));
        Assert.Equal(0, UpgradeCardRow.NextLevelIndex(endless));
    }

    [Fact]
    public void A_marked_card_widens_and_shows_every_stat_line()
    {
        _run.StartPlaying();
        var sharp = ProjectEntryPoint.UpgradesTable!.Find("Sharp Bullets")!;
        // The card is built straight from the prefab, so its width and texts are tested without
        // the popup's own layout or selection logic.
        var card = RunLoopFixture.Chooser.UpgradeButtonPrefab.Instantiate().GetComponent<UpgradePopupButtonView>()!;

        card.SetData(sharp, 1);
        card.SetSelected(false);
        // Measured while unmarked, since marking changes the width; the later check expects
        // exactly 80 more than this.
        float narrow = card.ContentSizeFitterRect.Rect.Width;
        Assert.Equal(sharp.GetShortDescription(1), card.DescriptionText.Text);
        card.SetSelected(true);

        Assert.Equal(narrow + 80f, card.ContentSizeFitterRect.Rect.Width, 3);
        Assert.Equal(sharp.GetStatsDescription(1), card.DescriptionText.Text);
        Assert.Equal(366f, card.DescriptionText.RectTransform.SizeDelta.X);
        Assert.Equal(ProjectEntryPoint.UpgradesTable.GetColorForRarity(sharp.Rarity), card.IconFrame.Color);
    }
}
