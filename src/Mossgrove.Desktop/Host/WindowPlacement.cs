using Mossgrove.Engine;
using Newtonsoft.Json;

namespace Mossgrove.Desktop;

/// <summary>
/// Where the window stood and how big it was when the game last closed, kept in the data folder's "window.json" so
/// the next launch opens it the same way. A placement that no longer fits the display is not used.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.json";

    public static WindowPlacement? Load(string folder)
    {
        try
        {
            var text = new SafeFile(folder).ReadText(FileName);
            return text is null ? null : JsonConvert.DeserializeObject<WindowPlacement>(text);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Host: the window's last placement could not be read: {e.Message}");
            return null;
        }
    }

    public void Save(string folder)
    {
        try
        {
            new SafeFile(folder).WriteText(FileName, JsonConvert.SerializeObject(this));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Host: the window's placement could not be kept: {e.Message}");
        }
    }

    /// <summary>Whether the window fits the display at this size (the smallest window is 90 x 160).</summary>
    public bool FitsSize(int displayWidth, int displayHeight) =>
        Width >= 90 && Height >= 160 && Width <= displayWidth && Height <= displayHeight;

    /// <summary>Whether a window placed here still shows on the display.</summary>
    public bool FitsPlace(int displayWidth, int displayHeight) =>
        X >= 0 && Y >= 0 && X + Width / 2 < displayWidth && Y + Height / 2 < displayHeight;
}
