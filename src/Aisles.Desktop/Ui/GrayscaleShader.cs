/*
 * Wraps a fragment shader that blends what is drawn towards grey. Begin loads it on first use,
 * which needs an open raylib window, then switches it on and passes the amount. Call End only
 * after Begin has returned true, and Dispose while the window is still open.
 */
namespace Aisles.Desktop.Ui;

using System.Text;
using Raylib_cs;

/// <summary>Greys textured UI images by an amount; loaded the first time one is greyed.</summary>
internal sealed unsafe class GrayscaleShader : IDisposable
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float amount;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(c.rgb, vec3(grey), amount), c.a);
        }
        """;

    Shader _shader;
    int _amountLocation = -1;
    /// <summary>
    /// Set before loading and not reset, so a failed load isn't retried on each draw, and Begin
    /// returns false after Dispose.
    /// </summary>
    bool _tried;
    bool _loaded;

    /// <summary>Starts greyed drawing; false when the shader is not available.</summary>
    public bool Begin(float amount)
    {
        if (!_tried) Load();
        // The location stays -1 if the shader is invalid or has no such uniform, so this one test
        // covers both.
        if (_amountLocation < 0) return false;
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _amountLocation, &amount, ShaderUniformDataType.Float);
        return true;
    }

    public void End() => Raylib.EndShaderMode();

    void Load()
    {
        _tried = true;
        // raylib reads C strings, so the terminating zero has to be added by hand.
        var source = Encoding.UTF8.GetBytes(Fragment + "\0");
        fixed (byte* fs = source) _shader = Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
        _loaded = Raylib.IsShaderValid(_shader);
        if (!_loaded) return;
        var name = "amount\0"u8;
        fixed (byte* n = name) _amountLocation = Raylib.GetShaderLocation(_shader, (sbyte*)n);
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadShader(_shader);
        _loaded = false;
        _amountLocation = -1;
    }
}
