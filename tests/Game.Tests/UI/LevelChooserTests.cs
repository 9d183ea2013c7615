/*
 * Drives the level chooser popup through its cells, difficulty steps and Play button, and checks
 * the texts, button states and stored choice. Most tests call StartWithTestLevels, which swaps the
 * fixture for one with a small level table, writes the wanted records into the profile, marks a
 * level and only then opens the popup, so the popup reads prepared data. The Play test keeps the
 * first fixture and its default settings instead. Static helpers read the open view, so they are
 * of use only once the popup has been opened.
 */
using Containers;
using Content;
using Engine;
using Game.Tests.Support;
using LevelController;
using Systems.CheatsSystem;
using Systems.Progression;
using Systems.SaveSystem;
using UI.Modules.UI.Popups.ChooseLevelPopup;

namespace Game.Tests.UI;

public sealed class LevelChooserTests : IDisposable
{
    /// <summary>
    /// Not readonly, because StartWithTestLevels disposes this fixture and puts its own in place;
    /// Dispose then releases whichever is current.
    /// </summary>
    private ChooserFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static ChooseLevelPopupView Levels => HubFixture.ViewOf<ChooseLevelPopupView>();

    /// <summary>
    /// Holds the chosen difficulty and the last one, both counted from zero, between tags: a level
    /// with five difficulties starts as "&gt;0/4&lt;".
    /// </summary>
    private static string Line => Levels.CurrentSelectedDescription.Text;

    private static bool Up => Levels.IncreaseDifficultyButton.Button.Interactable;
    private static bool Down => Levels.DecreaseDifficultyButton.Button.Interactable;

    /// <summary>
    /// Builds a level with the given number of default difficulties; zero gives an empty array, not
    /// null.
    /// </summary>
    private static LevelSettigns Level(string name, int difficulties) =>
        new(name, "Level_Meadow", Enumerable.Range(0, difficulties).Select(_ => new DifficultyLevelSettings()).ToArray());

    // Levels with five, one and no difficulties, then the shipped Canyon, which stays locked.
    private void StartWithTestLevels(Action<PlayerSavesProfile>? records = null, string marked = "Five")
    {
        // The old fixture goes before the new one is built, so the two never run side by side.
        _game.Dispose();
        var canyon = LevelsTable.Load(ShippedItems.SettingsPath("LevelsTable.json"))!.ItemsSettingsList.Single(l => l.Name == "Canyon");
        _game = new ChooserFixture(() => GameSettings.LoadShipped() with
        {
            ProgressionSettings = new ProgressionSettings(),
            LevelsTable = new LevelsTable(Level("Five", 5), Level("One", 1), Level("None", 0), canyon),
        });
        // Start comes first because the profile is used right after it. The records and the marked
        // level must be in the profile before the popup opens, since the popup picks its level and
        // difficulty from them.
        _game.Start();
        records?.Invoke(SaveService.Profile!);
        SaveService.Profile!.Shop.OnSelectItem(StartupSelection.LevelCategory, marked);
        _game.Open<ChooseLevelPopupController>();
    }

    private static void Win(PlayerSavesProfile profile, params int[] difficulties)
    {
        foreach (int difficulty in difficulties)
            profile.Statistic.OnLevelCompleted("Five", difficulty);
    }

