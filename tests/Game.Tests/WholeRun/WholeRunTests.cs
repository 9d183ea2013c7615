/*
 * Plays whole runs from boot to menu and back and checks what they show, save, release and repeat.
 * GamePlayer presses the buttons and its bot fights; a run is lost by stopping the bot's movement
 * and won on the proving level with its weak boss. The usual order is AwaitMenu, StartRun,
 * PlayUntilRunEnds, ExitToRunEnd after a game over, then LeaveRunEnd, and values on a popup are
 * read before it is left. Saved results are read from the profile file, so they prove what reached
 * the disk.
 */
using System.Numerics;
using Bench.WholeRun;
using Characters;
using Engine;
using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Objects;
using Pools.Register;
using System.Text.Json;
using Engine.Assets;
using Engine.Time;
using Systems.Localization;
using Systems.Statistics;
using Containers;
using Engine.UI;
using EntryPoints;
using Systems.Currency;
using UI.Modules.UI;
using LevelController.Survivors;
using UI.Modules.UI.Popups.ChooseCharacterPopup;
using UI.Modules.UI.Popups.ChooseLevelPopup;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Screens.CurrencyScreen;
using UI.Modules.UI.Screens.MainMenuScreen;
using UI.Modules.UI.Screens.SettingsScreen;
using UI.Modules.UI.Popups.GameOverPopup;
using UI.Modules.UI.Popups.RateMePopup;
using UI.Modules.UI.Popups.StatisticsPopup;

namespace Game.Tests.WholeRun;

