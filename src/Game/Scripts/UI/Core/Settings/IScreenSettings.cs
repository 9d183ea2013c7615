using Engine.Tweens;

namespace UI.Core.Settings;

/// <summary>How a screen animates in and out.</summary>
public interface IScreenSettings
{
    /// <summary>The kind of animation.</summary>
    UISimpleAnimationType SimpleAnimationType { get; }

    /// <summary>Seconds of the show animation.</summary>
    float ShowTime { get; }

    /// <summary>Seconds of the hide animation.</summary>
    float HideTime { get; }

    /// <summary>Ease of the show animation.</summary>
    Ease ShowEase { get; }

    /// <summary>Ease of the hide animation.</summary>
    Ease HideEase { get; }

    /// <summary>For <see cref="UISimpleAnimationType.MoveY"/>: the panel's anchored Y when hidden (shown is 0).</summary>
    float AdditionalValue { get; }
}
