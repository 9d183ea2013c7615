using Engine.Rendering;
using Engine.Time;

namespace Characters;

/// <summary>A flip-book on a sprite renderer; it holds while the time scale is 0.</summary>
public sealed class SpriteFrameAnimation : FrameAnimation
{
    /// <summary>The renderer the frames are shown on.</summary>
    public SpriteRenderer? SpriteRenderer { get; set; }

    protected override bool CanAdvance => GameTime.TimeScale != 0f;

    protected override void ShowFrame(Sprite frame)
    {
        if (SpriteRenderer != null)
            SpriteRenderer.Sprite = frame;
    }
}
