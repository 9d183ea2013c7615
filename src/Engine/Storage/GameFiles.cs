using System.Diagnostics.CodeAnalysis;
using System.Text;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>File helpers for the player's files. A relative path is taken inside the <see cref="PersistentData"/> folder,
/// a rooted one as it is. The plain reads throw; the Try reads and every change (write, move, replace, delete) report
/// failure by returning false after logging an error that names the file, so a caller never loses the game to a disk fault.</summary>
public static class GameFiles
{
    /// <summary>The full path a file helper uses for <paramref name="path"/>.</summary>
    public static string FullPath(string path) => PersistentData.GetPath(path);

    /// <summary>Whether the file exists.</summary>
    public static bool Exists(string path) => File.Exists(FullPath(path));

    /// <summary>The file's text (UTF-8, a byte-order mark is skipped).</summary>
    /// <exception cref="IOException">The file is missing or unreadable.</exception>
    public static string ReadAllText(string path) => File.ReadAllText(FullPath(path));

    /// <summary>The file's bytes.</summary>
    /// <exception cref="IOException">The file is missing or unreadable.</exception>
    public static byte[] ReadAllBytes(string path) => File.ReadAllBytes(FullPath(path));

    /// <summary>Reads the file's text; on failure (a missing file included) logs an error and returns false.</summary>
    public static bool TryReadAllText(string path, [NotNullWhen(true)] out string? text) =>
        TryRead(path, File.ReadAllText, out text);

    /// <summary>Reads the file's bytes; on failure (a missing file included) logs an error and returns false.</summary>
    public static bool TryReadAllBytes(string path, [NotNullWhen(true)] out byte[]? bytes) =>
        TryRead(path, File.ReadAllBytes, out bytes);

    private static bool TryRead<T>(string path, Func<string, T> read, [NotNullWhen(true)] out T? contents) where T : class
    {
        contents = null;
        string fullPath = FullPath(path);
        try
        {
            contents = read(fullPath);
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Cannot read '{fullPath}': {exception.Message}");
            return false;
        }
    }

    /// <summary>Writes <paramref name="text"/> as UTF-8, with a byte-order mark when <paramref name="byteOrderMark"/> is set,
    /// replacing the file and creating its folder if needed. The bytes are flushed to the disk before it returns, so a
    /// file written here can be renamed into place safely. Logs and returns false on failure.</summary>
    public static bool WriteAllText(string path, string text, bool byteOrderMark = false)
    {
        var encoding = new UTF8Encoding(byteOrderMark);
        byte[] bytes = [.. encoding.GetPreamble(), .. encoding.GetBytes(text)];
        return WriteAllBytes(path, bytes);
    }

    /// <summary>Writes <paramref name="bytes"/>, replacing the file and creating its folder if needed, flushed to the disk
    /// before it returns. Logs and returns false on failure.</summary>
    public static bool WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string fullPath = FullPath(path);
        byte[] copy = bytes.ToArray();
        return Attempt(() =>
        {
            CreateFolderOf(fullPath);
            BeforeChange?.Invoke(fullPath);
            using var stream = new FileStream(fullPath, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(copy);
            stream.Flush(flushToDisk: true);
        }, $"Cannot write '{fullPath}'");
    }

    /// <summary>Moves a file, overwriting the destination. Logs and returns false on failure.</summary>
    public static bool Move(string source, string destination)
    {
        string from = FullPath(source);
        string to = FullPath(destination);
        return Attempt(() => File.Move(from, to, overwrite: true), $"Cannot move '{from}' to '{to}'");
    }

    /// <summary>Puts <paramref name="source"/> in place of <paramref name="destination"/>, keeping the old destination as
    /// <paramref name="backup"/> (an older backup is overwritten) when a backup path is given. When the destination does not
    /// exist the source is simply moved there and any backup is left alone. Both steps are renames that replace their
    /// target in one go: first the destination over the backup, then the source over the destination, so at every instant
    /// the destination or the backup holds the old content and a backup, once made, never goes missing. Logs and returns
    /// false on failure.</summary>
    public static bool Replace(string source, string destination, string? backup)
    {
        string from = FullPath(source);
        string to = FullPath(destination);
        string? kept = backup is null ? null : FullPath(backup);
        return Attempt(() =>
        {
            if (!File.Exists(from))
                throw new FileNotFoundException($"Could not find file '{from}'.", from);
            if (kept is not null && File.Exists(to))
            {
                BeforeChange?.Invoke(kept);
                File.Move(to, kept, overwrite: true);
            }
            BeforeChange?.Invoke(to);
            File.Move(from, to, overwrite: true);
        }, $"Cannot replace '{to}' with '{from}'");
    }

    /// <summary>Deletes the file; a missing file counts as deleted. Logs and returns false on failure.</summary>
    public static bool Delete(string path)
    {
        string fullPath = FullPath(path);
        return Attempt(() => File.Delete(fullPath), $"Cannot delete '{fullPath}'");
    }

    /// <summary>Called with the full path of a file just before a write or a rename changes it; a test that throws here
    /// stops the change at that point, as a crash would.</summary>
    internal static Action<string>? BeforeChange { get; set; }

    private static bool Attempt(Action action, string failure)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"{failure}: {exception.Message}");
            return false;
        }
    }

    private static void CreateFolderOf(string fullPath)
    {
        string? folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
    }

    private static bool IsFileError(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
