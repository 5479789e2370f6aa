namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform.Logging;
using Raylib_cs;
using Looks = ShaderSources.Looks;

/// <summary>
/// The scene shader in its variants (one object or many instances, times the looks a material
/// has), each compiled the first time a material needs it, with its uniform locations looked up
/// once. When the driver refuses it, everything is drawn in plain colours with raylib's default
/// shader instead, one object at a time.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    readonly Variant?[] _single = new Variant?[ShaderSources.VariantCount];
    readonly Variant?[] _instanced = new Variant?[ShaderSources.VariantCount];
    Material _plainColours;
    FrameLight _light;
    int _lightVersion;

    LitShader(bool lit, bool instancing)
    {
        Lit = lit;
        Instancing = instancing;
    }

    /// <summary>False when the shader did not compile: plain colours.</summary>
    public bool Lit { get; }

    /// <summary>Whether many copies can go in one draw call.</summary>
    public bool Instancing { get; }

    public static LitShader Load()
    {
        var plain = Variant.Compile(Looks.Plain, false);
        if (plain == null)
        {
            Log.Warning("The scene shader did not compile on this driver; drawing in plain colours");
            var shader = new LitShader(false, false);
            shader._plainColours = Raylib.LoadMaterialDefault();
            shader._plainColours.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
            return shader;
        }
        var instanced = Variant.Compile(Looks.Plain, true);
        if (instanced == null) Log.Warning("Instanced drawing is not available on this driver; drawing objects one by one");
        var lit = new LitShader(true, instanced != null);
        lit._single[0] = plain;
        lit._instanced[0] = instanced;
        return lit;
    }

    /// <summary>The light and the eye, once per frame, in raylib space; each variant takes them when it is next used.</summary>
    public void SetFrame(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition)
    {
        _light = new FrameLight(lightDirection, lightColor, ambient, viewPosition);
        _lightVersion++;
    }

    /// <summary>Gets the material for one draw call ready: the variant for the surface's looks, its uniforms and the texture.</summary>
    public ref Material Prepare(bool instanced, in SurfaceState s, Texture2D texture)
    {
        if (!Lit)
        {
            _plainColours.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            _plainColours.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(
                (byte)(s.Color.X * 255f), (byte)(s.Color.Y * 255f), (byte)(s.Color.Z * 255f), (byte)(s.Color.W * 255f));
            return ref _plainColours;
        }
        var variant = VariantFor(ShaderSources.LooksOf(s), instanced && Instancing);
        if (variant.LightVersion != _lightVersion)
        {
            variant.SetFrame(_light);
            variant.LightVersion = _lightVersion;
        }
        variant.SetSurface(s);
        variant.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        return ref variant.Material;
    }

    // The variant for these looks, compiled now if no material needed it before; the plain one if the driver refuses it.
    Variant VariantFor(Looks looks, bool instanced)
    {
        var variants = instanced ? _instanced : _single;
        if (variants[(int)looks] is { } made) return made;
        var variant = Variant.Compile(looks, instanced);
        if (variant == null)
        {
            Log.Warning($"The scene shader for {looks} did not compile; those materials are drawn plain");
            variant = variants[0]!;
        }
        variants[(int)looks] = variant;
        return variant;
    }

    public void Dispose()
    {
        if (!Lit) return;
        var unloaded = new HashSet<uint>();
        foreach (var variants in new[] { _single, _instanced })
            foreach (var v in variants)
                if (v != null && unloaded.Add(v.Material.Shader.Id)) Raylib.UnloadShader(v.Material.Shader);
    }

    readonly record struct FrameLight(Vector3 Direction, Vector3 Color, Vector3 Ambient, Vector3 View);

    sealed class Variant
    {
        readonly int _color, _tiling, _tile, _arc, _grey, _lightDir, _lightColor, _ambient, _viewPos;
        public Material Material;
        public int LightVersion = -1;

        Variant(Shader shader)
        {
            Material = Raylib.LoadMaterialDefault();
            Material.Shader = shader;
            _color = Raylib.GetShaderLocation(shader, "uColor");
            _tiling = Raylib.GetShaderLocation(shader, "uTiling");
            _tile = Raylib.GetShaderLocation(shader, "uTileColor");
            _arc = Raylib.GetShaderLocation(shader, "uArc");
            _grey = Raylib.GetShaderLocation(shader, "uGrey");
            _lightDir = Raylib.GetShaderLocation(shader, "uLightDir");
            _lightColor = Raylib.GetShaderLocation(shader, "uLightColor");
            _ambient = Raylib.GetShaderLocation(shader, "uAmbient");
            _viewPos = Raylib.GetShaderLocation(shader, "uViewPos");
        }

        public static Variant? Compile(Looks looks, bool instanced)
        {
            var shader = Raylib.LoadShaderFromMemory(ShaderSources.Vertex(looks, instanced), ShaderSources.Fragment(looks));
            if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) return null;
            if (instanced)
            {
                var loc = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
                if (loc < 0)
                {
                    Raylib.UnloadShader(shader);
                    return null;
                }
                shader.Locs[(int)ShaderLocationIndex.MatrixModel] = loc;
            }
            return new Variant(shader);
        }

        public void SetFrame(in FrameLight light)
        {
            var shader = Material.Shader;
            Raylib.SetShaderValue(shader, _lightDir, light.Direction, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _lightColor, light.Color, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _ambient, light.Ambient, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _viewPos, light.View, ShaderUniformDataType.Vec3);
        }

        public void SetSurface(in SurfaceState s)
        {
            var shader = Material.Shader;
            Raylib.SetShaderValue(shader, _color, s.Color, ShaderUniformDataType.Vec4);
            if (_tiling >= 0)
            {
                Raylib.SetShaderValue(shader, _tiling, s.Tiling, ShaderUniformDataType.Float);
                Raylib.SetShaderValue(shader, _tile, s.TileColor, ShaderUniformDataType.Vec4);
            }
            if (_arc >= 0) Raylib.SetShaderValue(shader, _arc, new Vector2(s.ArcStart, s.Arc), ShaderUniformDataType.Vec2);
            if (_grey >= 0) Raylib.SetShaderValue(shader, _grey, s.Grayscale, ShaderUniformDataType.Float);
        }
    }
}
