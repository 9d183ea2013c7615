using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.LoadingScreen;

/// <summary>The loading screen's static channels: the progress the run's start and stop report between their steps,
/// and the tips line shown with it.</summary>
public sealed class LoadingScreenModel : BaseScreenModel
{
    /// <summary>The text put into the tips line whenever the loading screen shows; the game sets no other value.</summary>
    public static string TipsText { get; set; } = "";

    /// <summary>The progress channel: callers report a value between 0 and 1; the loading view listens while it is
    /// active.</summary>
    public static Action<float>? UpdateProgressBarAction;

    internal static void Reset()
    {
        TipsText = "";
        UpdateProgressBarAction = null;
    }
}
