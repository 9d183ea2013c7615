/*
 * Tests the frame-by-frame sprite animations for renderers and UI images. The frame rate is a
 * number of updates per frame, not frames per second: a higher rate plays slower.
 * NewSpriteFlipBook makes a configured animation over three shared sprites, and Run steps the host
 * while noting the sprite shown after each update. The index an animation reports is the frame it
 * will show next, not the one on screen.
 */
using Characters;
using Engine.Art;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;
using Engine.UI;

namespace Game.Tests.Characters;

public sealed class FlipBookTests : IDisposable
{
    private readonly HeadlessHost _host = new(fixedStep: 0.1);
    private readonly List<Sprite> _frames = new();

    public FlipBookTests()
    {
        for (int i = 0; i < 3; i++)
            _frames.Add(Sprite.Create(new Texture(new PixelBuffer(2, 2), name: "frame" + i), name: "frame" + i));
    }

    /// <summary>
    /// The time scale is static and would carry over into other tests if it were not put back.
    /// </summary>
    public void Dispose()
    {
        GameTime.TimeScale = 1f;
        _host.Dispose();
    }

    /// <summary>
    /// The object is off while the fields are set, so the options that act on enabling, such as
    /// WaitForStart and ResetOnEnable, are in place when it is switched on.
    /// </summary>
    private (SpriteFrameAnimation Animation, SpriteRenderer Renderer) NewSpriteFlipBook(int frameRate, Action<SpriteFrameAnimation>? setup = null)
    {
        var go = new GameObject("flip-book");
        go.SetActive(false);
        var renderer = go.AddComponent<SpriteRenderer>();
        var animation = go.AddComponent<SpriteFrameAnimation>();
        animation.SpriteRenderer = renderer;
        animation.SpriteFrames = new List<Sprite>(_frames);
        animation.FrameRate = frameRate;
        setup?.Invoke(animation);
        go.SetActive(true);
        return (animation, renderer);
    }

    private string Shown(SpriteRenderer renderer) => renderer.Sprite?.Name ?? "none";

    /// <summary>
    /// Each step advances the whole host, so other flip-books alive in the test move on too, though
    /// only this renderer is recorded.
    /// </summary>
    private List<string> Run(SpriteRenderer renderer, int frames)
    {
        var shown = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            _host.Step();
            shown.Add(Shown(renderer));
        }
        return shown;
    }

    [Fact]
    public void A_rate_of_one_changes_frame_every_update_and_wraps()
    {
        var (_, renderer) = NewSpriteFlipBook(1);
        Assert.Equal(new[] { "frame0", "frame1", "frame2", "frame0", "frame1" }, Run(renderer, 5));
    }

    [Fact]
    public void A_rate_of_three_changes_frame_every_third_update()
    {
        var (_, renderer) = NewSpriteFlipBook(3);
        // Updates are counted up to 3 before a frame is shown: the first appears on update 3 and
        // the second on update 6. Until then the renderer has no sprite.
        Assert.Equal(new[] { "none", "none", "frame0", "frame0", "frame0", "frame1", "frame1" }, Run(renderer, 7));
    }

    [Fact]
    public void Past_the_last_frame_it_stops_or_switches_its_object_off()
    {
        var (stopping, stoppingRenderer) = NewSpriteFlipBook(1, a => a.StopAfterLastFrame = true);
        var (disabling, _) = NewSpriteFlipBook(1, a => a.DisableAfterLastFrame = true);
        // Six updates are well past the three frames for both flip-books, since this also drives
        // the disabling one.
        Run(stoppingRenderer, 6);
        Assert.True(stopping.IsStopped);
        Assert.Equal("frame2", Shown(stoppingRenderer));
        Assert.False(disabling.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 3)]
    [InlineData(1, 0)]
    public void No_frames_or_a_rate_of_zero_or_less_does_nothing(int frameRate, int frameCount)
    {
        // A count of 0 gives an empty list, the case where wrapping the index would have no length
        // to wrap to.
        var (animation, renderer) = NewSpriteFlipBook(frameRate, a => a.SpriteFrames = a.SpriteFrames.GetRange(0, frameCount));
        Assert.Equal(new[] { "none", "none", "none" }, Run(renderer, 3));
        Assert.Equal(0, animation.CurrentAnimationFrame);
    }

    [Fact]
    public void Waiting_for_start_holds_until_restarted()
    {
        var (animation, renderer) = NewSpriteFlipBook(1, a => a.WaitForStart = true);
        Assert.Equal(new[] { "none", "none" }, Run(renderer, 2));
        animation.Restart();
        // Restart shows the first frame at once, without an update. The next update shows it
        // again, so frame1 comes only on the second.
        Assert.Equal("frame0", Shown(renderer));
        Assert.Equal(new[] { "frame0", "frame1" }, Run(renderer, 2));
    }

    [Fact]
    public void Switching_on_again_resets_only_with_reset_on_enable()
    {
        var (resetting, resettingRenderer) = NewSpriteFlipBook(1, a => a.ResetOnEnable = true);
        var (running, runningRenderer) = NewSpriteFlipBook(1);
        // After two updates frame1 is on screen and the index stands at 2.
        _host.Step(2);
        foreach (var go in new[] { resetting.GameObject, running.GameObject })
        {
            go.SetActive(false);
            go.SetActive(true);
        }
        // The reset shows frame0 as soon as the object is enabled, before any step.
        Assert.Equal("frame0", Shown(resettingRenderer));
        Assert.Equal(0, resetting.CurrentAnimationFrame);
        Assert.Equal(2, running.CurrentAnimationFrame);
        _host.Step();
        // Without the reset it picks up at index 2, so being off and on again skips and repeats
        // nothing.
        Assert.Equal("frame2", Shown(runningRenderer));
    }

    [Fact]
    public void The_sprite_flip_book_holds_at_time_scale_zero_and_the_image_one_runs_on()
    {
        var (_, renderer) = NewSpriteFlipBook(1);
        var imageObject = new GameObject("image");
        var image = imageObject.AddComponent<Image>();
        var imageAnimation = imageObject.AddComponent<ImageFrameAnimation>();
        imageAnimation.Renderer = image;
        imageAnimation.SpriteFrames = new List<Sprite>(_frames);

        GameTime.TimeScale = 0f;
        _host.Step(2);
        Assert.Equal("none", Shown(renderer));
        // Two updates bring the image to its second frame although game time stands still. Its
        // FrameRate is left at the default.
        Assert.Equal("frame1", image.Sprite?.Name);
    }
}
