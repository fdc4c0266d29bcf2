using System.Runtime.CompilerServices;

namespace Mossgrove.Engine;

/// <summary>An integer cell: x the column from the left, y the row from the bottom.</summary>
public readonly record struct CellPos(int X, int Y)
{
    public static readonly CellPos Zero = new(0, 0);
    public static readonly CellPos Left = new(-1, 0);
    public static readonly CellPos Up = new(0, 1);
    public static readonly CellPos Right = new(1, 0);
    public static readonly CellPos Down = new(0, -1);

    // Inlined, as the board's walks step from cell to cell in their inner loops.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static CellPos operator +(CellPos a, CellPos b) => new(a.X + b.X, a.Y + b.Y);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static CellPos operator -(CellPos a, CellPos b) => new(a.X - b.X, a.Y - b.Y);
    public static CellPos operator -(CellPos a) => new(-a.X, -a.Y);
    public static CellPos operator *(CellPos a, int k) => new(a.X * k, a.Y * k);

    public int ManhattanLength => Math.Abs(X) + Math.Abs(Y);

    /// <summary>
    /// Whether <paramref name="cells"/> holds this cell. The list's own search goes through the framework's equality
    /// for the type, which is compiled at run time, in the first level's first frames.
    /// </summary>
    public bool IsIn(List<CellPos> cells)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i] == this)
                return true;
        }
        return false;
    }

    public override string ToString() => $"({X}, {Y})";
}
