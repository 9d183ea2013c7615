using System.Numerics;
using Characters;
using Containers;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Time;
using Pools.Scope;
using Systems.Damage;
using Systems.Health;
using Systems.Hit;
using Systems.Stats;
using Systems.Upgrades;
using Systems.Velocity;

namespace Systems.Statuses;

/// <summary>The roots of a rooted character, on its root effect object, so it runs while the root does. Enabled, it
/// holds the body still and, on a won <see cref="StatType.RootChainChance"/> roll, grows thorny lines to a few
/// neighbours, roots them (they may spread further) and keeps the lines on them. With the
/// <see cref="SpecialUpgradesType.RootsShareDamage"/> upgrade every hit on the character runs along the net: each
/// linked character flashes its line and takes a hit of 1. The lines follow in the update stage, one frame wait each.</summary>
public sealed class RootChainer : Component
{
    /// <summary>Code default of the flash and of the growth, in seconds.</summary>
    public const float DefaultTime = 0.15f;

    private static readonly Dictionary<int, List<CharacterHealth>> _hitChainTargets = new();

    private readonly List<LineRenderer> _chainLines = new();
    private readonly List<StatusesController> _targets = new();
    private readonly List<(Color Start, Color End)> _lineColors = new();
    private readonly Action<float> _onTakeDamage;
    private CharacterProxy? _subscribedProxy;
    private CancellationTokenSource? _enabling;
    private RootChainer? _connectionParent;

    /// <summary>Makes the chainer with its hit listener.</summary>
    public RootChainer() => _onTakeDamage = OnTakeDamage;

    /// <summary>The flash of a line over its tint time (time and value 0 to 1).</summary>
    public AnimationCurve ChainTintCurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Seconds a line flashes before its hit lands.</summary>
    public float ChainTintTime { get; set; } = DefaultTime;

    /// <summary>Seconds the lines take to grow to their targets.</summary>
    public float ChainMoveTime { get; set; } = DefaultTime;

    /// <summary>The layers searched for neighbours.</summary>
    public LayerMask TargetLayerMask { get; set; }

    /// <summary>The character's rigid body, made static while rooted; optional.</summary>
    public Rigidbody2D? MainRigidBody2D { get; set; }

    /// <summary>The character's body, held still while rooted.</summary>
    public VelocityController? VelocityController { get; set; }

    /// <summary>The character.</summary>
    public CharacterProxy CharacterProxy { get; set; } = null!;

    /// <summary>The line objects, one per possible target; line i belongs to target i.</summary>
    public List<LineRenderer> ChainLines => _chainLines;

    /// <summary>The line made for <see cref="ChainLines"/> up to <see cref="LineCount"/> lines the first time this
    /// chainer spreads, so a crowd that never spreads carries no lines; optional.</summary>
    public Template? LineTemplate { get; set; }

    /// <summary>How many lines <see cref="LineTemplate"/> makes.</summary>
    public int LineCount { get; set; }

    /// <summary>The neighbours this chainer rooted, in the order found.</summary>
    public IReadOnlyList<StatusesController> Targets => _targets;

    /// <summary>The chainer that rooted this character, if any.</summary>
    public RootChainer? ConnectionParent => _connectionParent;

    /// <summary>The damage chains running now, by key.</summary>
    public static IReadOnlyDictionary<int, List<CharacterHealth>> HitChainTargets => _hitChainTargets;

    /// <summary>Sets the chainer that rooted this character.</summary>
    public void SetConnectionParent(RootChainer? parent) => _connectionParent = parent;

    /// <summary>The character became rooted: listen to its hits, maybe spread, hold the body still. A spreading has the
    /// token of its enabling, so a later enabling never leaves an earlier one's spreading running.</summary>
    protected override void OnEnable()
    {
        StopSpreading();
        KeepLineColors();
        if (_subscribedProxy is null && CharacterProxy is not null)
        {
            CharacterProxy.OnTakeDamage += _onTakeDamage;
            _subscribedProxy = CharacterProxy;
        }
        if (HitProcessor.CheckRandomChance(StatsContainer.GetStatValue(StatType.RootChainChance)))
        {
            _enabling = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
            MoveChainToTargetAsync(_enabling.Token).Forget();
        }
        if (VelocityController is not null)
            VelocityController.TemporaryStatic = true;
        if (MainRigidBody2D is not null)
            MainRigidBody2D.BodyType = BodyType2D.Static;
    }

