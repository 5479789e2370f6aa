/*
 * Holds the surface values that renderers draw with, as a base colour, a main texture and four
 * separate tables of named properties, one for each value type. The named setters overwrite the
 * table entry and raise Version, while the getters fall back to a neutral value when a name is
 * missing. MeshRenderer calls Clone the first time its own material is asked for, so later edits
 * there leave the shared one alone.
 */
namespace Aisles.Platform.Rendering;

using System.Numerics;

/// <summary>
/// A surface: a colour, an optional texture and named properties that effects animate
/// ("_Arc2", "_Grayscale", "_Tiling", "_Transparency", ...; see <see cref="MaterialProperties"/>).
/// Renderers share a material until one asks for its own instance.
/// </summary>
public sealed class Material
{
    /// <summary>
    /// Ordinal keys are case-sensitive, so "_Arc2" and "_arc2" are two different properties.
    /// </summary>
    readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);

    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    public Texture? MainTexture { get; set; }

    /// <summary>Bumped on every change, so a renderer can cache what it derives.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// A live view, not a snapshot: later SetFloat calls show through it.
    /// </summary>
    public IReadOnlyDictionary<string, float> Floats => _floats;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    /// <summary>
    /// An unset name reads as white, so only HasColor can tell it from a colour set to white.
    /// </summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out var v) ? v : Color.White;

    public bool HasColor(string name) => _colors.ContainsKey(name);

    public void SetColor(string name, Color value)
    {
        _colors[name] = value;
        Version++;
    }

    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public void SetVector(string name, Vector4 value)
    {
        _vectors[name] = value;
        Version++;
    }

    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var v) ? v : null;

    public void SetTexture(string name, Texture value)
    {
        _textures[name] = value;
        Version++;
    }

    public Material Clone()
    {
        // Textures are shared by reference with the clone; only the tables are separate.
        var m = new Material(Name + " (Instance)", Color) { MainTexture = MainTexture };
        // Writing the tables directly bypasses the setters, so the clone's Version starts at 0
        // whatever the source's was.
        foreach (var kv in _floats) m._floats[kv.Key] = kv.Value;
        foreach (var kv in _colors) m._colors[kv.Key] = kv.Value;
        foreach (var kv in _vectors) m._vectors[kv.Key] = kv.Value;
        foreach (var kv in _textures) m._textures[kv.Key] = kv.Value;
        return m;
    }
}
