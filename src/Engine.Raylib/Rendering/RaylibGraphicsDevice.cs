/*
 * Turns the engine's quad lists into Rlgl vertices and owns the GPU textures and shader programs
 * they are drawn with. DrawQuads compares the incoming material with the one last applied and
 * calls Apply only when they differ; Apply draws the queued batch, switches program and sets its
 * uniforms. Texture handles carry the OpenGL texture id, which is also the key in _textures. The
 * device needs an open window from construction through Dispose, so WindowHost disposes it before
 * closing the window.
 */
using System.Numerics;
using Engine.Art;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The window's graphics device: quads go straight into Raylib's vertex batch through Rlgl, each material is a GLSL 330
/// program whose values are set when the material changes, and the clip is Raylib's scissor mode.
/// </summary>
public sealed unsafe class RaylibGraphicsDevice : IGraphicsDevice, IDisposable
{
    // Quads added per Rlgl.Begin/End; well under Raylib's batch so a chunk never splits across a flush.
    private const int ChunkQuads = 1024;

    private readonly Dictionary<int, Texture2D> _textures = new();
    private readonly ShaderProgram _tint, _dissolve, _swap;
    private MaterialState _current;
    private bool _hasCurrent;
    /// <summary>
    /// Null stands for Raylib's own program. It is tracked apart from _current because two
    /// different materials can share a program, and then only uniforms change.
    /// </summary>
    private ShaderProgram? _active;
    private bool _disposed;

    /// <summary>Compiles the material programs. The window must be open.</summary>
    public RaylibGraphicsDevice()
    {
        Rlgl.DisableBackfaceCulling();
        // The order of the uniform names fixes the indices Apply passes to the setters: here 0 is
        // tintColor and 1 is tintAmount.
        _tint = new ShaderProgram("tint", SpriteShaders.Tint, "tintColor", "tintAmount");
        _dissolve = new ShaderProgram("dissolve", SpriteShaders.Dissolve, "dissolveAmount", "edgeColor", "edgeWidth", "noiseScale");
        _swap = new ShaderProgram("colour swap", SpriteShaders.ColorSwap, "palette", "paletteSize", "tolerance");
    }

    /// <inheritdoc />
    public int Width => Rl.GetScreenWidth();

    /// <inheritdoc />
    public int Height => Rl.GetScreenHeight();

    /// <summary>Textures alive on the device.</summary>
    public int TextureCount => _textures.Count;

