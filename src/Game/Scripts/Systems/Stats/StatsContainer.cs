using System.Text;
using Engine.Maths;
using EntryPoints;
using Extensions;
using Systems.Localization;

namespace Systems.Stats;

/// <summary>One run's stat modifiers. A stat's value is (default + the additive entry) × the multiplier entry, cached
/// per stat and recomputed when that stat changes.</summary>
public sealed class StatsContainer
{
    private static StatsContainer? _instance;

    private readonly List<StatValue> _additionalStats = new();
    private readonly List<StatValue> _additionalStatsMultipliers = new();
    private readonly Dictionary<StatType, float> _cachedValues = new();
    private StatsTable _statsTable = new();

    /// <summary>Publishes this container for the run and adds the modifiers of each list (null lists are skipped).</summary>
    public void Initialize(StatsTable statsTable, IReadOnlyList<StatValue>? globalStats, IReadOnlyList<StatValue>? characterStats,
        IReadOnlyList<StatValue>? weaponStats, IReadOnlyList<StatValue>? additionalStats)
    {
        _instance = this;
        _statsTable = statsTable;
        AddAll(globalStats);
        AddAll(characterStats);
        AddAll(weaponStats);
        AddAll(additionalStats);
    }

    /// <summary>Whether a run has built its stats, so <see cref="GetStatValue"/> can be asked.</summary>
    public static bool IsBuilt => _instance is not null;

    /// <summary>The stat's current value in the run's container.</summary>
    public static float GetStatValue(StatType type) => Current.CalculateStat(type, false);

    /// <summary>Adds a modifier: folded into the stat's existing entry of the same kind, or stored as it comes.</summary>
    public static void AddAdditionalStat(StatValue statValue) => Current.Add(statValue);

    /// <summary>Writes the stat's default into its multiplier entry and its additive entry (those that exist).</summary>
    public static void RemoveAdditionalStat(StatType type) => Current.Remove(type);

    /// <summary>One rich-text line per stat whose value differs from its default, in table order.</summary>
    public static string GetAllStatsText(bool showDefaults)
    {
        var table = ProjectEntryPoint.StatsTable ?? Current._statsTable;
        var text = new StringBuilder();
        foreach (var data in table.AllStatsSettings)
        {
            float value = GetStatValue(data.Type);
            if (Mathx.Approximately(value, data.DefaultValue))
                continue;
            text.Append("<color=#2D2A24>").Append("[ ").Append("</color>")
                .Append(LocalizationHelper.GetLocalizedString(data.Name)).Append(' ')
                .Append(value > 0f ? "<color=#FFFF00>" : "<color=#EB3E17>")
                .Append(StringExtensions.FloatToString(value)).Append("</color>")
                .Append("<color=#2D2A24>").Append(" ]").Append("</color>").Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The end-of-frame hook; nothing to do.</summary>
    public static void OnEndOfFrame() { }

    /// <summary>The value of <paramref name="type"/>: cached unless <paramref name="force"/> asks for a recomputation.</summary>
    public float CalculateStat(StatType type, bool force)
    {
        if (!force && _cachedValues.TryGetValue(type, out float cached))
            return cached;
        float baseValue = _statsTable.GetDataForType(type).DefaultValue;
        float add = TryGetStat(type, _additionalStats, out var additive) ? additive.Value : 0f;
        float mult = TryGetStat(type, _additionalStatsMultipliers, out var multiplier) ? multiplier.Value : 1f;
        float result = (baseValue + add) * mult;
        _cachedValues[type] = result;
        return result;
    }

    /// <summary>The first entry of <paramref name="type"/> in <paramref name="list"/>.</summary>
    public static bool TryGetStat(StatType type, List<StatValue> list, out StatValue statValue)
    {
        int index = IndexOf(list, type);
        statValue = index < 0 ? default : list[index];
        return index >= 0;
    }

    private static StatsContainer Current =>
        _instance ?? throw new InvalidOperationException("No run has built its stats yet.");

    private void AddAll(IReadOnlyList<StatValue>? values)
    {
        if (values is null)
            return;
        for (int i = 0; i < values.Count; i++)
            Add(values[i]);
    }

    private void Add(StatValue value)
    {
        var list = value.IsMultiplier ? _additionalStatsMultipliers : _additionalStats;
        int index = IndexOf(list, value.Type);
        if (index < 0)
        {
            list.Add(value);
        }
        else
        {
            var entry = list[index];
            entry.Value = value.IsMultiplier ? entry.Value * value.Value : entry.Value + value.Value;
            list[index] = entry;
        }
        CalculateStat(value.Type, true);
    }

    private void Remove(StatType type)
    {
        float defaultValue = _statsTable.GetDataForType(type).DefaultValue;
        SetValue(_additionalStatsMultipliers, type, defaultValue);
        SetValue(_additionalStats, type, defaultValue);
        CalculateStat(type, true);
    }

    private static void SetValue(List<StatValue> list, StatType type, float value)
    {
        int index = IndexOf(list, type);
        if (index < 0)
            return;
        var entry = list[index];
        entry.Value = value;
        list[index] = entry;
    }

    private static int IndexOf(List<StatValue> list, StatType type)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Type == type)
                return i;
        return -1;
    }

    internal static void Reset() => _instance = null;
}