    /// <summary>
    /// The highest reachable difficulty is the best win plus one, kept within the last index: wins
    /// 0 and 1 give 2, while a win at 4 stays at 4. No win leaves only 0, and cheats open 4
    /// whatever was won.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false, 0)]
    [InlineData(new[] { 0 }, false, 1)]
    [InlineData(new[] { 0, 1 }, false, 2)]
    [InlineData(new[] { 0, 1 }, true, 4)]
    [InlineData(new int[0], true, 4)]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, false, 4)]
    public void The_difficulty_rises_to_one_past_the_best_win_or_to_the_last_with_cheats_and_falls_to_zero(int[] wins,
        bool cheats, int top)
    {
        StartWithTestLevels(profile => Win(profile, wins));
        // Cheats go on while the popup is already open; the click on the first cell then selects
        // the level with them in force.
        if (cheats)
            Cheats.EnableCheatMode();
        _game.ClickCell(Levels, 0);
        Assert.Contains(">0/4<", Line);
        Assert.False(Down);

        // Six clicks are more than the four steps the level has, so the surplus ones prove that
        // the value stops at the top, and in the loop below at zero.
        for (int i = 0; i < 6; i++)
            _game.Click(Levels.IncreaseDifficultyButton);

        Assert.Contains($">{top}/4<", Line);
        Assert.False(Up);
        for (int i = 0; i < 6; i++)
            _game.Click(Levels.DecreaseDifficultyButton);
        Assert.Contains(">0/4<", Line);
        // At zero the lower step is off, and the upper one is on only if there is anything to
        // climb to.
        Assert.Equal((false, top > 0), (Down, Up));
    }

    [Fact]
    public void A_level_with_one_difficulty_shows_0_of_0_with_both_steps_off()
    {
        StartWithTestLevels(marked: "One");

        Assert.Contains(">0/0<", Line);
        Assert.Equal((false, false), (Down, Up));
        Assert.True(Levels.PlayButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_level_without_difficulties_says_so_and_cannot_be_started()
    {
        StartWithTestLevels(marked: "None");
        using var log = new LogRecorder();

        Assert.False(Levels.PlayButton.GameObject.ActiveSelf);
        Assert.Contains("This level has no difficulties to play.", Levels.CurrentSelectedStats.Text);
        // Play is hidden, so its callback is invoked directly to check that the handler itself
        // refuses to start such a level.
        Levels.PlayButton.OnPointerClickCallback!.Invoke();
        _game.Settle();

        Assert.Contains("has no difficulties", log.Text);
        Assert.Equal(RuntimeLevelController.EntryScene, EngineRuntime.Scenes.ActiveScene.Name);
        Assert.True(ChooserFixture.Shown<ChooseLevelPopupController>());
    }

    [Fact]
    public void Each_level_opens_at_its_last_played_difficulty_kept_inside_its_difficulties()
    {
        // Both stored values lie past the end: 9 is brought down to 4 for five difficulties, and 3
        // to 0 for a single one.
        StartWithTestLevels(profile =>
        {
            profile.Statistic.SetLastPlayedDifficultyLevel("Five", 9);
            profile.Statistic.SetLastPlayedDifficultyLevel("One", 3);
        });
        Assert.Contains(">4/4<", Line);

        _game.ClickCell(Levels, 1);
        Assert.Contains(">0/0<", Line);
        // Going back to the first level shows that its difficulty is found again and was not
        // overwritten by the other level's.
        _game.ClickCell(Levels, 0);
        Assert.Contains(">4/4<", Line);
    }

    [Fact]
    public void A_locked_level_shows_its_unlock_hint_and_hides_Play_the_difficulty_line_and_both_steps()
    {
        StartWithTestLevels();

        // Cell 3 is Canyon, the last of the four levels in the test table.
        _game.ClickCell(Levels, 3);

        Assert.Equal("Canyon", Levels.CurrentSelectedName.Text);
        Assert.True(Levels.CurrentSelectedDescriptionToUnlock.GameObject.ActiveSelf);
        Assert.Contains("Meadow", Levels.CurrentSelectedDescriptionToUnlock.Text);
        Assert.False(Levels.PlayButton.GameObject.ActiveSelf);
        Assert.False(Levels.CurrentSelectedDescription.GameObject.ActiveSelf);
        Assert.False(Levels.IncreaseDifficultyButton.GameObject.ActiveSelf);
        Assert.False(Levels.DecreaseDifficultyButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Play_stores_the_level_and_its_difficulty_and_starts_the_run()
    {
        _game.Start();
        // Winning difficulty 0 opens difficulty 1; without this win the step button would be off
        // and the click below would change nothing.
        SaveService.Profile!.Statistic.OnLevelCompleted("Meadow", 0);
        _game.Open<ChooseLevelPopupController>();
        _game.Click(Levels.IncreaseDifficultyButton);

        _game.Click(Levels.PlayButton);
        _game.Settle();

        Assert.Equal("Meadow", RuntimeDataContainer.CurrentLevelSettings!.Name);
        // The choice has to reach two places: the runtime container for the run that starts now,
        // and the profile for the next time the popup opens.
        Assert.Equal(1, RuntimeDataContainer.CurrentDifficultyLevel);
        Assert.Equal(1, SaveService.Profile.Statistic.GetLastPlayedDifficultyLevel("Meadow"));
        Assert.Equal("Meadow", SaveService.Profile.Shop.SelectedItems[StartupSelection.LevelCategory]);
        Assert.Equal(RuntimeLevelController.BattleScene, EngineRuntime.Scenes.ActiveScene.Name);
        Assert.False(ChooserFixture.Shown<ChooseLevelPopupController>());
    }
}
