using System.Numerics;
using Characters;
using Content.Enemies;
using Engine.Assets;
using Engine.Objects;
using Engine.Tasks;
using EntryPoints;
using LevelController;
using Systems.Damage;
using Systems.Stats;
using Systems.Statuses;
using Systems.Upgrades;

namespace Content.Effects;

/// <summary>For looking at the root chain in a running run (the "--open roots" flag): the two root cards are taken, the
/// chain is made sure to spread, and a pack of slimes stands to the player's right; every few seconds the one in the
/// middle is rooted and hit now and again, so the lines grow, hold and flash, with their damage numbers.</summary>
internal static class RootChainPreview
{
    private const int Pack = 7;
    private const float RootEverySeconds = 3f;

    /// <summary>Builds the pack and roots it again and again; ends with the run.</summary>
    public static async Task RunAsync()
    {
        var token = RuntimeLevelController.LevelToken;
        foreach (var card in ProjectEntryPoint.UpgradesTable!.Settings)
            if (card.SaveFileName is "Rooted Ground" or "Root Bond")
                UpgradesDataContainer.AddPlayerUpgrade(card);
        StatsContainer.AddAdditionalStat(new StatValue(StatType.RootChainChance, 100f, false));
        StatsContainer.AddAdditionalStat(new StatValue(StatType.RootsCount, 2f, false));

        var setting = AssetRegistry.Get<EnemySetting>("EnemySetting_Slime");
        var centre = PlayerProxy.Position + new Vector3(4f, 0f, 0f);
        var pack = new List<CharacterProxy>();
        for (int i = 0; i < Pack; i++)
        {
            float angle = i * MathF.Tau / (Pack - 1);
            var at = i == 0 ? centre : centre + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * 1.6f;
            var enemy = AssetRegistry.Get<Template>(setting.CharacterReference.AssetId).Instantiate(at);
            var proxy = enemy.GetComponent<CharacterProxy>()!;
            proxy.SetHp(10_000f);
            proxy.Initialize(setting.RewardData);
            pack.Add(proxy);
        }
        while (!token.IsCancellationRequested)
        {
            var middle = pack[0];
            if (!middle.IsAlive || middle.IsDead)
                return;
            middle.Statuses.AddStatus(StatusType.Root, 2.5f);
            for (int hit = 0; hit < 5; hit++)
            {
                await Wait.Seconds(RootEverySeconds / 5f, token);
                middle.TakeDamage(new DamageInfo(12f, Vector2.Zero, hit == 4, DamageSourceType.PlayerDirect));
            }
        }
    }
}