    /// <inheritdoc />
    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, Engine.Rendering.TextureFilter filter)
    {
        RgbaLayout.CheckTexture(width, height, rgba);
        Texture2D texture;
        // The image only borrows the pinned span during the upload, so it must not go to
        // UnloadImage, which would free memory Raylib did not allocate.
        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Rl.LoadTextureFromImage(image);
        }
        if (texture.Id == 0) throw new InvalidOperationException($"The GPU refused a {width}x{height} texture.");
        Rl.SetTextureFilter(texture, filter == Engine.Rendering.TextureFilter.Bilinear ? Raylib_cs.TextureFilter.Bilinear : Raylib_cs.TextureFilter.Point);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[(int)texture.Id] = texture;
        return new TextureHandle((int)texture.Id);
    }

    /// <inheritdoc />
    public void UpdateTexture(TextureHandle texture, ReadOnlySpan<byte> rgba)
    {
        if (!_textures.TryGetValue(texture.Id, out var t)) throw new ArgumentException("Unknown texture " + texture.Id + ".", nameof(texture));
        RgbaLayout.CheckTexture(t.Width, t.Height, rgba);
        // Queued quads sample the texture when the batch is drawn; without this they would show
        // the new pixels.
        Rlgl.DrawRenderBatchActive();
        fixed (byte* data = rgba) Rl.UpdateTexture(t, data);
    }

    /// <inheritdoc />
    public void DestroyTexture(TextureHandle texture)
    {
        if (!_textures.Remove(texture.Id, out var t)) return;
        // Quads still in the batch refer to this texture id, so they are drawn before it is
        // deleted.
        Rlgl.DrawRenderBatchActive();
        Rl.UnloadTexture(t);
    }

    /// <inheritdoc />
    public void DrawQuads(TextureHandle texture, in MaterialState material, ReadOnlySpan<QuadVertex> vertices)
    {
        if (vertices.Length % 4 != 0) throw new ArgumentException("Quads need four vertices each.", nameof(vertices));
        if (vertices.Length == 0) return;
        // An invalid or unknown handle falls back to Raylib's one-pixel white texture, so the
        // quads show their vertex colour.
        uint textureId = texture.IsValid && _textures.ContainsKey(texture.Id) ? (uint)texture.Id : Rlgl.GetTextureIdDefault();
        if (!_hasCurrent || !material.Equals(_current)) Apply(material);

        int quads = vertices.Length / 4;
        for (int start = 0; start < quads; start += ChunkQuads)
        {
            int count = Math.Min(ChunkQuads, quads - start);
            // A true result means the batch was full and has just been drawn. Drawing it clears
            // the extra texture slots, so the palette is bound again before more colour-swap quads
            // are added.
            if (Rlgl.CheckRenderBatchLimit(count * 4) && material.Kind == MaterialKind.ColorSwap) SetPalette(material);
            Rlgl.SetTexture(textureId);
            Rlgl.Begin((int)DrawMode.Quads);
            var chunk = vertices.Slice(start * 4, count * 4);
            for (int q = 0; q < chunk.Length; q += 4)
            {
                // Raylib winds quads top-left, bottom-left, bottom-right, top-right.
                Put(chunk[q]);
                // Vertices arrive top-left, top-right, bottom-right, bottom-left, so taking them
                // as 0, 3, 2, 1 gives Raylib's order.
                Put(chunk[q + 3]);
                Put(chunk[q + 2]);
                Put(chunk[q + 1]);
            }
            Rlgl.End();
        }
    }

    /// <inheritdoc />
    public void SetClip(PixelRect? clip)
    {
        // Raylib draws the queued batch when scissor mode begins or ends, so earlier quads keep
        // the clip they were queued under. A negative size becomes 0, which clips everything away.
        if (clip is { } r) Rl.BeginScissorMode(r.X, r.Y, Math.Max(0, r.Width), Math.Max(0, r.Height));
        else Rl.EndScissorMode();
    }

    /// <summary>Draws what is queued and returns to Raylib's own program (called before the frame is shown).</summary>
    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        if (_active != null) Rl.EndShaderMode();
        _active = null;
        // Raylib's own program is active again, so even an equal material must go through Apply in
        // the next frame.
        _hasCurrent = false;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var t in _textures.Values) Rl.UnloadTexture(t);
        _textures.Clear();
        _tint.Dispose();
        _dissolve.Dispose();
        _swap.Dispose();
    }

    private static void Put(in QuadVertex v)
    {
        // Vertex2f stores a vertex with the colour and texture coordinate set last, so it has to
        // come after both.
        Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private void Apply(in MaterialState material)
    {
        // Values of queued quads are read when the batch is drawn, so draw them before changing any.
        Rlgl.DrawRenderBatchActive();
        // Null selects Raylib's own program: a colour swap whose palette is not a live texture is
        // drawn as a plain sprite.
        var program = material.Kind switch
        {
            MaterialKind.Tint => _tint,
            MaterialKind.Dissolve => _dissolve,
            MaterialKind.ColorSwap when material.Palette.IsValid && _textures.ContainsKey(material.Palette.Id) => _swap,
            _ => null,
        };
        if (program is { IsValid: false }) program = null;
        if (!ReferenceEquals(program, _active))
        {
            if (program == null) Rl.EndShaderMode();
            else Rl.BeginShaderMode(program.Shader);
            _active = program;
        }
        if (program == _tint)
        {
            program.SetColor(0, material.TintColor);
            program.SetFloat(1, material.TintAmount);
        }
        else if (program == _dissolve)
        {
            program.SetFloat(0, material.DissolveAmount);
            program.SetColor(1, material.EdgeColor);
            program.SetFloat(2, material.EdgeWidth);
            program.SetFloat(3, material.NoiseScale);
        }
        else if (program == _swap)
        {
            SetPalette(material);
            // A size of -3 becomes 0, and the shader's loop then stops at its first step and
            // leaves the colours unchanged.
            program.SetInt(1, Math.Clamp(material.PaletteSize, 0, Palette.MaxColors));
            program.SetFloat(2, material.PaletteTolerance);
        }
        _current = material;
        _hasCurrent = true;
    }

    /// <summary>
    /// The binding lasts only until the batch is drawn, which is why DrawQuads repeats it after a
    /// flush. An unknown palette binds nothing.
    /// </summary>
    private void SetPalette(in MaterialState material)
    {
        if (_textures.TryGetValue(material.Palette.Id, out var palette)) Rl.SetShaderValueTexture(_swap.Shader, _swap.Location(0), palette);
    }

    /// <summary>One compiled material program and the locations of its values.</summary>
    private sealed class ShaderProgram : IDisposable
    {
        private readonly int[] _locations;

        public ShaderProgram(string name, string fragment, params string[] uniforms)
        {
            Shader = Rl.LoadShaderFromMemory(SpriteShaders.Vertex, fragment);
            // When compiling fails Raylib can hand back its default shader, which counts as valid,
            // so the id is compared too.
            IsValid = Rl.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
            if (!IsValid) Log.Error($"The {name} shader did not compile; those materials draw as plain sprites.");
            _locations = new int[uniforms.Length];
            for (int i = 0; i < uniforms.Length; i++) _locations[i] = IsValid ? Rl.GetShaderLocation(Shader, uniforms[i]) : -1;
        }

        public Raylib_cs.Shader Shader { get; }
        public bool IsValid { get; }
        public int Location(int index) => _locations[index];

        public void SetFloat(int index, float value) => Rl.SetShaderValue(Shader, _locations[index], &value, ShaderUniformDataType.Float);

        public void SetInt(int index, int value) => Rl.SetShaderValue(Shader, _locations[index], &value, ShaderUniformDataType.Int);

        public void SetColor(int index, Color32 color)
        {
            var v = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
            Rl.SetShaderValue(Shader, _locations[index], &v, ShaderUniformDataType.Vec4);
        }

        public void Dispose()
        {
            // An invalid program may hold Raylib's default shader, which is not this object's to
            // unload.
            if (IsValid) Rl.UnloadShader(Shader);
        }
    }
}
