using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;

namespace Systems.SaveSystem;

/// <summary>The player's files in the persistent-data folder, through the engine's file helpers: a safe write through
/// N.temp that keeps the previous file as N.backup, a validated read that restores the backup once, and the unusable
/// (or deliberately replaced) files kept aside as N.broken, N.broken.1, ... (newest first,
/// <see cref="KeptUnusableFiles"/> at most). Every disk fault is logged with the file's name and reported as false.</summary>
public static class PersistentDataUtility
{
    /// <summary>How many unusable files are kept aside; an older one beyond that is deleted.</summary>
    public const int KeptUnusableFiles = 5;

    /// <summary>The persistent-data folder (the engine's, moved by $ARENA_DATA_DIR).</summary>
    public static string Folder => PersistentData.FolderPath;

    /// <summary>The full path of a file in the folder.</summary>
    public static string GetFullPath(string path) => GameFiles.FullPath(path);

    /// <summary>Writes <paramref name="value"/> (UTF-8 with a byte-order mark) to N.temp, flushed to the disk, then renames
    /// N over N.backup and N.temp over N, so a crash at any point leaves a complete profile in N or N.backup. Logs and
    /// returns false when the disk refuses.</summary>
    public static bool WriteAllText(string path, string value)
    {
        string full = GetFullPath(path);
        return GameFiles.WriteAllText(full + ".temp", value, byteOrderMark: true)
            && GameFiles.Replace(full + ".temp", full, full + ".backup");
    }

    /// <summary>Reads N when the profile reader accepts it as a JSON object. An unusable N is set aside (see
    /// <see cref="SetAside"/>), N.backup takes its place and is read once more (and set aside too when it fails as well).
    /// A N.temp found here is what a write that never finished left behind, and is deleted.</summary>
    public static bool TryReadJson(string path, [NotNullWhen(true)] out string? json)
    {
        string full = GetFullPath(path);
        DeleteUnfinishedWrite(full);
        if (TryReadOnce(full, out json))
            return true;
        SetAside(path);
        string backup = full + ".backup";
        if (!GameFiles.Exists(backup) || !GameFiles.Move(backup, full))
            return false;
        Log.Warning($"The profile '{full}' was restored from its backup.");
        if (TryReadOnce(full, out json))
            return true;
        SetAside(path);
        return false;
    }

    /// <summary>Moves an unusable N aside as N.broken (older kept files move one number up), so nothing is lost when
    /// another profile takes its place.</summary>
    public static void SetAside(string path) => Keep(path, move: true);

    /// <summary>Copies N to N.broken (older kept files move one number up) while N stays in use: its unusable values were
    /// replaced by defaults, and the next save would overwrite them.</summary>
    public static void KeepCopy(string path) => Keep(path, move: false);

    /// <summary>Keeps <paramref name="text"/>, a profile about to be replaced on purpose, among the kept files as N.broken
    /// (older kept files move one number up), so the replaced profile can still be looked at or put back. False, with
    /// the fault logged, when the disk refuses.</summary>
    public static bool KeepReplaced(string path, string text)
    {
        string kept = MakeRoomForKept(GetFullPath(path));
        if (!GameFiles.WriteAllText(kept, text, byteOrderMark: true))
            return false;
        Log.Info($"The replaced profile was kept as '{kept}'.");
        return true;
    }

    /// <summary>The name of the kept unusable file <paramref name="age"/> (0 the newest).</summary>
    public static string KeptName(string path, int age) => path + ".broken" + (age == 0 ? "" : "." + age);

    /// <summary>Whether the file exists.</summary>
    public static bool FileExists(string path) => GameFiles.Exists(GetFullPath(path));

    /// <summary>Deletes the file; logs and returns false when the disk refuses.</summary>
    public static bool DeleteFile(string path) => GameFiles.Delete(GetFullPath(path));

    /// <summary>Deletes the whole folder with its contents.</summary>
    public static void Delete()
    {
        // The engine's file helpers work on single files; the folder itself goes through the file system.
        try
        {
            if (Directory.Exists(Folder))
                Directory.Delete(Folder, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot delete '{Folder}': {exception.Message}");
        }
    }

    private static void Keep(string path, bool move)
    {
        string full = GetFullPath(path);
        if (!GameFiles.Exists(full))
            return;
        string kept = MakeRoomForKept(full);
        bool done = move
            ? GameFiles.Move(full, kept)
            : GameFiles.TryReadAllBytes(full, out byte[]? bytes) && GameFiles.WriteAllBytes(kept, bytes);
        if (done)
            Log.Warning($"The unusable profile was kept as '{kept}'.");
    }

    // Deletes the oldest kept file and moves the others one number up; returns the newest one's name, now free.
    private static string MakeRoomForKept(string full)
    {
        GameFiles.Delete(KeptName(full, KeptUnusableFiles - 1));
        for (int age = KeptUnusableFiles - 2; age >= 0; age--)
        {
            if (GameFiles.Exists(KeptName(full, age)))
                GameFiles.Move(KeptName(full, age), KeptName(full, age + 1));
        }
        return KeptName(full, 0);
    }

    private static void DeleteUnfinishedWrite(string full)
    {
        string temp = full + ".temp";
        if (GameFiles.Exists(temp) && GameFiles.Delete(temp))
            Log.Warning($"Deleted '{temp}', left by a save that did not finish.");
    }

    private static bool TryReadOnce(string full, [NotNullWhen(true)] out string? json)
    {
        json = null;
        if (!GameFiles.Exists(full) || !GameFiles.TryReadAllText(full, out string? text))
            return false;
        try
        {
            SerializationUtility.ParseObject(text);
            json = text;
            return true;
        }
        catch (JsonException exception)
        {
            Log.Error($"Cannot read '{full}': {exception.Message}");
            return false;
        }
    }
}
