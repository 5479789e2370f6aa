namespace Aisles.Desktop.Rendering;

using System.Runtime.InteropServices;

/// <summary>What draws the window: the GL renderer by name, and whether a GPU is there at all.</summary>
public static partial class GlInfo
{
    const uint GlRenderer = 0x1F01;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);

    /// <summary>The GL renderer's name, or "" where it cannot be asked.</summary>
    public static string Renderer()
    {
        try
        {
            return Marshal.PtrToStringUTF8(GetString(GlRenderer)) ?? "";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    // Names GL drivers give when they draw on the CPU.
    static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "swiftshader", "software rasterizer", "software renderer", "gdi generic", "basic render driver"];

    /// <summary>
    /// Whether the named GL renderer draws on the CPU, where smoothed edges cost three quarters of
    /// the frame; null when the name is unknown.
    /// </summary>
    public static bool? IsSoftware(string renderer)
    {
        if (string.IsNullOrWhiteSpace(renderer)) return null;
        foreach (var name in SoftwareNames)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>
    /// Whether the machine seems to have a GPU the window can draw on, for when the GL renderer
    /// cannot be asked: a kernel graphics device and no request for software drawing.
    /// </summary>
    public static bool HasGraphicsDevice()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } soft && soft != "0") return false;
        return Directory.Exists("/dev/dri") || File.Exists("/dev/nvidia0") || !OperatingSystem.IsLinux();
    }
}
