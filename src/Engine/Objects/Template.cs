using System.Numerics;

namespace Engine.Objects;

/// <summary>
/// A registered builder that creates an object tree with its components and their authored field values.
/// Hooks of the new components run after the whole tree is built, in the order the components were added.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> _build;

    /// <summary>Creates a template with a stable id and a builder that fills a fresh root object.</summary>
    public Template(string id, Action<GameObject> build)
    {
        Id = id;
        _build = build;
    }

    /// <summary>The stable asset id.</summary>
    public string Id { get; }

    /// <summary>Builds a new instance under a parent (or at the root of the active scene).</summary>
    public GameObject Instantiate(Vector3 position = default, float angle = 0, Transform? parent = null, bool worldPosition = true)
    {
        var world = EngineRuntime.World;
        world.BeginBuild();
        GameObject? root = null;
        bool built = false;
        try
        {
            root = new GameObject(Id, parent);
            root.SourceTemplate = this;
            if (worldPosition) { root.Transform.Position = position; root.Transform.Angle = angle; }
            else { root.Transform.LocalPosition = position; root.Transform.LocalAngle = angle; }
            _build(root);
            built = true;
            return root;
        }
        finally
        {
            // A builder that throws leaves no half-built tree behind: it is switched off before any hook runs, then removed.
            if (!built) root?.SetActive(false);
            world.EndBuild();
            if (!built && root != null) world.DestroyImmediate(root);
        }
    }

    /// <summary>Builds a new instance as a child of a parent, at the parent's origin.</summary>
    public GameObject Instantiate(Transform parent) => Instantiate(Vector3.Zero, 0, parent, worldPosition: false);

    /// <summary>
    /// Clones a live object made from a template: the template is built again, then the name, the tag, the layer, the
    /// local position, angle and scale and the active flag of the root are copied, all before the copy's hooks run
    /// (a copy of an inactive object is not awoken). Changes made to components or children at run time are not copied.
    /// </summary>
    public static GameObject Clone(GameObject original, Transform? parent = null)
    {
        var template = original.SourceTemplate
            ?? throw new InvalidOperationException($"'{original.Name}' was not made from a template and cannot be cloned.");
        var world = EngineRuntime.World;
        world.BeginBuild();
        try
        {
            var copy = template.Instantiate(Vector3.Zero, 0, parent ?? original.Transform.Parent, worldPosition: false);
            copy.Name = original.Name;
            copy.Tag = original.Tag;
            copy.Layer = original.Layer;
            copy.Transform.LocalPosition = original.Transform.LocalPosition;
            copy.Transform.LocalAngle = original.Transform.LocalAngle;
            copy.Transform.LocalScale = original.Transform.LocalScale;
            if (!original.ActiveSelf) copy.SetActive(false);
            return copy;
        }
        finally
        {
            world.EndBuild();
        }
    }
}
