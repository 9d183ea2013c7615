/*
 * Turns each worm row into a template whose instances carry head, body and tail looks at once, so
 * one object can stand at any place in a worm. Register draws the pictures of all rows into one
 * sheet, builds it, and only then takes the looks from it and registers a template whose delegate
 * calls Build. Build works from the bottom up: the shared enemy body comes first, because the
 * segment, death, health and bite are wired to the collider, velocity controller, statuses and
 * reward it returns. Bone burst and sound lookups are borrowed from BossTemplates.
 */
using System.Numerics;
using Characters;
using Characters.Death;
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
using Systems.Damage;
using Systems.Health;
using Systems.Mining;
using Systems.SortingSystem;
using Systems.Statuses;
using Systems.Velocity;

namespace Content.Bosses;

/// <summary>Registers the worms: each template, built from its row of "Bosses/WormTemplates.json", is one segment on
/// the enemies' layer — a body with statuses, hit points, reward and death, the head, body and tail looks (only a head
/// shows its head, only the last segment its tail), a pickaxe that clears the blocks round it, the bite and a small
/// bar. The worm-segments action makes the rest of a worm from the same template. The pictures share one sprite
/// sheet. Runs after the enemies are registered, whose bone burst the worms share.</summary>
public static class WormTemplates
{
    /// <summary>The templates' settings file.</summary>
    public const string TemplatesFile = "Bosses/WormTemplates";

    /// <summary>
    /// The order is a contract: pictures, looks, containers and renderers are all indexed by it,
    /// and Build uses 0, 1 and 2 directly for head, body and tail. Reordering it would put the
    /// wrong picture in each container.
    /// </summary>
    private static readonly EnemyLookKind[] Parts = [EnemyLookKind.WormHead, EnemyLookKind.WormBody, EnemyLookKind.WormTail];

    /// <summary>The rows the templates were built from, in file order.</summary>
    public static IReadOnlyList<WormTemplateSetting> Rows { get; private set; } = Array.Empty<WormTemplateSetting>();

    /// <summary>Registers every worm template.</summary>
    public static void Register()
    {
        var file = SettingsFiles.Load(TemplatesFile, () => new WormTemplatesFile());
        Rows = file.Worms;
        int world = SortingLayers.Add(LevelLayers.WorldSorting);

        var sheet = new SpriteSheet(width: 1024);
        // Indexed first by row, then by part; each entry holds the sheet indices of one cycle. The
        // loop below pairs pictures[r] with Worms[r], so both must keep file order.
        var pictures = file.Worms.ConvertAll(row => Array.ConvertAll(Parts, part => AddCycle(sheet, row, part)));
        var status = EnemyTemplates.AddStatusLooks(sheet);
        sheet.Build("Worms", file.PixelsPerUnit);

        var burst = BossTemplates.BoneBurst(file.BoneBurst, TemplatesFile);
        var shared = new EnemyTemplates.SharedLooks(sheet, status, world);
        for (int r = 0; r < file.Worms.Count; r++)
        {
            var row = file.Worms[r];
            var looks = Array.ConvertAll(pictures[r], cycle => shared.For(cycle, -1, row.Death.DissolveEdge, row.Look.Pixels));
            // Looked up once per row at registration, so an unknown id is logged once instead of
            // at each spawn, and the segments share the result.
            var eat = BossTemplates.SoundOrNone(row.EatSound, TemplatesFile);
            // The delegate captures locals declared inside the loop body, so each template keeps
            // its own row, looks and sound.
            AssetRegistry.Register(new Template(row.Id, root => Build(root, row, looks, burst, eat)));
        }
    }

    private static List<int> AddCycle(SpriteSheet sheet, WormTemplateSetting row, EnemyLookKind part)
    {
        var look = row.Look;
        var palette = new EnemyArt.Palette(look.Body, look.Shade, look.Accent, look.Eye);
        // A Frames of zero or less still gives one picture, which Build relies on when it reads
        // Walk[0].
        int frames = Math.Max(1, look.Frames);
        var cycle = new List<int>(frames);
        // The phase runs from 0 up to but not including 1, so the cycle does not repeat its first
        // picture at the end: 4 frames give 0, 0.25, 0.5 and 0.75. The cast prevents integer
        // division, which would make every phase 0.
        for (int i = 0; i < frames; i++)
            cycle.Add(sheet.Add(EnemyArt.Draw(part, palette, look.Pixels, i / (float)frames), $"{row.Id}_{part}_{i}"));
        return cycle;
    }