/// <summary>Whole runs: the real game booted from its boot scene and played through its real buttons and sticks.</summary>
public sealed class WholeRunTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one boots its own game over its own
    /// folder.
    /// </summary>
    private readonly WholeGame _game = new(seed: 11, profile: WholeGame.Veteran);

    public void Dispose() => _game.Dispose();

    private GamePlayer Player => _game.Player;

    [Fact]
    public void The_content_built_by_code_is_made_during_the_boot_scenes_wait_and_the_menu_opens_after_it()
    {
        // The registry is static, so this also fails if an earlier game's content is still
        // registered.
        Assert.False(AssetRegistry.Contains(Content.Levels.BlockArt.GroundSpritesId));

        // One step must be enough to register the content, while the boot scene is still the
        // active one.
        Player.Step();
        Assert.True(AssetRegistry.Contains(Content.Levels.BlockArt.GroundSpritesId));
        Assert.Equal(Content.Scenes.Boot, EngineRuntime.Scenes.ActiveScene.Name);

        Player.AwaitMenu();
        // The menu may not open before the wait is over, nor more than two seconds after it.
        Assert.InRange(Player.Seconds, WaitGameToLoad.Delay, WaitGameToLoad.Delay + 2.0);
    }

    [Fact]
    public void The_menus_Play_leads_into_a_run_where_the_sticks_walk_the_player()
    {
        Player.AwaitMenu();
        Player.StartRun();
        // Vector3 is a value type, so this keeps the starting point while the player moves on.
        Vector3 start = PlayerProxy.Position;

        Player.Play(2.0);

        Assert.Equal("Battle", EngineRuntime.Scenes.ActiveScene.Name);
        Assert.Equal(1f, GameTime.TimeScale);
        // This is the straight distance from the start, so a walk that circled back would not
        // count.
        Assert.True(Vector3.Distance(start, PlayerProxy.Position) > 2f,
            $"the player stayed near {start}, at {PlayerProxy.Position}");
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_lost_run_goes_from_the_menu_through_the_choosers_game_over_and_the_payout_back_to_the_menu_is_saved_and_let_go_of()
    {
        Player.AwaitMenu();
        Player.StartRun();
        Player.Bot.Moves = false;
        Player.PlayUntilRunEnds();
        // Must be taken while the battle scene is still active, because the walk begins at the
        // active scene's root objects.
        var runObjects = WeakToRun();

        Assert.True(GamePlayer.IsShown<GameOverPopupController>());
        Player.ExitToRunEnd();
        var runEnd = GamePlayer.View<StatisticsPopupView>();
        string title = runEnd.TitleText.Text;
        int score = int.Parse(runEnd.ScoreText.Text, CultureInfo.InvariantCulture);
        var run = RuntimeStatistics.Instance!;
        // A copy, so that the counts compared with the saved file later are those of this moment.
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
        // Parsed only after the run end is left, so the file must already hold the payout and the
        // statistics by then.
        using var saved = JsonDocument.Parse(File.ReadAllText(Player.ProfilePath));
        var statistics = saved.RootElement.GetProperty("statistics");
        Assert.Equal(score, saved.RootElement.GetProperty("currency").GetProperty("Gold").GetInt32());
        Assert.Equal(damage, statistics.GetProperty("damage_dealt").GetInt32());
        foreach (var (type, count) in kills)
        {
            // The veteran's profile starts with 200 kills of Enemy and none of the other types, so
            // 35 such kills in this run must be saved as 235.
            long before = type == EnemyType.Enemy ? 200 : 0;
            Assert.Equal(before + count, statistics.GetProperty("killed_enemies").GetProperty(type.ToString()).GetInt64());
        }
        // The first collection queues unreachable objects that have finalizers, the wait lets
        // those run, and the second collection frees what they had kept alive. Without it, an
        // object merely awaiting its finalizer could be reported as a leak.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Names are made distinct, so forty surviving objects with one name count as one kind and
        // leave room for others in the message.
        var kept = runObjects.Where(entry => entry.Object.IsAlive).Select(entry => entry.Name).Distinct().ToList();
        Assert.True(kept.Count == 0, $"{kept.Count} kinds of the run's objects outlived it: {string.Join(", ", kept.Take(10))}");
        Assert.Empty(_game.Errors);
    }

    // Every object of the battle scene and of the run's pools, held weakly, with its name; not inlined, so no strong
    // reference outlives the call.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(WeakReference Object, string Name)> WeakToRun()
    {
        var roots = EngineRuntime.Scenes.ActiveScene.RootObjects.Select(root => root.Transform).ToList();
        foreach (var registration in PoolRegister.Registrations)
        {
            // Only pools of the SceneTemp type are held to ending with the run; objects of other
            // pools are left out of the check.
            if (registration.AllocationType == PoolAllocationType.SceneTemp)
                roots.Add(registration.Holder.Transform);
        }
        var found = new List<(WeakReference, string)>();
        var stack = new Stack<Transform>(roots);
        // Walks the hierarchy with its own stack: each transform taken off is recorded and its
        // children are pushed, until none is left.
        while (stack.TryPop(out var transform))
        {
            // The name is stored as a string beside the weak reference, so a survivor can be named
            // without the list keeping it alive.
            found.Add((new WeakReference(transform.GameObject), transform.GameObject.Name));
            for (int i = 0; i < transform.ChildCount; i++)
                stack.Push(transform.GetChild(i));
        }
        return found;
    }

    [Fact]
    public void A_revival_for_the_mock_ad_resumes_where_the_player_fell_with_a_level_up_then_the_run_is_lost()
    {
        Player.AwaitMenu();
        Player.StartRun();
        Player.Bot.Moves = false;
        Player.PlayUntilRunEnds();
        Vector3 fell = PlayerProxy.Position;
        // Noted before the revival, so the check at the end can show that its level-up added a
        // pick.
        int picked = Player.UpgradesPicked;

        Player.Respawn();
        Player.AwaitScreen<ChooseUpgradePopupController>();

        Assert.False(PlayerProxy.IsDead);
        Assert.True(Vector3.Distance(fell, PlayerProxy.Instance!.Transform.Position) < 0.5f,
            $"fell at {fell}, back at {PlayerProxy.Instance.Transform.Position}");
        // Time stands still while the cards are up and must run again as soon as one is picked.
        Assert.Equal(0f, GameTime.TimeScale);
        Player.PickUpgrade();
        Assert.Equal(1f, GameTime.TimeScale);
        Player.PlayUntilRunEnds();
        Assert.True(GamePlayer.IsShown<GameOverPopupController>());
        Player.ExitToRunEnd();
        // The run-end popup must show one entry for each upgrade picked, those from before the
        // revival and after it alike.
        Assert.Equal(Player.UpgradesPicked, GamePlayer.View<StatisticsPopupView>().SpawnedObjects.Count);
        Assert.True(Player.UpgradesPicked > picked);
        Player.LeaveRunEnd();
        Assert.Empty(_game.Errors);
    }
}

