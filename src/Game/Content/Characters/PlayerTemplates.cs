/*
 * Draws the playable characters in code and registers a template and a portrait for each. Register
 * loads the tuning, draws each look's sprites once and hands them to a template callback, which
 * runs Build to assemble the object and wire its components to one another. Draw makes both
 * pictures of a character, the body at scale 1 and the portrait at scale 4, so they cannot drift
 * apart. One SharedSprites instance per Register call supplies the art, death sound and dissolve
 * material common to all characters. Register also registers the charges strip first, since Build
 * adds one to the player.
 */
using System.Numerics;
using Characters;
using Characters.Death;
using Content.Audio;
using Content.Effects;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Systems.Audio;
using Systems.Health;
using Systems.SortingSystem;
using Systems.Velocity;

namespace Content.Characters;

/// <summary>The player objects the characters name ("Player_" and the character's name) and their portraits
/// ("Portrait_" and the name): a body drawn from shapes in the character's colours and silhouette, facing left, with
/// a shadow, an arm with a hand, a gun holder at shoulder height, a marker of the running direction, the
/// invincibility bubble and the charges strip under its feet. The body's tuning comes from "Settings/PlayerTemplate.json".</summary>
public static class PlayerTemplates
{
    /// <summary>The prefix of every player template's asset id.</summary>
    public const string Prefix = "Player_";

    /// <summary>The prefix of every portrait's asset id.</summary>
    public const string PortraitPrefix = "Portrait_";

    /// <summary>
    /// At 32 pixels per unit the 28 by 32 body is 0.875 units wide and one unit tall.
    /// </summary>
    private const float PixelsPerUnit = 32f;
    /// <summary>
    /// Draw's coordinates are written for this canvas, so changing the size moves or clips nothing
    /// into place by itself: the shapes need redrawing too.
    /// </summary>
    private const int Width = 28, Height = 32;

    /// <summary>The body's outline.</summary>
    public enum Silhouette : byte { Hooded, Broad, Slim, Hatted }

    /// <summary>One character's look: outline, cloth, trim and skin colours, and its shoulder (in units from the
    /// object's origin, for the body facing left).</summary>
    public sealed record Look(string Character, Silhouette Silhouette, Color32 Cloth, Color32 Trim, Color32 Skin,
        Vector2 Shoulder)
    {
        /// <summary>The player template's asset id.</summary>
        public string Id => Prefix + Character;

        /// <summary>The portrait's asset id.</summary>
        public string PortraitId => PortraitPrefix + Character;
    }

    /// <summary>The body's tuning, shared by every character.</summary>
    public sealed class Tuning
    {
        public float MovementFactor { get; set; } = 2f;
        /// <summary>
        /// Goes to both the circle collider and the velocity controller, so the two agree on the
        /// body's size.
        /// </summary>
        public float BodyRadius { get; set; } = 0.4f;
        public float Damping { get; set; } = 8f;
        public float Bounciness { get; set; } = 0.2f;
        public float AutoTargetThreshold { get; set; } = 0.3f;
        public float InvincibilityVfxFadeTime { get; set; } = 0.25f;
        /// <summary>
        /// Physics layer names, turned into a mask in Build, that the velocity controller collides
        /// with.
        /// </summary>
        public string[] CollideWith { get; set; } = { "Enemies", "Obstacles" };
        /// <summary>
        /// Physics layer names handed to the shooting component as its target mask. Obstacles are
        /// left out, so aim ignores them.
        /// </summary>
        public string[] AutoAimLayers { get; set; } = { "Enemies" };
        public float DissolveTime { get; set; } = 1.2f;
        /// <summary>
        /// Takes effect when the shared dissolve material is first created; later builds reuse that
        /// material.
        /// </summary>
        public Color DissolveEdge { get; set; } = Color.White;
    }

