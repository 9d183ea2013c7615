using Containers;
using Engine.Randomness;
using Engine.Rendering;
using Game.Tests.Combat;
using Game.Tests.Support;
using LevelController;
using Systems.Kill;
using Systems.Stats;

namespace Game.Tests.Characters;

/// <summary>A headless host at 10 frames a second with the game's statics reset, a running run, a live kill bus, the
/// shared material block and the run's stats (every stat 0 unless given).</summary>
public class CharacterFixture : GameTestHost
{
    public CharacterFixture(params (StatType Type, float Value)[] stats)
    {
        Host.FixedStep = 0.1;
        OnKillNotifier.Activate();
        MaterialPropertyBlockHolder.Initialize(new MaterialPropertyBlock());
        CombatFixture.UseStats(stats);
        RuntimeLevelController.RenewLevelToken();
    }

    public override void Dispose()
    {
        GameRandom.Reset();
        base.Dispose();
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => Host.Step((int)MathF.Round(seconds / (float)Host.FixedStep));
}
