using System.Text.Json.Serialization;
using Pools.Scope;

namespace Characters.Actions;

/// <summary>Starts all its actions together, in order, and ends when every one of them has ended.</summary>
public sealed class ParallelAction : ICharacterAction
{
    [JsonInclude, JsonPropertyName("_actions")] private ICharacterAction[] _actions = [];

    public ParallelAction() { }

    public ParallelAction(params ICharacterAction[] actions) => _actions = actions;

    /// <summary>The actions, in starting order.</summary>
    [JsonIgnore] public IReadOnlyList<ICharacterAction> Actions => _actions;

    public async Task ExecuteActionAsync(ICharacterProxy character)
    {
        var tasks = PoolUtility.PullList<Task>();
        try
        {
            foreach (var action in _actions)
                if (action is not null)
                    tasks.Add(action.ExecuteActionAsync(character));
            await Task.WhenAll(tasks);
        }
        finally
        {
            tasks.Clear();
            PoolUtility.PushList(tasks);
        }
    }
}
