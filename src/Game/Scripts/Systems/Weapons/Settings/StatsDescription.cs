using System.Text;
using EntryPoints;
using Extensions;
using Systems.Localization;
using Systems.Stats;

namespace Systems.Weapons.Settings;

/// <summary>The rich-text list of an item's stat modifiers (a weapon, a skin or a character) for the choosers and the
/// shop.</summary>
public static class StatsDescription
{
    private const string Good = "<color=#61CA00>";
    private const string Bad = "<color=#EB3E17>";

    /// <summary>One line per modifier that differs from its stat's default (approximately when
    /// <paramref name="approximate"/>, exactly otherwise), in list order. An amount shows as it is, green when
    /// positive; with <paramref name="amountsFromDefault"/> it shows as the value the stat starts from (default plus
    /// amount), green when that is on the stat's good side of zero.</summary>
    public static string Build(IReadOnlyList<StatValue> stats, bool approximate, StatsTable? table = null,
        bool amountsFromDefault = false) =>
        Build(stats, skipDefaults: true, approximate, table, amountsFromDefault);

    /// <summary>One line per modifier in list order, those equal to their stat's default included.</summary>
    public static string BuildAll(IReadOnlyList<StatValue> stats, StatsTable? table = null) =>
        Build(stats, skipDefaults: false, approximate: false, table, amountsFromDefault: false);

    private static string Build(IReadOnlyList<StatValue> stats, bool skipDefaults, bool approximate, StatsTable? table,
        bool amountsFromDefault)
    {
        table ??= ProjectEntryPoint.StatsTable ?? throw new InvalidOperationException("The stats table is not published.");
        var text = new StringBuilder();
        for (int i = 0; i < stats.Count; i++)
        {
            var stat = stats[i];
            var data = table.GetDataForType(stat.Type);
            if (skipDefaults && (approximate ? Engine.Maths.Mathx.Approximately(stat.Value, data.DefaultValue) : stat.Value == data.DefaultValue))
                continue;
            text.Append(LocalizationHelper.GetLocalizedString(data.Name)).Append(' ');
            if (stat.IsMultiplier)
            {
                float percent = (stat.Value - 1f) * 100f;
                text.Append(percent > 0f != data.IsInvertPositivity ? Good : Bad);
                if (percent > 0f)
                    text.Append('+');
                text.Append(StringExtensions.FloatToString(percent)).Append('%');
            }
            else if (amountsFromDefault)
            {
                float start = data.DefaultValue + stat.Value;
                text.Append(start > 0f != data.IsInvertPositivity ? Good : Bad);
                text.Append(StringExtensions.FloatToString(start));
            }
            else
            {
                text.Append(stat.Value > 0f ? Good : Bad);
                text.Append(StringExtensions.FloatToString(stat.Value));
            }
            text.Append("</color>").Append('\n');
        }
        return text.ToString();
    }
}
