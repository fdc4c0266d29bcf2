using System.Runtime.InteropServices;

namespace Mossgrove.Desktop;

/// <summary>
/// Asks the window system what the framework does not say: whether the window is minimised, and whether there
/// is a display at all. Without the
/// library (never expected) every answer is "not minimised".
/// </summary>
internal static unsafe class SdlWindowState
{
    private const uint Minimized = 0x40;
    private static readonly IntPtr Library = Load();
    private static readonly delegate* unmanaged<IntPtr, uint> GetFlags = (delegate* unmanaged<IntPtr, uint>)Export("SDL_GetWindowFlags");
    private static readonly delegate* unmanaged<IntPtr> GetVideoDriver = (delegate* unmanaged<IntPtr>)Export("SDL_GetCurrentVideoDriver");

    private static readonly delegate* unmanaged<int*, int*, uint> GetGlobalMouse =
        (delegate* unmanaged<int*, int*, uint>)Export("SDL_GetGlobalMouseState");

    private static readonly delegate* unmanaged<IntPtr, int*, int*, void> GetWindowPosition =
        (delegate* unmanaged<IntPtr, int*, int*, void>)Export("SDL_GetWindowPosition");

    /// <summary>
    /// The pointer in window coordinates and whether its left button is held, read from the system each time: the
    /// framework's own mouse state stops following a held button when the window has no focus of its own.
    /// Null when the library cannot tell.
    /// </summary>
    public static (int X, int Y, bool LeftDown)? Mouse(IntPtr window)
    {
        if (GetGlobalMouse == null || GetWindowPosition == null || window == IntPtr.Zero)
            return null;
        int x, y, wx, wy;
        bool down;
        if (X11Pointer.Query() is { } server)
        {
            (x, y, down) = server;
        }
        else
        {
            var buttons = GetGlobalMouse(&x, &y);
            down = (buttons & 1) != 0;
        }
        GetWindowPosition(window, &wx, &wy);
        return (x - wx, y - wy, down);
    }

    public static bool IsMinimised(IntPtr window) => GetFlags != null && window != IntPtr.Zero && (GetFlags(window) & Minimized) != 0;

    /// <summary>
    /// True when the window system fell back to drawing into memory because no display could be reached. Asking for
    /// such a driver by name (SDL_VIDEODRIVER) is allowed: then it is what was wanted.
    /// </summary>
    public static bool IsDisplayless
    {
        get
        {
            if (GetVideoDriver == null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
                return false;
            var name = Marshal.PtrToStringUTF8(GetVideoDriver());
            return name is "offscreen" or "dummy" or "evdev";
        }
    }

    /// <summary>
    /// With an X display and no Wayland one, the window system is told to use X alone: otherwise it tries the
    /// others first (which print their own complaints) and may fall back to drawing into memory.
    /// </summary>
    public static void PreferX11()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
            return;
        var setHint = (delegate* unmanaged<byte*, byte*, int>)Export("SDL_SetHint");
        if (setHint == null)
            return;
        fixed (byte* name = "SDL_VIDEODRIVER\0"u8, value = "x11\0"u8)
            setHint(name, value);
    }

    internal static IntPtr Export(string name) =>
        Library != IntPtr.Zero && NativeLibrary.TryGetExport(Library, name, out var address) ? address : IntPtr.Zero;

    private static IntPtr Load()
    {
        string[] names =
        {
            Path.Combine(AppContext.BaseDirectory, "libSDL2-2.0.so.0"),
            Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", "libSDL2-2.0.so.0"),
            Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libSDL2-2.0.so.0"),
            "libSDL2-2.0.so.0",
            "SDL2.dll",
            "libSDL2-2.0.0.dylib",
        };
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library))
                return library;
        }
        return IntPtr.Zero;
    }
}
