using System.Numerics;
using Characters;
using Characters.Death;
using Content.Audio;
using Content.Effects;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Systems.Audio;
using Systems.Health;
using Systems.SortingSystem;
using Systems.Statuses;
using Systems.Velocity;

namespace Content.Enemies;

/// <summary>Registers the enemy objects and the enemy settings the waves name. Each template is built from its row of
/// "Enemies/EnemyTemplates.json": a body with statuses, hit points, reward and death on the enemies' layer; a model
/// that turns to its facing, holding the walking flip-book (with its dissolving twin) and an optional extra shown on a
/// coin flip; the flames and roots of its statuses; the chase (or the collector's drive) and the bite when the row has
/// them. All pictures share one sprite sheet, so a crowd of enemies draws in few batches. The settings of "Enemies/EnemySettings.json" are
/// registered by their ids.</summary>
public static class EnemyTemplates
{
    /// <summary>The templates' settings file.</summary>
    public const string TemplatesFile = "Enemies/EnemyTemplates";

    /// <summary>The enemy settings' file.</summary>
    public const string SettingsFile = "Enemies/EnemySettings";

    private const int FlameFrames = 3;
    private const int FlameFrameRate = 5;

    /// <summary>A look's walk cycle and its extra.</summary>
    internal sealed record Art(List<Sprite> Walk, Sprite? Variant);

    /// <summary>The rows the templates were built from, in file order.</summary>
    public static IReadOnlyList<EnemyTemplateSetting> Rows { get; private set; } = Array.Empty<EnemyTemplateSetting>();

    /// <summary>The enemy settings registered, by id, in file order.</summary>
    public static IReadOnlyList<KeyValuePair<string, EnemySetting>> Settings { get; private set; } = Array.Empty<KeyValuePair<string, EnemySetting>>();

    /// <summary>Registers the bone burst, every enemy template and every enemy setting (after the physics layers are
    /// read and the character sounds registered). A setting that names no enemy template is an authoring error; it is
    /// logged and still registered.</summary>
    public static void Register()
    {
        var file = SettingsFiles.Load(TemplatesFile, () => new EnemyTemplatesFile());
        Rows = file.Enemies;
        int world = SortingLayers.Add("World");

        var sheet = new SpriteSheet(width: 1024);
        var walkIndices = file.Enemies.ConvertAll(row => AddLook(sheet, row));
        var bones = new List<int>();
        for (int i = 0; i < 3; i++)
            bones.Add(sheet.Add(EnemyArt.Bone(i, file.BoneBurst.Color), "bone" + i));
        var status = AddStatusLooks(sheet);
        int ball = sheet.Add(CollectorParts.Ball(24, file.CollectorBall), "collector_ball");
        sheet.Build("Enemies", file.PixelsPerUnit);

        var burst = AssetRegistry.Register(new Template(file.BoneBurst.Id, root =>
            BuildBurst(root, file.BoneBurst, bones.ConvertAll(i => sheet[i]), world)));
        var shared = new SharedLooks(sheet, status, world);
        for (int r = 0; r < file.Enemies.Count; r++)
        {
            var row = file.Enemies[r];
            var looks = shared.For(row, walkIndices[r]);
            AssetRegistry.Register(new Template(row.Id, root => Build(root, row, looks, burst, sheet[ball])));
        }

        Settings = RegisterSettings(SettingsFile);
    }

    /// <summary>Draws the walk cycle of <paramref name="row"/>'s look (and its extra, when it wears one) onto
    /// <paramref name="sheet"/>; the pictures' indices on the sheet.</summary>
    internal static (List<int> Walk, int Variant) AddLook(SpriteSheet sheet, EnemyTemplateSetting row)
    {
        var look = row.Look;
        var palette = new EnemyArt.Palette(look.Body, look.Shade, look.Accent, look.Eye);
        int frames = Math.Max(1, look.Frames);
        var walk = new List<int>(frames);
        for (int i = 0; i < frames; i++)
            walk.Add(sheet.Add(EnemyArt.Draw(look.Kind, palette, look.Pixels, i / (float)frames), $"{row.Id}_{i}"));
        int variant = look.RandomVariant ? sheet.Add(EnemyArt.DrawVariant(look.Kind, palette, look.Pixels), row.Id + "_variant") : -1;
        return (walk, variant);
    }

