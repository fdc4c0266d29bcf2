namespace Mossgrove.Match3;

public partial class MatchCalculator
{
    private readonly EmptyScan _emptyScan = new();

    /// <summary>
    /// What every cell offered to the last automatic scan that found nothing. A board at rest, or one whose pieces
    /// only fly and fall, offers the same frame after frame; one with matches waiting differs from it only around them.
    /// </summary>
    private sealed class EmptyScan
    {
        private bool _kept;
        private int[] _starts = Array.Empty<int>();
        private int[] _offers = Array.Empty<int>();
        private Tile?[] _cells = Array.Empty<Tile?>();
        private List<MatchPattern>? _patterns;
        private int _patternCount;
        private int _width;
        private int _height;
        private bool _superDisco;

        public void Keep(MatchCalculator calculator, Board board, bool superDisco)
        {
            var count = board.Width * board.Height;
            if (_starts.Length < count)
            {
                _starts = new int[count];
                _offers = new int[count];
                _cells = new Tile?[count];
            }
            Array.Copy(calculator._starts, _starts, count);
            Array.Copy(calculator._offers, _offers, count);
            Array.Copy(calculator._cells, _cells, count);
            _patterns = calculator._patterns;
            _patternCount = calculator._patterns.Count;
            (_width, _height, _superDisco) = (board.Width, board.Height, superDisco);
            _kept = true;
        }

        /// <summary>
        /// The cells whose offers differ from those kept, on a board with no cells outside its rectangle; false when the
        /// kept scan cannot be compared (none kept, another board shape, other patterns). No change: nothing to find.
        /// </summary>
        public bool Changes(MatchCalculator calculator, Board board, bool superDisco, List<int> changed)
        {
            changed.Clear();
            if (!_kept || board.Width != _width || board.Height != _height || superDisco != _superDisco
                || !ReferenceEquals(calculator._patterns, _patterns) || calculator._patterns.Count != _patternCount)
                return false;
            // A shape reaching past the rectangle asks the board for the cells there, which no offer records.
            var rows = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(board.TileRows);
            if (rows.Length > _width)
                return false;
            foreach (var column in rows)
            {
                if (System.Runtime.InteropServices.CollectionsMarshal.AsSpan(column).Length > _height)
                    return false;
            }
            var count = _width * _height;
            for (var i = 0; i < count; i++)
            {
                if (calculator._starts[i] != _starts[i] || calculator._offers[i] != _offers[i] || !ReferenceEquals(calculator._cells[i], _cells[i]))
                    changed.Add(i);
            }
            return true;
        }
    }
}
