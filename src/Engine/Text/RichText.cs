using Engine.Maths;

namespace Engine.Text;

/// <summary>
/// Splits label text into coloured runs and line breaks. Understood markup: <c>&lt;color=#RRGGBB&gt;</c>,
/// <c>&lt;color=#RRGGBBAA&gt;</c> (hex digits in either case, nesting allowed), <c>&lt;/color&gt;</c> and
/// <c>&lt;br&gt;</c>; a newline character also breaks the line. Anything else between angle brackets, and a
/// <c>&lt;/color&gt;</c> with nothing open, is shown as typed.
/// </summary>
public static class RichText
{
    private enum Tag
    {
        None,
        OpenColor,
        CloseColor,
        LineBreak,
    }

    /// <summary>
    /// Fills <paramref name="output"/> with the runs of <paramref name="text"/>. With <paramref name="richText"/> off,
    /// tags are plain characters and only newlines break lines. Allocates nothing once the buffer is big enough.
    /// </summary>
    public static void Parse(ReadOnlySpan<char> text, bool richText, Color baseColor, TextRunBuffer output)
    {
        ArgumentNullException.ThrowIfNull(output);
        output.Clear();
        Color color = baseColor;
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c is '\n' or '\r')
            {
                int breakLength = c == '\r' && i + 1 < text.Length && text[i + 1] == '\n' ? 2 : 1;
                Flush(output, runStart, i, color);
                output.Add(new TextRun(i, breakLength, color, IsLineBreak: true));
                i += breakLength;
                runStart = i;
                continue;
            }

            if (richText && c == '<')
            {
                int tagLength = ReadTag(text[i..], out Tag tag, out Color tagColor);
                if (tag == Tag.CloseColor && output.StackDepth == 0)
                {
                    tag = Tag.None;
                }

                if (tag != Tag.None)
                {
                    Flush(output, runStart, i, color);
                    switch (tag)
                    {
                        case Tag.OpenColor:
                            output.Push(color);
                            color = tagColor;
                            break;
                        case Tag.CloseColor:
                            color = output.Pop();
                            break;
                        case Tag.LineBreak:
                            output.Add(new TextRun(i, tagLength, color, IsLineBreak: true));
                            break;
                    }

                    i += tagLength;
                    runStart = i;
                    continue;
                }
            }

            i++;
        }

        Flush(output, runStart, text.Length, color);
    }

    private static void Flush(TextRunBuffer output, int start, int end, Color color)
    {
        if (end > start)
        {
            output.Add(new TextRun(start, end - start, color, IsLineBreak: false));
        }
    }

    // Reads the tag at the start of the span (which begins with '<'); returns its length including both brackets.
    private static int ReadTag(ReadOnlySpan<char> text, out Tag tag, out Color color)
    {
        tag = Tag.None;
        color = default;
        int close = text[1..].IndexOfAny('<', '>') + 1;
        if (close <= 0 || text[close] != '>')
        {
            return 0;
        }

        ReadOnlySpan<char> body = text[1..close];
        if (body.Equals("br", StringComparison.OrdinalIgnoreCase) || body.Equals("br/", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.LineBreak;
        }
        else if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.CloseColor;
        }
        else if (body.StartsWith("color=#", StringComparison.OrdinalIgnoreCase) && Color.TryParseHex(body[6..], out color))
        {
            tag = Tag.OpenColor;
        }

        return tag == Tag.None ? 0 : close + 1;
    }
}
