/*
 * Holds both shader stages as source text, joined by fragTexCoord, fragFloor and fragShade, whose
 * names and types must agree in the two strings. The vertex stage works out light angle, rim and
 * floor position; the fragment stage builds a base colour from tiles, texture, ring and grayscale
 * in that order, then lights it.
 */
namespace Aisles.Desktop.Rendering;

/// <summary>
/// GLSL of the lit scene shader: a soft toon ramp under one warm light and a cool fill. The
/// light's angle is worked out per vertex and only banded per pixel, since pixels are what a
/// software rasteriser spends its time on.
/// </summary>
public static class ShaderSources
{
    /// <summary>
    /// With INSTANCED defined, mvp is applied to a world position and so must hold no model matrix;
    /// without it, mvp takes the raw vertex and must include one. Dividing by squared axis length
    /// undoes scale: an axis scaled by 2 gives 2 / 4 = 0.5, the inverse scale a normal needs.
    /// uLightDir is not normalised here, so it must arrive with unit length. Negating world.z
    /// returns fragFloor to the game's Z direction.
    /// </summary>
    public const string Vertex = """
        #version 330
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
        out vec2 fragFloor;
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
            fragFloor = vec2(world.x, -world.z);
            fragTexCoord = vertexTexCoord;
        }
        """;

    /// <summary>
    /// Tiles follow the floor position, not the mesh's coordinates: at 0.5 tiles per unit, floor
    /// point (3, 1) falls in cell (1, 0), whose odd sum picks uTileColor. A texture replaces the
    /// checks and repeats per tile. The ring's undrawn part keeps 28% of its alpha. Light climbs in
    /// two soft steps: an angle value of 0.2 passes only the first, so ramp is 0.45 and the light
    /// factor 0.3 + 0.7 * 0.45 = 0.615. The closing max keeps dark sides from going black.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec2 fragFloor;
        in vec2 fragShade;
        uniform sampler2D texture0;
        uniform vec4 uColor;
        uniform vec4 uParams;   // grayscale, tiles per unit, textured, ring
        uniform vec4 uTileColor;
        uniform vec2 uArc;      // start, fraction drawn
        uniform vec3 uLightColor;
        uniform vec3 uAmbient;
        out vec4 finalColor;
        const float TAU = 6.2831853;
        void main()
        {
            vec4 base = uColor;
            vec2 uv = fragTexCoord;
            if (uParams.y > 0.0)
            {
                vec2 t = fragFloor * uParams.y;
                uv = fract(t);
                if (uParams.z < 0.5)
                {
                    vec2 cell = floor(t);
                    vec2 edge = min(uv, 1.0 - uv);
                    float grout = 1.0 - smoothstep(0.0, 0.035, min(edge.x, edge.y));
                    base = mix(base, uTileColor, mod(cell.x + cell.y, 2.0));
                    base.rgb *= 1.0 - 0.05 * grout;
                }
            }
            if (uParams.z > 0.5) base *= texture(texture0, uv);
            if (uParams.w > 0.5)
            {
                vec2 p = vec2(fragTexCoord.x - 0.5, 0.5 - fragTexCoord.y) * 2.0;
                float r = length(p);
                float aa = fwidth(r) * 1.5;
                float inRing = smoothstep(0.72 - aa, 0.72 + aa, r) * (1.0 - smoothstep(1.0 - aa * 2.0, 1.0, r));
                float turn = fract(atan(p.x, p.y) / TAU - uArc.x + 1.0);
                float drawn = uArc.y >= 0.9999 ? 1.0 : step(turn, uArc.y);
                base.a *= inRing * mix(0.28, 1.0, drawn);
                base.rgb = mix(base.rgb * 0.85 + 0.15, base.rgb, drawn);
            }
            if (uParams.x > 0.0) base.rgb = mix(base.rgb, vec3(dot(base.rgb, vec3(0.299, 0.587, 0.114))), min(uParams.x, 1.0));
            float ndl = fragShade.x;
            float ramp = 0.45 * smoothstep(-0.1, 0.05, ndl) + 0.55 * smoothstep(0.35, 0.5, ndl);
            vec3 rgb = base.rgb * (uAmbient + uLightColor * (0.3 + 0.7 * ramp)) + fragShade.y * 0.07;
            finalColor = vec4(max(rgb, base.rgb * 0.3 + 0.04), base.a);
        }
        """;
}
