using Engine.UI;

namespace UI.Core.UI.Screen;

/// <summary>A screen's view: its canvas, its animations and its destruction token.</summary>
public interface IScreenView<in TModel>
{
    /// <summary>The view's canvas; its object is active exactly while the screen is shown or animating.</summary>
    Canvas Canvas { get; }

    /// <summary>Draws the screen at <paramref name="order"/> within its canvas layer.</summary>
    void OverrideSorting(int order);

    /// <summary>Cancelled when the view's object is destroyed.</summary>
    CancellationToken OnDestroyCancellationToken { get; }

    /// <summary>Takes the model; called once when the screen is built.</summary>
    void Initialize(TModel model);

    /// <summary>Plays the show animation.</summary>
    Task ShowAsync(CancellationToken token);

    /// <summary>Plays the hide animation.</summary>
    Task HideAsync(CancellationToken token);

    /// <summary>Sets the hidden pose at once.</summary>
    void HideImmediately();
}
