/*
 * Checks how blocks choose a sprite from the solid cells beside them. One class paints
 * three-by-three patterns into a bare FieldKit field and asks GetNeighbors for the masks of layers
 * 0 and 1. The other goes through MiningFixture, whose Show and Break both end in a host step,
 * because re-tiling is queued and runs with the frame; sprite numbers are then compared with masks
 * cast to int.
 */
using System.Numerics;
using Engine.Objects;
using Extensions;
using Game.Tests.Support;
using Systems.Damage;
using Systems.Mining;
using static Systems.Mining.NeighborDirection;

namespace Game.Tests.Systems.Mining;

public sealed class AutoTilingTests : GameTestHost
{
    public static TheoryData<string, NeighborDirection, NeighborDirection> Neighbourhoods => new()
    {
        // Rows top to bottom around the centre c: g ground, o ore, . empty.
        { "... .g. ...", None, None },
        { ".g. .gg .g.", Top | Right | Bottom, None },
        { ".g. ggg .g.", Top | Right | Bottom | Left, None },
        { "g.g .g. g.g", None, None },
        { ".o. og. ...", Top | Left, Top | Left },
        { ".o. oo. .g.", Top | Bottom | Left, Top | Left },
        { ".g. gog .g.", Top | Right | Bottom | Left, None },
        { "... .oo ...", Right, Right },
    };

    [Theory]
    [MemberData(nameof(Neighbourhoods))]
    public void A_layers_mask_counts_the_four_neighbours_that_show_it(string rows, NeighborDirection ground, NeighborDirection ore)
    {
        // With chunks of five cells, (12, 12) lies in the middle of chunk 10–14, while (-1, -1) is
        // the last cell of chunk -5 to -1, so its top and right neighbours come from other chunks.
        foreach (var (cx, cy) in new[] { (12, 12), (-1, -1) })
        {
            var field = FieldKit.Spawner(FieldKit.NeverSolid).Paint(cx - 3, cy - 3, cx + 3, cy + 3);
            var tiling = new GameObject("Tiling").AddComponent<TileAutoTiling>();
            field.AutoTiling = tiling;
            var lines = rows.Split(' ');
            // Row 0 is the top line, hence the minus on r: r = 0 writes y = cy + 1 and r = 2
            // writes y = cy - 1.
            for (int r = 0; r < 3; r++)
                for (int c = 0; c < 3; c++)
                    if (lines[r][c] != '.')
                        field.SetVoxelForPos(new Vector2Int(cx - 1 + c, cy + 1 - r), lines[r][c] == 'o' ? VoxelData.Ore : VoxelData.Ground);

            var centre = new Vector2Int(cx, cy);
            Assert.Equal(ground, tiling.GetNeighbors(centre, field.GetVoxelAt(centre), 0));
            Assert.Equal(ore, tiling.GetNeighbors(centre, field.GetVoxelAt(centre), 1));
            // One step after the destroy the static SolidTiles.Field is empty again, so the second
            // centre starts with only its own field.
            field.GameObject.Destroy();
            tiling.GameObject.Destroy();
            Host.Step();
        }
    }
}

public sealed class ShippedTilingTests : IDisposable
{
    /// <summary>
    /// These cells are exactly one chunk, so everything beyond them reads empty and the border
    /// blocks have open sides.
    /// </summary>
    private readonly MiningFixture _mining = new MiningFixture().Show(10, 10, 14, 14);

    public void Dispose() => _mining.Dispose();

    /// <summary>
    /// Runs an action once from inside a frame's Update, so the late pass that follows in that
    /// frame can be observed.
    /// </summary>
    private sealed class OnUpdate : Component
    {
        public Action? Run;

        protected internal override void Update()
        {
            Run?.Invoke();
            Run = null;
        }
    }

    [Fact]
    public void An_enclosed_block_draws_one_of_the_looks_of_mask_15_and_a_block_on_the_chunk_edge_its_open_sides()
    {
        Assert.Contains(_mining.SpriteNumber(12, 12), new[] { 15, 16, 17 });
        Assert.Equal((int)(Bottom | Right), _mining.SpriteNumber(10, 14));
        Assert.False(_mining.View(12, 12).SpriteRenderers[1].Enabled);
    }

    [Fact]
    public void Breaking_a_block_re_tiles_its_neighbours_in_the_same_frames_late_pass()
    {
        var miner = new GameObject("Miner").AddComponent<OnUpdate>();
        miner.Run = () => _mining.View(12, 13).Mine(TileView.FullHp, DamageSourceType.PlayerDirect);
        _mining.Host.Step();

        Assert.Equal((int)(Right | Bottom | Left), _mining.SpriteNumber(12, 12));
        Assert.Equal((int)(Top | Bottom | Left), _mining.SpriteNumber(11, 13));
        Assert.Equal(0, _mining.Field.QueuedRetileCount);
    }

    [Fact]
    public void An_ore_block_draws_its_ground_and_its_ore_and_ore_counts_as_ground_for_its_neighbours()
    {
        using var ore = new MiningFixture(ore: FieldKit.AllSolid).Show(10, 10, 14, 14);
        // Of the four neighbours only the one above (12, 12) is left, so both layers must give
        // Top.
        ore.Break((11, 12), (13, 12), (12, 11));

        Assert.Equal((int)Top, ore.SpriteNumber(12, 12, layer: 0));
        Assert.Equal((int)Top, ore.SpriteNumber(12, 12, layer: 1));
        Assert.Equal(ore.Field.GoldColor, ore.View(12, 12).Color);
    }

    [Fact]
    public void A_block_is_tiled_from_its_own_cell_also_below_zero_and_off_its_corner()
    {
        using var negative = new MiningFixture().Show(-10, -10, -6, -6);
        negative.Break((-8, -7));
        var block = negative.View(-8, -8);
        // Truncating (-7.5, -7.5) would read the cell (-7, -7), whose top neighbour still stands.
        block.Transform.Position = new Vector3(-7.5f, -7.5f, 0f);
        negative.Tiling.UpdateTile(block);

        // Flooring -7.5 gives -8, the block's own cell, where only the top side was opened.
        Assert.Equal((int)(Right | Bottom | Left), negative.SpriteNumber(-8, -8));
    }

    [Fact]
    public void A_mask_without_a_rule_is_logged_once_for_its_cell_and_the_block_keeps_its_sprite()
    {
        var before = _mining.View(12, 12).SpriteRenderers[0].Sprite;
        // Removes the rules for two masks: the enclosed one, and the one (12, 12) gets once the
        // block above it breaks.
        _mining.Tiling.TileRules = _mining.Tiling.TileRules.Where(r => r.Directions != (Top | Right | Bottom | Left) && r.Directions != (Right | Bottom | Left)).ToArray();
        using var log = new LogRecorder();

        _mining.Tiling.UpdateTile(_mining.View(12, 12));
        _mining.Tiling.UpdateTile(_mining.View(12, 12));
        _mining.Break((12, 13));

        Assert.Equal(1, log.Count("No auto-tile rule for the mask 15 of layer 0 at (12, 12)"));
        // The break gave the cell a second mask without a rule, yet the total for the cell stays
        // at one message.
        Assert.Equal(0, log.Count("at (12, 12)") - 1);
        Assert.Same(before, _mining.View(12, 12).SpriteRenderers[0].Sprite);
        Assert.Equal((int)(Top | Bottom | Left), _mining.SpriteNumber(11, 13));
    }
}
