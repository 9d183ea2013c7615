using System.Numerics;
using Characters;
using Containers;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Tasks;
using Engine.Time;
using Engine.Tweens;
using Pools.Scope;
using Systems.Audio;
using Systems.Damage;
using Systems.Health;
using Systems.Statuses;
using Systems.Velocity;

namespace Systems.Boss;

/// <summary>Volleys of slow boss bullets in patterns that take turns, one pattern per use. Each bullet flies on its
/// own, hits the first thing with hit points it touches and ends. A use runs on its own token: stopping the skill (a
/// blocking status, death) ends its volleys, and a dead boss fires nothing more.</summary>
public sealed class CharacterBulletsSkill : BaseCharacterSkill
{
    /// <summary>The damage of one boss bullet.</summary>
    public const float BulletDamage = 100f;

    /// <summary>Seconds a bullet takes to shrink away after it ends.</summary>
    public const float ShrinkTime = 0.1f;

    private readonly Queue<BossShootData> _shootDatasQueue = new();
    private CancellationTokenSource? _useSource;
    private bool _firing;

    /// <summary>The push of a hit along the bullet's direction.</summary>
    public float PushForce { get; set; } = 1.5f;

    /// <summary>Units per second.</summary>
    public float BulletsSpeed { get; set; } = 1f;

    /// <summary>The bullets' radius at a pattern's first volley (y) and the radius the later volleys shrink toward (x).</summary>
    public Vector2 BulletsRadius { get; set; } = new(0.6f, 2f);

    /// <summary>Seconds a bullet flies.</summary>
    public float BulletLifeTime { get; set; } = 4f;

    /// <summary>What the bullets hit.</summary>
    public LayerMask CanHitLayers { get; set; }

    /// <summary>The bullet object, one unit across at scale 1.</summary>
    public Template? BulletPrefab { get; set; }

    /// <summary>The patterns in their turn order.</summary>
    public List<BossShootData> ShootDatas { get; } = new();

    /// <summary>Played with every volley.</summary>
    public AudioData? ShootAudioData { get; set; }

    /// <summary>The patterns in the order they come next.</summary>
    public IReadOnlyCollection<BossShootData> Queue => _shootDatasQueue;

    protected override void Start()
    {
        _shootDatasQueue.Clear();
        foreach (var data in ShootDatas)
            _shootDatasQueue.Enqueue(data);
    }

    protected override void UseSkill()
    {
        // A boss without patterns has nothing to fire: the use ends on its first frame.
        if (_shootDatasQueue.Count == 0)
            return;
        _useSource?.Dispose();
        _useSource = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        ShootAsync(_useSource.Token).Forget();
    }

    public override void ProcessStop()
    {
        _useSource?.Cancel();
        base.ProcessStop();
    }

    protected override void ProcessingUpdate()
    {
        if (!_firing)
            ProcessStop();
    }

    protected override void OnDestroy() => _useSource?.Dispose();

    /// <summary>The radius of a volley at <paramref name="t"/>: 1 for the first volley, falling toward 0.</summary>
    public static float RadiusAt(Vector2 radii, float t) => radii.X + Mathx.Clamp01(t) * (radii.Y - radii.X);

