using Mossgrove.Core;

namespace Mossgrove.UI;

/// <summary>Holds the data assets of the game's own modes, kept across scene loads.</summary>
public sealed class GRVEventDataController : SceneActorSingleton<GRVEventDataController>
{
    public SnackleModeBlueprint SnackleModeData { get; set; } = new() { Name = "SnackleMode" };
}
