using System.Diagnostics;
using System.Numerics;
using Engine.Maths;
using Engine;
using Engine.Art;
using Engine.Objects;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Time;
using Rl = Raylib_cs.Raylib;

namespace Bench;

/// <summary>
/// `dotnet run -c Release --project bench -- draw [sprites] [frames]`: the same moving, rotating sprites drawn through
/// the engine's sprite renderers and with direct Raylib calls (DrawTexturePro), in alternating rounds in one window,
/// printing milliseconds per frame for each and their ratio. Run it under `xvfb-run -a` without a display.
/// </summary>
internal static class DrawBenchmark
{
    private const int Rounds = 4;

    public static int Run(string[] args)
    {
        if (args.Length > 1 && args[1] == "enemies")
            return RunEnemies(args);
        int count = args.Length > 1 && int.TryParse(args[1], out int c) ? c : 3000;
        int frames = args.Length > 2 && int.TryParse(args[2], out int f) ? f : 300;

        using var host = new WindowHost("Arena draw benchmark", 1280, 720);
        Application.TargetFrameRate = 0;
        Rl.SetTargetFPS(0);

        var pixels = new PixelBuffer(32, 32);
        pixels.FillRoundedRect(1, 1, 30, 30, 6, Color32.FromHex(0x3C8DDE));
        pixels.DrawRoundedRect(1, 1, 30, 30, 6, Color32.White, 2);
        pixels.FillCircle(16, 16, 6, Color32.FromHex(0xF2C14E));
        var texture = new Texture(pixels, name: "bench");
        var sprite = Sprite.Create(texture, pixelsPerUnit: 1f);

        // Direct path: its own Raylib texture from the same pixels.
        var image = Rl.GenImageColor(32, 32, Raylib_cs.Color.Blank);
        unsafe
        {
            fixed (byte* src = pixels.Bytes) Buffer.MemoryCopy(src, image.Data, pixels.Bytes.Length, pixels.Bytes.Length);
        }
        var rawTexture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);

        var motion = new Motion(count, 1280, 720, seed: 1234);