/// <summary>Whole runs over the same folder or the same seed, one game at a time.</summary>
public sealed class WholeRunRepeatTests
{
    // A veteran's lost run from boot to the menu again; the saved profile's bytes and the run's score.
    private static (byte[] Profile, string Score) LoseARun(int seed)
    {
        // No folder is given, so each call gets a new one and the runs share nothing on disk; only
        // the seed tells them apart.
        using var game = new WholeGame(seed, profile: WholeGame.Veteran);
        var player = game.Player;
        player.AwaitMenu();
        player.StartRun();
        player.Bot.Moves = false;
        player.PlayUntilRunEnds();
        player.ExitToRunEnd();
        string score = GamePlayer.View<StatisticsPopupView>().ScoreText.Text;
        player.LeaveRunEnd();
        Assert.Empty(game.Errors);
        // The bytes are read before the using local is disposed, which deletes the folder.
        return (File.ReadAllBytes(player.ProfilePath), score);
    }

    [Fact]
    public void Two_runs_with_one_seed_save_the_same_bytes_and_score_and_another_seed_plays_another_run()
    {
        var first = LoseARun(seed: 5);
        var again = LoseARun(seed: 5);
        var other = LoseARun(seed: 6);

        Assert.Equal(first.Score, again.Score);
        Assert.Equal(first.Profile, again.Profile);
        // Only the profiles must differ; two seeds could still happen to end on the same score.
        Assert.NotEqual(first.Profile, other.Profile);
    }
}

/// <summary>A second start of the game over the folder a first one played in.</summary>
public sealed class WholeRunRestartTests : IDisposable
{
    // A veteran with gold enough to buy the second character, which the kills have unlocked.
    private readonly WholeGame _game = new(seed: 8, profile: WholeGame.Veteran.Replace("\"saveId\": 1,",
        "\"saveId\": 1, \"currency\": {\"Gold\": 600}, \"shop\": {\"unlocked_items\": [\"Bruiser\"]},"));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_game_over_the_same_folder_shows_the_gold_the_selections_and_the_settings_the_last_one_left()
    {
        var player = _game.Player;
        player.AwaitMenu();
        player.Press("Options");
        player.AwaitScreen<SettingsScreenController>();
        player.Press("Русский");
        player.Press(GamePlayer.View<SettingsScreenView>().ExitButton);
        // The second character, bought for gold and chosen.
        player.StartRun(chooser =>
        {
            // The callback runs for the choosers on the way into the run, and acts on the
            // character one alone.
            if (chooser != typeof(ChooseCharacterPopupController))
                return;
            var view = GamePlayer.View<ChooseCharacterPopupView>();
            // Children count from zero, so index 1 is the second character, the same index the
            // characters table is checked with below.
            player.Press(view.Content.Transform.GetChild(1).GameObject.GetComponent<BaseInventoryItemView>()!.Button);
            player.Press(view.BuyButton!);
            player.Play(1.0);
        });
        // Read before the restart, to be compared with what the new start loads from the folder.
        string character = RuntimeDataContainer.CurrentCharacterSettings!.SaveFileName;
        player.Bot.Moves = false;
        player.PlayUntilRunEnds();
        player.ExitToRunEnd();
        player.LeaveRunEnd();
        // Taken after the run end is left, so it reflects both the price paid and the run's
        // payout.
        int gold = PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Gold);

        // Restarting through WholeGame, not the player, puts the log capture back, so the final
        // error check covers both starts.
        _game.Restart();
        player.AwaitMenu();

