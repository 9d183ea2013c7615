using System.Numerics;
using Engine.Physics;
using Engine.Time;
using Systems.Hit;
using Systems.Velocity;
using Systems.Weapons.Bullets;
using Systems.Upgrades;

namespace Systems.Bullets;

/// <summary>Every live bullet, moved once per frame by the composition root. Bullets registered during a step wait for
/// the next one; a bullet that leaves during a step leaves a hole that is closed after the step, so every other bullet
/// still takes its step exactly once.</summary>
public sealed class BulletsSystem
{
    private const float SpiralTurnRate = 65f;

    private static BulletsSystem? _instance;

    private readonly List<BaseBullet?> _bullets = new(2048);
    private readonly Queue<BaseBullet> _newBullets = new(256);
    private readonly Queue<HashSet<int>> _hittedEnemiesQueue = new(256);
    private bool _stepping;
    private bool _hasHoles;
    private int _liveCount;

    /// <summary>The bullets' own hit buffer: a bullet's hit loop calls the damage callback, which may start effects that
    /// query too, so bullets never share their buffer with anyone else.</summary>
    internal static readonly Collider2D[] HitBuffer = new Collider2D[150];

    /// <summary>Builds the system and publishes it.</summary>
    public BulletsSystem() => _instance = this;

    /// <summary>The published system.</summary>
    public static BulletsSystem? Instance => _instance;

    /// <summary>Live bullets.</summary>
    public static int LiveCount => _instance?._liveCount ?? 0;

    /// <summary>Bullets waiting for the next step.</summary>
    public static int QueuedCount => _instance?._newBullets.Count ?? 0;

    /// <summary>Where the player stands (the spiral turns around it); the player character writes it.</summary>
    public static Vector2 PlayerPosition { get; set; }

    /// <summary>Queues <paramref name="bullet"/> for the next step with a fresh hit set.</summary>
    public static void AddBullet(BaseBullet bullet)
    {
        var system = _instance ?? new BulletsSystem();
        if (bullet.SystemState != BulletSystemState.None)
            return;
        if (!system._hittedEnemiesQueue.TryDequeue(out var hits))
            hits = new HashSet<int>(10);
        hits.Clear();
        bullet.HittedEnemies = hits;
        bullet.SystemState = BulletSystemState.Queued;
        system._newBullets.Enqueue(bullet);
    }

    /// <summary>Takes <paramref name="bullet"/> out, live or still queued; nothing when it is in neither.</summary>
    public static void RemoveBullet(BaseBullet bullet)
    {
        var system = _instance;
        if (system is null)
            return;
        switch (bullet.SystemState)
        {
            case BulletSystemState.Queued:
                // Left in the queue; admission skips it.
                bullet.SystemState = BulletSystemState.None;
                break;
            case BulletSystemState.Live:
                int index = bullet.SystemIndex;
                if ((uint)index < (uint)system._bullets.Count && ReferenceEquals(system._bullets[index], bullet))
                {
                    system._bullets[index] = null;
                    system._hasHoles = true;
                    system._liveCount--;
                }
                bullet.SystemState = BulletSystemState.None;
                if (bullet.HittedEnemies is { } set)
                    system._hittedEnemiesQueue.Enqueue(set);
                if (!system._stepping)
                    system.Compact();
                break;
        }
    }

    /// <summary>Empties the queue and the live list.</summary>
    public static void Clear()
    {
        var system = _instance;
        if (system is null)
            return;
        foreach (var bullet in system._newBullets)
            bullet.SystemState = BulletSystemState.None;
        foreach (var bullet in system._bullets)
            if (bullet is not null)
                bullet.SystemState = BulletSystemState.None;
        system._newBullets.Clear();
        system._bullets.Clear();
        system._liveCount = 0;
        system._hasHoles = false;
    }

    /// <summary>The per-frame step with the frame's scaled time.</summary>
    public void Update() => Step(GameTime.DeltaTime);

    /// <summary>One step of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        while (_newBullets.TryDequeue(out var bullet))
        {
            if (bullet.SystemState != BulletSystemState.Queued || !bullet.IsAlive)
            {
                if (bullet.SystemState == BulletSystemState.Queued)
                    bullet.SystemState = BulletSystemState.None;
                continue;
            }
            bullet.SystemState = BulletSystemState.Live;
            bullet.SystemIndex = _bullets.Count;
            _bullets.Add(bullet);
            _liveCount++;
        }

        Vector2 player = PlayerPosition;
        float turn = Math.Clamp(deltaTime * SpiralTurnRate, 0f, 1f);
        bool spiral = UpgradesDataContainer.SpecialUpgradesTypes.Contains(SpecialUpgradesType.SpiralBullets);

        _stepping = true;
        try
        {
            int count = _bullets.Count;
            for (int i = 0; i < count; i++)
            {
                var bullet = _bullets[i];
                if (bullet is null)
                    continue;
                if (!bullet.IsAlive)
                {
                    RemoveBullet(bullet);
                    continue;
                }
                bullet.Step(deltaTime, spiral, player, turn);
            }
        }
        finally
        {
            _stepping = false;
        }
        Compact();
    }

    private void Compact()
    {
        if (!_hasHoles)
            return;
        int write = 0;
        for (int read = 0; read < _bullets.Count; read++)
        {
            var bullet = _bullets[read];
            if (bullet is null)
                continue;
            bullet.SystemIndex = write;
            _bullets[write++] = bullet;
        }
        _bullets.RemoveRange(write, _bullets.Count - write);
        _hasHoles = false;
    }

    internal static void Reset() => _instance = null;

    internal static Vector2 SpiralDirection(Vector2 velocity, Vector2 bulletPosition, Vector2 player, float turn)
    {
        Vector2 r = BodyMath.Direction(bulletPosition - player);
        var tangent = new Vector2(-r.Y, r.X);
        return BodyMath.Direction(velocity + turn * (tangent - velocity));
    }
}
