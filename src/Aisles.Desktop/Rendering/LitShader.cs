/*
 * Owns the scene shader's materials and feeds them their uniforms. Load compiles both forms and
 * settles on one of three modes: lit with instancing, lit one object at a time, or plain colours.
 * After that, SetFrame sets what a whole frame shares, and Prepare must run before each draw call
 * to set the surface and texture. Uniform values stay in a shader until they are set again, so the
 * order is SetFrame first, then a Prepare for each draw.
 */
namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform.Logging;
using Raylib_cs;

/// <summary>
/// The scene shader in its two forms (one object, many instances) with its uniform locations
/// looked up once. When the driver refuses it, everything is drawn in plain colours with
/// raylib's default shader instead, one object at a time.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    readonly Locations _single;
    readonly Locations _instanced;
    Material _singleMaterial;
    Material _instancedMaterial;

    /// <summary>
    /// Starts from raylib's default materials so that their maps are allocated, then swaps in the
    /// shaders. Without instancing both parameters are the same shader.
    /// </summary>
    LitShader(Shader single, Shader instanced, bool lit, bool instancing)
    {
        Lit = lit;
        Instancing = instancing;
        _singleMaterial = Raylib.LoadMaterialDefault();
        _instancedMaterial = Raylib.LoadMaterialDefault();
        _singleMaterial.Shader = single;
        _instancedMaterial.Shader = instanced;
        _single = new Locations(single);
        _instanced = new Locations(instanced);
    }

    /// <summary>False when the shader did not compile: plain colours.</summary>
    public bool Lit { get; }

    /// <summary>Whether many copies can go in one draw call.</summary>
    public bool Instancing { get; }

    public static LitShader Load()
    {
        var single = Raylib.LoadShaderFromMemory(ShaderSources.Vertex, ShaderSources.Fragment);
        var defaultId = Rlgl.GetShaderIdDefault();
        // On failure raylib may hand back its default shader rather than id 0, so both are
        // checked.
        if (single.Id == 0 || single.Id == defaultId)
        {
            Log.Warning("The scene shader did not compile on this driver; drawing in plain colours");
            var fallback = new Shader { Id = defaultId, Locs = Rlgl.GetShaderLocsDefault() };
            return new LitShader(fallback, fallback, false, false);
        }
        // GLSL wants the version line ahead of other code, so it is taken off the source and put
        // back in front of the define. The Replace matches that line exactly; if its text in the
        // source changes, this has to change too.
        var instanced = Raylib.LoadShaderFromMemory("#version 330\n#define INSTANCED\n" + ShaderSources.Vertex.Replace("#version 330\n", ""), ShaderSources.Fragment);
        var instancing = instanced.Id != 0 && instanced.Id != defaultId;
        if (instancing)
        {
            var loc = Raylib.GetShaderLocationAttrib(instanced, "instanceTransform");
            instancing = loc >= 0;
            // raylib's instanced drawing reads the location of the per-copy matrices from the
            // model matrix slot. Locs points to native memory, so the write also holds for copies
            // of the shader struct.
            instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = loc;
        }
        if (!instancing) Log.Warning("Instanced drawing is not available on this driver; drawing objects one by one");
        return new LitShader(single, instancing ? instanced : single, true, instancing);
    }

    /// <summary>The light and the eye, once per frame, in raylib space.</summary>
    public void SetFrame(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition)
    {
        // The default shader has none of these uniforms.
        if (!Lit) return;
        _single.SetFrame(_singleMaterial.Shader, lightDirection, lightColor, ambient, viewPosition);
        if (Instancing) _instanced.SetFrame(_instancedMaterial.Shader, lightDirection, lightColor, ambient, viewPosition);
    }

    /// <summary>Gets the material for one draw call ready: the surface uniforms and the texture.</summary>
    public ref Material Prepare(bool instanced, in SurfaceState s, Texture2D texture)
    {
        // A request for instancing falls back to the single material where it is unavailable. The
        // result refers to the field itself, so the next Prepare for the same form overwrites it:
        // draw before calling again.
        ref var material = ref instanced && Instancing ? ref _instancedMaterial : ref _singleMaterial;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        if (Lit)
        {
            var locs = instanced && Instancing ? _instanced : _single;
            locs.SetSurface(material.Shader, s);
            // The lit shader gets its colour through uColor, so the map's own tint is reset to
            // neutral white.
            material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        }
        else
        {
            // The default shader takes its colour from the map instead. The casts cut off
            // fractions, so 0.5 becomes 127, and they do not clamp: components are expected within
            // 0 to 1.
            material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(
                (byte)(s.Color.X * 255f), (byte)(s.Color.Y * 255f), (byte)(s.Color.Z * 255f), (byte)(s.Color.W * 255f));
        }
        return ref material;
    }

    public void Dispose()
    {
        // In plain colours both materials hold raylib's own default shader, which is not this
        // class's to unload.
        if (!Lit) return;
        Raylib.UnloadShader(_singleMaterial.Shader);
        // Without instancing both materials share one shader, already unloaded above.
        if (Instancing) Raylib.UnloadShader(_instancedMaterial.Shader);
    }

    /// <summary>
    /// Uniform locations belong to one compiled program, so each form needs its own set. A name the
    /// program does not use gives -1, and raylib skips values set there.
    /// </summary>
    sealed class Locations
    {
        readonly int _color, _params, _tile, _arc, _lightDir, _lightColor, _ambient, _viewPos;

        public Locations(Shader shader)
        {
            _color = Raylib.GetShaderLocation(shader, "uColor");
            _params = Raylib.GetShaderLocation(shader, "uParams");
            _tile = Raylib.GetShaderLocation(shader, "uTileColor");
            _arc = Raylib.GetShaderLocation(shader, "uArc");
            _lightDir = Raylib.GetShaderLocation(shader, "uLightDir");
            _lightColor = Raylib.GetShaderLocation(shader, "uLightColor");
            _ambient = Raylib.GetShaderLocation(shader, "uAmbient");
            _viewPos = Raylib.GetShaderLocation(shader, "uViewPos");
        }

        public void SetFrame(Shader shader, Vector3 dir, Vector3 color, Vector3 ambient, Vector3 view)
        {
            Raylib.SetShaderValue(shader, _lightDir, dir, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _lightColor, color, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _ambient, ambient, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _viewPos, view, ShaderUniformDataType.Vec3);
        }

        public void SetSurface(Shader shader, in SurfaceState s)
        {
            Raylib.SetShaderValue(shader, _color, s.Color, ShaderUniformDataType.Vec4);
            // Four settings packed into one vector, the two flags as 1 or 0: no grey, a tiling of
            // 2, a texture and no ring make (0, 2, 1, 0).
            var p = new Vector4(s.Grayscale, s.Tiling, s.TextureId != 0 ? 1f : 0f, s.Ring ? 1f : 0f);
            Raylib.SetShaderValue(shader, _params, p, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(shader, _tile, s.TileColor, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(shader, _arc, new Vector2(s.ArcStart, s.Arc), ShaderUniformDataType.Vec2);
        }
    }
}
