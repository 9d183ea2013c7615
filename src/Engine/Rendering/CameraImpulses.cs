using System.Numerics;

namespace Engine.Rendering;

/// <summary>The impulses in progress, shared by every listener. Ended impulses are dropped as time passes.</summary>
public static class CameraImpulses
{
    private static readonly List<CameraImpulse> Active = new();

    static CameraImpulses() => EngineRuntime.OnReset(Active.Clear);

    /// <summary>Impulses not yet ended (as of the last <see cref="DisplacementAt"/>).</summary>
    public static int Count => Active.Count;

    /// <summary>Starts an impulse.</summary>
    public static void Add(in CameraImpulse impulse) => Active.Add(impulse);

    /// <summary>Sum of every impulse's displacement at a time, felt at a position; drops ended impulses.</summary>
    public static Vector3 DisplacementAt(double time, Vector3 listener)
    {
        var sum = Vector3.Zero;
        for (int i = Active.Count - 1; i >= 0; i--)
        {
            var impulse = Active[i];
            if (time - impulse.StartTime >= impulse.Duration) { Active.RemoveAt(i); continue; }
            sum += impulse.DisplacementAt(time, Vector3.Distance(listener, impulse.Position));
        }
        return sum;
    }

    /// <summary>Ends every impulse.</summary>
    public static void Clear() => Active.Clear();
}
