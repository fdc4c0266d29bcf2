using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The frame piece of one shelf tile. Its sides face cells that are not of the same shelf, and a bend of the
/// shelf gets an inner corner; the frame is drawn a quarter cell at a time from those two sets.
/// </summary>
public sealed partial class TeacupShelfBorder : TileBorder
{
    private TeacupShelfObstacle? _master;

    // Quarter renderers: upper left, upper right, lower left, lower right.
    private readonly SpriteRenderer?[] _quarters = new SpriteRenderer?[4];
    private Sprite? _outer;
    private Sprite? _top;
    private Sprite? _left;
    private Sprite? _inner;

    public CornerType FlippedCorners => _flippedCornerMatrix;

    public void Init(TeacupShelfObstacle shelf) => _master = shelf;

    /// <summary>The helper on the tile, else the shelf itself.</summary>
    public static Obstacle? GetTeacupObstacle(Tile? tile) =>
        tile?.GetObstacles().Find(o => o is TeacupHelperObstacle) ?? tile?.GetObstacles().Find(o => o is TeacupShelfObstacle);

    private bool Belongs(int dx, int dy)
    {
        var tile = Board.Instance?.GetTile(_tile.BoardPos.X + dx, _tile.BoardPos.Y + dy);
        var obstacle = GetTeacupObstacle(tile);
        return obstacle != null && (obstacle == _master || obstacle is TeacupHelperObstacle helper && helper.ParentObstacle == _master);
    }

    public override void DefineMatrix()
    {
        _flippedCornerMatrix = CornerType.NONE;
        _borderMatrix = BorderSide.ABOVE | BorderSide.BELOW | BorderSide.LEFT | BorderSide.RIGHT;
        if (_tile.IsMissingTile || _master == null)
        {
            _borderMatrix = BorderSide.NONE;
            return;
        }
        bool up = Belongs(0, 1), down = Belongs(0, -1), right = Belongs(1, 0), left = Belongs(-1, 0);
        if (up) _borderMatrix &= ~BorderSide.ABOVE;
        if (down) _borderMatrix &= ~BorderSide.BELOW;
        if (right) _borderMatrix &= ~BorderSide.RIGHT;
        if (left) _borderMatrix &= ~BorderSide.LEFT;
        if (up && left && !Belongs(-1, 1)) _flippedCornerMatrix |= CornerType.TOP_LEFT;
        if (up && right && !Belongs(1, 1)) _flippedCornerMatrix |= CornerType.TOP_RIGHT;
        if (down && left && !Belongs(-1, -1)) _flippedCornerMatrix |= CornerType.BOTTOM_LEFT;
        if (down && right && !Belongs(1, -1)) _flippedCornerMatrix |= CornerType.BOTTOM_RIGHT;
    }

    /// <summary>Each quarter shows the round outer corner, a straight side or an inner corner its sides call for.</summary>
    public override void AdjustCorner()
    {
        var sides = new[]
        {
            (BorderSide.LEFT, BorderSide.ABOVE, CornerType.TOP_LEFT), (BorderSide.RIGHT, BorderSide.ABOVE, CornerType.TOP_RIGHT),
            (BorderSide.LEFT, BorderSide.BELOW, CornerType.BOTTOM_LEFT), (BorderSide.RIGHT, BorderSide.BELOW, CornerType.BOTTOM_RIGHT),
        };
        for (var i = 0; i < 4; i++)
        {
            var quarter = _quarters[i];
            if (quarter == null)
                continue;
            var (h, v, corner) = sides[i];
            bool side = (_borderMatrix & h) != 0, top = (_borderMatrix & v) != 0;
            quarter.Sprite = side && top ? _outer : top ? _top : side ? _left : (_flippedCornerMatrix & corner) != 0 ? _inner : null;
            quarter.Enabled = quarter.Sprite is not null;
        }
    }
}
