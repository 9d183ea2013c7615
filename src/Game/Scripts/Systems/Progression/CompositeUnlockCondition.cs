/*
 * Joins child unlock conditions into one that requires either all of them or just one. A child may
 * itself be composite, so authored JSON can describe a nested tree, which TryUnlock walks
 * recursively in list order and leaves as soon as the result is settled.
 */
using System.Text;
using System.Text.Json.Serialization;

namespace Systems.Progression;

/// <summary>Several conditions joined by all or any.</summary>
public sealed class CompositeUnlockCondition : BaseUnlockCondition
{
    [JsonInclude, JsonPropertyName("_type")]
    private CompositeUnlockType _type;

    [JsonInclude, JsonPropertyName("_conditions")]
    private List<IUnlockCondition> _conditions = new();

    /// <summary>Makes a condition (authoring and tests).</summary>
    public CompositeUnlockCondition(CompositeUnlockType type, params IUnlockCondition[] conditions)
    {
        _type = type;
        _conditions = new List<IUnlockCondition>(conditions);
    }

    /// <summary>
    /// Deserialization starts from this empty object. JSON that omits both fields leaves type 0
    /// (All) with an empty list, so the condition holds.
    /// </summary>
    [JsonConstructor]
    private CompositeUnlockCondition() { }

    /// <inheritdoc />
    public override bool TryUnlock()
    {
        switch (_type)
        {
            case CompositeUnlockType.All:
                foreach (var condition in _conditions)
                    if (!condition.TryUnlock())
                        return false;
                return true;
            case CompositeUnlockType.Any:
                foreach (var condition in _conditions)
                    if (condition.TryUnlock())
                        return true;
                return false;
            // A type number outside the enum keeps the item locked.
            default:
                return false;
        }
    }

    /// <summary>Every condition's instructions, each followed by a line break.</summary>
    public override string GetToUnlockInstructions()
    {
        var text = new StringBuilder();
        foreach (var condition in _conditions)
            text.Append(condition.GetToUnlockInstructions()).Append('\n');
        return text.ToString();
    }
}
