using Engine.Tasks;
using Engine.Time;

namespace Extensions;

/// <summary>A countdown on scaled time that reports the remaining seconds every frame.</summary>
public static class TimerExtensions
{
    private const float CountdownTolerance = 1e-6f;

    /// <summary>Counts <paramref name="time"/> seconds of scaled time down, passing the remaining time (which may end
    /// below 0) to <paramref name="timerOutputAction"/> after every frame. A time of 0 or less completes at once.
    /// A remaining time within a microsecond of 0 counts as 0.</summary>
    public static async Task StartCountDownTimerWithOutput(float time, Action<float>? timerOutputAction, CancellationToken token)
    {
        float remaining = time;
        // Frame deltas do not sum exactly: a rest below a microsecond counts as the end, so 0.5 s at 0.1 s frames
        // ends on its fifth frame instead of reporting a sixth.
        while (remaining > CountdownTolerance)
        {
            await Wait.NextFrame(FrameStage.Update, token);
            token.ThrowIfCancellationRequested();
            remaining -= GameTime.DeltaTime;
            timerOutputAction?.Invoke(remaining);
        }
    }
}
