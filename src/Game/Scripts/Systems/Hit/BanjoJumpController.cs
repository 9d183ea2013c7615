using System.Numerics;
using Containers;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Systems.Damage;
using Systems.Health;
using Systems.Stats;

namespace Systems.Hit;

/// <summary>The chain strike: from the enemy a hit came from, strikes fly to the farthest enemies around it (the first
/// always, each further one on the chain chance, up to the split count). Each strike draws a streak that reaches its
/// target over <see cref="Duration"/> seconds, hurts it, and on the chain chance jumps on from there to the farthest
/// enemy not yet struck, which is hurt at once and, when it survives, struck again by a strike of half the damage.
/// A strike does nothing when no jumps are left, its damage is below 1 or its target is already dead. The chain ends
/// when every strike has ended.</summary>
public sealed class BanjoJumpController : PooledHitEffect
{
    private const float RangeFactor = 3f;
    private const float MinDamage = 1f;

    /// <summary>One flying strike. A strike that jumped on waits for its follower before its streak goes.</summary>
    private sealed class Hop
    {
        public Vector2 From;
        public IHealthController To = null!;
        public Vector2 LastTargetPosition;
        public int JumpsLeft;
        public float Size;
        public float Damage;
        public float Time;
        public LineRenderer? Line;
        public Hop? Follower;
        public bool Ended;
    }

    private readonly List<IHealthController> _targets = new(32);
    private readonly List<Hop> _hops = new(16);
    private readonly Stack<Hop> _idleHops = new();
    private readonly Stack<LineRenderer> _idleLines = new();

    /// <summary>Where the streak's tail is, as a share of the way to its head, by the share of <see cref="Duration"/> gone.</summary>
    public AnimationCurve StartPointForwardCurve { get; set; } = AnimationCurve.Constant(0f, 1f, 0f);

    /// <summary>Seconds a strike flies.</summary>
    public float Duration { get; set; } = 0.4f;

    /// <summary>The layers it strikes.</summary>
    public LayerMask EnemyLayerMask { get; set; }

    /// <summary>The streak of one strike.</summary>
    public Template? LineRendererPrefab { get; set; }

    /// <summary>Everything the current chain has struck or chosen, the enemy it came from first.</summary>
    public IReadOnlyList<IHealthController> Targets => _targets;

    /// <summary>Streaks drawn right now.</summary>
    public int LinesShown { get; private set; }

    /// <inheritdoc />
    protected override void Begin(IHealthController? fromEnemy, Vector3 position, Vector3 moveForce, float damage)
    {
        _targets.Clear();
        if (fromEnemy is null)
            return;
        float size = StatsContainer.GetStatValue(StatType.DamageAreaRange) * RangeFactor;
        float hopDamage = StatsContainer.GetStatValue(StatType.BulletDamage) * StatsContainer.GetStatValue(StatType.BanjoStrikesDamage) / 100f;
        int jumps = (int)StatsContainer.GetStatValue(StatType.BanjoStrikes);
        float splits = StatsContainer.GetStatValue(StatType.BanjoSplits);
        float chance = StatsContainer.GetStatValue(StatType.BanjoChance);
        _targets.Add(fromEnemy);
        Vector2 origin = fromEnemy.Transform.Position2D;
        var buffer = PhysicsArrayContainer.Colliders;
        int count = Physics2D.OverlapCircle(origin, size, buffer, EnemyLayerMask);
        var ordered = HitProcessor.OrderByDistance(origin, buffer, count);
        int started = 0;
        for (int i = 0; i < ordered.Count; i++)
        {
            var candidate = ordered[i].Enemy;
            if (_targets.Contains(candidate))
                continue;
            if (started >= splits)
                break;
            if (started > 0 && !HitProcessor.CheckRandomChance(chance))
                continue;
            _targets.Add(candidate);
            StartHop(origin, candidate, jumps, size, hopDamage);
            started++;
        }
    }

    /// <inheritdoc />
    protected override bool Step(float deltaTime)
    {
        // Strikes started during this pass (followers) take their first step in it too.
        for (int i = 0; i < _hops.Count; i++)
        {
            var hop = _hops[i];
            if (!hop.Ended)
                Advance(hop, deltaTime);
        }
        for (int i = 0; i < _hops.Count; i++)
        {
            if (!_hops[i].Ended)
                return false;
        }
        ReleaseHops();
        return true;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        base.OnDestroy();
        _hops.Clear();
    }

