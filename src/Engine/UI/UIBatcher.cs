/*
 * Keeps quads in the order they were added, so later ones paint over earlier ones. Begin must come
 * first and End last: Add sends the stored run only when its state changes, and End sends what is
 * left.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Collects quads that share a texture, a material and a clip rectangle, and sends each run as one draw call.</summary>
internal sealed class UIBatcher
{
    private QuadVertex[] _vertices = new QuadVertex[1024];
    private int _count;
    private IGraphicsDevice _device = null!;
    private TextureHandle _texture;
    private MaterialState _material;
    private PixelRect? _clip;
    private PixelRect? _deviceClip;

    public void Begin(IGraphicsDevice device)
    {
        _device = device;
        _count = 0;
        _deviceClip = null;
        device.SetClip(null);
    }

    public void Add(TextureHandle texture, in MaterialState material, PixelRect? clip, in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d)
    {
        // The old run goes out before the fields below are overwritten, because Flush draws with
        // the stored texture, material and clip.
        if (_count > 0 && (texture != _texture || clip != _clip || material != _material)) Flush();
        _texture = texture;
        _material = material;
        _clip = clip;
        if (_count + 4 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_count] = a;
        _vertices[_count + 1] = b;
        _vertices[_count + 2] = c;
        _vertices[_count + 3] = d;
        _count += 4;
    }

    public void End()
    {
        Flush();
        if (_deviceClip != null) _device.SetClip(null);
        _deviceClip = null;
    }

    private void Flush()
    {
        if (_count == 0) return;
        // Runs that differ only in texture or material skip the device call, since _deviceClip
        // remembers the clip last set.
        if (_clip != _deviceClip)
        {
            _device.SetClip(_clip);
            _deviceClip = _clip;
        }
        _device.DrawQuads(_texture, _material, _vertices.AsSpan(0, _count));
        _count = 0;
    }
}
