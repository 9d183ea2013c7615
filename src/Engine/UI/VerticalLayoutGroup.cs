namespace Engine.UI;

/// <summary>Lays its children out top to bottom in one column.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    private protected override Axis MainAxis => Axis.Vertical;
}
