using Engine.Hosting;
using Engine.Randomness;
using Systems.Bullets;
using Systems.Health;
using Systems.Hit;
using Systems.Stats;
using Systems.Velocity;
using Systems.Upgrades;

namespace Game.Tests.Combat;

/// <summary>A headless host with a run's stats: every stat 0 unless given.</summary>
public sealed class CombatFixture : IDisposable
{
    public HeadlessHost Host { get; } = new(fixedStep: 0.1);

    public CombatFixture(params (StatType Type, float Value)[] stats)
    {
        ResetCombat();
        UseStats(stats);
    }

    /// <summary>Forgets what an earlier test left in the combat's statics.</summary>
    public static void ResetCombat()
    {
        HitProcessor.Reset();
        BulletsSystem.Reset();
        PlayerHealth.Reset();
        UpgradesDataContainer.Reset();
        CombatSounds.Reset();
        BlackHoleController.ResetCooldown();
        SolidTiles.Reset();
    }

    /// <summary>Starts a run's stats: every stat 0 unless given.</summary>
    public static void UseStats(params (StatType Type, float Value)[] stats)
    {
        var table = new StatsTable();
        foreach (var type in Enum.GetValues<StatType>())
            table.AllStatsSettings.Add(new StatData { Name = type.ToString(), Icon = "", Type = type, DefaultValue = 0f });
        var values = new List<StatValue>();
        foreach (var (type, value) in stats)
            values.Add(new StatValue(type, value, false));
        new StatsContainer().Initialize(table, values, null, null, null);
    }

    public void Dispose()
    {
        GameRandom.Reset();
        Host.Dispose();
    }
}
