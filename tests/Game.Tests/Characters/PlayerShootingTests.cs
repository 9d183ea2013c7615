/*
 * Checks where the player's weapon points, when it fires and which way the body faces. Most tests
 * create a PlayerFixture for touch or PC controls, spawn the shipped Ranger, set input through
 * Feed or the held mouse and buttons, and run a few frames before reading the gun's view. Others
 * call the helpers for picking a target, turning the body and rotating a view directly.
 * Throughout, a positive x scale of the body means that it faces left.
 */
using System.Numerics;
using Characters;
using Characters.Extensions;
using Containers;
using Engine.Objects;
using Engine.Physics;
using Extensions;
using Systems.Velocity;
using Systems.Weapons.Controllers;
using UI.Modules.UI.Screens.JoysticksScreen;

namespace Game.Tests.Characters;

public sealed class PlayerShootingTests
{
    /// <summary>
    /// Works only once SetWeapon has given the player a weapon, as SpawnShipped does.
    /// </summary>
    private static BaseWeaponController Gun(PlayerProxy player) => (BaseWeaponController)player.Shooting!.WeaponController!;

    private static Vector2 Aim(PlayerProxy player) => Gun(player).View!.Direction;

    [Fact]
    public void A_spawned_player_holds_its_gun_in_the_container_aimed_left_and_facing_left()
    {
        using var game = new PlayerFixture(isPC: false);
        var player = game.SpawnShipped("Ranger", new Vector3(2f, 1f, 0f));

        var view = Gun(player).View!;
        Assert.Same(player.WeaponContainer, view.Transform.Parent);
        Assert.Equal(new Vector2(-1f, 0f), view.Direction);
        // The model is drawn facing left, so an unmirrored x scale goes with the aim to the left.
        Assert.True(player.Shooting!.ModelTransform!.LocalScale.X > 0f);
    }

    [Theory]
    // Touch controls: a look stick no longer than the threshold (0.3) aims at the nearest enemy.
    [InlineData(0.3f, true)]
    [InlineData(0.31f, false)]
    [InlineData(1f, false)]
    public void On_touch_controls_a_short_look_stick_aims_at_the_nearest_enemy(float stickLength, bool atEnemy)
    {
        using var game = new PlayerFixture(isPC: false);
        var player = game.SpawnShipped("Ranger", Vector3.Zero);
        // This enemy, 6 units up, is nearer than the one 9 units to the left. Neither lies along
        // the stick, which points right, so the aim shows which rule was used.
        PlayerFixture.Enemy(new Vector2(0f, 6f));
        PlayerFixture.Enemy(new Vector2(-9f, 0f));
        game.Feed(look: new Vector2(stickLength, 0f));
        game.Host.Step(2);

        // The aim is measured from the hand and not from the player's position, so the expected
        // direction is as well.
        var toEnemy = Vector2.Normalize(new Vector2(0f, 6f) - new Vector2(PlayerProxy.HandOrigin.X, PlayerProxy.HandOrigin.Y));
        var expected = atEnemy ? toEnemy : Vector2.UnitX;
        Assert.Equal(expected.X, Aim(player).X, 4);
        Assert.Equal(expected.Y, Aim(player).Y, 4);
    }

    [Fact]
    public void Auto_aim_with_no_enemy_in_range_keeps_the_sticks_direction()
    {
        using var game = new PlayerFixture(isPC: false);
        var player = game.SpawnShipped("Ranger", Vector3.Zero);
        PlayerFixture.Enemy(new Vector2(0f, 40f));
        // A stick of 0.1 is below the 0.3 threshold, so auto-aim is tried. It finds nobody within
        // range of the enemy 40 units away, and the stick's direction is used at full length.
        game.Feed(look: new Vector2(0f, -0.1f));
        game.Host.Step(2);

        Assert.Equal(new Vector2(0f, -1f), Aim(player));
    }

