using System.Text.Json.Serialization;

namespace Systems.Progression;

/// <summary>A condition that unlocks an item or opens a menu.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "$type")]
[JsonDerivedType(typeof(GlobalUnlockCondition), "Global")]
[JsonDerivedType(typeof(CompositeUnlockCondition), "Composite")]
public interface IUnlockCondition
{
    /// <summary>Whether the condition holds now.</summary>
    bool TryUnlock();

    /// <summary>The localized explanation of what the player has to do.</summary>
    string GetToUnlockInstructions();
}
