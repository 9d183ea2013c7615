using Engine.Audio;
using Engine.Time;

namespace Engine.Hosting;

/// <summary>
/// Runs the frame loop. The headless and the window host differ only by these overrides: where frame time comes from,
/// how input is polled, whether anything is drawn and whether a sound device exists.
/// </summary>
public abstract class EngineHost : IDisposable
{
    private readonly SynchronizationContext? _previousContext;
    private bool _disposed;

    /// <summary>Resets the engine, installs the game-thread context and the engine systems.</summary>
    protected EngineHost(bool headless)
    {
        EngineRuntime.Reset();
        Application.IsHeadless = headless;
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(EngineRuntime.SynchronizationContext);
        Loop = new FrameLoop();
        EngineSystems.Install(Loop, this);
    }

    /// <summary>The frame loop this host drives.</summary>
    public FrameLoop Loop { get; }

    /// <summary>Frames run by this host.</summary>
    public long FramesRun { get; private set; }

    /// <summary>True when the host should stop (a quit request, a closed window).</summary>
    public virtual bool ShouldStop => Application.QuitRequested;

    /// <summary>Real seconds the next frame lasted (the headless host answers its fixed step).</summary>
    protected abstract double NextFrameSeconds();

    /// <summary>Starts the frame's input: clears last frame's edges, lets the host fill the state, advances the axes.</summary>
    internal void PollInput()
    {
        var state = Engine.Input.Input.State;
        state.BeginFrame();
        FillInput(state);
        state.Update(GameTime.UnscaledDeltaTime);
    }

    /// <summary>Copies the device's keys, mouse and touches into the input state (nothing headless; tests set it).</summary>
    protected virtual void FillInput(Engine.Input.InputState state) { }

    /// <summary>Real seconds the current frame lasted, as the host's clock measured it (not clamped).</summary>
    public double LastFrameSeconds { get; private set; }

    /// <summary>False for the window host with a sound device: it feeds the mixer itself.</summary>
    protected internal virtual bool UsesVirtualAudioClock => true;

    /// <summary>Without a sound device: moves the audio clock on by the frame's real time, mixing and discarding.</summary>
    protected internal virtual void AdvanceAudioClock(double seconds) => AudioEngine.Current.Advance(seconds);

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        SynchronizationContext.SetSynchronizationContext(EngineRuntime.SynchronizationContext);
        LastFrameSeconds = NextFrameSeconds();
        Loop.RunFrame(LastFrameSeconds);
        FramesRun++;
    }

    /// <summary>Runs a number of frames.</summary>
    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until <see cref="ShouldStop"/> or, when given, a frame count.</summary>
    public void Run(long maxFrames = long.MaxValue)
    {
        while (!ShouldStop && FramesRun < maxFrames) Step();
    }

    /// <summary>Clean shutdown: cancels the exit token first, then destroys every object.</summary>
    public void Shutdown()
    {
        Application.CancelExit();
        EngineRuntime.World.DestroyAll();
        OnShutdown();
    }

    /// <summary>Releases what the host opened (a window, a sound device).</summary>
    protected virtual void OnShutdown() { }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Shutdown();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        GC.SuppressFinalize(this);
    }
}
