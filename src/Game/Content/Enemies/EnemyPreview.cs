using System.Numerics;
using Characters;
using Engine.Assets;
using Engine.Objects;
using Engine.Randomness;
using Engine.Tasks;
using LevelController;
using Systems.Damage;
using Systems.Stats;
using Systems.Velocity;

namespace Content.Enemies;

/// <summary>For looking at the enemies in a running run before the waves bring them (the "--open enemies" flag): two of
/// every shipped kind are spawned on free ground around the player as the wave spawner spawns them, and a little
/// under every second the nearest one in sight is shot dead, so chasing, biting and dissolving can all be seen. The
/// player is kept healed, so the bites do not end the look on the game-over popup.</summary>
internal static class EnemyPreview
{
    private const int EachKind = 2;
    private const float KillEverySeconds = 0.8f;
    private const float InSight = 5.5f;

    /// <summary>Spawns the enemies, waits, then kills some of them; ends with the run.</summary>
    public static async Task RunAsync()
    {
        var token = RuntimeLevelController.LevelToken;
        Content.Bosses.BossPreview.KeepPlayerAliveAsync(token).Forget();
        var spawned = new List<CharacterProxy>();
        var player = PlayerProxy.Position;
        int index = 0;
        for (int round = 0; round < EachKind; round++)
        {
            foreach (var (_, setting) in EnemyTemplates.Settings)
            {
                float angle = index++ * 2.4f;
                float distance = 8.5f + (index % 4);
                var position = player + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * distance;
                if (SolidTiles.Field.IsSolid((int)MathF.Floor(position.X), (int)MathF.Floor(position.Y)))
                    continue;
                var enemy = AssetRegistry.Get<Template>(setting.CharacterReference.AssetId).Instantiate(position);
                var proxy = enemy.GetComponent<CharacterProxy>()!;
                proxy.SetHp(setting.DefaultHealth * StatsContainer.GetStatValue(StatType.EnemyHealthFactor));
                proxy.Initialize(setting.RewardData);
                spawned.Add(proxy);
            }
        }
        // Then, now and again, the nearest one in sight of the player is shot dead, until half of them are gone.
        for (int kills = 0; kills < spawned.Count / 2;)
        {
            await Wait.Seconds(KillEverySeconds, token);
            var from = PlayerProxy.Position;
            var player2 = new Vector2(from.X, from.Y);
            CharacterProxy? nearest = null;
            float nearestDistance = InSight;
            foreach (var enemy in spawned)
            {
                float distance = enemy.IsAlive && !enemy.IsDead ? Vector2.Distance(enemy.Transform.Position2D, player2) : float.MaxValue;
                if (distance < nearestDistance)
                    (nearest, nearestDistance) = (enemy, distance);
            }
            if (nearest is null)
                continue;
            Vector2 away = BodyMath.Direction(nearest.Transform.Position2D - player2);
            nearest.TakeDamage(new DamageInfo(10_000f, away * 1.5f, GameRandom.Value < 0.5f, DamageSourceType.PlayerDirect));
            kills++;
        }
    }
}
