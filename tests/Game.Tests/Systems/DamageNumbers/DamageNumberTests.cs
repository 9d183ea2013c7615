/*
 * Shows damage numbers and free texts through the static calls of DamageNumberController and
 * checks the views it puts on the HUD. The constructor renews the pools, builds the camera rig and
 * the HUD, and steps until the controller reports itself initialized. A call then pulls a view
 * from the pool into ActiveViews, the view follows its world point on screen, and it returns to
 * the pool when its animation ends. Tests read the views through Shown and the waiting ones
 * through InPool.
 */
using System.Numerics;
using Cameras;
using Containers;
using Content.Effects;
using Content.Levels;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Extensions;
using Game.Tests.Support;
using Pools.Register;
using Systems.Damage;
using Systems.DamageNumbers;
using Systems.Health;
using Systems.Stats;

namespace Game.Tests.Systems.DamageNumbers;

/// <summary>The damage numbers of the battle HUD, over the shipped number template and the camera rig.</summary>
public sealed class DamageNumberTests : ProfileFixture
{
    private readonly DamageNumberController _controller;

    public DamageNumberTests()
    {
        // The register is reset before the new container is made, and both come before the HUD
        // whose controller draws on the pools.
        PoolRegister.Reset();
        _ = new PoolsContainer(new GameObject("Pools").Transform);
        CameraRig.Build();
        _controller = LevelHud.Build(null).GameObject.GetComponentInChildren<DamageNumberController>()!;
        TimeExtensions.SetTimeScale(1f);
        Host.Step(3);
        // Later tests expect nothing to be shown in some cases, which a controller that had not
        // started would also deliver, so its start is checked here.
        Assert.True(DamageNumberController.Initialized);
    }

    private DamageNumberView Shown(int i) => _controller.ActiveViews[i];

    /// <summary>
    /// Counts only the views waiting in the pool; those on screen are not included.
    /// </summary>
    private int InPool => PoolsContainer.DamageNumbersPool.Pools[DamageNumberTemplates.NumberId].ObjectCount;

    /// <summary>
    /// The size is the damage, held within the range, divided by the range's middle. For 4 to 24
    /// the middle is 14, so 2 counts as 4 and gives 4/14, and 500 counts as 24 and gives 24/14. A
    /// range of zeros has a middle of 0 to divide by and yields 1 instead.
    /// </summary>
    [Theory]
    [InlineData(4f, 24f, 2f, 4f / 14f)]   // at or below the range's bottom
    [InlineData(4f, 24f, 4f, 4f / 14f)]
    [InlineData(4f, 24f, 14f, 1f)]        // the middle
    [InlineData(4f, 24f, 24f, 24f / 14f)] // at or above its top
    [InlineData(4f, 24f, 500f, 24f / 14f)]
    [InlineData(0f, 0f, 7f, 1f)]          // a range of zeros shows the base size
    public void A_numbers_size_grows_with_the_damage_within_the_range(float min, float max, float damage, float size) =>
        Assert.Equal(size, DamageNumberController.Size(damage, min, max), 5);

    /// <summary>
    /// Halves round up, 12.5 to 13, where rounding to the nearest even number would give 12. A hit
    /// of 0.2 still shows, as "0".
    /// </summary>
    [Theory]
    [InlineData(12.4f, false, "12")]
    [InlineData(12.5f, true, "13")]
    [InlineData(0.2f, false, "0")]
    [InlineData(1234.6f, true, "1235")]
    public void A_hit_shows_its_damage_as_a_whole_number_and_a_critical_one_in_its_colour(float damage, bool crit, string text)
    {
        DamageNumberController.ShowDamageNumber(new Vector3(1f, 2f, 0f), damage, crit);

        var view = Shown(0);
        Assert.Equal(text, view.Text.Text);
        Assert.Equal(crit ? _controller.CritColor : _controller.TextColor, view.Text.Color);
        Assert.Equal(new Vector3(1f, 2f, 0f), view.WorldPos);
        Assert.Same(_controller.Content.Transform, view.Transform.Parent);
    }

