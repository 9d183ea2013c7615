namespace Systems.Ads;

/// <summary>How the ad services put a message in front of the player: the message popup registers itself here when
/// the screens are built. Without a presenter nothing can be shown and <see cref="Show"/> says so.</summary>
public static class AdsPopup
{
    /// <summary>Fills and opens a message: accept and decline actions (either may be empty) and the three texts.</summary>
    public delegate void Presenter(Action? onAccept, Action? onDecline, string acceptText, string declineText, string titleText);

    private static Presenter? _presenter;

    /// <summary>Whether a presenter is registered.</summary>
    public static bool CanShow => _presenter is not null;

    /// <summary>Registers the one presenter (the message popup).</summary>
    public static void Register(Presenter presenter) => _presenter = presenter;

    /// <summary>Opens a message; false (and nothing shown) when no presenter is registered.</summary>
    public static bool Show(Action? onAccept, Action? onDecline, string acceptText, string declineText, string titleText)
    {
        if (_presenter is null)
            return false;
        _presenter(onAccept, onDecline, acceptText, declineText, titleText);
        return true;
    }

    internal static void Reset() => _presenter = null;
}
