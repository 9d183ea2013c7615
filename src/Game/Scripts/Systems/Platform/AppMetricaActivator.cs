using Engine.Storage;

namespace Systems.Platform;

/// <summary>The hook kept for an analytics service in the Google Play build; nothing calls it yet.</summary>
public static class AppMetricaActivator
{
    /// <summary>Starts the analytics service; there is none, so it does nothing.</summary>
    public static void Activate()
    {
    }

    /// <summary>Whether this is the game's first launch: no profile file has been written yet.</summary>
    public static bool IsFirstLaunch() => !GameFiles.Exists(FileProfileStorage.PROFILE_PATH);
}
