using System.Diagnostics;
using System.Numerics;
using Containers;
using Engine.Assets;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;
using Engine.Time;
using Systems.Bullets;
using Systems.Damage;
using Systems.Health;
using Systems.Hit;
using Systems.Mining;
using Systems.Stats;
using Systems.Statuses;
using Systems.Velocity;
using Systems.Weapons.Bullets;
using Systems.Weapons.Controllers;
using Systems.Weapons.Data;
using Systems.Weapons.Settings;

namespace Bench;

/// <summary>
/// `dotnet run -c Release --project bench -- arena-frame [level] [seconds]`: a headless run crossing a level's field at
/// 8 units a second (chunks generated, hidden and shown again on the way back, ground and obstacles placed and
/// recycled) with the combat frame of <see cref="CombatBenchmarks"/> travelling along: 1,000 bodies with health and
/// statuses pushing each other and out of the blocks, and about 2,000 bullets from 50 weapons that stop in and mine the
/// blocks (re-tiling every frame). Every frame is timed; prints the median, the slowest frame with and without streaming,
/// and the bytes allocated by steady frames (those that place no cell).
/// </summary>
internal static class ArenaBenchmark
{
    private const float Speed = 8f;
    private const int WarmupFrames = 600;

    public static int Run(string[] args)
    {
        string level = args.Length > 1 ? args[1] : "Meadow";
        float seconds = args.Length > 2 && float.TryParse(args[2], out float s) ? s : 60f;
        using var host = new HeadlessHost(fixedStep: 1.0 / 60.0);
        var scene = ArenaScene.Build(level, new Vector2(Speed, 0f));
        // The combat frame travels with the walker: its bodies and shooters move inside a group that follows it.
        var group = new GameObject("Combat");
        var load = CombatLoad.Build(host, LayerMask.FromLayer(3) | LayerMask.GetMask("Tiles", "Obstacles"), group.Transform,
            new Vector3(-30f, -25f, 0f));
        host.Loop.AddSystem(FrameStage.Update, 30, () => group.Transform.Position = scene.Walker.Transform.Position);

        // The walker turns round every 15 s, so the way back shows hidden chunks again.
        float turnTimer = 0f;
        host.Loop.AddSystem(FrameStage.Update, -10, () =>
        {
            turnTimer += GameTime.DeltaTime;
            if (turnTimer < 15f) return;
            turnTimer = 0f;
            scene.Walker.Velocity = -scene.Walker.Velocity;
        });

        host.Step(WarmupFrames);
        int frames = (int)(seconds * 60f);
        var times = new double[frames];
        var streaming = new bool[frames];
        long steadyBytes = 0, streamingBytes = 0;
        int steadyFrames = 0, allocatingSteadyFrames = 0, growthFrames = 0;
        int broken;
        var field = scene.Environment.TileSpawner!;
        var watch = new Stopwatch();
        int gcBefore = GC.CollectionCount(0);
        for (int i = 0; i < frames; i++)
        {
            long cells = CellsKey(scene);
            int made = load.BulletsMade;
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.Step();
            watch.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            times[i] = watch.Elapsed.TotalMilliseconds;
            // A frame streams when its placed cells changed: a row of cells was released and a new one placed.
            streaming[i] = cells != CellsKey(scene) || scene.Environment.IsProcessing;
            if (streaming[i])
            {
                streamingBytes += bytes;
            }
            else if (made != load.BulletsMade)
            {
                growthFrames++;
            }
            else
            {
                steadyFrames++;
                steadyBytes += bytes;
                if (bytes > 0) allocatingSteadyFrames++;
            }
        }
        broken = CombatSounds.PlayedCount;

        var sorted = times.OrderBy(t => t).ToArray();
        double median = sorted[frames / 2];
        double worstStreaming = times.Where((_, i) => streaming[i]).DefaultIfEmpty(0).Max();
        double worstSteady = times.Where((_, i) => !streaming[i]).DefaultIfEmpty(0).Max();
        Console.WriteLine($"{level}: {seconds} s of game time at 60 frames a second, walker at {Speed} units/s turning every 15 s");
        Console.WriteLine($"  live bullets {BulletsSystem.LiveCount}, bodies 1000, shown chunks {field.LiveChunkCount}, hidden {field.HiddenChunkCount}, block sounds played {broken}");
        Console.WriteLine($"  median frame {median:F3} ms, 99th percentile {sorted[(int)(frames * 0.99)]:F3} ms");
        Console.WriteLine($"  slowest streaming frame {worstStreaming:F3} ms ({streaming.Count(x => x)} frames), slowest steady frame {worstSteady:F3} ms");
        Console.WriteLine($"  steady frames {steadyFrames}: {steadyBytes / Math.Max(1, steadyFrames)} B a frame on average, {allocatingSteadyFrames} of them allocated; {growthFrames} other frames grew the bullet pool");
        var streamed = times.Where((_, i) => streaming[i]).OrderBy(t => t).DefaultIfEmpty(0).ToArray();
        Console.WriteLine($"  streaming frames: median {streamed[streamed.Length / 2]:F3} ms, 90th percentile {streamed[(int)(streamed.Length * 0.9)]:F3} ms, {streamingBytes / Math.Max(1, frames - steadyFrames)} B a frame on average");
        Console.WriteLine($"  garbage collections during the run: {GC.CollectionCount(0) - gcBefore}");
        load.Dispose();
        return 0;
    }

    private static long CellsKey(ArenaScene scene)
    {
        long key = 0;
        foreach (var cell in scene.Environment.SpawnedGrounds.Keys)
            key += cell.X * 7919L + cell.Y;
        return key;
    }
}
