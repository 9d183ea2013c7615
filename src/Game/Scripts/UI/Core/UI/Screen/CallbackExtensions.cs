namespace UI.Core.UI.Screen;

/// <summary>Idempotent subscription for the plain callback fields of models and buttons.</summary>
public static class CallbackExtensions
{
    /// <summary>The callback with <paramref name="handler"/> added exactly once, however often this runs.</summary>
    public static Action? AddOnce(this Action? callback, Action handler) => (callback - handler) + handler;

    /// <summary>The callback without <paramref name="handler"/>.</summary>
    public static Action? Without(this Action? callback, Action handler) => callback - handler;
}
