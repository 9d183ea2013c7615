using System.Globalization;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.SimpleCountDownTimerPopup;

/// <summary>Shows a count-down fed from outside through <see cref="OnTimerValueChanged"/>, from the start of its show
/// to the end of its hide, as a whole number.</summary>
public sealed class SimpleCountDownTimerPopupController : BaseScreenController<SimpleCountDownTimerPopupView, SimpleCountDownTimerPopupModel>
{
    private readonly Action<float> _onValue;

    /// <summary>Makes the controller with its value handler.</summary>
    public SimpleCountDownTimerPopupController() => _onValue = OnValue;

    /// <summary>Raise with the value to show.</summary>
    public static Action<float>? OnTimerValueChanged;

    /// <inheritdoc />
    protected override void OnInitialize() { }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        OnTimerValueChanged -= _onValue;
        OnTimerValueChanged += _onValue;
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    protected override Task OnBeforeHideAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    protected override Task OnAfterHideAsync(CancellationToken token)
    {
        OnTimerValueChanged -= _onValue;
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    public override void Dispose()
    {
        OnTimerValueChanged -= _onValue;
        base.Dispose();
    }

    // A whole number, so a value just below zero reads "0" and not "-0".
    private void OnValue(float value) => View.TimerText.Text = ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    internal static void Reset() => OnTimerValueChanged = null;
}
