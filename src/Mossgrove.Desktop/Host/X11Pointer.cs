using System.Runtime.InteropServices;

namespace Mossgrove.Desktop;

/// <summary>
/// Asks the X server itself where the pointer is and whether its first button is held. The window library's own
/// record of the pointer only moves with the events it is sent, and a drag under some window managers (or none)
/// sends none until the button is let go; the server always knows.
/// </summary>
internal static unsafe class X11Pointer
{
    private const uint Button1Mask = 1 << 8;
    private static readonly IntPtr Display = Open();

    public static bool Available => Display != IntPtr.Zero;

    /// <summary>The pointer on the screen, or null without an X display.</summary>
    public static (int X, int Y, bool LeftDown)? Query()
    {
        if (Display == IntPtr.Zero)
            return null;
        var root = XDefaultRootWindow(Display);
        if (XQueryPointer(Display, root, out _, out _, out var rootX, out var rootY, out _, out _, out var mask) == 0)
            return null;
        return (rootX, rootY, (mask & Button1Mask) != 0);
    }

    private static IntPtr Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return IntPtr.Zero;
        try
        {
            return XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            return IntPtr.Zero;
        }
        catch (EntryPointNotFoundException)
        {
            return IntPtr.Zero;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryPointer(IntPtr display, IntPtr window, out IntPtr root, out IntPtr child,
        out int rootX, out int rootY, out int winX, out int winY, out uint mask);
}
