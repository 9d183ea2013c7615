/*
 * Plays the path from the main menu through the character, weapon and level choosers into a run,
 * and back by the close buttons. Each test starts a game, clicks real buttons, settles so that
 * screens finish changing, and then compares the visible screen and the active scene. Progression
 * gates decide which choosers are visited; UseGates replaces the default game with one whose gates
 * the test picks. The last test also restarts the game to prove that purchases and choices were
 * saved.
 */
using Containers;
using Content;
using Engine;
using EntryPoints;
using Game.Tests.Support;
using LevelController;
using Systems.Currency;
using Systems.Progression;
using Systems.SaveSystem;
using UI.Modules.UI.Popups.ChooseCharacterPopup;
using UI.Modules.UI.Popups.ChooseLevelPopup;
using UI.Modules.UI.Popups.ChooseWeaponPopup;
using UI.Modules.UI.Screens.MainMenuScreen;

namespace Game.Tests.UI;

public sealed class ChooserFlowTests : IDisposable
{
    private static readonly ProgressionData Open = ChooserFixture.OpenGate;
    private static readonly ProgressionData Closed = ChooserFixture.ClosedGate;

    /// <summary>
    /// Not started here: a test either calls Start itself or goes through UseGates, which replaces
    /// this game and starts the new one.
    /// </summary>
    private ChooserFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Boots a game with the given gates; the third gate stays closed in all these tests.
    /// </summary>
    private void UseGates(bool characters, bool weapons, bool levels)
    {
        // The old game goes first, because the running game is reached through static members such
        // as EngineRuntime.Scenes, which two games would share.
        _game.Dispose();
        _game = new ChooserFixture(() => GameSettings.LoadShipped() with
        {
            ProgressionSettings = new ProgressionSettings(Gate(characters), Gate(weapons), Closed, Gate(levels)),
        });
        _game.Start();
    }

    private static ProgressionData Gate(bool open) => open ? Open : Closed;

    /// <summary>
    /// Looked up on each access, so these views follow the current game after UseGates has replaced
    /// it.
    /// </summary>
    private static ChooseCharacterPopupView Characters => HubFixture.ViewOf<ChooseCharacterPopupView>();
    private static ChooseWeaponPopupView Weapons => HubFixture.ViewOf<ChooseWeaponPopupView>();
    private static ChooseLevelPopupView Levels => HubFixture.ViewOf<ChooseLevelPopupView>();

    private static string Scene => EngineRuntime.Scenes.ActiveScene.Name;

    /// <summary>
    /// Gives the first match in this order, so a chooser left open hides the menu or a later
    /// chooser from the answer. Null means none of the four is up, which is what the tests expect
    /// during a run.
    /// </summary>
    private static string? Shown() =>
        ChooserFixture.Shown<ChooseCharacterPopupController>() ? "characters"
        : ChooserFixture.Shown<ChooseWeaponPopupController>() ? "weapons"
        : ChooserFixture.Shown<ChooseLevelPopupController>() ? "levels"
        : ChooserFixture.Shown<MainMenuScreenController>() ? "menu"
        : null;

    [Fact]
    public void Play_goes_through_the_character_weapon_and_level_choosers_into_a_run_with_the_choices_stored()
    {
        _game.Start();

        // Each click is followed by Settle, as the next chooser must be up before its button can
        // be used.
        _game.Click(HubFixture.Menu.PlayButton);
        _game.Settle();
        Assert.Equal("characters", Shown());
        _game.Click(Characters.ChooseButton);
        _game.Settle();
        Assert.Equal("weapons", Shown());
        _game.Click(Weapons.ChooseButton);
        _game.Settle();
        Assert.Equal("levels", Shown());
        _game.Click(Levels.PlayButton);
        _game.Settle();

        Assert.Null(Shown());
        Assert.Equal(RuntimeLevelController.BattleScene, Scene);
        // No cell was clicked on the way, so these are the entries the choosers had marked by
        // themselves.
        var selected = SaveService.Profile!.Shop.SelectedItems;
        Assert.Equal("Ranger", selected[StartupSelection.CharacterCategory]);
        Assert.Equal("Weapon_Pistol", selected[StartupSelection.WeaponCategory]);
        Assert.Equal("Meadow", selected[StartupSelection.LevelCategory]);
    }

    /// <summary>
    /// A closed chooser is skipped: with weapons closed and levels open, Choose goes straight to
    /// the levels. The word "run" stands for no screen shown and the battle scene active.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "weapons")]
    [InlineData(true, false, true, "levels")]
    [InlineData(true, false, false, "run")]
    public void Choose_in_the_character_chooser_leads_to_the_next_chooser_progression_opens_or_into_the_run(bool characters,
        bool weapons, bool levels, string next)
    {
        UseGates(characters, weapons, levels);
        _game.Open<ChooseCharacterPopupController>();

        _game.Click(Characters.ChooseButton);
        _game.Settle();

        Assert.Equal(next == "run" ? null : next, Shown());
        Assert.Equal(next == "run" ? RuntimeLevelController.BattleScene : RuntimeLevelController.EntryScene, Scene);
    }

