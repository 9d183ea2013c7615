using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Time;
using Systems.Platform.Clients;
using Systems.Platform.Settings;
using Systems.SaveSystem;

namespace Systems.Platform;

/// <summary>
/// The web portal's storage of the profile: one slot holding the current profile, kept in the portal's cloud and, when
/// switched on, under a key of the key-value store on this device. It loads when the portal's plugin has started;
/// when the cloud copy arrives it is merged with the local one (the higher save id wins, the cloud on a tie). A copy
/// that cannot be read leaves the defaults in the slot and is first kept under <see cref="BackupKey"/>, so nothing
/// overwrites it unseen. A save asked before the plugin has started is written once it has.
/// </summary>
public sealed class PortalProfileStorage
{
    /// <summary>The cloud's text when it holds nothing.</summary>
    public const string NoData = "no data";

    /// <summary>Seconds of real time after the application's start within which default saves only mark the first run.</summary>
    public const double FirstRunWindow = 0.5;

    private readonly IPortalPlugin _plugin;
    private readonly KeyValueStore _store;
    private bool _savePending;
    private bool _handedOut;
    private bool _firstRunAnnounced;

    /// <summary>Makes the storage over the plugin and the key-value store; it loads when the plugin has started.</summary>
    public PortalProfileStorage(IPortalPlugin plugin, PortalBuildSettings settings, KeyValueStore store)
    {
        _plugin = plugin;
        _store = store;
        StorageKey = settings.StorageKey;
        CloudSaves = settings.CloudSaves;
        LocalSaves = settings.LocalSaves;
        if (plugin.IsStarted)
            Start();
        else
            plugin.Started += Start;
    }

    /// <summary>The current profile: a new default one until the storage has loaded.</summary>
    public PlayerSavesProfile Slot { get; private set; } = new();

    /// <summary>Keep the profile in the portal's cloud.</summary>
    public bool CloudSaves { get; }

    /// <summary>Keep the profile under the key on this device.</summary>
    public bool LocalSaves { get; }

    /// <summary>The key of the profile's text in the key-value store.</summary>
    public string StorageKey { get; }

    /// <summary>The key under which a copy that could not be read is kept.</summary>
    public string BackupKey => StorageKey + ".broken";

    /// <summary>Whether the defaults were made so early that this counts as the player's first run.</summary>
    public bool IsFirstRun { get; private set; }

    /// <summary>Whether the load has finished (the slot holds what storage had).</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>The states the last merge found for the cloud and the local copy.</summary>
    public (DataState Cloud, DataState Local) LastMerge { get; private set; }

    /// <summary>Raised when default saves were made.</summary>
    public event Action? DefaultsMade;

    /// <summary>Raised when the slot holds the loaded profile.</summary>
    public event Action? DataReady;

    /// <summary>Hands the slot to the game; a cloud copy arriving after this is kept aside, not loaded.</summary>
    public PlayerSavesProfile Take()
    {
        _handedOut = true;
        return Slot;
    }

    /// <summary>Raises the defaults-made notice held back for a first run, once.</summary>
    public void AnnounceFirstRun()
    {
        if (!IsFirstRun || _firstRunAnnounced)
            return;
        _firstRunAnnounced = true;
        DefaultsMade?.Invoke();
    }

    /// <summary>Puts <paramref name="profile"/> in the slot and saves it (once the plugin has started); false when a
    /// write failed.</summary>
    public bool Save(PlayerSavesProfile profile)
    {
        Slot = profile;
        if (_plugin.IsStarted)
            return SaveProgress();
        if (!_savePending)
        {
            _savePending = true;
            Log.Warning("The progress is saved once the portal's plugin has started.");
            _plugin.Started += SavePending;
        }
        return true;
    }

    private void Start()
    {
        _plugin.Started -= Start;
        if (CloudSaves)
            CloudLoad();
        else
            LocalLoad();
        if (Slot.SaveId != 0)
            DataReady?.Invoke();
    }

    private void SavePending()
    {
        _plugin.Started -= SavePending;
        _savePending = false;
        SaveProgress();
    }

    private bool SaveProgress()
    {
        bool saved = true;
        if (LocalSaves)
            saved &= LocalSave();
        if (CloudSaves)
            saved &= CloudSave();
        return saved;
    }

    private void CloudLoad()
    {
        Log.Info("Load Cloud");
        if (!_plugin.IsOnPortal)
        {
            LocalLoad();
            return;
        }
        _plugin.LoadCloud(Merge);
    }

    private void LocalLoad()
    {
        Log.Info("Load Local");
        var (state, profile) = ReadLocal();
        if (state == DataState.Exist)
            Slot = profile!;
        else
            SetDefaultSaves();
        IsLoaded = true;
    }

