/*
 * Runs FontLocator.Locate on files written to a temporary folder and checks both the font it
 * returns and the log line that explains the choice. xUnit makes a new instance for each test
 * case, so the constructor attaches a fresh sink to the shared log, and Dispose detaches it and
 * deletes the folder. Write places the candidate files, and LineSink keeps the messages the
 * assertions search.
 */
using Engine.Diagnostics;
using Engine.Text;

namespace Engine.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    private readonly LineSink _log = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("font-locator-").FullName;

    public FontLocatorTests()
    {
        Log.AddSink(_log);
    }

    public void Dispose()
    {
        Log.RemoveSink(_log);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Falls_back_to_the_built_in_font_with_a_warning_when_nothing_is_found()
    {
        string corrupt = Write("settings.ttf", "garbage"u8.ToArray());

        // Each source fails in its own way: the settings file is corrupt, the environment and
        // well-known files are missing, one folder holds only the corrupt file and the other does
        // not exist.
        Font font = FontLocator.Locate(corrupt, Path.Combine(_folder, "missing.ttf"), [Path.Combine(_folder, "none.ttf")], [_folder, Path.Combine(_folder, "no-such-folder")]);

        Assert.Same(BuiltInFont.Instance, font);
        Assert.Contains(_log, line => line.Contains("error") && line.Contains("missing.ttf") && line.Contains(FontLocator.EnvironmentVariable));
        Assert.Contains(_log, line => line.Contains("error") && line.Contains("settings.ttf"));
        Assert.Contains(_log, line => line.Contains("warning") && line.Contains("built-in"));
    }

    public static TheoryData<string, string> Choices() => new()
    {
        // Which of the places below holds DejaVu Sans, and the log line that names where it came from.
        { "environment", "from the ARENA_FONT variable" },
        { "settings", "from the settings" },
        { "file", "well-known.ttf" },
        { "folder", "DejaVuSans.ttf" },
        { "any", "zz-any.ttf" },
    };

    [DejaVuTheory]
    [MemberData(nameof(Choices))]
    public void Takes_the_first_place_that_holds_a_usable_font(string place, string logged)
    {
        byte[] dejaVu = File.ReadAllBytes(TestFonts.DejaVuPath);
        // This unusable file is in the searched folder for every case, so the folder cases also
        // show that a bad file does not end the search.
        Write("fonts/aa-broken.ttf", "broken"u8.ToArray());
        string? environment = place == "environment" ? Write("env.ttf", dejaVu) : null;
        // The environment case writes a valid settings file as well, which proves that the
        // variable wins over the settings.
        string? settings = place is "environment" or "settings" ? Write("settings.ttf", dejaVu) : null;
        string wellKnown = place == "file" ? Write("well-known.ttf", dejaVu) : Path.Combine(_folder, "well-known.ttf");
        if (place == "folder")
        {
            Write("fonts/nested/DejaVuSans.ttf", dejaVu);
            Write("fonts/aaa-any.ttf", dejaVu); // sorts first, but the DejaVu file name wins
        }
        else if (place == "any")
        {
            Write("fonts/nested/zz-any.ttf", dejaVu);
        }

        Font font = FontLocator.Locate(settings, environment, [wellKnown], [Path.Combine(_folder, "fonts")]);

        var chosen = Assert.IsType<TrueTypeFont>(font);
        Assert.True(chosen.CoversLatinAndCyrillic);
        // Single also fails when a second info line is logged, so just one source may be reported.
        string info = Assert.Single(_log, line => line.Contains("info"));
        Assert.Contains(logged, info);
    }

    [DejaVuFact]
    public void The_environment_variable_is_read_by_the_default_search()
    {
        // The variable belongs to the whole process, so its earlier value is put back even when an
        // assertion fails.
        string? before = Environment.GetEnvironmentVariable(FontLocator.EnvironmentVariable);
        Environment.SetEnvironmentVariable(FontLocator.EnvironmentVariable, TestFonts.DejaVuPath);
        try
        {
            Assert.IsType<TrueTypeFont>(FontLocator.Locate(Path.Combine(_folder, "unused.ttf")));
            Assert.Contains(_log, line => line.Contains(TestFonts.DejaVuPath) && line.Contains(FontLocator.EnvironmentVariable));
        }
        finally
        {
            Environment.SetEnvironmentVariable(FontLocator.EnvironmentVariable, before);
        }
    }

    private string Write(string relativePath, byte[] data)
    {
        string path = Path.Combine(_folder, relativePath);
        // WriteAllBytes does not create folders, so nested paths such as fonts/nested need this
        // first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data);
        return path;
    }

    // Each message as "level: text", so the checks can look for the level and the words together.
    private sealed class LineSink : List<string>, ILogSink
    {
        /// <summary>
        /// The level is lowered because the assertions search for "error", "warning" and "info"
        /// with case-sensitive Contains.
        /// </summary>
        public void Write(in LogMessage message) => Add($"{message.Level.ToString().ToLowerInvariant()}: {message.Text}");
    }
}