    /// <summary>Every shipped character's look.</summary>
    public static IReadOnlyList<Look> All { get; } = new[]
    {
        new Look("Ranger", Silhouette.Hooded, Color32.FromHex(0x3E7D3A), Color32.FromHex(0xC9A45C), Color32.FromHex(0xF1C9A0),
            new Vector2(-0.14f, 0.14f)),
        new Look("Bruiser", Silhouette.Broad, Color32.FromHex(0xA8402E), Color32.FromHex(0x5A5F66), Color32.FromHex(0xD9A27A),
            new Vector2(-0.2f, 0.12f)),
        new Look("Dasher", Silhouette.Slim, Color32.FromHex(0x2E9CCA), Color32.FromHex(0xF2C14E), Color32.FromHex(0xF6D5B5),
            new Vector2(-0.1f, 0.16f)),
        new Look("Marksman", Silhouette.Hatted, Color32.FromHex(0x5B3F8C), Color32.FromHex(0x2B2233), Color32.FromHex(0xE8B98F),
            new Vector2(-0.12f, 0.16f)),
    };

    /// <summary>Registers every player template and portrait.</summary>
    public static void Register()
    {
        // Loaded once per Register and captured by every template, so a later edit of the file
        // does not reach templates already registered.
        var tuning = SettingsFiles.Load("PlayerTemplate", () => new Tuning());
        ChargesPreviewTemplate.Register();
        int world = SortingLayers.Add("World");
        var shared = new SharedSprites();
        foreach (var look in All)
        {
            // Drawn outside the callback, so building a player reuses these sprites instead of
            // drawing them again.
            var body = Draw(look, 1);
            var bodySprite = new Sprite(new Texture(body, TextureFilter.Point, look.Id),
                new PixelRect(0, 0, body.Width, body.Height), new Vector2(0.5f, 0.22f), PixelsPerUnit, look.Id);
            // The rectangle must match the 8 by 4 buffer from DrawArm. The pivot is the middle of
            // the left edge, the end where the hand is drawn.
            var arm = new Sprite(new Texture(DrawArm(look), TextureFilter.Point, look.Id + "_Arm"),
                new PixelRect(0, 0, 8, 4), new Vector2(0f, 0.5f), PixelsPerUnit, look.Id + "_Arm");
            AssetRegistry.Register(new Template(look.Id, root => Build(root, look, tuning, bodySprite, arm, shared, world)));
            // Scale 4 gives a 112 by 128 pixel portrait.
            AssetRegistry.Register(look.PortraitId, Sprite.Create(new Texture(Draw(look, 4), TextureFilter.Point, look.PortraitId),
                PixelsPerUnit, look.PortraitId));
        }
    }

