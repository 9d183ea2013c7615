using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A small set of material values (floats, colours, textures) keyed by property id (see <see cref="Shader.PropertyToId"/>).
/// Renderers copy a block in <see cref="Renderer.SetPropertyBlock"/>, so one block can be filled, applied and cleared
/// for many renderers. Setting values does not allocate once the block has held that many properties.
/// </summary>
public sealed class MaterialPropertyBlock
{
    private Entry[] _entries = new Entry[4];
    private int _count;

    private enum ValueKind : byte { Float, Color, Texture }

    private struct Entry
    {
        public int Id;
        public ValueKind Kind;
        public float Float;
        public Color Color;
        public Texture? Texture;
    }

    /// <summary>True when the block holds no value.</summary>
    public bool IsEmpty => _count == 0;

    /// <summary>How many properties the block holds.</summary>
    public int Count => _count;

    /// <summary>Sets a float value.</summary>
    public void SetFloat(int id, float value)
    {
        Slot(id, ValueKind.Float).Float = value;
    }

    /// <summary>Sets a float value by name.</summary>
    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToId(name), value);

    /// <summary>Sets a colour value.</summary>
    public void SetColor(int id, Color value)
    {
        Slot(id, ValueKind.Color).Color = value;
    }

    /// <summary>Sets a colour value by name.</summary>
    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToId(name), value);

    /// <summary>Sets a texture value.</summary>
    public void SetTexture(int id, Texture value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Slot(id, ValueKind.Texture).Texture = value;
    }

    /// <summary>Sets a texture value by name.</summary>
    public void SetTexture(string name, Texture value) => SetTexture(Shader.PropertyToId(name), value);

    /// <summary>True when the block holds a value (of any kind) for the id.</summary>
    public bool HasProperty(int id) => IndexOf(id) >= 0;

    /// <summary>The float value, when one is set for the id.</summary>
    public bool TryGetFloat(int id, out float value)
    {
        bool found = TryFind(id, ValueKind.Float, out Entry entry);
        value = entry.Float;
        return found;
    }

    /// <summary>The colour value, when one is set for the id.</summary>
    public bool TryGetColor(int id, out Color value)
    {
        bool found = TryFind(id, ValueKind.Color, out Entry entry);
        value = entry.Color;
        return found;
    }

    /// <summary>The texture value, when one is set for the id.</summary>
    public bool TryGetTexture(int id, out Texture? value)
    {
        bool found = TryFind(id, ValueKind.Texture, out Entry entry);
        value = entry.Texture;
        return found;
    }

    /// <summary>The float value, or <paramref name="fallback"/> when none is set.</summary>
    public float GetFloat(int id, float fallback = 0f) => TryGetFloat(id, out float v) ? v : fallback;

    /// <summary>The colour value, or <paramref name="fallback"/> when none is set.</summary>
    public Color GetColor(int id, Color fallback = default) => TryGetColor(id, out var v) ? v : fallback;

    /// <summary>The texture value, or null when none is set.</summary>
    public Texture? GetTexture(int id) => TryGetTexture(id, out var v) ? v : null;

    /// <summary>Removes every value.</summary>
    public void Clear()
    {
        Array.Clear(_entries, 0, _count);
        _count = 0;
    }

    /// <summary>Replaces this block's values with a copy of another's.</summary>
    public void CopyFrom(MaterialPropertyBlock other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (ReferenceEquals(other, this)) return;
        if (_entries.Length < other._count) _entries = new Entry[other._entries.Length];
        Array.Clear(_entries, 0, _count);
        Array.Copy(other._entries, _entries, other._count);
        _count = other._count;
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < _count; i++)
            if (_entries[i].Id == id) return i;
        return -1;
    }

    // The entry for the id when it holds a value of that kind; otherwise false and an empty entry (0, clear, null).
    private bool TryFind(int id, ValueKind kind, out Entry entry)
    {
        int i = IndexOf(id);
        bool found = i >= 0 && _entries[i].Kind == kind;
        entry = found ? _entries[i] : default;
        return found;
    }

    // The entry for the id, added when missing, set to hold a value of that kind (the caller stores the value).
    private ref Entry Slot(int id, ValueKind kind)
    {
        int i = IndexOf(id);
        if (i < 0)
        {
            if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
            i = _count++;
            _entries[i].Id = id;
        }
        ref var e = ref _entries[i];
        e.Kind = kind;
        e.Texture = null;
        return ref e;
    }
}
