using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// Where a snap to a point of the map leaves the camera. The map's buttons stand in a column at the view's right edge,
/// and a name plate resting under them reads as cut off. So the camera looks at the point from the nearest place,
/// within a few map units, where the business of the point shows its plate and reward marker whole in the open part
/// of the view (clear of the column and of the top and bottom bars; a point of no business must itself be in view),
/// and the column hides as little of any other plate as it can.
/// </summary>
public sealed partial class IdleScrolling
{
    private const float FrameReach = 4;
    private const float FrameStep = 0.1f;

    // The parts of the view's height that the top bar (with the balances) and the bottom bar take.
    private const float TopBarShare = 0.1f;
    private const float BottomBarShare = 0.1f;

    // Screen pixels kept between a plate and the column, so that the two never touch.
    private const float ColumnGap = 12;

    // How far the ends of the target's own plate, past its name, may run out of the view's side.
    private const float PlateEnds = 30;

    private readonly List<RectF> _plates = new();

    /// <summary>The camera position from which a snap shows a point of the map framed clear of the button column.</summary>
    public Point2 FramedPosition(Point2 position, SceneNode target)
    {
        if (PrizeScreen.Instance is not { } prize || IdleGame.Instance is not { } idle)
            return position;
        var bounds = prize.ColumnBounds();
        var column = new RectF(bounds.X - ColumnGap, bounds.Y - ColumnGap, bounds.Width + 2 * ColumnGap, bounds.Height + 2 * ColumnGap);
        var view = Camera.View.ScreenBounds;
        if (bounds.Width <= 0 || view.Height <= 0)
            return position;
        // Screen pixels per map unit: a camera move of one unit slides the map this far the other way.
        var k = Camera.PixelsPerMapUnit * view.Height / Camera.View.Height;
        var open = new RectF(view.X, view.Y + view.Height * BottomBarShare, view.Width, view.Height * (1 - TopBarShare - BottomBarShare));
        var owner = target.GetComponentInParent<Business>();
        RectF? own = null;
        RectF? marker = null;
        _plates.Clear();
        foreach (var business in idle.Businesses)
        {
            if (business.Node.FindDeep("NamePlate") is not { ActiveInHierarchy: true } plate || plate.GetComponent<RectBox>() is not { } box)
                continue;
            if (business == owner)
            {
                var b = box.ScreenBounds;
                own = new RectF(b.X + PlateEnds, b.Y, b.Width - 2 * PlateEnds, b.Height);
                marker = business.BusinessView?.RewardsParent?.GetComponent<RectBox>()?.ScreenBounds;
            }
            else
                _plates.Add(box.ScreenBounds);
        }
        var now = Camera.Position;
        var point = view.Center + (position - now) * k;

        CalcCameraBoundsX();
        CalcCameraBoundsY();
        var wanted = Clamped(position);
        var best = wanted;
        var bestScore = float.MaxValue;
        var steps = (int)MathF.Round(FrameReach / FrameStep);
        for (var i = -steps; i <= steps; i++)
            for (var j = -steps; j <= steps; j++)
            {
                var at = Clamped(wanted + new Point2(i * FrameStep, j * FrameStep));
                var slide = (now - at) * k;
                var seen = point + slide;
                if ((owner is null && !view.Contains(seen)) || !Clear(own, slide, open, column) || !Clear(marker, slide, open, column))
                    continue;
                var hidden = 0f;
                foreach (var plate in _plates)
                {
                    var cut = RectF.Intersect(Moved(plate, slide), column);
                    hidden += cut.Width * cut.Height;
                }
                // Any hidden area outweighs any distance the camera is moved to avoid it.
                var score = hidden * 1000 + (at - wanted).Length;
                if (score < bestScore)
                {
                    bestScore = score;
                    best = at;
                }
            }
        return best;
    }

    private Point2 Clamped(Point2 p) => new(ClampLowFirst(p.X, MinPos.X, MaxPos.X), ClampLowFirst(p.Y, MinPos.Y, MaxPos.Y));

    private static RectF Moved(RectF r, Point2 by) => new(r.X + by.X, r.Y + by.Y, r.Width, r.Height);

    // A part of the target business, once the camera has moved, whole in the open view and off the column.
    private static bool Clear(RectF? part, Point2 slide, RectF open, RectF column) =>
        part is not { } r || (Inside(Moved(r, slide), open) && !Moved(r, slide).Overlaps(column));

    private static bool Inside(RectF r, RectF outer) => r.X >= outer.X && r.XMax <= outer.XMax && r.Y >= outer.Y && r.YMax <= outer.YMax;
}
