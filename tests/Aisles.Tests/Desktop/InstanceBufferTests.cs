namespace Aisles.Tests.Desktop;

using System.Numerics;
using Aisles.Desktop.Rendering;
using Raylib_cs;

/// <summary>Instanced copies come from one kept buffer a frame: each draw's copies drawn where their matrices say, only what changed written again.</summary>
[Collection(Aisles.Tests.Support.ProcessWideCollection.Name)]
public sealed class InstanceBufferTests
{
    [SkippableFact]
    public void CopiesDrawWhereTheyStandAndAStillSetIsSentOnce()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "instances");
        try
        {
            using var shader = LitShader.Load();
            Skip.IfNot(shader.Instancing, "no instancing on this driver");
            using var meshes = new MeshLibrary();
            var box = meshes.Get(0);
            var buffer = new InstanceBuffer();
            var surface = new SurfaceState(new Vector4(0.9f, 0.9f, 0.9f, 1f), 0f, 0f, Vector4.One, 0f, 0f, false, 0u, false);
            // Seen from above, x to the right: one box left of the middle, one right.
            Matrix4x4 At(float x) => RaylibSpace.Model(Matrix4x4.CreateScale(0.8f) * Matrix4x4.CreateTranslation(x, 0f, 0f));
            // One frame: the copies of two draws laid out one after the other, sent once, then drawn.
            (Color left, Color middle, Color right) Draw(Matrix4x4[] first, Matrix4x4[] second)
            {
                buffer.Begin();
                var a = buffer.Add(first);
                var b = buffer.Add(second);
                buffer.Send();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.BeginMode3D(new Camera3D(new Vector3(0, 5, 0), Vector3.Zero, -Vector3.UnitZ, 60f, CameraProjection.Perspective));
                shader.SetFrame(-Vector3.UnitY, Vector3.One, new Vector3(0.3f), new Vector3(0, 5, 0));
                buffer.Draw(box, ref shader.Prepare(true, surface, TextureCache.White), a, first.Length);
                buffer.Draw(box, ref shader.Prepare(true, surface, TextureCache.White), b, second.Length);
                Raylib.EndMode3D();
                var image = Raylib.LoadImageFromScreen();
                var colours = (Raylib.GetImageColor(image, 12, 32), Raylib.GetImageColor(image, 32, 32), Raylib.GetImageColor(image, 52, 32));
                Raylib.UnloadImage(image);
                Raylib.EndDrawing();
                return colours;
            }
            static bool Lit(Color c) => c.R > 60;

            var first = Draw([At(-2f)], [At(2f)]);
            Assert.Equal(2, buffer.Sent);
            Assert.True(Lit(first.left) && !Lit(first.middle) && Lit(first.right), $"{first}");

            var again = Draw([At(-2f)], [At(2f)]);
            Assert.Equal(0, buffer.Sent);
            Assert.Equal(first, again);

            // The second draw's copy moves to the middle: only it is sent, and both are drawn where they stand.
            var moved = Draw([At(-2f)], [At(0f)]);
            Assert.Equal(1, buffer.Sent);
            Assert.True(Lit(moved.left) && Lit(moved.middle) && !Lit(moved.right), $"{moved}");

            // More copies than the buffer had room for: all sent, the second draw's starting after the first's hundred.
            var many = Enumerable.Range(0, 100).Select(_ => At(-2f)).ToArray();
            var grown = Draw(many, [At(2f)]);
            Assert.Equal(101, buffer.Sent);
            Assert.True(Lit(grown.left) && !Lit(grown.middle) && Lit(grown.right), $"{grown}");
            buffer.Release();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
