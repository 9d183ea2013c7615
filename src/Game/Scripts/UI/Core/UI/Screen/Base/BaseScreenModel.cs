using UI.Core.Settings;

namespace UI.Core.UI.Screen.Base;

/// <summary>The base of every screen model: it holds the screen's animation settings.</summary>
public abstract class BaseScreenModel : IScreenModel
{
    /// <inheritdoc />
    public IScreenSettings Settings { get; protected set; } = null!;

    /// <summary>Stores the settings; a model that overrides it calls the base.</summary>
    public virtual void Initialize(IScreenSettings settings) => Settings = settings;
}
