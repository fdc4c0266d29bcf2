using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>The player's progression when it runs, quietly absent when not (a dialog built on its own).</summary>
internal static class Player
{
    public static ProgressionHandler? Progression => ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
}
