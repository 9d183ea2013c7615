using Engine.Time;

namespace Engine.Tasks;

/// <summary>
/// Waits on the frame loop. Every wait resumes on the game thread in a continuation pass of its stage
/// (<see cref="FrameStage.Update"/> unless given). None allocates.
/// </summary>
public static class Wait
{
    /// <summary>Resumes at the next continuation pass of the stage, which may be later in this same frame.</summary>
    public static FrameAwaitable Yield(FrameStage stage = FrameStage.Update, CancellationToken token = default) =>
        Make(stage, FrameScheduler.WaitKind.Yield, 0, token);

    /// <summary>Resumes at the stage's pass of a later frame than the current one.</summary>
    public static FrameAwaitable NextFrame(FrameStage stage = FrameStage.Update, CancellationToken token = default) =>
        Make(stage, FrameScheduler.WaitKind.NextFrame, 0, token);

    /// <summary>Resumes at the update pass of the first later frame whose scaled time reaches now plus the delay.</summary>
    public static FrameAwaitable Seconds(float seconds, CancellationToken token = default, FrameStage stage = FrameStage.Update) =>
        Make(stage, FrameScheduler.WaitKind.ScaledDelay, GameTime.Time + seconds, token);

    /// <summary>Like <see cref="Seconds"/> on real time: runs on while the time scale is 0.</summary>
    public static FrameAwaitable RealSeconds(float seconds, CancellationToken token = default, FrameStage stage = FrameStage.Update) =>
        Make(stage, FrameScheduler.WaitKind.RealDelay, GameTime.RealtimeSinceStartup + seconds, token);

    /// <summary>
    /// Resumes at the first pass of the stage where the condition holds (checked once per pass). A condition that
    /// throws ends the wait by throwing that exception in the waiting method.
    /// </summary>
    public static FrameAwaitable Until(Func<bool> condition, CancellationToken token = default, FrameStage stage = FrameStage.Update)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return Make(stage, FrameScheduler.WaitKind.Until, 0, token, condition);
    }

    /// <summary>Resumes at the end of the current frame, after drawing, before deferred destruction.</summary>
    public static FrameAwaitable EndOfFrame(CancellationToken token = default) =>
        Make(FrameStage.EndOfFrame, FrameScheduler.WaitKind.Yield, 0, token);

    private static FrameAwaitable Make(FrameStage stage, FrameScheduler.WaitKind kind, double due, CancellationToken token,
        Func<bool>? condition = null)
    {
        CheckStage(stage);
        var entry = new FrameScheduler.Entry { Kind = kind, Due = due, Token = token, Frame = GameTime.FrameCount, Predicate = condition };
        return new FrameAwaitable(stage, in entry);
    }

    private static void CheckStage(FrameStage stage)
    {
        if (stage is not (FrameStage.Update or FrameStage.LateUpdate or FrameStage.AfterUpdate or FrameStage.EndOfFrame))
            throw new ArgumentOutOfRangeException(nameof(stage), stage, "Waits resume on Update, LateUpdate, AfterUpdate or EndOfFrame.");
    }
}
