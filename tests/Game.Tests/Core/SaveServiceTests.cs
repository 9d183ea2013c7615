/*
 * Runs SaveService through its life: start-up, autosave, forced save, clearing and shutdown. A
 * platform service has to exist before the service is initialized, because loading and saving go
 * through it. The save id rises by one with each successful write, so the tests read it back from
 * disk to count the writes. Time moves only through _game.Host.Step, at 0.1 per step.
 */
using Extensions;
using Game.Tests.Support;
using Systems.Ads;
using Systems.Platform;
using Systems.SaveSystem;

namespace Game.Tests.Core;

public sealed class SaveServiceTests : IDisposable
{
    private readonly GameFixture _game = new(fixedStep: 0.1);
    private readonly SaveService _service = new();
    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The platform object is discarded because constructing it is enough to register it, and this
    /// must come first. Nothing is awaited, so the tests rely on the start-up work being done when
    /// the call returns.
    /// </summary>
    private void Start()
    {
        _ = new DefaultPlatformService();
        _service.OnInitializeAsync(Engine.Application.ExitToken);
    }

    /// <summary>
    /// Reads the file and not SaveService.Profile, so it shows what was really written.
    /// </summary>
    private uint StoredSaveId() => SerializationUtility.Deserialize(File.ReadAllText(_game.ProfilePath)).SaveId;

    [Fact]
    public void A_first_start_writes_a_default_profile_with_save_id_1()
    {
        using var log = new LogRecorder();
        Start();

        Assert.Equal(1u, StoredSaveId());
        Assert.Equal(1, log.Count("Profile saved. SaveId = 1"));
    }

    /// <summary>
    /// Id 0 means the profile was never saved: its volume 0.1 is dropped for the default 0.4, and
    /// the first write makes the id 1. Id 4 is kept as it stands, without an extra save at
    /// start-up.
    /// </summary>
    [Theory]
    [InlineData("{\"saveId\": 0, \"_musicVolume\": 0.1}", 1u, 0.4f)]
    [InlineData("{\"saveId\": 4, \"_musicVolume\": 0.1}", 4u, 0.1f)]
    public void A_stored_profile_is_used_only_when_it_was_ever_saved(string stored, uint expectedId, float expectedMusic)
    {
        File.WriteAllText(_game.ProfilePath, stored);
        Start();

        Assert.Equal((expectedId, expectedMusic), (SaveService.Profile!.SaveId, SaveService.Profile.MusicVolume));
    }

    /// <summary>
    /// The backup's id stays 9 both in memory and on disk, so restoring it does not count as a new
    /// save. Without a backup, a default profile is written with id 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1u)]
    [InlineData(true, 9u)]
    public void A_stored_profile_with_save_id_0_is_kept_aside_and_the_backup_comes_before_a_default(bool backup, uint expectedId)
    {
        const string neverSaved = "{\"saveId\": 0, \"_musicVolume\": 0.1}";
        File.WriteAllText(_game.ProfilePath, neverSaved);
        if (backup)
            File.WriteAllText(_game.ProfilePath + ".backup", "{\"saveId\": 9, \"_musicVolume\": 0.2}");
        using var log = new LogRecorder();

        Start();

        Assert.Equal(expectedId, SaveService.Profile!.SaveId);
        Assert.Equal(expectedId, StoredSaveId());
        Assert.Equal(neverSaved, File.ReadAllText(_game.ProfilePath + ".broken"));
        Assert.Equal(1, log.Count("save id 0"));
    }

    [Fact]
    public void The_autosave_runs_on_real_time_while_the_game_is_stopped_and_writes_two_changes_once()
    {
        Start();
        TimeExtensions.SetTimeScale(0f);
        // Recording begins after Start, so the first save at start-up is not part of the count
        // below.
        using var log = new LogRecorder();
        SaveService.Profile!.MusicVolume = 0.2f;
        SaveService.Profile.AudioVolume = 0.3f;

        // 29 steps make 2.9 seconds, too early for the autosave; two more pass the 3 second mark
        // and write both changes together. The following 31 steps cover another tick, which writes
        // nothing because the profile is unchanged.
        _game.Host.Step(29);
        Assert.Equal(1u, StoredSaveId());
        _game.Host.Step(2);
        Assert.Equal(2u, StoredSaveId());
        _game.Host.Step(31);

        Assert.Equal(1, log.Count("Profile saved."));
        Assert.Equal(0.3f, SerializationUtility.Deserialize(File.ReadAllText(_game.ProfilePath)).AudioVolume);
    }

