using UI.Modules.UI.Buttons;

namespace UI.Core.UI.Screen.Closable;

/// <summary>The view of a screen with a close button.</summary>
public interface IClosableScreenView
{
    /// <summary>The close button.</summary>
    SimpleAnimatedButton? CloseButton { get; }
}
