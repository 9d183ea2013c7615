using Systems.Ads;
using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.SimplePopup;

/// <summary>The yes/no message popup. Callers fill it with <see cref="SetPopupData"/> and then show it through the
/// screen manager; a click runs the caller's action for that button, then hides the popup.</summary>
public sealed class SimplePopupController : BaseScreenController<SimplePopupView, SimplePopupModel>
{
    private Action? _onAcceptAction;
    private Action? _onDeclineAction;
    private Action? _onDismissedAction;
    private readonly Action _onAccept;
    private readonly Action _onDecline;

    /// <summary>Makes the controller with its click handlers.</summary>
    public SimplePopupController()
    {
        _onAccept = () => OnClicked(_onAcceptAction);
        _onDecline = () => OnClicked(_onDeclineAction);
    }

    /// <summary>The one popup controller, published when the screen is built.</summary>
    public static SimplePopupController? Instance { get; private set; }

    /// <summary>Stores the two actions (either may be empty) and hands the texts to the view; it does not show the
    /// popup. Texts are shown unchanged: callers localize them beforehand.</summary>
    public static void SetPopupData(Action? onAccept, Action? onDecline, string acceptText, string declineText, string titleText) =>
        SetPopupData(onAccept, onDecline, acceptText, declineText, titleText, null);

    /// <summary>As <see cref="SetPopupData(Action?, Action?, string, string, string)"/>, with an action run when this
    /// content goes away unanswered: replaced by another, or hidden without a click.</summary>
    public static void SetPopupData(Action? onAccept, Action? onDecline, string acceptText, string declineText, string titleText,
        Action? onDismissed)
    {
        var popup = Instance ?? throw new InvalidOperationException("The message popup is not built yet.");
        popup.Dismiss();
        popup._onDismissedAction = onDismissed;
        popup._onAcceptAction = onAccept;
        popup._onDeclineAction = onDecline;
        popup.View.SetData(acceptText, declineText, titleText);
    }

    /// <summary>Fills the popup and starts its show: the ad services' way to put a message up.</summary>
    public static void Present(Action? onAccept, Action? onDecline, string acceptText, string declineText, string titleText,
        Action? onDismissed)
    {
        SetPopupData(onAccept, onDecline, acceptText, declineText, titleText, onDismissed);
        UIController.Instance?.ShowScreen<SimplePopupController>();
    }

    /// <summary>Publishes the popup and offers it to the ad services.</summary>
    protected override void OnInitialize()
    {
        Instance = this;
        AdsPopup.Register(Present);
    }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        Model.OnAcceptClicked = Model.OnAcceptClicked.AddOnce(_onAccept);
        Model.OnDeclineClicked = Model.OnDeclineClicked.AddOnce(_onDecline);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    protected override Task OnBeforeHideAsync(CancellationToken token)
    {
        ClearActions();
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterHideAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    public override void Dispose()
    {
        base.Dispose();
        ClearActions();
        if (Instance == this)
            Instance = null;
    }

    private void ClearActions()
    {
        Dismiss();
        _onAcceptAction = null;
        _onDeclineAction = null;
        Model.OnAcceptClicked = Model.OnAcceptClicked.Without(_onAccept);
        Model.OnDeclineClicked = Model.OnDeclineClicked.Without(_onDecline);
    }

    private void Dismiss()
    {
        var dismissed = _onDismissedAction;
        _onDismissedAction = null;
        dismissed?.Invoke();
    }

    private void OnClicked(Action? action)
    {
        _onDismissedAction = null;
        action?.Invoke();
        UIController.Instance?.HideScreen<SimplePopupController>();
    }

    internal static void Reset() => Instance = null;
}
