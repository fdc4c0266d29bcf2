using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The world point of touch 0 on the board, when it is over a tile.</summary>
public static class GetMousePositionGame
{
    // The hit is a local: one kept in a static would hold the tile, and through it the whole level, after it closed.
    public static bool Run(out Point3 position)
    {
        if (!RaycastTile.Run(out var hit) || hit.Collider is null)
        {
            position = Point3.Zero;
            return false;
        }
        position = new Point3(hit.Point.X, hit.Point.Y, 0);
        return true;
    }
}
