namespace Engine.Physics;

/// <summary>A set of layers (bit n for layer n) that a query looks at.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    /// <summary>Creates a mask from its bits.</summary>
    public LayerMask(int value) => Value = value;

    /// <summary>The bits: bit n set means layer n is included.</summary>
    public int Value { get; }

    /// <summary>No layer.</summary>
    public static LayerMask None => new(0);

    /// <summary>Every layer.</summary>
    public static LayerMask All => new(~0);

    /// <summary>Whether a layer (0 to 31) is included; layers outside that range never are.</summary>
    public bool Contains(int layer) => (uint)layer < 32 && (Value & (1 << layer)) != 0;

    /// <summary>The mask of the named layers (see <see cref="PhysicsLayers"/>); an unknown name throws.</summary>
    public static LayerMask GetMask(params string[] layerNames)
    {
        int bits = 0;
        foreach (var name in layerNames)
        {
            int layer = PhysicsLayers.IndexOf(name);
            if (layer < 0) throw new ArgumentException($"There is no layer named '{name}'.", nameof(layerNames));
            bits |= 1 << layer;
        }
        return new LayerMask(bits);
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public static int NameToLayer(string layerName) => PhysicsLayers.IndexOf(layerName);

    /// <summary>The name of a layer, or an empty text for an unnamed one.</summary>
    public static string LayerToName(int layer) => PhysicsLayers.NameOf(layer);

    /// <summary>The mask of one layer.</summary>
    public static LayerMask FromLayer(int layer)
    {
        if ((uint)layer >= 32) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
        return new LayerMask(1 << layer);
    }

    /// <summary>The bits of a mask.</summary>
    public static implicit operator int(LayerMask mask) => mask.Value;

    /// <summary>A mask from bits.</summary>
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Both sets of layers.</summary>
    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);

    /// <inheritdoc />
    public bool Equals(LayerMask other) => Value == other.Value;
    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is LayerMask other && Equals(other);
    /// <inheritdoc />
    public override int GetHashCode() => Value;
    /// <summary>Same bits.</summary>
    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;
    /// <summary>Different bits.</summary>
    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;
    /// <inheritdoc />
    public override string ToString() => $"LayerMask(0x{Value:X8})";
}
