namespace Characters;

/// <summary>Something the level moves to the opposite side of the play area when it falls too far behind.</summary>
public interface ICanMoveToOtherSide
{
    /// <summary>Told after the level moved the object.</summary>
    void OnMoveToOtherSide();
}
