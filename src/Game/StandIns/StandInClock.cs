using Engine.Tasks;

namespace StandIns;

/// <summary>When the stand-ins answer: after a scripted number of seconds of real time (the next frame for none), on
/// the main thread, as the outside clients deliver their answers.</summary>
internal static class StandInClock
{
    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of real time.</summary>
    public static void After(float seconds, Action action) => AfterAsync(seconds, action).Forget();

    private static async Task AfterAsync(float seconds, Action action)
    {
        var token = Engine.Application.ExitToken;
        if (seconds > 0f)
            await Wait.RealSeconds(seconds, token);
        else
            await Wait.NextFrame(Engine.Time.FrameStage.Update, token);
        action();
    }
}
