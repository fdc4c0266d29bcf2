using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The tile collider under touch 0, by a point query through the main camera into one preallocated hit, so a
/// drag allocates nothing per frame.
/// </summary>
public static class RaycastTile
{
    [ThreadStatic] private static RaycastHit2D[]? _tileHits;
    [ThreadStatic] private static int _tileHitCount;

    public static bool Run(out RaycastHit2D hit)
    {
        RaycastMobile();
        hit = _tileHitCount > 0 ? _tileHits![0] : default;
        // The buffer outlives the level; a hit left in it would keep the level's tiles alive after it closed.
        var found = _tileHitCount > 0;
        _tileHits![0] = default;
        _tileHitCount = 0;
        return found;
    }

    public static void RaycastMobile()
    {
        _tileHits ??= new RaycastHit2D[1];
        var camera = Camera2D.Main;
        if (Input.TouchCount == 0 || camera == null)
        {
            _tileHitCount = 0;
            return;
        }
        var mask = GameModeBase.Instance?.GameSettings?.TileLayer ?? Physics2D.LayerMask(Tile.TouchLayer);
        _tileHitCount = CastAt(camera, Input.GetTouch(0).Position, mask, _tileHits);
    }

    /// <summary>A zero-direction ray at the world point under a screen point: what holds that point.</summary>
    public static int CastAt(Camera2D camera, Point2 screen, int layerMask, RaycastHit2D[] results)
    {
        var world = camera.ScreenToWorldPoint(new Point3(screen.X, screen.Y, 0));
        return Physics2D.RaycastNonAlloc(new Point2(world.X, world.Y), Point2.Zero, results, 1000, layerMask);
    }
}
