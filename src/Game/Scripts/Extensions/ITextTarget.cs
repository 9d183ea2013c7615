namespace Extensions;

/// <summary>Anything that shows a text and can be changed; the text labels of the interface implement it.</summary>
public interface ITextTarget
{
    /// <summary>The shown text.</summary>
    string Text { get; set; }
}
