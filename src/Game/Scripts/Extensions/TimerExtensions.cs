using Engine.Tasks;
using Engine.Time;

namespace Extensions;

/// <summary>A countdown on scaled time that reports the remaining seconds every frame.</summary>
public static class TimerExtensions
{
    /// <summary>Counts <paramref name="time"/> seconds of scaled time down, passing the remaining time (which may end
    /// below 0) to <paramref name="timerOutputAction"/> after every frame. A time of 0 or less completes at once.</summary>
    public static async Task StartCountDownTimerWithOutput(float time, Action<float>? timerOutputAction, CancellationToken token)
    {
        float remaining = time;
        while (remaining > 0f)
        {
            await Wait.NextFrame(FrameStage.Update, token);
            token.ThrowIfCancellationRequested();
            remaining -= GameTime.DeltaTime;
            timerOutputAction?.Invoke(remaining);
        }
    }
}
