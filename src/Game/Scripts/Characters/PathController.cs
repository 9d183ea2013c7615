using System.Numerics;
using Engine.Objects;
using Extensions;
using Systems.Velocity;

namespace Characters;

/// <summary>The battle scene's path finder: a greedy best-first search over integer cells around the solid tiles, a
/// limited number of searches per frame for the whole scene. Its late update (after every enemy moved) opens the next
/// frame's allowance.</summary>
public sealed class PathController : Component
{
    /// <summary>Seconds an enemy with a path goes on following it before it chases the player straight.</summary>
    public const float TIME_TO_FORCE_MOVEMENT_TO_PLAYER = 15f;

    /// <summary>Cells a search may expand before it gives up and takes the nearest cell it reached.</summary>
    public const int MaxExpansions = 60;

    private const uint DefaultMaxPathUpdatesPerFrame = 10;
    private const float DefaultUpdateTimerFreq = 1f;

    // Tried in this order, so among cells equally near the goal the first one listed here wins.
    private static readonly Vector2Int[] _neighbours =
    {
        new(0, -1), new(-1, -1), new(1, 1), new(1, -1), new(-1, 1), new(1, 0), new(-1, 0), new(0, 1),
    };

    private static PathController? _instance;
    private static uint _pathUpdateFrameCounter;

    private readonly List<FreeNode> _freeNodes = new();
    private readonly HashSet<Vector2Int> _visited = new();
    private readonly HashSet<Vector2Int> _blockedAround = new();
    private readonly HashSet<Vector2Int> _freeAdded = new();
    private readonly Dictionary<Vector2Int, Vector2Int> _nodeParents = new();

    /// <summary>Added to a cell to get its world point.</summary>
    public Vector2 VoxelOffset { get; set; } = new(0.5f, 0.5f);

    /// <summary>Searches allowed per frame for the whole scene.</summary>
    public uint MaxPathUpdatesPerFrame { get; set; } = DefaultMaxPathUpdatesPerFrame;

    /// <summary>Least seconds between two path refreshes of one enemy.</summary>
    public float UpdateTimerFreqSetting { get; set; } = DefaultUpdateTimerFreq;

    /// <summary>The scene's path finder.</summary>
    public static PathController? Instance => _instance;

    /// <summary>Least seconds between two path refreshes of one enemy.</summary>
    public static float UpdateTimerFreq => _instance?.UpdateTimerFreqSetting ?? DefaultUpdateTimerFreq;

    /// <summary>Searches run so far this frame.</summary>
    public static uint PathUpdateFrameCounter => _pathUpdateFrameCounter;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    protected override void LateUpdate() => _pathUpdateFrameCounter = 0;

    /// <summary>True when an enemy whose refresh timer reads <paramref name="timer"/> may search now: its timer reached
    /// the refresh period and this frame's allowance is not used up.</summary>
    public static bool TryGetPathUpdate(float timer)
    {
        uint allowance = _instance?.MaxPathUpdatesPerFrame ?? DefaultMaxPathUpdatesPerFrame;
        return timer >= UpdateTimerFreq && _pathUpdateFrameCounter < allowance;
    }

    /// <summary>Finds a path from <paramref name="position"/> toward <paramref name="goal"/> for a body of
    /// <paramref name="width"/> into <paramref name="path"/>: the start cell is floored, the goal cell truncated toward
    /// zero, the clearance is the width rounded up. Without a path finder in the scene the path is empty.</summary>
    public static void CalculatePath(Vector2 position, Vector2 goal, float width, ref List<Vector2> path)
    {
        var start = new Vector2Int((int)MathF.Floor(position.X), (int)MathF.Floor(position.Y));
        var goalCell = new Vector2Int((int)goal.X, (int)goal.Y);
        int clearance = (int)MathF.Ceiling(width);
        if (_instance is { } finder)
            finder.GetPath(start, goalCell, clearance, ref path);
        else
            path.Clear();
    }

    /// <summary>One search, counted against this frame's allowance. The nearest waiting cell to the goal is expanded
    /// (the earliest added among equals) until the goal is expanded, nothing waits or <see cref="MaxExpansions"/> cells
    /// were expanded; <paramref name="path"/> then holds the world points of the route to the last expanded cell, the
    /// start cell left out. Cells with a solid tile within <paramref name="width"/> are not entered.</summary>
    public void GetPath(Vector2Int start, Vector2Int goal, int width, ref List<Vector2> path)
    {
        _pathUpdateFrameCounter++;
        _freeNodes.Clear();
        _visited.Clear();
        _blockedAround.Clear();
        _freeAdded.Clear();
        _nodeParents.Clear();
        path.Clear();

        var field = SolidTiles.Field;
        _freeNodes.Add(new FreeNode(Vector2.Zero, start, CellDistance(start, goal)));
        _freeAdded.Add(start);
        Vector2Int current = start;
        for (int expansions = 1; ; expansions++)
        {
            int nearest = IndexOfNearest();
            current = _freeNodes[nearest].Position;
            _freeNodes.RemoveAt(nearest);
            _visited.Add(current);
            foreach (var offset in _neighbours)
            {
                var cell = new Vector2Int(current.X + offset.X, current.Y + offset.Y);
                if (_freeAdded.Contains(cell) || _blockedAround.Contains(cell) || _visited.Contains(cell))
                    continue;
                if (field.HasTilesInRange(cell.X, cell.Y, width))
                {
                    _blockedAround.Add(cell);
                    continue;
                }
                _freeNodes.Add(new FreeNode(Vector2.Zero, cell, CellDistance(cell, goal)));
                _nodeParents[cell] = current;
                _freeAdded.Add(cell);
            }
            if (current == goal || _freeNodes.Count == 0 || expansions >= MaxExpansions)
                break;
        }

        while (_nodeParents.TryGetValue(current, out var parent))
        {
            path.Add(new Vector2(current.X + VoxelOffset.X, current.Y + VoxelOffset.Y));
            current = parent;
        }
        path.Reverse();
    }

    private int IndexOfNearest()
    {
        int best = 0;
        for (int i = 1; i < _freeNodes.Count; i++)
            if (_freeNodes[i].Distance < _freeNodes[best].Distance)
                best = i;
        return best;
    }

    private static float CellDistance(Vector2Int a, Vector2Int b)
    {
        float dx = a.X - b.X;
        float dy = a.Y - b.Y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    internal static void Reset()
    {
        _instance = null;
        _pathUpdateFrameCounter = 0;
    }
}
