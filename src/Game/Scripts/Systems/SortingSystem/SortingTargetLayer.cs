namespace Systems.SortingSystem;

/// <summary>The sorting band of a <see cref="SortingTarget"/>: at the same height, movable objects draw behind the
/// ground's.</summary>
public enum SortingTargetLayer
{
    /// <summary>Ground objects: obstacles, tiles, pickups.</summary>
    Ground = 1,

    /// <summary>Characters and other moving things.</summary>
    MovableObjects = 2,
}
