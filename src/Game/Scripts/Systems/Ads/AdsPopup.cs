namespace Systems.Ads;

/// <summary>How the ad services put a message in front of the player: the message popup registers itself here when
/// the screens are built. Without a presenter nothing can be shown and <see cref="Show"/> says so.</summary>
public static class AdsPopup
{
    /// <summary>Fills and opens a message: accept and decline actions (either may be empty), the three texts, and an
    /// action run when the message goes away without being answered (it is closed another way or replaced).</summary>
    public delegate void Presenter(Action? onAccept, Action? onDecline, string acceptText, string declineText, string titleText, Action? onDismissed);

    private static Presenter? _presenter;

    /// <summary>Whether a presenter is registered.</summary>
    public static bool CanShow => _presenter is not null;

    /// <summary>Registers the one presenter (the message popup).</summary>
    public static void Register(Presenter presenter) => _presenter = presenter;

    /// <summary>Withdraws <paramref name="presenter"/> (the popup is gone, at shutdown); later messages cannot be shown.</summary>
    public static void Unregister(Presenter presenter)
    {
        if (_presenter == presenter)
            _presenter = null;
    }

    /// <summary>Opens a message; false (and nothing shown) when no presenter is registered.</summary>
    public static bool Show(Action? onAccept, Action? onDecline, string acceptText, string declineText, string titleText,
        Action? onDismissed = null)
    {
        if (_presenter is null)
            return false;
        _presenter(onAccept, onDecline, acceptText, declineText, titleText, onDismissed);
        return true;
    }

    internal static void Reset() => _presenter = null;
}
