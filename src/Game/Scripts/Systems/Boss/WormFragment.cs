using System.Numerics;
using Characters;
using Containers;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Time;
using Engine.Tweens;
using Systems.Audio;
using Systems.Damage;
using Systems.Health;
using Systems.Hit;
using Systems.Mining;
using Systems.Statuses;
using Systems.Velocity;

namespace Systems.Boss;

/// <summary>One segment of a worm. The head (the brain) steers toward the player around obstacles, eats a lighter
/// enemy in front of it and grows a segment after each meal; every other segment trails its parent at a fixed
/// spacing, snapped by the head every frame in update. Each segment has its own hit points and is a live enemy of its
/// own; a push runs along the chain, weaker at every link, and killing a segment cuts the worm in two, the first
/// segment behind it heading the new worm.</summary>
public sealed class WormFragment : Component, IHealthController, ICharacterProxy, IPushable
{
    /// <summary>The seconds the tail takes to grow or shrink.</summary>
    public const float TailTweenTime = 1f;

    /// <summary>The pickaxe strength of mining around a segment: enough to break any block at once.</summary>
    public const float MineStrength = 15f;

    /// <summary>The damage of being eaten.</summary>
    public const float EatDamage = 1000f;

    private readonly List<WormFragment> _nextWormFragments = new();
    private readonly Action<WormFragment> _onFollowerDeath;
    private EnemyRewardData _enemyRewardData;
    private bool _eating;
    private float _eatingTimer;
    private bool _deathHandled;
    private Tween _tailTween;

    /// <summary>Makes the segment with its follower-death handler.</summary>
    public WormFragment() => _onFollowerDeath = OnFollowerDeath;

    /// <summary>The factor a push keeps at every link it travels.</summary>
    public float OnHitAffectNeighboursStrength { get; set; } = 0.8f;

    public VelocityController? VelocityController { get; set; }

    /// <summary>Force per second of the head along its facing.</summary>
    public float MoveSpeed { get; set; } = 2f;

    /// <summary>How fast the head turns.</summary>
    public float RotationSpeed { get; set; } = 1f;

    /// <summary>The spacing between two segments.</summary>
    public float DistanceBetweenFragments { get; set; } = 1f;

    /// <summary>The share of its speed the head keeps while turning right round.</summary>
    public float MinSpeedT { get; set; } = 0.4f;

    /// <summary>The head's look, shown on the brain only.</summary>
    public GameObject? HeadContainer { get; set; }

    /// <summary>The body's look, which the swallowing wave stretches.</summary>
    public GameObject? BodyContainer { get; set; }

    /// <summary>The tail's look, shown on the last segment only.</summary>
    public GameObject? TailContainer { get; set; }

    /// <summary>This segment steers the worm (a head).</summary>
    public bool IsBrain { get; set; }

    /// <summary>Statuses during which the head does nothing.</summary>
    public StatusType DisableBrainMask { get; set; }

    public KillReward? KillReward { get; set; }

    public StatusesController Statuses { get; set; } = null!;

    public CharacterHealth Health { get; set; } = null!;

    /// <summary>Breaks the blocks round the segment.</summary>
    public PickaxeController? Pickaxe { get; set; }

    /// <summary>How strongly the head turns away from what is near.</summary>
    public float AvoidanceForce { get; set; } = 0.4f;

    public float AvoidCheckRadius { get; set; } = 1f;

    public Transform? AvoidOrigin { get; set; }

    /// <summary>What the head turns away from.</summary>
    public LayerMask AvoidMask { get; set; }

    /// <summary>The head's mouth.</summary>
    public Transform? EatOrigin { get; set; }

    /// <summary>What the head eats.</summary>
    public LayerMask EatMask { get; set; }

    /// <summary>How much the swallowing wave stretches a segment.</summary>
    public float EatingScaleStrength { get; set; } = 0.5f;

    /// <summary>The stretch by nearness to the wave's crest (1 on it).</summary>
    public AnimationCurve EatingScaleDistance { get; set; } = new();

    /// <summary>Seconds a meal takes before the worm grows.</summary>
    public float EatingDuration { get; set; } = 1f;

