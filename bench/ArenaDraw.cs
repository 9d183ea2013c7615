using System.Diagnostics;
using System.Numerics;
using Containers;
using Content.Levels;
using Engine;
using Engine.Raylib;
using Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Bench;

/// <summary>
/// `dotnet run -c Release --project bench -- arena [level] [frames] [screenshot.png]`: a level's ground, obstacles and
/// mining blocks streaming round a walker in a 1280x720 window, timed in alternating rounds with the blocks drawn and
/// hidden, so the difference is what drawing the blocks costs. Run it under `xvfb-run -a` without a display.
/// </summary>
internal static class ArenaDraw
{
    private const int Rounds = 4;

    public static int Run(string[] args)
    {
        string level = args.Length > 1 ? args[1] : "Meadow";
        int frames = args.Length > 2 && int.TryParse(args[2], out int f) ? f : 300;
        string? screenshot = args.Length > 3 ? args[3] : null;

        using var host = new WindowHost("Arena field drawing", 1280, 720);
        Application.TargetFrameRate = 0;
        Rl.SetTargetFPS(0);
        var scene = ArenaScene.Build(level, new Vector2(3f, 1f));
        host.Step(60);
        // The timed rounds stand still: a block placed while the blocks are hidden would not be tiled.
        scene.Walker.Velocity = Vector2.Zero;

        // Every block lives under its pool's holder: switching the holder off hides them all.
        var holder = PoolsContainer.TilePool.Pools[BlockTemplate.Id].PoolParent!.GameObject;
        double withBlocks = 0, withoutBlocks = 0;
        int drawn = 0, batches = 0;
        for (int round = 0; round < Rounds; round++)
        {
            holder.SetActive(true);
            host.Step(5);
            withBlocks += Time(host, frames);
            (drawn, batches) = (RenderSystem.LastFrame.Drawn, RenderSystem.LastFrame.Batches);

            holder.SetActive(false);
            host.Step(5);
            withoutBlocks += Time(host, frames);
        }
        withBlocks /= Rounds * frames;
        withoutBlocks /= Rounds * frames;
        Console.WriteLine($"{level}: {Rounds} alternating rounds of {frames} frames, 1280x720, camera half-height {scene.Camera.OrthographicSize}");
        Console.WriteLine($"with the blocks:    {withBlocks:F3} ms/frame ({drawn} renderers drawn, {batches} batches)");
        Console.WriteLine($"without the blocks: {withoutBlocks:F3} ms/frame");
        Console.WriteLine($"the blocks cost:    {withBlocks - withoutBlocks:F3} ms/frame");

        if (screenshot != null)
        {
            holder.SetActive(true);
            host.Step(2);
            host.RequestScreenshot(screenshot);
            host.Step();
        }
        return 0;
    }

    private static double Time(WindowHost host, int frames)
    {
        var watch = Stopwatch.StartNew();
        host.Step(frames);
        return watch.Elapsed.TotalMilliseconds;
    }
}
