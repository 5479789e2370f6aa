namespace Aisles.Desktop.Rendering;

/// <summary>GLSL of the lit scene shader: a soft toon ramp under one warm light and a cool fill.</summary>
public static class ShaderSources
{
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
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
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
            mat4 model = matModel;
            vec3 normal = mat3(matNormal) * vertexNormal;
            vec4 world = model * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            fragPosition = world.xyz;
            fragNormal = normal;
            fragTexCoord = vertexTexCoord;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 uColor;
        uniform vec4 uParams;   // grayscale, tiles per unit, textured, ring
        uniform vec4 uTileColor;
        uniform vec2 uArc;      // start, fraction drawn
        uniform vec3 uLightDir; // the way the light travels
        uniform vec3 uLightColor;
        uniform vec3 uAmbient;
        uniform vec3 uViewPos;
        out vec4 finalColor;
        const float TAU = 6.2831853;
        void main()
        {
            vec4 base = uColor;
            vec2 uv = fragTexCoord;
            if (uParams.y > 0.0)
            {
                vec2 t = vec2(fragPosition.x, -fragPosition.z) * uParams.y;
                uv = fract(t);
                if (uParams.z < 0.5)
                {
                    vec2 cell = floor(t);
                    float odd = mod(cell.x + cell.y, 2.0);
                    vec2 edge = min(uv, 1.0 - uv);
                    float grout = 1.0 - smoothstep(0.0, 0.035, min(edge.x, edge.y));
                    base = mix(base, uTileColor, odd);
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
            float g = dot(base.rgb, vec3(0.299, 0.587, 0.114));
            base.rgb = mix(base.rgb, vec3(g), clamp(uParams.x, 0.0, 1.0));
            vec3 n = normalize(fragNormal);
            float ndl = dot(n, -uLightDir);
            float ramp = 0.45 * smoothstep(-0.1, 0.05, ndl) + 0.55 * smoothstep(0.35, 0.5, ndl);
            vec3 light = uAmbient + uLightColor * (0.3 + 0.7 * ramp);
            vec3 view = normalize(uViewPos - fragPosition);
            float edge = 1.0 - clamp(dot(n, view), 0.0, 1.0);
            float rim = edge * edge * edge * 0.07;
            vec3 rgb = base.rgb * light + rim;
            finalColor = vec4(max(rgb, base.rgb * 0.3 + 0.04), base.a);
        }
        """;
}