    public float EatRadius { get; set; } = 1f;

    /// <summary>The head eats.</summary>
    public bool CanEat { get; set; }

    /// <summary>Played when the head bites into a meal.</summary>
    public AudioData? EatAudioData { get; set; }

    /// <summary>How quickly a trailing segment turns to lie along its parent.</summary>
    public float SnapDirectionForce { get; set; } = 0.5f;

    /// <summary>The segment in front; none for a head.</summary>
    public WormFragment? Parent { get; set; }

    /// <summary>On the head, every follower in chain order; on a follower, the segments behind it.</summary>
    public IReadOnlyList<WormFragment> NextWormFragments => _nextWormFragments;

    /// <summary>Raised when the segment dies, with the segment.</summary>
    public event Action<WormFragment>? OnDeathCallback;

    /// <summary>The head is eating.</summary>
    public bool Eating => _eating;

    public int ID { get; private set; }

    public CancellationToken DeadCancellationToken => Health.DeadCancellationToken;
    public bool IsDead => Health.IsDead;
    public bool Penetratible => true;
    public bool HasBlood => true;

    /// <summary>Initializes this segment and then each segment behind it, in chain order: each stores the reward,
    /// rolls it, takes the spawned list's next id, initializes its health with it and registers with the list.</summary>
    public void Initialize(EnemyRewardData rewardData)
    {
        for (var segment = this; segment != null; segment = segment._nextWormFragments.Count > 0 ? segment._nextWormFragments[0] : null)
            segment.InitializeOne(rewardData);
    }

    private void InitializeOne(EnemyRewardData rewardData)
    {
        _enemyRewardData = rewardData;
        KillReward?.SetReward(rewardData);
        var spawned = SpawnedCharacters.Current;
        ID = spawned.IDCounter;
        Health.Initialize(ID);
        spawned.OnSpawned(this);
    }

    /// <summary>Sets the hit points of this segment and of every segment behind it.</summary>
    public void SetHp(float hp)
    {
        Health.SetHp(hp);
        foreach (var follower in _nextWormFragments)
            follower.Health.SetHp(hp);
    }

    public void Heal(float value) => Health.Heal(value);

    /// <summary>Applies the hit to this segment's health; a segment it kills cuts the worm.</summary>
    public void TakeDamage(DamageInfo info)
    {
        Health.TakeDamage(info);
        if (Health.IsDead)
            OnDeath();
    }

    /// <summary>Pushes this segment by <paramref name="force"/> and passes the push along the chain both ways, each
    /// link keeping <see cref="OnHitAffectNeighboursStrength"/> of it: every segment is pushed once.</summary>
    public void Push(Vector3 force)
    {
        AddForce(force);
        float keep = OnHitAffectNeighboursStrength;
        var toFront = force * keep;
        for (var segment = Parent; segment != null; segment = segment.Parent, toFront *= keep)
            segment.AddForce(toFront);
        var toBack = force * keep;
        for (var segment = FirstFollower(this); segment != null; segment = FirstFollower(segment), toBack *= keep)
            segment.AddForce(toBack);
    }

    /// <summary>Breaks every block round the segment at once.</summary>
    public void MineBlocksAround() => Pickaxe?.ProcessTick(MineStrength);

    /// <summary>After the level moved the head to the other side: it mines round itself, then each follower in turn
    /// takes its place behind its parent and mines round itself.</summary>
    public void OnMoveToOtherSide()
    {
        MineBlocksAround();
        foreach (var follower in _nextWormFragments)
        {
            follower.UpdateFromParent();
            follower.MineBlocksAround();
        }
    }

    /// <summary>Adds <paramref name="fragment"/> behind the segments this one leads; when it dies, it and every
    /// segment after it leave this one's list.</summary>
    public void AddNextWormFragment(WormFragment fragment)
    {
        _nextWormFragments.Add(fragment);
        fragment.OnDeathCallback += _onFollowerDeath;
    }

    /// <summary>Takes its place one spacing behind its parent, facing the same way.</summary>
    public void UpdateFromParent()
    {
        if (Parent is not { } parent)
            return;
        Vector2 right = parent.Transform.Right;
        Transform.Right = right;
        Transform.Position = new Vector3(parent.Transform.Position2D - right * DistanceBetweenFragments, Transform.Position.Z);
    }

