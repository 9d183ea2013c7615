namespace Engine.Objects;

/// <summary>Null-safe liveness checks.</summary>
public static class ObjectExtensions
{
    /// <summary>Not null and not destroyed.</summary>
    public static bool Exists(this GameObject? gameObject) => gameObject != null && gameObject.IsAlive;

    /// <summary>Not null and not destroyed.</summary>
    public static bool Exists(this Component? component) => component != null && component.IsAlive;
}