    private static void Build(GameObject root, WormTemplateSetting row, EnemyTemplates.Looks[] looks, Template burst, Systems.Audio.AudioData? eatSound)
    {
        var (collider, body, statuses, reward) = EnemyTemplates.AddBody(root, row.Id, row.Body,
            new EnemyInfo(EnemyType.Enemy, row.Experience), looks[0].SortingLayer, moves: true);

        // Head over body, the tail trailing behind; each with its dissolving twin.
        var model = new GameObject("Model", root.Transform);
        var containers = new GameObject[Parts.Length];
        var main = new SpriteRenderer[Parts.Length];
        var dissolve = new SpriteRenderer[Parts.Length];
        var cycles = new List<Component>();
        for (int i = 0; i < Parts.Length; i++)
        {
            var look = looks[i];
            containers[i] = new GameObject(Parts[i].ToString(), model.Transform);
            // Gives the head 2, the body 1 and the tail 0, so the head draws on top where parts
            // overlap.
            int order = Parts.Length - 1 - i;
            main[i] = EnemyTemplates.Renderer(new GameObject("Main", containers[i].Transform), look.Art.Walk[0], look.Tint, look.SortingLayer, order);
            var cycle = main[i].GameObject.AddComponent<SpriteFrameAnimation>();
            cycle.SpriteRenderer = main[i];
            cycle.SpriteFrames = look.Art.Walk;
            cycle.FrameRate = row.Look.FrameRate;
            cycles.Add(cycle);
            // The twin shares the main renderer's first frame, layer and order but uses the
            // dissolve material, and stays inactive until it is needed.
            dissolve[i] = EnemyTemplates.Renderer(new GameObject("Dissolve", containers[i].Transform), look.Art.Walk[0], look.Dissolve, look.SortingLayer, order);
            dissolve[i].GameObject.SetActive(false);
        }
        var tail = containers[2];
        // Local +x is forward, as the mouth below shows, so the tail sits behind: a spacing of 1
        // puts it at x = -0.6.
        tail.Transform.LocalPosition = new Vector3(-row.Segment.DistanceBetweenFragments * 0.6f, 0f, 0f);
        tail.SetActive(false);

        var death = root.AddComponent<CharacterDeathController>();
        var health = root.AddComponent<CharacterHealth>();
        var pickaxe = root.AddComponent<PickaxeController>();
        pickaxe.CastOrigin = root.Transform;
        pickaxe.BlocksLayerMask = LayerMask.GetMask(LevelLayers.Tiles);
        pickaxe.SearchRange = row.Segment.MineRange;
        // The strength is a constant of WormFragment, not a row value, so the settings file can
        // tune only the range.
        pickaxe.Strength = WormFragment.MineStrength;
        pickaxe.DamageSourceType = DamageSourceType.Enemy;
        pickaxe.Enabled = false;

        var segment = root.AddComponent<WormFragment>();
        var setting = row.Segment;
        segment.VelocityController = body;
        segment.Statuses = statuses;
        segment.Health = health;
        segment.KillReward = reward;
        segment.Pickaxe = pickaxe;
        // A new instance starts as a head: it is the brain, its head and body containers are
        // active and its tail is hidden.
        segment.IsBrain = true;
        segment.DisableBrainMask = setting.DisableBrainStatuses;
        segment.HeadContainer = containers[0];
        segment.BodyContainer = containers[1];
        segment.TailContainer = tail;
        segment.OnHitAffectNeighboursStrength = setting.OnHitAffectNeighboursStrength;
        segment.MoveSpeed = setting.MoveSpeed;
        segment.RotationSpeed = setting.RotationSpeed;
        segment.DistanceBetweenFragments = setting.DistanceBetweenFragments;
        segment.MinSpeedT = setting.MinSpeedT;
        segment.SnapDirectionForce = setting.SnapDirectionForce;
        segment.AvoidanceForce = setting.AvoidanceForce;
        segment.AvoidCheckRadius = setting.AvoidCheckRadius;
        segment.AvoidOrigin = root.Transform;
        segment.AvoidMask = LayerMask.GetMask(setting.AvoidLayers);
        var mouth = new GameObject("Mouth", root.Transform);
        // Places the mouth ahead of the body's edge by half the eating radius: a body radius of
        // 0.5 with an EatRadius of 1 gives x = 1.
        mouth.Transform.LocalPosition = new Vector3(row.Body.Radius + setting.EatRadius * 0.5f, 0f, 0f);
        segment.EatOrigin = mouth.Transform;
        segment.EatMask = LayerMask.GetMask(setting.EatLayers);
        segment.EatRadius = setting.EatRadius;
        segment.CanEat = setting.CanEat;
        segment.EatingDuration = setting.EatingDuration;
        segment.EatingScaleStrength = setting.EatingScaleStrength;
        segment.EatingScaleDistance = setting.EatingScaleDistance;
        segment.EatAudioData = eatSound;

        // Status effects take the body's look, the part between head and tail.
        EnemyTemplates.AddStatusEffects(root, statuses, looks[1], segment, row.Body.Radius);

        EnemyTemplates.SetUpDeath(death, statuses, reward, collider, burst, row.Death);
        death.MultipleRenderers = true;
        // Death and health receive the same main array, and dissolve matches it index for index,
        // so all three parts flicker and dissolve together, whichever are showing.
        death.MainRenderers = main;
        death.DissolveRenderers = dissolve;
        health.DeathController = death;
        health.MultipleRenderers = true;
        health.MainRenderers = main;
        health.FlickerTime = row.FlickerTime;

        var contact = EnemyTemplates.AddContact(root, row.Contact, body, statuses, health);

        death.ComponentsToDisable.Add(segment);
        death.ComponentsToDisable.Add(contact);
        // Each part's main renderer has its own frame cycle, so all three are listed; one left out
        // would keep animating after death.
        death.ComponentsToDisable.AddRange(cycles);
        HealthBarTemplate.AddTo(root, row.HealthBar);
    }
}
