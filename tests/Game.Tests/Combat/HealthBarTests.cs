/*
 * Checks the health bar in two parts: how its fill answers damage and healing, and how it holds
 * its pose against the camera. The fixture's field initializer runs before the constructor body,
 * so the host exists by the time the camera is added. The pose is read only after the host has
 * stepped.
 */
using System.Numerics;
using Content.Characters;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Systems.Damage;
using Systems.Health;
using Systems.Stats;

namespace Game.Tests.Combat;

/// <summary>The bar over a character: its fill follows the hit points and it stays upright and readable.</summary>
public sealed class HealthBarTests : IDisposable
{
    private readonly CombatFixture _fixture = new((StatType.Luck, 0f));
    private readonly Camera _camera;

    public HealthBarTests()
    {
        var cameraObject = new GameObject("camera");
        _camera = cameraObject.AddComponent<Camera>();
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_fill_shows_current_over_maximum_hit_points_as_the_character_is_hit_and_healed()
    {
        var character = new GameObject("enemy");
        var health = character.AddComponent<CharacterHealth>();
        var bar = HealthBarTemplate.AddTo(character);
        health.SetHp(40f);

        // SetHp(40) sets the maximum as well, so the fills are 30/40 = 0.75 and then 35/40 =
        // 0.875, both exact in a float.
        health.TakeDamage(new DamageInfo { Value = 10f, SourceType = DamageSourceType.PlayerDirect });
        Assert.Equal((0.75f, 0.75f), (bar.Fill, bar.HpFillImage!.FillAmount));

        health.Heal(5f);
        Assert.Equal(0.875f, bar.HpFillImage.FillAmount);

        // A hit of 100 on the 35 points left must stop the fill at 0, not at a negative share.
        health.TakeDamage(new DamageInfo { Value = 100f, SourceType = DamageSourceType.PlayerDirect });
        Assert.Equal(0f, bar.HpFillImage.FillAmount);
        Assert.Same(bar, health.HealthBar);
        Assert.Equal(CanvasRenderMode.WorldSpace, bar.Canvas!.RenderMode);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(-30f, -1f, 0f)]
    [InlineData(45f, -1f, 20f)]
    [InlineData(120f, 2f, -15f)]
    public void The_bar_faces_the_camera_over_its_character_at_its_own_size_whichever_way_the_character_turns_grows_or_flips(float characterAngle,
        float characterScaleX, float cameraAngle)
    {
        _camera.Transform.Angle = cameraAngle;
        var character = new GameObject("enemy");
        var bar = HealthBarTemplate.AddTo(character);
        // The first step runs with an unturned character, so the second one has to answer a
        // change.
        _fixture.Host.Step();

        character.Transform.LocalAngle = characterAngle;
        character.Transform.LocalScale = new Vector3(characterScaleX, Math.Abs(characterScaleX), 1f);
        _fixture.Host.Step();

        // The bar's axes on screen are the camera's, at the bar's own size.
        var world = bar.Transform.LocalToWorld;
        // TransformNormal leaves out translation but keeps scale and mirroring, so comparing with
        // the camera's unit axes checks direction, size and flip together. At character scale 2
        // the result must still have length 1.
        var right = Vector3.TransformNormal(Vector3.UnitX, world);
        var up = Vector3.TransformNormal(Vector3.UnitY, world);
        Assert.Equal(new Vector3(_camera.Transform.Right, 0f), right, new Vector3Tolerance(1e-4f));
        Assert.Equal(new Vector3(_camera.Transform.Up, 0f), up, new Vector3Tolerance(1e-4f));
        Vector2 over = bar.Transform.Position2D - character.Transform.Position2D;
        // The offset runs along the camera's up: a character turned by 90 degrees under a level
        // camera keeps the bar above it, not beside it.
        Assert.Equal(_camera.Transform.Up * bar.Above, over, new Vector2Tolerance(1e-4f));
        Assert.Same(_camera, bar.Canvas!.WorldCamera);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Equality within a tolerance is not transitive, so a constant hash is what gives equal
        /// vectors equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    private sealed class Vector2Tolerance(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
