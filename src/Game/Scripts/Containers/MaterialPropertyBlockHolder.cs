using Engine.Rendering;

namespace Containers;

/// <summary>The one shared block of per-renderer material values. A user fills it, applies it to one renderer and
/// leaves it empty for the next user, so renderer updates allocate nothing.</summary>
public static class MaterialPropertyBlockHolder
{
    private static MaterialPropertyBlock? _block;

    /// <summary>The shared block; the composition root makes it when it is created.</summary>
    /// <exception cref="InvalidOperationException">Read before the composition root made it.</exception>
    public static MaterialPropertyBlock Block
    {
        get => _block ?? throw new InvalidOperationException("The shared material block is read before the composition root made it.");
        set => _block = value;
    }

    /// <summary>Stores the shared block.</summary>
    public static void Initialize(MaterialPropertyBlock block) => _block = block;

    internal static void Reset() => _block = null;
}
