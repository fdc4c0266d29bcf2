using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The currency picture on a collection item's price, by where the item is bought.</summary>
public sealed class CollectionItemSourceTypeSpritePair
{
    public CollectionItem.SourceType SourceType;
    public Sprite? Icon;
}
