/*
 * Works out screen rectangles afresh on each enumeration, so they follow the camera and the
 * panels. The panels stored by Build come first, then one rectangle for the board, joined from its
 * tiles. Without a board or a followed camera, only the panels come out.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class Match3Hud
{
    private RectBox[] _panels = Array.Empty<RectBox>();

    /// <summary>The goals and moves panels and the board in its frame, which a lesson's skip button leaves in sight.</summary>
    public IEnumerable<RectF> Landmarks
    {
        get
        {
            foreach (var panel in _panels)
                yield return panel.ScreenBounds;
            if (Board.Instance is not { } board || _camera == null)
                yield break;
            RectF? frame = null;
            foreach (var tile in board.GetAllTiles())
            {
                if (tile.IsMissingTile)
                    continue;
                var at = (Point2)tile.Node.Position;
                var (a, b) = (_camera.WorldToScreenPoint(at - new Point2(Half, Half)), _camera.WorldToScreenPoint(at + new Point2(Half, Half)));
                // Sorted per axis, so the size stays positive whichever way the screen's axes run.
                var cell = RectF.FromMinMax(new Point2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Point2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
                frame = frame is { } f ? RectF.Union(f, cell) : cell;
            }
            if (frame is { } cells)
            {
                // The distance between two projected points drops the camera's offset and keeps
                // its scale: at 100 pixels a unit, 0.25 gives 25 on each side.
                var band = Point2.Distance(_camera.WorldToScreenPoint(new Point2(FrameBand, 0)), _camera.WorldToScreenPoint(Point2.Zero));
                yield return new RectF(cells.X - band, cells.Y - band, cells.Width + 2 * band, cells.Height + 2 * band);
            }
        }
    }

    // A cell is one world unit across.
    private const float Half = 0.5f;
}