    /// <summary>The root ended: forget the parent and the targets, hide the lines, let the body move again.</summary>
    protected override void OnDisable()
    {
        StopSpreading();
        _connectionParent = null;
        if (_subscribedProxy is not null)
        {
            _subscribedProxy.OnTakeDamage -= _onTakeDamage;
            _subscribedProxy = null;
        }
        _targets.Clear();
        for (int i = 0; i < _chainLines.Count; i++)
            _chainLines[i].GameObject.SetActive(false);
        if (VelocityController is not null)
            VelocityController.TemporaryStatic = false;
        if (MainRigidBody2D is not null)
            MainRigidBody2D.BodyType = BodyType2D.Dynamic;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => StopSpreading();

    // Ends the spreading of the last enabling, if one runs.
    private void StopSpreading()
    {
        if (_enabling is null)
            return;
        _enabling.Cancel();
        _enabling.Dispose();
        _enabling = null;
    }

    /// <summary>A hit on the rooted character: with the shared-damage upgrade, a chain of 1 starts along the net.</summary>
    public void OnTakeDamage(float damage)
    {
        if (!UpgradesDataContainer.SpecialUpgradesTypes.Contains(SpecialUpgradesType.RootsShareDamage) || !IsActiveAndEnabled)
            return;
        int key;
        do
            key = GameRandom.Range(int.MinValue, int.MaxValue);
        while (_hitChainTargets.ContainsKey(key));
        var list = PoolUtility.PullList<CharacterHealth>();
        list.Add(CharacterProxy.CharacterHealth);
        _hitChainTargets.Add(key, list);
        InitChainDamageAsync(key, 1f, list).Forget();
    }

    /// <summary>Runs one chain from this character and releases its key and list when it ends, however it ends.</summary>
    public async Task InitChainDamageAsync(int hash, float damage, List<CharacterHealth> targets)
    {
        try
        {
            await StartProcessChainDamageAsync(hash, damage, targets);
        }
        finally
        {
            _hitChainTargets.Remove(hash);
            targets.Clear();
            PoolUtility.PushList(targets);
        }
    }

    /// <summary>Sends the chain <paramref name="hash"/> down every line to a target it has not reached and up to the
    /// parent, then waits for all of them.</summary>
    public async Task StartProcessChainDamageAsync(int hash, float damage, List<CharacterHealth> targetsList)
    {
        var tasks = PoolUtility.PullList<Task>();
        try
        {
            for (int i = 0; i < _targets.Count && i < _chainLines.Count; i++)
            {
                var target = _targets[i];
                if (!target.Exists() || target.GetComponent<CharacterHealth>() is not { } health || targetsList.Contains(health))
                    continue;
                tasks.Add(ProcessChainDamageLine(i, health, hash, damage, targetsList));
                targetsList.Add(health);
            }
            if (_connectionParent.Exists() && _connectionParent!.CharacterProxy?.CharacterHealth is { } parentHealth
                && parentHealth.IsAlive && !targetsList.Contains(parentHealth) && !parentHealth.IsDead)
            {
                targetsList.Add(parentHealth);
                tasks.Add(_connectionParent.ProcessChainDamageLineFromChildConnection(CharacterProxy.CharacterHealth, hash, damage, targetsList));
            }
            await Task.WhenAll(tasks);
        }
        finally
        {
            tasks.Clear();
            PoolUtility.PushList(tasks);
        }
    }

    /// <summary>A link down to a child: the line flashes, then the child takes the hit and passes the chain on.</summary>
    public async Task ProcessChainDamageLine(int line, CharacterHealth target, int hash, float damage, List<CharacterHealth> targetsList)
    {
        await FlashAsync(line);
        if (!target.Exists() || target.IsDead)
            return;
        target.TakeDamage(new DamageInfo(damage, Vector2.Zero, false, DamageSourceType.PlayerIndirect));
        if (target.GameObject.GetComponentInChildren<RootChainer>() is { IsActiveAndEnabled: true } chainer)
            await chainer.StartProcessChainDamageAsync(hash, damage, targetsList);
    }

    /// <summary>A link up from <paramref name="child"/> to this parent: the child's line flashes, then this character
    /// takes the hit and passes the chain on. A child that is not among the targets is skipped.</summary>
    public async Task ProcessChainDamageLineFromChildConnection(CharacterHealth child, int hash, float damage, List<CharacterHealth> targetsList)
    {
        int line = -1;
        for (int i = 0; i < _targets.Count; i++)
            if (_targets[i].Exists() && _targets[i].GameObject == child.GameObject)
                line = i;
        if (line < 0 || line >= _chainLines.Count)
            return;
        await FlashAsync(line);
        if (!GameObject.ActiveInHierarchy)
            return;
        var health = CharacterProxy.CharacterHealth;
        health.TakeDamage(new DamageInfo(damage, Vector2.Zero, false, DamageSourceType.PlayerIndirect));
        targetsList.Remove(health);
        await StartProcessChainDamageAsync(hash, damage, targetsList);
    }

    /// <summary>Grows the lines to the neighbours found, roots them, then keeps the lines on them while rooted.</summary>
    public async Task MoveChainToTargetAsync(CancellationToken token)
    {
        MakeLines();
        float range = StatsContainer.GetStatValue(StatType.DamageAreaRange) * 4f;
        int count = (int)StatsContainer.GetStatValue(StatType.RootsCount);
        Vector3 p0 = Transform.Position;
        FindTargets(new Vector2(p0.X, p0.Y), range, count);

        for (float timer = 0f; timer < ChainMoveTime;)
        {
            float t = timer / ChainMoveTime;
            timer += GameTime.DeltaTime;
            var from = Transform.Position;
            for (int i = 0; i < _targets.Count; i++)
            {
                if (!_targets[i].Exists())
                    _chainLines[i].GameObject.SetActive(false);
                else
                    SetLine(i, from, from + t * (_targets[i].Transform.Position - p0));
            }
            await Wait.NextFrame(FrameStage.Update, token);
        }

        float rootTime = StatsContainer.GetStatValue(StatType.RootTime);
        for (int i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            if (!target.Exists())
                continue;
            target.AddStatus(StatusType.Root, rootTime);
            target.GameObject.GetComponentInChildren<RootChainer>(includeInactive: true)?.SetConnectionParent(this);
        }

        while (GameObject.ActiveInHierarchy && !token.IsCancellationRequested)
        {
            // A dead target loses its place; the lines stay paired with the targets by index, so the last shown line
            // goes and the others follow the targets that remain.
            for (int i = _targets.Count - 1; i >= 0; i--)
            {
                if (_targets[i].Exists() && !_targets[i].IsHaveStatus(StatusType.Dead))
                    continue;
                _targets.RemoveAt(i);
                _chainLines[_targets.Count].GameObject.SetActive(false);
            }
            var from = Transform.Position;
            for (int i = 0; i < _targets.Count; i++)
                SetLine(i, from, _targets[i].Transform.Position);
            await Wait.NextFrame(FrameStage.Update, token);
        }
        for (int i = 0; i < _chainLines.Count; i++)
            _chainLines[i].GameObject.SetActive(false);
    }

    private void MakeLines()
    {
        if (LineTemplate is null)
            return;
        while (_chainLines.Count < LineCount)
        {
            var line = LineTemplate.Instantiate(Transform).GetComponent<LineRenderer>()
                ?? throw new InvalidOperationException($"The chain line template '{LineTemplate.Id}' has no {nameof(LineRenderer)}.");
            line.GameObject.SetActive(false);
            _chainLines.Add(line);
        }
        KeepLineColors();
    }

    // The lines' own colours, taken before any flash, are what every flash returns to.
    private void KeepLineColors()
    {
        while (_lineColors.Count < _chainLines.Count)
            _lineColors.Add((_chainLines[_lineColors.Count].StartColor, _chainLines[_lineColors.Count].EndColor));
    }

    private void FindTargets(Vector2 origin, float range, int count)
    {
        var colliders = PhysicsArrayContainer.Colliders;
        int found = Physics2D.OverlapCircle(origin, range, colliders, TargetLayerMask);
        var own = CharacterProxy?.StatusesController;
        for (int i = 0; i < found; i++)
        {
            var statuses = colliders[i].GetCachedComponent<StatusesController>();
            if (statuses is null || statuses == own || statuses.GameObject == GameObject || _targets.Contains(statuses)
                || _targets.Count >= _chainLines.Count)
                continue;
            _chainLines[_targets.Count].GameObject.SetActive(true);
            _targets.Add(statuses);
            if (_targets.Count >= count)
                break;
        }
    }

    private void SetLine(int i, Vector3 from, Vector3 to)
    {
        var line = _chainLines[i];
        line.PositionCount = 2;
        line.SetPosition(0, from);
        line.SetPosition(1, to);
        if (!line.GameObject.ActiveSelf)
            line.GameObject.SetActive(true);
    }

    // The flash of line i: toward white along the curve, then back to the line's own colours (not to a flash that
    // another chain may be playing on the same line).
    private async Task FlashAsync(int i)
    {
        var line = _chainLines[i];
        var (start, end) = _lineColors[i];
        var token = DestroyCancellationToken;
        for (float timer = 0f; timer <= ChainTintTime && GameObject.ActiveInHierarchy;)
        {
            timer += GameTime.DeltaTime;
            float v = Mathx.Clamp01(ChainTintCurve.Evaluate(ChainTintTime > 0f ? timer / ChainTintTime : 1f));
            line.EndColor = end + (Color.White - end) * v;
            line.StartColor = start + (Color.White - start) * v;
            await Wait.NextFrame(FrameStage.Update, token);
        }
        line.StartColor = start;
        line.EndColor = end;
    }

    internal static void Reset() => _hitChainTargets.Clear();
}
