/*
 * Evaluates the conditions that gate game content, each built in place and asked through Execute.
 * Composite conditions are fed with Fixed children whose answers are known, while the stat, timer
 * and upgrade conditions read shared static containers that the tests fill first. The tables pin
 * down the edge cases: empty lists, equal values, unknown enum values and partly levelled cards.
 */
using Game.Tests.Systems.Upgrades;
using Systems.Conditions;
using Systems.Stats;
using Systems.Upgrades;
using UI.Modules.UI.Screens.TimerScreen;

namespace Game.Tests.Systems.Conditions;

public sealed class ConditionTests : UpgradeFixture
{
    /// <summary>
    /// Gives a set answer and counts how often it is asked, which makes skipped children visible.
    /// </summary>
    private sealed class Fixed(bool value) : ICondition
    {
        public int Calls { get; private set; }
        public bool Execute() { Calls++; return value; }
    }

    /// <summary>
    /// Without children, All holds because nothing fails it, and Any does not because nothing
    /// fulfils it.
    /// </summary>
    [Theory]
    [InlineData(CompositeConditionType.All, new bool[0], true)]
    [InlineData(CompositeConditionType.Any, new bool[0], false)]
    [InlineData(CompositeConditionType.All, new[] { true, true }, true)]
    [InlineData(CompositeConditionType.All, new[] { true, false }, false)]
    [InlineData(CompositeConditionType.Any, new[] { false, true }, true)]
    [InlineData(CompositeConditionType.Any, new[] { false, false }, false)]
    public void A_composite_joins_its_children_with_all_or_any(CompositeConditionType type, bool[] children, bool expected) =>
        Assert.Equal(expected, new CompositeCondition(type, children.Select(c => (ICondition)new Fixed(c)).ToArray()).Execute());

    [Theory]
    [InlineData(CompositeConditionType.All, false)]
    [InlineData(CompositeConditionType.Any, true)]
    public void A_composite_stops_at_the_first_child_that_decides(CompositeConditionType type, bool deciding)
    {
        var first = new Fixed(deciding);
        // Holds the opposite answer, so a composite that went on and let the last child decide
        // would return the wrong result as well as count a second call.
        var second = new Fixed(!deciding);

        Assert.Equal(deciding, new CompositeCondition(type, first, second).Execute());
        Assert.Equal((1, 0), (first.Calls, second.Calls));
    }

    /// <summary>
    /// The live value stands on the left: 3 More 2 holds. More and Less are strict, so equal values
    /// fulfil neither, and a difference of 0.01 already counts as unequal.
    /// </summary>
    [Theory]
    [InlineData(3f, ValueCompareType.More, 2f, true)]
    [InlineData(2f, ValueCompareType.More, 2f, false)]
    [InlineData(1f, ValueCompareType.Less, 2f, true)]
    [InlineData(2f, ValueCompareType.Less, 2f, false)]
    [InlineData(0.3f, ValueCompareType.Equal, 0.1f + 0.2f, true)]
    [InlineData(0.3f, ValueCompareType.Equal, 0.31f, false)]
    [InlineData(0.3f, ValueCompareType.NotEqual, 0.1f + 0.2f, false)]
    [InlineData(0.3f, ValueCompareType.NotEqual, 0.31f, true)]
    public void Stat_and_timer_conditions_compare_the_current_value_with_theirs(float current, ValueCompareType compare, float value, bool expected)
    {
        // Stat and timer get the same current value, so one table row tests both conditions
        // against one expectation.
        StatsContainer.AddAdditionalStat(new StatValue(StatType.Luck, current, false));
        TimerDataContainer.TimerT = current;

        Assert.Equal(expected, new StatCondition(StatType.Luck, value, compare).Execute());
        Assert.Equal(expected, new TimerTCondition(value, compare).Execute());
    }

    [Fact]
    public void Unknown_comparison_or_join_types_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new StatCondition(StatType.Luck, 0f, (ValueCompareType)9).Execute());
        Assert.Throws<ArgumentOutOfRangeException>(() => new TimerTCondition(0f, (ValueCompareType)9).Execute());
        // Refused even without children, so an unknown join type does not slip through as an empty
        // list.
        Assert.Throws<ArgumentOutOfRangeException>(() => new CompositeCondition((CompositeConditionType)5).Execute());
    }

    [Theory]
    // wanted taken, required max level, picks of card A (3 levels), picks of card B (1 level) → holds
    [InlineData(true, false, 0, 0, false)]
    [InlineData(true, false, 1, 0, true)]
    [InlineData(true, true, 2, 0, false)]
    [InlineData(true, true, 3, 0, true)]
    [InlineData(true, true, 1, 1, true)]
    // Not taken: holds while some listed card has not been taken.
    [InlineData(false, false, 0, 0, true)]
    [InlineData(false, false, 1, 0, true)]
    [InlineData(false, false, 1, 1, false)]
    public void An_active_upgrade_condition_looks_for_one_listed_card_taken_or_not_and_at_its_last_level(
        bool activeUpgrades, bool requiredMaxLevel, int picksOfA, int picksOfB, bool expected)
    {
        var a = Card("A", levels: 3);
        var b = Card("B", levels: 1);
        Publish([a, b]);
        // Picking the same card again raises its level, so A is at its last level only after three
        // picks, B after one. With one pick of each, a condition that requires the last level
        // holds through B alone, though A is at 1 of 3.
        for (int i = 0; i < picksOfA; i++)
            UpgradesDataContainer.AddPlayerUpgrade(a);
        for (int i = 0; i < picksOfB; i++)
            UpgradesDataContainer.AddPlayerUpgrade(b);

        Assert.Equal(expected, new ActiveUpgradeCondition(activeUpgrades, requiredMaxLevel, a, b).Execute());
    }

    [Fact]
    public void An_active_upgrade_condition_without_cards_never_holds() =>
        Assert.False(new ActiveUpgradeCondition(false, false).Execute());
}
