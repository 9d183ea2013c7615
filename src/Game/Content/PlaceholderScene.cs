/*
 * Builds a small scene entirely in code to exercise the renderers, materials, particles and
 * camera. Register hands Build to the scene manager, which runs it to fill the scene. Build adds
 * the sorting layers first, because the renderers need their ids, then creates the objects and
 * wires them to each other, and ends with the interface panel. From then on the private components
 * at the bottom drive it: each finds its neighbours on the same object in Start and animates them
 * every frame, doing nothing to one that is absent.
 */
using System.Numerics;
using Engine;
using Engine.Art;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;

namespace Content;

/// <summary>
/// The window's stand-in scene until the real game scenes arrive: a ground of noise tiles, a walking hero followed by
/// the camera and trailed by a ribbon, a slime flashing with the tint material, a crate dissolving in and out, a
/// recoloured twin of the hero, a line tying hero and slime together and a looping particle burst that shakes the
/// camera.
/// </summary>
internal static class PlaceholderScene
{
    /// <summary>Scene name.</summary>
    public const string Name = "Placeholder";

    /// <summary>Build index, kept clear of the game's own scenes.</summary>
    public const int BuildIndex = 900;

    /// <summary>
    /// One letter is one pixel, coloured by the dictionary in Build, so a new letter needs an entry
    /// there. The rows must stay equally long. At 10 pixels per unit the 12 by 13 map is 1.2 by 1.3
    /// units.
    /// </summary>
    private static readonly string[] HeroMap =
    {
        "....hhhh....",
        "...hhhhhh...",
        "...ssssss...",
        "...sesses...",
        "...ssssss...",
        "....ssss....",
        "..bbbbbbbb..",
        ".sbbbbbbbbs.",
        ".s.bbbbbb.s.",
        "...bbbbbb...",
        "...pp..pp...",
        "...pp..pp...",
        "..kkk..kkk..",
    };

    /// <summary>
    /// Read like the hero's map, with its own dictionary. Its 12 by 10 pixels make 1.2 by 1 units,
    /// which the object's scale of 1.5 enlarges to 1.8 by 1.5.
    /// </summary>
    private static readonly string[] SlimeMap =
    {
        "....gggg....",
        "..gggggggg..",
        ".gglggggggg.",
        ".glggggggggg",
        "gggwwggwwggg",
        "gggwkggwkggg",
        "gggggggggggg",
        "gggggmmggggg",
        ".gggggggggg.",
        "..dddddddd..",
    };

    /// <summary>Registers the scene with the scene manager.</summary>
    public static void Register() => EngineRuntime.Scenes.Register(Name, BuildIndex, Build);

