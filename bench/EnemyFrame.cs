using System.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Time;

namespace Bench;

/// <summary>
/// `dotnet run -c Release --project bench -- enemy-frame [frames]`: the enemy fight of <see cref="EnemyArena"/> stepped
/// headless after the benchmark's warm-up, every frame timed; prints the median, the 90th and 99th percentiles, the
/// processor time a frame, the kills,
/// the bytes a frame allocates on average and on frames without a kill, and a fingerprint of where the enemies stand at
/// the end (the fight is seeded: a change that keeps what the game does keeps the fingerprint). A plain loop a profiler
/// can attach to. `enemy-frame [frames] drawn` adds a camera following the player, so each frame also draws the world
/// into the headless device (finding, culling and sorting the renderers, batching their quads, without pixels), and
/// prints the draw's share.
/// </summary>
internal static class EnemyFrame
{
    private const int WarmupFrames = 1200;

    public static int Run(string[] args)
    {
        int frames = args.Length > 1 && int.TryParse(args[1], out int n) ? n : 1200;
        using var host = new HeadlessHost(fixedStep: 1.0 / 60.0);
        var arena = new EnemyArena();
        arena.Build(host, bulletDamage: 0.15f);
        bool drawn = args.Length > 2 && args[2] == "drawn";
        long drawStart = 0;
        double drawMs = 0;
        if (drawn)
        {
            EnemyArena.FollowPlayer(host);
            host.Loop.AddSystem(FrameStage.Render, -1, () => drawStart = Stopwatch.GetTimestamp());
            host.Loop.AddSystem(FrameStage.Render, 1, () => drawMs += Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds);
        }
        host.Step(WarmupFrames);
        drawMs = 0;

        var times = new double[frames];
        long bytes = 0, quietBytes = 0;
        int quietFrames = 0, killsBefore = arena.Kills, gcBefore = GC.CollectionCount(0);
        var watch = new Stopwatch();
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        for (int i = 0; i < frames; i++)
        {
            int kills = arena.Kills;
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.Step();
            watch.Stop();
            long frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            times[i] = watch.Elapsed.TotalMilliseconds;
            bytes += frameBytes;
            if (kills == arena.Kills)
            {
                quietFrames++;
                quietBytes += frameBytes;
            }
        }
        process.Refresh();
        double cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;
        Array.Sort(times);
        Console.WriteLine($"{frames} frames, {arena.Kills - killsBefore} kills, {EnemyArena.LiveBullets} live bullets");
        Console.WriteLine($"  median {times[frames / 2]:F3} ms, 90th percentile {times[(int)(frames * 0.9)]:F3} ms, 99th {times[(int)(frames * 0.99)]:F3} ms");
        // Less disturbed by other work on a busy machine than the wall clock (the process's time on the processors).
        Console.WriteLine($"  processor time {cpu:F3} ms a frame");
        if (drawn)
            Console.WriteLine($"  drawing the world {drawMs / frames:F3} ms a frame on average ({RenderSystem.LastFrame.Drawn} drawn, {RenderSystem.LastFrame.Culled} culled, {RenderSystem.LastFrame.Batches} batches)");
        Console.WriteLine($"  fingerprint {arena.Fingerprint():R}");
        Console.WriteLine($"  {bytes / frames} B a frame on average, {quietBytes / Math.Max(1, quietFrames)} B on the {quietFrames} frames without a kill; {GC.CollectionCount(0) - gcBefore} collections");
        arena.Dispose();
        return 0;
    }
}
