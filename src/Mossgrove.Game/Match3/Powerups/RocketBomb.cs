/*
 * Plays the rocket and bomb combination and then replaces itself with rocket pairs. The template
 * builds the two picture slots and the animator; Init places the node, picks the pictures and
 * triggers one of four directional runs. When the animator reports DONE, the listener registered
 * in Awake calls CreatePowerups, which fires the pairs and destroys this node. The board is
 * therefore not hit by the combination until the spin has ended.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A rocket swapped with a bomb: the two spin together from the matched piece's side onto the power tile, then
/// six rocket pairs fire in a cross three cells wide, all sharing one hit origin.
/// </summary>
public sealed partial class RocketBomb : SceneActor
{
    /// <summary>
    /// The names double as animator state and trigger names, and DONE's number is the value the
    /// animator reports to the listener.
    /// </summary>
    public enum AnimationState { NONE = 0, LEFT_TO_RIGHT_RUN = 1, RIGHT_TO_LEFT_RUN = 2, TOP_TO_BOTTOM_RUN = 3, BOTTOM_TO_TOP_RUN = 4, DONE = 5 }

    private Animator _animator = null!;
    private AnimatorStateHandler _animatorStateHandler = null!;
    private SortingGroup? _topLeftSortingGroup;
    private SortingGroup? _bottomRightSortingGroup;
    /// <summary>
    /// Sorting orders for the front and back slot; the template replaces these defaults with 8 and
    /// 7.
    /// </summary>
    private int _topLayerValue = 1;
    private int _botLayerValue;
    private readonly List<PieceTypeSceneNodePair> _topLeftVisualObjects = new();
    private readonly List<PieceTypeSceneNodePair> _bottomRightVisualObjects = new();
    private Tile? _powerTile;
    private CellPos _boardPos;
    private AnimationState _directionalState;

    public AnimationState Direction => _directionalState;

    /// <summary>
    /// Needs the handler that the template assigns, so the template must have been applied by now.
    /// </summary>
    protected override void Awake() => _animatorStateHandler.AddListener((int)AnimationState.DONE, CreatePowerups);

    public void Init(Tile powerTile, Piece? matchedPiece)
    {
        _powerTile = powerTile;
        _boardPos = powerTile.BoardPos;
        Node.LocalPosition = Board.Instance!.BoardView.GetTileRestPos(_boardPos);
        var p = powerTile.Piece == null ? PieceType.NONE : powerTile.Piece.GetPieceType();
        var m = matchedPiece == null ? PieceType.NONE : matchedPiece.GetPieceType();
        // Without a matched piece or its tile, the power tile's own cell is used, which ends in
        // TOP_TO_BOTTOM_RUN.
        var matchedCell = matchedPiece?.Tile?.BoardPos ?? _boardPos;
        var (a, b, x, y) = (matchedCell.X, matchedCell.Y, _boardPos.X, _boardPos.Y);
        // The matched piece takes the slot on its own side. With the power tile at (4,3), a match
        // at (3,3) gives LEFT_TO_RIGHT_RUN with the matched piece top-left; one at (4,2) gives
        // BOTTOM_TO_TOP_RUN with it bottom-right.
        PieceType topLeft, bottomRight;
        if (a == x)
        {
            (topLeft, bottomRight, _directionalState) = b < y
                ? (p, m, AnimationState.BOTTOM_TO_TOP_RUN)
                : (m, p, AnimationState.TOP_TO_BOTTOM_RUN);
        }
        else
        {
            (topLeft, bottomRight, _directionalState) = a > x
                ? (p, m, AnimationState.RIGHT_TO_LEFT_RUN)
                : (m, p, AnimationState.LEFT_TO_RIGHT_RUN);
        }
        SetVisual(_topLeftVisualObjects, topLeft);
        SetVisual(_bottomRightVisualObjects, bottomRight);
        // The slot's picture now stands in for this piece; its kind was read above.
        powerTile.Piece?.Hide();
        SoundManager.Instance?.Play(SoundDictionary.ROCKETXBOMB_COMBO_SPIN, false);
        _animator.SetTrigger(_directionalState.ToString());
    }

    /// <summary>The spin's call: non-zero puts the bottom-right powerup in front, zero the top-left one.</summary>
    public void SetSortingGroupLayers(int topOrLeftIsAbove)
    {
        // With the template's values, 1 gives top-left 7 and bottom-right 8, and 0 swaps them.
        var (topLeft, bottomRight) = topOrLeftIsAbove != 0 ? (_botLayerValue, _topLayerValue) : (_topLayerValue, _botLayerValue);
        if (_topLeftSortingGroup != null)
            _topLeftSortingGroup.SortingOrder = topLeft;
        if (_bottomRightSortingGroup != null)
            _bottomRightSortingGroup.SortingOrder = bottomRight;
    }

    /// <summary>
    /// A kind that is not in the list, such as NONE, leaves the whole slot hidden.
    /// </summary>
    public static void SetVisual(List<PieceTypeSceneNodePair> list, PieceType powerupType)
    {
        foreach (var pair in list)
            pair.SceneNode?.SetActive(pair.PieceType == powerupType);
    }

    public void CreatePowerups()
    {
        var board = Board.Instance;
        var factory = PowerupsFactory.Instance;
        if (board != null && factory != null)
        {
            // RocketPair.Init takes the hit cell from an origin like this one instead of from the
            // pair's own cell.
            var origin = new HitterInfo(_boardPos);
            var (x, y) = (_boardPos.X, _boardPos.Y);
            factory.CreateVerticalRocket(new CellPos(x, y), origin, false, null);
            // Lines outside the board are skipped: in the corner (0,0) of a larger board, four
            // pairs are fired instead of six.
            if (x + 1 < board.Width)
                factory.CreateVerticalRocket(new CellPos(x + 1, y), origin, false, null);
            if (x - 1 >= 0)
                factory.CreateVerticalRocket(new CellPos(x - 1, y), origin, false, null);
            factory.CreateHorizontalRocket(new CellPos(x, y), origin, false, null);
            if (y + 1 < board.Height)
                factory.CreateHorizontalRocket(new CellPos(x, y + 1), origin, false, null);
            if (y - 1 >= 0)
                factory.CreateHorizontalRocket(new CellPos(x, y - 1), origin, false, null);
            PowerupFx.Blast(Node.Position, 1.6f, PowerupFx.Fire);
        }
        // Runs even when the board or factory is gone, so the finished animation never stays
        // behind.
        Destroy(Node);
    }
}
