/*
 * Checks the text that StatsDescription.Build makes from stat modifiers: its colour, its sign or
 * percent form, and which values it leaves out. Both theories pass a single StatValue through
 * Build with the shared Table, where both defaults are 1 and only ReloadTime inverts which
 * direction is good.
 */
using Systems.Localization;
using Systems.Stats;
using Systems.Weapons.Settings;

namespace Game.Tests.Combat;

public sealed class StatsDescriptionTests
{
    private const string Good = "<color=#61CA00>";
    private const string Bad = "<color=#EB3E17>";

    // Reload time: lower is better. Damage: higher is better.
    private static readonly StatsTable Table = new()
    {
        AllStatsSettings =
        {
            new StatData { Name = "Reload", Icon = "", Type = StatType.ReloadTime, DefaultValue = 1f, IsInvertPositivity = true },
            new StatData { Name = "Damage", Icon = "", Type = StatType.BulletDamage, DefaultValue = 1f },
        },
    };

    /// <summary>
    /// A multiplier reads as its distance from 1: 1.25 gives +25%, which is bad for the inverted
    /// reload time. An additive value is judged by its sign alone and gets no plus, so 2 reads as
    /// "2".
    /// </summary>
    [Theory]
    [InlineData(StatType.ReloadTime, 1.25f, true, Bad + "+25%")]
    [InlineData(StatType.ReloadTime, 0.9f, true, Good + "-10%")]
    [InlineData(StatType.BulletDamage, 1.5f, true, Good + "+50%")]
    [InlineData(StatType.BulletDamage, 0.5f, true, Bad + "-50%")]
    [InlineData(StatType.BulletDamage, -1f, false, Bad + "-1")]
    [InlineData(StatType.BulletDamage, 2f, false, Good + "2")]
    // An additive value ignores which direction is better.
    [InlineData(StatType.ReloadTime, 2f, false, Good + "2")]
    public void A_modifier_is_coloured_by_whether_it_helps_and_signed_as_it_reads(StatType type, float value, bool multiplier, string shown)
    {
        string name = LocalizationHelper.GetLocalizedString(type == StatType.ReloadTime ? "Reload" : "Damage");
        string text = StatsDescription.Build([new StatValue(type, value, multiplier)], approximate: true, Table);
        Assert.Equal(name + " " + shown + "</color>\n", text);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_value_a_hair_off_the_default_is_left_out_for_a_weapon_and_listed_for_a_skin(bool approximate, bool listed)
    {
        // The literal rounds to the next float above 1, about 1.00000012, so it is not equal to
        // the default and only a tolerance can leave it out.
        string text = StatsDescription.Build([new StatValue(StatType.BulletDamage, 1.0000001f, true)], approximate, Table);
        Assert.Equal(listed, text.Length > 0);
    }
}
