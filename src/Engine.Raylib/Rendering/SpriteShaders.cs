/*
 * Holds the shader text that RaylibGraphicsDevice compiles, pairing Vertex with one fragment stage
 * per material; uniform names here must match the strings its constructor passes. Dissolve
 * discards a pixel whose noise is below dissolveAmount and fades the edge colour out over
 * edgeWidth: with 0.3 and 0.1, noise 0.25 is cut, 0.3 is full edge, 0.35 half and 0.4 none.
 * ColorSwap samples texel centres, so four colours are read at u 0.125, 0.375, 0.625 and 0.875,
 * with v 0.25 for the source row and 0.75 for its replacement. The first match wins, and the
 * strict comparison means a tolerance of 0 matches nothing.
 */
namespace Engine.Raylib.Rendering;

/// <summary>GLSL 330 sources of the quad materials. Every program shares one vertex stage.</summary>
internal static class SpriteShaders
{
    /// <summary>
    /// Raylib finds vertexPosition, vertexTexCoord, vertexColor and mvp by these names, so renaming
    /// one would cut it off from the batch's data. The two outputs must likewise keep the names and
    /// types of the fragment stages' inputs, or the programs fail to link. Colour and texture
    /// coordinate pass through unchanged and are interpolated across the quad, while mvp takes the
    /// batch's positions to clip space.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Texture times vertex colour, then blended toward a colour by an amount; alpha is kept.</summary>
    public const string Tint = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 tintColor;
        uniform float tintAmount;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(mix(c.rgb, tintColor.rgb, clamp(tintAmount, 0.0, 1.0)), c.a);
        }
        """;

    /// <summary>Value noise over the texture coordinates cuts pixels away; a border of the edge colour follows the cut.</summary>
    public const string Dissolve = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float dissolveAmount;
        uniform vec4 edgeColor;
        uniform float edgeWidth;
        uniform float noiseScale;
        out vec4 finalColor;

        float hash(vec2 p)
        {
            p = fract(p * vec2(123.34, 456.21));
            p += dot(p, p + 45.32);
            return fract(p.x * p.y);
        }

        float valueNoise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            float a = hash(i);
            float b = hash(i + vec2(1.0, 0.0));
            float c = hash(i + vec2(0.0, 1.0));
            float d = hash(i + vec2(1.0, 1.0));
            return mix(mix(a, b, u.x), mix(c, d, u.x), u.y);
        }

        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            vec2 p = fragTexCoord * max(noiseScale, 0.001);
            float n = valueNoise(p) * 0.65 + valueNoise(p * 2.7 + 17.0) * 0.35;
            if (n < dissolveAmount) discard;
            float edge = dissolveAmount > 0.0 ? 1.0 - smoothstep(0.0, max(edgeWidth, 0.0001), n - dissolveAmount) : 0.0;
            finalColor = vec4(mix(c.rgb, edgeColor.rgb, edge * edgeColor.a), c.a);
        }
        """;

    /// <summary>Colours found on the palette's top row are replaced by the colour below them, before the vertex colour.</summary>
    public const string ColorSwap = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D palette;
        uniform int paletteSize;
        uniform float tolerance;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            for (int i = 0; i < 32; i++)
            {
                if (i >= paletteSize) break;
                float u = (float(i) + 0.5) / float(paletteSize);
                vec3 source = texture(palette, vec2(u, 0.25)).rgb;
                if (all(lessThan(abs(source - c.rgb), vec3(tolerance))))
                {
                    c.rgb = texture(palette, vec2(u, 0.75)).rgb;
                    break;
                }
            }
            finalColor = c * fragColor;
        }
        """;
}
