using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Tasks;
using Engine.Time;

namespace Systems.Velocity;

/// <summary>A character's simple circular body: velocity with damping, a cheap bounce against other bodies found by one
/// short circle cast per frame, and a push-out from solid tiles at most every <see cref="StaticResolveCooldown"/>.</summary>
public sealed class VelocityController : Component, IVelocityController
{
    /// <summary>Seconds between two tile push-outs while the body keeps touching tiles.</summary>
    public const float StaticResolveCooldown = 0.25f;

    private const int MaxPushOutPasses = 15;
    private const float CastDistance = 0.1f;

    // The cast hits are read completely inside one step before anything else queries, so all bodies share one buffer.
    private static readonly RaycastHit2D[] CastHits = new RaycastHit2D[150];

    private Vector2 _velocity;
    private Vector2 _prevPosition;
    private float _staticResolveTimer;
    private FrameStage _playerLoopTiming = FrameStage.Update;
    private bool _loopRunning;

    /// <summary>Share of the computed impulse the body takes.</summary>
    public float BouncinessSetting { get; set; } = 0.2f;

    /// <summary>Body radius in world units.</summary>
    public float BaseRadius { get; set; } = 0.5f;

    /// <summary>Layers the bounce cast looks at.</summary>
    public LayerMask CollideWith { get; set; }

    /// <summary>Velocity decay rate per second.</summary>
    public float Damping { get; set; }

    /// <summary>The frame phase the body steps in, once a frame: <see cref="FrameStage.Update"/> (with the component
    /// updates), <see cref="FrameStage.LateUpdate"/> (with the late updates), or <see cref="FrameStage.AfterUpdate"/> and
    /// <see cref="FrameStage.EndOfFrame"/> (in their frame-wait passes, through the body's own loop). The input and render
    /// phases take no game work.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The phase is <see cref="FrameStage.Input"/> or
    /// <see cref="FrameStage.Render"/>.</exception>
    public FrameStage PlayerLoopTiming
    {
        get => _playerLoopTiming;
        set
        {
            if (value is FrameStage.Input or FrameStage.Render)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body steps in Update, LateUpdate, AfterUpdate or EndOfFrame.");
            _playerLoopTiming = value;
            if (IsLatePhase(value) && !_loopRunning && IsAlive)
            {
                _loopRunning = true;
                RunLatePhaseLoopAsync(DestroyCancellationToken).Forget();
            }
        }
    }

    /// <summary>Extra radius added by other code (an enemy's view range, the worm).</summary>
    public float AdditionalRadius { get; set; }

    private float _mass = 1f;

    public Vector2 Velocity => _velocity;
    public float Mass => _mass;
    public float Bounciness => BouncinessSetting;
    public float Radius => BaseRadius + AdditionalRadius;
    public bool IsStatic => TemporaryStatic;
    public bool TemporaryStatic { get; set; }

    /// <summary>Position at the start of the last step.</summary>
    public Vector2 PreviousPosition => _prevPosition;

    /// <summary>Changes the mass (statuses and scripted actions change it and restore it).</summary>
    public void ChangeMass(float mass) => _mass = mass;

    public void AddForce(Vector2 force) => _velocity += force / _mass;

    /// <summary>Stops the body at once.</summary>
    public void Stop() => _velocity = Vector2.Zero;

    protected override void OnEnable() => _velocity = Vector2.Zero;

    protected override void Update()
    {
        if (_playerLoopTiming == FrameStage.Update)
            Step(GameTime.DeltaTime);
    }

    protected override void LateUpdate()
    {
        if (_playerLoopTiming == FrameStage.LateUpdate)
            Step(GameTime.DeltaTime);
    }

    private static bool IsLatePhase(FrameStage stage) => stage is FrameStage.AfterUpdate or FrameStage.EndOfFrame;

    // The phases without component hooks: one step a frame in their frame-wait pass, until the object is destroyed or
    // the body goes back to a phase with a hook.
    private async Task RunLatePhaseLoopAsync(CancellationToken token)
    {
        try
        {
            while (IsLatePhase(_playerLoopTiming) && !token.IsCancellationRequested)
            {
                await Wait.NextFrame(_playerLoopTiming, token);
                if (IsLatePhase(_playerLoopTiming))
                    Step(GameTime.DeltaTime);
            }
        }
        finally
        {
            _loopRunning = false;
        }
    }

    /// <summary>One step of the body over <paramref name="deltaTime"/> scaled seconds.</summary>
    public void Step(float deltaTime)
    {
        if (GameTime.TimeScale == 0f || !IsActiveAndEnabled)
            return;
        if (TemporaryStatic)
        {
            _velocity = Vector2.Zero;
            return;
        }

        _staticResolveTimer += deltaTime;
        var transform = Transform;
        Vector3 position3 = transform.Position;
        _prevPosition = new Vector2(position3.X, position3.Y);

        _velocity = BodyMath.Damp(_velocity, Damping, deltaTime);
        var position = new Vector2(position3.X + _velocity.X * deltaTime, position3.Y + _velocity.Y * deltaTime);

        float radius = Radius;
        Vector2 direction = BodyMath.Direction(_velocity);
        int hitCount = Physics2D.CircleCast(position, radius, direction, CastDistance, CastHits, CollideWith);

        if (_staticResolveTimer > StaticResolveCooldown)
        {
            var field = SolidTiles.Field;
            for (int pass = 0; pass < MaxPushOutPasses; pass++)
            {
                if (!BodyMath.PushOutOnce(field, ref position, radius))
                    break;
                _staticResolveTimer = 0f;
            }
        }

        transform.Position = new Vector3(position.X, position.Y, position3.Z);

        for (int i = 0; i < hitCount; i++)
        {
            ref readonly RaycastHit2D hit = ref CastHits[i];
            var collider = hit.Collider;
            if (collider is null || collider.GameObject == GameObject)
                continue;
            var other = collider.GetCachedComponent<IVelocityController>();
            if (other is null || ReferenceEquals(other, this))
                continue;
            Vector2 impulse = BodyMath.BounceImpulse(hit.Normal, _velocity, hit.Distance, radius);
            _velocity += impulse * BouncinessSetting / _mass;
            if (!other.IsStatic)
                other.AddForce(-impulse * other.Bounciness);
        }
        Array.Clear(CastHits, 0, hitCount);
    }
}
