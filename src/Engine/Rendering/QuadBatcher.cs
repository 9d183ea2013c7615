namespace Engine.Rendering;

/// <summary>
/// Gathers quads and hands runs of the same texture and material to the device as one submission.
/// A run also ends when the buffer is full. Call <see cref="Flush"/> when done (and before changing the clip).
/// </summary>
public sealed class QuadBatcher
{
    /// <summary>Quads held before a run is submitted regardless.</summary>
    public const int Capacity = 4096;

    private readonly QuadVertex[] _vertices = new QuadVertex[Capacity * 4];
    private int _quads;
    private TextureHandle _texture;
    private MaterialState _material;
    private IGraphicsDevice? _device;

    /// <summary>Submissions made since <see cref="Begin"/>.</summary>
    public int Batches { get; private set; }

    /// <summary>Quads added since <see cref="Begin"/>.</summary>
    public int Quads { get; private set; }

    /// <summary>Starts gathering for a device and zeroes the counters.</summary>
    public void Begin(IGraphicsDevice device)
    {
        _device = device ?? throw new ArgumentNullException(nameof(device));
        _quads = 0;
        Batches = 0;
        Quads = 0;
    }

    /// <summary>Adds one quad: top-left, top-right, bottom-right, bottom-left.</summary>
    public void Add(TextureHandle texture, in MaterialState material, in QuadVertex topLeft, in QuadVertex topRight,
        in QuadVertex bottomRight, in QuadVertex bottomLeft)
    {
        if (_quads > 0 && (_quads == Capacity || texture != _texture || !material.Equals(_material))) Flush();
        if (_quads == 0)
        {
            _texture = texture;
            _material = material;
        }
        int i = _quads * 4;
        _vertices[i] = topLeft;
        _vertices[i + 1] = topRight;
        _vertices[i + 2] = bottomRight;
        _vertices[i + 3] = bottomLeft;
        _quads++;
        Quads++;
    }

    /// <summary>Submits the quads gathered so far.</summary>
    public void Flush()
    {
        if (_quads == 0) return;
        var device = _device ?? throw new InvalidOperationException("Begin the batcher with a device first.");
        device.DrawQuads(_texture, in _material, new ReadOnlySpan<QuadVertex>(_vertices, 0, _quads * 4));
        _quads = 0;
        Batches++;
    }
}
