using Engine.Audio;

namespace Engine.Hosting;

/// <summary>
/// The headless host that keeps what the mixer makes: the same fixed-step frame loop, and each frame's mixed samples
/// appended to <see cref="Recording"/> instead of being discarded. Tests render scenes through the real mixer path with
/// it and assert on the buffers; tools write the buffers to WAV files.
/// </summary>
public sealed class RecordingHost : HeadlessHost
{
    /// <summary>Creates a recording host with a fixed step in seconds (default 1/60).</summary>
    public RecordingHost(double fixedStep = 1.0 / 60.0) : base(fixedStep) =>
        Recording = new AudioRecording(AudioEngine.Current.SampleRate);

    /// <summary>Every frame's mixed output since the host started (or since it was last cleared).</summary>
    public AudioRecording Recording { get; }

    /// <inheritdoc />
    protected internal override void AdvanceAudioClock(double seconds) => AudioEngine.Current.Advance(seconds, Recording);
}
