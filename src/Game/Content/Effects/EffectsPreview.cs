using System.Numerics;
using Characters;
using Content.Enemies;
using Engine.Assets;
using Engine.Objects;
using Engine.Tasks;
using Engine.Time;
using EntryPoints;
using LevelController;
using Systems.Hit;
using Systems.Upgrades;
using Systems.Velocity;
using Systems.Weapons.Controllers;

namespace Content.Effects;

/// <summary>For looking at the hit effects in a running run (the "--open" names <see cref="Names"/>): a tight crowd of
/// tough enemies is spawned round the player, then, again and again until the run ends, "blackhole" opens a black hole
/// beside the player, "explosion" blows up the crowd's enemy nearest the player, "chain" sends a chain strike from it (with the shipped
/// chain card taken twice), and "charges" fires three shots at it so the charges strip empties and refills. The crowd
/// does not bite, and the player is healed all the time, so the look lasts.</summary>
internal static class EffectsPreview
{
    /// <summary>The "--open" names this preview answers.</summary>
    public static readonly string[] Names = { "blackhole", "explosion", "chain", "charges" };

    private const int Crowd = 12;
    private const float CrowdHealth = 1_000_000f;
    private const float HealEvery = 0.15f;

    /// <summary>Spawns the crowd, then plays <paramref name="name"/> until the run ends.</summary>
    public static async Task RunAsync(string name)
    {
        var token = RuntimeLevelController.LevelToken;
        var crowd = SpawnCrowd();
        if (name == "chain" && ProjectEntryPoint.UpgradesTable?.Settings.FirstOrDefault(card => card.SaveFileName == "Chain Strike") is { } chain)
        {
            UpgradesDataContainer.AddPlayerUpgrade(chain);
            UpgradesDataContainer.AddPlayerUpgrade(chain);
        }
        float every = name == "blackhole" ? BlackHoleController.Cooldown + 0.5f : name == "charges" ? 2.5f : 0.45f;
        while (!token.IsCancellationRequested)
        {
            // The player is healed more often than a bite can come, so nothing ends the look.
            for (float waited = 0f; waited < every; waited += HealEvery)
            {
                await Wait.Seconds(HealEvery, token);
                PlayerProxy.Instance?.PlayerHealth?.Heal(1f);
            }
            var hits = HitProcessor.Instance;
            var nearest = Nearest(crowd);
            if (hits is null || nearest is null)
                continue;
            switch (name)
            {
                case "blackhole":
                    hits.CreateBlackHole(PlayerProxy.Position + new Vector3(2.5f, 0f, 0f), Vector3.Zero);
                    break;
                case "explosion":
                    hits.CreateExplode(10f, nearest.Transform.Position);
                    break;
                case "chain":
                    if (nearest.Transform.GameObject.GetComponent<Systems.Health.IHealthController>() is { } struck)
                        hits.ProcessBanjoJumps(struck);
                    break;
                default:
                    await ShootAsync(nearest, 3, token);
                    break;
            }
        }
    }

    private static List<ICharacterProxy> SpawnCrowd()
    {
        var crowd = new List<ICharacterProxy>();
        if (EnemyTemplates.Settings.Count == 0)
            return crowd;
        var setting = EnemyTemplates.Settings[0].Value;
        var template = AssetRegistry.Get<Template>(setting.CharacterReference.AssetId);
        var player = PlayerProxy.Position;
        for (int i = 0; i < Crowd; i++)
        {
            float angle = i * 0.9f;
            float distance = 2.2f + i % 3 * 0.8f;
            var at = player + new Vector3(3f + MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, 0f);
            if (SolidTiles.Field.IsSolid((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y)))
                continue;
            var proxy = template.Instantiate(at).GetComponent<CharacterProxy>()!;
            proxy.SetHp(CrowdHealth);
            proxy.Initialize(setting.RewardData);
            // The crowd only gathers: it does not bite, so the look lasts.
            if (proxy.GetComponent<DamageToPlayerController>() is { } bite)
                bite.Enabled = false;
            crowd.Add(proxy);
        }
        return crowd;
    }

    // The crowd's member nearest the player.
    private static ICharacterProxy? Nearest(List<ICharacterProxy> crowd)
    {
        var from = new Vector2(PlayerProxy.Position.X, PlayerProxy.Position.Y);
        ICharacterProxy? nearest = null;
        float best = float.MaxValue;
        foreach (var enemy in crowd)
        {
            if (enemy.Health.IsDead)
                continue;
            float distance = Vector2.Distance(enemy.Transform.Position2D, from);
            if (distance < best)
                (nearest, best) = (enemy, distance);
        }
        return nearest;
    }

    private static async Task ShootAsync(ICharacterProxy target, int shots, CancellationToken token)
    {
        if (PlayerProxy.Instance?.Shooting?.WeaponController is not { } weapon)
            return;
        for (int fired = 0; fired < shots && !token.IsCancellationRequested;)
        {
            if (weapon.CanAttack)
            {
                var from = new Vector2(PlayerProxy.HandOrigin.X, PlayerProxy.HandOrigin.Y);
                var aim = BodyMath.Direction(target.Transform.Position2D - from);
                weapon.Aim(aim, PlayerProxy.Instance!.Transform, true, weapon.MaxDistance);
                weapon.AttackAsync(aim, null, null).Forget();
                fired++;
            }
            await Wait.NextFrame(FrameStage.Update, token);
        }
    }
}