    /// <summary>Fills a scene with the placeholder objects.</summary>
    public static void Build(Scene scene)
    {
        int ground = SortingLayers.Add("Ground");
        int world = SortingLayers.Add("World");
        int effects = SortingLayers.Add("Effects");
        // Sorts sprites of one layer by their y position, so the walking hero can pass in front of
        // or behind the others.
        RenderSystem.SortAxis = new Vector2(0f, 1f);

        BuildGround(ground);

        var heroTexture = new Texture(PixelArt.FromMap(HeroMap, new Dictionary<char, Color32>
        {
            ['h'] = Color32.FromHex(0x6B3E26), ['s'] = Color32.FromHex(0xF1C27D), ['e'] = Color32.FromHex(0x202020),
            ['b'] = Color32.FromHex(0x2F6FD6), ['p'] = Color32.FromHex(0x39424E), ['k'] = Color32.FromHex(0x1B1B1B),
        }), name: "hero");
        var heroSprite = Sprite.Create(heroTexture, pixelsPerUnit: 10f, name: "hero");

        var hero = new GameObject("Hero");
        var heroRenderer = hero.AddComponent<SpriteRenderer>();
        heroRenderer.Sprite = heroSprite;
        heroRenderer.SortingLayerId = world;
        var trail = hero.AddComponent<TrailRenderer>();
        trail.SortingLayerId = world;
        // Same layer as the hero but one step lower, so the ribbon stays behind him.
        trail.SortingOrder = -1;
        trail.Time = 0.6f;
        trail.StartWidth = 0.5f;
        // The tail end has alpha 0, so the ribbon fades out instead of ending in a hard edge.
        trail.ColorGradient = Gradient.Between(new Color(0.4f, 0.8f, 1f, 0.8f), new Color(0.2f, 0.3f, 1f, 0f));
        hero.AddComponent<Walker>();

        var twin = new GameObject("Recoloured hero");
        twin.Transform.Position = new Vector3(-2.5f, -2f, 0f);
        var twinRenderer = twin.AddComponent<SpriteRenderer>();
        twinRenderer.Sprite = heroSprite;
        twinRenderer.SortingLayerId = world;
        twinRenderer.FlipX = true;
        // The twin shares the hero's sprite and differs by material. The two sources repeat the
        // hero palette's 'b' (0x2F6FD6) and 'h' (0x6B3E26); if a colour changes there, it must
        // change here too, or the swap no longer matches it.
        twinRenderer.Material = Material.CreateColorSwap(new Palette(new[]
        {
            (Source: (Color)(Color32)new Color32(0x2F, 0x6F, 0xD6), Target: Color.FromHex("#C8342C")),
            (Source: (Color)(Color32)new Color32(0x6B, 0x3E, 0x26), Target: Color.FromHex("#E8D44D")),
        }));

        var slimeTexture = new Texture(PixelArt.FromMap(SlimeMap, new Dictionary<char, Color32>
        {
            ['g'] = Color32.FromHex(0x4CAF50), ['l'] = Color32.FromHex(0xA5E8A0), ['w'] = Color32.White, ['k'] = Color32.Black,
            ['m'] = Color32.FromHex(0x1E5E22), ['d'] = Color32.FromHex(0x2E7D32),
        }), name: "slime");
        var slime = new GameObject("Slime");
        slime.Transform.Position = new Vector3(2.5f, 1f, 0f);
        slime.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var slimeRenderer = slime.AddComponent<SpriteRenderer>();
        slimeRenderer.Sprite = Sprite.Create(slimeTexture, pixelsPerUnit: 10f, name: "slime");
        slimeRenderer.SortingLayerId = world;
        // Sets only the flash colour; how strongly it shows comes from Pulse each frame. The mode
        // on the next line must fit this material, since Pulse writes a different shader value for
        // each mode.
        slimeRenderer.Material = Material.CreateTint(new Color(1f, 0.35f, 0.3f));
        slime.AddComponent<Pulse>().Mode = PulseMode.Tint;

        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(-2.5f, 2f, 0f);
        crate.Transform.LocalAngle = 15f;
        var crateRenderer = crate.AddComponent<SpriteRenderer>();
        crateRenderer.Sprite = Sprite.Create(new Texture(CratePixels(), name: "crate"), pixelsPerUnit: 16f, name: "crate");
        crateRenderer.SortingLayerId = world;
        crateRenderer.Material = Material.CreateDissolve(new Color(1f, 0.6f, 0.1f));
        crate.AddComponent<Pulse>().Mode = PulseMode.Dissolve;

        var tether = new GameObject("Tether");
        var line = tether.AddComponent<LineRenderer>();
        line.SortingLayerId = effects;
        // Tether writes positions 0 and 1, so the line needs exactly these two points before the
        // first LateUpdate.
        line.PositionCount = 2;
        line.StartWidth = 0.12f;
        line.EndWidth = 0.04f;
        line.StartColor = new Color(1f, 0.95f, 0.4f);
        line.EndColor = new Color(0.3f, 1f, 0.9f, 0.6f);
        var tie = tether.AddComponent<Tether>();
        tie.From = hero.Transform;
        tie.To = slime.Transform;

        var fountain = new GameObject("Sparks");
        fountain.Transform.Position = new Vector3(0f, -2.5f, 0f);
        fountain.Transform.LocalAngle = 90f;
        var sparks = fountain.AddComponent<ParticleSystem>();
        sparks.SortingLayerId = effects;
        sparks.Loop = true;
        // Longer than the longest particle life of 1.2 seconds, so one burst has died out before
        // the next begins.
        sparks.Duration = 1.5f;
        sparks.Bursts.Add(new ParticleBurst(0f, 40));
        sparks.StartSpeed = new ParticleRange(2f, 5f);
        sparks.StartLifetime = new ParticleRange(0.6f, 1.2f);
        sparks.StartSize = new ParticleRange(0.08f, 0.2f);
        sparks.StartColor = new Color(1f, 0.75f, 0.25f);
        sparks.SpreadAngle = 120f;
        // Pulls the sparks back down: one leaving straight up at the top speed of 5 climbs about
        // 25 / 12 = 2.1 units in 0.83 seconds, within the longest life.
        sparks.Gravity = new Vector2(0f, -6f);
        sparks.EndSizeScale = 0.3f;
        // ShakeOnBurst looks for this source on its own object in Start and stays idle without it.
        fountain.AddComponent<CameraImpulseSource>();
        fountain.AddComponent<ShakeOnBurst>();

        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = new Color(0.07f, 0.08f, 0.11f);
        var follow = cameraObject.AddComponent<FollowCamera>();
        follow.Target = hero.Transform;
        follow.Damping = 0.35f;
        // Repeats the camera's own size; keep the two equal when changing the zoom.
        follow.OrthographicSize = 5f;
        // The interface panel covers the left of the window, so the camera looks a little left of the hero.
        follow.Offset = new Vector2(-3f, 0f);
        // The receiving end of the impulses that the sparks object sends out.
        cameraObject.AddComponent<CameraImpulseListener>();

        PlaceholderInterface.Build();
    }

