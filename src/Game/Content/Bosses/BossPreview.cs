using System.Numerics;
using Characters;
using Engine.Assets;
using Engine.Objects;
using Engine.Tasks;
using LevelController;
using LevelController.Survivors;
using Systems.Damage;
using Systems.Health;
using Systems.Stats;

namespace Content.Bosses;

/// <summary>For looking at the bosses without playing a whole run (the "--open bosses" and "--open bosses-win"
/// flags): once the run has started, the special enemies of the level's last wave (its bosses and the main boss) are
/// spawned around the player at once, as the wave spawner spawns them, actions and all. With the win, after a while
/// every boss is struck dead, so the main boss's death wins the run.</summary>
internal static class BossPreview
{
    private const float Distance = 7f;
    private const float KillAfterSeconds = 5f;

    /// <summary>Spawns the last wave's bosses; with <paramref name="win"/>, kills them later.</summary>
    public static async Task RunAsync(bool win)
    {
        var token = RuntimeLevelController.LevelToken;
        var clock = SurvivorsLevelController.Instance;
        if (clock is null || clock.Waves.Count == 0)
            return;
        var last = clock.Waves[^1];
        var bosses = new List<ICharacterProxy>();
        var player = PlayerProxy.Position;
        for (int i = 0; i < last.UniqueCharacterDatas.Count; i++)
        {
            var data = last.UniqueCharacterDatas[i];
            var setting = AssetRegistry.Get<EnemySetting>(data.Setting.AssetId);
            float angle = MathF.Tau * i / last.UniqueCharacterDatas.Count + 0.6f;
            var position = player + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * Distance;
            var boss = AssetRegistry.Get<Template>(setting.CharacterReference.AssetId).Instantiate(position, 0f, clock.Transform);
            var proxy = boss.GetComponent<ICharacterProxy>()!;
            proxy.SetHp(setting.DefaultHealth * StatsContainer.GetStatValue(StatType.EnemyHealthFactor));
            data.CharacterAction?.ExecuteActionAsync(proxy).Forget();
            proxy.Initialize(setting.RewardData);
            bosses.Add(proxy);
        }
        if (!win)
            return;
        await Wait.Seconds(KillAfterSeconds, token);
        // Each takes exactly what it has left, so the run's damage figures stay true.
        foreach (var boss in bosses)
            if (boss.Transform.GameObject.IsAlive && boss.Transform.GameObject.GetComponent<IHealthController>() is { IsDead: false } health)
                health.TakeDamage(new DamageInfo(boss.Health.CurrentHP, Vector2.Zero, false, DamageSourceType.PlayerDirect));
    }
}
