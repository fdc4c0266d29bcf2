using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// The swaps a board turned back since the bot's last move: a few dozen at most, searched by hand. A set of tuples
/// would have the runtime compile its search and the tuple's equality in the first levels the bot plays, which the
/// benchmark would count as the game's.
/// </summary>
public sealed class RefusedSwaps
{
    // Room for more than a board turns back in a row: the second benchmark level turns back more than eight, and growing
    // the array would have the runtime compile its resize for these tuples as the level plays.
    private (CellPos From, CellPos? To)[] _swaps = new (CellPos, CellPos?)[32];

    public int Count { get; private set; }

    public void Add(CellPos from, CellPos? to)
    {
        if (Contains(from, to))
            return;
        if (Count == _swaps.Length)
            Array.Resize(ref _swaps, Count * 2);
        _swaps[Count++] = (from, to);
    }

    public void Clear() => Count = 0;

    public bool Contains(CellPos from, CellPos? to)
    {
        for (var i = 0; i < Count; i++)
        {
            var (f, t) = _swaps[i];
            if (f == from && t.HasValue == to.HasValue && (!t.HasValue || t.GetValueOrDefault() == to.GetValueOrDefault()))
                return true;
        }
        return false;
    }
}