    /// <summary>
    /// Fills an empty root in dependency order: child objects and renderers first, then the
    /// components that hold references to them. Moving a block up means checking that everything it
    /// is handed already exists.
    /// </summary>
    private static void Build(GameObject root, Look look, Tuning tuning, Sprite bodySprite, Sprite armSprite,
        SharedSprites shared, int layer)
    {
        root.Name = look.Id;
        root.Layer = LayerMask.NameToLayer("Player");
        var group = root.AddComponent<SortingGroup>();
        group.SortingLayerId = layer;
        var sorting = root.AddComponent<SortingTarget>();
        sorting.Layer = SortingTargetLayer.MovableObjects;
        sorting.SortingGroup = group;

        // Orders within the player run from back to front: shadow -3, chevron -2, body 0, arm 1,
        // bubble 5.
        Part("Shadow", root, Vector3.Zero, shared.Shadow, layer, -3);
        // An empty pivot at the player's origin. The chevron sits 0.55 units out, so turning this
        // parent carries it round the player.
        var direction = new GameObject("MovementDirection", root.Transform);
        Part("Chevron", direction, new Vector3(0.55f, 0f, 0f), shared.Chevron, layer, -2);

        var model = new GameObject("Model", root.Transform);
        var bodyRenderer = Part("Body", model, Vector3.Zero, bodySprite, layer, 0);
        // A second copy of the body with the dissolve material, kept inactive and handed to the
        // death controller below.
        var dissolve = Part("BodyDissolve", model, Vector3.Zero, bodySprite, layer, 0);
        dissolve.Material = shared.Dissolve(tuning.DissolveEdge);
        dissolve.GameObject.SetActive(false);

        var arm = new GameObject("Hand", root.Transform);
        var armRenderer = Part("Arm", arm, Vector3.Zero, armSprite, layer, 1);
        // Only the shoulder's height is used, so the holder stays centred when the body faces the
        // other way.
        var weapons = new GameObject("WeaponContainer", root.Transform);
        weapons.Transform.LocalPosition = new Vector3(0f, look.Shoulder.Y, 0f);

        var bubble = new GameObject("InvincibilityBubble", root.Transform);
        // The body's pivot is 0.22 of its one-unit height, so its middle lies 0.5 - 0.22 = 0.28
        // above the origin, where the bubble is centred.
        bubble.Transform.LocalPosition = new Vector3(0f, 0.28f, 0f);
        Part("Bubble", bubble, Vector3.Zero, shared.Bubble, layer, 5);
        bubble.SetActive(false);

        var body = root.AddComponent<Rigidbody2D>();
        var collider = root.AddComponent<CircleCollider2D>();
        collider.Radius = tuning.BodyRadius;
        // Health and movement are both given this one controller, so hits and running act on the
        // same velocity state.
        var velocity = root.AddComponent<VelocityController>();
        velocity.BaseRadius = tuning.BodyRadius;
        velocity.Damping = tuning.Damping;
        velocity.BouncinessSetting = tuning.Bounciness;
        velocity.CollideWith = LayerMask.GetMask(tuning.CollideWith);

        var health = root.AddComponent<PlayerHealth>();
        health.VelocityController = velocity;
        health.InvincibilityVfx = bubble;
        health.InvincibilityVfxFadeTime = tuning.InvincibilityVfxFadeTime;
        health.OnDeathSound = shared.DeathSound;

        var movement = root.AddComponent<PlayerMovement>();
        movement.VelocityController = velocity;
        movement.MovementDirectionRepresentor = direction.Transform;
        movement.Rigidbody2D = body;
        movement.MovementFactor = tuning.MovementFactor;

        var shooting = root.AddComponent<PlayerShooting>();
        shooting.AutoTargetTreshhold = tuning.AutoTargetThreshold;
        // The model holds just the body and its dissolve copy, so changes to this transform leave
        // the arm, shadow and weapon holder alone.
        shooting.ModelTransform = model.Transform;
        shooting.HandContainer = arm.Transform;
        shooting.HandSpriteRenderer = armRenderer;
        shooting.HandOriginPoint = look.Shoulder;
        shooting.CharactersLayer = LayerMask.GetMask(tuning.AutoAimLayers);
        shooting.WeaponChargesPreview = ChargesPreviewTemplate.AddTo(root);

        // Gathers the references other code needs to reach the player's parts. Its death
        // controller is filled in further down, once that component exists.
        var proxy = root.AddComponent<PlayerProxy>();
        proxy.Movement = movement;
        proxy.Shooting = shooting;
        proxy.MainRigidbody = body;
        proxy.PlayerHealth = health;
        proxy.WeaponContainer = weapons.Transform;

        // The player's death: reported with the player's own reward record, the body and arm dissolve while it slides
        // along the killing hit, then the game-over popup opens.
        var reward = root.AddComponent<KillReward>();
        reward.AuthoredReward = new EnemyInfo(EnemyType.Enemy, 0f);
        var death = root.AddComponent<CharacterDeathController>();
        death.IsPlayer = true;
        death.KillReward = reward;
        death.DissolveTime = tuning.DissolveTime;
        death.MainCharacterCollider = collider;
        death.MultipleRenderers = true;
        death.MainRenderers = new[] { bodyRenderer, armRenderer };
        death.DissolveRenderers = new[] { dissolve };
        // Steering and firing stop at death. The velocity controller is not listed, which lets the
        // body go on sliding.
        death.ComponentsToDisable.Add(movement);
        death.ComponentsToDisable.Add(shooting);
        proxy.CharacterDeathController = death;

        // The pickaxe looks its pictures up by asset id and gets null sprites if
        // PickaxeContent.Register has not run. Its settings are loaded on each build, unlike the
        // tuning.
        PickaxeContent.AddTo(root);
    }

