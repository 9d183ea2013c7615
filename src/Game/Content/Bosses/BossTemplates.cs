using System.Numerics;
using Characters;
using Content.Audio;
using Content.Characters;
using Content.Enemies;
using Content.Levels;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Systems.Boss;
using Systems.Health;
using Systems.SortingSystem;
using Systems.Statuses;

namespace Content.Bosses;

/// <summary>Registers the bosses and elite enemies: each template is an enemy built from its row of
/// "Bosses/BossTemplates.json" (as the enemies are) with its skills beside the character and a health bar over it; a
/// boss with bullets also gets its bullet object. The bosses draw from their own sprite sheet. The enemy settings of
/// "Bosses/BossSettings.json", which the waves name, are registered by their ids. Runs after the enemies are
/// registered, whose bone burst the bosses share.</summary>
public static class BossTemplates
{
    /// <summary>The templates' settings file.</summary>
    public const string TemplatesFile = "Bosses/BossTemplates";

    /// <summary>The boss settings' file.</summary>
    public const string SettingsFile = "Bosses/BossSettings";

    private const int BulletPixels = 32;
    private const int GlowPixels = 16;

    /// <summary>The rows the templates were built from, in file order.</summary>
    public static IReadOnlyList<BossTemplateSetting> Rows { get; private set; } = Array.Empty<BossTemplateSetting>();

    /// <summary>The boss settings registered, by id, in file order.</summary>
    public static IReadOnlyList<KeyValuePair<string, EnemySetting>> Settings { get; private set; } = Array.Empty<KeyValuePair<string, EnemySetting>>();

    /// <summary>The id of the bullet object of the boss <paramref name="bossId"/>.</summary>
    public static string BulletId(string bossId) => bossId + "_Bullet";

    /// <summary>Registers every boss template, its bullet and every boss setting.</summary>
    public static void Register()
    {
        var file = SettingsFiles.Load(TemplatesFile, () => new BossTemplatesFile());
        Rows = file.Bosses;
        int world = SortingLayers.Add(LevelLayers.WorldSorting);
        int effects = SortingLayers.Add(LevelLayers.EffectsSorting);

        var sheet = new SpriteSheet(width: 1024);
        var looks = file.Bosses.ConvertAll(row => EnemyTemplates.AddLook(sheet, row.Character));
        var bullets = file.Bosses.ConvertAll(row => row.Bullets is { } b
            ? sheet.Add(BossArt.Bullet(BulletPixels, b.BulletColor, b.BulletCore), row.Character.Id + "_bullet") : -1);
        var glows = file.Bosses.ConvertAll(row => row.Lasers is { } l
            ? sheet.Add(BossArt.Glow(GlowPixels, l.GlowColor), row.Character.Id + "_glow") : -1);
        var status = EnemyTemplates.AddStatusLooks(sheet);
        sheet.Build("Bosses", file.PixelsPerUnit);

        var burst = BoneBurst(file.BoneBurst, TemplatesFile);
        var shared = new EnemyTemplates.SharedLooks(sheet, status, world);
        for (int r = 0; r < file.Bosses.Count; r++)
        {
            var row = file.Bosses[r];
            var look = shared.For(row.Character, looks[r]);
            Template? bullet = null;
            if (row.Bullets is not null)
            {
                var sprite = sheet[bullets[r]];
                bullet = AssetRegistry.Register(new Template(BulletId(row.Character.Id), root => BuildBullet(root, sprite, effects)));
            }
            Sprite? glow = glows[r] >= 0 ? sheet[glows[r]] : null;
            AssetRegistry.Register(new Template(row.Character.Id, root =>
            {
                EnemyTemplates.Build(root, row.Character, look, burst);
                AddSkills(root, row, bullet, glow);
                HealthBarTemplate.AddTo(root, row.HealthBar);
            }));
        }
        Settings = EnemyTemplates.RegisterSettings(SettingsFile);
    }

    private static void BuildBullet(GameObject root, Sprite sprite, int sortingLayer)
    {
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerId = sortingLayer;
    }

