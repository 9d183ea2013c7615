using UI.Core.Settings;

namespace UI.Core.UI.Screen;

/// <summary>A screen's model.</summary>
public interface IScreenModel
{
    /// <summary>The screen's animation settings.</summary>
    IScreenSettings Settings { get; }

    /// <summary>Takes the animation settings; called once when the screen is built.</summary>
    void Initialize(IScreenSettings settings);
}
