using Engine.Diagnostics;

namespace Engine.Text;

/// <summary>
/// Finds the interface font: a TrueType file with Latin and Cyrillic letters. It tries, in order, the file named by
/// the <c>ARENA_FONT</c> environment variable, the file named in the settings, DejaVu Sans in its usual Linux place,
/// DejaVu Sans anywhere under the system and user font folders, and then any font there that covers Cyrillic. When
/// nothing fits it logs a warning and returns the <see cref="BuiltInFont"/>.
/// </summary>
public static class FontLocator
{
    /// <summary>Environment variable that names a font file to use before anything else.</summary>
    public const string EnvironmentVariable = "ARENA_FONT";

    private const string PreferredFileName = "DejaVuSans.ttf";

    /// <summary>Finds the font, preferring <paramref name="configuredPath"/> (from settings) after the environment variable.</summary>
    public static Font Locate(string? configuredPath = null) =>
        Locate(configuredPath, Environment.GetEnvironmentVariable(EnvironmentVariable), DefaultFiles(), DefaultFolders());

    /// <summary>The search with every place spelled out, so tests can point it at folders of their own.</summary>
    internal static Font Locate(string? configuredPath, string? environmentPath, IReadOnlyList<string> files, IReadOnlyList<string> folders)
    {
        if (TryExplicit(environmentPath, $"the {EnvironmentVariable} variable", out Font? font)
            || TryExplicit(configuredPath, "the settings", out font))
        {
            return font;
        }

        foreach (string file in files)
        {
            if (File.Exists(file) && TryCandidate(file, out font))
            {
                return font;
            }
        }

        List<string> installed = FontFilesUnder(folders);
        foreach (string file in installed)
        {
            if (string.Equals(Path.GetFileName(file), PreferredFileName, StringComparison.OrdinalIgnoreCase)
                && TryCandidate(file, out font))
            {
                return font;
            }
        }

        foreach (string file in installed)
        {
            if (TryCandidate(file, out font))
            {
                return font;
            }
        }

        Log.Warning($"no font with Latin and Cyrillic letters found; using the {BuiltInFont.Instance.Name} "
            + $"(Russian text will show boxes). Set {EnvironmentVariable} to a .ttf file to choose one.");
        return BuiltInFont.Instance;
    }

    private static bool TryExplicit(string? path, string source, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Font? font)
    {
        font = null;
        if (string.IsNullOrWhiteSpace(path))
        {
            return false;
        }

        if (!File.Exists(path))
        {
            Log.Error($"font file '{path}' from {source} does not exist; looking elsewhere.");
            return false;
        }

        TrueTypeFont? loaded = TrueTypeFont.TryLoad(path);
        if (loaded is null)
        {
            return false;
        }

        if (!loaded.CoversLatinAndCyrillic)
        {
            Log.Warning($"font '{path}' from {source} lacks some Latin or Cyrillic letters; using it anyway.");
        }

        Log.Info($"using font '{path}' from {source}.");
        font = loaded;
        return true;
    }

    private static bool TryCandidate(string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Font? font)
    {
        font = null;
        TrueTypeFont? loaded = TrueTypeFont.TryLoad(path);
        if (loaded is null || !loaded.CoversLatinAndCyrillic)
        {
            return false;
        }

        Log.Info($"using font '{path}'.");
        font = loaded;
        return true;
    }

    private static List<string> FontFilesUnder(IReadOnlyList<string> folders)
    {
        var found = new List<string>();
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        foreach (string folder in folders)
        {
            if (!Directory.Exists(folder))
            {
                continue;
            }

            var inFolder = new List<string>();
            foreach (string file in Directory.EnumerateFiles(folder, "*", options))
            {
                string extension = Path.GetExtension(file);
                if (extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase)
                    || extension.Equals(".otf", StringComparison.OrdinalIgnoreCase))
                {
                    inFolder.Add(file);
                }
            }

            inFolder.Sort(StringComparer.Ordinal);
            found.AddRange(inFolder);
        }

        return found;
    }

    private static string[] DefaultFiles() => ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf"];

    private static List<string> DefaultFolders()
    {
        var folders = new List<string> { "/usr/share/fonts" };
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 0)
        {
            folders.Add(Path.Combine(home, ".local", "share", "fonts"));
        }

        string windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        folders.Add(windows.Length > 0 ? windows : @"C:\Windows\Fonts");
        return folders;
    }
}
