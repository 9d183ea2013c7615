/*
 * Gives physics tests a running headless host, shared result buffers and helpers that build
 * colliders. The test framework makes a new instance for each test case, so the host exists before
 * the test body places anything and is disposed after it. A test passes Colliders or Hits to a
 * query, then hands the returned count to Names or HitNames.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A headless host plus helpers that place colliders.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly Collider2D[] Colliders = new Collider2D[16];
    protected readonly RaycastHit2D[] Hits = new RaycastHit2D[16];

    /// <summary>
    /// An override has to call this base method, or the host outlives its test.
    /// </summary>
    public virtual void Dispose() => Host.Dispose();

    protected static CircleCollider2D Circle(string name, float x, float y, float radius = 0.5f, int layer = 0)
    {
        // The layer is set before the collider is added, so the component starts out on its final
        // layer.
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position2D = new Vector2(x, y);
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        return c;
    }

    protected static BoxCollider2D Box(string name, float x, float y, float width, float height, float angle = 0, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position2D = new Vector2(x, y);
        go.Transform.Angle = angle;
        var b = go.AddComponent<BoxCollider2D>();
        b.Size = new Vector2(width, height);
        return b;
    }

    /// <summary>
    /// Reads the first count entries of Colliders, so count must come from a query that filled that
    /// array and cannot exceed 16.
    /// </summary>
    protected string[] Names(int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = Colliders[i].Name;
        return names;
    }

    protected string[] HitNames(int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = Hits[i].Collider!.Name;
        return names;
    }
}
