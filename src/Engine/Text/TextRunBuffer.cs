using Engine.Maths;

namespace Engine.Text;

/// <summary>A reusable list of <see cref="TextRun"/>s filled by <see cref="RichText.Parse"/>; it only grows, never shrinks.</summary>
public sealed class TextRunBuffer
{
    private TextRun[] _runs = new TextRun[16];
    private Color[] _colorStack = new Color[8];
    private int _stackCount;

    /// <summary>Number of runs.</summary>
    public int Count { get; private set; }

    /// <summary>The runs in source order.</summary>
    public ReadOnlySpan<TextRun> Runs => _runs.AsSpan(0, Count);

    internal int StackDepth => _stackCount;

    internal void Clear()
    {
        Count = 0;
        _stackCount = 0;
    }

    internal void Add(in TextRun run)
    {
        if (Count == _runs.Length)
        {
            Array.Resize(ref _runs, Count * 2);
        }

        _runs[Count++] = run;
    }

    internal void Push(Color color)
    {
        if (_stackCount == _colorStack.Length)
        {
            Array.Resize(ref _colorStack, _stackCount * 2);
        }

        _colorStack[_stackCount++] = color;
    }

    internal Color Pop() => _colorStack[--_stackCount];
}
