using System.Numerics;
using Characters;
using Engine.Assets;
using Engine.Objects;
using Engine.Tasks;
using LevelController;
using Systems.Collectables;
using Systems.Velocity;

namespace Content.Enemies;

/// <summary>For looking at the collector in a running run (the "--open collector" flag): a collector comes out below
/// the player with a row of orbs lying on free ground ahead of it, beyond the magnet's reach, and rolls them into its
/// ball; the row is laid again now and again.</summary>
internal static class CollectorPreview
{
    private const int Orbs = 20;

    /// <summary>Brings the collector and its orbs out; ends with the run.</summary>
    public static async Task RunAsync()
    {
        var token = RuntimeLevelController.LevelToken;
        var setting = AssetRegistry.Get<EnemySetting>("EnemySetting_Collector");
        var player = PlayerProxy.Position;
        var enemy = AssetRegistry.Get<Template>(setting.CharacterReference.AssetId).Instantiate(player + new Vector3(-5f, -3f, 0f));
        var proxy = enemy.GetComponent<CharacterProxy>()!;
        proxy.SetHp(10_000f);
        proxy.Initialize(setting.RewardData);
        for (int round = 0; !token.IsCancellationRequested && proxy.IsAlive; round++)
        {
            var spawner = CollectablesSpawner.Instance;
            for (int i = 0; i < Orbs && spawner is not null; i++)
            {
                var at = player + new Vector3(-4f + 7f * i / Orbs, -3f + 0.6f * MathF.Sin(i * 0.9f + round), 0f);
                if (!SolidTiles.Field.IsSolid((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y)))
                    spawner.SpawnReward(at, new EnemyInfo(EnemyType.Enemy, 1f + i % 3 * 3f));
            }
            await Wait.Seconds(8f, token);
        }
    }
}