        // Engine path: one camera showing 1 world unit per pixel, centred on the screen, and one object per sprite.
        var cameraObject = new GameObject("Camera");
        cameraObject.Transform.Position = new Vector3(640f, 360f, 0f);
        cameraObject.AddComponent<Camera>().OrthographicSize = 360f;
        var root = new GameObject("Sprites");
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("Sprite", root.Transform);
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
            go.AddComponent<Mover>().Init(motion, i);
        }

        bool direct = false;
        host.Loop.AddSystem(FrameStage.Update, 0, () => { if (direct) motion.Step(GameTime.DeltaTime); });
        host.Loop.AddSystem(FrameStage.Render, 0, () =>
        {
            if (!direct) return;
            var src = new Raylib_cs.Rectangle(0, 0, 32, 32);
            var origin = new Vector2(16f, 16f);
            for (int i = 0; i < motion.Count; i++)
            {
                var p = motion.Positions[i];
                // Raylib's y runs down the screen, the world's up; flip y so both paths show the same picture.
                Rl.DrawTexturePro(rawTexture, src, new Raylib_cs.Rectangle(p.X, 720f - p.Y, 32, 32), origin, -motion.Angles[i], Raylib_cs.Color.White);
            }
        });

        // Warm up both paths (JIT, texture upload, driver caches).
        host.Step(60);
        direct = true; root.SetActive(false);
        host.Step(60);

        double engineMs = 0, directMs = 0;
        int batches = 0;
        for (int round = 0; round < Rounds; round++)
        {
            direct = false; root.SetActive(true);
            host.Step(5);
            engineMs += Time(host, frames);
            batches = RenderSystem.LastFrame.Batches;

            direct = true; root.SetActive(false);
            host.Step(5);
            directMs += Time(host, frames);
        }
        engineMs /= Rounds * frames;
        directMs /= Rounds * frames;
        Console.WriteLine($"{count} moving, rotated sprites, {Rounds} alternating rounds of {frames} frames, 1280x720");
        Console.WriteLine($"engine renderers:  {engineMs:F3} ms/frame ({batches} device batch(es) a frame)");
        Console.WriteLine($"direct Raylib:     {directMs:F3} ms/frame (DrawTexturePro per sprite)");
        Console.WriteLine($"ratio engine/direct: {engineMs / directMs:F2}x");
        Rl.UnloadTexture(rawTexture);
        return 0;
    }

    /// <summary>`draw enemies [frames] [screenshot.png]`: the combat benchmark's fight (1,000 animated enemies, some
    /// burning, rooted or dissolving, ~2,000 bullets with trails) drawn in the window by a camera following the player,
    /// in milliseconds per frame.</summary>
    private static int RunEnemies(string[] args)
    {
        int frames = args.Length > 2 && int.TryParse(args[2], out int f) ? f : 600;
        string? screenshot = args.Length > 3 ? args[3] : null;
        using var host = new WindowHost("Arena enemy draw benchmark", 1280, 720);
        Application.TargetFrameRate = 0;
        Rl.SetTargetFPS(0);
        host.ClearColor = (74, 92, 58);

        var arena = new EnemyArena();
        arena.Build(host, bulletDamage: 0.15f);
        EnemyArena.FollowPlayer(host);

        // Where a frame goes: the game's stages up to the render stage, the world's draw (finding, culling, sorting and
        // the device's quads), and the window's clear, flush and show, which waits for the rasteriser.
        long frameStart = 0, drawStart = 0, drawEnd = 0;
        double gameMs = 0, drawMs = 0;
        host.Loop.AddSystem(FrameStage.Render, -1, () => drawStart = Stopwatch.GetTimestamp());
        host.Loop.AddSystem(FrameStage.Render, 1, () => drawEnd = Stopwatch.GetTimestamp());

        // Long enough for the crowd to gather round the player and every pool to fill.
        host.Step(600);
        var times = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            frameStart = Stopwatch.GetTimestamp();
            host.Step();
            times.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
            gameMs += Stopwatch.GetElapsedTime(frameStart, drawStart).TotalMilliseconds;
            drawMs += Stopwatch.GetElapsedTime(drawStart, drawEnd).TotalMilliseconds;
        }
        double showMs = times.Sum() - gameMs - drawMs;
        times.Sort();
        var stats = RenderSystem.LastFrame;
        Console.WriteLine($"{EnemyArena.EnemyCount} enemies, {EnemyArena.LiveBullets} bullets, {arena.Kills} kills, 1280x720, {frames} frames");
        Console.WriteLine($"median {times[frames / 2]:F3} ms/frame, 95th percentile {times[frames * 95 / 100]:F3} ms ({stats.Batches} batches, {stats.Drawn} drawn, {stats.Culled} culled)");
        Console.WriteLine($"on average {gameMs / frames:F3} ms in the game's stages, {drawMs / frames:F3} ms drawing the world, {showMs / frames:F3} ms clearing and showing the window");
        if (screenshot != null)
        {
            host.RequestScreenshot(screenshot);
            host.Step();
        }
        arena.Dispose();
        return 0;
    }

    private static double Time(WindowHost host, int frames)
    {
        var watch = Stopwatch.StartNew();
        host.Step(frames);
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>Positions, velocities and spins of the sprites, shared by both paths.</summary>
    private sealed class Motion
    {
        public readonly Vector2[] Positions;
        public readonly Vector2[] Velocities;
        public readonly float[] Angles;
        public readonly float[] Spins;
        private readonly float _width, _height;

        public Motion(int count, float width, float height, int seed)
        {
            var random = new Random(seed);
            _width = width;
            _height = height;
            Positions = new Vector2[count];
            Velocities = new Vector2[count];
            Angles = new float[count];
            Spins = new float[count];
            for (int i = 0; i < count; i++)
            {
                Positions[i] = new Vector2(random.NextSingle() * width, random.NextSingle() * height);
                Velocities[i] = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 300f;
                Angles[i] = random.NextSingle() * 360f;
                Spins[i] = (random.NextSingle() - 0.5f) * 360f;
            }
        }

        public int Count => Positions.Length;

        public void Step(float dt)
        {
            for (int i = 0; i < Positions.Length; i++) Advance(i, dt);
        }

        public void Advance(int i, float dt)
        {
            var p = Positions[i] + Velocities[i] * dt;
            var v = Velocities[i];
            if (p.X < 0f || p.X > _width) v.X = -v.X;
            if (p.Y < 0f || p.Y > _height) v.Y = -v.Y;
            Positions[i] = Vector2.Clamp(p, Vector2.Zero, new Vector2(_width, _height));
            Velocities[i] = v;
            Angles[i] += Spins[i] * dt;
        }
    }

    /// <summary>Moves one engine sprite by the shared motion.</summary>
    private sealed class Mover : Component
    {
        private Motion _motion = null!;
        private int _index;

        public void Init(Motion motion, int index)
        {
            _motion = motion;
            _index = index;
        }

        protected internal override void Update()
        {
            _motion.Advance(_index, GameTime.DeltaTime);
            Transform.LocalPosition = new Vector3(_motion.Positions[_index], 0f);
            Transform.LocalAngle = _motion.Angles[_index];
        }
    }
}
