/*
 * Follows single blocks of a shipped level's field through damage, breaking and the hiding of
 * their chunk. Hits enter through TakeDamage or Mine; when the points run out the block leaves the
 * field and, for the pickaxe, its ore is reported to the fixture's list and statistics. The
 * fixture resets the static sound counter, so each test counts from zero.
 */
using System.Numerics;
using Engine.Objects;
using Extensions;
using Game.Tests.Support;
using Systems.Damage;
using Systems.Hit;
using Systems.Mining;

namespace Game.Tests.Systems.Mining;

public sealed class BlockTests : IDisposable
{
    private readonly MiningFixture _mining = new MiningFixture().Show(10, 10, 14, 14);

    public void Dispose() => _mining.Dispose();

    [Fact]
    public void Any_hit_counts_as_one_point_and_is_reported_as_one_damage()
    {
        var reported = new List<DamageInfo>();
        HitProcessor.OnTakeDamage += reported.Add;
        try
        {
            var block = _mining.View(12, 12);
            block.TakeDamage(new DamageInfo(40f, Vector2.UnitX, true, DamageSourceType.PlayerDirect));

            Assert.Equal(1f, block.Hp);
            var hit = Assert.Single(reported);
            Assert.Equal((1f, DamageSourceType.PlayerDirect), (hit.Value, hit.SourceType));
            Assert.True(_mining.Field.HasTile(12, 12));
        }
        finally
        {
            // The event is static, so a handler left behind would outlive this test; the removal
            // works because both delegates have the same list and method.
            HitProcessor.OnTakeDamage -= reported.Add;
        }
    }

    [Fact]
    public void The_second_point_breaks_the_block_and_a_broken_block_ignores_more_mining()
    {
        var block = _mining.View(11, 13);
        block.Mine(1f, DamageSourceType.PlayerPickaxe);
        Assert.Equal(1, CombatSounds.PlayedCount);
        block.Mine(1f, DamageSourceType.PlayerPickaxe);

        Assert.True(block.IsDead);
        Assert.False(_mining.Field.HasTile(11, 13));
        Assert.Null(_mining.Field.GetTileViewAt(new Vector2Int(11, 13)));
        Assert.False(block.GameObject.ActiveSelf);
        Assert.Equal(3, CombatSounds.PlayedCount); // hit, then hit and break

        block.Mine(5f, DamageSourceType.PlayerPickaxe);
        Assert.Equal((0f, 3), (block.Hp, CombatSounds.PlayedCount));
    }

    [Theory]
    [InlineData(DamageSourceType.PlayerPickaxe, true)]
    [InlineData(DamageSourceType.PlayerDirect, false)]
    [InlineData(DamageSourceType.PlayerIndirect, false)]
    [InlineData(DamageSourceType.Enemy, false)]
    public void Only_the_players_pickaxe_collects_the_ore_it_breaks(DamageSourceType source, bool collected)
    {
        using var ore = new MiningFixture(ore: FieldKit.AllSolid).Show(-10, -10, -6, -6);
        ore.View(-8, -7).Mine(TileView.FullHp, source);
        // One point leaves this block standing, so it must add no report even for the pickaxe.
        ore.View(-9, -9).Mine(1f, source);

        Assert.Equal(collected ? [new Vector3(-8, -7, 0)] : [], ore.Ore);
        Assert.Equal(collected ? 1 : 0, ore.Statistics.GoldBlocksCounter);
    }

    [Fact]
    public void Breaking_a_cell_without_a_block_object_names_the_cell()
    {
        using var log = new LogRecorder();
        var block = _mining.View(13, 11);
        // Drops the link from the cell to its block object; the break must then log the cell and
        // still empty it.
        _mining.Field.SetTileForPos(new Vector2Int(13, 11), null);
        block.Mine(TileView.FullHp, DamageSourceType.PlayerDirect);

        Assert.Contains("cant find voxel at int2(13, 11)", log.Errors);
        Assert.False(_mining.Field.HasTile(13, 11));
    }

    [Fact]
    public void A_hidden_chunk_comes_back_with_broken_cells_empty_and_damaged_blocks_whole()
    {
        _mining.View(12, 12).Mine(1f, DamageSourceType.PlayerDirect);
        _mining.Break((13, 13));

        // Any cell stands for its whole chunk: hiding by (12, 12) and showing by (10, 10) both act
        // on cells 10–14.
        _mining.Field.HideChunk(new Vector2Int(12, 12));
        Assert.False(_mining.Field.HasTile(12, 12));
        _mining.Show(10, 10, 10, 10);

        // The field remembers which cells were emptied but not the damage: this block had one
        // point left before hiding.
        Assert.Equal(TileView.FullHp, _mining.View(12, 12).Hp);
        Assert.False(_mining.Field.HasTile(13, 13));
        Assert.True(_mining.Field.HasTile(13, 12));
    }
}
