/*
 * Reaches clipboard functions through native pointers looked up once, when the type's statics
 * initialise, and starts a separate process to open addresses. Each clipboard access checks the
 * pointers it needs and otherwise relies on the last text set here. Launching shares no state with
 * the clipboard.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// The desktop's clipboard (through the window system) and browser (through the desktop's opener, started
/// directly with the address as its only argument). Without the window library the clipboard stays in memory.
/// </summary>
internal sealed unsafe class DesktopShell : ISystemShell
{
    private static readonly delegate* unmanaged<IntPtr> GetText = (delegate* unmanaged<IntPtr>)SdlWindowState.Export("SDL_GetClipboardText");
    private static readonly delegate* unmanaged<byte*, int> SetText = (delegate* unmanaged<byte*, int>)SdlWindowState.Export("SDL_SetClipboardText");
    private static readonly delegate* unmanaged<IntPtr, void> Free = (delegate* unmanaged<IntPtr, void>)SdlWindowState.Export("SDL_free");

    private string _fallback = "";

    public string Clipboard
    {
        get
        {
            // Both are needed: text read without the means to free it would leak on each read.
            if (GetText == null || Free == null)
                return _fallback;
            var text = GetText();
            try
            {
                // Copies the native text into a managed string before the finally block frees it;
                // a null pointer reads as empty.
                return Marshal.PtrToStringUTF8(text) ?? "";
            }
            finally
            {
                Free(text);
            }
        }
        set
        {
            _fallback = value;
            if (SetText == null)
                return;
            // The native side takes no length, so the terminating zero must be in the bytes.
            var bytes = System.Text.Encoding.UTF8.GetBytes(value + "\0");
            fixed (byte* p = bytes)
            {
                if (SetText(p) != 0)
                    Log.Warning("Shell: the clipboard refused the text");
            }
        }
    }

    public bool Launch(Uri address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        // AbsoluteUri throws on a relative address.
        start.ArgumentList.Add(address.AbsoluteUri);
        // Disposing releases only the handle; the opener keeps running.
        using var process = Process.Start(start);
        return process is not null;
    }
}
