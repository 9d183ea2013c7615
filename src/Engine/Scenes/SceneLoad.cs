using System.Runtime.CompilerServices;

namespace Engine.Scenes;

/// <summary>A scene load in progress: awaitable, with a done flag and a completion event raised on the update stage.</summary>
public sealed class SceneLoad
{
    private readonly TaskCompletionSource<Scene> _completion = new();

    internal SceneLoad(string name) => SceneName = name;

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>True once the scene is built and active.</summary>
    public bool IsDone { get; private set; }

    /// <summary>0 until the load is done, then 1.</summary>
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Raised once when the load is done.</summary>
    public event Action<SceneLoad>? Completed;

    /// <summary>The loaded scene (after completion).</summary>
    public Task<Scene> Task => _completion.Task;

    /// <summary>Awaits the load.</summary>
    public TaskAwaiter<Scene> GetAwaiter() => _completion.Task.GetAwaiter();

    internal void Complete(Scene scene)
    {
        IsDone = true;
        // A throwing handler is logged by the caller; the awaiters resume all the same.
        try { Completed?.Invoke(this); }
        finally { _completion.TrySetResult(scene); }
    }

    internal void Fail(Exception ex) => _completion.TrySetException(ex);
}
