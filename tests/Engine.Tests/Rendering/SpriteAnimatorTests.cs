/*
 * Checks that the animator turns game time into a frame index and shows that frame on the renderer
 * of the same object. At 10 frames per second, a host step of 0.1 s moves on by one frame, so step
 * counts translate directly into indices.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;

namespace Engine.Tests.Rendering;

public sealed class SpriteAnimatorTests : RenderingWorld
{
    private readonly Sprite[] _frames;
    private readonly SpriteRenderer _renderer;
    private readonly SpriteAnimator _animator;

    public SpriteAnimatorTests()
    {
        var texture = SolidTexture(8);
        _frames = new Sprite[3];
        // The regions start at x 0, 2 and 4, inside the 8-pixel texture. Each is a separate Sprite
        // object, which lets Assert.Same tell the frames apart.
        for (int i = 0; i < 3; i++) _frames[i] = new Sprite(texture, new PixelRect(i * 2, 0, 2, 2), new Vector2(0.5f, 0.5f));
        _renderer = MakeSprite(texture, Vector2.Zero);
        _animator = _renderer.GameObject.AddComponent<SpriteAnimator>();
        _animator.FramesPerSecond = 10f; // one frame per 0.1 s step
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(true, 3, 0)]    // wraps
    [InlineData(true, 7, 1)]
    [InlineData(false, 7, 2)]   // holds the last frame
    public void Frames_advance_with_game_time(bool loop, int steps, int expectedFrame)
    {
        _animator.Loop = loop;
        _animator.SetFrames(_frames);

        Host.Step(steps);

        // Looping takes the remainder: 7 steps over 3 frames give 7 mod 3 = 1, and 3 steps give 0.
        // Without looping the index stops at 2 and playing ends.
        Assert.Equal(expectedFrame, _animator.Frame);
        Assert.Same(_frames[expectedFrame], _renderer.Sprite);
        Assert.Equal(loop, _animator.IsPlaying);
    }

    [Fact]
    public void Swapping_the_frames_restarts_unless_asked_to_carry_on_and_time_scale_zero_holds()
    {
        var other = new[] { _frames[2], _frames[1] };
        _animator.SetFrames(_frames);
        Host.Step(2);

        // Two steps reached index 2. Carried into a list of two it becomes 2 mod 2 = 0, and the
        // renderer must show the new sprite at once, without another step.
        _animator.SetFrames(other, restart: false);
        Assert.Equal((0, _frames[2]), (_animator.Frame, _renderer.Sprite)); // frame 2 wrapped into a list of two

        _animator.SetFrames(_frames);
        Assert.Same(_frames[0], _renderer.Sprite);

        // Steps still run at a time scale of zero, but they add no game time for the animator to
        // use.
        GameTime.TimeScale = 0f;
        Host.Step(3);
        Assert.Equal(0, _animator.Frame);
    }
}
