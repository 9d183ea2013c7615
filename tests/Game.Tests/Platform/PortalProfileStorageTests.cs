/*
 * Drives PortalProfileStorage with a scripted web portal and a key-value store, and checks which
 * copy of the profile ends up in the slot. Each test scripts when the portal starts and when its
 * cloud copy arrives, then steps the host so that those delays pass. The results are read from the
 * slot, the log, the events and the backup key. The store loaded in the constructor is the one
 * given to the storage, so the merge test puts its local copy there before building it.
 */
using Engine.Storage;
using Game.Tests.Support;
using StandIns;
using Systems.Platform;
using Systems.Platform.Settings;
using Systems.SaveSystem;

namespace Game.Tests.Platform;

public sealed class PortalProfileStorageTests : GameTestHost
{
    private const string Key = "PortalPlugin";
    /// <summary>
    /// Cut off after a valid saveId, so it is not complete JSON although one value in it is
    /// readable. A row that ends in defaults must still show SaveId 0, not 4.
    /// </summary>
    private const string Broken = "{ \"saveId\": 4, ";

    private readonly TempProfileFolder _folder = new();
    private readonly LogRecorder _log = new();
    private readonly KeyValueStore _store;

    /// <summary>
    /// Field initializers run before the base constructor and this body runs after it. The folder
    /// and the log recorder therefore exist before the host is constructed, and the store is loaded
    /// only afterwards.
    /// </summary>
    public PortalProfileStorageTests() => _store = KeyValueStore.Load();

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
        _folder.Dispose();
    }

    // A profile text whose music volume tells where it came from.
    private static string Profile(uint saveId, float marker) =>
        SerializationUtility.Serialize(new PlayerSavesProfile { SaveId = saveId, MusicVolume = marker }, true);

    private const float CloudMarker = 0.25f;
    private const float LocalMarker = 0.75f;

    /// <summary>
    /// Turns a word from a row into stored text. Null for "none" means that nothing is stored at
    /// all, and a number such as "7" becomes a whole profile with that SaveId. "no data" and
    /// "empty" are different texts, but the rows expect both to count as no copy.
    /// </summary>
    private static string? Text(string copy, float marker) => copy switch
    {
        "none" => null,
        "no data" => "no data",
        "empty" => "",
        "broken" => Broken,
        _ => Profile(uint.Parse(copy, System.Globalization.CultureInfo.InvariantCulture), marker),
    };

    private PortalProfileStorage Start(WebPortalScript portal, bool localSaves, out WebPortalStandIn plugin)
    {
        plugin = new WebPortalStandIn(portal);
        return new PortalProfileStorage(plugin, new PortalBuildSettings { StorageKey = Key, LocalSaves = localSaves }, _store);
    }

    /// <summary>
    /// With two readable copies the higher SaveId wins and a tie goes to the cloud: 7 against 9
    /// gives local, 7 against 7 gives cloud. A missing or broken copy loses to a readable one, and
    /// defaults are used when neither is readable. With local saves off, the local copy is left
    /// out, so 7 against 9 gives cloud.
    /// </summary>
    public static TheoryData<string, string, bool, string, string> MergeRows() => new()
    {
        // cloud copy, local copy, local saves, the slot's source, the message
        { "7", "7", true, "cloud", "Load Cloud Complete! ID Cloud Save: 7, ID Local Save: 7" },
        { "7", "9", true, "local", "Load Local Complete! ID Cloud Save: 7, ID Local Save: 9" },
        { "9", "7", true, "cloud", "Load Cloud Complete! ID Cloud Save: 9, ID Local Save: 7" },
        { "7", "none", true, "cloud", "Load Cloud Complete! Local Data - NotExist" },
        { "7", "broken", true, "cloud", "Load Cloud Complete! Local Data - Broken" },
        { "no data", "7", true, "local", "Load Local Complete! Cloud Data - NotExist" },
        { "broken", "7", true, "local", "Load Local Complete! Cloud Data - Broken" },
        { "no data", "none", true, "defaults", "No Saves" },
        { "empty", "none", true, "defaults", "No Saves" },
        { "broken", "none", true, "defaults", "Cloud Saves - Broken! Data Recovering..." },
        { "no data", "broken", true, "defaults", "Local Saves - Broken! Data Recovering..." },
        { "7", "9", false, "cloud", "Load Cloud Complete! Local saves are disabled." },
        { "broken", "none", false, "defaults", "Load Cloud Broken! But we tried to restore and load cloud saves. Local saves are disabled." },
        { "no data", "none", false, "defaults", "No cloud saves. Local saves are disabled." },
    };

    [Theory]
    [MemberData(nameof(MergeRows))]
    public void The_cloud_copy_is_merged_with_the_local_one(string cloud, string local, bool localSaves, string source, string message)
    {
        if (Text(local, LocalMarker) is { } localText)
            _store.SetString(Key, localText);
        var storage = Start(new WebPortalScript { StartSeconds = 0f, CloudSeconds = 0f, CloudText = Text(cloud, CloudMarker) }, localSaves, out _);
        int ready = 0;
        storage.DataReady += () => ready++;

        Host.Step(10);

        Assert.True(storage.IsLoaded);
        Assert.Equal(1, ready);
        Assert.True(_log.Count(message) == 1, _log.Text);
        // The volume identifies the source where SaveId cannot, as in the row with 7 on both
        // sides: 0.25 is the cloud, 0.75 the local copy, and anything else must equal a new
        // profile's own value.
        float marker = source switch { "cloud" => CloudMarker, "local" => LocalMarker, _ => new PlayerSavesProfile().MusicVolume };
        Assert.Equal(marker, storage.Slot.MusicVolume);
        if (source == "defaults")
            Assert.Equal(0u, storage.Slot.SaveId);
        // A copy that could not be read is kept before anything can overwrite it, and nothing reads it twice.
        bool anyBroken = cloud == "broken" || (localSaves && local == "broken");
        // The backup is expected even when the other copy loads: cloud 7 with a broken local copy
        // fills the slot from the cloud and still keeps the broken local text.
        Assert.Equal(anyBroken ? Broken : "", _store.GetString(storage.BackupKey));
        Assert.DoesNotContain("Partially Restored", _log.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_asked_before_the_plugin_has_started_is_written_once_it_has(bool onPortal)
    {
        var storage = Start(new WebPortalScript { StartSeconds = 1f, CloudSeconds = 0f, OnPortal = onPortal }, localSaves: false, out var plugin);

        // Both calls come before the portal starts at 1 second. They return true without writing,
        // and the second replaces the first, so a single write with SaveId 4 follows.
        Assert.True(storage.Save(new PlayerSavesProfile { SaveId = 3 }));
        Assert.True(storage.Save(new PlayerSavesProfile { SaveId = 4 }));
        Assert.Equal(0, _log.Count("Save Cloud"));

        Host.Step(90);

        Assert.Equal(1, _log.Count("Save Cloud"));
        // Off the portal the text goes to the key-value store even though local saves are off.
        // "Save Cloud" is logged in both cases, so the place it was written to has to be checked
        // separately.
        string written = onPortal ? File.ReadAllText(Path.Combine(_folder.Path, WebPortalStandIn.CloudFile)) : KeyValueStore.Load().GetString(Key);
        Assert.Equal(4u, SerializationUtility.Deserialize(written).SaveId);
        Assert.Equal(onPortal ? 1 : 0, plugin.CloudSaves);
    }

    [Fact]
    public void A_cloud_copy_that_arrives_after_start_up_took_the_profile_is_kept_aside_not_loaded()
    {
        string late = Profile(12, CloudMarker);
        var storage = Start(new WebPortalScript { StartSeconds = 0f, CloudSeconds = 5f, CloudText = late }, localSaves: false, out _);
        Host.Step(30);
        // Taken while the cloud copy is still on its way, since it needs 5 seconds and only 30
        // steps have run. From here the slot must keep this same object, or the running game would
        // hold a profile that is no longer the stored one. The late text goes under the backup key
        // instead.
        var taken = storage.Take();

        Host.Step(6 * 60);

        Assert.Same(taken, storage.Slot);
        Assert.Equal(0u, storage.Slot.SaveId);
        Assert.Equal(late, _store.GetString(storage.BackupKey));
    }

    [Fact]
    public void Defaults_made_in_the_first_half_second_mark_the_first_run_and_announce_it_once_when_asked()
    {
        var storage = Start(new WebPortalScript { StartSeconds = 0f, OnPortal = false }, localSaves: false, out _);
        int made = 0;
        storage.DefaultsMade += () => made++;
        // Five steps stay inside the first half second. The defaults exist by then, but
        // DefaultsMade has not been raised, because the announcement waits for AnnounceFirstRun.
        // The second call below must add nothing.
        Host.Step(5);
        Assert.True(storage.IsFirstRun);
        Assert.Equal(0, made);

        storage.AnnounceFirstRun();
        storage.AnnounceFirstRun();

        Assert.Equal(1, made);
    }
}
