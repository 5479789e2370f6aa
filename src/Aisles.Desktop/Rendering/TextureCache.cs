namespace Aisles.Desktop.Rendering;

using Aisles.Platform.Logging;
using Aisles.Platform.Rendering;
using Raylib_cs;
using Texture = Aisles.Platform.Rendering.Texture;

/// <summary>
/// Turns the game's texture handles into GPU textures, each once: files are loaded, recipes drawn,
/// and model pictures queued to be rendered before the next frame (until then they are clear).
/// The canvas drawer reads its sprites through here too.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    readonly List<Texture2D> _owned = new();
    readonly List<Texture> _pendingPictures = new();
    // Handles of the same recipe and size, or of the same file, share one entry: a handle seen
    // for the first time (a pooled popup's icon) makes neither a key nor an entry.
    readonly Dictionary<(string Recipe, int Width, int Height), Entry> _recipes = new();
    readonly Dictionary<string, Entry> _files = new(StringComparer.Ordinal);
    readonly Entry _white = new(White, true);
    readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    Texture2D _clear;

    sealed class Entry(Texture2D texture, bool ready)
    {
        public Texture2D Texture = texture;
        public bool Ready = ready;
    }

    public TextureCache()
    {
        var image = Raylib.GenImageColor(1, 1, new Raylib_cs.Color(0, 0, 0, 0));
        _clear = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        _owned.Add(_clear);
    }

    /// <summary>1x1 white, raylib's own.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Model pictures waiting for their first render.</summary>
    public IReadOnlyList<Texture> PendingPictures => _pendingPictures;

    /// <summary>The GPU texture for a handle; a model picture not yet rendered reads as clear.</summary>
    public Texture2D Get(Texture texture)
    {
        if (texture.RendererHandle is Entry entry) return entry.Texture;
        switch (texture.Source)
        {
            case GeneratedSource g:
                entry = RecipeEntry(g.Recipe, texture.Width, texture.Height);
                break;
            case FileSource f:
                if (!_files.TryGetValue(f.Path, out var file)) _files[f.Path] = file = new Entry(LoadFile(f.Path), true);
                entry = file;
                break;
            case ModelPictureSource:
                entry = new Entry(_clear, false);
                _pendingPictures.Add(texture);
                break;
            default:
                entry = _white;
                break;
        }
        texture.RendererHandle = entry;
        return entry.Texture;
    }

    /// <summary>Whether the picture is final (a queued model picture is not yet).</summary>
    public static bool IsReady(Texture texture) => texture.RendererHandle is Entry { Ready: true };

    /// <summary>A recipe picture at a size, shared by everything that asks for the same one.</summary>
    public Texture2D Recipe(string recipe, int width, int height) => RecipeEntry(recipe, width, height).Texture;

    Entry RecipeEntry(string recipe, int width, int height)
    {
        width = width > 0 ? width : 128;
        height = height > 0 ? height : 128;
        if (_recipes.TryGetValue((recipe, width, height), out var existing)) return existing;
        if (!GeneratedPictures.Knows(recipe) && _warned.Add(recipe)) Log.Warning($"No picture recipe \"{recipe}\"; drawing it plain white");
        var pixels = GeneratedPictures.Draw(recipe, width, height);
        var entry = new Entry(Upload(pixels, width, height), true);
        _recipes[(recipe, width, height)] = entry;
        return entry;
    }

    /// <summary>Puts a rendered model picture in place of its placeholder.</summary>
    public void CompletePicture(Texture texture, Texture2D picture)
    {
        _owned.Add(picture);
        texture.RendererHandle = new Entry(picture, true);
    }

    public void ClearPending() => _pendingPictures.Clear();

    Texture2D Upload(byte[] pixels, int width, int height)
    {
        Texture2D tex;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = UploadWithMipmaps(Raylib.ImageCopy(image));
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        _owned.Add(tex);
        return tex;
    }

    /// <summary>
    /// Uploads a picture raylib owns with its smaller sizes made on the CPU, then lets it go. A
    /// software GL driver builds its code for making them the first time it is asked for each
    /// pixel format, tenths of a second of the start for a few kilobytes of pixels.
    /// </summary>
    public static Texture2D UploadWithMipmaps(Image image)
    {
        Raylib.ImageMipmaps(ref image);
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return tex;
    }

    Texture2D LoadFile(string path)
    {
        var full = Path.IsPathRooted(path) ? path : Path.Combine(AppContext.BaseDirectory, path);
        if (!File.Exists(full))
        {
            if (_warned.Add(path)) Log.Warning($"Texture file {path} not found; drawing it plain white");
            return White;
        }
        var tex = UploadWithMipmaps(Raylib.LoadImage(full));
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        _owned.Add(tex);
        return tex;
    }

    public void Dispose()
    {
        for (var i = 0; i < _owned.Count; i++) Raylib.UnloadTexture(_owned[i]);
        _owned.Clear();
        _recipes.Clear();
        _files.Clear();
    }
}
