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
using Systems.Statuses;
using Systems.Boss;
using Characters.Actions;

namespace Content.Bosses;

/// <summary>For looking at the bosses without playing a whole run (the "--open bosses" and "--open bosses-win"
/// flags): once the run has started, the special enemies of the level's last wave (its bosses and the main boss) are
/// spawned around the player at once, as the wave spawner spawns them, actions and all. With the win, after a while
/// every boss is struck dead, so the main boss's death wins the run. With "--open worms", the level's first worm comes
/// out near the player with a few held enemies in its way, to eat and grow on, and a while later it is cut in two.
/// The player is healed every frame meanwhile, so the fight can be watched.</summary>
internal static class BossPreview
{
    private const float Distance = 7f;
    private const float KillAfterSeconds = 5f;
    private const float CutAfterSeconds = 6f;

    /// <summary>Spawns the level's first worm by its wave entry, with three rooted slimes ahead of it; cuts the worm in
    /// the middle after a while.</summary>
    public static async Task RunWormAsync()
    {
        var token = RuntimeLevelController.LevelToken;
        KeepPlayerAliveAsync(token).Forget();
        var clock = SurvivorsLevelController.Instance;
        var entry = clock?.Waves.SelectMany(w => w.UniqueCharacterDatas).FirstOrDefault(u => u.CharacterAction is WormSegmentsAction);
        if (clock is null || entry is null)
            return;
        var player = PlayerProxy.Position;
        var head = Spawn(entry, player + new Vector3(-6f, -2.5f, 0f), clock.Transform);
        var slime = AssetRegistry.Get<EnemySetting>("EnemySetting_Slime");
        for (int i = 0; i < 3; i++)
        {
            var meal = Spawn(slime, null, player + new Vector3(-3.5f + i * 1.6f, -1.8f + i * 0.6f, 0f), clock.Transform);
            meal.Statuses.AddStatus(StatusType.Root, 60f);
        }
        await Wait.Seconds(CutAfterSeconds, token);
        if (head is WormFragment worm && worm.NextWormFragments.Count > 2)
        {
            var middle = worm.NextWormFragments[worm.NextWormFragments.Count / 2];
            middle.TakeDamage(new DamageInfo(middle.Health.CurrentHP, Vector2.Zero, false, DamageSourceType.PlayerDirect));
        }
    }

    /// <summary>Heals the player to full every frame until <paramref name="token"/> ends, so a look's fight can be
    /// watched as long as it lasts.</summary>
    internal static async Task KeepPlayerAliveAsync(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            PlayerHealth.HealStatic(PlayerHealth.MaxHp);
            await Wait.NextFrame(Engine.Time.FrameStage.Update, token);
        }
    }

    private static ICharacterProxy Spawn(UniqueCharacterData data, Vector3 position, Transform parent) =>
        Spawn(AssetRegistry.Get<EnemySetting>(data.Setting.AssetId), data.CharacterAction, position, parent);

    // As the wave spawner spawns: hit points, the action, then the initialization.
    private static ICharacterProxy Spawn(EnemySetting setting, ICharacterAction? action, Vector3 position, Transform parent)
    {
        var character = AssetRegistry.Get<Template>(setting.CharacterReference.AssetId).Instantiate(position, 0f, parent);
        var proxy = character.GetComponent<ICharacterProxy>()!;
        proxy.SetHp(setting.DefaultHealth * StatsContainer.GetStatValue(StatType.EnemyHealthFactor));
        action?.ExecuteActionAsync(proxy).Forget();
        proxy.Initialize(setting.RewardData);
        return proxy;
    }

    /// <summary>Spawns the last wave's bosses; with <paramref name="win"/>, kills them later.</summary>
    public static async Task RunAsync(bool win)
    {
        var token = RuntimeLevelController.LevelToken;
        KeepPlayerAliveAsync(token).Forget();
        var clock = SurvivorsLevelController.Instance;
        if (clock is null || clock.Waves.Count == 0)
            return;
        var last = clock.Waves[^1];
        var bosses = new List<ICharacterProxy>();
        var player = PlayerProxy.Position;
        for (int i = 0; i < last.UniqueCharacterDatas.Count; i++)
        {
            float angle = MathF.Tau * i / last.UniqueCharacterDatas.Count + 0.6f;
            var position = player + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * Distance;
            bosses.Add(Spawn(last.UniqueCharacterDatas[i], position, clock.Transform));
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
