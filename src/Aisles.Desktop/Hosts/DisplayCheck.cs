namespace Aisles.Desktop.Hosts;

using System.Runtime.InteropServices;

/// <summary>
/// Asks the X server before the window opens, since GLFW crashes the process on a display it
/// cannot reach rather than failing.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a window can be opened; otherwise why not.</summary>
    public static string? Problem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display to open a window on (DISPLAY is not set)"
                : null;
        }
        try
        {
            var handle = XOpenDisplay(null);
            if (handle == IntPtr.Zero) return $"cannot reach the display {display}";
            XCloseDisplay(handle);
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X libraries are not installed (libX11.so.6)";
        }
    }

    /// <summary>
    /// Null when a window of the size fits on the X screen (or there is no X screen to ask);
    /// otherwise why not. A window the screen cannot hold ends in an X error that kills the process.
    /// </summary>
    public static string? SizeProblem(int width, int height)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var handle = XOpenDisplay(null);
            if (handle == IntPtr.Zero) return null;
            try
            {
                var screen = XDefaultScreen(handle);
                var (w, h) = (XDisplayWidth(handle, screen), XDisplayHeight(handle, screen));
                return width <= w && height <= h ? null : $"--size {width}x{height} is larger than the display, {w}x{h}";
            }
            finally
            {
                XCloseDisplay(handle);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