    /// <summary>Draws the flames and the roots shown over a burning or rooted character onto <paramref name="sheet"/>.</summary>
    internal static (List<int> Flames, int Roots) AddStatusLooks(SpriteSheet sheet)
    {
        var flames = new List<int>();
        for (int i = 0; i < FlameFrames; i++)
            flames.Add(sheet.Add(EnemyArt.Flames(32, i / (float)FlameFrames), "flames" + i));
        return (flames, sheet.Add(EnemyArt.Roots(32), "roots"));
    }

    /// <summary>What every character drawn on one built sheet shares: the status pictures, the tint material, the
    /// world's sorting layer and the fire sound.</summary>
    internal sealed class SharedLooks(SpriteSheet sheet, (List<int> Flames, int Roots) status, int sortingLayer)
    {
        private readonly List<Sprite> _flames = status.Flames.ConvertAll(i => sheet[i]);
        private readonly Material _tint = Material.CreateTint(Color.White);
        private readonly AudioData _fireSound = GameAudio.Sound(CharacterSounds.Fire);

        /// <summary>The looks of <paramref name="row"/>, whose pictures <see cref="AddLook"/> put on the sheet.</summary>
        public Looks For(EnemyTemplateSetting row, (List<int> Walk, int Variant) look) =>
            For(look.Walk, look.Variant, row.Death.DissolveEdge, row.Look.Pixels);

        /// <summary>The looks of a walk cycle on the sheet (and its extra, or -1), dissolving with an edge of
        /// <paramref name="dissolveEdge"/> over pictures <paramref name="pixels"/> across.</summary>
        public Looks For(List<int> walk, int variant, Color dissolveEdge, int pixels)
        {
            var art = new Art(walk.ConvertAll(i => sheet[i]), variant >= 0 ? sheet[variant] : null);
            var dissolve = DissolveLook.Create(dissolveEdge, pixels / (float)sheet.Texture!.Width);
            return new Looks(art, _flames, sheet[status.Roots], _tint, dissolve, sortingLayer, _fireSound);
        }
    }

    /// <summary>Registers every enemy setting of the settings file <paramref name="name"/> by its id and returns them in
    /// file order. A setting that names no registered template is an authoring error; it is logged and still
    /// registered.</summary>
    internal static List<KeyValuePair<string, EnemySetting>> RegisterSettings(string name)
    {
        var path = SettingsFiles.PathOf(name);
        var settings = SettingsJson.Load<Dictionary<string, EnemySetting>>(path) ?? new Dictionary<string, EnemySetting>();
        foreach (var (id, setting) in settings)
        {
            if (!AssetRegistry.TryGet<Template>(setting.CharacterReference.AssetId, out _))
                Log.Error($"{path}: enemy \"{id}\" names the object \"{setting.CharacterReference}\", which is no enemy template.");
            AssetRegistry.Register(id, setting);
        }
        return settings.ToList();
    }

    /// <summary>Everything a character template is drawn with.</summary>
    internal sealed record Looks(Art Art, List<Sprite> Flames, Sprite Roots, Material Tint, Material Dissolve, int SortingLayer, AudioData? FireSound);

