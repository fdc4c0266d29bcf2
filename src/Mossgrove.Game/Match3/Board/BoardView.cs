using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The board's presentation: cell rest positions, the camera fit at level start, the parents whose child counts
/// tell whether powerups or obstacles are still busy, the interface animator, the shake and the outline.
/// </summary>
public sealed partial class BoardView : SceneActor
{
    public enum MainUIAnimationStates { NONE = 0, INITIAL_SHOW = 1, HIDEBOTTOM = 2, HIDETOP = 3, SHOWBOTTOM = 4, SHOWTOP = 5 }

    /// <summary>The board every level is framed for, whatever its own size.</summary>
    private const int ReferenceColumns = 9;
    private const int ReferenceRows = 11;

    private Board _board = null!;
    private float _tileWidth = 1;
    private float _tileHeight = 1;
    private float _tileSpacingX;
    private float _tileSpacingY;
    private RectF _boardRect = new(0, 0, 1, 1);
    private SceneNode _centeringParent = null!;
    private SceneNode _formingPowerupsParent = null!;
    private SceneNode _firingNonDiscoPowerupsParent = null!;
    private SceneNode _firingDiscoPowerupsParent = null!;
    private SceneNode _explodingObstaclesParent = null!;
    private SceneNode _powerupParent = null!;
    private SceneNode _piecesParent = null!;
    private SceneNode _obstaclesParent = null!;
    private SceneNode _gridParent = null!;
    private ShakeTransformEffect? _shaker;
    private readonly List<Camera2D> _camerasToScale = new();
    private Camera2D? _topCamera;
    private Canvas? _mainUICanvas;
    private Animator? _mainUIAnimator;
    private Point3 _defaultPosition;
    private bool _doResetPosition;

    /// <summary>Cell size and gap in world units (authored).</summary>
    public void SetTileLayout(float width, float height, float spacingX, float spacingY)
    {
        _tileWidth = width;
        _tileHeight = height;
        _tileSpacingX = spacingX;
        _tileSpacingY = spacingY;
    }

    public RectF BoardRect { get => _boardRect; set => _boardRect = value; }

    /// <summary>The level's main interface canvas, when there is one; end-of-level dialogs sort on its layer.</summary>
    public Canvas? MainUICanvas { get => _mainUICanvas; set => _mainUICanvas = value; }

    public SceneNode PiecesParent => _piecesParent;

    /// <summary>Where the level's obstacles live, in the grid's space like the tiles under them.</summary>
    public SceneNode ObstaclesParent => _obstaclesParent;

    public SceneNode GridParent => _gridParent;

    public SceneNode CenteringParent => _centeringParent;

    public IReadOnlyList<Camera2D> CamerasToScale => _camerasToScale;

    public Animator? MainUIAnimator { get => _mainUIAnimator; set => _mainUIAnimator = value; }

    /// <summary>Local centre of a cell; a linear function, so rows above the board are defined too.</summary>
    public Point2 GetTileRestPos(CellPos position) =>
        new(_tileWidth / 2 + (_tileWidth + _tileSpacingX) * position.X,
            _tileHeight / 2 + (_tileHeight + _tileSpacingY) * position.Y);

    public void ZoomCamera()
    {
        var reference = new Point2(ReferenceColumns * _tileWidth + (ReferenceColumns - 1) * _tileSpacingX,
            ReferenceRows * _tileHeight + (ReferenceRows - 1) * _tileSpacingY);
        float screenWidth = Screen.Width, screenHeight = Screen.Height;
        var fx = reference.X / (_boardRect.Width * screenWidth);
        var fy = reference.Y / (_boardRect.Height * screenHeight);
        var size = fx > fy
            ? screenHeight / screenWidth * reference.X * 0.5f / _boardRect.Width
            : 0.535f * reference.Y / (_boardRect.Height * (Screen.SafeArea.Height / screenHeight));
        foreach (var camera in _camerasToScale)
            camera.OrthographicSize = size;
    }

    public void CenterOnCamera()
    {
        ZoomCamera();
        FitPiecesMask();
        var width = _board.Width;
        var height = _board.Height;
        _centeringParent.LocalPosition = new Point3(-(_tileWidth * width + _tileSpacingX * (width - 1)) / 2,
            -(_tileHeight * height + _tileSpacingY * (height - 1)) / 2, 0);
        var camera = _camerasToScale.Count > 0 ? _camerasToScale[0] : Camera2D.Main;
        var s = camera?.OrthographicSize ?? 5;
        var aspect = (float)Screen.Width / Screen.Height;
        Node.LocalPosition = new Point3(2 * s * aspect * (_boardRect.X + _boardRect.Width / 2 - 0.5f),
            2 * s * (_boardRect.Y + _boardRect.Height / 2 - 0.5f), 0);
    }

