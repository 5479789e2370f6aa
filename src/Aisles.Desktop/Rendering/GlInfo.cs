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

    /// <summary>
    /// Whether the machine seems to have a GPU the window can draw on: a kernel graphics device
    /// and no request for software drawing. Without one, GL falls back to drawing on the CPU.
    /// </summary>
    public static bool HasGraphicsDevice()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } soft && soft != "0") return false;
        return Directory.Exists("/dev/dri") || File.Exists("/dev/nvidia0") || !OperatingSystem.IsLinux();
    }

}
