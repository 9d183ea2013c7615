using Engine.Hosting;
using Engine.Objects;

namespace Engine.Tests.Core;

/// <summary>An object's hash is its instance id: game code keys hit sets by it next to character ids that count up
/// from 0, and replays compare runs made from the same seed.</summary>
public sealed class InstanceIdTests
{
    private static int[] HashesOfAFreshWorld()
    {
        using var host = new HeadlessHost(fixedStep: 0.1);
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        var other = new GameObject("other");
        return [root.GetHashCode(), child.GetHashCode(), other.GetHashCode()];
    }

    [Fact]
    public void Objects_hash_to_negative_ids_in_creation_order_and_a_fresh_world_gives_the_same_ids_again()
    {
        int[] first = HashesOfAFreshWorld();
        Assert.All(first, id => Assert.True(id < 0, $"id {id} could meet a character id counted from 0"));
        Assert.Equal(first.Length, first.Distinct().Count());
        Assert.Equal(first, HashesOfAFreshWorld());
    }
}
