/*
 * Converts between Directions and unit steps on the grid, and shuffles lists in place. Both
 * ToDirections overloads end in one comparison against the vectors ToCellPos yields, so the two
 * ways agree.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Small conversions and the shared list shuffle of the match-3 game.</summary>
public static class MyExtensions
{
    public static CellPos ToCellPos(this Directions direction) => direction switch
    {
        Directions.UP => CellPos.Up,
        Directions.DOWN => CellPos.Down,
        Directions.LEFT => CellPos.Left,
        Directions.RIGHT => CellPos.Right,
        _ => CellPos.Zero,
    };

    public static Point2 ToPoint2(this Directions direction) => (Point2)direction.ToCellPos();

    public static Point3 ToPoint3(this Directions direction) => direction.ToPoint2();

    public static Directions ToDirections(this CellPos vector) => ToDirections((Point2)vector);

    /// <summary>
    /// A vector must lie within about 0.00001 of a unit step to match: (0, 0), a diagonal or a
    /// two-cell step gives NONE.
    /// </summary>
    public static Directions ToDirections(this Point2 vector)
    {
        foreach (var direction in new[] { Directions.UP, Directions.DOWN, Directions.LEFT, Directions.RIGHT })
        {
            if ((vector - direction.ToPoint2()).LengthSquared < 1e-10f)
                return direction;
        }
        return Directions.NONE;
    }

    /// <summary>In-place Fisher-Yates with the rules' generator, so a seed replays the same board.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            // Drawn before n drops, so the last open entry can also stay where it is; drawing
            // afterwards would force it to move.
            var k = Chance.Rules.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