    /// <summary>
    /// Lays 13 by 9 tiles centred on the origin. A tile of 64 pixels at 16 per unit is 4 units
    /// wide, which is where the step of 4 comes from; change one and the tiles gap or overlap. All
    /// tiles share two sprites, so only two textures are made.
    /// </summary>
    private static void BuildGround(int layer)
    {
        var light = new PixelBuffer(64, 64);
        Engine.Art.Noise.Fill(light, seed: 7, cellSize: 10f, octaves: 3, Color32.FromHex(0x2A3B2C), Color32.FromHex(0x3C5A3A));
        var dark = new PixelBuffer(64, 64);
        Engine.Art.Noise.Fill(dark, seed: 11, cellSize: 10f, octaves: 3, Color32.FromHex(0x243326), Color32.FromHex(0x324C31));
        var tiles = new[] { Sprite.Create(new Texture(light, name: "ground a"), 16f), Sprite.Create(new Texture(dark, name: "ground b"), 16f) };
        for (int y = -4; y <= 4; y++)
            for (int x = -6; x <= 6; x++)
            {
                var tile = new GameObject("Ground");
                tile.Transform.Position = new Vector3(x * 4f, y * 4f, 0f);
                var r = tile.AddComponent<SpriteRenderer>();
                // Alternates the two sprites like a chessboard. The bitwise test also works for
                // negative sums: -5 & 1 is 1, while -5 % 2 would be -1 and fall outside the array.
                r.Sprite = tiles[(x + y) & 1];
                r.SortingLayerId = layer;
            }
    }

    /// <summary>
    /// Paints the planks, then a frame two pixels thick, then two crossing braces that start and
    /// end just inside the frame. At 16 pixels per unit the crate is 1.5 units wide.
    /// </summary>
    private static PixelBuffer CratePixels()
    {
        var pixels = new PixelBuffer(24, 24);
        pixels.FillRect(0, 0, 24, 24, Color32.FromHex(0x8D5A2B));
        pixels.DrawRect(0, 0, 24, 24, Color32.FromHex(0x4E2F14), 2);
        pixels.DrawLine(2, 2, 21, 21, Color32.FromHex(0x5E3A1A), 2f);
        pixels.DrawLine(21, 2, 2, 21, Color32.FromHex(0x5E3A1A), 2f);
        return pixels;
    }

    /// <summary>
    /// Tells Pulse which of two shader values to animate; it has to agree with the renderer's
    /// material.
    /// </summary>
    private enum PulseMode { Tint, Dissolve }

