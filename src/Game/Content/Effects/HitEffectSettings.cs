using Engine.Maths;
using Systems.Statuses;

namespace Content.Effects;

/// <summary>The hit effects' tuning, read from "Settings/HitEffects.json": curves, times, speeds, the statuses that
/// spare an enemy, and how fast each flip-book plays (frames shown for that many updates each).</summary>
public sealed class HitEffectSettings
{
    public BlackHoleSettings BlackHole { get; set; } = new();
    public ExplosionSettings Explosion { get; set; } = new();
    public FuelSettings Fuel { get; set; } = new();
    public ChainSettings Chain { get; set; } = new();
    public PushAwaySettings PushAway { get; set; } = new();

    public sealed class BlackHoleSettings
    {
        /// <summary>Radius share over the pull (time 0 to 1).</summary>
        public AnimationCurve ScaleCurve { get; set; } = AnimationCurve.Constant(0f, 1f, 1f);
        /// <summary>Radius share over the collapsing star's burst (time 0 to 1).</summary>
        public AnimationCurve ExplodeScaleCurve { get; set; } = AnimationCurve.Constant(0f, 1f, 1f);
        public float FadeTime { get; set; } = 0.2f;
        public float ExplodeTime { get; set; } = 0.2f;
        public float RotationSpeed { get; set; } = 25f;
        public StatusType SkipSuck { get; set; } = StatusType.Skill | StatusType.Dead;
        public int LoopFrameRate { get; set; } = 5;
        public int CloseFrameRate { get; set; } = 2;
        public int BurstFrameRate { get; set; } = 2;
    }

    public sealed class ExplosionSettings
    {
        /// <summary>Radius share over the growth (time 0 to 1).</summary>
        public AnimationCurve ScaleCurve { get; set; } = AnimationCurve.Constant(0f, 1f, 1f);
        public float Force { get; set; } = 15f;
        public float FadeTime { get; set; } = 0.7f;
        public int FrameRate { get; set; } = 6;
    }

    public sealed class FuelSettings
    {
        /// <summary>Radius share over the growth (time 0 to 1).</summary>
        public AnimationCurve ScaleCurve { get; set; } = AnimationCurve.Constant(0f, 1f, 1f);
        public int FrameRate { get; set; } = 2;
    }

    public sealed class ChainSettings
    {
        /// <summary>The streak's tail as a share of the way to its head, over a strike (time 0 to 1).</summary>
        public AnimationCurve StartPointForwardCurve { get; set; } = AnimationCurve.Constant(0f, 1f, 0f);
        public float Duration { get; set; } = 0.4f;
        public float LineWidth { get; set; } = 0.3f;
    }

    public sealed class PushAwaySettings
    {
        public float Duration { get; set; } = 1.5f;
        public StatusType Skip { get; set; } = StatusType.Skill | StatusType.Dead;
    }
}
