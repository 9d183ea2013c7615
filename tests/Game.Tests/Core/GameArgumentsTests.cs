/*
 * Checks that command-line words become start options, and that a flag without a usable value is
 * refused with an error that names it.
 */
using Content;
using EntryPoints;

namespace Game.Tests.Core;

public sealed class GameArgumentsTests
{
    /// <summary>
    /// Two rows hold more than a plain copy: a screenshot without a frame count sets Frames to 1,
    /// and the platform name matches in lower case too.
    /// </summary>
    public static TheoryData<string[], GameArguments> ValidLines => new()
    {
        { [], new GameArguments() },
        { ["--headless", "--frames", "30"], new GameArguments { Headless = true, Frames = 30 } },
        { ["--screenshot", "shot.png"], new GameArguments { Screenshot = "shot.png", Frames = 1 } },
        { ["--platform", "RuStore"], new GameArguments { Platform = PlatformType.RuStore } },
        { ["--platform", "mock", "--headless"], new GameArguments { Platform = PlatformType.Mock, Headless = true } },
    };

    [Theory]
    [MemberData(nameof(ValidLines))]
    public void Command_lines_read_into_the_start_options(string[] args, GameArguments expected)
    {
        Assert.True(GameArguments.TryParse(args, out GameArguments? parsed, out _));
        Assert.Equal(expected, parsed);
    }

    /// <summary>
    /// Platforms are accepted by name only, so the number 2 is refused as well. A frame count must
    /// be at least 1.
    /// </summary>
    [Theory]
    [InlineData("--platform", "Steam")]
    [InlineData("--platform", "2")]
    [InlineData("--platform", null)]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-5")]
    [InlineData("--window", null)]
    public void A_bad_argument_is_refused_by_name(string flag, string? value)
    {
        // Null leaves the value out altogether, so the flag is the last word on the line.
        string[] args = value is null ? [flag] : [flag, value];

        Assert.False(GameArguments.TryParse(args, out _, out string? error));
        Assert.StartsWith($"Unknown or incomplete argument '{flag}'.", error);
    }
}
