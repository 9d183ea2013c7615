using Systems.Collectables;

namespace Characters;

/// <summary>One orb rolled into a collector's ball: the orb, its angle round the ball's centre (radians), its ring
/// (from 0, the centre) and its place in that ring.</summary>
public sealed class CollectedObject
{
    public CollectableView View = null!;
    public float Angle;
    public int Layer;
    public int PositionInLayer;
}
