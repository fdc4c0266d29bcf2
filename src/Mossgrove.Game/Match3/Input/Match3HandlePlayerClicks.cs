using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Turns touch 0 on the board into swaps, powerup taps and consumable targets: a per-frame state machine gated by
/// the moves and goals left and by firing disco powerups.
/// </summary>
public sealed partial class Match3HandlePlayerClicks : HandlePlayerClicks
{
    public enum InputState
    {
        NONE = 0, DRAGGING = 1, CONSUMABLE_SELECTED = 2, CONSUMABLE_TILE_MOUSE_DOWN = 3, CONSUMABLE_RUNNING = 4,
        SHOWING_BOARD = 5, SHUFFLING = 6, END_GAME = 7, PAUSE = 8,
    }

    private int _tileLayerMask = Physics2D.LayerMask(Tile.TouchLayer);
    private Consumable? _pendingConsumable;
    private Consumable? _activeConsumable;
    private InputState _inputState = InputState.SHOWING_BOARD;
    private Tile? _selectedTile;

    /// <summary>Name of the user-interface object whose press keeps the shuffle chosen.</summary>
    public const string CONSUMABLE_BUTTON = "ConsumableButton";

    /// <summary>The currently selected user-interface object's name, read from the interface's event system.</summary>
    public static Func<string?>? SelectedObjectName;

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        HandleInput();
        FollowFinger();
    }

    public InputState State => _inputState;

    public string GetInputState() => _inputState.ToString();

    public override void OnShuffle() => _inputState = InputState.SHUFFLING;
    public override void OnEndGame() => _inputState = InputState.END_GAME;
    public override void OnResumeGame() => _inputState = InputState.NONE;
    public override void OnPauseGame() => _inputState = InputState.PAUSE;
    public void OnBoardShown() => _inputState = InputState.NONE;
    public override bool IsAtRest() => _inputState == InputState.NONE;

    private bool _consumableOut;

    public override void HandleInput()
    {
        // The bar comes back when the consumable is gone, whatever the state is by then (settings may have been opened).
        if (_consumableOut && _activeConsumable == null)
        {
            _consumableOut = false;
            PowerupManager.Instance?.EnablePowerupButtons();
        }
        if (_inputState is InputState.END_GAME or InputState.PAUSE)
            return;
        var mode = GameModeMatch3.Instance;
        if (mode == null || mode.GetMovesRemaining() - mode.MovesInProgress < 1 || !mode.HasGoalsRemaining())
            return;
        if (Board.Instance?.BoardView.FiringDiscoPowerups() ?? false)
            return;
        if (Mossgrove.Tutorial.TutorialManager.HasInstance && !Mossgrove.Tutorial.TutorialManager.Instance!.MouseOverHighlight())
        {
            if (_inputState == InputState.DRAGGING)
                DragOffTheLesson(Mossgrove.Tutorial.TutorialManager.Instance);
            return;
        }
        switch (_inputState)
        {
            case InputState.NONE:
                if (Utilities.MouseDown(0))
                    Press();
                break;
            case InputState.DRAGGING:
                if (Utilities.MouseUp(0))
                    Release(mode);
                else
                    Drag();
                break;
            case InputState.CONSUMABLE_SELECTED:
                if (Utilities.MouseDown(0))
                    PressWithConsumable();
                break;
            case InputState.CONSUMABLE_TILE_MOUSE_DOWN:
                if (Utilities.MouseUp(0))
                    ReleaseWithConsumable();
                break;
            case InputState.CONSUMABLE_RUNNING:
                if (!ConsumableRunning())
                    BackToIdle();
                break;
            case InputState.SHUFFLING:
                if (!IsShuffling())
                    BackToIdle();
                break;
        }
    }

    /// <summary>A press starts a drag only on a resting, swipable piece that nothing holds.</summary>
    private void Press()
    {
        var tile = GetTileUnderInput();
        if (!CanPress(tile))
            return;
        _selectedTile = tile;
        SwipeManager.Instance?.StartSwiping();
        _inputState = InputState.DRAGGING;
    }

    private static bool CanPress(Tile? tile) =>
        tile != null && tile.Piece != null && tile.Piece.IsInteractable() && !tile.ObstacleBlocksMatching();

    /// <summary>
    /// A release without a swipe taps the powerup under the finger. The release tile must pass the press test too,
    /// so a powerup that cannot fire (held, covered, already going off) spends no move.
    /// </summary>
    private void Release(GameModeMatch3 mode)
    {
        SwipeManager.Instance?.StopSwiping();
        _inputState = InputState.NONE;
        var tile = GetTileUnderInput();
        if (!ShouldMatchOnClick(tile) || !CanPress(tile) || tile!.Piece!.IsDiscoAndCannotFire())
            return;
        mode.AddMovesInProgress(1);
        tile.Piece.OnBroken(true, PieceType.NONE, null, null);
        mode.AddMovesInProgress(-1);
        mode.OnMoveComplete(tile.Piece, null, PieceType.NONE);
    }

    /// <summary>
    /// A drag the lesson let begin goes on past its cut-out: the swipe off a lit powerup is still read, so the swap
    /// rules decide it, and a release there ends the drag without a tap instead of leaving the piece held.
    /// </summary>
    private void DragOffTheLesson(Mossgrove.Tutorial.TutorialManager lesson)
    {
        if (Utilities.MouseUp(0))
        {
            SwipeManager.Instance?.StopSwiping();
            _selectedTile = null;
            _inputState = InputState.NONE;
        }
        else if (lesson.AwaitsTapOn(_selectedTile?.Piece?.Node))
        {
            Drag();
        }
    }

    private void Drag()
    {
        var swipe = SwipeManager.Instance;
        if (swipe == null || _selectedTile == null)
            return;
        var direction = swipe.CheckForSwipe();
        if (direction == Directions.NONE)
            return;
        var target = Board.Instance?.GetTile(_selectedTile.BoardPos + direction.ToCellPos());
        if (target == null || target.IsMissingTile || target == _selectedTile || !AreAdjacent(_selectedTile, target)
            || target.ObstacleBlocksFalling() || target.ObstacleBlocksMatching()
            || (target.Piece != null && !target.Piece.IsSwipable))
            return;
        Swap(_selectedTile, target);
        _selectedTile = null;
        swipe.StopSwiping();
        _inputState = InputState.NONE;
    }

    private Piece? _heldPiece;

    /// <summary>The pressed piece grows and leans after the finger while a drag lasts; whatever ends the drag lets it go.</summary>
    private void FollowFinger()
    {
        var piece = _inputState == InputState.DRAGGING ? _selectedTile?.Piece : null;
        if (!ReferenceEquals(piece, _heldPiece))
        {
            if (_heldPiece != null)
                _heldPiece.Touch?.Release();
            _heldPiece = piece;
        }
        if (piece?.Touch is not { } touch || !GetMousePositionGame.Run(out var finger))
            return;
        var offset = (Point2)(finger - piece.Node.Position);
        if (touch.IsHeld)
            touch.Lean(offset);
        else
            touch.Hold(offset);
    }

    private void BackToIdle()
    {
        PowerupManager.Instance?.EnablePowerupButtons();
        _inputState = InputState.NONE;
    }
}
