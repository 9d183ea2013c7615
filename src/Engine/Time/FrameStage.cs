namespace Engine.Time;

/// <summary>
/// The stages of one frame, in the order the frame loop runs them (see <see cref="Engine.Hosting.FrameLoop"/>).
/// Asynchronous waits resume on one of the stages that has a continuation pass.
/// </summary>
public enum FrameStage
{
    /// <summary>Host input poll and pending scene loads.</summary>
    Input = 0,
    /// <summary>Component updates, then the update continuation pass (the default stage for waits).</summary>
    Update = 1,
    /// <summary>Late updates, then the late-update continuation pass.</summary>
    LateUpdate = 2,
    /// <summary>Engine systems after the late update (camera follow, audio), then its continuation pass.</summary>
    AfterUpdate = 3,
    /// <summary>Drawing.</summary>
    Render = 4,
    /// <summary>End-of-frame hooks and end-of-frame waits.</summary>
    EndOfFrame = 5,
}
