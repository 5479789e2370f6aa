/*
 * Empties the texture cache's queue of model pictures. For each one PaintPending looks up the
 * prefab, and Render draws it through DrawModel into an off-screen target, reads the pixels back,
 * shrinks them, adds the badge if one is named and uploads the result. DrawModel borrows the mesh
 * pass and shader it is given and changes their frame settings, so it must not run between another
 * user's Begin and Release. The renderer list is scratch space refilled for each model.
 */
namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Raylib_cs;
using Texture = Aisles.Platform.Rendering.Texture;

/// <summary>
/// Makes the picture of a prefab's model: builds it under an inactive root (so none of its
/// components wakes), draws its renderers from the front and a little above on a clear
/// background, and destroys it again.
/// </summary>
public sealed class IconPainter(MeshPass pass, LitShader shader, TextureCache textures)
{
    /// <summary>
    /// In degrees, from top to bottom of the picture. The projection, the camera distance and the
    /// pass's pixel scale are worked out from it and must agree.
    /// </summary>
    const float FieldOfView = 22f;
    const float Elevation = 24f;
    readonly List<MeshRenderer> _renderers = new();
    /// <summary>
    /// Names already warned about, so a missing prefab is logged once however many pictures ask for
    /// it.
    /// </summary>
    readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    /// <summary>Paints every queued model picture; call outside the frame's drawing.</summary>
    public void PaintPending(World world)
    {
        var pending = textures.PendingPictures;
        if (pending.Count == 0) return;
        for (var i = 0; i < pending.Count; i++)
        {
            var texture = pending[i];
            var name = ((ModelPictureSource)texture.Source).PrefabName;
            var prefab = world.Prefabs.Get(name);
            if (prefab == null)
            {
                if (_missing.Add(name)) Log.Warning($"No prefab \"{name}\" to make an icon of");
                // A missing prefab still completes its texture, with a clear picture that can
                // carry a badge.
                textures.CompletePicture(texture, Render(world, null, texture));
                continue;
            }
            textures.CompletePicture(texture, Render(world, prefab, texture));
        }
        textures.ClearPending();
    }

    unsafe Texture2D Render(World world, Prefab? prefab, Texture texture)
    {
        var width = texture.Width > 0 ? texture.Width : 128;
        var height = texture.Height > 0 ? texture.Height : 128;
        // Drawn at twice the size both ways and shrunk below, which smooths the edges.
        var target = Raylib.LoadRenderTexture(width * 2, height * 2);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        if (prefab != null) DrawModel(world, prefab, (float)width / height, height * 2);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // OpenGL keeps a render target bottom row first. Flip before the badge is drawn, or the
        // badge would end upside down at the bottom.
        Raylib.ImageFlipVertical(&image);
        Raylib.ImageResize(&image, width, height);
        // Comes after the shrinking because the badge is measured in final pixels.
        if (texture.Source is ModelPictureSource { Mark: { } mark } source) DrawBadge(&image, mark, source.MarkColor, width, height);
        var result = TextureCache.UploadWithMipmaps(image);
        Raylib.SetTextureFilter(result, TextureFilter.Trilinear);
        return result;
    }

    // The product's mark in the top right corner, over the model.
    static unsafe void DrawBadge(Image* image, string mark, Aisles.Platform.Rendering.Color colour, int width, int height)
    {
        // Three eighths of the shorter side but at least 8: a 128 by 128 picture gets a badge of
        // 48, at x = 78 and y = 2.
        var size = Math.Max(8, Math.Min(width, height) * 3 / 8);
        var pixels = GeneratedPictures.Badge(mark, colour, size);
        // The image only borrows the managed array, which must stay pinned while it is read and
        // must not be freed through raylib.
        fixed (byte* data = pixels)
        {
            var badge = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.ImageDraw(image, badge, new Rectangle(0, 0, size, size), new Rectangle(width - size - 2, 2, size, size), Raylib_cs.Color.White);
        }
    }

    void DrawModel(World world, Prefab prefab, float aspect, int pictureHeight)
    {
        var root = new GameObject("(icon)");
        // Must come before Instantiate, or the components would be built under an active root.
        root.SetActive(false);
        prefab.Instantiate(root.Transform);
        _renderers.Clear();
        // The root is inactive, so without includeInactive the search would pass over the model.
        root.GetComponentsInChildren(_renderers, includeInactive: true);
        var (centre, radius) = Bounds(_renderers);
        var tilt = MathX.Euler(Elevation, 0f, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, tilt);
        // Sine rather than tangent, so the whole sphere, not just its middle section, fits the
        // height of the view. With 22 degrees and the 4% margin this is about 5.45 radii.
        var distance = radius / MathF.Sin(FieldOfView * 0.5f * MathX.Deg2Rad) * 1.04f;
        var eye = centre - forward * distance;
        // Sets up 3D drawing; the matrices from this placeholder camera are replaced just below
        // with ones in the scene's own layout.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, FieldOfView, CameraProjection.Perspective));
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibSpace.Projection(FieldOfView, aspect, distance * 0.05f, distance * 4f));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibSpace.View(eye, tilt));
        var lightDir = RaylibSpace.Point(Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f)));
        shader.SetFrame(lightDir, SceneRenderer.LightColor(Light.DefaultColor, 1f), SceneRenderer.AmbientColor(Light.DefaultAmbient), RaylibSpace.Point(eye));
        // This setting outlasts the call, so it is put back to 1 after drawing.
        Rlgl.SetCullFace(0);
        var eyeRaylib = RaylibSpace.Point(eye);
        // The last argument is how many target pixels one unit covers at distance 1: about 658 for
        // a target 256 high.
        pass.Begin(eyeRaylib, Frustum.Everything, pictureHeight / (2f * MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad)));
        for (var i = 0; i < _renderers.Count; i++)
            if (_renderers[i].Enabled) pass.Add(_renderers[i]);
        // Opaque surfaces go first so that the transparent ones blend over them.
        pass.DrawOpaque();
        pass.DrawTransparent();
        pass.Release();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        world.Lifecycle.DestroyNow(root);
        _renderers.Clear();
    }

    /// <summary>
    /// Takes each renderer as a unit cube about its origin, puts the eight corners through its
    /// transform and returns a sphere round the box that holds them. The radius is at least 0.05,
    /// so the camera distance never becomes 0.
    /// </summary>
    static (Vector3 centre, float radius) Bounds(List<MeshRenderer> renderers)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < renderers.Count; i++)
        {
            var m = renderers[i].Transform.LocalToWorld;
            for (var c = 0; c < 8; c++)
            {
                // The three bits of c choose the corner: c = 5 gives (0.5, -0.5, 0.5).
                var corner = new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        // With no renderers min and max still hold their extreme starting values, so a fixed
        // sphere is returned instead.
        if (renderers.Count == 0) return (Vector3.Zero, 0.5f);
        var centre = (min + max) * 0.5f;
        // Sphere of the box, a little tighter since the shapes are round within their boxes.
        return (centre, MathF.Max(0.05f, (max - min).Length() * 0.5f * 0.86f));
    }
}
