using Engine.Objects;
using Engine.Rendering;

namespace Characters;

/// <summary>A flip-book: every <see cref="FrameRate"/> updates the next frame of <see cref="SpriteFrames"/> is shown.
/// Past the last frame the object switches off (<see cref="DisableAfterLastFrame"/>), the animation stops
/// (<see cref="StopAfterLastFrame"/>) or it wraps to the first frame. A flip-book with no frames or a frame rate of 0
/// or less does nothing.</summary>
public abstract class FrameAnimation : Component
{
    private int _frameCounter;
    private int _currentAnimationFrame;
    private bool _stopped;

    /// <summary>The frames, in order.</summary>
    public List<Sprite> SpriteFrames { get; set; } = new();

    /// <summary>Updates each frame is shown for.</summary>
    public int FrameRate { get; set; } = 1;

    public bool DisableAfterLastFrame { get; set; }
    public bool StopAfterLastFrame { get; set; }

    /// <summary>Start again from the first frame whenever the object is switched on.</summary>
    public bool ResetOnEnable { get; set; }

    /// <summary>Stay stopped when switched on, until <see cref="Restart"/>.</summary>
    public bool WaitForStart { get; set; }

    /// <summary>The animation is stopped.</summary>
    public bool IsStopped => _stopped;

    /// <summary>The index of the frame shown next.</summary>
    public int CurrentAnimationFrame => _currentAnimationFrame;

    /// <summary>Shows <paramref name="frame"/> on the renderer.</summary>
    protected abstract void ShowFrame(Sprite frame);

    /// <summary>False while the animation should hold (the world's flip-books hold while time stands still).</summary>
    protected virtual bool CanAdvance => true;

    /// <summary>Shows the first frame and clears the counters and the stop.</summary>
    public void Reset()
    {
        _frameCounter = 0;
        _currentAnimationFrame = 0;
        _stopped = false;
        if (SpriteFrames.Count > 0)
            ShowFrame(SpriteFrames[0]);
    }

    /// <summary>Switches the object on and starts from the first frame.</summary>
    public void Restart()
    {
        GameObject.SetActive(true);
        Reset();
    }

    protected override void OnEnable()
    {
        if (WaitForStart)
            _stopped = true;
        else if (ResetOnEnable)
            Reset();
        else
            _stopped = false;
    }

    protected override void Update()
    {
        if (_stopped || !CanAdvance || SpriteFrames.Count == 0 || FrameRate <= 0)
            return;
        _frameCounter++;
        if (_frameCounter < FrameRate)
            return;
        _frameCounter = 0;
        if (_currentAnimationFrame >= SpriteFrames.Count)
        {
            if (DisableAfterLastFrame)
            {
                GameObject.SetActive(false);
                return;
            }
            if (StopAfterLastFrame)
            {
                _stopped = true;
                return;
            }
            _currentAnimationFrame = 0;
        }
        ShowFrame(SpriteFrames[_currentAnimationFrame]);
        _currentAnimationFrame++;
    }
}
