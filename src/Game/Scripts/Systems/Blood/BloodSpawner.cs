using System.Numerics;
using Engine.Objects;

namespace Systems.Blood;

/// <summary>Leaves a short trail of blood splats behind its object: each time the object has moved more than
/// <see cref="OverDistanceFreq"/> from where the last splat fell, one more falls there, each smaller than the one
/// before, up to <see cref="MaxCount"/> splats per enabling. Runs in the update stage.</summary>
public sealed class BloodSpawner : Component
{
    private Vector3 _lastPosition;
    private uint _counter;

    /// <summary>World units between two splats.</summary>
    public float OverDistanceFreq { get; set; } = 1f;

    /// <summary>Splats per enabling.</summary>
    public uint MaxCount { get; set; } = 5;

    /// <summary>Splats dropped since the last enabling.</summary>
    public uint Counter => _counter;

    /// <summary>The size share of the next splat: 1 for the first, falling evenly toward 0 at <see cref="MaxCount"/>.</summary>
    public static float Strength(uint counter, uint maxCount) =>
        maxCount == 0 ? 0f : 1f - MathF.Min(counter / (float)maxCount, 1f);

    /// <inheritdoc />
    protected override void OnEnable() => _counter = 0;

    /// <inheritdoc />
    protected override void Update()
    {
        if (_counter >= MaxCount)
            return;
        var position = Transform.Position;
        if (!(Vector3.Distance(position, _lastPosition) > OverDistanceFreq))
            return;
        _lastPosition = position;
        BloodController.SpawnBlood(position, Strength(_counter, MaxCount));
        _counter++;
    }
}
