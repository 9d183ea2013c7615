using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;

namespace Characters.Death;

/// <summary>A burst of bones: when it starts, each particle flies off along the burst's facing, spread by a random
/// angle, lands, lies a while and shrinks away; the burst and its particles are gone once every particle has had its
/// time. A burst with no sprites makes no particles.</summary>
public sealed class OnDeathEffectController : Component
{
    private float _lifeTimeTimer;

    /// <summary>The bone sprites, one picked at random per particle.</summary>
    public List<Sprite> Sprites { get; } = new();

    /// <summary>The largest turn, in degrees either way, of a particle from the burst's facing.</summary>
    public float SpreadingAngle { get; set; } = 90f;

    /// <summary>Seconds a particle flying the full range takes.</summary>
    public float FlyTime { get; set; } = 1f;

    /// <summary>Seconds a particle lives.</summary>
    public float LifeTime { get; set; } = 1f;

    /// <summary>The least and largest flight distance.</summary>
    public Vector2 Range { get; set; } = new(0f, 1f);

    /// <summary>The least and largest particle scale.</summary>
    public Vector2 Scale { get; set; } = new(6f, 15f);

    /// <summary>How many particles fly.</summary>
    public float Particles { get; set; } = 6f;

    /// <summary>The ease of the flight and the shrink.</summary>
    public Ease EaseType { get; set; } = Ease.Linear;

    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; } = 1;

    /// <summary>The sorting layer of the particles.</summary>
    public int SortingLayerId { get; set; }

    /// <summary>Depth gained per unit of flight.</summary>
    public float ZOffset { get; set; } = -0.1f;

    protected override void Start()
    {
        if (Sprites.Count == 0)
            return;
        var origin = Transform.Position;
        Vector2 facing = Transform.Right;
        for (int i = 0; i < Particles; i++)
            Launch(origin, facing);
    }

    private void Launch(Vector3 origin, Vector2 facing)
    {
        var particle = new GameObject("Bone", Transform);
        particle.Transform.Position = origin;
        Vector2 direction = facing.RotateDegrees(GameRandom.Range(-SpreadingAngle, SpreadingAngle));
        particle.Transform.Right = direction;
        float distance = GameRandom.Range(Range.X, Range.Y);
        float scale = GameRandom.Range(Scale.X, Scale.Y);
        particle.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = particle.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites[GameRandom.Range(0, Sprites.Count)];
        renderer.Color = Color;
        renderer.SortingLayerId = SortingLayerId;
        renderer.SortingOrder = SortingOrder;

        float duration = FlightDuration(distance);
        var target = origin + new Vector3(direction * distance, distance * ZOffset);
        Tween.Sequence()
            .Append(particle.Transform.MoveTo(target, duration).SetEase(EaseType))
            .AppendInterval(MathF.Max(0f, LifeTime - 2f * duration))
            .Append(particle.Transform.ScaleTo(Vector3.Zero, duration).SetEase(EaseType))
            .SetLink(particle);
    }

    /// <summary>The seconds a particle takes to fly <paramref name="distance"/>: its share of the range times the fly
    /// time (0 when the range is empty).</summary>
    public float FlightDuration(float distance)
    {
        float span = Range.Y - Range.X;
        float share = span > 0f ? Math.Clamp((distance - Range.X) / span, 0f, 1f) : 0f;
        return share * FlyTime;
    }

    protected override void Update()
    {
        _lifeTimeTimer += GameTime.DeltaTime;
        if (_lifeTimeTimer > LifeTime + FlyTime)
            GameObject.Destroy();
    }
}
