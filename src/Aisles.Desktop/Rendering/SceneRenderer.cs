namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Raylib_cs;
using Color = Aisles.Platform.Rendering.Color;

/// <summary>
/// Draws a world's scene from its main camera: lit shapes in batches, floor shadows, blended
/// shapes, lines, sprites, particles and texts. It only reads the scene. Needs an open window.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f));

    readonly MeshLibrary _meshes = new();
    readonly LitShader _shader;
    readonly MeshPass _pass;
    readonly QuadPass _quads;
    readonly TextPass _texts;
    readonly SpriteOrder _spriteOrder = new();
    RenderTexture2D _scaled;
    readonly IconPainter _icons;
    readonly Font _font;
    Frustum _frustum;
    readonly Camera3D _placeholderCamera = new(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 40f, CameraProjection.Perspective);

    public SceneRenderer()
    {
        Textures = new TextureCache();
        _shader = LitShader.Load();
        _pass = new MeshPass(_meshes, _shader, Textures);
        _quads = new QuadPass(Textures);
        _font = Fonts.LoadBold(FontSize);
        _texts = new TextPass(_font);
        _icons = new IconPainter(new MeshPass(_meshes, _shader, Textures), _shader, Textures);
    }

    /// <summary>The pixel size the bold font is rasterised at.</summary>
    public const int FontSize = 72;

    /// <summary>Textures of the game's handles; the canvas drawer shares it.</summary>
    public TextureCache Textures { get; }

    /// <summary>The bold font, for whoever writes on screen.</summary>
    public Font Font => _font;

    /// <summary>Draw calls of the mesh pass in the last frame.</summary>
    public int DrawCalls => _pass.DrawCalls;

    /// <summary>Vertices of the mesh pass in the last frame.</summary>
    public int Vertices => _pass.Vertices;

    /// <summary>Renderers drawn from merged static meshes in the last frame.</summary>
    public int MergedCopies => _pass.MergedCopies;

    public bool Lit => _shader.Lit;

    /// <summary>The soft shadows under things; off saves a blended pass.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>Light and shade by the way a face turns; off draws every face at one even light.</summary>
    public bool AmbientShading { get; set; } = true;

    public bool Instancing => _shader.Instancing;

    /// <summary>The light's colour as the shader wants it.</summary>
    public static Vector3 LightColor(Color color, float intensity) => new Vector3(color.R, color.G, color.B) * (intensity * 0.6f);

    public static Vector3 AmbientColor(Color ambient) => new Vector3(ambient.R, ambient.G, ambient.B) * 0.62f;

    /// <summary>Work to do before the frame's drawing starts: pictures of models asked for last frame.</summary>
    public void PrepareFrame(World world) => _icons.PaintPending(world);

    /// <summary>
    /// The scene's size against the window's, 0.5 to 1: below 1 the scene is drawn into a smaller
    /// picture stretched over the window, which a software rasteriser pays less for; what is drawn
    /// on the screen after it stays at the window's size.
    /// </summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>Clears the screen and draws the scene; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(World world, int width, int height)
    {
        if (RenderScale >= 1f)
        {
            DrawScene(world, width, height);
            return;
        }
        var w = Math.Max(1, (int)MathF.Round(width * RenderScale));
        var h = Math.Max(1, (int)MathF.Round(height * RenderScale));
        if (_scaled.Id == 0 || _scaled.Texture.Width != w || _scaled.Texture.Height != h)
        {
            if (_scaled.Id != 0) Raylib.UnloadRenderTexture(_scaled);
            _scaled = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_scaled.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_scaled);
        DrawScene(world, w, h);
        Raylib.EndTextureMode();
        // A render texture is stored bottom row first.
        Raylib.DrawTexturePro(_scaled.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    void DrawScene(World world, int width, int height)
    {
        if (!BeginScene(world, width, height, out var camera)) return;
        var set = RenderSet.Of(world);
        var t = camera.Transform;
        var eye = RaylibSpace.Point(t.Position);
        var right = RaylibSpace.Point(t.Right);
        var up = RaylibSpace.Point(t.Up);
        _quads.SetCamera(eye, right, up, _frustum);
        _texts.SetCamera(right, up);

        Rlgl.SetCullFace(0);
        _pass.Stock(world);
        _pass.Begin(eye, _frustum, Focal(camera, height));
        var meshes = set.Meshes;
        _pass.AddAll(meshes);
        _pass.DrawOpaque();

        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        if (Shadows) _quads.DrawBlobs(_pass.Blobs);
        Rlgl.DrawRenderBatchActive();
        _pass.DrawTransparent();
        Rlgl.DisableDepthMask();
        _quads.DrawLines(set.Lines);
        _quads.DrawSprites(_spriteOrder.Sort(set.Sprites, t.Position));
        _quads.DrawParticles(set.Particles);
        _texts.Draw(set.Texts);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }

    /// <summary>Writes down what the mesh pass draws in the next <see cref="DrawMeshes"/> frame.</summary>
    public void RecordNextMeshes(DrawList list) => _pass.Recording = list;

    /// <summary>Only the mesh renderers, walked and batched as in a full frame: what the window bench weighs.</summary>
    public void DrawMeshes(World world, int width, int height)
    {
        if (!BeginScene(world, width, height, out var camera)) return;
        var eye = RaylibSpace.Point(camera.Transform.Position);
        var meshes = RenderSet.Of(world).Meshes;
        Rlgl.SetCullFace(0);
        _pass.Stock(world);
        _pass.Begin(eye, _frustum, Focal(camera, height));
        _pass.AddAll(meshes);
        _pass.DrawOpaque();
        _pass.DrawTransparent();
        _pass.Recording = null;
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }

    /// <summary>Clears to the camera's background and sets up its view and the light; false without a camera.</summary>
    public bool BeginScene(World world, int width, int height, out Camera camera)
    {
        camera = Camera.Main!;
        if (camera == null || camera.IsDestroyed || camera.GameObject.World != world)
        {
            Raylib.ClearBackground(ToRaylib(Color.FromHex("#BFE3F2")));
            return false;
        }
        Raylib.ClearBackground(ToRaylib(camera.Background));
        Begin3D(camera, (float)width / Math.Max(1, height));
        SetLight(RenderSet.Of(world), RaylibSpace.Point(camera.Transform.Position));
        return true;
    }

    /// <summary>How many pixels wide a thing one unit wide one unit in front of the camera is drawn.</summary>
    public static float Focal(Camera camera, int height) => height / (2f * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f));

    internal MeshLibrary Meshes => _meshes;

    internal LitShader Shader => _shader;

    void Begin3D(Camera camera, float aspect)
    {
        var projection = RaylibSpace.Projection(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        var view = RaylibSpace.View(camera.Transform.Position, camera.Transform.Rotation);
        _frustum = new Frustum(view, projection);
        Raylib.BeginMode3D(_placeholderCamera);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view);
    }

    void SetLight(RenderSet set, Vector3 eye)
    {
        var direction = DefaultLightDirection;
        var color = Light.DefaultColor;
        var intensity = 1f;
        var ambient = Light.DefaultAmbient;
        if (set.Lights.Count > 0)
        {
            var light = set.Lights[0];
            direction = light.Transform.Forward;
            color = light.Color;
            intensity = light.Intensity;
            ambient = light.Ambient;
        }
        var lightColor = LightColor(color, intensity);
        var ambientColor = AmbientColor(ambient);
        // Even light: the face's own turn no longer counts, and the whole is about as bright as a lit side.
        if (!AmbientShading) (lightColor, ambientColor) = (Vector3.Zero, ambientColor + lightColor * 0.8f);
        _shader.SetFrame(RaylibSpace.Point(direction), lightColor, ambientColor, eye);
    }

    public static Raylib_cs.Color ToRaylib(Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    public void Dispose()
    {
        _pass.Release();
        if (_scaled.Id != 0) Raylib.UnloadRenderTexture(_scaled);
        _shader.Dispose();
        _meshes.Dispose();
        Textures.Dispose();
        if (_font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(_font);
    }
}