    protected override void Update()
    {
        UpdateTail();
        if (HeadContainer != null && HeadContainer.ActiveSelf != IsBrain)
            HeadContainer.SetActive(IsBrain);
        if (!IsBrain || Statuses.IsHaveAnyStatusInMask(DisableBrainMask))
            return;

        float deltaTime = GameTime.DeltaTime;
        if (_eating)
        {
            _eatingTimer += deltaTime;
            if (_eatingTimer >= EatingDuration)
            {
                _eating = false;
                _eatingTimer = 0f;
                Grow();
            }
            SwallowWave(EatingDuration > 0f ? _eatingTimer / EatingDuration : 0f);
        }
        if (CanEat && !_eating && TryEat())
            return;
        SnapFollowers(deltaTime);
        if (!_eating)
            Steer(deltaTime);
    }

    private static WormFragment? FirstFollower(WormFragment segment) =>
        segment._nextWormFragments.Count > 0 ? segment._nextWormFragments[0] : null;

    private void AddForce(Vector3 force) => VelocityController?.AddForce(new Vector2(force.X, force.Y));

    // The tail shows on the last segment only, growing in or shrinking away.
    private void UpdateTail()
    {
        if (TailContainer is not { } tail)
            return;
        bool last = _nextWormFragments.Count == 0;
        if (last == tail.ActiveSelf)
            return;
        tail.SetActive(last);
        float full = HeadContainer?.Transform.LocalScale.X ?? 1f;
        var scale = tail.Transform.LocalScale;
        tail.Transform.LocalScale = new Vector3(last ? 0f : full, scale.Y, scale.Z);
        if (_tailTween.IsActive)
            _tailTween.Kill();
        _tailTween = tail.Transform.ScaleTo(new Vector3(last ? full : 0f, scale.Y, scale.Z), TailTweenTime).SetLink(tail);
    }

    // The swallow runs down the worm: the segment nearest the wave's crest is stretched the most.
    private void SwallowWave(float t)
    {
        int n = _nextWormFragments.Count;
        Stretch(this, -1, n, t);
        for (int i = 0; i < n; i++)
            Stretch(_nextWormFragments[i], i, n, t);
    }

    private void Stretch(WormFragment segment, int index, int count, float t)
    {
        float scale = 1f + EatingScaleStrength * EatingScaleDistance.Evaluate(1f - MathF.Abs(4f * count * t - index) / count);
        if (!float.IsFinite(scale))
            scale = 1f;
        if (segment.BodyContainer is not { } body)
            return;
        var local = body.Transform.LocalScale;
        body.Transform.LocalScale = new Vector3(local.X, scale, local.Z);
    }

    // A lighter enemy at the mouth is bitten hard and the meal starts. The worm's own segments are never eaten.
    private bool TryEat()
    {
        var origin = (EatOrigin ?? Transform).Position2D;
        var colliders = PhysicsArrayContainer.Colliders;
        int count = Physics2D.OverlapCircle(origin, EatRadius, colliders, EatMask);
        Collider2D? meal = null;
        for (int i = 0; i < count && meal is null; i++)
            if (colliders[i].GetCachedComponent<WormFragment>() is null)
                meal = colliders[i];
        Array.Clear(colliders, 0, count);
        if (meal is null
            || meal.GetCachedComponent<IHealthController>() is not { } health
            || meal.GetCachedComponent<VelocityController>() is not { } body
            || body.Mass > (VelocityController?.Mass ?? 0f))
            return false;
        Vector2 toMouth = BodyMath.Direction(origin - meal.Transform.Position2D);
        health.TakeDamage(new DamageInfo(EatDamage, toMouth * 3f, false, DamageSourceType.Enemy));
        _eating = true;
        AudioSystem.PlayAudio(EatAudioData);
        return true;
    }

