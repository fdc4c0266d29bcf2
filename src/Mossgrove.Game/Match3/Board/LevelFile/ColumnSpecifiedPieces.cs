/*
 * Keeps a list of pieces and a cursor that LevelConfigFile.GetSpecifiedColumnPiece moves. Shuffle
 * reorders the list in place, once until Reset unless forced; Reset rewinds the cursor but does
 * not restore the earlier order.
 */
namespace Mossgrove.Match3;

/// <summary>A scripted sequence that a spawn position hands out instead of random pieces.</summary>
public sealed class ColumnSpecifiedPieces
{
    public int Column;
    public int Row = -1;
    public bool LoopSpawn;
    public bool RandomizeOrder;
    public List<PieceStringInfo> Pieces = new();

    private int _currIndex;
    private bool _shuffled;
    public int CurrIndex
    {
        get => _currIndex;
        set => _currIndex = value;
    }

    public void Shuffle(bool forceShuffle)
    {
        if (!forceShuffle && _shuffled)
            return;
        MyExtensions.Shuffle(Pieces);
        _shuffled = true;
    }

    public void Reset()
    {
        _currIndex = 0;
        _shuffled = false;
    }
}
