using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using EntryPoints;

namespace Content;

/// <summary>The command line of the game: [--headless] [--frames N] [--screenshot FILE] [--platform NAME].</summary>
public sealed record GameArguments
{
    /// <summary>How to use the command line, for error messages.</summary>
    public const string Usage = "Use: [--headless] [--frames N] [--screenshot FILE] [--platform Mock|Yandex|Google|RuStore]";

    /// <summary>Run without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>Frames to run before stopping; -1 runs until the game quits.</summary>
    public long Frames { get; init; } = -1;

    /// <summary>Where to write a screenshot of the last frame; none when null.</summary>
    public string? Screenshot { get; init; }

    /// <summary>The store platform instead of the shipped one; the shipped one when null.</summary>
    public PlatformType? Platform { get; init; }

    /// <summary>Reads <paramref name="args"/>; false with a message naming the bad argument.</summary>
    public static bool TryParse(IReadOnlyList<string> args, [NotNullWhen(true)] out GameArguments? parsed,
        [NotNullWhen(false)] out string? error)
    {
        var result = new GameArguments();
        for (int i = 0; i < args.Count; i++)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--headless":
                    result = result with { Headless = true };
                    break;
                case "--frames" when value is not null
                    && long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long frames) && frames > 0:
                    result = result with { Frames = frames };
                    i++;
                    break;
                case "--screenshot" when value is not null:
                    result = result with { Screenshot = value };
                    i++;
                    break;
                case "--platform" when value is not null && TryParsePlatform(value, out PlatformType platform):
                    result = result with { Platform = platform };
                    i++;
                    break;
                default:
                    parsed = null;
                    error = $"Unknown or incomplete argument '{args[i]}'. {Usage}";
                    return false;
            }
        }
        if (result.Screenshot is not null && result.Frames < 0)
            result = result with { Frames = 1 };
        parsed = result;
        error = null;
        return true;
    }

    // Names only: a number would slip past the four platforms.
    private static bool TryParsePlatform(string text, out PlatformType platform)
    {
        foreach (PlatformType candidate in Enum.GetValues<PlatformType>())
        {
            if (string.Equals(candidate.ToString(), text, StringComparison.OrdinalIgnoreCase))
            {
                platform = candidate;
                return true;
            }
        }
        platform = default;
        return false;
    }
}
