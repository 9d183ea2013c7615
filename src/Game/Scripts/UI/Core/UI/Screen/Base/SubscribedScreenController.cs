namespace UI.Core.UI.Screen.Base;

/// <summary>The base of a screen whose callbacks are on only while it shows: <see cref="Unsubscribe"/> takes them off
/// before the screen hides and when it is disposed. The hooks after the show and after the hide do nothing unless a
/// screen overrides them.</summary>
public abstract class SubscribedScreenController<TView, TModel> : BaseScreenController<TView, TModel>
    where TView : class, IScreenView<TModel>
    where TModel : class, IScreenModel
{
    /// <summary>Takes off the callbacks the screen put on for its show; harmless when none is on.</summary>
    protected abstract void Unsubscribe();

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    protected override Task OnBeforeHideAsync(CancellationToken token)
    {
        Unsubscribe();
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterHideAsync(CancellationToken token) => Task.CompletedTask;

    /// <summary>Takes the callbacks off, then disposes the base.</summary>
    public override void Dispose()
    {
        Unsubscribe();
        base.Dispose();
    }
}