    [Fact]
    public void Of_two_enemies_at_the_same_distance_the_one_the_query_lists_first_is_chosen()
    {
        using var game = new PlayerFixture(isPC: false);
        PlayerFixture.Enemy(new Vector2(3f, 0f));
        PlayerFixture.Enemy(new Vector2(0f, 3f));
        // About 8.2 units from the origin, this one is outside the radius of 5, so the query finds
        // just the two at distance 3.
        PlayerFixture.Enemy(new Vector2(-2f, 8f));
        game.Host.Step();
        var buffer = PhysicsArrayContainer.Colliders;
        int count = Physics2D.OverlapCircle(Vector2.Zero, 5f, buffer, Engine.Physics.LayerMask.GetMask("Enemies"));
        Assert.Equal(2, count);
        // The position is read before TryGetDirection gets the same buffer and refills it.
        var first = buffer[0].Transform.Position2D;

        Assert.True(CharacterExtensions.TryGetDirection(Vector2.Zero, 5f, Engine.Physics.LayerMask.GetMask("Enemies"),
            buffer, out var direction));
        // The search starts at the origin, so the enemy's normalized position is the direction to
        // it.
        Assert.Equal(Vector2.Normalize(first), direction);
        Assert.False(CharacterExtensions.TryGetDirection(new Vector2(30f, 0f), 5f,
            Engine.Physics.LayerMask.GetMask("Enemies"), buffer, out var none));
        // When nothing is found the direction is zero, so callers have to check the returned bool
        // before they aim with it.
        Assert.Equal(Vector2.Zero, none);
    }

    [Fact]
    public void On_PC_the_gun_aims_at_the_mouse_and_fires_only_while_the_left_button_is_held()
    {
        using var game = new PlayerFixture(isPC: true);
        var player = game.SpawnShipped("Ranger", Vector3.Zero);
        var gun = Gun(player);
        int full = gun.CurrentChargesCount;
        var camera = game.Camera.Camera!;
        var hand = PlayerProxy.HandOrigin;
        // The point 3 units straight above the hand is converted to screen coordinates, because
        // the mouse is given in those.
        game.Input.Mouse = camera.WorldToScreenPoint(new Vector2(hand.X, hand.Y + 3f));
        game.Host.Step(5);

        Assert.Equal(new Vector2(0f, 1f), Aim(player));
        // Five frames of aiming without the button must not use a charge; only then is the button
        // pressed.
        Assert.Equal(full, gun.CurrentChargesCount);

        game.Input.Left = true;
        game.Host.Step(2);
        Assert.True(gun.CurrentChargesCount < full);
    }

    [Fact]
    public void A_stopped_game_never_starts_a_shot()
    {
        using var game = new PlayerFixture(isPC: true);
        var player = game.SpawnShipped("Ranger", Vector3.Zero);
        var gun = Gun(player);
        int full = gun.CurrentChargesCount;
        // Time is stopped before the button goes down, so no frame with running time sees the
        // trigger held.
        TimeExtensions.SetTimeScale(0f);
        game.Input.Left = true;
        game.Feed(look: new Vector2(0f, -1f));
        game.Host.Step(5);

        Assert.Equal(full, gun.CurrentChargesCount);
    }

    [Fact]
    public void On_PC_the_right_button_turns_the_aim_to_the_nearest_enemy()
    {
        using var game = new PlayerFixture(isPC: true);
        var player = game.SpawnShipped("Ranger", Vector3.Zero);
        // Placing the enemy at the height of the hand makes the expected aim exactly (-1, 0),
        // opposite to the look fed below.
        PlayerFixture.Enemy(new Vector2(-5f, PlayerProxy.HandOrigin.Y));
        game.Input.Right = true;
        game.Feed(look: new Vector2(1f, 0f));
        game.Host.Step(2);

        Assert.True(InputProvider.Instance!.AutoAim);
        Assert.Equal(-1f, Aim(player).X, 4);
    }

