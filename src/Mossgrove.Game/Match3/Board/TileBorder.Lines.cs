/*
 * Draws the straight parts of a tile's outline between its corners. GenerateLines takes each draw
 * point of the active corners, and GenerateLine casts a ray from it to find the next corner.
 * FindSharedBorderSide names the side that the line belongs to, and that side is recorded so that
 * the walk from the other end does not draw it again. The corners must be in place before this
 * runs, since a ray that meets none draws nothing.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class TileBorder
{
    public void GenerateLines()
    {
        foreach (var corner in _corners)
        {
            if (corner is null || !corner.Node.ActiveSelf)
                continue;
            foreach (var point in corner.GetDrawPoints())
                GenerateLine(point.DrawDirection, corner);
        }
    }

    /// <summary>Draws one straight line from the corner to the next corner along the outline, once per shared side.</summary>
    public void GenerateLine(DrawDirection direction, TileBorderCorner corner)
    {
        var point = corner.GetDrawPoint(direction);
        if (point is null)
        {
            Log.Error($"Draw transform for {direction} is missing on {corner.Node.Parent?.Parent?.Name}'s {corner.Node.Name}");
            return;
        }
        // The line's length runs along its local Y axis, so 0 degrees points up and a positive
        // quarter turn points left.
        var (vector, rotation) = direction switch
        {
            DrawDirection.UP => (Point2.Up, 0f),
            DrawDirection.DOWN => (Point2.Down, 180f),
            DrawDirection.LEFT => (Point2.Left, 90f),
            _ => (Point2.Right, -90f),
        };
        var start = (Point2)point.Position;
        // The ray starts SKIN beyond the draw point, so the distance it returns is counted from
        // there and not from the point itself.
        var hit = Physics2D.Raycast(start + vector * SKIN, vector, float.PositiveInfinity, _borderCornerLayers);
        var other = hit.Node?.GetComponent<TileBorderCorner>();
        if (!hit || other == null)
            return;
        var side = FindSharedBorderSide(corner.GetCornerType(), other, out var checkOppositeSide);
        var opposite = GetOppositeSide(side);
        // The line may have been drawn already from its other end, under this tile's side or, for
        // some diagonal pairs, under the opposite side of the other tile.
        if (HasBorderSide(side) || (checkOppositeSide && other.BorderManager.HasBorderSide(opposite)))
            return;
        if (_borderLineMould is not null)
        {
            var line = _borderLineMould(Node);
            // The line begins a little behind the draw point, so it overlaps the corner it leaves.
            var origin = start - vector * (2 * SKIN);
            line.Node.Position = new Point3(origin.X, origin.Y, point.Position.Z);
            line.Node.Rotation = rotation;
            var width = line.Sprite?.Size.X ?? 0.25f;
            line.DrawMode = SpriteDrawMode.Sliced;
            // The ray measures in the world; the board is drawn scaled to fit its margin, so the length is taken
            // back into the line's own units, or every line would stop short of the corner it runs to.
            var along = line.Node.LossyScale.Y;
            // A hit at distance 1.5 with a world scale of 0.5 gives 1.5 / 0.5 + 0.04 = 3.04. The
            // 0.04 is added in the line's own units, and a scale of zero or less leaves the
            // distance undivided.
            line.Size = new Point2(width, (along > 0 ? hit.Distance / along : hit.Distance) + 0.04f);
            line.FlipX = (_sidesToMirror & side) != 0 && side != BorderSide.NONE;
        }
        // The side is recorded even when no mould is set and nothing was drawn.
        AddBorderSide(side);
        if (checkOppositeSide)
            other.BorderManager.AddBorderSide(opposite);
    }

    /// <summary>Which side of this tile a line between this corner and the hit corner belongs to.</summary>
    public BorderSide FindSharedBorderSide(CornerType myType, TileBorderCorner checkCorner, out bool checkOppositeSide)
    {
        checkOppositeSide = false;
        var m = _tile.BoardPos;
        var c = checkCorner.BorderManager.Tile.BoardPos;
        var hit = checkCorner.GetCornerType();
        var flipped = checkCorner.IsFlipped;
        // Two corners of the same type share a side only if the one hit is flipped; the row then
        // decides. For TOP_LEFT from (2, 3), a flipped corner at (5, 3) gives ABOVE and one at (2,
        // 6) gives LEFT.
        BorderSide Same(BorderSide whenSameRow, BorderSide otherwise) =>
            flipped ? (c.Y == m.Y ? whenSameRow : otherwise) : BorderSide.NONE;
        switch (myType)
        {
            case CornerType.TOP_LEFT:
                switch (hit)
                {
                    case CornerType.TOP_LEFT: return Same(BorderSide.ABOVE, BorderSide.LEFT);
                    case CornerType.TOP_RIGHT: return BorderSide.ABOVE;
                    case CornerType.BOTTOM_LEFT: return BorderSide.LEFT;
                    case CornerType.BOTTOM_RIGHT:
                        // Diagonal types can meet along either axis, so the positions decide. From
                        // (3, 3), a corner of (2, 2) gives LEFT, while one of (2, 4) gives ABOVE
                        // and has the caller check and record BELOW on that other tile.
                        if (m.X >= c.X && m.Y >= c.Y) return BorderSide.LEFT;
                        checkOppositeSide = true;
                        return BorderSide.ABOVE;
                }
                break;
            case CornerType.TOP_RIGHT:
                switch (hit)
                {
                    case CornerType.TOP_LEFT: return BorderSide.ABOVE;
                    case CornerType.TOP_RIGHT: return Same(BorderSide.ABOVE, BorderSide.RIGHT);
                    case CornerType.BOTTOM_LEFT:
                        // The mirror of the case above: from (3, 3), a corner of (4, 2) gives
                        // RIGHT, and one of (4, 4) gives ABOVE with the opposite check.
                        if (c.X >= m.X && m.Y >= c.Y) return BorderSide.RIGHT;
                        checkOppositeSide = true;
                        return BorderSide.ABOVE;
                    case CornerType.BOTTOM_RIGHT: return BorderSide.RIGHT;
                }
                break;
            case CornerType.BOTTOM_LEFT:
                switch (hit)
                {
                    case CornerType.TOP_LEFT: return BorderSide.LEFT;
                    case CornerType.TOP_RIGHT:
                        // From (3, 3), a corner of (2, 4) gives LEFT; one of (2, 2) gives BELOW,
                        // with ABOVE checked on the other tile.
                        if (m.X >= c.X && c.Y >= m.Y) return BorderSide.LEFT;
                        checkOppositeSide = true;
                        return BorderSide.BELOW;
                    case CornerType.BOTTOM_LEFT: return Same(BorderSide.BELOW, BorderSide.LEFT);
                    case CornerType.BOTTOM_RIGHT: return BorderSide.BELOW;
                }
                break;
            case CornerType.BOTTOM_RIGHT:
                switch (hit)
                {
                    case CornerType.TOP_LEFT:
                        // From (3, 3), a corner of (4, 4) gives RIGHT; one of (4, 2) gives BELOW,
                        // with ABOVE checked on the other tile.
                        if (c.X >= m.X && c.Y >= m.Y) return BorderSide.RIGHT;
                        checkOppositeSide = true;
                        return BorderSide.BELOW;
                    case CornerType.TOP_RIGHT: return BorderSide.RIGHT;
                    case CornerType.BOTTOM_LEFT: return BorderSide.BELOW;
                    case CornerType.BOTTOM_RIGHT: return Same(BorderSide.BELOW, BorderSide.RIGHT);
                }
                break;
        }
        return BorderSide.NONE;
    }

    /// <summary>
    /// Takes one side at a time: a combination of sides matches no arm and gives NONE.
    /// </summary>
    public static BorderSide GetOppositeSide(BorderSide side) => side switch
    {
        BorderSide.ABOVE => BorderSide.BELOW,
        BorderSide.BELOW => BorderSide.ABOVE,
        BorderSide.LEFT => BorderSide.RIGHT,
        BorderSide.RIGHT => BorderSide.LEFT,
        _ => BorderSide.NONE,
    };
}
