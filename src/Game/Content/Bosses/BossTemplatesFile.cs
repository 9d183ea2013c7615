using System.Numerics;
using Content.Characters;
using Content.Enemies;
using Engine.Maths;
using Systems.Boss;
using Systems.Statuses;

namespace Content.Bosses;

/// <summary>The authored values of the bosses and elite enemies ("Bosses/BossTemplates.json"): one row per object,
/// each an enemy row with the skills it carries and its health bar.</summary>
public sealed class BossTemplatesFile
{
    /// <summary>Pixels of the pictures per world unit.</summary>
    public float PixelsPerUnit { get; set; } = 32f;

    /// <summary>The bone burst the bosses share with the enemies.</summary>
    public string BoneBurst { get; set; } = "Vfx_Bones";

    public List<BossTemplateSetting> Bosses { get; set; } = new();
}

/// <summary>One boss or elite: the character, its bar and its skills (any of the three, at least one).</summary>
public sealed class BossTemplateSetting
{
    public EnemyTemplateSetting Character { get; set; } = new();

    public HealthBarTemplate.Settings HealthBar { get; set; } = new();

    public BulletsSkillSetting? Bullets { get; set; }

    public DashSkillSetting? Dash { get; set; }

    public LasersSkillSetting? Lasers { get; set; }
}

/// <summary>What every skill has: its cooldown, its charge, what blocks it, and whether death stops it.</summary>
public abstract class SkillSetting
{
    public float Cooldown { get; set; } = 3f;
    public float BeforeUseDelay { get; set; }
    public StatusType BlockStatuses { get; set; } = StatusType.Root | StatusType.BlackHoleSuck;
    public bool InvokeStopOnDeath { get; set; } = true;
}

/// <summary>The bullet patterns, with the bullets' look and the volley's sound.</summary>
public sealed class BulletsSkillSetting : SkillSetting
{
    public float PushForce { get; set; } = 1.5f;
    public float BulletsSpeed { get; set; } = 1f;
    public Vector2 BulletsRadius { get; set; } = new(0.6f, 2f);
    public float BulletLifeTime { get; set; } = 4f;
    public string[] CanHitLayers { get; set; } = ["Player"];
    public List<BossShootData> Patterns { get; set; } = new();
    public Color BulletColor { get; set; } = Color.White;
    public Color BulletCore { get; set; } = Color.White;
    /// <summary>The volley's sound id.</summary>
    public string Sound { get; set; } = "";
}

/// <summary>The dash, with its trail and its looping sound.</summary>
public sealed class DashSkillSetting : SkillSetting
{
    public float MoveSpeed { get; set; } = 10f;
    public float MoveTime { get; set; } = 0.8f;
    public float SortingOffset { get; set; } = 1f;
    public AnimationCurve MoveCurve { get; set; } = AnimationCurve.Constant(0f, 1f, 1f);
    public float AudioLoopLenghtDivider { get; set; } = 0.6f;
    /// <summary>The loop's sound id.</summary>
    public string Sound { get; set; } = "";
    public Color TrailColor { get; set; } = Color.White;
    public float TrailWidth { get; set; } = 0.8f;
    public float TrailTime { get; set; } = 0.3f;
}

/// <summary>The lasers: how many, spread evenly around the boss, and how they sweep, look and burn.</summary>
public sealed class LasersSkillSetting : SkillSetting
{
    public int Count { get; set; } = 4;
    public float Duration { get; set; } = 1.5f;
    public float RotationSpeed { get; set; } = 60f;
    public float ChancePerLaser { get; set; } = 0.6f;
    public AnimationCurve RotationCurve { get; set; } = AnimationCurve.Constant(0f, 1f, 1f);
    public float Width { get; set; } = 0.4f;
    public float PreparationWidth { get; set; } = 0.05f;
    public float MaxDistance { get; set; } = 15f;
    public string[] StopLayers { get; set; } = ["Player", "Obstacles"];
    public AnimationCurve DelayFlickerCurve { get; set; } = new();
    public float FadeDuration { get; set; } = 0.25f;
    /// <summary>How far from the boss's centre the beams start.</summary>
    public float OriginDistance { get; set; } = 0.6f;
    public Color BeamColor { get; set; } = Color.White;
    public Color BeamEndColor { get; set; } = Color.White;
    public Color GlowColor { get; set; } = Color.White;
    /// <summary>The sound id of the beams lighting up.</summary>
    public string Sound { get; set; } = "";
}
