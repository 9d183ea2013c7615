using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;

namespace Systems.SaveSystem;

/// <summary>The player's files in the persistent-data folder, through the engine's file helpers: a safe write through
/// N.temp that keeps the previous file as N.backup, a validated read that restores the backup once, and a kept copy
/// (N.broken) of a file that could not be used. Every disk fault is logged with the file's name and reported as false.</summary>
public static class PersistentDataUtility
{
    /// <summary>The persistent-data folder (the engine's, moved by $ARENA_DATA_DIR).</summary>
    public static string Folder => PersistentData.FolderPath;

    /// <summary>The full path of a file in the folder.</summary>
    public static string GetFullPath(string path) => GameFiles.FullPath(path);

    /// <summary>Writes <paramref name="value"/> (UTF-8 with a byte-order mark) to N.temp, then puts it in place of N,
    /// keeping the old N as N.backup. Logs and returns false when the disk refuses.</summary>
    public static bool WriteAllText(string path, string value)
    {
        string full = GetFullPath(path);
        return GameFiles.WriteAllText(full + ".temp", value, byteOrderMark: true)
            && GameFiles.Replace(full + ".temp", full, full + ".backup");
    }

    /// <summary>Reads N when it holds a JSON object. On failure, keeps the unusable file as N.broken (unless one is
    /// already kept), puts N.backup in its place and reads once more.</summary>
    public static bool TryReadJson(string path, [NotNullWhen(true)] out string? json)
    {
        string full = GetFullPath(path);
        if (TryReadOnce(full, out json))
            return true;
        KeepBrokenCopy(path);
        string backup = full + ".backup";
        if (!GameFiles.Exists(backup) || !GameFiles.Replace(backup, full, null))
            return false;
        Log.Warning($"The profile '{full}' was restored from its backup.");
        return TryReadOnce(full, out json);
    }

    /// <summary>Copies an unusable N to N.broken so nothing is lost when a default takes its place; a copy kept earlier
    /// is never overwritten.</summary>
    public static void KeepBrokenCopy(string path)
    {
        string full = GetFullPath(path);
        string broken = full + ".broken";
        if (!GameFiles.Exists(full) || GameFiles.Exists(broken))
            return;
        if (GameFiles.TryReadAllBytes(full, out byte[]? bytes) && GameFiles.WriteAllBytes(broken, bytes))
            Log.Warning($"The unusable profile was kept as '{broken}'.");
    }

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

    private static bool TryReadOnce(string full, [NotNullWhen(true)] out string? json)
    {
        json = null;
        if (!GameFiles.Exists(full) || !GameFiles.TryReadAllText(full, out string? text))
            return false;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("The file does not hold a JSON object.");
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