    /// <summary>
    /// Adds a sprite child at a position local to its parent, so it follows whatever moves or turns
    /// that parent.
    /// </summary>
    private static SpriteRenderer Part(string name, GameObject parent, Vector3 at, Sprite sprite, int layer, int order)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = at;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerId = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The body at <paramref name="scale"/> pixels per art pixel, facing left, feet on the bottom rows.</summary>
    public static PixelBuffer Draw(Look look, int scale)
    {
        var art = new PixelBuffer(Width, Height);
        // Outline and shadow tones derive from the cloth colour, so a new look needs no extra
        // colours for them.
        var outline = Shade.Adjust(look.Cloth, -0.55f);
        var dark = Shade.Adjust(look.Cloth, -0.25f);
        // Legs and boots.
        art.FillRect(9, 25, 4, 6, dark);
        art.FillRect(15, 25, 4, 6, dark);
        // Boots cover the legs' last two rows, 29 and 30, and start one pixel further left, so the
        // toes point the way the body faces.
        art.FillRect(8, 29, 5, 2, outline);
        art.FillRect(14, 29, 5, 2, outline);
        // Later fills cover earlier ones, so each case paints a shape in the outline colour and
        // then a smaller one over it. The hooded torso spans x 6 to 21, its cloth 7 to 20, leaving
        // a one-pixel border. Torsos also hide the tops of the legs.
        switch (look.Silhouette)
        {
            case Silhouette.Hooded:
                art.FillRoundedRect(6, 12, 16, 15, 4, outline);
                art.FillRoundedRect(7, 13, 14, 13, 3, look.Cloth);
                art.FillCircle(13.5f, 9f, 7f, outline);
                art.FillCircle(13.5f, 9f, 6f, look.Cloth);
                // The face is centred 1.5 pixels left of the hood, which turns the head to the
                // left.
                art.FillCircle(12f, 9.5f, 4f, look.Skin);
                art.FillRect(7, 20, 14, 2, look.Trim);
                break;
            case Silhouette.Broad:
                art.FillRoundedRect(2, 11, 24, 16, 5, outline);
                art.FillRoundedRect(3, 12, 22, 14, 4, look.Cloth);
                art.FillCircle(14f, 8f, 5.5f, outline);
                art.FillCircle(14f, 8f, 4.5f, look.Skin);
                art.FillRect(8, 2, 12, 4, look.Trim);
                art.FillRect(3, 12, 5, 4, look.Trim);
                art.FillRect(20, 12, 5, 4, look.Trim);
                break;
            case Silhouette.Slim:
                art.FillRoundedRect(9, 12, 10, 14, 3, outline);
                art.FillRoundedRect(10, 13, 8, 12, 2, look.Cloth);
                art.FillCircle(14f, 8f, 5f, outline);
                art.FillCircle(14f, 8f, 4f, look.Skin);
                // The trim runs to x 23, past the torso's right edge at 18, so it trails behind a
                // body facing left.
                art.FillRect(10, 12, 14, 3, look.Trim);
                art.FillRect(20, 14, 5, 2, look.Trim);
                art.FillRect(10, 3, 9, 3, look.Trim);
                break;
            // Takes Hatted and any value without a case of its own.
            default:
                art.FillRoundedRect(8, 12, 12, 15, 3, outline);
                art.FillRoundedRect(9, 13, 10, 13, 2, look.Cloth);
                art.FillCircle(14f, 9f, 5f, outline);
                art.FillCircle(14f, 9f, 4f, look.Skin);
                art.FillRect(3, 4, 22, 2, look.Trim);
                art.FillRect(9, 0, 10, 5, look.Trim);
                // Drawn last because it recolours row 4, where the crown and the brim overlap, as
                // a hat band.
                art.FillRect(9, 4, 10, 1, look.Cloth);
                break;
        }
        // Eyes on the left: the side the body faces.
        int eyeY = look.Silhouette == Silhouette.Hooded ? 9 : look.Silhouette == Silhouette.Hatted ? 9 : 8;
        art.FillRect(10, eyeY, 2, 2, outline);
        art.FillRect(14, eyeY, 2, 2, outline);
        // Shading comes after all shapes so that it covers them alike, and before scaling so that
        // the portrait keeps the same pixel pattern.
        Shade.TopLit(art, 0.12f, 0.12f);
        return scale == 1 ? art : Scaled(art, scale);
    }

