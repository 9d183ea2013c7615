using System.Diagnostics;
using Engine.Diagnostics;

namespace Systems.Platform;

/// <summary>Opens links with the system's URL handler (the default browser or the store app). Without a window
/// nothing is opened, only logged.</summary>
public sealed class SystemUrlHandler : IUrlHandler
{
    /// <inheritdoc />
    public void Open(string url)
    {
        if (Engine.Application.IsHeadless)
        {
            Log.Info("No window, so the link is not opened: " + url);
            return;
        }
        try
        {
            using var process = Process.Start(new ProcessStartInfo(url) { UseShellExecute = true });
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Exception(exception, "The link could not be opened");
        }
    }
}
