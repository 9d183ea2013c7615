using System.Text.Json.Serialization;

namespace Systems.CheatsSystem;

/// <summary>The debug switches: debug mode, everything unlocked and test ads. The composition root publishes the
/// authored object at start-up. Debug mode and test ads start off at every start; nothing here is saved.</summary>
public sealed class Cheats
{
    [JsonInclude, JsonPropertyName("_allUnlocked")]
    private bool _allUnlocked = true;

    private static Cheats? _instance;
    private static bool _cheatsEnabled;

    /// <summary>Debug mode.</summary>
    public static bool CheatsEnabled { get => _cheatsEnabled; set => _cheatsEnabled = value; }

    /// <summary>Treat every item as unlocked (the published object's switch; false while none is published).</summary>
    public static bool AllUnlocked
    {
        get => _instance is not null && _instance._allUnlocked;
        set
        {
            if (_instance is not null)
                _instance._allUnlocked = value;
        }
    }

    /// <summary>Ad services use the networks' published test units.</summary>
    public static bool IsTestAds { get; set; }

    /// <summary>The published switch object.</summary>
    public static Cheats? Instance => _instance;

    /// <summary>Publishes this object.</summary>
    public void Initialize() => _instance = this;

    /// <summary>Switches debug mode on for the rest of the process.</summary>
    public static void EnableCheatMode() => _cheatsEnabled = true;

    internal static void Reset()
    {
        _instance = null;
        _cheatsEnabled = false;
        IsTestAds = false;
    }
}