    // The skills sit beside the character and are not switched off at its death: they stop themselves.
    private static void AddSkills(GameObject root, BossTemplateSetting row, Template? bullet, Sprite? glow)
    {
        var health = root.GetComponent<CharacterHealth>();
        var statuses = root.GetComponent<StatusesController>();
        if (row.Bullets is { } bullets)
        {
            var skill = Skill<CharacterBulletsSkill>(root, bullets, health, statuses);
            skill.PushForce = bullets.PushForce;
            skill.BulletsSpeed = bullets.BulletsSpeed;
            skill.BulletsRadius = bullets.BulletsRadius;
            skill.BulletLifeTime = bullets.BulletLifeTime;
            skill.CanHitLayers = LayerMask.GetMask(bullets.CanHitLayers);
            skill.BulletPrefab = bullet;
            skill.ShootDatas.AddRange(bullets.Patterns);
            skill.ShootAudioData = SoundOrNone(bullets.Sound, TemplatesFile);
        }
        if (row.Dash is { } dash)
        {
            var skill = Skill<CharacterJumpSkill>(root, dash, health, statuses);
            skill.MoveSpeed = dash.MoveSpeed;
            skill.MoveTime = dash.MoveTime;
            skill.OnMoveSortingOffset = dash.SortingOffset;
            skill.SortingTarget = root.GetComponent<SortingTarget>();
            skill.MoveCurve = dash.MoveCurve;
            skill.ModelTransform = root.FindChild("Model")?.Transform;
            skill.JumpLoopAudio = SoundOrNone(dash.Sound, TemplatesFile);
            skill.AudioLoopLenghtDivider = dash.AudioLoopLenghtDivider;
            var trail = new GameObject("DashTrail", root.Transform).AddComponent<TrailRenderer>();
            trail.StartWidth = dash.TrailWidth;
            trail.EndWidth = 0f;
            trail.Time = dash.TrailTime;
            trail.ColorGradient = Engine.Maths.Gradient.Between(dash.TrailColor, dash.TrailColor.WithAlpha(0f));
            trail.SortingOrder = -1;
            trail.Enabled = false;
            skill.OnUseComponentsEnable.Add(trail);
            if (root.GetComponent<CharacterMovement>() is { } chase)
                skill.OnUseComponentsDisable.Add(chase);
            if (root.GetComponent<AvoidanceController>() is { } avoidance)
                skill.OnUseComponentsDisable.Add(avoidance);
        }
        if (row.Lasers is { } lasers)
        {
            var skill = Skill<CharacterLasersSkill>(root, lasers, health, statuses);
            var container = new GameObject("Lasers", root.Transform).Transform;
            skill.LasersContainer = container;
            skill.Duration = lasers.Duration;
            skill.RotationSpeed = lasers.RotationSpeed;
            skill.ChancePerLaser = lasers.ChancePerLaser;
            skill.RotationCurve = lasers.RotationCurve;
            skill.UseAudioData = SoundOrNone(lasers.Sound, TemplatesFile);
            var stop = LayerMask.GetMask(lasers.StopLayers);
            for (int i = 0; i < lasers.Count; i++)
            {
                float angle = 360f * i / lasers.Count;
                var go = new GameObject("Laser" + i, container);
                go.Transform.LocalAngle = angle;
                go.Transform.LocalPosition = new Vector3(Engine.Maths.VectorMath.FromAngleDegrees(angle) * lasers.OriginDistance, 0f);
                var line = go.AddComponent<LineRenderer>();
                line.StartColor = lasers.BeamColor;
                line.EndColor = lasers.BeamEndColor;
                line.SortingOrder = 5;
                var origin = new GameObject("Origin", go.Transform).AddComponent<SpriteRenderer>();
                origin.Sprite = glow;
                origin.Material = Material.CreateTint(lasers.GlowColor);
                origin.SortingOrder = 6;
                var laser = go.AddComponent<LaserView>();
                laser.LineRenderer = line;
                laser.OriginSpriteRenderer = origin;
                laser.Width = lasers.Width;
                laser.PreparationWidth = lasers.PreparationWidth;
                laser.MaxDistance = lasers.MaxDistance;
                laser.StopLayerMask = stop;
                laser.DelayFlickerCurve = lasers.DelayFlickerCurve;
                laser.FadeDuration = lasers.FadeDuration;
                skill.LaserViews.Add(laser);
            }
        }
    }

    private static T Skill<T>(GameObject root, SkillSetting setting, CharacterHealth? health, StatusesController? statuses)
        where T : BaseCharacterSkill, new()
    {
        var skill = root.AddComponent<T>();
        skill.Health = health;
        skill.StatusesController = statuses;
        skill.Cooldown = setting.Cooldown;
        skill.BeforeUseDelay = setting.BeforeUseDelay;
        skill.BlockStatusesMask = setting.BlockStatuses;
        skill.InvokeStopOnDeath = setting.InvokeStopOnDeath;
        return skill;
    }

    /// <summary>The registered bone burst <paramref name="id"/>; an empty one, with a logged error naming the settings
    /// file <paramref name="file"/>, when there is none.</summary>
    internal static Template BoneBurst(string id, string file)
    {
        if (AssetRegistry.TryGet<Template>(id, out var burst))
            return burst;
        Log.Error($"{SettingsFiles.PathOf(file)}: the bone burst \"{id}\" is not registered; its characters die without it.");
        return new Template(id, static _ => { });
    }

    /// <summary>The game sound <paramref name="id"/>; none for an empty id, and none with a logged error naming the
    /// settings file <paramref name="file"/> for an id no sound has.</summary>
    internal static Systems.Audio.AudioData? SoundOrNone(string id, string file)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        if (GameAudio.All.Any(sound => sound.Id == id))
            return GameAudio.Sound(id);
        Log.Error($"{SettingsFiles.PathOf(file)}: no game sound has the id \"{id}\"; it plays none.");
        return null;
    }
}
