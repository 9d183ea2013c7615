using System.Numerics;
using Characters;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Game.Tests.Characters;
using LevelController.Survivors;
using Systems.Stats;

namespace Game.Tests.LevelController.Survivors;

/// <summary>A running run at 10 frames a second with a player at the origin, a bare enemy template behind the setting
/// <see cref="Enemy"/> (10 hit points, 2 experience) and the wave clock over a live list. Distances are in world units
/// (no camera).</summary>
public class WaveFixture : CharacterFixture
{
    public const string Enemy = "Test_EnemySetting";
    public const string Other = "Test_OtherSetting";

    public WaveFixture(params (StatType Type, float Value)[] stats)
        : base(stats.Length > 0 ? stats : [(StatType.EnemyCount, 1f), (StatType.EnemyHealthFactor, 1f)])
    {
        AssetRegistry.Register(new Template("Test_Enemy", root => new EnemyKit(root)));
        AssetRegistry.Register(Enemy, new EnemySetting("Test_Enemy", 10f, new EnemyRewardData(2f, 0f, 0f)));
        AssetRegistry.Register(Other, new EnemySetting("Test_Enemy", 30f, new EnemyRewardData(5f, 0f, 0f)));
        Player = new GameObject("player").AddComponent<PlayerProxy>();
        var go = new GameObject("Survivors");
        Spawner = go.AddComponent<SpawnController>();
        Clock = go.AddComponent<SurvivorsLevelController>();
        Clock.SpawnController = Spawner;
        Clock.DistanceFromPlayerForSpawnFactor = new Vector2(12f, 7f);
        Clock.DistanceToMoveToOtherSideFactor = new Vector2(18f, 10f);
        Clock.EnemiesSpawnTimeFilledCurve = AnimationCurve.Constant(0f, 1f, 1f);
    }

    public PlayerProxy Player { get; }

    public SpawnController Spawner { get; }

    public SurvivorsLevelController Clock { get; }

    public static WaveData Wave(float pause, params (string Setting, int Weight)[] mix) =>
        new(pause, mix.Select(m => new WaveCharacterData(m.Setting, m.Weight)));

    public static WaveData Quiet(params UniqueCharacterData[] unique) =>
        new(1f, Array.Empty<WaveCharacterData>(), unique);

    public IEnumerable<CharacterProxy> Live => Spawner.SpawnedEnemies.Cast<CharacterProxy>();
}
