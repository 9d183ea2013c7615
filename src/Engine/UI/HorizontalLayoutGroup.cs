namespace Engine.UI;

/// <summary>Lays its children out left to right in one row.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    private protected override Axis MainAxis => Axis.Horizontal;
}