    /// <summary>
    /// The player starts facing left, so a look to the right has to mirror it, and a look without a
    /// side must leave it as it is.
    /// </summary>
    [Theory]
    // Looks held for a few frames, and whether the body ends mirrored (facing right) with its arm flipped upright.
    [InlineData(1f, 0f, true)]
    [InlineData(1f, -0.5f, true)]
    [InlineData(-1f, 0.2f, false)]
    // Straight up or down, also within float error of it, has no side: the body keeps facing left.
    [InlineData(0f, 1f, false)]
    [InlineData(0f, -0.3f, false)]
    [InlineData(1e-7f, 1f, false)]
    [InlineData(1e-6f, 0.3f, false)]
    [InlineData(-1e-7f, 0.3f, false)]
    public void The_body_faces_the_side_it_aims_at_and_keeps_its_side_when_aiming_straight_up_or_down(float x, float y,
        bool facesRight)
    {
        using var game = new PlayerFixture(isPC: false);
        var player = game.SpawnShipped("Ranger", Vector3.Zero);
        var shooting = player.Shooting!;
        var sides = new List<bool>();
        game.Feed(look: new Vector2(x, y));
        for (int i = 0; i < 4; i++)
        {
            game.Host.Step();
            sides.Add(shooting.ModelTransform!.LocalScale.X < 0f);
        }

        // Checking each frame and not just the last catches a body that flips back and forth while
        // the aim is nearly vertical.
        Assert.All(sides, side => Assert.Equal(facesRight, side));
        Assert.Equal(facesRight, shooting.HandSpriteRenderer!.FlipY);
    }

    [Theory]
    // The body's x scale (positive: facing left), the aim, whether it turns.
    [InlineData(1f, 1f, 0f, true)]
    [InlineData(-1f, 1f, 0f, false)]
    [InlineData(-1f, -0.6f, 0.8f, true)]
    [InlineData(1f, 0.6f, 1f, false)]
    // No side: an aim with x at 0 or within float error of it never turns the body, whichever way it faces.
    [InlineData(1f, 0f, 0.5f, false)]
    [InlineData(-1f, 0f, 0.5f, false)]
    [InlineData(1f, 3e-6f, 0.99f, false)]
    [InlineData(-1f, -3e-6f, -0.99f, false)]
    public void An_aim_turns_the_body_only_toward_the_other_side(float scaleX, float x, float y, bool turns)
    {
        Assert.Equal(turns, PlayerShooting.TurnsToward(scaleX, new Vector2(x, y)));
    }

    /// <summary>
    /// The direction (-1, 1) gives 135 degrees, past upright, so the y scale is -1. At exactly 90
    /// degrees the sprite is not mirrored, and a scale of -1 returns to 1.
    /// </summary>
    [Theory]
    // The y scale before, the direction; the angle and the y scale after: a sprite turned past straight up is mirrored
    // so it stays upright, and mirrored back when it turns right again.
    [InlineData(1f, 1f, 0f, 0f, 1f)]
    [InlineData(1f, -1f, 0f, 180f, -1f)]
    [InlineData(-1f, -1f, 1f, 135f, -1f)]
    [InlineData(-1f, 0f, 1f, 90f, 1f)]
    [InlineData(-1f, 1f, -1f, -45f, 1f)]
    public void Turning_a_weapon_view_keeps_its_sprite_upright(float scaleY, float x, float y, float angle, float scaleAfter)
    {
        // A bare host is enough here, since the view is a plain object and no player or input is
        // involved.
        using var host = new Engine.Hosting.HeadlessHost();
        var view = new GameObject("view").Transform;
        view.LocalScale = new Vector3(1f, scaleY, 1f);

        view.RotateTowards2D(new Vector2(x, y));

        Assert.Equal(angle, view.Angle, 3);
        Assert.Equal(scaleAfter, view.LocalScale.Y);
    }
}
