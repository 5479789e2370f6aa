namespace Aisles.Desktop.Controls;

using System.Runtime.InteropServices;

/// <summary>
/// Hears the left mouse button between frames on an X display. raylib keeps only the button's
/// state at each poll and its bundled GLFW exports no callbacks, so a second connection to the
/// same display asks the X input extension for raw button events, which every client may hear
/// whoever owns the window. Where there is no X (or no XInput 2), it hears nothing and the
/// game sees the button as raylib polls it.
/// </summary>
public sealed class X11ButtonEvents : IDisposable
{
    const int GenericEvent = 35;
    const int RawButtonPress = 15;
    const int RawButtonRelease = 16;
    const int AllMasterDevices = 1;
    const int LeftButton = 1;
    const int MaxEvents = 32;

    readonly IntPtr _display;
    readonly int _opcode;
    readonly bool[] _events = new bool[MaxEvents];
    readonly IntPtr _event = Marshal.AllocHGlobal(192);

    X11ButtonEvents(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A listener on the display the window uses, or null where none can be had.</summary>
    public static X11ButtonEvents? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || !Select(display))
            {
                XCloseDisplay(display);
                return null;
            }
            return new X11ButtonEvents(display, opcode);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    static unsafe bool Select(IntPtr display)
    {
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0) return false;
        var bits = stackalloc byte[4];
        bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
        bits[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Mask = (IntPtr)bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1) != 0) return false;
        XFlush(display);
        return true;
    }

    /// <summary>The left button's presses (true) and releases (false) heard since the last call, in order.</summary>
    public ReadOnlySpan<bool> Drain()
    {
        var n = 0;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent || Marshal.ReadInt32(_event, 32) != _opcode) continue;
            if (XGetEventData(_display, _event) == 0) continue;
            var evtype = Marshal.ReadInt32(_event, 36);
            var data = Marshal.ReadIntPtr(_event, 48);
            // XIRawEvent: the button number sits after the time and the two device ids.
            if (data != IntPtr.Zero && Marshal.ReadInt32(data, 56) == LeftButton && n < MaxEvents && evtype is RawButtonPress or RawButtonRelease)
                _events[n++] = evtype == RawButtonPress;
            XFreeEventData(_display, _event);
        }
        return _events.AsSpan(0, n);
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int Length;
        public IntPtr Mask;
    }

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6")]
    static extern int XPending(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern int XNextEvent(IntPtr display, IntPtr ev);

    [DllImport("libX11.so.6")]
    static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern int XGetEventData(IntPtr display, IntPtr cookie);

    [DllImport("libX11.so.6")]
    static extern void XFreeEventData(IntPtr display, IntPtr cookie);

    [DllImport("libXi.so.6")]
    static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    static extern int XISelectEvents(IntPtr display, IntPtr window, ref EventMask mask, int count);
}
