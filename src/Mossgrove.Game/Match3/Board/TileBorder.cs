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
    // What each corner is made of, and the corners made so far, in that order: a corner is made the first time the
    // outline shows it, since most cells show none (a full board's inner cells) and each corner is five nodes.
    private CornerPlan[] _cornerPlans = Array.Empty<CornerPlan>();
    private TileBorderCorner?[] _corners = Array.Empty<TileBorderCorner?>();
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

    /// <summary>The corners made so far (those the outline has shown), in the order of the plans.</summary>
    public IReadOnlyList<TileBorderCorner> Corners => _corners.OfType<TileBorderCorner>().ToList();

    /// <summary>A corner's type, picture and the directions its lines are cast in.</summary>
    public sealed record CornerPlan(CornerType Type, string Sprite, DrawDirection[] Directions);

    /// <summary>The corners this border may show, none of them made yet.</summary>
    protected void PlanCorners(CornerPlan[] plans)
    {
        _cornerPlans = plans;
        _corners = new TileBorderCorner?[plans.Length];
    }

    private TileBorderCorner Corner(int i) =>
        _corners[i] ??= TileBorderCorner.Create(this, _cornerPlans[i].Type, _cornerPlans[i].Sprite, _cornerPlans[i].Directions);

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
    /// <remarks>A corner not yet made counts as hidden; one that would be shown only to be hidden again is not made.</remarks>
    public void ParseMatrix()
    {
        if (_cornerPlans.Length == 0)
            return;
        var shown = CornersFor(_borderMatrix);
        for (var i = 0; i < _cornerPlans.Length; i++)
        {
            var type = _cornerPlans[i].Type;
            if ((shown & type) == 0)
                _corners[i]?.Hide();
            else if (_corners[i] is not null || (_ignoreCornerMatrix & type) == 0)
                Corner(i).Show();
        }
        for (var i = 0; i < _cornerPlans.Length; i++)
        {
            var type = _cornerPlans[i].Type;
            if ((_ignoreCornerMatrix & type) != 0)
            {
                _corners[i]?.Hide();
            }
            else if ((_flippedCornerMatrix & type) != 0)
            {
                var corner = Corner(i);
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
            if (corner is null || !corner.Node.ActiveSelf)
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
