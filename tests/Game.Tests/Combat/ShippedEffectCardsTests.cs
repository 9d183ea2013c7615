/*
 * Plays shipped upgrade cards through the real hit effects and measures what happens to enemies
 * placed at known distances. Each test makes an EffectsFixture, calls TakeCards to build the stats
 * of a run, triggers one effect and lets time pass with fixture.Play. Stats are held statically,
 * so TakeCards has to run before the effect is triggered. Most checks pair an enemy in reach with
 * a distance, a share of damage or one out of reach, so a changed table value can fail them.
 */
using System.Numerics;
using Characters;
using Engine.Assets;
using Engine.Objects;
using Engine.Randomness;
using Game.Tests.Support;
using Systems.Damage;
using Systems.Hit;
using Systems.Stats;
using Systems.Statuses;
using Systems.Upgrades;

namespace Game.Tests.Combat;

/// <summary>The shipped upgrade cards that switch the hit effects on, taken over the shipped stat defaults and a shipped
/// weapon's stats, play through the real effects as their texts say.</summary>
public sealed class ShippedEffectCardsTests
{
    private static readonly UpgradesTable Cards = UpgradesTable.Load(ShippedItems.SettingsPath("UpgradesTable.json"))!;

    /// <summary>
    /// Single throws if a card is missing or its name is used twice, so a renamed card fails here
    /// with a clear cause.
    /// </summary>
    private static UpgradeSetting Card(string name) => Cards.Settings.Single(card => card.SaveFileName == name);

    // A run's stats as a run starts with the weapon, then the cards taken in order (a card twice takes its next level).
    private static float TakeCards(string weapon, params string[] cards)
    {
        var stats = SettingsJson.Load<StatsTable>(ShippedItems.SettingsPath("StatsTable.json"))!;
        var weapons = global::Systems.Weapons.Settings.WeaponsTable.Load(ShippedItems.SettingsPath("WeaponsTable.json"))!;
        var setting = weapons.ItemsSettingsList.Single(w => w.SaveFileName == weapon);
        // The new container is not kept: initializing it is what fills the values that the static
        // GetStatValue returns. The cards come after it because they change those values.
        new StatsContainer().Initialize(stats, null, null, setting.WeaponStats, null);
        foreach (var card in cards)
            UpgradesDataContainer.AddPlayerUpgrade(Card(card));
        // Read after the cards, so a card that alters bullet damage is already counted in the
        // expected strikes.
        return StatsContainer.GetStatValue(StatType.BulletDamage);
    }

    [Theory]
    [InlineData("Weapon_Pistol")]
    [InlineData("Weapon_Shotgun")]
    [InlineData("Weapon_Automatic")]
    [InlineData("Weapon_Boomerang")]
    public void Chain_strike_jumps_on_to_the_enemy_beside_the_hit_one_for_half_the_bullets_damage(string weapon)
    {
        using var fixture = new EffectsFixture();
        float bullet = TakeCards(weapon, "Chain Strike");
        var hit = fixture.AddEnemy(Vector2.Zero);
        var beside = fixture.AddEnemy(new Vector2(1.5f, 0f));
        // Called directly to skip the chance roll; only the strength and reach of the jump are
        // judged here.
        fixture.Processor.ProcessBanjoJumps(hit);
        fixture.Play(1.0);

        float strike = beside.Hits.First().Value;
        // Only the first strike on the neighbour is measured. The floor of 1 below keeps half of a
        // weak bullet from becoming meaningless.
        Assert.Equal(bullet * 0.5f, strike, 3);
        Assert.True(strike >= 1f, $"a strike of {strike} does nothing");
    }

