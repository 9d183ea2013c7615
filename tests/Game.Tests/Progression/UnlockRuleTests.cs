/*
 * Checks how unlock conditions are evaluated against the profile and how they describe themselves
 * to the player. The tests write progress into Profile.Statistic or Profile.Shop, then ask a
 * condition, an item or a window gate for its answer. Items and gates differ: an item with a
 * condition stays locked until it is recorded as unlocked or the debug switch is on, while a gate
 * follows its condition directly. Tests that read texts must load a localization first, since the
 * wording and names come from the string tables.
 */
using Characters;
using Content;
using Game.Tests.Support;
using Systems.CheatsSystem;
using Systems.Currency;
using Systems.Progression;
using Systems.SaveSystem;

namespace Game.Tests.Progression;

public sealed class UnlockRuleTests : ProfileFixture
{
    /// <summary>
    /// Holds once the collected gold reaches the value, so equality is enough: 10 collected meets
    /// Gold(10) but not Gold(11).
    /// </summary>
    private static GlobalUnlockCondition Gold(int value) => new(UnlockConditionType.GoldColected, value);

    [Theory]
    [InlineData(CompositeUnlockType.All, new bool[0], true)]
    [InlineData(CompositeUnlockType.Any, new bool[0], false)]
    [InlineData(CompositeUnlockType.All, new[] { true, false }, false)]
    [InlineData(CompositeUnlockType.Any, new[] { false, true }, true)]
    public void Composite_conditions_join_all_or_any(CompositeUnlockType type, bool[] parts, bool expected)
    {
        Profile.Statistic.GoldCollectedCount = 10;
        // Turns the wanted outcomes into real conditions around the 10 gold set above: true
        // becomes Gold(10), false becomes Gold(11). With no parts, All holds and Any does not.
        var conditions = parts.Select(holds => (IUnlockCondition)Gold(holds ? 10 : 11)).ToArray();
        Assert.Equal(expected, new CompositeUnlockCondition(type, conditions).TryUnlock());
    }

    [Fact]
    public void A_level_condition_of_two_wins_needs_wins_at_rising_difficulties()
    {
        var condition = new GlobalUnlockCondition(UnlockConditionType.LevelsCompleted, 2, levelSettigns: "Forest");
        Profile.Statistic.OnLevelCompleted("Forest", 0);
        // Repeating difficulty 0 adds nothing towards the target of two; only the win at
        // difficulty 1 below brings the second step.
        Profile.Statistic.OnLevelCompleted("Forest", 0);
        Assert.False(condition.TryUnlock());
        Profile.Statistic.OnLevelCompleted("Forest", 1);
        Assert.True(condition.TryUnlock());
    }

    [Theory]
    [InlineData(UnlockConditionType.KilledEnemyCount, 5, true)]
    [InlineData(UnlockConditionType.KilledEnemyCount, 6, false)]
    [InlineData(UnlockConditionType.WeaponType, 0, true)]
    [InlineData(UnlockConditionType.LevelType, 0, false)]
    [InlineData(UnlockConditionType.GoldCollectedInOneLevel, 0, false)]
    public void Global_conditions_read_the_saved_progress(UnlockConditionType type, int value, bool expected)
    {
        Profile.Statistic.RegisterKilledEnemies(new Dictionary<EnemyType, uint> { [EnemyType.Boss] = 5 });
        // Selecting the axe is what makes the WeaponType case hold. No level is selected or
        // played, so the LevelType case fails, and the one-level gold case fails even with a value
        // of 0.
        Profile.Shop.OnSelectItem(GlobalUnlockCondition.WeaponCategory, "Weapon_Axe");
        var condition = new GlobalUnlockCondition(type, value, EnemyType.Boss, weapon: "Weapon_Axe", levelSettigns: "Forest");
        Assert.Equal(expected, condition.TryUnlock());
    }

    [Fact]
    public void Items_unlock_by_default_by_record_or_by_the_debug_switch_but_not_by_their_condition()
    {
        Profile.Statistic.GoldCollectedCount = 100;
        // Its condition is already met, 100 gold against 50, yet the item must stay locked until
        // OnUnlockItem records it.
        var locked = new TestItem("Skin_Gold", new UnlockableItem(false, Gold(50)), new PurchasableItem(CurrencyType.Gold, 1));
        var free = new TestItem("Skin_Red", new UnlockableItem(false), new PurchasableItem(CurrencyType.Gold, 1, isPurchasedByDefault: true));
        Assert.Equal((false, true), (SavesHelper.IsItemUnlocked(locked), SavesHelper.IsItemUnlocked(free)));
        Assert.Equal((false, true), (SavesHelper.IsItemPurchased(locked), SavesHelper.IsItemPurchased(free)));
        Profile.Shop.OnUnlockItem("Skin_Gold");
        Assert.True(SavesHelper.IsItemUnlocked(locked));

        // A fresh item with no unlock record and an unmet condition, 100 gold against 500, so only
        // the debug switch can unlock it. The switch does not make it purchased.
        var other = new TestItem("Skin_Blue", new UnlockableItem(false, Gold(500)), new PurchasableItem(CurrencyType.Gold, 1));
        new Cheats().Initialize();
        Cheats.AllUnlocked = true;
        Assert.True(SavesHelper.IsItemUnlocked(other));
        Assert.False(SavesHelper.IsItemPurchased(other));
    }

