using Engine.Rendering;
using Engine.UI;

namespace Characters;

/// <summary>A flip-book on an interface image; it runs while the time scale is 0.</summary>
public sealed class ImageFrameAnimation : FrameAnimation
{
    /// <summary>The image the frames are shown on.</summary>
    public Image? Renderer { get; set; }

    protected override void ShowFrame(Sprite frame)
    {
        if (Renderer != null)
            Renderer.Sprite = frame;
    }
}
