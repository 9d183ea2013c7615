using UI.Core.UI.Screen;

namespace UI.Modules.UI.Buttons;

/// <summary>The clicks of a screen's buttons, each passed on to its handler while the relays are attached (a view
/// attaches them when it shows and detaches them when it hides). Attaching again passes each click on once.</summary>
public sealed class ButtonRelays
{
    private readonly List<(SimpleAnimatedButton Button, Action Handler)> _relays = new();

    /// <summary>Relays <paramref name="button"/>'s clicks to <paramref name="handler"/>; returns this for chaining.</summary>
    public ButtonRelays Add(SimpleAnimatedButton button, Action handler)
    {
        _relays.Add((button, handler));
        return this;
    }

    /// <summary>Starts passing the clicks on.</summary>
    public void Attach()
    {
        foreach (var (button, handler) in _relays)
            button.OnPointerClickCallback = button.OnPointerClickCallback.AddOnce(handler);
    }

    /// <summary>Stops passing the clicks on.</summary>
    public void Detach()
    {
        foreach (var (button, handler) in _relays)
            button.OnPointerClickCallback = button.OnPointerClickCallback.Without(handler);
    }
}
