/*
 * Reflects over a component type once to learn which per-frame hooks it overrides, so
 * GameObject.Attach can store the shared result and ObjectWorld can skip components without them.
 */
using System.Reflection;

namespace Engine.Objects;

/// <summary>Which per-frame hooks a component type overrides; looked up once per type.</summary>
internal sealed class ComponentHooks
{
    private static readonly Dictionary<Type, ComponentHooks> Cache = new();

    public bool HasUpdate;
    public bool HasLateUpdate;
    public bool HasFocus;

    public static ComponentHooks For(Type type)
    {
        if (Cache.TryGetValue(type, out var hooks)) return hooks;
        hooks = new ComponentHooks
        {
            HasUpdate = Overrides(type, nameof(Component.Update)),
            HasLateUpdate = Overrides(type, nameof(Component.LateUpdate)),
            HasFocus = Overrides(type, nameof(Component.OnApplicationFocus)),
        };
        Cache[type] = hooks;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        // NonPublic is needed because the hooks are protected internal; exact parameter types keep
        // an overload such as Update(int) from matching.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null,
            name == nameof(Component.OnApplicationFocus) ? new[] { typeof(bool) } : Type.EmptyTypes, null);
        // An override inherited from an intermediate base class counts too, as its declaring type
        // is not Component.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
