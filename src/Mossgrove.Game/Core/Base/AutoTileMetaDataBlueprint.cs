using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>The segment table of an autotiled outline, one entry per quarter of a cell.</summary>
public sealed class AutoTileMetaDataBlueprint : Blueprint
{
    public List<AutoTileQuadData> TileMetaData = new();
}
