using System.Text;
using EntryPoints;
using Extensions;
using Systems.Localization;
using Systems.Stats;

namespace Systems.Weapons.Settings;

/// <summary>The rich-text list of a weapon's or a skin's stat modifiers for the chooser and the shop.</summary>
public static class StatsDescription
{
    private const string Good = "<color=#61CA00>";
    private const string Bad = "<color=#EB3E17>";

    /// <summary>One line per modifier that differs from its stat's default (approximately when
    /// <paramref name="approximate"/>, exactly otherwise), in list order.</summary>
    public static string Build(IReadOnlyList<StatValue> stats, bool approximate, StatsTable? table = null) =>
        Build(stats, skipDefaults: true, approximate, table);

    /// <summary>One line per modifier in list order, those equal to their stat's default included.</summary>
    public static string BuildAll(IReadOnlyList<StatValue> stats, StatsTable? table = null) =>
        Build(stats, skipDefaults: false, approximate: false, table);

    private static string Build(IReadOnlyList<StatValue> stats, bool skipDefaults, bool approximate, StatsTable? table)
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
