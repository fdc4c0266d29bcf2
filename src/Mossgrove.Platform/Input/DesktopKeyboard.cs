using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>The desktop types on its own keyboard: no on-screen keyboard ever covers the window.</summary>
public sealed class DesktopKeyboard : IOnScreenKeyboard
{
    public bool IsVisible => false;

    public float ScreenHeight => Screen.SurfaceHeight;

    public float VisibleFrameHeight => Screen.SurfaceHeight;
}
