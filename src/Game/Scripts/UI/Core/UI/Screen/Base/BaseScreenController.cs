using Engine;

namespace UI.Core.UI.Screen.Base;

/// <summary>The base of every screen controller: the fixed show and hide sequences around the screen's hooks. The
/// token is checked between steps; a step that has started runs to its end.</summary>
public abstract class BaseScreenController<TView, TModel> : IScreenController<TView, TModel>, IDisposable
    where TView : class, IScreenView<TModel>
    where TModel : class, IScreenModel
{
    /// <summary>The screen's model.</summary>
    protected TModel Model { get; private set; } = null!;

    /// <summary>The screen's view.</summary>
    protected TView View { get; private set; } = null!;

    /// <summary>Cancelled when the view's object is destroyed or the application exits; the parent of every show and
    /// hide token.</summary>
    protected CancellationTokenSource? CancellationTokenSource { get; private set; }

    /// <inheritdoc />
    public void Initialize(TView view, TModel model)
    {
        Model = model;
        View = view;
        view.Initialize(model);
        CancellationTokenSource = System.Threading.CancellationTokenSource.CreateLinkedTokenSource(
            view.OnDestroyCancellationToken, Application.ExitToken);
        OnInitialize();
    }

    /// <summary>Subscribes the screen's long-lived events.</summary>
    protected abstract void OnInitialize();

    /// <summary>Before-show hook, show of the canvas object, the view's animation, after-show hook.</summary>
    public virtual async Task ShowAsync(CancellationToken token)
    {
        using var linked = LinkedSource(token);
        var showToken = linked.Token;
        showToken.ThrowIfCancellationRequested();
        await OnBeforeShowAsync(showToken);
        View.Canvas.GameObject.SetActive(true);
        showToken.ThrowIfCancellationRequested();
        await View.ShowAsync(showToken);
        showToken.ThrowIfCancellationRequested();
        await OnAfterShowAsync(showToken);
    }

    /// <summary>Before-hide hook, the view's animation, after-hide hook, then the canvas object goes inactive.</summary>
    public virtual async Task HideAsync(CancellationToken token)
    {
        using var linked = LinkedSource(token);
        var hideToken = linked.Token;
        hideToken.ThrowIfCancellationRequested();
        await OnBeforeHideAsync(hideToken);
        hideToken.ThrowIfCancellationRequested();
        await View.HideAsync(hideToken);
        hideToken.ThrowIfCancellationRequested();
        await OnAfterHideAsync(hideToken);
        View.Canvas.GameObject.SetActive(false);
    }

    /// <summary>The view's hidden pose at once and the canvas object inactive; no hook runs.</summary>
    public virtual void HideImmediately()
    {
        View.HideImmediately();
        View.Canvas.GameObject.SetActive(false);
    }

    /// <summary>Subscribes the model's callbacks, fills the screen's data.</summary>
    protected abstract Task OnBeforeShowAsync(CancellationToken token);

    /// <summary>Runs once the show animation has ended.</summary>
    protected abstract Task OnAfterShowAsync(CancellationToken token);

    /// <summary>Removes the model's callbacks.</summary>
    protected abstract Task OnBeforeHideAsync(CancellationToken token);

    /// <summary>Runs once the hide animation has ended.</summary>
    protected abstract Task OnAfterHideAsync(CancellationToken token);

    /// <summary>Disposes the cancellation source (without cancelling it). Overrides unsubscribe what
    /// <see cref="OnInitialize"/> subscribed, then call the base.</summary>
    public virtual void Dispose()
    {
        CancellationTokenSource?.Dispose();
        GC.SuppressFinalize(this);
    }

    private CancellationTokenSource LinkedSource(CancellationToken token) =>
        System.Threading.CancellationTokenSource.CreateLinkedTokenSource(
            CancellationTokenSource?.Token ?? throw new InvalidOperationException("The screen is not initialized."), token);
}
