namespace Aisles.Desktop.Hosts;

using Raylib_cs;

/// <summary>The game's icon, shipped in its data, on the window and in the task bar.</summary>
public static class WindowIcon
{
    public static string File => Path.Combine(AppContext.BaseDirectory, "Data", "aisles.png");

    /// <summary>The icon as the window takes it (RGBA, 8 bits a channel); an image with no data when the file is missing.</summary>
    public static Image Load()
    {
        var image = Raylib.LoadImage(File);
        if (image.Width > 0) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    /// <summary>Sets the icon on the open window; a game without its icon still plays.</summary>
    public static void Set()
    {
        var image = Load();
        if (image.Width == 0) return;
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