    [Fact]
    public void The_shipped_gates_follow_their_conditions_and_a_gate_without_one_follows_its_default()
    {
        var settings = SettingsFiles.Load("ProgressionSettings", () => new ProgressionSettings());
        // A gate without a condition would follow its default, so the closed and open checks below
        // mean something only if a condition is present.
        Assert.All(new[] { settings.CharactersWindowData, settings.WeaponsWindowData, settings.UpgradesWindowData,
            settings.LevelsWindowData, settings.DiceWindowData }, gate => Assert.NotNull(gate.Item.UnlockCondition));
        Assert.False(settings.WeaponsWindowData.IsOpen);
        // Nothing is recorded as unlocked here: the weapons gate opens as soon as the statistic
        // rises, because IsOpen reads the progress when asked. The same 100 gold leaves the
        // upgrades gate closed.
        Profile.Statistic.GoldCollectedCount = 100;
        Assert.True(settings.WeaponsWindowData.IsOpen);
        Assert.False(settings.UpgradesWindowData.IsOpen);

        Assert.True(new ProgressionData(new UnlockableItem(false)).IsOpen);
    }

    [Theory]
    [InlineData(UnlockConditionType.KilledEnemyCount, "Defeat {bosses}: {5}/{7}")]
    [InlineData(UnlockConditionType.LevelsCompleted, "Complete {Forest}: {1}/{7}")]
    [InlineData(UnlockConditionType.KillEnemyCountInOneLevel, "Defeat {7} {bosses} in one run")]
    [InlineData(UnlockConditionType.GoldCollectedInOneLevel, "Collect {7} gold in one run")]
    [InlineData(UnlockConditionType.WeaponType, "Play with {Pistol}")]
    [InlineData(UnlockConditionType.LevelType, "Play on {Forest}")]
    public void Each_condition_text_shows_its_progress_in_the_hint_colour(UnlockConditionType type, string expected)
    {
        LoadLocalization("en");
        Profile.Statistic.RegisterKilledEnemies(new Dictionary<EnemyType, uint> { [EnemyType.Boss] = 5 });
        Profile.Statistic.OnLevelCompleted("Forest", 0);
        var condition = new GlobalUnlockCondition(type, 7, EnemyType.Boss, weapon: "Weapon_Pistol", levelSettigns: "Forest");
        // Braces in the expected text mark the coloured parts, so "{5}/{7}" stands for two
        // separately coloured numbers with a plain slash between them. The two "in one run" texts
        // show the target 7 without any progress.
        Assert.Equal(expected.Replace("{", "<color=#FFFF00>").Replace("}", "</color>"), condition.GetToUnlockInstructions());
    }

    [Theory]
    [InlineData(UnlockConditionType.LevelsCompleted, "en", "Complete {Canyon}: {0}/{1}")]
    [InlineData(UnlockConditionType.LevelType, "ru", "Играйте на уровне {Каньон}")]
    public void A_level_in_the_levels_table_is_named_in_the_players_language(UnlockConditionType type, string locale, string expected)
    {
        // The levels table has to be published for the save name "Canyon" to be found and shown
        // under its localized name, as the Russian case proves.
        ShippedItems.Publish();
        LoadLocalization(locale);
        var condition = new GlobalUnlockCondition(type, 1, levelSettigns: "Canyon");
        Assert.Equal(expected.Replace("{", "<color=#FFFF00>").Replace("}", "</color>"), condition.GetToUnlockInstructions());
    }

    [Fact]
    public void Gold_instructions_show_both_numbers_apart_in_the_hint_colour()
    {
        LoadLocalization("en");
        Profile.Statistic.GoldCollectedCount = 40;
        Assert.Equal("Collect gold: <color=#FFFF00>40</color>/<color=#FFFF00>100</color>", Gold(100).GetToUnlockInstructions());
        var rule = new UnlockableItem(false, new CompositeUnlockCondition(CompositeUnlockType.All, Gold(100)));
        // The item wraps the composite's text between a "To unlock: " prefix and a closing line
        // break; the numbers in the middle are not compared here.
        Assert.StartsWith("To unlock: Collect gold: ", rule.WillBeUnlockedText);
        Assert.EndsWith("\n", rule.WillBeUnlockedText);
    }
}
