/*
 * Checks colour conversion between float channels, 8-bit Color32, hex text and JSON, along with
 * per-channel arithmetic. Hex text is the common form: JSON stores the same string, and its digits
 * stand for the 8-bit channels, so round trips hold only for colours that fit 8 bits.
 */
using System.Text.Json;
using Engine.Maths;

namespace Engine.Tests.Maths;

public class ColorTests
{
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("ff8000", 255, 128, 0, 255)]
    [InlineData("#ff800080", 255, 128, 0, 128)]
    [InlineData("#FfAa0b00", 255, 170, 11, 0)]
    [InlineData("000000", 0, 0, 0, 255)]
    [InlineData("#FFFFFFFF", 255, 255, 255, 255)]
    public void TryParseHex_reads_rgb_and_rgba_in_any_case(string hex, byte r, byte g, byte b, byte a)
    {
        Assert.True(Color.TryParseHex(hex, out Color color));
        // Comparing as Color32 keeps float rounding out of the check. Six digits leave alpha at
        // 255.
        Assert.Equal(new Color32(r, g, b, a), (Color32)color);
        Assert.Equal(color, Color.FromHex(hex));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#FFF")]
    [InlineData("#FF80001")]
    [InlineData("#FF8000FF00")]
    [InlineData("#GG8000")]
    [InlineData("##FF8000")]
    [InlineData(" FF8000")]
    [InlineData("#FF 800")]
    [InlineData("0xFF8000")]
    [InlineData("+F8000F")]
    public void TryParseHex_rejects_anything_else(string? hex)
    {
        Assert.False(Color.TryParseHex(hex, out _));
        // FromHex reports the same bad input by throwing; for null only the Try form is checked.
        if (hex is not null)
            Assert.Throws<FormatException>(() => Color.FromHex(hex));
    }

    /// <summary>
    /// Input is lowered first, so getting the original back also proves that ToHex writes upper
    /// case.
    /// </summary>
    [Theory]
    [InlineData("#12AB34CD")]
    [InlineData("#00000000")]
    [InlineData("#FFFFFFFF")]
    public void ToHex_round_trips_8_bit_colours(string hex) => Assert.Equal(hex, Color.FromHex(hex.ToLowerInvariant()).ToHex());

    [Fact]
    public void ToHex_clamps_out_of_range_channels_and_can_drop_alpha()
    {
        // 2 clamps to FF and -1 to 00; 0.5 * 255 = 127.5 rounds up to 128, which is 80, and alpha
        // 0.2 * 255 = 51 is 33.
        Assert.Equal("#FF0080", new Color(2f, -1f, 0.5f, 0.2f).ToHex(includeAlpha: false));
        Assert.Equal("#FF008033", new Color(2f, -1f, 0.5f, 0.2f).ToHex());
    }

    [Fact]
    public void Color32_conversion_maps_0_and_255_to_the_ends()
    {
        // Dividing by 255 and not 256 makes 255 exactly 1; 51 / 255 gives 0.2.
        Color color = new Color32(0, 255, 51, 102);
        Assert.Equal(new Color(0f, 1f, 0.2f, 0.4f), color);
        Assert.Equal(new Color32(0, 255, 51, 102), (Color32)color);
    }

    [Fact]
    public void Lerp_multiply_and_WithAlpha_work_per_channel()
    {
        Color halfway = Color.Lerp(Color.Black, Color.White.WithAlpha(0f), 0.5f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), halfway);
        // A factor below 0 is clamped, so the first colour returns unchanged.
        Assert.Equal(Color.Red, Color.Lerp(Color.Red, Color.Blue, -2f));
        Assert.Equal(new Color(0.5f, 0f, 0.25f, 0.5f), new Color(1f, 0.5f, 0.5f, 1f) * new Color(0.5f, 0f, 0.5f, 0.5f));
        // Scaling by a number includes alpha.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), Color.White * 0.5f);
    }

    [Fact]
    public void Json_holds_a_colour_as_a_hex_string()
    {
        Assert.Equal("\"#FF000080\"", JsonSerializer.Serialize(Color.Red.WithAlpha(128 / 255f)));
        Assert.Equal(Color.FromHex("#00FF00"), JsonSerializer.Deserialize<Color>("\"#00ff00\""));
        // Bad text and a wrong token type must both surface as JsonException, so callers need to
        // catch only one type.
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Color>("\"green\""));
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Color>("12"));
    }
}
