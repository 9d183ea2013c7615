using System.Numerics;
using Engine.Maths;
using Engine.Randomness;
using Engine.Time;

namespace Engine.Rendering;

/// <summary>
/// Emits and draws simple particles in world space: bursts and a steady rate over cycles of <see cref="Duration"/>
/// seconds (repeating when <see cref="Loop"/>), each particle flying from the object in a cone around its right axis
/// with a start speed, size, colour and lifetime, pulled by <see cref="Gravity"/>. Particles live in a fixed pool of
/// <see cref="MaxParticles"/>; nothing is allocated while playing. Random values come from <see cref="GameRandom"/>.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
    }

    private readonly List<ParticleBurst> _bursts = new();
    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private int _maxParticles = 1000;
    private float _time;
    private float _rateCarry;
    private int _nextBurst;
    private bool _emitting;
    private bool _playPending;

    // Tolerance for float time sums, so ten steps of 0.1 s end a one-second cycle.
    private const float TimeEpsilon = 1e-5f;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Start a new cycle when one ends; otherwise stop emitting after the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Start playing when enabled (at the first update after, so settings made right after adding apply).</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles per second emitted steadily while playing.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Bursts of each cycle (edit the list before or while playing).</summary>
    public List<ParticleBurst> Bursts => _bursts;

    /// <summary>Seconds a particle lives.</summary>
    public ParticleRange StartLifetime { get; set; } = 1f;

    /// <summary>World units per second a particle leaves with.</summary>
    public ParticleRange StartSpeed { get; set; } = 3f;

    /// <summary>Width and height of a particle in world units.</summary>
    public ParticleRange StartSize { get; set; } = 0.2f;

    /// <summary>Colour of a new particle.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Size at the end of a particle's life relative to its start size (1 keeps the size).</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Fade particles out toward the end of their life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Full width in degrees of the cone particles leave in, around the object's right axis (360: all round).</summary>
    public float SpreadAngle { get; set; } = 360f;

    /// <summary>Particles start anywhere within this distance of the object.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Picture of a particle; a plain square without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Size of the particle pool; particles beyond it are not emitted.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _maxParticles = value;
            if (_particles.Length > 0 && _particles.Length != value)
            {
                Array.Resize(ref _particles, value);
                _count = Math.Min(_count, value);
            }
        }
    }

    /// <summary>True while emitting (a stopped system still shows its particles until they die).</summary>
    public bool IsPlaying => _emitting;

    /// <summary>True while emitting or while particles are alive.</summary>
    public bool IsActive => _emitting || _count > 0;

    /// <summary>Particles alive.</summary>
    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>Starts (or restarts) emission from the beginning of a cycle.</summary>
    public void Play()
    {
        _playPending = false;
        _emitting = true;
        _time = 0f;
        _rateCarry = 0f;
        _nextBurst = 0;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the living particles go too.</summary>
    public void Stop(bool clear = false)
    {
        _playPending = false;
        _emitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every living particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        if (_particles.Length != _maxParticles) _particles = new Particle[_maxParticles];
        var origin = Transform.Position2D;
        var right = Transform.Right;
        float baseAngle = MathF.Atan2(right.Y, right.X);
        float spread = Math.Clamp(SpreadAngle, 0f, 360f) * Mathx.Deg2Rad;
        for (int i = 0; i < count && _count < _particles.Length; i++)
        {
            float angle = baseAngle + (GameRandom.Value - 0.5f) * spread;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var offset = ShapeRadius > 0f ? GameRandom.InsideUnitCircle * ShapeRadius : Vector2.Zero;
            _particles[_count++] = new Particle
            {
                Position = origin + offset,
                Velocity = direction * StartSpeed.At(GameRandom.Value),
                Lifetime = MathF.Max(1e-4f, StartLifetime.At(GameRandom.Value)),
                Size = StartSize.At(GameRandom.Value),
            };
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        base.OnEnable();
        _playPending = true;
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (_playPending)
        {
            _playPending = false;
            if (PlayOnEnable) Play();
        }
        float dt = GameTime.DeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (_emitting) Advance(dt);
    }

    private void Advance(float dt)
    {
        float duration = MathF.Max(Duration, 1e-3f);
        float remaining = dt;
        while (_emitting && remaining > 0f)
        {
            float step = MathF.Max(0f, MathF.Min(remaining, duration - _time));
            float end = _time + step;
            while (_nextBurst < _bursts.Count && _bursts[_nextBurst].Time <= end)
            {
                if (_bursts[_nextBurst].Time >= _time) Emit(_bursts[_nextBurst].Count);
                _nextBurst++;
            }
            _rateCarry += RateOverTime * step;
            int whole = (int)(_rateCarry + TimeEpsilon);
            if (whole > 0) { Emit(whole); _rateCarry -= whole; }
            _time = end;
            remaining -= step;
            if (_time >= duration - TimeEpsilon)
            {
                if (Loop) { _time = 0f; _nextBurst = 0; }
                else _emitting = false;
            }
        }
    }

    private void Simulate(float dt)
    {
        var gravity = Gravity * dt;
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
        }
    }

    /// <inheritdoc />
    public override bool TryGetBounds(out Rect bounds)
    {
        if (_count == 0) { bounds = default; return false; }
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue, size = 0f;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            minX = MathF.Min(minX, p.Position.X); maxX = MathF.Max(maxX, p.Position.X);
            minY = MathF.Min(minY, p.Position.Y); maxY = MathF.Max(maxY, p.Position.Y);
            size = MathF.Max(size, p.Size * MathF.Max(1f, EndSizeScale));
        }
        float pad = size * 0.5f;
        bounds = new Rect(minX - pad, minY - pad, maxX - minX + size, maxY - minY + size);
        return true;
    }

    internal override void Draw(RenderContext context)
    {
        if (_count == 0) return;
        var state = ResolveMaterial(out var factor);
        var sprite = Sprite;
        var handle = (MainTextureOverride() ?? sprite?.Texture)?.Handle ?? TextureHandle.None;
        Vector2 uvMin = sprite?.UvMin ?? Vector2.Zero, uvMax = sprite?.UvMax ?? Vector2.One;
        var baseColor = StartColor * factor;
        float ppu = context.PixelsPerUnit;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            float life = p.Age / p.Lifetime;
            float half = p.Size * Mathx.LerpUnclamped(1f, EndSizeScale, life) * 0.5f * ppu;
            var c = FadeOut ? baseColor.WithAlpha(baseColor.A * (1f - life)) : baseColor;
            var rgba = Material.ToRgba(c);
            var center = context.ToScreen(p.Position.X, p.Position.Y);
            context.Batcher.Add(handle, state,
                new QuadVertex(center + new Vector2(-half, -half), uvMin, rgba),
                new QuadVertex(center + new Vector2(half, -half), new Vector2(uvMax.X, uvMin.Y), rgba),
                new QuadVertex(center + new Vector2(half, half), uvMax, rgba),
                new QuadVertex(center + new Vector2(-half, half), new Vector2(uvMin.X, uvMax.Y), rgba));
        }
    }
}
