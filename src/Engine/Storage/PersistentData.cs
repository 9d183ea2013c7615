using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>The folder where the game keeps the player's files (profile, preferences, log). It is, in order:
/// $ARENA_DATA_DIR when set; on Windows %APPDATA%/Arena; elsewhere $XDG_DATA_HOME/Arena, or ~/.local/share/Arena.
/// The folder is created the first time it is asked for.</summary>
public static class PersistentData
{
    /// <summary>The environment variable that moves the folder (tests and portable installs use it).</summary>
    public const string FolderVariable = "ARENA_DATA_DIR";

    private const string AppFolderName = "Arena";

    private static string? _folderPath;
    private static bool _creationTried;

    /// <summary>The full path of the folder, created on first use. Tests may point it elsewhere; null restores the default.</summary>
    [AllowNull]
    public static string FolderPath
    {
        get
        {
            _folderPath ??= ResolveFolder(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows(),
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
                Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
            if (!_creationTried)
            {
                _creationTried = true;
                TryCreate(_folderPath);
            }
            return _folderPath;
        }
        internal set
        {
            _folderPath = value is null ? null : Path.GetFullPath(value);
            _creationTried = false;
        }
    }

    /// <summary>The full path of <paramref name="relativePath"/> inside the folder; a rooted path is returned unchanged.</summary>
    public static string GetPath(string relativePath) => Path.Combine(FolderPath, relativePath);

    /// <summary>Back to the default folder.</summary>
    internal static void Reset() => FolderPath = null;

    /// <summary>Picks the folder from the environment; pure, so the rules can be tested on any system.</summary>
    internal static string ResolveFolder(Func<string, string?> environment, bool isWindows, string home, string appData)
    {
        string? custom = environment(FolderVariable);
        if (!string.IsNullOrWhiteSpace(custom))
            return Path.GetFullPath(custom);
        if (isWindows)
            return Path.Combine(appData, AppFolderName);
        string? xdgDataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    private static void TryCreate(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The data folder '{folder}' cannot be created: {exception.Message}");
        }
    }
}