    private bool LocalSave()
    {
        Log.Info("Save Local");
        _store.SetString(StorageKey, SerializationUtility.Serialize(Slot, true));
        return _store.Save();
    }

    private bool CloudSave()
    {
        Log.Info("Save Cloud");
        if (_plugin.IsOnPortal)
        {
            _plugin.SaveCloud(SerializationUtility.Serialize(Slot, true));
            return true;
        }
        return LocalSaves || LocalSave();
    }

    // Default saves: a new profile keeping the slot's save id.
    private void SetDefaultSaves()
    {
        Log.Info("Set Default Saves");
        Slot = new PlayerSavesProfile { SaveId = Slot.SaveId };
        if (GameTime.RealtimeSinceStartup < FirstRunWindow)
        {
            IsFirstRun = true;
            return;
        }
        DefaultsMade?.Invoke();
        DataReady?.Invoke();
    }

    private void Merge(string text)
    {
        if (_handedOut)
        {
            Log.Error("The portal's copy of the profile came after start-up had taken the profile; it is kept under " + BackupKey + ".");
            KeepAside(text);
            return;
        }
        var (cloud, cloudProfile) = ReadCloud(text);
        if (!LocalSaves)
        {
            LastMerge = (cloud, DataState.NotExist);
            switch (cloud)
            {
                case DataState.Exist:
                    Slot = cloudProfile!;
                    Log.Info("Load Cloud Complete! Local saves are disabled.");
                    break;
                case DataState.Broken:
                    Slot = new PlayerSavesProfile();
                    Log.Info("Load Cloud Broken! But we tried to restore and load cloud saves. Local saves are disabled.");
                    break;
                default:
                    Log.Info("No cloud saves. Local saves are disabled.");
                    SetDefaultSaves();
                    break;
            }
            Loaded();
            return;
        }
        var (local, localProfile) = ReadLocal();
        LastMerge = (cloud, local);
        if (cloud == DataState.Exist && local == DataState.Exist)
        {
            string ids = string.Format(CultureInfo.InvariantCulture, "ID Cloud Save: {0}, ID Local Save: {1}", cloudProfile!.SaveId, localProfile!.SaveId);
            bool localWins = localProfile.SaveId > cloudProfile.SaveId;
            Slot = localWins ? localProfile : cloudProfile;
            Log.Info((localWins ? "Load Local Complete! " : "Load Cloud Complete! ") + ids);
        }
        else if (local == DataState.Exist)
        {
            Slot = localProfile!;
            Log.Info("Load Local Complete! Cloud Data - " + cloud);
        }
        else if (cloud == DataState.Exist)
        {
            Slot = cloudProfile!;
            Log.Info("Load Cloud Complete! Local Data - " + local);
        }
        else if (cloud == DataState.Broken)
        {
            Log.Info("Local Saves - " + local);
            Log.Info("Cloud Saves - Broken! Data Recovering...");
            SetDefaultSaves();
            Log.Info("Cloud Saves Not Restored! The defaults stay; the broken copy is under " + BackupKey + ".");
        }
        else if (local == DataState.Broken)
        {
            Log.Info("Cloud Saves - " + cloud);
            Log.Info("Local Saves - Broken! Data Recovering...");
            SetDefaultSaves();
            Log.Info("Local Saves Not Restored! The defaults stay; the broken copy is under " + BackupKey + ".");
        }
        else
        {
            Log.Info("No Saves");
            SetDefaultSaves();
        }
        Loaded();
    }

    private void Loaded()
    {
        IsLoaded = true;
        DataReady?.Invoke();
    }

    private (DataState, PlayerSavesProfile?) ReadCloud(string? text)
    {
        if (string.IsNullOrEmpty(text) || text == NoData)
            return (DataState.NotExist, null);
        try
        {
            return (DataState.Exist, SerializationUtility.Deserialize(text));
        }
        catch (JsonException exception)
        {
            Log.Error("Cloud Load Error: " + exception.Message);
            Log.Error("Cloud data text: " + text);
            KeepAside(text);
            return (DataState.Broken, null);
        }
    }

    private (DataState, PlayerSavesProfile?) ReadLocal()
    {
        if (!_store.Has(StorageKey))
            return (DataState.NotExist, null);
        string text = _store.GetString(StorageKey);
        try
        {
            return (DataState.Exist, SerializationUtility.Deserialize(text));
        }
        catch (JsonException exception)
        {
            Log.Error("Local Load Error: " + exception.Message);
            KeepAside(text);
            return (DataState.Broken, null);
        }
    }

    // A copy that could not be used goes under the backup key before any save can overwrite it.
    private void KeepAside(string text)
    {
        _store.SetString(BackupKey, text);
        _store.Save();
    }
}
