using System.Text.Json.Serialization;
using Engine.Diagnostics;
using Engine.Tasks;
using Engine.Time;
using Extensions;
using Systems.Platform;

namespace Systems.SaveSystem;

/// <summary>Owner of the one current profile. Loads it through the platform (or creates a default one), autosaves it
/// every 3 s of real time when it changed, saves it at once on <see cref="ForceSaveNow"/>, and saves a changed profile
/// once more when the game quits cleanly.</summary>
public sealed class SaveService
{
    /// <summary>Seconds of real time between autosave checks.</summary>
    public const float SAVE_INTERVAL = 3.0f;

    /// <summary>The profile file's name.</summary>
    public static string PROFILE_PATH = FileProfileStorage.PROFILE_PATH;

    private static SaveService? _instance;

    private PlayerSavesProfile? _profile;

    [JsonInclude, JsonPropertyName("_defaultProfile")]
    private string? _defaultProfile = null;

    /// <summary>The current profile; null while no service has started.</summary>
    public static PlayerSavesProfile? Profile => _instance?._profile;

    /// <summary>The started service.</summary>
    public static SaveService? Instance => _instance;

    /// <summary>An editor reference to a default profile text; nothing reads it.</summary>
    [JsonIgnore]
    public string? DefaultProfile => _defaultProfile;

    /// <summary>Starts the service: loads or creates the profile before returning and starts the autosave loop.</summary>
    public Task OnInitializeAsync(CancellationToken token)
    {
        _instance = this;
        LoadOrCreateLocalProfile();
        ProcessCheckProfileChangesAsync(SAVE_INTERVAL, token).Forget();
        token.Register(static () => SaveOnQuit());
        return Task.CompletedTask;
    }

    /// <summary>Takes the platform's stored profile when it was ever saved; otherwise creates and saves a default one.</summary>
    public void LoadOrCreateLocalProfile()
    {
        PlayerSavesProfile? loaded = BasePlatformService.Instance?.Load();
        if (loaded is not null && loaded.SaveId != 0)
            _profile = loaded;
        else
            CreateDefaultProfile();
    }

    /// <summary>A new default profile, saved (which makes it current).</summary>
    public PlayerSavesProfile CreateDefaultProfile()
    {
        var profile = new PlayerSavesProfile();
        _profile = profile;
        Save(profile);
        return profile;
    }

    /// <summary>Raises the save id and hands the profile to the platform. A write that fails or throws is logged, takes
    /// the id back and leaves the profile dirty, so the next autosave tick tries again.</summary>
    public bool Save(PlayerSavesProfile? playerSaves)
    {
        if (playerSaves is null)
            return false;
        uint previousId = playerSaves.SaveId;
        try
        {
            var platform = BasePlatformService.Instance
                ?? throw new InvalidOperationException("No platform service stores the profile.");
            playerSaves.SaveId = SaturatingMath.Add(previousId, 1u);
            if (!platform.Save(playerSaves))
            {
                playerSaves.SaveId = previousId;
                playerSaves.IsDirty = true;
                _profile = playerSaves;
                Log.Error("Profile not saved; the next autosave tries again.");
                return false;
            }
            _profile = playerSaves;
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Profile saved. SaveId = {0}", playerSaves.SaveId));
            return true;
        }
        catch (Exception exception)
        {
            playerSaves.SaveId = previousId;
            playerSaves.IsDirty = true;
            Log.Exception(exception, "Profile save failed");
            return false;
        }
    }

    /// <summary>Saves the current profile now.</summary>
    public static void ForceSaveNow()
    {
        if (_instance?._profile is not { } profile)
            return;
        profile.IsDirty = false;
        _instance.Save(profile);
    }

    /// <summary>Replaces the profile with a new default one and saves it once more. The replaced profile is kept aside
    /// in the data folder first (see <see cref="PersistentDataUtility.KeepReplaced"/>), since the two saves leave no
    /// copy of it in storage.</summary>
    public static void ClearSaves()
    {
        if (_instance is null)
            return;
        if (_instance._profile is { } replaced)
            PersistentDataUtility.KeepReplaced(PROFILE_PATH, SerializationUtility.Serialize(replaced, true));
        _instance._profile = _instance.CreateDefaultProfile();
        _instance.Save(_instance._profile);
    }

    /// <summary>Reads a profile text into the current profile; an empty text makes a saved default current.</summary>
    public void LoadProfileFromJson(string profileJson)
    {
        if (string.IsNullOrEmpty(profileJson))
        {
            CreateDefaultProfile();
            return;
        }
        try
        {
            _profile = SerializationUtility.Deserialize(profileJson);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "The profile text cannot be read");
        }
    }

    /// <summary>Every <paramref name="intervalTime"/> seconds of real time, saves the profile when it changed.</summary>
    public async Task ProcessCheckProfileChangesAsync(float intervalTime, CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            await Wait.RealSeconds(intervalTime, token, FrameStage.Update);
            SaveIfDirty();
        }
    }

    private static void SaveOnQuit() => _instance?.SaveIfDirty();

    private void SaveIfDirty()
    {
        if (_profile is { IsDirty: true } profile)
        {
            profile.IsDirty = false;
            Save(profile);
        }
    }

    internal static void Reset() => _instance = null;
}
