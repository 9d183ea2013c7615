/*
 * Tests one authored requirement against the player's progress and builds the hint that explains
 * it. The condition type decides which of the other fields matter and where the measured value
 * comes from: the saved profile for lifetime totals and selections, the current run's statistics
 * for single-level goals. TryUnlock and GetToUnlockInstructions switch over the same types, so a
 * new type needs a case in both, plus a localized text keyed by its enum name. Nothing is cached,
 * so each call reflects the state at that moment.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Characters;
using Systems.Localization;
using Systems.SaveSystem;
using UI.Modules.Extensions;

namespace Systems.Progression;

/// <summary>One measured condition: kills, wins on a level, gold, or a selected weapon or level. Weapons and levels are
/// named by their save names.</summary>
public sealed class GlobalUnlockCondition : BaseUnlockCondition
{
    /// <summary>The profile's selection category of weapons.</summary>
    public const string WeaponCategory = Containers.StartupSelection.WeaponCategory;

    /// <summary>The profile's selection category of levels.</summary>
    public const string LevelCategory = Containers.StartupSelection.LevelCategory;

    /// <summary>
    /// Stripped from a weapon's save name to get its localization key.
    /// </summary>
    private const string WeaponSavePrefix = "Weapon_";

    [JsonInclude, JsonPropertyName("_conditionType")]
    private UnlockConditionType _conditionType;

    [JsonInclude, JsonPropertyName("_enemyType")]
    private EnemyType _enemyType;

    /// <summary>
    /// The threshold for the kill, win and gold types, reached when the count equals it; the two
    /// selection types ignore it.
    /// </summary>
    [JsonInclude, JsonPropertyName("_value")]
    private int _value;

    [JsonInclude, JsonPropertyName("_weapon")]
    private string _weapon = "";

    /// <summary>
    /// The JSON name must match the authored data letter for letter, odd spelling included;
    /// otherwise the level stays empty on loading.
    /// </summary>
    [JsonInclude, JsonPropertyName("_levelSettigns")]
    private string _levelSettigns = "";

    /// <summary>Makes a condition (authoring and tests).</summary>
    public GlobalUnlockCondition(UnlockConditionType conditionType, int value = 0, EnemyType enemyType = EnemyType.Enemy,
        string weapon = "", string levelSettigns = "")
    {
        _conditionType = conditionType;
        _value = value;
        _enemyType = enemyType;
        _weapon = weapon;
        _levelSettigns = levelSettigns;
    }

    /// <summary>
    /// Used by deserialization, which then fills the fields marked JsonInclude; absent names stay
    /// empty strings.
    /// </summary>
    [JsonConstructor]
    private GlobalUnlockCondition() { }

    /// <summary>What the condition measures.</summary>
    public UnlockConditionType ConditionType => _conditionType;

    /// <summary>Whether the editor shows the level field.</summary>
    public bool LevelSettingsNeeded => _conditionType is UnlockConditionType.LevelsCompleted or UnlockConditionType.LevelType;

    /// <summary>Whether the editor shows the enemy field.</summary>
    public bool EnemyNeeded => _conditionType is UnlockConditionType.KilledEnemyCount or UnlockConditionType.KillEnemyCountInOneLevel;

    /// <inheritdoc />
    public override bool TryUnlock()
    {
        // Without a loaded profile every type fails, including the single-level ones that read
        // only the run's statistics.
        if (SaveService.Profile is not { } profile)
            return false;
        var statistics = profile.Statistic;
        // The single-level types also fail while no run statistics exist. The single-level kill
        // count needs an entry for the enemy type, so even a threshold of 0 fails before one is
        // there. Casting the threshold to long keeps the comparison with the unsigned kill count
        // correct over its whole range.
        return _conditionType switch
        {
            UnlockConditionType.KilledEnemyCount => statistics.GetAllKilledEnemiesCount(_enemyType) >= (long)_value,
            UnlockConditionType.LevelsCompleted => statistics.GetLevelCompletedCount(_levelSettigns) >= _value,
            UnlockConditionType.GoldColected => statistics.GoldCollectedCount >= (long)_value,
            UnlockConditionType.KillEnemyCountInOneLevel => Statistics.RuntimeStatistics.Instance is { } run
                && run.Killed.TryGetValue(_enemyType, out uint killed) && killed >= (long)_value,
            UnlockConditionType.GoldCollectedInOneLevel => Statistics.RuntimeStatistics.Instance is { } current
                && current.GoldBlocksCounter >= _value,
            UnlockConditionType.WeaponType => IsSelected(profile, WeaponCategory, _weapon),
            UnlockConditionType.LevelType => IsSelected(profile, LevelCategory, _levelSettigns),
            _ => false,
        };
    }

    /// <summary>The localized text keyed by the condition type's name, every inserted value coloured.</summary>
    public override string GetToUnlockInstructions()
    {
        // The enum member's name is the localization key, so renaming a member also changes which
        // text is looked up.
        string format = LocalizationHelper.GetLocalizedString(_conditionType.ToString());
        // The hint can be built without a profile; the lifetime counts then show as 0.
        var statistics = SaveService.Profile?.Statistic;
        // The order of the values is a contract with the localized texts. For 12 kills out of 50,
        // the text receives the enemy's name, "12" and "50". The single-level types pass no
        // current count, only the target.
        return _conditionType switch
        {
            UnlockConditionType.KilledEnemyCount => Format(format, Localized(_enemyType.ToString()),
                Number(statistics?.GetAllKilledEnemiesCount(_enemyType) ?? 0), Number(_value)),
            UnlockConditionType.LevelsCompleted => Format(format, LevelName(_levelSettigns),
                Number(statistics?.GetLevelCompletedCount(_levelSettigns) ?? 0), Number(_value)),
            UnlockConditionType.GoldColected => Format(format, Number(statistics?.GoldCollectedCount ?? 0), Number(_value)),
            UnlockConditionType.KillEnemyCountInOneLevel => Format(format, Localized(_enemyType.ToString()), Number(_value)),
            UnlockConditionType.GoldCollectedInOneLevel => Format(format, Number(_value)),
            UnlockConditionType.WeaponType => Format(format, Localized(WeaponNameKey(_weapon))),
            UnlockConditionType.LevelType => Format(format, LevelName(_levelSettigns)),
            _ => format,
        };
    }

    /// <summary>Wraps a value in the unlock hint colour.</summary>
    public static string GetColoredHint(string value) => HexColorExtensions.UNLOCKS_COLOR + value + HexColorExtensions.END_COLOR_KEY;

    /// <summary>
    /// An empty save name, the default when none is authored, never counts as selected.
    /// </summary>
    private static bool IsSelected(PlayerSavesProfile profile, string category, string saveName) =>
        saveName.Length > 0 && profile.Shop.IsItemSelected(category, saveName);

    // The level's interface name, looked up by its save name; the save name itself for a level not in the table.
    private static string LevelName(string saveName) =>
        EntryPoints.ProjectEntryPoint.LevelsTable is { } levels
        && levels.TryGetItemSettingsBySaveFileName(saveName, out var level) ? level!.UIName : saveName;

    /// <summary>
    /// "Weapon_Shotgun" gives "Shotgun"; a name without the prefix is used whole. The match is
    /// case-sensitive.
    /// </summary>
    private static string WeaponNameKey(string saveName) =>
        saveName.StartsWith(WeaponSavePrefix, StringComparison.Ordinal) ? saveName[WeaponSavePrefix.Length..] : saveName;

    private static string Localized(string key) => LocalizationHelper.GetLocalizedString(key);

    /// <summary>
    /// The invariant culture keeps the digits and sign the same whatever the device's region.
    /// </summary>
    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Format(string format, params string[] values)
    {
        // Each value is wrapped in colour tags before insertion, so the surrounding localized text
        // keeps its own colour.
        var colored = new object[values.Length];
        for (int i = 0; i < values.Length; i++)
            colored[i] = GetColoredHint(values[i]);
        return LocalizationHelper.Format(format, colored);
    }
}
