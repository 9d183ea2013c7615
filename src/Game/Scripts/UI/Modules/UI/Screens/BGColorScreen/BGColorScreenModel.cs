using Engine.Maths;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.BGColorScreen;

/// <summary>The colour change the background screen plays when it shows.</summary>
public sealed class BGColorScreenModel : BaseScreenModel
{
    /// <summary>Seconds of real time from the start colour to the target.</summary>
    public float Duration { get; private set; }

    /// <summary>The colour the change ends on.</summary>
    public Color TargetColor { get; private set; }

    /// <summary>The colour the change starts from.</summary>
    public Color StartColor { get; private set; }

    /// <summary>Sets the three values.</summary>
    public void SetData(float duration, Color sourceColor, Color targetColor)
    {
        Duration = duration;
        StartColor = sourceColor;
        TargetColor = targetColor;
    }
}
