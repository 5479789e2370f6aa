namespace Aisles.Tests.Desktop;

using System.Numerics;
using Aisles.Desktop.Rendering;
using Raylib_cs;

/// <summary>
/// Each look of the scene shader lives in its own variant, and that variant really draws it: a
/// floor seen from above, plain, tiled, grey and as a ring, compared pixel by pixel.
/// </summary>
[Collection(Aisles.Tests.Support.ProcessWideCollection.Name)]
public sealed class ShaderLooksTests
{
    static readonly Vector4 Red = new(0.9f, 0.2f, 0.1f, 1f);

    static SurfaceState Surface(float grey = 0f, float tiling = 0f, bool ring = false) =>
        new(Red, grey, tiling, new Vector4(0.1f, 0.2f, 0.9f, 1f), 0f, ring ? 1f : 0f, ring, 0u, ring);

    [SkippableFact]
    public void EveryLookDrawsThroughAVariantOfItsOwn()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "looks");
        try
        {
            using var shader = LitShader.Load();
            using var meshes = new MeshLibrary();
            var plane = meshes.Get(1);
            Color Draw(in SurfaceState s, int x, int y, out uint shaderId)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.BeginMode3D(new Camera3D(new Vector3(0, 3, 0), Vector3.Zero, -Vector3.UnitZ, 60f, CameraProjection.Perspective));
                shader.SetFrame(-Vector3.UnitY, Vector3.One, new Vector3(0.3f), new Vector3(0, 3, 0));
                ref var material = ref shader.Prepare(false, s, TextureCache.White);
                shaderId = material.Shader.Id;
                Raylib.DrawMesh(plane, material, Matrix4x4.Transpose(Matrix4x4.CreateScale(20f)));
                Raylib.EndMode3D();
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                var c = Raylib.GetImageColor(image, x, y);
                Raylib.UnloadImage(image);
                Raylib.EndDrawing();
                return c;
            }

            var plain = Draw(Surface(), 32, 32, out var plainId);
            Assert.True(plain.R > 2 * plain.B, $"plain {plain.R},{plain.G},{plain.B}");

            var grey = Draw(Surface(grey: 1f), 32, 32, out var greyId);
            Assert.True(Math.Abs(grey.R - grey.B) < 8 && Math.Abs(grey.R - grey.G) < 8, $"grey {grey.R},{grey.G},{grey.B}");

            // Two tiles of a chequered floor, one either side of a tile's edge, take the two colours.
            var a = Draw(Surface(tiling: 1f), 20, 32, out var tilesId);
            var b = Draw(Surface(tiling: 1f), 44, 32, out _);
            Assert.True((a.B > a.R) != (b.B > b.R), $"tiles {a.R},{a.B} / {b.R},{b.B}");

            // A ring is hollow: its middle shows what is behind.
            var hollow = Draw(Surface(ring: true), 32, 32, out var ringId);
            Assert.True(hollow.R < 20, $"ring middle {hollow.R}");

            Assert.Equal(4, new HashSet<uint> { plainId, greyId, tilesId, ringId }.Count);
            Assert.Equal(plainId, (Draw(Surface(), 32, 32, out var again), again).again);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
