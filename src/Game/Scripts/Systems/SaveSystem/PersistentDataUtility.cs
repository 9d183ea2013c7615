using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;

namespace Systems.SaveSystem;

/// <summary>The player's files in the persistent-data folder: a safe write through N.temp that keeps the previous file
/// as N.backup, a validated read that restores the backup once, and a kept copy (N.broken) of a file that could not be used.</summary>
public static class PersistentDataUtility
{
    private static string? _folderOverride;

    /// <summary>The persistent-data folder (the engine's, moved by $ARENA_DATA_DIR).</summary>
    public static string Folder => _folderOverride ?? PersistentData.FolderPath;

    /// <summary>The full path of a file in the folder.</summary>
    public static string GetFullPath(string path) => Path.Combine(Folder, path);

    /// <summary>Writes <paramref name="value"/> (UTF-8 with a byte-order mark) to N.temp, then puts it in place of N,
    /// keeping the old N as N.backup. Logs and returns false when the disk refuses.</summary>
    public static bool WriteAllText(string path, string value)
    {
        string full = GetFullPath(path);
        string temp = full + ".temp";
        string backup = full + ".backup";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(temp, value, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
            if (File.Exists(full))
                File.Replace(temp, full, backup, ignoreMetadataErrors: true);
            else
                File.Move(temp, full);
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Cannot write '{full}': {exception.Message}");
            return false;
        }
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
        if (!File.Exists(backup))
            return false;
        try
        {
            if (File.Exists(full))
                File.Replace(backup, full, null, ignoreMetadataErrors: true);
            else
                File.Move(backup, full);
            Log.Warning($"The profile '{full}' was restored from its backup.");
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Cannot restore '{full}' from its backup: {exception.Message}");
            return false;
        }
        return TryReadOnce(full, out json);
    }

    /// <summary>Copies an unusable N to N.broken so nothing is lost when a default takes its place; a copy kept earlier
    /// is never overwritten.</summary>
    public static void KeepBrokenCopy(string path)
    {
        string full = GetFullPath(path);
        string broken = full + ".broken";
        try
        {
            if (File.Exists(full) && !File.Exists(broken))
            {
                File.Copy(full, broken);
                Log.Warning($"The unusable profile was kept as '{broken}'.");
            }
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Cannot keep a copy of '{full}': {exception.Message}");
        }
    }

    /// <summary>Whether the file exists.</summary>
    public static bool FileExists(string path) => File.Exists(GetFullPath(path));

    /// <summary>Deletes the file; logs and returns false when the disk refuses.</summary>
    public static bool DeleteFile(string path)
    {
        string full = GetFullPath(path);
        try
        {
            File.Delete(full);
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Cannot delete '{full}': {exception.Message}");
            return false;
        }
    }

    /// <summary>Deletes the whole folder with its contents.</summary>
    public static void Delete()
    {
        try
        {
            if (Directory.Exists(Folder))
                Directory.Delete(Folder, recursive: true);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Cannot delete '{Folder}': {exception.Message}");
        }
    }

    /// <summary>Points the folder elsewhere (tests); null goes back to the default.</summary>
    internal static void SetFolderForTests(string? folder) => _folderOverride = folder is null ? null : Path.GetFullPath(folder);

    private static bool TryReadOnce(string full, [NotNullWhen(true)] out string? json)
    {
        json = null;
        if (!File.Exists(full))
            return false;
        try
        {
            string text = File.ReadAllText(full);
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("The file does not hold a JSON object.");
            json = text;
            return true;
        }
        catch (Exception exception) when (exception is JsonException || IsFileError(exception))
        {
            Log.Error($"Cannot read '{full}': {exception.Message}");
            return false;
        }
    }

    private static bool IsFileError(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
