namespace Engine.Maths;

/// <summary>What a curve does before its first key or after its last one.</summary>
public enum CurveWrapMode
{
    /// <summary>Holds the value of the nearest end key.</summary>
    Clamp,
    /// <summary>Repeats the curve from its start.</summary>
    Loop,
    /// <summary>Plays the curve forwards and backwards in turn.</summary>
    PingPong,
}