    public Camera2D? GetTopCamera() => _topCamera;

    public int GetUISortingLayer() => _mainUICanvas != null ? _mainUICanvas.SortingLayerIndex : int.MinValue;

    public void AddChildToFormingPowerups(SceneNode child) => child.SetParent(_formingPowerupsParent);
    public void AddChildToFiringNonDiscoPowerups(SceneNode child) => child.SetParent(_firingNonDiscoPowerupsParent);
    public void AddChildToFiringDiscoPowerups(SceneNode child) => child.SetParent(_firingDiscoPowerupsParent);
    public void AddChildToPiecesParent(SceneNode child) => child.SetParent(_piecesParent);
    public void AddChildToPowerupParent(SceneNode child) => child.SetParent(_powerupParent);
    public void AddChildToExplodingObstaclesParent(SceneNode child) => child.SetParent(_explodingObstaclesParent);

    public bool FormingPowerups() => _formingPowerupsParent.ChildCount > 0;
    public bool FiringNonDiscoPowerups() => _firingNonDiscoPowerupsParent.ChildCount > 0;
    public bool FiringDiscoPowerups() => _firingDiscoPowerupsParent.ChildCount > 0;

    /// <summary>Up to three objects in flight under the powerup parent are allowed while the board counts as at rest.</summary>
    public bool HasFiringPowerups() => FiringNonDiscoPowerups() || FiringDiscoPowerups() || _powerupParent.ChildCount > 3;

    public bool HasExplodingObstacles() => _explodingObstaclesParent.ChildCount > 0;

    public void Shake() => _shaker?.Begin();

    /// <summary>Creates one shared object under the centring parent, once per name.</summary>
    public SceneNode AddUniqueObjectToBoard(Func<SceneNode, SceneNode> template, string name)
    {
        var existing = _centeringParent.Find(name);
        if (existing is not null)
            return existing;
        var node = template(_centeringParent);
        node.Position = Point3.Zero;
        node.Name = name;
        return node;
    }

    public void InitialShowUI() => _mainUIAnimator?.SetBool(nameof(MainUIAnimationStates.INITIAL_SHOW), true);
    public void HideBottomUI() => _mainUIAnimator?.SetTrigger(nameof(MainUIAnimationStates.HIDEBOTTOM));
    public void HideTopUI() => _mainUIAnimator?.SetTrigger(nameof(MainUIAnimationStates.HIDETOP));
    public void ShowBottomUI() => _mainUIAnimator?.SetTrigger(nameof(MainUIAnimationStates.SHOWBOTTOM));
    public void ShowTopUI() => _mainUIAnimator?.SetTrigger(nameof(MainUIAnimationStates.SHOWTOP));

    /// <summary>A retry makes the level's entrance again: the top and the bar leave at once and come in with the new board.</summary>
    public void ReplayUIShow() => _mainUIAnimator?.SetTrigger(AnimateBoard.REDO_SHOW_TRIGGER_NAME);

    /// <summary>Keeps the board out of sight until its outline is drawn.</summary>
    public void HideBoard()
    {
        _defaultPosition = Node.Position;
        _doResetPosition = true;
        Node.Position = _defaultPosition with { Z = 1000 };
    }

    public Routine SetTileBorders() => StartRoutine(DrawBorders());

    // Corners settle in the first frame; the rays of the second frame must see them in place.
    private IEnumerator DrawBorders()
    {
        var tiles = _board.GetAllTiles();
        foreach (var tile in tiles)
            tile.SetBorder();
        foreach (var tile in tiles)
            tile.GetBorder()?.AdjustCorner();
        yield return null;
        // The rays must meet the corners where the first frame left them.
        Physics2D.SyncTransforms();
        foreach (var tile in tiles)
            tile.GetBorder()?.GenerateLines();
        if (_doResetPosition)
        {
            Node.Position = _defaultPosition;
            _doResetPosition = false;
        }
    }

    public void ClearGrid()
    {
        foreach (var container in _gridParent.Children)
        {
            foreach (var child in container.Children)
                Destroy(child);
        }
    }
}
