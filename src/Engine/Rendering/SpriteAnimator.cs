using Engine.Objects;
using Engine.Time;

namespace Engine.Rendering;

/// <summary>
/// Flips the sprite of a <see cref="SpriteRenderer"/> (the one on this object unless set) through a list of frames at
/// <see cref="FramesPerSecond"/> in game time; the game swaps the list (idle, run, hit) with <see cref="SetFrames"/>.
/// </summary>
public sealed class SpriteAnimator : Component
{
    private IReadOnlyList<Sprite> _frames = Array.Empty<Sprite>();
    private SpriteRenderer? _renderer;
    private float _clock;

    /// <summary>Frames shown per second of game time.</summary>
    public float FramesPerSecond { get; set; } = 12f;

    /// <summary>Wrap to the first frame after the last; otherwise stop on the last.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>True while frames advance.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>Index of the frame shown.</summary>
    public int Frame { get; private set; }

    /// <summary>The frames in use.</summary>
    public IReadOnlyList<Sprite> Frames => _frames;

    /// <summary>The renderer animated.</summary>
    public SpriteRenderer? Renderer
    {
        get => _renderer ??= GetComponent<SpriteRenderer>();
        set => _renderer = value;
    }

    /// <summary>Uses another list of frames; from its first frame unless <paramref name="restart"/> is false (then the index carries on, wrapped).</summary>
    public void SetFrames(IReadOnlyList<Sprite> frames, bool restart = true)
    {
        ArgumentNullException.ThrowIfNull(frames);
        if (ReferenceEquals(frames, _frames) && !restart) return;
        _frames = frames;
        if (restart) { Frame = 0; _clock = 0f; IsPlaying = true; }
        else if (frames.Count > 0) Frame %= frames.Count;
        else Frame = 0;
        Show();
    }

    /// <summary>Starts from the first frame.</summary>
    public void Restart()
    {
        Frame = 0;
        _clock = 0f;
        IsPlaying = true;
        Show();
    }

    /// <summary>Carries on advancing.</summary>
    public void Play() => IsPlaying = true;

    /// <summary>Holds the current frame.</summary>
    public void Stop() => IsPlaying = false;

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (!IsPlaying || _frames.Count == 0 || FramesPerSecond <= 0f) return;
        _clock += GameTime.DeltaTime * FramesPerSecond;
        if (_clock < 1f) return;
        int steps = (int)_clock;
        _clock -= steps;
        int next = Frame + steps;
        if (next >= _frames.Count)
        {
            if (Loop) next %= _frames.Count;
            else { next = _frames.Count - 1; IsPlaying = false; }
        }
        Frame = next;
        Show();
    }

    private void Show()
    {
        if (_frames.Count > 0 && Renderer is { } renderer) renderer.Sprite = _frames[Frame];
    }
}
