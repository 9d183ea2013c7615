namespace Engine.Hosting;

/// <summary>No window, no GPU, no sound device: the frame loop advances by a fixed step. Every test runs on it.</summary>
public class HeadlessHost : EngineHost
{
    /// <summary>Creates a headless host with a fixed step in seconds (default 1/60).</summary>
    public HeadlessHost(double fixedStep = 1.0 / 60.0) : base(headless: true) => FixedStep = fixedStep;

    /// <summary>Real seconds each frame lasts.</summary>
    public double FixedStep { get; set; }

    /// <summary>Called at every frame's input poll to set keys, mouse and touches (tests drive input through it).</summary>
    public Action<Engine.Input.InputState>? InputFeeder { get; set; }

    /// <inheritdoc />
    protected override double NextFrameSeconds() => FixedStep;

    /// <inheritdoc />
    protected override void FillInput(Engine.Input.InputState state) => InputFeeder?.Invoke(state);
}
