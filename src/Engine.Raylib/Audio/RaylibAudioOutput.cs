using System.Diagnostics;
using Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Feeds an <see cref="AudioEngine"/> to the sound card through one Raylib audio stream (stereo 32-bit float).
/// Without a device it drives the engine's clock from real time instead, so scheduled playback still happens.
/// Call <see cref="Update"/> once per frame on the main thread.
/// </summary>
public sealed class RaylibAudioOutput : IDisposable
{
    /// <summary>Frames in each of the stream's two buffers (about 23 ms at 44.1 kHz).</summary>
    public const int BufferFrames = 1024;

    /// <summary>The most real time one update moves a virtual clock on, so a long stall does not mix seconds at once.</summary>
    private const double MaxVirtualStep = 0.25;

    private readonly AudioEngine _engine;
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private AudioStream _stream;
    private long _lastTimestamp;

    /// <summary>Creates an output for <paramref name="engine"/>; nothing is opened until <see cref="Open"/>.</summary>
    public RaylibAudioOutput(AudioEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
    }

    /// <summary>True when a sound device is open; false when the clock runs virtually.</summary>
    public bool HasDevice { get; private set; }

    /// <summary>Opens the audio device and starts the stream; logs and falls back to the virtual clock on failure.</summary>
    public void Open()
    {
        _lastTimestamp = Stopwatch.GetTimestamp();
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            AudioLog.Error("No audio device could be opened; sound is mixed on a virtual clock and not heard.");
            return;
        }
        RL.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = RL.LoadAudioStream((uint)_engine.SampleRate, 32, 2);
        if (!RL.IsAudioStreamValid(_stream))
        {
            AudioLog.Error("The audio stream could not be created; sound is mixed on a virtual clock and not heard.");
            RL.CloseAudioDevice();
            return;
        }
        RL.PlayAudioStream(_stream);
        HasDevice = true;
    }

    /// <summary>Tells the mixer whether the application has focus (as the host last polled it) and refills the
    /// stream's finished buffers (or, without a device, moves the clock on by the real time since the last update).</summary>
    public unsafe void Update()
    {
        _engine.Mixer.SetFocus(Application.IsFocused);

        if (!HasDevice)
        {
            long now = Stopwatch.GetTimestamp();
            _engine.Advance(Math.Min(Stopwatch.GetElapsedTime(_lastTimestamp, now).TotalSeconds, MaxVirtualStep));
            _lastTimestamp = now;
            return;
        }
        for (int i = 0; i < 2 && RL.IsAudioStreamProcessed(_stream); i++)
        {
            _engine.Render(_buffer);
            fixed (float* data = _buffer)
                RL.UpdateAudioStream(_stream, data, BufferFrames);
        }
    }

    /// <summary>Stops the stream and closes the device.</summary>
    public void Dispose()
    {
        if (!HasDevice)
            return;
        RL.UnloadAudioStream(_stream);
        RL.CloseAudioDevice();
        HasDevice = false;
    }
}
