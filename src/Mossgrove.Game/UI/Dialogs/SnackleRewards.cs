using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The random-level mode's prize on its way to the level button.</summary>
internal static class SnackleRewards
{
    public static void Spawn(string key, bool isBoost, int number, Point3 position, bool tilt)
    {
    }
}
