using System.Numerics;
using Characters.Death;
using Containers;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Randomness;
using Engine.Time;
using Pools.Scope;
using Systems.Collectables;
using Systems.Health;
using Systems.Statuses;
using Systems.Velocity;

namespace Characters;

/// <summary>The collector: an enemy that goes after the experience orbs lying on the ground, and after the player when
/// no free orb is in view, every frame in update. The orbs it reaches are rolled into a ball carried in front of it,
/// packed in rings round the ball's centre; the ball spins as it goes and widens the body. It walks straight while no
/// solid tile lies between it and its target, otherwise along a grid path, refreshed as the path finder allows. When it
/// dies the orbs fall out and lie free again.</summary>
public sealed class ShitBugController : Component
{
    /// <summary>Degrees the ball turns per unit of speed and second.</summary>
    public const float SpinFactor = 3.15f;

    private readonly List<CollectedObject> _collectableViews = new();
    private readonly List<int> _ringCounts = new();
    private readonly List<CollectableView> _inRange = new();
    private readonly Action _onMoveToOtherSide;
    private readonly Action _onDeath;
    private List<Vector2>? _path;
    private float _pathTimer;
    private Vector2 _targetPathPoint;
    private int _lastPathPointID;
    private CharacterProxy? _subscribedProxy;
    private DefaultDeathController? _subscribedDeath;

    /// <summary>Makes the controller with its callbacks.</summary>
    public ShitBugController()
    {
        _onMoveToOtherSide = OnMoveToOtherSide;
        _onDeath = OnDeath;
    }

    public DefaultDeathController? DeathController { get; set; }
    public CharacterProxy? CharacterProxy { get; set; }
    public CharacterHealth? CharacterHealth { get; set; }
    public VelocityController VelocityController { get; set; } = null!;

    /// <summary>Push per second along the facing.</summary>
    public float Speed { get; set; }

    /// <summary>Turn rate of the facing.</summary>
    public float RotationSpeed { get; set; } = 1f;

    /// <summary>Turned to face the way; its right axis is the facing. This object when unset.</summary>
    public Transform? ModelTransform { get; set; }

    /// <summary>The body's picture, shifted back as the ball grows.</summary>
    public Transform? SpriteTransform { get; set; }

    /// <summary>The ball's centre; the collected orbs are its children.</summary>
    public Transform ShitContainer { get; set; } = null!;

    /// <summary>Statuses during which the collector neither moves nor collects.</summary>
    public StatusType StopMoveStatuses { get; set; }

    public StatusesController? StatusesController { get; set; }

    /// <summary>Pick-up reach beyond the ball's range.</summary>
    public float ShitAdditionalRange { get; set; } = 3f;

    /// <summary>How far orbs are seen; also the cap of the body's extra radius.</summary>
    public float ViewRange { get; set; } = 15f;

    /// <summary>One orb's size and the gap between orbs; their sum is the ring step.</summary>
    public float ObjSize { get; set; } = 0.15f;
    public float ObjSpacing { get; set; } = 0.25f;

    public float ObjectsPerLayerFactor { get; set; } = 2.6f;
    public float LayerRadiusFactor { get; set; } = 0.7f;
    public float PhysicRadiusFactor { get; set; } = 0.5f;
    public float SpriteMoveFactor { get; set; } = 0.15f;

    /// <summary>The ball's base range.</summary>
    public float CurrentShitRange { get; set; } = 1f;

    /// <summary>The orbs in the ball, in the order collected.</summary>
    public IReadOnlyList<CollectedObject> CollectableViews => _collectableViews;

    /// <summary>The point steered at.</summary>
    public Vector2 TargetPathPoint => _targetPathPoint;

    /// <summary>The path borrowed while enabled; null while disabled.</summary>
    public IReadOnlyList<Vector2>? Path => _path;

    private float Step => ObjSize + ObjSpacing;

    /// <summary>How many orbs ring <paramref name="layer"/> holds: the ring's length over the step, at least 2 to count
    /// as a ring, else 1 (ring 0 holds one orb at the centre).</summary>
    public int RingCapacity(int layer)
    {
        float s = Step;
        float x = s > 0f ? CurrentShitRange * ObjectsPerLayerFactor * (s * layer) * MathF.Tau / s : 0f;
        int capacity = (int)MathF.Floor(x);
        return capacity >= 2 ? capacity : 1;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _path = PoolUtility.PullList<Vector2>();
        _pathTimer = GameRandom.Value * PathController.UpdateTimerFreq;
        if (CharacterProxy is { } proxy)
        {
            proxy.OnMoveToOtherSideCallback += _onMoveToOtherSide;
            _subscribedProxy = proxy;
        }
        if (DeathController is { } death)
        {
            death.OnDeath += _onDeath;
            _subscribedDeath = death;
        }
    }

