using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The tile under touch 0, or none.</summary>
public static class GetTileUnderMouse
{
    // The hit is a local: one kept in a static would hold the tile, and through it the whole level, after it closed.
    public static Tile? Run() => RaycastTile.Run(out var hit) ? hit.Node?.GetComponentInParent<Tile>() : null;
}