    [Fact]
    public void Force_save_writes_an_unchanged_profile_and_clear_saves_leaves_save_id_2()
    {
        Start();
        SaveService.ForceSaveNow();
        Assert.Equal(2u, StoredSaveId());

        SaveService.Profile!.Shop.OnBuyItem("Weapon_Pistol");
        // The stored id is 2 again and not 3, and the purchase is gone, so clearing starts the
        // numbering over and does not continue it.
        SaveService.ClearSaves();

        Assert.Equal(2u, StoredSaveId());
        Assert.Empty(SerializationUtility.Deserialize(File.ReadAllText(_game.ProfilePath)).Shop.PurchasedItems);
    }

    // Stores the profile in the file, or throws while the test says so.
    private sealed class ThrowingPlatform : BasePlatformService
    {
        /// <summary>
        /// False at first, so the start-up save succeeds and leaves id 1 before a test turns the
        /// failure on.
        /// </summary>
        public bool Throws;
        public override bool IsAdsAllowed => false;
        public override bool LeaderboardAllowed => false;
        public override bool IsPC => false;
        public override bool CanShowRateMe => false;
        public override IAdsService? AdsService => null;
        public override void ShowRateMeOnNativePlatfromSide() { }
        public override Task InitializeAsync() => Task.CompletedTask;
        public override bool Save(PlayerSavesProfile playerSaves) =>
            Throws ? throw new IOException("the storage is gone") : FileProfileStorage.Save(playerSaves);
        public override PlayerSavesProfile Load() => FileProfileStorage.Load(logText: false);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_write_is_not_reported_as_saved_and_is_tried_again_at_the_next_tick(bool platformThrows)
    {
        var platform = new ThrowingPlatform();
        _service.OnInitializeAsync(Engine.Application.ExitToken);
        // Two kinds of failure: the platform throws, or a directory occupies the .temp path so
        // that the temporary file cannot be created and the save fails inside the storage.
        if (platformThrows)
            platform.Throws = true;
        else
            Directory.CreateDirectory(_game.ProfilePath + ".temp");
        using var log = new LogRecorder();
        SaveService.Profile!.JoysticksSize = 0.8f;

        _game.Host.Step(31);
        Assert.Equal(0, log.Count("Profile saved."));
        // The profile must stay dirty, or the next tick would skip it. The id stays at 1, so a
        // failed write does not use up a number.
        Assert.True(SaveService.Profile.IsDirty);
        Assert.Equal(1u, SaveService.Profile.SaveId);

        platform.Throws = false;
        if (!platformThrows)
            Directory.Delete(_game.ProfilePath + ".temp");
        // 30 steps are enough because the ticks keep their rhythm: 61 steps in total pass the 6
        // second mark.
        _game.Host.Step(30);
        Assert.Equal(1, log.Count("Profile saved. SaveId = 2"));
        Assert.Equal(0.8f, SerializationUtility.Deserialize(File.ReadAllText(_game.ProfilePath)).JoysticksSize);
    }

    /// <summary>
    /// Shutdown writes only a changed profile, so the stored id goes from 1 to 2 in the first row
    /// and stays at 1 in the second.
    /// </summary>
    [Theory]
    [InlineData(true, 2u)]
    [InlineData(false, 1u)]
    public void A_clean_quit_saves_a_changed_profile_once(bool changed, uint expectedStoredId)
    {
        Start();
        if (changed)
            SaveService.Profile!.ShowDamageNumbers = false;

        _game.Host.Shutdown();

        Assert.Equal(expectedStoredId, StoredSaveId());
    }
}
