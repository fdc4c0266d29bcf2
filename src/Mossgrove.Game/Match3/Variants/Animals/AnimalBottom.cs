namespace Mossgrove.Match3;

/// <summary>Whether an animal has reached the bottom of the board: below it lie only missing cells down to the edge.</summary>
public static class AnimalBottom
{
    /// <summary>
    /// Walks down from the row below <paramref name="tile"/>. With two columns (the polar bear) a row blocks only
    /// when both of its cells are real tiles, and leaving the board in either column is the bottom.
    /// </summary>
    public static bool IsAtBottom(Tile tile, int columns = 1)
    {
        var board = Board.Instance;
        if (board == null)
            return false;
        var x = tile.BoardPos.X;
        for (var y = tile.BoardPos.Y - 1; ; y--)
        {
            var real = 0;
            for (var c = 0; c < columns; c++)
            {
                if (y < 0 || x + c >= board.Width)
                    return true;
                var below = board.GetTile(x + c, y);
                if (below != null && !below.IsMissingTile)
                    real++;
            }
            if (real == columns)
                return false;
        }
    }

    /// <summary>Where a flyer starts on the level canvas and how big one board unit looks there.</summary>
    public static void PlaceFlyer(FlyToGoalUI flyer, Engine.Point3 world, float units)
    {
        var camera = Engine.Camera2D.Main;
        if (camera == null)
            return;
        var screen = camera.WorldToScreenPoint(world);
        flyer.PlaceAtScreenPoint(new Engine.Point2(screen.X, screen.Y));
        var origin = camera.WorldToScreenPoint(Engine.Point3.Zero);
        var one = camera.WorldToScreenPoint(new Engine.Point3(1, 1, 0));
        if (flyer.Node.GetComponent<Engine.RectBox>() is { } box)
            box.SizeDelta = new Engine.Point2(MathF.Abs(one.X - origin.X) * units, MathF.Abs(one.Y - origin.Y) * units);
    }
}
