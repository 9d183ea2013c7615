using Content.Characters;
using Content.Enemies;
using Engine.Maths;
using Systems.Statuses;

namespace Content.Bosses;

/// <summary>The authored values of the worms ("Bosses/WormTemplates.json"): one row per worm kind, whose template is
/// one segment; the worm-segments action builds the rest of the worm from it.</summary>
public sealed class WormTemplatesFile
{
    /// <summary>Pixels of the pictures per world unit.</summary>
    public float PixelsPerUnit { get; set; } = 32f;

    /// <summary>The bone burst the worms share with the enemies.</summary>
    public string BoneBurst { get; set; } = "Vfx_Bones";

    public List<WormTemplateSetting> Worms { get; set; } = new();
}

/// <summary>One worm kind: the look of its head, body and tail, the segment's body, how the head steers, eats and
/// grows, its bite, death, bar and chomp.</summary>
public sealed class WormTemplateSetting
{
    public string Id { get; set; } = "";

    /// <summary>The experience reported while none was rolled.</summary>
    public float Experience { get; set; }

    public WormLookSetting Look { get; set; } = new();
    public BodySetting Body { get; set; } = new();
    public WormSegmentSetting Segment { get; set; } = new();
    public ContactSetting Contact { get; set; } = new();
    public DeathSetting Death { get; set; } = new();
    public HealthBarTemplate.Settings HealthBar { get; set; } = new();

    /// <summary>The sound id of the head biting into a meal.</summary>
    public string EatSound { get; set; } = "";

    /// <summary>Seconds of the hit flicker.</summary>
    public float FlickerTime { get; set; } = 0.15f;
}

/// <summary>The worm's look: the size, cycle and colours of its head, body and tail pictures.</summary>
public sealed class WormLookSetting
{
    public int Pixels { get; set; } = 40;
    public int Frames { get; set; } = 4;
    public int FrameRate { get; set; } = 8;
    public Color Body { get; set; } = Color.White;
    public Color Shade { get; set; } = Color.Gray;
    public Color Accent { get; set; } = Color.White;
    public Color Eye { get; set; } = Color.White;
}

/// <summary>How a segment moves, eats and passes pushes on.</summary>
public sealed class WormSegmentSetting
{
    public float MoveSpeed { get; set; } = 2f;
    public float RotationSpeed { get; set; } = 1f;
    public float DistanceBetweenFragments { get; set; } = 1f;
    public float MinSpeedT { get; set; } = 0.4f;
    public float OnHitAffectNeighboursStrength { get; set; } = 0.8f;
    public float SnapDirectionForce { get; set; } = 0.5f;
    public float AvoidanceForce { get; set; } = 0.4f;
    public float AvoidCheckRadius { get; set; } = 1f;
    public string[] AvoidLayers { get; set; } = ["Obstacles"];
    public bool CanEat { get; set; } = true;
    public float EatRadius { get; set; } = 1f;
    public string[] EatLayers { get; set; } = ["Enemies"];
    public float EatingDuration { get; set; } = 1f;
    public float EatingScaleStrength { get; set; } = 0.5f;
    public AnimationCurve EatingScaleDistance { get; set; } = new();
    public StatusType DisableBrainStatuses { get; set; } = StatusType.Root | StatusType.BlackHoleSuck;
    /// <summary>How far round a segment its blocks are cleared.</summary>
    public float MineRange { get; set; } = 1f;
}
