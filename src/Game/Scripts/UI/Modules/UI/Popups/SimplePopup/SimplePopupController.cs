using Engine.Tasks;
using Engine.Time;
using Systems.Ads;
using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.SimplePopup;

/// <summary>The yes/no message popup. Callers fill it with <see cref="SetPopupData"/> and then show it through the
/// screen manager; a click runs the caller's action for that button, then hides the popup. New content always reaches
/// the player: set while the popup is up, it replaces the old at once (a click whose action put new content up leaves
/// the popup up); set while the popup is hiding, the popup shows again with it once the hide has ended.</summary>
public sealed class SimplePopupController : BaseScreenController<SimplePopupView, SimplePopupModel>
{
    private Action? _onAcceptAction;
    private Action? _onDeclineAction;
    private Action? _onDismissedAction;
    private int _contentVersion;
    private bool _isHiding;
    private bool _showAgain;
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
        popup._contentVersion++;
        popup.View.SetData(acceptText, declineText, titleText);
        if (popup._isHiding)
            popup._showAgain = true;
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
        _isHiding = false;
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
        _isHiding = true;
        _showAgain = false;
        return Task.CompletedTask;
    }

    /// <summary>Shows the popup again when content arrived during the hide: the manager still counts the popup as shown
    /// until this hide has ended, so the new show waits for that.</summary>
    protected override Task OnAfterHideAsync(CancellationToken token)
    {
        _isHiding = false;
        if (_showAgain)
        {
            _showAgain = false;
            ShowAgainAsync(CancellationTokenSource!.Token).Forget();
        }
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    public override void Dispose()
    {
        base.Dispose();
        ClearActions();
        _showAgain = false;
        AdsPopup.Unregister(Present);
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
        int content = _contentVersion;
        _onDismissedAction = null;
        action?.Invoke();
        if (content == _contentVersion)
            UIController.Instance?.HideScreen<SimplePopupController>();
    }

    private static async Task ShowAgainAsync(CancellationToken token)
    {
        while (UIController.Instance is { } manager && manager.IsScreenShowed<SimplePopupController>())
            await Wait.NextFrame(FrameStage.Update, token);
        UIController.Instance?.ShowScreen<SimplePopupController>();
    }

    internal static void Reset() => Instance = null;
}
