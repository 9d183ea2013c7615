namespace Engine.Objects;

/// <summary>An object in a scene: a transform, a set of components and an active flag.</summary>
public sealed class GameObject
{
}
