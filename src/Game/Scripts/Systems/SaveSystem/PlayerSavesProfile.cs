using Engine.Diagnostics;
using Extensions;
using Systems.Currency;

namespace Systems.SaveSystem;

/// <summary>The player's one persistent record: statistics, items, balances, ads watched, settings and a save counter.
/// Setters of the settings and every module change mark the profile held by the save service dirty.</summary>
public sealed class PlayerSavesProfile
{
    private static readonly Action _onDirtyAction = MarkHeldProfileDirty;

    internal readonly StatisticSavesModule _statisticSaves;
    internal readonly ShopSavesModule _shop;
    internal readonly Dictionary<CurrencyType, int> _currency = new();
    internal readonly Dictionary<string, int> _adsWatched = new();
    internal uint _saveId;
    internal float _musicVolume = 0.4f;
    internal float _audioVolume = 1f;
    internal float _joysticksSize = 0.5f;
    internal string? _locale = "";
    internal bool _showDamageNumbers = true;
    internal bool _canShowRateMe = true;
    private bool _isDirty;

    /// <summary>Makes a default profile with empty modules and maps.</summary>
    public PlayerSavesProfile()
    {
        _statisticSaves = new StatisticSavesModule(_onDirtyAction);
        _shop = new ShopSavesModule(_onDirtyAction);
    }

    /// <summary>Music volume, 0 to 1. A value that is not a finite number is refused (logged), as JSON cannot hold it.</summary>
    public float MusicVolume { get => _musicVolume; set => SetFinite(ref _musicVolume, value, nameof(MusicVolume)); }

    /// <summary>Sound-effect volume, 0 to 1. A value that is not a finite number is refused (logged).</summary>
    public float AudioVolume { get => _audioVolume; set => SetFinite(ref _audioVolume, value, nameof(AudioVolume)); }

    /// <summary>Size factor of the on-screen joysticks. A value that is not a finite number is refused (logged).</summary>
    public float JoysticksSize { get => _joysticksSize; set => SetFinite(ref _joysticksSize, value, nameof(JoysticksSize)); }

    /// <summary>Whether damage numbers are shown.</summary>
    public bool ShowDamageNumbers { get => _showDamageNumbers; set { _showDamageNumbers = value; _onDirtyAction(); } }

    /// <summary>Whether the rate-me prompt may still be offered.</summary>
    public bool CanShowRateMe { get => _canShowRateMe; set { _canShowRateMe = value; _onDirtyAction(); } }

    /// <summary>Display name of the chosen language; setting it marks nothing.</summary>
    public string? Locale { get => _locale; set => _locale = value; }

    /// <summary>The save counter; 0 means never saved.</summary>
    public uint SaveId { get => _saveId; set => _saveId = value; }

    /// <summary>Unsaved changes exist.</summary>
    public bool IsDirty { get => _isDirty; set => _isDirty = value; }

    /// <summary>The balance per currency.</summary>
    public IReadOnlyDictionary<CurrencyType, int> Currency => _currency;

    /// <summary>Selected, purchased and unlocked items.</summary>
    public ShopSavesModule Shop => _shop;

    /// <summary>Lifetime statistics.</summary>
    public StatisticSavesModule Statistic => _statisticSaves;

    /// <summary>Adds or replaces a balance and marks this profile dirty.</summary>
    public void SetCurrency(CurrencyType type, int value)
    {
        _currency[type] = value;
        _isDirty = true;
    }

    /// <summary>Rewarded ads watched toward the item's price.</summary>
    public int GetWatchedAdsForKey(string key) => _adsWatched.GetValueOrDefault(key);

    /// <summary>Counts one more rewarded ad toward the item and marks this profile dirty.</summary>
    public void OnRewardAdWatchedForKey(string key)
    {
        _adsWatched[key] = SaturatingMath.Add(_adsWatched.GetValueOrDefault(key), 1);
        _isDirty = true;
    }

    private static void SetFinite(ref float field, float value, string name)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"The profile's {name} cannot be {value}; it stays {field}.");
            return;
        }
        field = value;
        _onDirtyAction();
    }

    private static void MarkHeldProfileDirty()
    {
        if (SaveService.Profile is { } held)
            held.IsDirty = true;
    }
}
