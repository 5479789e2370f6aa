namespace Aisles.Tests.Desktop;

using System.Numerics;
using Aisles.Desktop.Rendering;
using Aisles.Platform.Rendering;
using Aisles.Tests.Support;
using Raylib_cs;

/// <summary>A hidden window with a mesh pass, drawing a test world from a camera at the origin looking along +z.</summary>
internal sealed class HiddenMeshWindow : IDisposable
{
    readonly MeshLibrary _meshes;
    readonly LitShader _shader;
    readonly TextureCache _textures;
    readonly Frustum _frustum;

    public HiddenMeshWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "mesh pass");
        _meshes = new MeshLibrary();
        _shader = LitShader.Load();
        _textures = new TextureCache();
        Pass = new MeshPass(_meshes, _shader, _textures);
        var view = RaylibSpace.View(Vector3.Zero, Quaternion.Identity);
        var projection = RaylibSpace.Projection(60f, 1f, 0.1f, 100f);
        _frustum = new Frustum(view, projection);
    }

    public MeshPass Pass { get; }

    // Levels of detail as a window 720 pixels high with a 40-degree view would pick them.
    const float Focal = 360f / 0.36397f;

    public MeshLibrary Meshes => _meshes;

    /// <summary>Draws frames; <paramref name="step"/>, when given, runs before each with the frame's number.</summary>
    public void Frames(TestWorld t, int count, Action<int>? step = null)
    {
        var meshes = RenderSet.Of(t.World).Meshes;
        for (var f = 0; f < count; f++)
        {
            step?.Invoke(f);
            Raylib.BeginDrawing();
            Pass.Begin(Vector3.Zero, _frustum, Focal);
            Pass.AddAll(meshes);
            Pass.DrawOpaque();
            Pass.DrawTransparent();
            Raylib.EndDrawing();
        }
    }

    public void Dispose()
    {
        Pass.Release();
        _shader.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        Raylib.CloseWindow();
    }
}
