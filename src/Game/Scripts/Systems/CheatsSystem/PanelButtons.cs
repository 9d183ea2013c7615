using UI.Core.UI.Screen;
using UI.Modules.UI.Buttons;

namespace Systems.CheatsSystem;

/// <summary>How the debug panel's components listen to their buttons: while enabled, each handler once.</summary>
internal static class PanelButtons
{
    /// <summary>Adds <paramref name="handler"/> to the button's clicks once (nothing without a button).</summary>
    public static void Listen(this SimpleAnimatedButton? button, Action handler)
    {
        if (button is not null)
            button.OnPointerClickCallback = button.OnPointerClickCallback.AddOnce(handler);
    }

    /// <summary>Removes <paramref name="handler"/> from the button's clicks.</summary>
    public static void StopListening(this SimpleAnimatedButton? button, Action handler)
    {
        if (button is not null)
            button.OnPointerClickCallback = button.OnPointerClickCallback.Without(handler);
    }
}
