using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mossgrove.Desktop;

/// <summary>
/// Counts presses of the left button as the window system delivers them, between two readings. The pointer is
/// otherwise read once a frame, and a light tap on a touchpad can go down and up again between two frames.
/// </summary>
internal static unsafe class SdlPresses
{
    private const uint MouseButtonDown = 0x401;
    private const byte LeftButton = 1;
    private static int _presses;
    private static bool _installed;

    public static void Install()
    {
        if (_installed)
            return;
        var add = (delegate* unmanaged<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)SdlWindowState.Export("SDL_AddEventWatch");
        if (add == null)
            return;
        add(&Watch, IntPtr.Zero);
        _installed = true;
    }

    /// <summary>Whether the left button went down since the last call.</summary>
    public static bool TakePress() => Interlocked.Exchange(ref _presses, 0) > 0;

    // The button event keeps the button's number after four 32-bit fields (type, time, window, mouse).
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int Watch(IntPtr userData, IntPtr sdlEvent)
    {
        if (*(uint*)sdlEvent == MouseButtonDown && *((byte*)sdlEvent + 16) == LeftButton)
            Interlocked.Increment(ref _presses);
        return 0;
    }
}
