using System.Numerics;
using Containers;
using Content.Levels;
using Engine.Objects;
using Engine.Time;
using Extensions;
using Game.Tests.Support;
using LevelController;
using Systems.Damage;
using Systems.Hit;
using Systems.Mining;
using Systems.Statistics;

namespace Game.Tests.Systems.Mining;

/// <summary>A shipped level's field with its block template, tiles, rules and sounds, on a headless game at 60 frames
/// a second; unless <c>shippedNoise</c> is asked for, its noise is replaced so tests choose where blocks stand.</summary>
public sealed class MiningFixture : IDisposable
{
    private readonly GameFixture _game = new(1.0 / 60.0);

    public MiningFixture(NoiseLayer[]? layers = null, NoiseLayer[]? ore = null, bool shippedNoise = false, string level = "Meadow")
    {
        _ = new PoolsContainer(new GameObject("Pools").Transform);
        GameTime.TimeScale = 1f;
        CombatSounds.Reset();
        Environment = LevelEnvironmentContent.AddTo(new GameObject("Level"), level);
        if (!shippedNoise)
        {
            Field.NoiseLayers = layers ?? FieldKit.AllSolid;
            Field.NoiseLayersGold = ore ?? [];
        }
        Field.Initialize(5);
        Field.SetSeed(4242);
        Statistics.Initialize(new StatisticsTable());
        RuntimeStatistics.OnGoldBlockCollected += Ore.Add;
    }

    /// <summary>The run statistics the field reports its ore to.</summary>
    public RuntimeStatistics Statistics { get; } = new();

    public Engine.Hosting.HeadlessHost Host => _game.Host;

    public LevelEnvironment Environment { get; }

    public TileSpawner Field => Environment.TileSpawner!;

    public TileAutoTiling Tiling => Field.AutoTiling!;

    /// <summary>Ore reports, in order.</summary>
    public List<Vector3> Ore { get; } = new();

    /// <summary>Shows the chunks of (x0, y0)–(x1, y1) and runs the frame's re-tiling.</summary>
    public MiningFixture Show(int x0, int y0, int x1, int y1)
    {
        Field.Show(x0, y0, x1, y1);
        Host.Step();
        return this;
    }

    public TileView View(int x, int y) => Field.GetTileViewAt(new Vector2Int(x, y))
        ?? throw new InvalidOperationException($"No block at ({x}, {y}).");

    /// <summary>Breaks the blocks of the listed cells at once and runs the frame's re-tiling.</summary>
    public MiningFixture Break(params (int X, int Y)[] cells)
    {
        foreach (var (x, y) in cells)
            View(x, y).Mine(TileView.FullHp, DamageSourceType.PlayerDirect);
        Host.Step();
        return this;
    }

    /// <summary>The sprite number the block's layer shows (16 and 17 are looks of the enclosed block).</summary>
    public int SpriteNumber(int x, int y, int layer = 0)
    {
        var renderer = View(x, y).SpriteRenderers[layer];
        Assert.True(renderer.Enabled, $"layer {layer} of ({x}, {y}) is off");
        return int.Parse(renderer.Sprite!.Name.Split('_')[^1]);
    }

    public void Dispose()
    {
        RuntimeStatistics.OnGoldBlockCollected -= Ore.Add;
        Statistics.Dispose();
        _game.Dispose();
    }
}