    /// <summary>Builds the character of <paramref name="row"/> on <paramref name="root"/>: body, statuses, hit points,
    /// reward, death, model and status effects, the chase (or, with <paramref name="ball"/>, the collector's drive) and
    /// the bite when the row has them.</summary>
    internal static void Build(GameObject root, EnemyTemplateSetting row, Looks looks, Template burst, Sprite? ball = null)
    {
        var (collider, body, statuses, reward) = AddBody(root, row.Id, row.Body, new EnemyInfo(row.Type, row.Experience),
            looks.SortingLayer, moves: row.Movement is not null);

        var model = new GameObject("Model", root.Transform);
        var main = Renderer(new GameObject("Main", model.Transform), looks.Art.Walk[0], looks.Tint, looks.SortingLayer, 0);
        var walk = main.GameObject.AddComponent<SpriteFrameAnimation>();
        walk.SpriteRenderer = main;
        walk.SpriteFrames = looks.Art.Walk;
        walk.FrameRate = row.Look.FrameRate;
        if (looks.Art.Variant is { } variant)
        {
            var extra = Renderer(new GameObject("Variant", main.Transform), variant, looks.Tint, looks.SortingLayer, 1);
            main.GameObject.AddComponent<RandomShow>().Target = extra.GameObject;
        }
        var dissolve = Renderer(new GameObject("Dissolve", model.Transform), looks.Art.Walk[0], looks.Dissolve, looks.SortingLayer, 0);
        // The dying body bleeds as it slides: the dissolving twin shows only from the death on.
        BloodTemplates.AddTrail(dissolve.GameObject, BloodTemplates.Settings.DeathTrail);
        dissolve.GameObject.SetActive(false);

        var death = root.AddComponent<CharacterDeathController>();
        var health = root.AddComponent<CharacterHealth>();
        var proxy = root.AddComponent<CharacterProxy>();

        AddStatusEffects(root, statuses, looks, proxy, row.Body.Radius);

        SetUpDeath(death, statuses, reward, collider, burst, row.Death);
        death.MainRenderer = main;
        death.DissolveRenderer = dissolve;
        health.DeathController = death;
        health.MainRenderer = main;
        health.FlickerTime = row.FlickerTime;
        proxy.VelocityController = body;
        proxy.StatusesController = statuses;
        proxy.CharacterHealth = health;
        proxy.DeathController = death;
        proxy.KillReward = reward;

        if (row.Movement is { } chase)
        {
            var movement = root.AddComponent<CharacterMovement>();
            movement.VelocityController = body;
            movement.Speed = chase.Speed;
            movement.RotationSpeed = chase.RotationSpeed;
            movement.ModelTransform = model.Transform;
            movement.StopMoveStatuses = chase.StopMoveStatuses;
            movement.StatusesController = statuses;
            movement.IgnoreObstacles = chase.IgnoreObstacles;
            var avoidance = root.AddComponent<AvoidanceController>();
            avoidance.AvoidCheckRadius = chase.AvoidCheckRadius;
            avoidance.AvoidOrigin = root.Transform;
            avoidance.AvoidMask = LayerMask.GetMask("Enemies", "Obstacles");
            death.ComponentsToDisable.Add(movement);
            death.ComponentsToDisable.Add(avoidance);
        }
        if (row.Collector is { } collector && ball is not null)
        {
            death.ComponentsToDisable.Add(CollectorParts.AddTo(root, model.Transform, main.Transform, collector, ball, looks.SortingLayer,
                body, statuses, proxy, health, death));
        }
        if (row.Contact is { } bite)
        {
            death.ComponentsToDisable.Add(AddContact(root, bite, body, statuses, health));
        }
        death.ComponentsToDisable.Add(walk);
    }

    /// <summary>What every enemy-like character stands on: <paramref name="root"/> named <paramref name="id"/> on the
    /// enemies' layer, sorted as one piece by its height (once, when it never moves), a circle collider and a circular
    /// body of <paramref name="setting"/> that bounces off enemies, the player and obstacles, its statuses and what its
    /// kill is worth.</summary>
    internal static (CircleCollider2D Collider, VelocityController Body, StatusesController Statuses, KillReward Reward) AddBody(
        GameObject root, string id, BodySetting setting, EnemyInfo reward, int sortingLayer, bool moves)
    {
        root.Name = id;
        root.Layer = LayerMask.NameToLayer("Enemies");
        // The whole creature sorts as one, lower on the screen in front; what never moves sorts once.
        var group = root.AddComponent<SortingGroup>();
        group.SortingLayerId = sortingLayer;
        var sorting = root.AddComponent<SortingTarget>();
        sorting.SortingGroup = group;
        sorting.Layer = moves ? SortingTargetLayer.MovableObjects : SortingTargetLayer.Ground;
        sorting.IsStatic = !moves;

        var collider = root.AddComponent<CircleCollider2D>();
        collider.Radius = setting.Radius;
        var body = root.AddComponent<VelocityController>();
        body.BaseRadius = setting.Radius;
        body.Damping = setting.Damping;
        body.BouncinessSetting = setting.Bounciness;
        body.ChangeMass(setting.Mass);
        body.CollideWith = LayerMask.GetMask("Enemies", "Player", "Obstacles");
        var statuses = root.AddComponent<StatusesController>();
        var killReward = root.AddComponent<KillReward>();
        killReward.AuthoredReward = reward;
        return (collider, body, statuses, killReward);
    }

