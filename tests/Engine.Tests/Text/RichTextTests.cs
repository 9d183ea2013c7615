/*
 * Checks how RichText.Parse splits a string into coloured runs and line breaks inside a
 * TextRunBuffer. Describe writes those runs as one compact string, so each case is a single
 * comparison of input and expected output. Runs hold only a start and length into the source text,
 * so the text and the buffer filled from it must be passed together.
 */
using System.Text;
using Engine.Maths;
using Engine.Text;

namespace Engine.Tests.Text;

public class RichTextTests
{
    // Runs written as "RRGGBBAA:text" for text and "BR" for a break, joined by '|'.
    [Theory]
    [InlineData("plain", "FFFFFFFF:plain")]
    [InlineData("a<color=#FF0000>b</color>c", "FFFFFFFF:a|FF0000FF:b|FFFFFFFF:c")]
    [InlineData("<color=#abcdef>x", "ABCDEFFF:x")]
    [InlineData("<color=#11223344>x</color>", "11223344:x")]
    [InlineData("<color=#ff0000>r<color=#00FF0080>g</color>r</color>w", "FF0000FF:r|00FF0080:g|FF0000FF:r|FFFFFFFF:w")]
    [InlineData("<COLOR=#FF0000>x</Color>y", "FF0000FF:x|FFFFFFFF:y")]
    [InlineData("a<br>b<BR/>c", "FFFFFFFF:a|BR|FFFFFFFF:b|BR|FFFFFFFF:c")]
    [InlineData("a\nb\r\nc", "FFFFFFFF:a|BR|FFFFFFFF:b|BR|FFFFFFFF:c")]
    [InlineData("<color=#FF0000>a\nb", "FF0000FF:a|BR|FF0000FF:b")]
    [InlineData("<color=#12345>x", "FFFFFFFF:<color=#12345>x")]
    [InlineData("<color=#1234567>x", "FFFFFFFF:<color=#1234567>x")]
    [InlineData("<color=#GG0000>x", "FFFFFFFF:<color=#GG0000>x")]
    [InlineData("<color=red>x", "FFFFFFFF:<color=red>x")]
    [InlineData("<color=#FF0000", "FFFFFFFF:<color=#FF0000")]
    [InlineData("<b>bold</b>", "FFFFFFFF:<b>bold</b>")]
    [InlineData("a</color>b", "FFFFFFFF:a</color>b")]
    [InlineData("<<color=#FF0000>x", "FFFFFFFF:<|FF0000FF:x")]
    [InlineData("1 < 2 > 0", "FFFFFFFF:1 < 2 > 0")]
    [InlineData("", "")]
    public void Parses_tags_and_shows_anything_else_as_typed(string text, string expected)
    {
        // The cases fix these rules: six hex digits mean full alpha and eight include it, a
        // closing tag returns to the enclosing colour, and a colour carries over line breaks. A
        // malformed, unknown or unmatched tag stays as text in the surrounding run.
        Assert.Equal(expected, Describe(text, richText: true));
    }

    [Theory]
    [InlineData("<color=#FF0000>x</color>", "FFFFFFFF:<color=#FF0000>x</color>")]
    [InlineData("a<br>b", "FFFFFFFF:a<br>b")]
    [InlineData("a\nb", "FFFFFFFF:a|BR|FFFFFFFF:b")]
    public void With_rich_text_off_tags_are_typed_but_newlines_still_break(string text, string expected)
    {
        Assert.Equal(expected, Describe(text, richText: false));
    }

    [Fact]
    public void Buffer_is_reused_and_cleared_between_parses()
    {
        var buffer = new TextRunBuffer();
        // Two colours are left open on purpose. If they survived, the second text's closing tag
        // would match one of them and vanish instead of being shown as typed.
        RichText.Parse("<color=#FF0000>a<color=#00FF00>b", true, Color.White, buffer);
        RichText.Parse("c</color>", true, Color.White, buffer);

        // The colours left open by the first text must not leak into the second.
        Assert.Equal("FFFFFFFF:c</color>", Describe("c</color>", buffer));
    }

    private static string Describe(string text, bool richText)
    {
        var buffer = new TextRunBuffer();
        RichText.Parse(text, richText, Color.White, buffer);
        return Describe(text, buffer);
    }

    /// <summary>
    /// Reads a buffer that is already filled and does not parse, which lets the reuse test inspect
    /// its own buffer.
    /// </summary>
    private static string Describe(string text, TextRunBuffer buffer)
    {
        var result = new StringBuilder();
        foreach (TextRun run in buffer.Runs)
        {
            // The separator goes before each run except the first, so empty text gives an empty
            // string.
            if (result.Length > 0)
            {
                result.Append('|');
            }

            if (run.IsLineBreak)
            {
                result.Append("BR");
                continue;
            }

            Color c = run.Color;
            result.Append($"{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}{Byte(c.A):X2}:");
            result.Append(text, run.Start, run.Length);
        }

        return result.ToString();
    }

    /// <summary>
    /// Rounding matters because a channel such as 128/255 may scale back to just under 128, which a
    /// bare cast would cut to 127.
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(channel * 255f);
}