        // Shows that the purchase took effect; without this, the next check would also pass if the
        // first character had stayed selected throughout.
        Assert.Equal(ProjectEntryPoint.PlayerCharactersTable!.PlayerCharacters[1].SaveFileName, character);
        Assert.Equal(character, RuntimeDataContainer.CurrentCharacterSettings!.SaveFileName);
        Assert.Equal(gold, PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Gold));
        Assert.Contains(gold.ToString(CultureInfo.InvariantCulture), GamePlayer.TextsOf<CurrencyScreenView>());
        // The main menu's Play label in Russian shows that the language chosen before the restart
        // was kept.
        Assert.Contains("Играть", GamePlayer.TextsOf<MainMenuScreenView>());
        Assert.Empty(_game.Errors);
    }
}

/// <summary>Won runs on the proving level (test data): the weak main boss falls to the bot.</summary>
public sealed class WholeRunWinTests : IDisposable
{
    /// <summary>
    /// The method name fits the authoring parameter through its overload without arguments, which
    /// leaves the level's wave settings untuned.
    /// </summary>
    private readonly WholeGame _game = new(seed: 4, authoring: ProvingGround.Authoring, profile: WholeGame.Veteran);

    public void Dispose() => _game.Dispose();

    // A run the bot plays until the run-end popup: the seconds between the main boss's death and the popup.
    private double WinARun(Action<Type>? onChooser = null)
    {
        // The menu must be showing when this is called, and LeaveRunEnd leads back to it, so it
        // can be called again for a second win.
        var player = _game.Player;
        player.StartRun(onChooser);
        player.Bot.Moves = true;
        double? bossDied = null, popup = null;
        ICharacterProxy? boss = null;
        // A kill takes the enemy off the spawner's list at once, so the boss is held from when it shows up.
        player.FrameTimer = _ =>
        {
            // Once found, the boss is kept and the list is no longer searched.
            boss ??= SpawnController.Instance?.SpawnedEnemies.FirstOrDefault(e => e.Transform.GameObject.Name.Contains("Warlord"));
            // Only the first frame that sees the boss dead is noted, so later frames do not move
            // the time.
            if (bossDied is null && boss is { Health.IsDead: true })
                bossDied = player.Seconds;
            if (popup is null && GamePlayer.IsShown<StatisticsPopupController>())
                popup = player.Seconds;
        };
        player.PlayUntilRunEnds(seconds: 300);
        // Detached so that the callback, with the boss and times it captured, does not run on in
        // later play.
        player.FrameTimer = null;
        Assert.True(GamePlayer.IsShown<StatisticsPopupController>(), "the bot did not win: " + GamePlayer.ShownScreens());
        Assert.Equal(LocalizationHelper.GetLocalizedString("Win"), GamePlayer.View<StatisticsPopupView>().TitleText.Text);
        player.LeaveRunEnd();
        // With the boss dead at 40.0 and the popup seen at 41.0 this gives 1.0. If no death was
        // seen the result is NaN, which fails the caller's range check.
        return popup!.Value - (bossDied ?? double.NaN);
    }

    private int Completions()
    {
        // Reads the file afresh on each call, so the count is the one saved by the latest win.
        using var saved = JsonDocument.Parse(File.ReadAllText(_game.Player.ProfilePath));
        return saved.RootElement.GetProperty("statistics").GetProperty("levels_completed").GetProperty(ProvingGround.Level).GetInt32();
    }

    [Fact]
    public void The_bot_kills_the_main_boss_the_win_shows_a_second_later_is_recorded_and_a_second_win_makes_the_rate_me_prompt_due()
    {
        _game.Player.AwaitMenu();

        double delay = WinARun();

        // Three frames of slack allow for times being taken once a frame; at a sixtieth of a
        // second each, the limit would be 1.05.
        Assert.InRange(delay, 1.0, 1.0 + 3 * GamePlayer.FrameSeconds);
        Assert.Equal(1, Completions());
        Assert.False(GamePlayer.IsShown<RateMePopupController>());

        // Only a win on a higher difficulty counts again.
        WinARun(chooser =>
        {
            if (chooser == typeof(ChooseLevelPopupController))
                _game.Player.Press(GamePlayer.View<ChooseLevelPopupView>().IncreaseDifficultyButton);
        });

        Assert.Equal(2, Completions());
        // The prompt was absent after the first completion, so its presence here ties it to the
        // second.
        Assert.True(GamePlayer.IsShown<RateMePopupController>());
        Assert.Empty(_game.Errors);
    }
}
