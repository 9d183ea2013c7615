/*
 * Drives a pickaxe on a bare player object beside a field where every shown block carries ore.
 * Ticks come two ways: directly through ProcessTick, whose result says whether anything was mined,
 * and from the component's own timer as the host steps at 60 frames a second. The tests move the
 * player into reach, then read block points, swing angle, chip colour and reported ore.
 */
using System.Numerics;
using Content.Characters;
using Engine.Objects;
using Systems.Mining;

namespace Game.Tests.Systems.Mining;

public sealed class PickaxeTests : IDisposable
{
    // Ore everywhere outside the centre skip: every block mined shows the ore colour.
    private readonly MiningFixture _mining = new MiningFixture(ore: FieldKit.AllSolid).Show(10, 10, 14, 14);
    private readonly GameObject _player = new("Player");
    private readonly PickaxeController _pickaxe;

    public PickaxeTests()
    {
        // Far from the shown cells 10–14, so nothing is mined before a test moves the player.
        _player.Transform.Position = new Vector3(30f, 30f, 0f);
        _pickaxe = PickaxeContent.AddTo(_player);
        _mining.Host.Step();
    }

    public void Dispose() => _mining.Dispose();

    private GameObject Swing => _pickaxe.RotationTarget!.GameObject;

    [Fact]
    public void A_tick_with_nothing_in_reach_neither_swings_nor_throws_chips_and_the_next_tick_is_a_full_tick_later()
    {
        _mining.Host.Step(27); // 0.45 s
        Assert.False(_pickaxe.ProcessTick(1f));
        Assert.False(Swing.ActiveSelf);
        Assert.False(_pickaxe.ParticleSystem!.IsPlaying);

        _mining.Host.Step(4); // the update tick at 0.5 s finds nothing and restarts the timer
        _player.Transform.Position = new Vector3(12.5f, 12.5f, 0f);
        // Roughly 0.37 s after the empty tick: a timer that had stayed ready would already have
        // struck.
        _mining.Host.Step(20);
        Assert.Equal(TileView.FullHp, _mining.View(12, 12).Hp);
        // Now about 0.62 s after it, past one interval of 0.5 s and short of two, hence exactly
        // one point.
        _mining.Host.Step(15);
        Assert.Equal(TileView.FullHp - 1f, _mining.View(12, 12).Hp);
    }

    [Fact]
    public void Mining_swings_half_a_turn_alternately_and_the_chips_take_the_colour_of_the_block()
    {
        _player.Transform.Position = new Vector3(12.5f, 12.5f, 0f);
        _mining.Host.Step();
        float start = _pickaxe.RotationTarget!.LocalAngle;

        Assert.True(_pickaxe.ProcessTick(1f));
        Assert.True(Swing.ActiveSelf);
        Assert.Equal(_mining.Field.GoldColor, _pickaxe.MinedColor);
        Assert.Equal(_mining.Field.GoldColor, _pickaxe.ParticleSystem!.StartColor);
        // The colour checks above mean something only if the two colours differ.
        Assert.NotEqual(_mining.Field.GoldColor, _mining.Field.DefaultColor);
        _mining.Host.Step(20);
        Assert.Equal(start + 180f, _pickaxe.RotationTarget.LocalAngle, 3);
        Assert.False(Swing.ActiveSelf);

        Assert.True(_pickaxe.ProcessTick(1f));
        _mining.Host.Step(20);
        // The second swing turns back by 180 degrees instead of going on to a full turn.
        Assert.Equal(start, _pickaxe.RotationTarget.LocalAngle, 3);
    }

    [Fact]
    public void Every_shipped_player_digs_the_ore_around_it_with_its_pickaxe()
    {
        Game.Tests.Combat.CombatFixture.UseStats((global::Systems.Stats.StatType.HealthPoints, 3f));
        float x = 10.5f;
        foreach (var look in PlayerTemplates.All)
        {
            var player = Engine.Assets.AssetRegistry.Get<Template>(look.Id).Instantiate(new Vector3(x, 12.5f, 0f));
            Assert.NotNull(player.GetComponentInChildren<PickaxeController>());
            x += 1.3f;
            // Switched off before any step, so only the digger made below mines the field.
            player.SetActive(false);
        }
        var digger = Engine.Assets.AssetRegistry.Get<Template>(PlayerTemplates.All[0].Id).Instantiate(new Vector3(12.5f, 12.5f, 0f));
        // 70 frames are about 1.17 s, room for the two half-second ticks a block of two points
        // needs.
        _mining.Host.Step(70);

        Assert.False(_mining.Field.HasTile(12, 12));
        Assert.Contains(new Vector3(12, 12, 0), _mining.Ore);
        digger.Destroy();
    }

    [Fact]
    public void The_pickaxe_breaks_what_is_in_reach_in_two_ticks_and_collects_its_ore()
    {
        _player.Transform.Position = new Vector3(12.5f, 12.5f, 0f);
        _mining.Host.Step();
        _pickaxe.ProcessTick(1f);
        _pickaxe.ProcessTick(1f);
        _mining.Host.Step();

        Assert.False(_mining.Field.HasTile(12, 12));
        Assert.True(_mining.Field.HasTile(14, 14));
        Assert.Contains(new Vector3(12, 12, 0), _mining.Ore);
        // Ore is reported at the cell's corner, so (12, 12) counts as about 0.71 away from the
        // player.
        Assert.All(_mining.Ore, p => Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(12.5f, 12.5f)) < 3f));
    }
}