    // A new segment from the worm's template, looking like the last one, behind it and facing its way. Its hit points
    // are the last segment's maximum; nothing else of the live segments' state goes with it.
    private void Grow()
    {
        var last = _nextWormFragments.Count > 0 ? _nextWormFragments[^1] : this;
        var copy = Template.Clone(last.GameObject).GetComponent<WormFragment>()!;
        copy.IsBrain = false;
        copy.Parent = last;
        Vector2 right = last.Transform.Right;
        copy.Transform.Right = right;
        copy.Transform.Position = new Vector3(last.Transform.Position2D - right, last.Transform.Position.Z);
        copy.Initialize(_enemyRewardData);
        copy.Health.SetHp(last.Health.CurrentMaxHp);
        Snap(copy, GameTime.DeltaTime);
        foreach (var follower in _nextWormFragments)
            follower.AddNextWormFragment(copy);
        AddNextWormFragment(copy);
    }

    private void SnapFollowers(float deltaTime)
    {
        foreach (var follower in _nextWormFragments)
            Snap(follower, deltaTime);
    }

    // The follower turns toward lying along its parent, the more the farther it is from its place, and is put one
    // spacing behind its parent along its new facing.
    private static void Snap(WormFragment follower, float deltaTime)
    {
        if (follower.Parent is not { } parent)
            return;
        Vector2 self = follower.Transform.Position2D;
        Vector2 parentPosition = parent.Transform.Position2D;
        Vector2 r = parent.Transform.Right;
        float spacing = follower.DistanceBetweenFragments;
        Vector2 u = BodyMath.Direction(parentPosition - self);
        float s = Mathx.Clamp01(Vector2.Distance(self, parentPosition - r * spacing) * follower.SnapDirectionForce * deltaTime);
        follower.Transform.Right = u + (r - u) * s;
        Vector2 axis = follower.Transform.Right;
        follower.Transform.Position = new Vector3(parentPosition - axis * spacing, follower.Transform.Position.Z);
    }

    private void Steer(float deltaTime)
    {
        Vector2 self = Transform.Position2D;
        var player = PlayerProxy.Position;
        Vector2 toPlayer = BodyMath.Direction(new Vector2(player.X, player.Y) - self);
        Vector2 away = Vector2.Zero;
        Vector2 origin = (AvoidOrigin ?? Transform).Position2D;
        var colliders = PhysicsArrayContainer.Colliders;
        int count = Physics2D.OverlapCircle(origin, AvoidCheckRadius, colliders, AvoidMask);
        for (int i = 0; i < count; i++)
        {
            if (colliders[i].GameObject == GameObject)
                continue;
            away += BodyMath.Direction(origin - colliders[i].Transform.Position2D) / AvoidCheckRadius;
        }
        Array.Clear(colliders, 0, count);
        Vector2 desired = BodyMath.Direction(toPlayer + away);
        float k = Mathx.Clamp01(Math.Clamp(away.Length() * AvoidanceForce, 1f, 25f) * RotationSpeed * deltaTime);
        Vector2 oldRight = Transform.Right;
        Transform.Right = oldRight + (desired - oldRight) * k;
        float speed = Math.Clamp((Vector2.Dot(oldRight, desired) + 1f) / 2f, MinSpeedT, 1f) * MoveSpeed * deltaTime;
        VelocityController?.AddForce(Transform.Right * speed);
    }

    // The segments in front drop this one and all behind it; the first of those heads a worm of its own.
    private void OnDeath()
    {
        if (_deathHandled)
            return;
        _deathHandled = true;
        _eating = false;
        OnDeathCallback?.Invoke(this);
        if (_nextWormFragments.Count > 0)
        {
            var head = _nextWormFragments[0];
            head.IsBrain = true;
            head.Parent = null;
        }
        foreach (var follower in _nextWormFragments)
            follower.OnDeathCallback -= _onFollowerDeath;
        _nextWormFragments.Clear();
    }

    private void OnFollowerDeath(WormFragment dead)
    {
        int index = _nextWormFragments.IndexOf(dead);
        if (index < 0)
            return;
        for (int i = index; i < _nextWormFragments.Count; i++)
            _nextWormFragments[i].OnDeathCallback -= _onFollowerDeath;
        _nextWormFragments.RemoveRange(index, _nextWormFragments.Count - index);
    }

    public override int GetHashCode() => ID;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
}
