using System.Globalization;
using Engine.Tasks;
using Extensions;
using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.TimeredButtonPopup;

/// <summary>A popup with one button that closes itself when its count-down (on scaled time) runs out. Its caller fills
/// it with <see cref="SetData"/> and then shows it; a press runs the caller's action once and closes the popup.</summary>
public sealed class TimeredButtonPopupController : BaseScreenController<TimeredButtonPopupView, TimeredButtonPopupModel>
{
    private readonly Action _onClick;
    private float _timerValue;
    private Action? _onClickCallback;
    private CancellationTokenSource? _timerCTS;

    /// <summary>Makes the controller with its click handler.</summary>
    public TimeredButtonPopupController() => _onClick = OnClick;

    /// <summary>The popup, once the screen manager has built it.</summary>
    public static TimeredButtonPopupController? Instance { get; private set; }

    /// <summary>Fills the popup before it is shown: the button's caption, the seconds it stays, and what a press does.</summary>
    public static void SetData(string buttonText, float timerTime, Action? onClickCallback)
    {
        if (Instance is not { } popup)
            return;
        popup._onClickCallback = onClickCallback;
        popup._timerValue = timerTime;
        popup.View.ButtonText.Text = buttonText;
    }

    /// <inheritdoc />
    protected override void OnInitialize() => Instance = this;

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token)
    {
        _timerCTS?.Dispose();
        _timerCTS = CancellationTokenSource.CreateLinkedTokenSource(CancellationTokenSource!.Token);
        CountDownAsync(_timerCTS.Token).Forget();
        var button = View.SimpleAnimatedButton;
        button.OnPointerClickCallback = button.OnPointerClickCallback.AddOnce(_onClick);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnBeforeHideAsync(CancellationToken token)
    {
        RemoveClick();
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterHideAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    public override void Dispose()
    {
        base.Dispose();
        RemoveClick();
        _timerCTS?.Dispose();
        if (Instance == this)
            Instance = null;
    }

    private async Task CountDownAsync(CancellationToken token)
    {
        await TimerExtensions.StartCountDownTimerWithOutput(_timerValue,
            left => View.TimerText.Text = ((int)MathF.Round(MathF.Max(0f, left))).ToString(CultureInfo.InvariantCulture), token);
        if (!token.IsCancellationRequested)
            UIController.Instance?.HideScreen<TimeredButtonPopupController>();
    }

    private void OnClick()
    {
        _onClickCallback?.Invoke();
        RemoveClick();
        UIController.Instance?.HideScreen<TimeredButtonPopupController>();
        _timerCTS?.Cancel();
    }

    private void RemoveClick()
    {
        var button = View.SimpleAnimatedButton;
        button.OnPointerClickCallback = button.OnPointerClickCallback.Without(_onClick);
    }

    internal static void Reset() => Instance = null;
}
