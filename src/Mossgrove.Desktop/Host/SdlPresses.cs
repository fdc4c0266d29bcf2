using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mossgrove.Desktop;

/// <summary>
/// Counts presses of the left button as the window system delivers them, between two readings, and keeps where the
/// first of them went down. The pointer is otherwise read once a frame: a light tap on a touchpad can go down and up
/// again between two frames, and a quick flick can be far from where it began by the next one.
/// </summary>
internal static unsafe class SdlPresses
{
    private const uint MouseButtonDown = 0x401;
    private const byte LeftButton = 1;
    private static int _presses;
    private static bool _installed;
    private static long _pressedAt;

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

    /// <summary>Whether the left button went down since the last call, and where (window pixels) it first did.</summary>
    public static bool TakePress(out (int X, int Y) at)
    {
        var packed = Interlocked.Read(ref _pressedAt);
        at = ((int)(packed >> 32), (int)packed);
        return Interlocked.Exchange(ref _presses, 0) > 0;
    }

    // The button event keeps the button's number after four 32-bit fields (type, time, window, mouse), then the
    // button's state, the click count and a pad, then the position in the window as two 32-bit integers.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int Watch(IntPtr userData, IntPtr sdlEvent)
    {
        if (*(uint*)sdlEvent == MouseButtonDown && *((byte*)sdlEvent + 16) == LeftButton)
        {
            var x = *(int*)((byte*)sdlEvent + 20);
            var y = *(int*)((byte*)sdlEvent + 24);
            if (Interlocked.Increment(ref _presses) == 1)
                Interlocked.Exchange(ref _pressedAt, (long)x << 32 | (uint)y);
        }
        return 0;
    }
}
