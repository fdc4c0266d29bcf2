using System.Runtime.CompilerServices;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Core;

/// <summary>What the engine is told of the game's look: its sorting layers and its main button.</summary>
public static class GameLook
{
    // Set as the game's code loads, so that everything built before the boot (a test's board, a template run on its
    // own) already sorts in the game's layers and wears the game's buttons.
#pragma warning disable CA2255 // The game's assembly is the one user of these engine settings; nothing loads it otherwise.
    [ModuleInitializer]
#pragma warning restore CA2255
    public static void Apply()
    {
        SortingLayers.Use(GameSortingLayers.BackToFront);
        UiStyle.MainButton = ButtonStyle.Green;
    }
}