    private static PixelBuffer DrawArm(Look look)
    {
        var arm = new PixelBuffer(8, 4);
        arm.FillRect(2, 1, 6, 2, Shade.Adjust(look.Cloth, -0.15f));
        // Drawn after the sleeve, so the hand overlaps the sleeve's left end.
        arm.FillCircle(1.5f, 2f, 1.6f, look.Skin);
        return arm;
    }

    /// <summary>
    /// Enlarges without smoothing by painting each pixel as a square block: at scale 4, pixel (3,
    /// 5) fills x 12 to 15 and y 20 to 23.
    /// </summary>
    private static PixelBuffer Scaled(PixelBuffer art, int scale)
    {
        var big = new PixelBuffer(art.Width * scale, art.Height * scale);
        for (int y = 0; y < art.Height; y++)
            for (int x = 0; x < art.Width; x++)
                big.FillRect(x * scale, y * scale, scale, scale, art.Get(x, y));
        return big;
    }

    // Sprites every character shares: the shadow, the running-direction chevron and the bubble.
    private sealed class SharedSprites
    {
        public readonly Sprite Shadow = Make("PlayerShadow", 24, 10, art => art.FillEllipse(12f, 5f, 11f, 4f, new Color32(0, 0, 0, 70)));

        /// <summary>
        /// The strokes meet at (6, 5), so the tip points right, matching the chevron's offset along
        /// positive x when its parent is unturned.
        /// </summary>
        public readonly Sprite Chevron = Make("PlayerChevron", 8, 10, art =>
        {
            var white = new Color32(255, 255, 255, 110);
            art.DrawLine(1f, 1f, 6f, 5f, white, 2f);
            art.DrawLine(6f, 5f, 1f, 9f, white, 2f);
        });

        /// <summary>
        /// A faint disc with a stronger two-pixel rim over it, so the player stays visible inside.
        /// At 40 pixels it is 1.25 units across, wider than the body is tall.
        /// </summary>
        public readonly Sprite Bubble = Make("PlayerBubble", 40, 40, art =>
        {
            art.FillCircle(20f, 20f, 19f, new Color32(120, 200, 255, 45));
            art.FillRing(20f, 20f, 19f, 17f, new Color32(170, 225, 255, 150));
        });

        public readonly AudioData DeathSound = GameAudio.Sound(CharacterSounds.PlayerDeath);

        /// <summary>
        /// Created on the first Dissolve call and reused after that, whatever edge colour is
        /// passed. This holds together because every template passes the same tuning's colour.
        /// </summary>
        private Material? _dissolve;

        /// <summary>The dissolve every player's body shares.</summary>
        public Material Dissolve(Color edge) => _dissolve ??= DissolveLook.Create(edge);

        private static Sprite Make(string name, int width, int height, Action<PixelBuffer> draw)
        {
            var art = new PixelBuffer(width, height);
            draw(art);
            return Sprite.Create(new Texture(art, TextureFilter.Point, name), PixelsPerUnit, name);
        }
    }
}
