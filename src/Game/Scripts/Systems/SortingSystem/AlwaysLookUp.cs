using Engine.Objects;

namespace Systems.SortingSystem;

/// <summary>Keeps its object upright whatever its parent's rotation, in late update.</summary>
public sealed class AlwaysLookUp : Component
{
    /// <inheritdoc />
    protected override void LateUpdate() => Transform.Angle = 0f;
}
