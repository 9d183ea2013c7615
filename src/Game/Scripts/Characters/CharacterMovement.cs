using System.Numerics;
using Containers;
using Engine.Objects;
using Engine.Physics;
using Engine.Randomness;
using Engine.Time;
using Pools.Scope;
using Systems.Stats;
using Systems.Statuses;
using Systems.Velocity;

namespace Characters;

/// <summary>Chases the player, every frame in update: straight at it while no solid tile lies between them, otherwise
/// along a short grid path from the scene's path finder, refreshed at most once per refresh period (and only while
/// the frame's search allowance lasts). The model turns gradually toward the target and the body is pushed along the
/// model's facing. An enemy left without a refresh for <see cref="PathController.TIME_TO_FORCE_MOVEMENT_TO_PLAYER"/>
/// seconds chases straight.</summary>
public sealed class CharacterMovement : Component
{
    private List<Vector2>? _path;
    private float _pathTimer;
    private Vector2 _targetPathPoint;
    private int _lastPathPointID;
    private bool _seePlayer;

    /// <summary>The enemy's body.</summary>
    public VelocityController VelocityController { get; set; } = null!;

    /// <summary>Force per second before the enemy speed stat.</summary>
    public float Speed { get; set; }

    /// <summary>Turn rate of the model's facing.</summary>
    public float RotationSpeed { get; set; } = 1f;

    /// <summary>The model whose right axis is the facing; this object when unset.</summary>
    public Transform? ModelTransform { get; set; }

    /// <summary>Statuses during which the enemy neither steers nor moves.</summary>
    public StatusType StopMoveStatuses { get; set; }

    public StatusesController? StatusesController { get; set; }

    /// <summary>Always chase straight (flyers); never asks for a path.</summary>
    public bool IgnoreObstacles { get; set; }

    /// <summary>The point steered at.</summary>
    public Vector2 TargetPathPoint => _targetPathPoint;

    /// <summary>The current path (empty while chasing straight after a clear sight).</summary>
    public IReadOnlyList<Vector2> Path => (IReadOnlyList<Vector2>?)_path ?? Array.Empty<Vector2>();

    /// <summary>The last line of sight found the player clear (or the chase was forced).</summary>
    public bool SeePlayer => _seePlayer;

    /// <summary>Seconds since the last path refresh.</summary>
    public float PathTimer => _pathTimer;

    protected override void OnEnable()
    {
        _path = PoolUtility.PullList<Vector2>();
        _pathTimer = GameRandom.Value * PathController.UpdateTimerFreq;
        var player = PlayerProxy.Position;
        _targetPathPoint = new Vector2(player.X, player.Y);
    }

    protected override void OnDisable()
    {
        if (_path is null)
            return;
        _path.Clear();
        PoolUtility.PushList(_path);
        _path = null;
    }

    protected override void Update()
    {
        float deltaTime = GameTime.DeltaTime;
        _pathTimer += deltaTime;
        if (StatusesController != null && StatusesController.IsHaveAnyStatusInMask(StopMoveStatuses))
            return;

        var path = _path!;
        float radius = VelocityController.Radius;
        Vector2 self = Transform.Position2D;
        var player3 = PlayerProxy.Position;
        var player = new Vector2(player3.X, player3.Y);
        Vector2 offset = player - self;
        float distance = offset.Length();

        if (!IgnoreObstacles && PathController.TryGetPathUpdate(_pathTimer))
        {
            _pathTimer = 0f;
            Vector2 toPlayer = BodyMath.Direction(offset, distance);
            // An enemy already overlapping the player casts no distance at all rather than backwards.
            float sight = MathF.Max(0f, distance - radius);
            int hits = Physics2D.CircleCast(self, radius, toPlayer, sight, PhysicsArrayContainer.RaycastHits, SolidTiles.TilesMask);
            if (hits == 0)
            {
                _seePlayer = true;
            }
            else
            {
                PathController.CalculatePath(self, player, radius, ref path);
                _seePlayer = path.Count == 0;
                if (!_seePlayer)
                {
                    _lastPathPointID = 0;
                    _targetPathPoint = path[0];
                }
            }
        }
        else if (_pathTimer > PathController.TIME_TO_FORCE_MOVEMENT_TO_PLAYER)
        {
            _seePlayer = true;
        }

        if (IgnoreObstacles || _seePlayer)
            _targetPathPoint = player;
        if (Vector2.Distance(self, _targetPathPoint) <= radius && _lastPathPointID + 1 < path.Count)
        {
            _lastPathPointID++;
            _targetPathPoint = path[_lastPathPointID];
        }

        var model = ModelTransform ?? Transform;
        Vector2 direction = BodyMath.Direction(_targetPathPoint - self);
        model.Right = Vector2.Lerp(model.Right, direction, Math.Clamp(deltaTime * RotationSpeed, 0f, 1f));
        float force = deltaTime * Speed * StatsContainer.GetStatValue(StatType.EnemySpeedFactor);
        VelocityController.AddForce(model.Right * force);
    }
}
