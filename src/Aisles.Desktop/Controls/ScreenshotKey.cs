namespace Aisles.Desktop.Controls;

using Aisles.Game.Ui;
using Raylib_cs;

/// <summary>
/// The screenshot key (F12 unless rebound) writes the frame into the data folder's screenshots/ under a dated name and says so in a
/// toast. raylib also answers F12 with its own numbered file in the working folder; that copy
/// is removed, so only ours is kept.
/// </summary>
public sealed class ScreenshotKey(string dataDir, Func<DateTime> utcNow, Func<bool> pressed)
{
    int _raylibCount;
    bool _pending;

    public string Folder { get; } = Path.Combine(dataDir, "screenshots");

    /// <summary>Before the frame is shown: F12 captures what was drawn.</summary>
    public void BeforePresent()
    {
        if (!pressed()) return;
        _raylibCount++;
        _pending = true;
        Directory.CreateDirectory(Folder);
        var path = NextPath(Folder, utcNow());
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Toast.Show(ok ? "Screenshot saved: screenshots/" + Path.GetFileName(path) : "Could not save the screenshot");
    }

    /// <summary>After the frame is shown: raylib's own copy goes.</summary>
    public void AfterPresent()
    {
        if (!_pending) return;
        _pending = false;
        var raylibs = Path.Combine(Environment.CurrentDirectory, $"screenshot{_raylibCount - 1:000}.png");
        if (File.Exists(raylibs)) File.Delete(raylibs);
    }

    /// <summary>A dated name that does not overwrite one taken in the same second.</summary>
    public static string NextPath(string folder, DateTime utc)
    {
        var stem = "aisles-" + utc.ToString("yyyyMMdd-HHmmss");
        var path = Path.Combine(folder, stem + ".png");
        for (var i = 2; File.Exists(path); i++) path = Path.Combine(folder, $"{stem}-{i}.png");
        return path;
    }
}
