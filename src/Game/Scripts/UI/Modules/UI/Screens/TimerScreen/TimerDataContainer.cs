namespace UI.Modules.UI.Screens.TimerScreen;

/// <summary>The static hand-over of the run's clock: the wave clock writes it every frame of a run; the in-level timer
/// and the upgrade cards' timer condition read it.</summary>
public sealed class TimerDataContainer
{
    /// <summary>The run's progress: elapsed time over the total wave time; 0 outside a run.</summary>
    public static float TimerT { get; set; }

    /// <summary>Raised every frame of a run with the remaining level time in seconds.</summary>
    public static Action<float>? OnTimerValueChanged;

    internal static void Reset()
    {
        TimerT = 0f;
        OnTimerValueChanged = null;
    }
}