    private Hop? StartHop(Vector2 from, IHealthController to, int jumpsLeft, float size, float damage)
    {
        if (jumpsLeft == 0 || damage < MinDamage || to.IsDead)
            return null;
        var hop = _idleHops.Count > 0 ? _idleHops.Pop() : new Hop();
        hop.From = from;
        hop.To = to;
        hop.LastTargetPosition = to.Transform.Position2D;
        hop.JumpsLeft = jumpsLeft;
        hop.Size = size;
        hop.Damage = damage;
        hop.Time = 0f;
        hop.Follower = null;
        hop.Ended = false;
        hop.Line = TakeLine(from);
        _hops.Add(hop);
        return hop;
    }

    private void Advance(Hop hop, float deltaTime)
    {
        if (hop.Follower is { } follower)
        {
            if (follower.Ended)
                EndHop(hop);
            return;
        }
        bool flying = hop.Time < Duration && !hop.To.IsDead;
        if (!hop.To.IsDead)
            hop.LastTargetPosition = hop.To.Transform.Position2D;
        if (flying)
        {
            hop.Time += deltaTime;
            float t = Math.Min(hop.Time / Duration, 1f);
            Vector2 head = Vector2.Lerp(hop.From, hop.LastTargetPosition, t);
            Vector2 tail = Vector2.Lerp(hop.From, head, StartPointForwardCurve.Evaluate(t));
            SetLine(hop.Line, tail, head);
            if (hop.Time < Duration && !hop.To.IsDead)
                return;
        }
        Strike(hop);
    }

    // The strike lands (also on a target that died meanwhile), then may jump on from where the target is.
    private void Strike(Hop hop)
    {
        hop.To.TakeDamage(new DamageInfo(hop.Damage, Vector2.Zero, false, DamageSourceType.PlayerIndirect));
        Vector2 from = hop.To.IsDead ? hop.LastTargetPosition : hop.To.Transform.Position2D;
        if (HitProcessor.CheckRandomChance(StatsContainer.GetStatValue(StatType.BanjoChance)) && PickNext(from, hop.Size) is { } next)
        {
            int jumpsLeft = hop.JumpsLeft - 1;
            _targets.Add(next);
            next.TakeDamage(new DamageInfo(hop.Damage, Vector2.Zero, false, DamageSourceType.PlayerIndirect));
            if (!next.IsDead && StartHop(from, next, jumpsLeft, hop.Size, hop.Damage * 0.5f) is { } follower)
            {
                hop.Follower = follower;
                return;
            }
        }
        EndHop(hop);
    }

    // The farthest enemy within size of the point that is neither struck yet nor dead, read before anything is hurt.
    private IHealthController? PickNext(Vector2 from, float size)
    {
        var buffer = PhysicsArrayContainer.Colliders;
        int count = Physics2D.OverlapCircle(from, size, buffer, EnemyLayerMask);
        var ordered = HitProcessor.OrderByDistance(from, buffer, count);
        for (int i = 0; i < ordered.Count; i++)
        {
            var candidate = ordered[i].Enemy;
            if (!candidate.IsDead && !_targets.Contains(candidate))
                return candidate;
        }
        return null;
    }

    private void EndHop(Hop hop)
    {
        hop.Ended = true;
        if (hop.Line is { } line)
        {
            line.GameObject.SetActive(false);
            _idleLines.Push(line);
            LinesShown--;
        }
        hop.Line = null;
    }

    private void ReleaseHops()
    {
        for (int i = 0; i < _hops.Count; i++)
        {
            _hops[i].To = null!;
            _hops[i].Follower = null;
            _idleHops.Push(_hops[i]);
        }
        _hops.Clear();
    }

    // Streaks are kept under the chain and reused, so a strike makes no new objects once enough have been made.
    private LineRenderer? TakeLine(Vector2 at)
    {
        LineRenderer? line = null;
        while (_idleLines.Count > 0 && line is not { IsAlive: true })
            line = _idleLines.Pop();
        if (line is not { IsAlive: true })
        {
            if (LineRendererPrefab is null)
                return null;
            line = LineRendererPrefab.Instantiate(new Vector3(at, 0f), 0f, Transform).GetComponent<LineRenderer>();
            if (line is null)
                return null;
        }
        line.GameObject.SetActive(true);
        line.PositionCount = 2;
        SetLine(line, at, at);
        LinesShown++;
        return line;
    }

    private static void SetLine(LineRenderer? line, Vector2 tail, Vector2 head)
    {
        if (line is null)
            return;
        line.SetPosition(0, new Vector3(tail, 0f));
        line.SetPosition(1, new Vector3(head, 0f));
    }
}
