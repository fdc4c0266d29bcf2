using System.Runtime.InteropServices;

namespace Mossgrove.Desktop;

/// <summary>
/// Asks the window system whether the window is minimised, which the framework does not say. Without the
/// library (never expected) every answer is "not minimised".
/// </summary>
internal static unsafe class SdlWindowState
{
    private const uint Minimized = 0x40;
    private static readonly delegate* unmanaged<IntPtr, uint> GetFlags = Load();

    public static bool IsMinimised(IntPtr window) => GetFlags != null && window != IntPtr.Zero && (GetFlags(window) & Minimized) != 0;

    private static delegate* unmanaged<IntPtr, uint> Load()
    {
        string[] names =
        {
            "libSDL2-2.0.so.0",
            Path.Combine(AppContext.BaseDirectory, "libSDL2-2.0.so.0"),
            Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", "libSDL2-2.0.so.0"),
            Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libSDL2-2.0.so.0"),
            "SDL2.dll",
            "libSDL2-2.0.0.dylib",
        };
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "SDL_GetWindowFlags", out var address))
                return (delegate* unmanaged<IntPtr, uint>)address;
        }
        return null;
    }
}
