using Engine.Art;

namespace Engine.Rendering;

/// <summary>
/// A picture kept on the CPU as a <see cref="PixelBuffer"/> and uploaded to the graphics device the first time it is
/// drawn. Change the pixels and call <see cref="Apply"/> to upload them again.
/// </summary>
public sealed class Texture
{
    private IGraphicsDevice? _device;
    private TextureHandle _handle;
    private bool _dirty;

    /// <summary>Wraps pixels (not copied) as a texture.</summary>
    public Texture(PixelBuffer pixels, TextureFilter filter = TextureFilter.Point, string name = "")
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Width <= 0 || pixels.Height <= 0) throw new ArgumentException("A texture needs at least one pixel.", nameof(pixels));
        Pixels = pixels;
        Filter = filter;
        Name = name;
    }

    /// <summary>A name for logs and diagnostics.</summary>
    public string Name { get; }

    /// <summary>The CPU pixels.</summary>
    public PixelBuffer Pixels { get; }

    /// <summary>Width in pixels.</summary>
    public int Width => Pixels.Width;

    /// <summary>Height in pixels.</summary>
    public int Height => Pixels.Height;

    /// <summary>Sampling filter, fixed at the first upload.</summary>
    public TextureFilter Filter { get; }

    /// <summary>
    /// The handle on <see cref="Graphics.Device"/>, created on first use and again when the device changed
    /// (a new host). Pending <see cref="Apply"/> changes are uploaded here.
    /// </summary>
    public TextureHandle Handle
    {
        get
        {
            var device = Graphics.Device;
            if (!ReferenceEquals(device, _device) || !_handle.IsValid)
            {
                _device = device;
                _handle = device.CreateTexture(Width, Height, Pixels.Bytes, Filter);
                _dirty = false;
            }
            else if (_dirty)
            {
                device.UpdateTexture(_handle, Pixels.Bytes);
                _dirty = false;
            }
            return _handle;
        }
    }

    /// <summary>Marks the pixels changed; they are uploaded before the texture is next drawn.</summary>
    public void Apply() => _dirty = true;

    /// <summary>Frees the device texture (it is created again if the texture is drawn later).</summary>
    public void Release()
    {
        if (_device != null && _handle.IsValid && ReferenceEquals(_device, Graphics.Device)) _device.DestroyTexture(_handle);
        _device = null;
        _handle = default;
    }

    /// <inheritdoc />
    public override string ToString() => $"Texture {Name} {Width}x{Height}";
}
