using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A tile's share of the board outline. It first works out from its eight neighbours which sides and corners
/// carry outline; a frame later each visible corner casts rays along the outline and draws one line to the next
/// corner, once per shared side.
/// </summary>
public partial class TileBorder : SceneActor
{
    [Flags]
    public enum BorderSide { NONE = 0, ABOVE = 1, BELOW = 2, LEFT = 4, RIGHT = 8 }

    [Flags]
    public enum CornerType { NONE = 0, TOP_LEFT = 1, TOP_RIGHT = 2, BOTTOM_LEFT = 4, BOTTOM_RIGHT = 8 }

    public enum DrawDirection { UP = 0, DOWN = 1, LEFT = 2, RIGHT = 3 }

    public const float SKIN = 0.01f;

    protected Func<SceneNode, SpriteRenderer>? _borderLineMould;
    protected int _borderCornerLayers = ~0;
    protected readonly List<TileBorderCorner> _corners = new();
    protected bool _doGrowTopBorders;
    protected BorderSide _sidesToMirror;
    protected BorderSide _borderMatrix;
    protected CornerType _ignoreCornerMatrix;
    protected CornerType _flippedCornerMatrix;
    protected Tile _tile = null!;
    // The sides drawn, a bit for each value: a set of the enum had its comparer compiled at run time as the first
    // board was built.
    private int _borderLines;

    public Tile Tile => _tile;

    public BorderSide BorderMatrix => _borderMatrix;

    public IReadOnlyList<TileBorderCorner> Corners => _corners;

    public void SetBorder(Tile? tile)
    {
        if (tile == null)
        {
            Log.Error("Missing Tile. Cannot adjust borders");
            return;
        }
        _tile = tile;
        DefineMatrix();
        ParseMatrix();
    }

    private static bool IsOpen(Tile? tile) => tile == null || tile.IsMissingTile;

    public virtual void DefineMatrix()
    {
        _borderMatrix = BorderSide.ABOVE | BorderSide.BELOW | BorderSide.LEFT | BorderSide.RIGHT;
        _ignoreCornerMatrix = CornerType.NONE;
        _flippedCornerMatrix = CornerType.NONE;
        var board = Board.Instance!;
        var p = _tile.BoardPos;
        Tile? At(int dx, int dy) => board.GetTile(p.X + dx, p.Y + dy);
        var up = At(0, 1);
        var down = At(0, -1);
        var left = At(-1, 0);
        var right = At(1, 0);
        if (_tile.IsMissingTile)
        {
            if (IsOpen(up)) _borderMatrix &= ~BorderSide.ABOVE;
            if (IsOpen(down)) _borderMatrix &= ~BorderSide.BELOW;
            if (IsOpen(left)) _borderMatrix &= ~BorderSide.LEFT;
            if (IsOpen(right)) _borderMatrix &= ~BorderSide.RIGHT;
            return;
        }
        if (up != null) _borderMatrix &= ~BorderSide.ABOVE;
        if (down != null) _borderMatrix &= ~BorderSide.BELOW;
        if (left != null) _borderMatrix &= ~BorderSide.LEFT;
        if (right != null) _borderMatrix &= ~BorderSide.RIGHT;
        CheckCorner(up, left, At(-1, 1), BorderSide.ABOVE | BorderSide.LEFT, CornerType.TOP_LEFT);
        CheckCorner(up, right, At(1, 1), BorderSide.ABOVE | BorderSide.RIGHT, CornerType.TOP_RIGHT);
        CheckCorner(down, left, At(-1, -1), BorderSide.BELOW | BorderSide.LEFT, CornerType.BOTTOM_LEFT);
        CheckCorner(down, right, At(1, -1), BorderSide.BELOW | BorderSide.RIGHT, CornerType.BOTTOM_RIGHT);
    }

    private void CheckCorner(Tile? a, Tile? b, Tile? diagonal, BorderSide sides, CornerType corner)
    {
        if (!IsOpen(a) || !IsOpen(b))
            return;
        if (IsOpen(diagonal))
            _borderMatrix |= sides;
        else
            _ignoreCornerMatrix |= corner;
    }

    /// <summary>Shows exactly the corners between two outlined sides, then hides ignored ones and flips inner ones.</summary>
    public void ParseMatrix()
    {
        if (_corners.Count == 0)
            return;
        var shown = CornersFor(_borderMatrix);
        foreach (var corner in _corners)
        {
            if ((shown & corner.GetCornerType()) != 0)
                corner.Show();
            else
                corner.Hide();
        }
        foreach (var corner in _corners)
        {
            var type = corner.GetCornerType();
            if ((_ignoreCornerMatrix & type) != 0)
            {
                corner.Hide();
            }
            else if ((_flippedCornerMatrix & type) != 0)
            {
                corner.FlipXY();
                corner.Show();
            }
        }
    }

    private static CornerType CornersFor(BorderSide sides)
    {
        var result = CornerType.NONE;
        bool Has(BorderSide s) => (sides & s) == s;
        if (Has(BorderSide.ABOVE | BorderSide.LEFT)) result |= CornerType.TOP_LEFT;
        if (Has(BorderSide.ABOVE | BorderSide.RIGHT)) result |= CornerType.TOP_RIGHT;
        if (Has(BorderSide.BELOW | BorderSide.LEFT)) result |= CornerType.BOTTOM_LEFT;
        if (Has(BorderSide.BELOW | BorderSide.RIGHT)) result |= CornerType.BOTTOM_RIGHT;
        return result;
    }

    public virtual void AdjustCorner()
    {
        foreach (var corner in _corners)
        {
            if (!corner.Node.ActiveSelf)
                continue;
            if (_tile.IsMissingTile)
            {
                corner.Pinch(_tile.StretchAmount, _doGrowTopBorders);
                continue;
            }
            var type = corner.GetCornerType();
            if (_doGrowTopBorders && type is CornerType.TOP_LEFT or CornerType.TOP_RIGHT && (_borderMatrix & BorderSide.ABOVE) != 0)
                corner.GrowScale(new Point3(0, _tile.StretchAmount, 0));
        }
    }

    /// <summary>Whether this border has drawn (or adopted) the line of a side.</summary>
    public bool HasBorderSide(BorderSide side) => (_borderLines & SideBit(side)) != 0;

    public void AddBorderSide(BorderSide side) => _borderLines |= SideBit(side);

    private static int SideBit(BorderSide side) => 1 << (int)side;
}
