namespace Aisles.Desktop.Rendering;

/// <summary>
/// GLSL of the lit scene shader: a soft toon ramp under one warm light and a cool fill. The
/// light's angle is worked out per vertex and only banded per pixel, since pixels are what a
/// software rasteriser spends its time on. Each look a material may have (floor tiles, a
/// picture, a ring, grey) is compiled in only for the materials that have it, so most pixels
/// run the plain lit code alone.
/// </summary>
public static class ShaderSources
{
    /// <summary>The looks a variant is compiled with, one bit each.</summary>
    [Flags]
    public enum Looks
    {
        Plain = 0,
        Tiles = 1,
        Picture = 2,
        Ring = 4,
        Grey = 8,
    }

    /// <summary>Variant numbers run from 0 to one below this.</summary>
    public const int VariantCount = 16;

    public static Looks LooksOf(in SurfaceState s) =>
        (s.Tiling > 0f ? Looks.Tiles : 0) | (s.TextureId != 0 ? Looks.Picture : 0) |
        (s.Ring ? Looks.Ring : 0) | (s.Grayscale > 0f ? Looks.Grey : 0);

    /// <summary>The lines that choose a variant, put right after the version line.</summary>
    public static string Defines(Looks looks, bool instanced)
    {
        var lines = instanced ? "#define INSTANCED\n" : "";
        if ((looks & Looks.Tiles) != 0) lines += "#define TILES\n";
        if ((looks & Looks.Picture) != 0) lines += "#define PICTURE\n";
        if ((looks & Looks.Ring) != 0) lines += "#define RING\n";
        if ((looks & Looks.Grey) != 0) lines += "#define GREY\n";
        return lines;
    }

    public static string Vertex(Looks looks, bool instanced) => "#version 330\n" + Defines(looks, instanced) + VertexBody;

    public static string Fragment(Looks looks) => "#version 330\n" + Defines(looks, false) + FragmentBody;

    const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 uLightDir; // the way the light travels
        uniform vec3 uViewPos;
        out vec2 fragTexCoord;
        #ifdef TILES
        out vec2 fragFloor;
        #endif
        out vec2 fragShade;     // facing the light (-1..1), edge towards the eye (0..1)
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            // Rotation times scale: the inverse transpose is each axis divided by its length squared.
            mat3 axes = mat3(model);
            vec3 normal = axes * (vertexNormal / vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2])));
            vec4 world = model * vec4(vertexPosition, 1.0);
            gl_Position = mvp * world;
        #else
            vec3 normal = mat3(matNormal) * vertexNormal;
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            vec3 n = normalize(normal);
            float edge = 1.0 - clamp(dot(n, normalize(uViewPos - world.xyz)), 0.0, 1.0);
            fragShade = vec2(dot(n, -uLightDir), edge * edge * edge);
        #ifdef TILES
            fragFloor = vec2(world.x, -world.z);
        #endif
            fragTexCoord = vertexTexCoord;
        }
        """;

    const string FragmentBody = """
        in vec2 fragTexCoord;
        #ifdef TILES
        in vec2 fragFloor;
        uniform float uTiling;  // tiles per unit
        uniform vec4 uTileColor;
        #endif
        in vec2 fragShade;
        #ifdef PICTURE
        uniform sampler2D texture0;
        #endif
        #ifdef RING
        uniform vec2 uArc;      // start, fraction drawn
        const float TAU = 6.2831853;
        #endif
        #ifdef GREY
        uniform float uGrey;
        #endif
        uniform vec4 uColor;
        uniform vec3 uLightColor;
        uniform vec3 uAmbient;
        out vec4 finalColor;
        void main()
        {
            vec4 base = uColor;
            vec2 uv = fragTexCoord;
        #ifdef TILES
            vec2 t = fragFloor * uTiling;
            uv = fract(t);
        #ifndef PICTURE
            vec2 cell = floor(t);
            vec2 edge = min(uv, 1.0 - uv);
            float grout = 1.0 - smoothstep(0.0, 0.035, min(edge.x, edge.y));
            base = mix(base, uTileColor, mod(cell.x + cell.y, 2.0));
            base.rgb *= 1.0 - 0.05 * grout;
        #endif
        #endif
        #ifdef PICTURE
            base *= texture(texture0, uv);
        #endif
        #ifdef RING
            vec2 p = vec2(fragTexCoord.x - 0.5, 0.5 - fragTexCoord.y) * 2.0;
            float r = length(p);
            float aa = fwidth(r) * 1.5;
            float inRing = smoothstep(0.72 - aa, 0.72 + aa, r) * (1.0 - smoothstep(1.0 - aa * 2.0, 1.0, r));
            float turn = fract(atan(p.x, p.y) / TAU - uArc.x + 1.0);
            float drawn = uArc.y >= 0.9999 ? 1.0 : step(turn, uArc.y);
            base.a *= inRing * mix(0.28, 1.0, drawn);
            base.rgb = mix(base.rgb * 0.85 + 0.15, base.rgb, drawn);
        #endif
        #ifdef GREY
            base.rgb = mix(base.rgb, vec3(dot(base.rgb, vec3(0.299, 0.587, 0.114))), min(uGrey, 1.0));
        #endif
            float ndl = fragShade.x;
            float ramp = 0.45 * smoothstep(-0.1, 0.05, ndl) + 0.55 * smoothstep(0.35, 0.5, ndl);
            vec3 rgb = base.rgb * (uAmbient + uLightColor * (0.3 + 0.7 * ramp)) + fragShade.y * 0.07;
            finalColor = vec4(max(rgb, base.rgb * 0.3 + 0.04), base.a);
        }
        """;
}
