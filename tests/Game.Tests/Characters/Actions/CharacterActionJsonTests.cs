/*
 * Checks how character actions travel to and from JSON through SettingsJson. The "type" property
 * selects the action class, and the underscored names fill its fields. The first tests deserialize
 * as ICharacterAction and look at the resulting tree, including nested sequences and a written
 * action read back. The others go through TryParse with a small table of waves, to check absent
 * actions and the error logged for a bad one.
 */
using System.Text.Json;
using Characters.Actions;
using Engine.Assets;
using Game.Tests.Support;

namespace Game.Tests.Characters.Actions;

public sealed class CharacterActionJsonTests
{
    // A small stand-in for a wave table: waves whose entries may carry an action.
    private sealed class Waves
    {
        public List<Wave> List { get; set; } = new();
    }

    private sealed class Wave
    {
        public ICharacterAction? Action { get; set; }
    }

    [Fact]
    public void Actions_are_read_by_their_type_with_their_fields_and_code_defaults_and_nest()
    {
        const string json = """
            {"type": "SequenceAction", "_actions": [
                {"type": "MoveToTPlayerAction"},
                {"type": "ParallelAction", "_actions": [
                    {"type": "SetHpAction", "_hp": 400},
                    {"type": "IncreaseSpeedForTimeAction", "_time": 3},
                    {"type": "SpawnMainBossAction"}
                ]}
            ]}
            """;

        // The interface is the requested type, so the concrete class can only come from "type" in
        // the text.
        var sequence = Assert.IsType<SequenceAction>(JsonSerializer.Deserialize<ICharacterAction>(json, SettingsJson.Options));

        // The JSON gives no distance, so 10 is the default set in code.
        Assert.Equal(10f, Assert.IsType<MoveToTPlayerAction>(sequence.Actions[0]).Distance);
        var parallel = Assert.IsType<ParallelAction>(sequence.Actions[1]);
        // Compared by value, which is why a newly made action can serve as the expected one.
        Assert.Equal(new SetHpAction(400), parallel.Actions[0]);
        var speed = Assert.IsType<IncreaseSpeedForTimeAction>(parallel.Actions[1]);
        // Only the time of 3 was written; the mass factor of 0.5 is the default.
        Assert.Equal((0.5f, 3f), (speed.MassFactor, speed.Time));
        Assert.IsType<SpawnMainBossAction>(parallel.Actions[2]);
    }

    [Fact]
    public void Written_actions_read_back_the_same()
    {
        ICharacterAction action = new SequenceAction(new MoveToTPlayerAction(6f), new SetHpAction(12));

        string json = SettingsJson.ToJson(action);
        var back = Assert.IsType<SequenceAction>(JsonSerializer.Deserialize<ICharacterAction>(json, SettingsJson.Options));

        // The space after the colon means the text is written indented.
        Assert.Contains("\"type\": \"SequenceAction\"", json);
        Assert.Equal(6f, Assert.IsType<MoveToTPlayerAction>(back.Actions[0]).Distance);
        Assert.Equal(new SetHpAction(12), back.Actions[1]);
    }

    [Fact]
    public void An_entry_without_an_action_reads_as_none()
    {
        // The first entry lacks the property and the second sets it to null; both must read as no
        // action.
        Assert.True(SettingsJson.TryParse("""{"List": [{}, {"Action": null}]}""", "waves", out Waves? waves));
        Assert.All(waves.List, wave => Assert.Null(wave.Action));
    }

    /// <summary>
    /// The rows cover an unknown type, a missing type, an unknown type nested in a sequence, and a
    /// known type with a value of the wrong kind. Only the first three are about choosing a type,
    /// so only they must list the known ones.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "FlyAway"}""", "Unknown character action type \"FlyAway\"", true)]
    [InlineData("""{"_hp": 3}""", "has no \"type\"", true)]
    [InlineData("""{"type": "SequenceAction", "_actions": [{"type": "Teleport"}]}""", "Unknown character action type \"Teleport\"", true)]
    [InlineData("""{"type": "SetHpAction", "_hp": "many"}""", "inside this SetHpAction", false)]
    public void A_bad_action_is_an_authoring_error_that_names_its_wave(string action, string reason, bool listsTypes)
    {
        using var log = new LogRecorder();
        // The bad action sits in the second wave, so the error has to name index 1 and not merely
        // the first entry.
        string json = "{\"List\": [{}, {\"Action\": " + action + "}]}";

        Assert.False(SettingsJson.TryParse(json, "Waves.json", out Waves? _));

        string error = Assert.Single(log.Errors);
        // Matches the start of the path, so an error deeper inside a nested action also passes as
        // long as it names the wave.
        Assert.Contains("$.List[1].Action", error);
        Assert.Contains(reason, error);
        if (listsTypes)
            Assert.Contains("SetHpAction, IncreaseSpeedForTimeAction, MoveToTPlayerAction", error);
    }
}
