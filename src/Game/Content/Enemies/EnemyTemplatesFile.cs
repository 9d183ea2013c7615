using Characters;
using Engine.Maths;
using Engine.Tweens;
using Systems.Statuses;

namespace Content.Enemies;

/// <summary>The enemy templates' authored values ("Enemies/EnemyTemplates.json"): the bone burst every character
/// shares, and one row per enemy object.</summary>
public sealed class EnemyTemplatesFile
{
    /// <summary>Pixels of the pictures per world unit.</summary>
    public float PixelsPerUnit { get; set; } = 32f;

    public BoneBurstSetting BoneBurst { get; set; } = new();

    /// <summary>The colour of the clod at the centre of a collector's ball.</summary>
    public Color CollectorBall { get; set; } = Color.FromHex("#6B4A2B");

    public List<EnemyTemplateSetting> Enemies { get; set; } = new();
}

/// <summary>The bone burst of a dying character.</summary>
public sealed class BoneBurstSetting
{
    public string Id { get; set; } = "Vfx_Bones";
    public Color Color { get; set; } = Color.White;
    public float Particles { get; set; } = 6f;
    public float SpreadingAngle { get; set; } = 90f;
    public float FlyTime { get; set; } = 1f;
    public float LifeTime { get; set; } = 1f;
    public float MinRange { get; set; }
    public float MaxRange { get; set; } = 1f;
    public float MinScale { get; set; } = 1f;
    public float MaxScale { get; set; } = 1f;
    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>The bones' order in the world's sorting layer; far below every character, so they lie underfoot.</summary>
    public int SortingOrder { get; set; } = -1;
    public float ZOffset { get; set; } = -0.1f;
}

/// <summary>One enemy object: what it is, how it looks, moves, bites and dies.</summary>
public sealed class EnemyTemplateSetting
{
    /// <summary>The template's asset id, named by the enemy settings.</summary>
    public string Id { get; set; } = "";

    /// <summary>What the kill counts as.</summary>
    public EnemyType Type { get; set; }

    /// <summary>The experience reported while none was rolled.</summary>
    public float Experience { get; set; }

    public LookSetting Look { get; set; } = new();
    public BodySetting Body { get; set; } = new();

    /// <summary>How it chases; null for one that stands still.</summary>
    public MovementSetting? Movement { get; set; }

    /// <summary>How it bites; null for one that never hurts the player.</summary>
    public ContactSetting? Contact { get; set; }

    /// <summary>The collector's drive, for a row that gathers orbs instead of chasing; null for the others.</summary>
    public CollectorSetting? Collector { get; set; }

    public DeathSetting Death { get; set; } = new();

    /// <summary>Seconds of the hit flicker.</summary>
    public float FlickerTime { get; set; } = 0.15f;
}

/// <summary>The look: the drawing, its size and colours, and the walk cycle's flip-book.</summary>
public sealed class LookSetting
{
    public EnemyLookKind Kind { get; set; }

    /// <summary>Pixels of the square picture.</summary>
    public int Pixels { get; set; } = 32;

    /// <summary>Pictures of the walk cycle.</summary>
    public int Frames { get; set; } = 4;

    /// <summary>Updates each picture shows for.</summary>
    public int FrameRate { get; set; } = 8;

    public Color Body { get; set; } = Color.White;
    public Color Shade { get; set; } = Color.Gray;
    public Color Accent { get; set; } = Color.White;
    public Color Eye { get; set; } = Color.White;

    /// <summary>Wears the look's extra on a coin flip.</summary>
    public bool RandomVariant { get; set; }
}

/// <summary>The circular body.</summary>
public sealed class BodySetting
{
    public float Radius { get; set; } = 0.5f;
    public float Mass { get; set; } = 1f;
    public float Damping { get; set; } = 4f;
    public float Bounciness { get; set; } = 0.2f;
}

/// <summary>The chase.</summary>
public sealed class MovementSetting
{
    public float Speed { get; set; }
    public float RotationSpeed { get; set; } = 1f;
    public bool IgnoreObstacles { get; set; }
    public StatusType StopMoveStatuses { get; set; }
    public float AvoidCheckRadius { get; set; } = 0.5f;
}

/// <summary>The bite.</summary>
public sealed class ContactSetting
{
    public StatusType BlockAttackStatuses { get; set; }
    public float RadiusFactor { get; set; } = 1f;
}

/// <summary>The death.</summary>
public sealed class DeathSetting
{
    public float DissolveTime { get; set; } = 0.6f;
    public Color DissolveEdge { get; set; } = Color.White;
    public bool AlwaysShowBones { get; set; }
    public Ease SlideEase { get; set; } = Ease.OutQuad;
}

/// <summary>The collector's drive (the orbs it rolls into a ball), for a row that has one instead of the chase.</summary>
public sealed class CollectorSetting
{
    public float Speed { get; set; }
    public float RotationSpeed { get; set; } = 1f;
    public StatusType StopMoveStatuses { get; set; }
    public float AdditionalRange { get; set; } = 3f;
    public float ViewRange { get; set; } = 15f;
    public float ObjSize { get; set; } = 0.15f;
    public float ObjSpacing { get; set; } = 0.25f;
    public float ObjectsPerLayerFactor { get; set; } = 2.6f;
    public float LayerRadiusFactor { get; set; } = 0.7f;
    public float PhysicRadiusFactor { get; set; } = 0.5f;
    public float SpriteMoveFactor { get; set; } = 0.15f;
    public float ShitRange { get; set; } = 1f;

    /// <summary>How far ahead of the body's centre the ball rolls, and the radius of the clod at its centre.</summary>
    public float BallOffset { get; set; } = 0.7f;
    public float BallRadius { get; set; } = 0.35f;
}
