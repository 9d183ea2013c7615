using Engine.Diagnostics;

namespace Systems.Platform;

/// <summary>The one way the game opens a link outside itself (the store page, the review page): only absolute https
/// links go to the URL handler; anything else is refused and logged.</summary>
public static class ExternalLinks
{
    private static IUrlHandler? _handler;

    /// <summary>Where accepted links go: the system's URL handler unless replaced (tests).</summary>
    public static IUrlHandler Handler
    {
        get => _handler ??= new SystemUrlHandler();
        set => _handler = value;
    }

    /// <summary>Opens <paramref name="url"/> when it is an absolute https link; false (and logged) otherwise.</summary>
    public static bool OpenHttps(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Error("The link '" + url + "' is refused: only https links are opened.");
            return false;
        }
        Handler.Open(uri.AbsoluteUri);
        return true;
    }

    internal static void Reset() => _handler = null;
}
