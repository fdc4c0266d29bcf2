using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>The on-screen keyboard in use: none on the desktop. Tests may replace it.</summary>
public static class KeyboardServices
{
    private static IOnScreenKeyboard? _keyboard;

    static KeyboardServices() => Statics.Register(() => _keyboard = null);

    public static IOnScreenKeyboard Keyboard
    {
        get => _keyboard ??= new DesktopKeyboard();
        set => _keyboard = value;
    }
}
