using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The world point of touch 0 on the board, when it is over a tile.</summary>
public static class GetMousePositionGame
{
    [ThreadStatic] private static RaycastHit2D _hit;

    public static bool Run(out Point3 position)
    {
        if (!RaycastTile.Run(out _hit) || _hit.Collider is null)
        {
            position = Point3.Zero;
            return false;
        }
        position = new Point3(_hit.Point.X, _hit.Point.Y, 0);
        return true;
    }
}
