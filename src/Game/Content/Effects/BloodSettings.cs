using System.Numerics;
using Engine.Maths;

namespace Content.Effects;

/// <summary>The blood's tuning, read from "Settings/Blood.json": how long a splat lies, the splat pool's prewarm, the
/// splats' size range, how their flip-book plays, and the trails left by a hit's blood drop and by a dying body.</summary>
public sealed class BloodSettings
{
    /// <summary>Seconds a splat lies on the ground.</summary>
    public float Duration { get; set; } = 3f;

    /// <summary>Splats made ahead when the pool is made.</summary>
    public int PoolSize { get; set; } = 15;

    /// <summary>The smallest and the largest uniform scale of a splat.</summary>
    public float MinSize { get; set; } = 0.5f;
    public float MaxSize { get; set; } = 1f;

    /// <summary>The splat's colour when it falls; it darkens and fades from there.</summary>
    public Color Color { get; set; } = Color.FromHex("#9E0A1C");

    /// <summary>Pictures of the flip-book (spreading, then drying and fading) and the updates each shows for.</summary>
    public int Frames { get; set; } = 6;
    public int FrameRate { get; set; } = 30;

    /// <summary>The trail of the blood drop a hit throws.</summary>
    public TrailSettings HitTrail { get; set; } = new();

    /// <summary>The trail of a dying enemy's sliding body.</summary>
    public TrailSettings DeathTrail { get; set; } = new();

    /// <summary>The size range as the controller takes it.</summary>
    public Vector2 SizeRange => new(MinSize, MaxSize);

    /// <summary>One trail: world units between splats and splats per trail.</summary>
    public sealed class TrailSettings
    {
        public float Distance { get; set; } = 1f;
        public uint Count { get; set; } = 5;
    }
}
