/*
 * Boots the whole game from a profile file and checks which character ends up selected: the saved
 * one if the table still has it, otherwise the first.
 */
using Containers;
using Content;
using Game.Tests.Support;

namespace Game.Tests.Characters;

public sealed class CharacterSelectionTests : IDisposable
{
    private readonly GameFixture _game = new(fixedStep: 0.1);
    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("{}", "Ranger")]
    [InlineData("{\"PlayerCharacterSettings\": \"Dasher\"}", "Dasher")]
    [InlineData("{\"PlayerCharacterSettings\": \"Retired\"}", "Ranger")]
    public void Start_up_takes_the_saved_character_or_else_the_first_of_the_shipped_table(string selected, string expected)
    {
        // The profile has to be on disk before start-up reads it.
        File.WriteAllText(_game.ProfilePath, "{\"saveId\": 4, \"shop\": {\"selected_items\": " + selected + "}}");

        GameBootstrap.Start();
        _game.Host.Step(13);

        Assert.Equal(expected, RuntimeDataContainer.CurrentCharacterSettings!.SaveFileName);
    }
}
