using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>The game's progression: adds the renovation area the player is in.</summary>
public sealed class MossgroveProgressionHandler : ProgressionHandler
{
    public const string CURRENT_AREA = "CURRENT_AREA";

    public static string? GetCurrentArea()
    {
        var area = Prefs.GetString(CURRENT_AREA, "");
        return area.Length == 0 ? null : area;
    }

    public static int GetCurrentAreaIndex()
    {
        var id = GetCurrentArea();
        if (id is not null && Enum.TryParse<AreaScenesInBuild>(id, out var area) && Enum.IsDefined(area))
            return (int)area;
        Log.Info($"Area index for {id} cannot be found");
        return -1;
    }
}