    /// <summary>Walks its object round a loop and turns it to face the way it goes.</summary>
    private sealed class Walker : Component
    {
        private SpriteRenderer? _renderer;

        protected override void Start() => _renderer = GetComponent<SpriteRenderer>();

        protected override void Update()
        {
            // One full loop takes 2π / 0.6, about 10.5 seconds.
            float t = (float)GameTime.Time * 0.6f;
            // The doubled angle in y makes a lying figure of eight that crosses the origin twice a
            // loop. The position is computed from the time rather than added up, so it cannot
            // drift.
            Transform.Position = new Vector3(MathF.Cos(t) * 1.5f, MathF.Sin(2f * t) * 1.5f, 0f);
            // -sin(t) is the direction of the horizontal motion, being the derivative of cos(t).
            // At t = π/2 it is -1, so he is walking left and the picture is flipped.
            if (_renderer != null) _renderer.FlipX = -MathF.Sin(t) < 0f;
        }
    }

    /// <summary>Animates one material value of its renderer through a shared property block.</summary>
    private sealed class Pulse : Component
    {
        /// <summary>
        /// Shared by all Pulse components, so every Update must fill it, hand it over and clear it
        /// in one go. Without the clearing, the slime's tint amount would still be in the block
        /// when the crate fills in its dissolve amount.
        /// </summary>
        private static readonly MaterialPropertyBlock Block = new();
        private SpriteRenderer? _renderer;

        public PulseMode Mode { get; set; }

        protected override void Start() => _renderer = GetComponent<SpriteRenderer>();

        protected override void Update()
        {
            if (_renderer == null) return;
            float t = (float)GameTime.Time;
            // The tint swings between 0 and 1 about every 1.6 seconds. The dissolve runs from
            // -0.05 to 1.05 and back in 5.5 seconds, slightly past both ends, so the crate rests
            // briefly whole and briefly gone. At t = 1 it is 0.4 - 0.05 = 0.35.
            if (Mode == PulseMode.Tint) Block.SetFloat(Shader.TintAmountId, 0.5f + 0.5f * MathF.Sin(t * 4f));
            else Block.SetFloat(Shader.DissolveAmountId, Mathx.PingPong(t * 0.4f, 1.1f) - 0.05f);
            _renderer.SetPropertyBlock(Block);
            Block.Clear();
        }
    }

    /// <summary>Keeps a two-point line between two objects.</summary>
    private sealed class Tether : Component
    {
        private LineRenderer? _line;

        public Transform? From { get; set; }
        public Transform? To { get; set; }

        protected override void Start() => _line = GetComponent<LineRenderer>();

        /// <summary>
        /// Runs after the frame's Update calls, so the line ends at where Walker has just put the
        /// hero; in Update it could trail a frame behind.
        /// </summary>
        protected override void LateUpdate()
        {
            if (_line == null || From == null || To == null) return;
            _line.SetPosition(0, From.Position);
            _line.SetPosition(1, To.Position);
        }
    }

    /// <summary>Shakes the camera each time its particle system starts a new cycle.</summary>
    private sealed class ShakeOnBurst : Component
    {
        private ParticleSystem? _particles;
        private CameraImpulseSource? _source;
        /// <summary>
        /// Starts above any real time, so the first Update already counts as a new cycle and the
        /// first burst shakes the camera too.
        /// </summary>
        private float _lastTime = float.MaxValue;

        protected override void Start()
        {
            _particles = GetComponent<ParticleSystem>();
            _source = GetComponent<CameraImpulseSource>();
        }

        protected override void Update()
        {
            if (_particles == null || _source == null) return;
            // The particle time grows within a cycle and falls only when the loop restarts, for
            // example from 1.49 to 0.01, so a smaller value than last frame marks a new burst.
            if (_particles.Time < _lastTime) _source.GenerateImpulse(new Vector3(0.15f, 0.1f, 0f));
            // Must follow the comparison; stored before it, the two values would be equal and no
            // shake would come.
            _lastTime = _particles.Time;
        }
    }
}
