using System.Numerics;
using Characters;
using Content;
using Content.Characters;
using Engine;
using Engine.Assets;
using Engine.Objects;
using Engine.Raylib;
using Engine.Time;
using Extensions;
using Systems.Kill;
using Systems.Mining;
using Systems.Stats;
using Rl = Raylib_cs.Raylib;

namespace Bench;

/// <summary>
/// `dotnet run -c Release --project bench -- arena-shot FILE [level] [seconds]`: a look at the field as a run sees it,
/// before the waves spawn enemies on their own: the shipped player digs a tunnel into a generated wall with its pickaxe
/// while shipped enemies on the far side come round the wall towards it. Writes a PNG of the last frame. Run it under
/// `xvfb-run -a` without a display.
/// </summary>
internal static class ArenaShowcase
{
    private const float DigSpeed = 0.8f;

    public static int Run(string[] args)
    {
        string file = args.Length > 1 ? args[1] : "arena.png";
        string level = args.Length > 2 ? args[2] : "Canyon";
        float seconds = args.Length > 3 && float.TryParse(args[3], out float s) ? s : 3.6f;

        using var host = new WindowHost("Arena field", 1280, 720);
        Engine.Randomness.GameRandom.UseSeed(20240611);
        var scene = ArenaScene.Build(level, Vector2.Zero, cameraSize: 6f);
        var field = scene.Environment.TileSpawner!;
        OnKillNotifier.Activate();
        Containers.MaterialPropertyBlockHolder.Initialize(new Engine.Rendering.MaterialPropertyBlock());
        // The shipped defaults, with hearts enough that the look is not cut short.
        new StatsContainer().Initialize(SettingsFiles.Load("StatsTable", () => new StatsTable()),
            [new StatValue(StatType.HealthPoints, 100f, false)], null, null, null);
        new GameObject("Paths").AddComponent<PathController>();

        // Show the field round the origin, then find a wall with open ground on both sides.
        for (int x = -45; x <= 45; x += 5)
            for (int y = -35; y <= 35; y += 5)
                field.TrySpawnChunkAsync(new Vector2Int(x, y));
        var (before, after) = FindWall(field);
        scene.Walker.Transform.Position = new Vector3(before.X + 0.5f, before.Y + 0.5f, 0f);
        host.Step(2);

        // The shipped player takes the walker's place, and digs into the wall.
        var player = AssetRegistry.Get<Template>(PlayerTemplates.All[0].Id).Instantiate(scene.Walker.Transform.Position);
        scene.Walker.GameObject.SetActive(false);
        var follow = scene.Camera.GetComponent<Engine.Rendering.FollowCamera>()!;
        follow.Target = player.Transform;
        host.Loop.AddSystem(FrameStage.Update, -5, () =>
        {
            var p = player.Transform.Position;
            player.Transform.Position = p with { X = p.X + DigSpeed * GameTime.DeltaTime };
        });

        // Enemies beyond the wall, chasing the player round it.
        var spawned = 0;
        foreach (var (id, setting) in EnemyTemplates())
        {
            if (spawned == 5) break;
            var at = new Vector3(after.X + 6f + spawned % 2 * 2f, after.Y - 3f + spawned * 1.5f, 0f);
            var enemy = AssetRegistry.Get<Template>(setting.CharacterReference.AssetId).Instantiate(at);
            if (enemy.GetComponent<CharacterProxy>() is not { } proxy)
            {
                enemy.Destroy();
                continue;
            }
            proxy.SetHp(setting.DefaultHealth);
            proxy.Initialize(setting.RewardData);
            spawned++;
        }

        host.Step((int)(seconds * 60f));
        host.RequestScreenshot(file);
        host.Step();
        Console.WriteLine($"{level}: dug from ({before.X}, {before.Y}) towards ({after.X}, {after.Y}), {spawned} enemies; written {file}");
        return File.Exists(file) ? 0 : 1;
    }

    private static IEnumerable<(string, EnemySetting)> EnemyTemplates() =>
        Content.Enemies.EnemyTemplates.Settings.Select(pair => (pair.Key, pair.Value));

    // A wall ten to sixteen blocks thick along x and at least seven tall, with open ground before and after it.
    private static (Vector2Int Before, Vector2Int After) FindWall(TileSpawner field)
    {
        for (int y = -30; y < 30; y++)
            for (int x = -40; x < 28; x++)
            {
                if (field.HasTile(x, y) || field.HasTile(x - 1, y) || !field.HasTile(x + 1, y))
                    continue;
                int end = x + 1;
                while (end < x + 18 && field.HasTile(end, y)) end++;
                if (end - x - 1 < 10 || end >= x + 17 || field.HasTile(end + 1, y))
                    continue;
                bool tall = true;
                for (int dy = -3; dy <= 3 && tall; dy++)
                    for (int dx = 2; dx <= 9 && tall; dx++)
                        tall = field.HasTile(x + dx, y + dy);
                if (tall)
                    return (new Vector2Int(x - 1, y), new Vector2Int(end, y));
            }
        throw new InvalidOperationException("No wall to dig into near the origin.");
    }
}
