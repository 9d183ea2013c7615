/*
 * Checks the level HUD that LevelHud.Build makes: the run timer, the row of hearts and the super
 * magnet countdown. The tests change the game through PlayerHealth, RuntimeDataContainer or the
 * view's own methods and then read the texts and hearts off the views. The magnet display is
 * refreshed by frames, so those tests step the host before reading it.
 */
using Containers;
using Content.Levels;
using Engine.Objects;
using Game.Tests.Combat;
using Game.Tests.Support;
using LevelController.HUD;
using Systems.Damage;
using Systems.Health;
using Systems.Stats;

namespace Game.Tests.LevelController;

public sealed class HudTests : GameTestHost
{
    private readonly Engine.UI.Canvas _hud;

    public HudTests()
    {
        // With no invincibility time, two hits in the same frame both count, which the heart tests
        // rely on.
        CombatFixture.UseStats((StatType.InvincibilityTime, 0f));
        _hud = LevelHud.Build(null);
        Host.Step();
    }

    private T Part<T>() where T : Component => _hud.GameObject.GetComponent<T>()!;

    private bool[] Hearts() => Part<PlayerHealthView>().Hearts.Select(h => h.IsFilled).ToArray();

    /// <summary>
    /// Minutes and seconds are whole numbers without zero padding: 125 is 2 minutes and 5 seconds,
    /// shown as "2:5", and 59.9 is cut down to 59. Negative times are held at "0:0".
    /// </summary>
    [Theory]
    [InlineData(125f, "2:5")]
    [InlineData(59.9f, "0:59")]
    [InlineData(600f, "10:0")]
    [InlineData(0f, "0:0")]
    [InlineData(-0.5f, "0:0")]
    [InlineData(-61f, "0:0")]
    public void The_level_timer_reads_minutes_and_seconds_and_never_below_zero(float remaining, string text)
    {
        Part<MainTimerView>().OnTimerValueChanged(remaining);
        Assert.Equal(text, Part<MainTimerView>().Text.Text);
    }

    [Fact]
    public void The_hearts_follow_the_players_damage_heal_and_heart_slots()
    {
        var player = new GameObject("player").AddComponent<PlayerHealth>();
        player.Initialize(3);
        Assert.Equal(new[] { true, true, true }, Hearts());

        // A hit costs one heart whatever its amount, so two hits of 5 leave one of three hearts
        // filled.
        PlayerHealth.TakeDamageStatic(new DamageInfo(5f, default, false, DamageSourceType.Enemy));
        PlayerHealth.TakeDamageStatic(new DamageInfo(5f, default, false, DamageSourceType.Enemy));
        Assert.Equal(new[] { true, false, false }, Hearts());

        PlayerHealth.HealStatic(1f);
        Assert.Equal(new[] { true, true, false }, Hearts());

        // Shrinking from three slots to two drops the first heart object and keeps the rest, so
        // the former second heart is now at index 0.
        var second = Part<PlayerHealthView>().Hearts[1];
        player.OnHealthPointsChanged(2f);
        Assert.Equal(new[] { true, true }, Hearts());
        Assert.Same(second, Part<PlayerHealthView>().Hearts[0]);

        player.OnHealthPointsChanged(4f);
        Assert.Equal(new[] { true, true, true, true }, Hearts());
    }

    [Fact]
    public void A_hud_made_after_the_player_draws_its_hearts_at_once_and_a_negative_maximum_draws_none()
    {
        // Removes the HUD from the constructor, so the new one has to read the player's present
        // health instead of having followed its changes.
        _hud.GameObject.Destroy();
        var player = new GameObject("player").AddComponent<PlayerHealth>();
        player.Initialize(4);
        PlayerHealth.TakeDamageStatic(new DamageInfo(5f, default, false, DamageSourceType.Enemy));
        var hud = LevelHud.Build(null);
        Host.Step();
        Assert.Equal(new[] { true, true, true, false }, hud.GameObject.GetComponent<PlayerHealthView>()!.Hearts.Select(h => h.IsFilled));

        // One filled heart out of a maximum of -3 must give an empty row and not fail.
        PlayerHealthView.SetHealthVisual(1, -3);
        Assert.Empty(hud.GameObject.GetComponent<PlayerHealthView>()!.Hearts);
    }

    [Fact]
    public void The_super_magnet_counts_down_on_scaled_time_while_shown_and_lands_on_exactly_zero_when_it_runs_out()
    {
        var timer = Part<MainTimerView>();
        Assert.False(timer.MagnetContainer.ActiveSelf);
        // The countdown uses scaled time, so a time scale of 0 would freeze it.
        Extensions.TimeExtensions.SetTimeScale(1f);
        RuntimeDataContainer.SuperMagnetTimer = 2.05f;

        Host.Step();
        Assert.True(timer.MagnetContainer.ActiveSelf);
        Assert.Equal("0:2", timer.MagnetText.Text);
        Host.Step(60);
        Assert.Equal("0:1", timer.MagnetText.Text);

        // Together with the earlier steps this carries the 2.05 seconds past their end. The extra
        // step after it is where the value must read exactly zero, with no negative rest, and the
        // display must be hidden.
        Host.Step(70);
        Assert.True(RuntimeDataContainer.SuperMagnetTimer <= 0f);
        Host.Step();
        Assert.Equal(0f, RuntimeDataContainer.SuperMagnetTimer);
        Assert.False(timer.MagnetContainer.ActiveSelf);
    }
}