    [Fact]
    public void Choose_in_the_weapon_chooser_starts_the_run_at_once_while_levels_are_closed()
    {
        // With characters closed, Play opens the weapon chooser first; with levels closed, nothing
        // remains between it and the run.
        UseGates(false, true, false);
        _game.Click(HubFixture.Menu.PlayButton);
        _game.Settle();
        Assert.Equal("weapons", Shown());

        _game.Click(Weapons.ChooseButton);
        _game.Settle();

        Assert.Null(Shown());
        Assert.Equal(RuntimeLevelController.BattleScene, Scene);
    }

    /// <summary>
    /// Close looks for the nearest earlier chooser whose gate is open, and ends at the menu. From
    /// levels that is weapons, then characters; from weapons only characters. In the rows with
    /// weapons closed, the weapon chooser is opened directly, so its own gate does not affect where
    /// Close leads.
    /// </summary>
    [Theory]
    [InlineData(true, true, "weapons", "characters")]
    [InlineData(true, false, "characters", "characters")]
    [InlineData(false, true, "weapons", "menu")]
    [InlineData(false, false, "menu", "menu")]
    public void Close_goes_back_the_way_Play_came(bool characters, bool weapons, string fromLevels, string fromWeapons)
    {
        UseGates(characters, weapons, levels: true);

        _game.Open<ChooseLevelPopupController>();
        _game.Click(Levels.CloseButton);
        _game.Settle();
        Assert.Equal(fromLevels, Shown());

        // Clears whatever Close led to. A character chooser left open, for example, would be
        // reported by Shown ahead of the weapon chooser's result.
        _game.HideAll();
        _game.Open<ChooseWeaponPopupController>();
        _game.Click(Weapons.CloseButton);
        _game.Settle();
        Assert.Equal(fromWeapons, Shown());

        _game.HideAll();
        _game.Open<ChooseCharacterPopupController>();
        _game.Click(Characters.CloseButton);
        _game.Settle();
        Assert.Equal("menu", Shown());
    }

    [Fact]
    public void What_is_bought_and_chosen_on_the_way_into_a_run_is_there_after_a_restart()
    {
        _game.Start(gold: 1000);
        // Unlocking only makes Bruiser available to buy; the purchase itself is made through the
        // Buy button below.
        SaveService.Profile!.Shop.OnUnlockItem("Bruiser");
        // Records Meadow as completed at difficulty 0, before the test raises the difficulty to 1
        // in the level chooser.
        SaveService.Profile.Statistic.OnLevelCompleted("Meadow", 0);
        // The global prefix is needed because, inside the namespace Game.Tests.UI, a plain UI
        // would resolve to that namespace.
        var shop = HubFixture.ViewOf<global::UI.Modules.UI.Popups.ShopCustomPopup.ShopCustomPopupView>();

        _game.Click(HubFixture.Menu.PlayButton);
        _game.Settle();
        // Cells count from zero, so this is the second character, Bruiser, as the check after the
        // restart confirms.
        _game.ClickCell(Characters, 1);
        _game.Click(Characters.BuyButton!);
        _game.Settle();
        _game.Click(Characters.ChooseButton);
        _game.Settle();
        _game.ClickCell(Weapons, 1);
        _game.Click(Weapons.BuyButton!);
        _game.Settle();
        // Opens the shop over the bullet colours, where cell 2 is Green. Choosing there leads back
        // to the weapon chooser, whose own Choose button is clicked next.
        _game.Click(Weapons.BulletColorButton);
        _game.Settle();
        _game.ClickCell(shop, 2);
        _game.Click(shop.BuyButton!);
        _game.Settle();
        _game.Click(shop.ChooseButton);
        _game.Settle();
        _game.Click(Weapons.ChooseButton);
        _game.Settle();
        _game.Click(Levels.IncreaseDifficultyButton);
        _game.Click(Levels.PlayButton);
        _game.Settle();
        Assert.Equal(RuntimeLevelController.BattleScene, Scene);
        // The choices wait for the autosave.
        _game.Step(240);

        // The values below must now come from the saved profile, not from what the first session
        // held in memory.
        _game.Restart();

        Assert.Equal("Bruiser", RuntimeDataContainer.CurrentCharacterSettings!.Name);
        Assert.Equal("Shotgun", RuntimeDataContainer.CurrentWeaponSettings!.Name);
        // No skin was picked on the way; this one comes with the chosen Shotgun.
        Assert.Equal("ShotgunWood", RuntimeDataContainer.CurrentWeaponSkin!.SaveFileName);
        Assert.Equal("Green", RuntimeDataContainer.BulletsColor!.Name);
        Assert.Equal(("Meadow", 1), (RuntimeDataContainer.CurrentLevelSettings!.Name, RuntimeDataContainer.CurrentDifficultyLevel));
        // The three purchases cost 950 together, so 50 of the 1000 coins must be left, and none
        // may be charged twice.
        Assert.Equal(1000 - 500 - 300 - 150, PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Gold));
        // Purchases are stored under save names, so the weapon is looked up as Weapon_Shotgun
        // although its settings are named Shotgun.
        Assert.All(new[] { "Bruiser", "Weapon_Shotgun", "Green" }, name => Assert.True(SavesHelper.IsItemPurchased(name)));
    }
}
