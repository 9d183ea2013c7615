using System.Numerics;
using Engine.Objects;
using Engine.Randomness;

namespace Systems.SortingSystem;

/// <summary>Each time its object is enabled, moves it to a random depth in <see cref="Range"/>; x and y stay.</summary>
public sealed class RandomZPosition : Component
{
    /// <summary>The lowest and highest depth.</summary>
    public Vector2 Range { get; set; } = new(-1f, 1f);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var position = Transform.Position;
        Transform.Position = new Vector3(position.X, position.Y, GameRandom.Range(Range.X, Range.Y));
    }
}
