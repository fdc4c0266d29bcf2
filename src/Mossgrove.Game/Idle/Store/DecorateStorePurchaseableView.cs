using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>Marks the root of a decorate store item view; the item kinds' views sit beside it and do the drawing.</summary>
public sealed class DecorateStorePurchaseableView : SceneActor
{
}