    /// <summary>Writes the directions of one volley of <paramref name="type"/> into <paramref name="directions"/> and
    /// returns how many there are. <paramref name="toPlayer"/> is the unit direction to the player,
    /// <paramref name="value"/> the pattern value and <paramref name="time"/> the game clock in seconds.</summary>
    /// <exception cref="ArgumentOutOfRangeException">An unknown pattern.</exception>
    public static int VolleyDirections(BossShootType type, Vector2 toPlayer, float value, double time, List<Vector2> directions)
    {
        directions.Clear();
        switch (type)
        {
            case BossShootType.EveryDirection:
                float turn = (float)(time % 360.0);
                for (int i = 0; i < value; i++)
                    directions.Add(FromRadians(MathF.Tau / value * i + turn));
                break;
            case BossShootType.ToTargetSineWave:
                float swing = MathF.PI / 4f * MathF.Sin((float)(2.0 * value * Math.PI * time) + 5f * Mathx.Deg2Rad);
                directions.Add(FromRadians(MathF.Atan2(toPlayer.Y, toPlayer.X) + swing));
                break;
            case BossShootType.ToTargetSplit:
                for (int i = 1; value > i - 1; i++)
                    directions.Add(toPlayer.RotateDegrees(-90f + 180f * Mathx.Clamp01(i / value) - 90f / value));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "No such boss bullet pattern.");
        }
        return directions.Count;
    }

    private static Vector2 FromRadians(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    private async Task ShootAsync(CancellationToken token)
    {
        var pattern = _shootDatasQueue.Dequeue();
        _firing = true;
        try
        {
            await Wait.Seconds(BeforeUseDelay, token);
            for (int k = 0; k < pattern.Shoots; k++)
            {
                if (Has(StatusType.Dead))
                    break;
                FireVolley(pattern, 1f - k / (float)pattern.Shoots);
                await Wait.Seconds(pattern.DelayBetweenShots, token);
            }
        }
        finally
        {
            // The pattern takes its turn again later, also when the use was cut short.
            _shootDatasQueue.Enqueue(pattern);
            _firing = false;
        }
        ProcessStop();
    }

    private void FireVolley(BossShootData pattern, float t)
    {
        AudioSystem.PlayAudio(ShootAudioData);
        if (BulletPrefab is not { } prefab)
            return;
        float radius = RadiusAt(BulletsRadius, t);
        Vector3 origin = Transform.Position;
        Vector3 player = PlayerProxy.Position;
        Vector2 toPlayer = BodyMath.Direction(new Vector2(player.X - origin.X, player.Y - origin.Y));
        var directions = PoolUtility.PullList<Vector2>();
        VolleyDirections(pattern.Type, toPlayer, pattern.CustomValue, GameTime.Time, directions);
        foreach (var direction in directions)
        {
            var bullet = prefab.Instantiate(origin, direction.AngleDegrees());
            bullet.Transform.LocalScale = new Vector3(radius * 2f, radius * 2f, 1f);
            FlyAsync(bullet, direction, radius).Forget();
        }
        directions.Clear();
        PoolUtility.PushList(directions);
    }

    // One bullet: it lives on its own (the boss may die or stop meanwhile) and ends with its object.
    private async Task FlyAsync(GameObject bullet, Vector2 direction, float radius)
    {
        var token = bullet.DestroyCancellationToken;
        var transform = bullet.Transform;
        float speed = BulletsSpeed, lifeTime = BulletLifeTime, push = PushForce;
        var mask = CanHitLayers;
        float age = 0f;
        while (age < lifeTime)
        {
            await Wait.NextFrame(FrameStage.Update, token);
            float deltaTime = GameTime.DeltaTime;
            age += deltaTime;
            Vector2 position = transform.Position2D + direction * speed * deltaTime;
            transform.Position = new Vector3(position, transform.Position.Z);
            if (TryHit(position, radius, mask, new DamageInfo(BulletDamage, direction * push, false, DamageSourceType.Enemy)))
                break;
        }
        await transform.ScaleTo(0f, ShrinkTime).SetLink(bullet).AsTask(token);
        bullet.Destroy();
    }

    /// <summary>Tests a circle against <paramref name="mask"/>; the first collider found with hit points takes
    /// <paramref name="hit"/>, and only that one.</summary>
    public static bool TryHit(Vector2 position, float radius, LayerMask mask, DamageInfo hit)
    {
        var colliders = PhysicsArrayContainer.Colliders;
        int count = Physics2D.OverlapCircle(position, radius, colliders, mask);
        bool hitOne = false;
        for (int i = 0; i < count && !hitOne; i++)
        {
            if (colliders[i].GetCachedComponent<IHealthController>() is not { } health)
                continue;
            health.TakeDamage(hit);
            hitOne = true;
        }
        Array.Clear(colliders, 0, count);
        return hitOne;
    }
}
