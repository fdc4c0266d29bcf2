/*
 * Holds two powerup types and compares pairs in either order by copying their numeric values,
 * smaller first, into SortedArray.
 */
namespace Mossgrove.Match3;

/// <summary>Two powerup types; pairs compare in either order.</summary>
public sealed class PowerupPair
{
    public PieceType _firstPowerup;
    public PieceType _secondPowerup;
    public int[] SortedArray = new int[2];

    public PowerupPair()
    {
    }

    public PowerupPair(PieceType firstPowerup, PieceType secondPowerup)
    {
        _firstPowerup = firstPowerup;
        _secondPowerup = secondPowerup;
        Sort();
    }

    public void Sort()
    {
        int a = (int)_firstPowerup, b = (int)_secondPowerup;
        SortedArray = a <= b ? new[] { a, b } : new[] { b, a };
    }

    /// <summary>
    /// Both pairs are sorted again because the public fields may have changed since construction,
    /// so target's SortedArray is replaced too.
    /// </summary>
    public bool SortAndComparePairs(PowerupPair target)
    {
        Sort();
        target.Sort();
        return SortedArray[0] == target.SortedArray[0] && SortedArray[1] == target.SortedArray[1];
    }
}
