namespace Mossgrove.Core;

/// <summary>The segment choices of one quarter of a cell.</summary>
public sealed class AutoTileQuadData
{
    public SpriteAutotiler.TileQuadSector QuadSector;
    public List<AutoTileMetaData> SectorMetaData = new();
}