    /// <summary>Gives <paramref name="death"/> the character's statuses, reward, collider and bone burst and the
    /// authored dissolve, burst and slide of <paramref name="setting"/>.</summary>
    internal static void SetUpDeath(CharacterDeathController death, StatusesController statuses, KillReward reward, Collider2D collider,
        Template burst, DeathSetting setting)
    {
        death.StatusesController = statuses;
        death.KillReward = reward;
        death.DissolveTime = setting.DissolveTime;
        death.MainCharacterCollider = collider;
        death.OnDeathVfxPrefab = burst;
        death.AlwaysShowOnDeathVfx = setting.AlwaysShowBones;
        death.MainEase = setting.SlideEase;
    }

    /// <summary>The bite of <paramref name="bite"/>: the player is hurt while its body touches this one.</summary>
    internal static DamageToPlayerController AddContact(GameObject root, ContactSetting bite, VelocityController body,
        StatusesController statuses, CharacterHealth health)
    {
        var contact = root.AddComponent<DamageToPlayerController>();
        contact.VelocityController = body;
        contact.BlockAttackStatuses = bite.BlockAttackStatuses;
        contact.StatusesController = statuses;
        contact.CharacterHealth = health;
        contact.RadiusFactor = bite.RadiusFactor;
        return contact;
    }

    /// <summary>The flames of the fire status (which burn <paramref name="target"/>) and the roots of the root status
    /// (which spread along a root chain from a character), over a body of <paramref name="radius"/>, shown while their
    /// statuses run.</summary>
    internal static void AddStatusEffects(GameObject root, StatusesController statuses, Looks looks, IHealthController target, float radius)
    {
        // The status effects ride upright over the body, scaled to its size.
        float effectScale = radius * 2.4f;
        var flames = Renderer(new GameObject("Flames", root.Transform), looks.Flames[0], null, looks.SortingLayer, 3).GameObject;
        flames.Transform.LocalScale = new Vector3(effectScale, effectScale, 1f);
        var flicker = flames.AddComponent<SpriteFrameAnimation>();
        flicker.SpriteRenderer = flames.GetComponent<SpriteRenderer>();
        flicker.SpriteFrames = looks.Flames;
        flicker.FrameRate = FlameFrameRate;
        var fire = flames.AddComponent<FireApplyDamage>();
        fire.HealthController = target;
        fire.FireAudioData = looks.FireSound;
        flames.SetActive(false);
        var roots = Renderer(new GameObject("Roots", root.Transform), looks.Roots, null, looks.SortingLayer, 2).GameObject;
        roots.Transform.LocalScale = new Vector3(effectScale, effectScale, 1f);
        if (target is CharacterProxy character)
            RootChainContent.AddTo(roots, character, root.GetComponent<VelocityController>());
        roots.SetActive(false);
        statuses.StatusEffects.Add(new StatusEffectData(StatusType.Fire, flames));
        statuses.StatusEffects.Add(new StatusEffectData(StatusType.Root, roots));
    }

    /// <summary>A sprite renderer on <paramref name="go"/>.</summary>
    internal static SpriteRenderer Renderer(GameObject go, Sprite sprite, Material? material, int sortingLayer, int order)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        if (material != null)
            renderer.Material = material;
        renderer.SortingLayerId = sortingLayer;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static void BuildBurst(GameObject root, BoneBurstSetting setting, List<Sprite> bones, int sortingLayer)
    {
        var burst = root.AddComponent<OnDeathEffectController>();
        burst.Sprites.AddRange(bones);
        burst.SpreadingAngle = setting.SpreadingAngle;
        burst.FlyTime = setting.FlyTime;
        burst.LifeTime = setting.LifeTime;
        burst.Range = new Vector2(setting.MinRange, setting.MaxRange);
        burst.Scale = new Vector2(setting.MinScale, setting.MaxScale);
        burst.Particles = setting.Particles;
        burst.EaseType = setting.Ease;
        burst.Color = Color.White;
        burst.SortingLayerId = sortingLayer;
        burst.SortingOrder = setting.SortingOrder;
        burst.ZOffset = setting.ZOffset;
    }
}
