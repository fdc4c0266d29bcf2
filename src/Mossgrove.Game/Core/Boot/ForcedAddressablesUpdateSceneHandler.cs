using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>Marks the forced asset-update screen; it has no behaviour of its own.</summary>
public sealed class ForcedAddressablesUpdateSceneHandler : SceneActor
{
}