    [Fact]
    public void An_enemys_health_shows_every_hit_with_its_boosted_damage_and_its_critical_flag()
    {
        Combat.CombatFixture.UseStats((StatType.GlassShard, 1f), (StatType.GlassShardDamageIncrease, 1f));
        var enemy = new GameObject("enemy");
        enemy.Transform.Position = new Vector3(-3f, 1f, 0f);
        var health = enemy.AddComponent<CharacterHealth>();
        Host.Step();

        health.TakeDamage(new DamageInfo(7f, Vector2.Zero, isCrit: true, DamageSourceType.PlayerDirect));

        // The hit of 7 appears as 14, so the number carries the damage after the boost. The test
        // calls only the health, which has to pass on the critical flag and its position itself.
        Assert.Equal(("14", _controller.CritColor, enemy.Transform.Position), (Shown(0).Text.Text, Shown(0).Text.Color, Shown(0).WorldPos));
    }

    [Fact]
    public void With_the_switch_off_hits_show_nothing_but_free_texts_still_show_in_the_text_colour()
    {
        Profile.ShowDamageNumbers = false;

        DamageNumberController.ShowDamageNumber(Vector3.Zero, 10f, true);
        Assert.Empty(_controller.ActiveViews);

        DamageNumberController.ShowText(Vector3.Zero, "Miss");
        Assert.Equal(("Miss", _controller.TextColor), (Shown(0).Text.Text, Shown(0).Text.Color));
    }

    [Fact]
    public void Many_hits_in_one_frame_pull_as_many_numbers_which_all_come_back_when_their_animations_end()
    {
        for (int i = 0; i < 6; i++)
            DamageNumberController.ShowDamageNumber(new Vector3(i, 0f, 0f), 10f + i, false);

        // Distinct shows that a view still on screen is not reused for the next hit.
        Assert.Equal(6, _controller.ActiveViews.Distinct().Count());
        Assert.All(_controller.ActiveViews, view => Assert.True(view.IsAnimating && view.GameObject.ActiveSelf));
        Host.Step(120);

        Assert.Empty(_controller.ActiveViews);
        Assert.Equal(6, InPool);
        DamageNumberController.ShowDamageNumber(Vector3.Zero, 10f, false);
        // One fewer than before: the new hit takes a waiting view instead of making another.
        Assert.Equal(5, InPool);
    }

    [Fact]
    public void A_shown_number_stays_over_the_world_point_of_its_hit_while_the_camera_moves()
    {
        var world = new Vector3(2f, 1f, 0f);
        DamageNumberController.ShowDamageNumber(world, 10f, false);
        var camera = CameraController.Instance!.Camera!;

        foreach (var cameraAt in new[] { new Vector3(0f, 0f, -10f), new Vector3(1.5f, -1f, -10f) })
        {
            camera.Transform.Position = cameraAt;
            // The virtual camera is switched off so that it does not move the camera away from the
            // position set here during the step.
            if (CameraController.Instance.VirtualCamera is { } follow)
                follow.Enabled = false;
            Host.Step();
            Vector3 expected = camera.WorldToScreenPoint(world);
            // The number's own origin in screen space has to match the projected world point, to
            // one decimal place.
            Vector2 anchor = Shown(0).MainRectTransform.LocalPointToScreenPoint(Vector2.Zero);
            Assert.Equal(expected.X, anchor.X, 1);
            Assert.Equal(expected.Y, anchor.Y, 1);
        }
    }

    [Fact]
    public void Once_the_controller_is_gone_its_pool_is_cleared_shown_numbers_stay_out_and_later_hits_show_nothing()
    {
        DamageNumberController.ShowDamageNumber(Vector3.Zero, 10f, false);
        var shown = Shown(0);

        _controller.GameObject.Destroy();
        Host.Step(120);

        Assert.False(DamageNumberController.Initialized);
        var pool = PoolsContainer.DamageNumbersPool.Pools[DamageNumberTemplates.NumberId];
        Assert.False(pool.Initialized);
        // The number on screen at the time is not put back either, or the count would be 1.
        Assert.Equal(0, pool.ObjectCount);
        // Both calls must return quietly without a controller; an exception here would fail the
        // test.
        DamageNumberController.ShowDamageNumber(Vector3.Zero, 10f, false);
        DamageNumberController.ShowText(Vector3.Zero, "x");
        Assert.False(shown.IsAnimating);
    }
}
