/*
 * Runs the whole start-up sequence on a host stepped by hand and checks what it leaves in the
 * static services: step order, profile, language, time scale, and the chosen weapon, skin, colour
 * and level. A test gets its own GameFixture with frames of 0.1 s, puts a profile file or changed
 * settings in place if it needs them, boots, steps frames and then reads the statics. The profile
 * must be on disk before the boot, because start-up loads it in its Saves step. Frame counts carry
 * meaning here: too few and a step has not run yet.
 */
using Containers;
using Content;
using Engine;
using Engine.Time;
using Engine.Tweens;
using EntryPoints;
using Extensions;
using Game.Tests.Support;
using Systems.CheatsSystem;
using Systems.Currency;
using Systems.Localization;
using Systems.SaveSystem;

namespace Game.Tests.Core;

public sealed class EntryPointTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests replace it with a fixture built from changed settings;
    /// Dispose then closes whichever one is current.
    /// </summary>
    private GameFixture _game = new(fixedStep: 0.1);
    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Eighteen frames are 1.8 s: one second in the boot scene and the rest for the entry scene.
    /// The first test below sees the last step after 9 + 4 + 3 = 16 frames, so two are spare.
    /// </summary>
    private void Boot()
    {
        GameBootstrap.Start();
        _game.Host.Step(18);
    }

    [Fact]
    public void The_boot_scene_waits_a_second_then_the_entry_scene_starts_up_in_order()
    {
        GameBootstrap.Start();
        // Nine frames make 0.9 s, just short of the boot scene's second, so the root of the entry
        // scene must not exist yet.
        _game.Host.Step(9);
        Assert.Null(ProjectEntryPoint.Instance);

        // At 1.3 s the data steps are done, but the interface step has not been recorded.
        _game.Host.Step(4);
        Assert.Equal(["Cheats", "Tables", "Containers", "Services", "Saves", "Localization"], ProjectEntryPoint.StartupSteps);

        // The interface step waits for the main menu's show before the sound players start.
        _game.Host.Step(3);

        Assert.Equal(["Cheats", "Tables", "Containers", "Services", "Saves", "Localization", "UI", "Audio", "GameReady"],
            ProjectEntryPoint.StartupSteps);
        Assert.True(ProjectEntryPoint.Instance!.Initialization!.IsCompletedSuccessfully);
        Assert.Equal(1u, SaveService.Profile!.SaveId);
        Assert.Equal("en", LocalizationHelper.LocaleCurrent);
        // The English text equals its key. A lookup without a ready table gives an empty string,
        // so this also shows that the table was loaded.
        Assert.Equal("Bullet damage", LocalizationHelper.GetLocalizedString("Bullet damage"));
        Assert.Equal(0, PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Gold));
        Assert.False(Cheats.AllUnlocked);
        // Same object, not just equal content: the runtime statistics must read the very table the
        // entry point loaded.
        Assert.Same(ProjectEntryPoint.StatisticsTable, global::Systems.Statistics.RuntimeStatistics.Instance!.Table);
        Assert.NotEmpty(ProjectEntryPoint.StatisticsTable!.Leagues);
        Assert.False(ProjectEntryPoint.Instance.IsTestEntryPoint);
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.True(TweenEngine.TweenObjects >= 1000 && TweenEngine.SequenceObjects >= 125);
    }

    [Fact]
    public void With_the_test_flag_start_up_ends_without_waiting_for_a_screen_and_the_menu_stays_hidden()
    {
        // The game keeps its state in statics, so the first fixture is closed before a second one
        // starts using them.
        _game.Dispose();
        _game = new GameFixture(0.1, () => GameSettings.LoadShipped() with { IsTestEntryPoint = true });
        GameBootstrap.Start();
        // After the same 13 frames a normal start has only reached Localization. Finding GameReady
        // here shows that the wait for the menu was skipped.
        _game.Host.Step(13);

        Assert.Contains("GameReady", ProjectEntryPoint.StartupSteps);
        Assert.False(global::UI.Core.UI.UIController.Instance!.IsScreenShowed<global::UI.Modules.UI.Screens.MainMenuScreen.MainMenuScreenController>());
    }

    [Fact]
    public void A_first_start_writes_the_profile_once_and_its_language_choice_waits_for_a_real_change()
    {
        using var log = new LogRecorder();
        Boot();
        // Forty more frames are 4 s, time enough for an autosave to write again if the profile had
        // been marked as changed.
        _game.Host.Step(40);

        Assert.Equal(1, log.Count("Profile saved."));
        var stored = SerializationUtility.Deserialize(File.ReadAllText(_game.ProfilePath));
        // The file still has an empty locale while the profile in memory says English: start-up
        // picked the language without marking the profile, so the single write came before that
        // choice.
        Assert.Equal((1u, ""), (stored.SaveId, stored.Locale));
        Assert.Equal("English", SaveService.Profile!.Locale);
    }

    [Fact]
    public void Start_up_writes_the_log_file_in_the_data_folder()
    {
        Boot();

        string logFile = Path.Combine(_game.DataFolder, Engine.Diagnostics.Log.FileName);
        // The game is still running and may hold the log open for writing. Without
        // FileShare.ReadWrite the open could fail on that other handle.
        using var reader = new StreamReader(new FileStream(logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Contains("Profile saved. SaveId = 1", reader.ReadToEnd());
    }

    [Fact]
    public void A_second_load_of_entry_leaves_exactly_one_root_and_builds_nothing_new()
    {
        Boot();
        var root = ProjectEntryPoint.Instance;
        var profile = SaveService.Profile;
        // Emptied so that a step run by the second load would show up in the check below.
        ProjectEntryPoint.StartupSteps.Clear();

        // The load is not awaited; the three frames that follow carry it through.
        EngineRuntime.Scenes.LoadAsync(Scenes.Entry);
        _game.Host.Step(3);

        Assert.Same(root, ProjectEntryPoint.Instance);
        Assert.True(root!.IsAlive);
        Assert.Same(profile, SaveService.Profile);
        Assert.Empty(ProjectEntryPoint.StartupSteps);
        Assert.Single(EngineRuntime.Scenes.PersistentScene.RootObjects, o => o.GetComponent<ProjectEntryPoint>() is not null);
        // The newly loaded scene must not keep a root of its own, or two entry points would be
        // alive together.
        Assert.DoesNotContain(EngineRuntime.Scenes.ActiveScene.RootObjects, o => o.GetComponent<ProjectEntryPoint>() is not null);
    }

    [Fact]
    public void The_world_stands_still_at_start_and_a_time_scale_set_directly_is_undone_next_frame()
    {
        Boot();
        Assert.Equal(0f, GameTime.TimeScale);

        // A direct write lasts until the next frame, which puts back 0. The value given to
        // SetTimeScale is the one that survives a frame.
        GameTime.TimeScale = 1f;
        _game.Host.Step();
        Assert.Equal(0f, GameTime.TimeScale);

        TimeExtensions.SetTimeScale(1f);
        _game.Host.Step();
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void An_unknown_platform_stops_start_up_at_once_with_a_clear_error()
    {
        _game.Dispose();
        _game = new GameFixture(0.1, () => GameSettings.LoadShipped() with { PlatformType = (PlatformType)7 });
        // Attached before the boot, since the error is logged while start-up runs.
        using var log = new LogRecorder();

        Boot();

        Assert.Contains("Unknown platform type 7", log.Text);
        // An empty list means the platform is checked before even the first step, Cheats, is
        // recorded.
        Assert.Empty(ProjectEntryPoint.StartupSteps);
        Assert.Null(SaveService.Profile);
    }

    [Fact]
    public void A_saved_language_is_used_at_start()
    {
        // The profile stores the language as a display name, Russian, which start-up turns into
        // the code ru. Save id 3 coming back shows that this file was read and not replaced by a
        // new profile, which would have id 1.
        File.WriteAllText(_game.ProfilePath, "{\"saveId\": 3, \"_locale\": \"Russian\"}");

        Boot();

        Assert.Equal("ru", LocalizationHelper.LocaleCurrent);
        Assert.Equal("Урон пули", LocalizationHelper.GetLocalizedString("Bullet damage"));
        Assert.Equal(3u, SaveService.Profile!.SaveId);
    }

    /// <summary>
    /// A skin is saved per weapon, under WeaponSetting followed by the weapon's save name. In the
    /// second row a shotgun is chosen with no skin saved, so it gets the first shotgun skin,
    /// ShotgunWood. In the last row neither saved name is in its table, so both choices fall back
    /// to the first entry.
    /// </summary>
    [Theory]
    [InlineData("{}", "Weapon_Pistol", "PistolClassic", "Yellow")]
    [InlineData("{\"WeaponSetting\": \"Weapon_Shotgun\"}", "Weapon_Shotgun", "ShotgunWood", "Yellow")]
    [InlineData("{\"WeaponSetting\": \"Weapon_Shotgun\", \"WeaponSettingWeapon_Shotgun\": \"ShotgunSteel\"}",
        "Weapon_Shotgun", "ShotgunSteel", "Yellow")]
    [InlineData("{\"WeaponSettingWeapon_Pistol\": \"PistolGold\", \"BulletColorSetting\": \"Blue\"}",
        "Weapon_Pistol", "PistolGold", "Blue")]
    [InlineData("{\"WeaponSetting\": \"Weapon_Removed\", \"BulletColorSetting\": \"Ultraviolet\"}",
        "Weapon_Pistol", "PistolClassic", "Yellow")]
    public void Start_up_takes_the_saved_weapon_skin_and_bullet_colour_or_else_each_tables_first(
        string selected, string weapon, string skin, string bulletColor)
    {
        File.WriteAllText(_game.ProfilePath, "{\"saveId\": 4, \"shop\": {\"selected_items\": " + selected + "}}");

        Boot();

        // Id 4 shows the file was accepted, so the fallback rows test missing names and not a
        // rejected profile.
        Assert.Equal(4u, SaveService.Profile!.SaveId);
        Assert.Equal((weapon, skin, bulletColor),
            (RuntimeDataContainer.CurrentWeaponSettings!.SaveFileName, RuntimeDataContainer.CurrentWeaponSkin!.SaveFileName,
                RuntimeDataContainer.BulletsColor!.SaveFileName));
        Assert.Equal(0, RuntimeDataContainer.CurrentDifficultyLevel);
    }

    /// <summary>
    /// The key LevelSettigns must stay spelled this way, because the Canyon rows depend on the game
    /// finding it. Difficulty is looked up by the level in use: Canyon with only Meadow's 2 stored
    /// starts at 0, and the 2 stored for Removed is not carried over to Meadow.
    /// </summary>
    [Theory]
    [InlineData("{}", "{}", "Meadow", 0)]
    // Nothing selected: the first level at difficulty 0, whatever was last played on it.
    [InlineData("{}", "{\"Meadow\": 2}", "Meadow", 0)]
    [InlineData("{\"LevelSettigns\": \"Canyon\"}", "{\"Canyon\": 1, \"Meadow\": 2}", "Canyon", 1)]
    [InlineData("{\"LevelSettigns\": \"Canyon\"}", "{\"Meadow\": 2}", "Canyon", 0)]
    [InlineData("{\"LevelSettigns\": \"Removed\"}", "{\"Removed\": 2}", "Meadow", 0)]
    public void Start_up_takes_the_saved_level_with_its_last_difficulty_or_else_the_first_level_at_0(
        string selected, string lastDifficulty, string level, int difficulty)
    {
        File.WriteAllText(_game.ProfilePath, "{\"saveId\": 4, \"shop\": {\"selected_items\": " + selected
            + "}, \"statistics\": {\"last_difficulty\": " + lastDifficulty + "}}");

        Boot();

        // Single also fails if the level name is missing from the table or occurs twice.
        Assert.Same(ProjectEntryPoint.LevelsTable!.ItemsSettingsList.Single(l => l.Name == level),
            RuntimeDataContainer.CurrentLevelSettings);
        Assert.Equal(difficulty, RuntimeDataContainer.CurrentDifficultyLevel);
    }
}
