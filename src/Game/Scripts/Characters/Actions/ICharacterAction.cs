using System.Text.Json.Serialization;

namespace Characters.Actions;

/// <summary>A scripted step the spawner runs on a character right after spawning it (after its hit points are set and
/// before it is initialized). Authored in the wave tables as a JSON object whose "type" names the action.</summary>
[JsonConverter(typeof(CharacterActionJsonConverter))]
public interface ICharacterAction
{
    /// <summary>Runs the action on <paramref name="character"/>; the task ends when the action's own work is done
    /// (the spawner does not wait for it, the sequence and parallel actions do).</summary>
    Task ExecuteActionAsync(ICharacterProxy character);
}