    [Fact]
    public void Explosive_rounds_blow_every_hit_up_for_half_its_damage_round_it()
    {
        using var fixture = new EffectsFixture();
        float bullet = TakeCards("Weapon_Pistol", "Explosive Rounds");
        // A draw of 0.99 wins a sure chance but loses a small one, so the explosion happens and no
        // crit alters the damage.
        GameRandom.Use(new ScriptedRandom(0.99f));
        var hit = fixture.AddEnemy(Vector2.Zero);
        var near = fixture.AddEnemy(new Vector2(1.5f, 0f));
        var far = fixture.AddEnemy(new Vector2(4f, 0f));
        HitProcessor.ProcessHit(hit, bullet, new Vector2(-1f, 0f), Vector2.UnitX);
        fixture.Play(0.5);

        // The struck enemy takes the bullet and then the blast, the one at 1.5 takes the blast
        // alone, and the one at 4 is out of reach.
        Assert.Equal(new[] { bullet, bullet * 0.5f }, hit.Damages);
        Assert.Equal(new[] { bullet * 0.5f }, near.Damages);
        Assert.Empty(far.Hits);
    }

    [Fact]
    public void Black_hole_opens_now_and_again_on_hits_at_most_once_every_three_seconds_and_pulls_the_crowd_in()
    {
        using var fixture = new EffectsFixture();
        TakeCards("Weapon_Automatic", "Black Hole");
        // A fixed seed makes the 120 rolls the same on each run.
        GameRandom.UseSeed(5);
        var target = fixture.AddEnemy(Vector2.Zero);
        var crowd = fixture.AddEnemy(new Vector2(0f, 2.5f));
        var opened = new List<double>();
        // 120 shots at 0.1 s apart cover 12 s, room for several cooldowns. An opening is noticed
        // by the counter going up across one hit.
        for (int shot = 0; shot < 120; shot++)
        {
            int before = fixture.Processor.BlackHolesStarted;
            HitProcessor.ProcessHit(target, 1f, target.At, Vector2.Zero);
            if (fixture.Processor.BlackHolesStarted > before)
                opened.Add(Engine.Time.GameTime.Time);
            fixture.Play(0.1);
        }

        // Without this check a run with no opening would pass, as the loop over the gaps would
        // have nothing to compare.
        Assert.NotEmpty(opened);
        for (int i = 1; i < opened.Count; i++)
            Assert.True(opened[i] - opened[i - 1] > BlackHoleController.Cooldown);
        Assert.True(crowd.At.Length() < 1f, $"the crowd stayed at {crowd.At}");
    }

    [Fact]
    public void Fuel_burst_sets_the_ground_round_a_kill_on_fire()
    {
        using var fixture = new EffectsFixture();
        TakeCards("Weapon_Pistol", "Firestarter", "Fuel Burst");
        var near = fixture.AddEnemy(new Vector2(2.5f, 0f));
        var far = fixture.AddEnemy(new Vector2(5f, 0f));
        // The kill is handed straight to the handler as a direct player kill at the origin, so the
        // distances 2.5 and 5 are measured from the burst.
        fixture.Processor.OnSomeoneDied(new KilledData(default, new DamageInfo(10f, Vector2.Zero, false, DamageSourceType.PlayerDirect),
            Vector3.Zero));
        fixture.Play(0.3);

        Assert.True(near.Statuses.IsHaveStatus(StatusType.Fire));
        Assert.False(far.Statuses.IsHaveStatus(StatusType.Fire));
    }

    [Fact]
    public void Reload_blast_clears_the_enemies_round_the_player()
    {
        using var fixture = new EffectsFixture();
        TakeCards("Weapon_Pistol", "Reload Blast");
        var player = new GameObject("player");
        var crowd = new[] { fixture.AddEnemy(new Vector2(0.8f, 0f)), fixture.AddEnemy(new Vector2(-1.5f, 1f)), fixture.AddEnemy(new Vector2(0f, -2.5f)) };
        // The task is not awaited because it advances with the game time that Play runs; waiting
        // for it first would stall the test.
        _ = HitProcessor.CreatePushAwayOnReloadAsync(player.Transform);
        fixture.Play(1.0);

        // The reach is the product of two stats. It must be at least 2, so the enemies that start
        // about 0.8 and 1.8 away really have to be moved.
        float range = StatsContainer.GetStatValue(StatType.PushAwayOnReloadRange) * StatsContainer.GetStatValue(StatType.DamageAreaRange);
        Assert.True(range >= 2f);
        Assert.All(crowd, enemy => Assert.True(enemy.At.Length() >= range, $"an enemy stayed at {enemy.At}"));
    }
}
