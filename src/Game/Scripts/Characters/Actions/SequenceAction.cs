using System.Text.Json.Serialization;

namespace Characters.Actions;

/// <summary>Runs its actions one after another, each once the one before it has ended.</summary>
public sealed class SequenceAction : ICharacterAction
{
    [JsonInclude, JsonPropertyName("_actions")] private ICharacterAction[] _actions = [];

    public SequenceAction() { }

    public SequenceAction(params ICharacterAction[] actions) => _actions = actions;

    /// <summary>The actions, in running order.</summary>
    [JsonIgnore] public IReadOnlyList<ICharacterAction> Actions => _actions;

    public async Task ExecuteActionAsync(ICharacterProxy character)
    {
        foreach (var action in _actions)
            if (action is not null)
                await action.ExecuteActionAsync(character);
    }
}
