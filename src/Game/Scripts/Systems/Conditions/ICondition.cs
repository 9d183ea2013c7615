using System.Text.Json.Serialization;

namespace Systems.Conditions;

/// <summary>A rule that decides whether an upgrade card may be offered now. Authored with a "$type" of
/// "ActiveUpgrade", "Composite", "Stat" or "TimerT".</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "$type")]
[JsonDerivedType(typeof(ActiveUpgradeCondition), "ActiveUpgrade")]
[JsonDerivedType(typeof(CompositeCondition), "Composite")]
[JsonDerivedType(typeof(StatCondition), "Stat")]
[JsonDerivedType(typeof(TimerTCondition), "TimerT")]
public interface ICondition
{
    /// <summary>Whether the rule holds now.</summary>
    bool Execute();
}
