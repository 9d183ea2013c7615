using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.TimerScreen;

/// <summary>Shows the remaining level time, as two-digit minutes and seconds, while it is shown: it follows
/// <see cref="TimerDataContainer.OnTimerValueChanged"/> from the end of its show to the start of its hide.</summary>
public sealed class TimerScreenController : SubscribedScreenController<TimerScreenView, TimerScreenModel>
{
    private readonly Action<float> _onTimerValueChanged;

    /// <summary>Makes the controller with its timer handler.</summary>
    public TimerScreenController() => _onTimerValueChanged = OnTimerValueChanged;

    /// <summary>The label of <paramref name="seconds"/>: whole seconds (cut toward zero) as "mm:ss", so 125.7 is
    /// "02:05".</summary>
    public static string Format(float seconds)
    {
        int s = (int)seconds;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", s / 60, s % 60);
    }

    /// <inheritdoc />
    protected override void OnInitialize() { }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token)
    {
        TimerDataContainer.OnTimerValueChanged -= _onTimerValueChanged;
        TimerDataContainer.OnTimerValueChanged += _onTimerValueChanged;
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override void Unsubscribe() => TimerDataContainer.OnTimerValueChanged -= _onTimerValueChanged;

    private void OnTimerValueChanged(float seconds) => View.TimerText.Text = Format(seconds);
}
