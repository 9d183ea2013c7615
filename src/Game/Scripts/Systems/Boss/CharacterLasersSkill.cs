using Engine.Objects;
using Engine.Randomness;
using Engine.Time;
using Systems.Audio;
using Systems.Statuses;

namespace Systems.Boss;

/// <summary>Beams around the boss: each use lights each of its lasers on its own chance, charges them, then sweeps
/// them around the boss for the skill's duration at a speed shaped by the rotation curve. The lasers go out when the
/// use ends or the boss dies.</summary>
public sealed class CharacterLasersSkill : BaseCharacterSkill
{
    private float _previousRotation;
    private float _timer;

    /// <summary>Carries the lasers; turned in the world, whatever the boss's own turn.</summary>
    public Transform? LasersContainer { get; set; }

    /// <summary>Seconds the lasers fire.</summary>
    public float Duration { get; set; } = 1.5f;

    /// <summary>Degrees per second at a curve value of 1.</summary>
    public float RotationSpeed { get; set; } = 60f;

    /// <summary>The chance (0 to 1) of each laser to fire in a use.</summary>
    public float ChancePerLaser { get; set; } = 0.6f;

    /// <summary>The sweep's speed over the use's share of the duration.</summary>
    public Engine.Maths.AnimationCurve RotationCurve { get; set; } = Engine.Maths.AnimationCurve.Constant(0f, 1f, 1f);

    public List<LaserView> LaserViews { get; } = new();

    /// <summary>Played when a use lights at least one laser.</summary>
    public AudioData? UseAudioData { get; set; }

    protected override void Start()
    {
        if (LasersContainer != null)
            _previousRotation = LasersContainer.Angle;
    }

    protected override void UseSkill()
    {
        _timer = -BeforeUseDelay;
        bool lit = false;
        foreach (var laser in LaserViews)
        {
            if (GameRandom.Value < ChancePerLaser)
            {
                laser.ActivateLaser(Duration, BeforeUseDelay);
                lit = true;
            }
        }
        if (lit)
            AudioSystem.PlayAudio(UseAudioData);
    }

    protected override void ProcessingUpdate()
    {
        if (LasersContainer is not { } container)
            return;
        float share = Duration > 0f ? Timer / Duration : 1f;
        container.Angle = _previousRotation + RotationCurve.Evaluate(share) * RotationSpeed * GameTime.DeltaTime;
        _previousRotation = container.Angle;
    }

    protected override void LateUpdate()
    {
        if (Has(StatusType.Dead))
            DeactivateAll();
        if (LasersContainer != null)
            _previousRotation = LasersContainer.Angle;
        if (!Processing)
            return;
        _timer += GameTime.DeltaTime;
        if (_timer >= Duration)
            ProcessStop();
    }

    public override void ProcessStop()
    {
        base.ProcessStop();
        DeactivateAll();
    }

    private void DeactivateAll()
    {
        foreach (var laser in LaserViews)
            if (laser.IsAlive && laser.IsActive)
                laser.DeactivateLaser();
    }
}
