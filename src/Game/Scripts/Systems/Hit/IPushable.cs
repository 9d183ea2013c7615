using System.Numerics;

namespace Systems.Hit;

/// <summary>Something a hit knocks back.</summary>
public interface IPushable
{
    /// <summary>Pushes by <paramref name="force"/>.</summary>
    void Push(Vector3 force);
}
