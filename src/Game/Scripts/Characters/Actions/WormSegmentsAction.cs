using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Diagnostics;
using Engine.Objects;
using Pools.Scope;
using Systems.Boss;

namespace Characters.Actions;

/// <summary>Builds a worm behind a spawned worm head: the head turns toward the player and the other segments, made
/// from the worm's template with the head's hit points, line up behind it at its spacing, each following the one in
/// front; every segment clears the blocks around it. Run before the head is initialized, so the spawner's
/// initialization reaches every segment.</summary>
public readonly record struct WormSegmentsAction([property: JsonPropertyName("_segmentsCount")] int SegmentsCount) : ICharacterAction
{
    public Task ExecuteActionAsync(ICharacterProxy character)
    {
        if (character is not WormFragment head)
        {
            Log.Error("character is not a WormFragment");
            return Task.CompletedTask;
        }
        using var scope = ListScope<WormFragment>.Create(out var segments);
        Vector3 player = PlayerProxy.Position;
        Vector3 from = head.Transform.Position;
        Vector3 offset = player - from;
        float length = offset.Length();
        Vector2 direction = length < 1e-5f ? Vector2.Zero : new Vector2(offset.X, offset.Y) / length;
        head.Transform.Right = direction;
        segments.Add(head);

        for (int i = 1; i < SegmentsCount; i++)
        {
            var previous = segments[^1];
            var copy = Template.Clone(head.GameObject).GetComponent<WormFragment>()!;
            var position = previous.Transform.Position;
            copy.Transform.Position = new Vector3(position.X - direction.X * head.DistanceBetweenFragments,
                position.Y - direction.Y * head.DistanceBetweenFragments, position.Z);
            copy.Transform.Right = direction;
            copy.IsBrain = false;
            copy.Parent = previous;
            copy.Health.SetHp(head.Health.CurrentMaxHp);
            segments.Add(copy);
        }

        head.IsBrain = true;
        for (int i = 0; i < segments.Count; i++)
        {
            var segment = segments[i];
            for (int later = i + 1; later < segments.Count; later++)
                segment.AddNextWormFragment(segments[later]);
            if (!segment.IsBrain)
                segment.UpdateFromParent();
            segment.MineBlocksAround();
        }
        return Task.CompletedTask;
    }
}