    /// <summary>Stops listening and gives the path back.</summary>
    protected override void OnDisable()
    {
        if (_subscribedProxy is not null)
            _subscribedProxy.OnMoveToOtherSideCallback -= _onMoveToOtherSide;
        if (_subscribedDeath is not null)
            _subscribedDeath.OnDeath -= _onDeath;
        _subscribedProxy = null;
        _subscribedDeath = null;
        if (_path is null)
            return;
        _path.Clear();
        PoolUtility.PushList(_path);
        _path = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float deltaTime = GameTime.DeltaTime;
        _pathTimer += deltaTime;
        if (StatusesController != null && StatusesController.IsHaveAnyStatusInMask(StopMoveStatuses))
            return;

        _inRange.Clear();
        CollectablesSpawner.GetCollectablesInRange(ShitContainer.Position, CurrentShitRange + ShitAdditionalRange, _inRange);
        for (int i = 0; i < _inRange.Count; i++)
        {
            var orb = _inRange[i];
            if (orb.Blocked)
                continue;
            orb.Transform.SetParent(ShitContainer);
            orb.Blocked = true;
            Collect(orb);
        }

        Vector2 self = Transform.Position2D;
        var player = PlayerProxy.Position;
        var target = new Vector2(player.X, player.Y);
        _inRange.Clear();
        CollectablesSpawner.GetCollectablesInRange(Transform.Position, ViewRange, _inRange);
        for (int i = 0; i < _inRange.Count; i++)
            if (!_inRange[i].Blocked)
                target = _inRange[i].Transform.Position2D;
        _inRange.Clear();

        var path = _path!;
        float radius = VelocityController.Radius;
        if (PathController.TryGetPathUpdate(_pathTimer))
        {
            _pathTimer = 0f;
            Vector2 offset = target - self;
            float distance = offset.Length();
            int hits = Physics2D.CircleCast(self, radius, BodyMath.Direction(offset, distance), MathF.Max(0f, distance - radius),
                PhysicsArrayContainer.RaycastHits, SolidTiles.TilesMask);
            _targetPathPoint = target;
            if (hits > 0)
            {
                PathController.CalculatePath(self, target, radius, ref path);
                if (path.Count > 0)
                {
                    _targetPathPoint = path[0];
                    _lastPathPointID = 0;
                }
            }
        }
        if (Vector2.Distance(self, _targetPathPoint) < radius && _lastPathPointID + 1 < path.Count)
        {
            _lastPathPointID++;
            _targetPathPoint = path[_lastPathPointID];
        }

        var model = ModelTransform ?? Transform;
        Vector2 direction = BodyMath.Direction(_targetPathPoint - self);
        model.Right = Vector2.Lerp(model.Right, direction, Mathx.Clamp01(deltaTime * RotationSpeed));
        if (SpriteTransform is not null)
            SpriteTransform.LocalPosition = new Vector3(-VelocityController.AdditionalRadius * SpriteMoveFactor, 0f, 0f);
        VelocityController.AddForce(model.Right * (deltaTime * Speed));
        ShitContainer.LocalAngle += deltaTime * Speed * SpinFactor;
    }

    /// <summary>Rolls <paramref name="view"/> into the ball: the first ring with room, the next place in it.</summary>
    public void Collect(CollectableView view)
    {
        int layer = 0;
        while (layer < _ringCounts.Count && _ringCounts[layer] >= RingCapacity(layer))
            layer++;
        if (layer == _ringCounts.Count)
            _ringCounts.Add(0);
        int position = _ringCounts[layer]++;
        float angle = MathF.Tau * position / RingCapacity(layer);
        _collectableViews.Add(new CollectedObject { View = view, Angle = angle, Layer = layer, PositionInLayer = position });
        float ring = LayerRadiusFactor * CurrentShitRange * Step * layer;
        view.Transform.LocalPosition = new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), 0f);
        int highest = _ringCounts.Count - 1;
        VelocityController.AdditionalRadius = MathF.Min(ViewRange, PhysicRadiusFactor * (CurrentShitRange + Step * highest * 1.1f));
    }

    /// <summary>The level moved the collector to the other side: the orbs in its ball that care are told too.</summary>
    public void OnMoveToOtherSide()
    {
        foreach (var collected in _collectableViews)
            if (collected.View.Exists() && collected.View is ICanMoveToOtherSide mover)
                mover.OnMoveToOtherSide();
    }

    /// <summary>The collector died: the orbs fall out of the ball and lie free again.</summary>
    public void OnDeath()
    {
        foreach (var collected in _collectableViews)
        {
            var view = collected.View;
            if (!view.Exists())
                continue;
            view.Transform.SetParent(null);
            view.Blocked = false;
            view.Transform.LocalAngle = 0f;
        }
        _collectableViews.Clear();
        _ringCounts.Clear();
    }
}
