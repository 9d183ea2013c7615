using Engine.Objects;
using Engine.UI;

namespace UI.Core.UI.Screen.Base;

/// <summary>The base of every screen view, on the root object of the screen's template: the canvas whose object is
/// active while the screen shows, the canvas group that fades, the panel that scales or moves, and the input catcher
/// that is live from the start of a show to the start of a hide.</summary>
public abstract class BaseScreenView<TModel> : Component, IScreenView<TModel> where TModel : class, IScreenModel
{
    private CanvasGroup _canvasGroup = null!;
    private Canvas _canvas = null!;
    private RectTransform _mainRectTransform = null!;
    private GraphicRaycaster? _graphicRaycaster;

    /// <summary>The model given by <see cref="Initialize"/>.</summary>
    protected TModel Model { get; private set; } = null!;

    /// <inheritdoc />
    public Canvas Canvas => _canvas;

    /// <inheritdoc />
    public CancellationToken OnDestroyCancellationToken => DestroyCancellationToken;

    /// <summary>The screen's input catcher, if any; screens switch it off to block input while an action runs.</summary>
    public GraphicRaycaster? Raycaster => _graphicRaycaster;

    /// <summary>The animated panel.</summary>
    public RectTransform MainRectTransform => _mainRectTransform;

    /// <summary>The group whose alpha fades the whole screen.</summary>
    public CanvasGroup CanvasGroup => _canvasGroup;

    /// <summary>Takes the template's parts; called while the template is built.</summary>
    public void Bind(CanvasGroup canvasGroup, Canvas canvas, RectTransform mainRectTransform, GraphicRaycaster? graphicRaycaster)
    {
        _canvasGroup = canvasGroup;
        _canvas = canvas;
        _mainRectTransform = mainRectTransform;
        _graphicRaycaster = graphicRaycaster;
    }

    /// <inheritdoc />
    public void OverrideSorting(int order)
    {
        _canvas.OverrideSorting = true;
        _canvas.SortOrder = order;
    }

    /// <inheritdoc />
    public virtual void Initialize(TModel model) => Model = model;

    /// <summary>Switches the screen's input on or off (while an action it started runs, for one).</summary>
    public void SetInput(bool enabled) => SetRaycaster(enabled);

    /// <summary>Switches input on, then plays the show animation on real time.</summary>
    public virtual Task ShowAsync(CancellationToken token)
    {
        SetRaycaster(true);
        return ScreenAnimations.ShowAsync(Model.Settings, _canvasGroup, _mainRectTransform, GameObject);
    }

    /// <summary>Switches input off, then plays the hide animation on real time.</summary>
    public virtual Task HideAsync(CancellationToken token)
    {
        OnHiding();
        SetRaycaster(false);
        return ScreenAnimations.HideAsync(Model.Settings, _canvasGroup, _mainRectTransform, GameObject, HideImmediately);
    }

    /// <summary>Switches input off and sets the hidden pose at once.</summary>
    public virtual void HideImmediately()
    {
        OnHiding();
        SetRaycaster(false);
        ScreenAnimations.HideImmediately(Model.Settings, _canvasGroup, _mainRectTransform, GameObject);
    }

    /// <summary>Called as a hide starts and again as the hidden pose is set: where a view stops relaying its controls
    /// and takes down what it spawned for the show.</summary>
    protected virtual void OnHiding()
    {
    }

    private void SetRaycaster(bool enabled)
    {
        if (_graphicRaycaster is not null)
            _graphicRaycaster.Enabled = enabled;
    }
}
