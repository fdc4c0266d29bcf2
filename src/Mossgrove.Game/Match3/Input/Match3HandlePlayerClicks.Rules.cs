using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class Match3HandlePlayerClicks
{
    /// <summary>
    /// Rules of a swap, false at the first that fails. Pieces larger than one cell never swap: their other cells
    /// would be left behind by a one-cell exchange.
    /// </summary>
    public bool AreSwappable(Tile tile1, Tile tile2)
    {
        var first = tile1.Piece;
        if (first == null || !first.IsInteractable() || IsLarge(first))
            return false;
        var second = tile2.Piece;
        if (second == null)
        {
            if (FallCalculator.Instance?.PieceMayStillFallTo(tile2.BoardPos) ?? false)
                return false;
        }
        else if (!second.IsInteractable() || IsLarge(second))
        {
            return false;
        }
        if (second != null && first.IsObstaclePiece() && second.IsObstaclePiece())
            return false;
        if (second != null && ((first.IsDiscoType() && second.IsObstaclePiece()) || (second.IsDiscoType() && first.IsObstaclePiece())))
            return false;
        return TutorialAllowsSwap(tile1, tile2);
    }

    /// <summary>
    /// While a tutorial runs, only a stage waiting for a match, a swap or a formed powerup lets pieces move, and
    /// when its cut-outs name tiles ("Tile_x_y"), only those tiles; a lesson waiting for a tap on a lit powerup also
    /// lets that powerup be swapped.
    /// </summary>
    private static bool TutorialAllowsSwap(Tile tile1, Tile tile2)
    {
        if (!Mossgrove.Tutorial.TutorialManager.HasInstance || !Mossgrove.Tutorial.TutorialManager.Instance!.IsTutorialRunning)
            return true;
        var manager = Mossgrove.Tutorial.TutorialManager.Instance;
        if (manager.AwaitsTapOn(tile1.Piece?.Node))
            return true;
        if (manager.GetGameActionTriggerValue() is < 1 or > 3 || manager.GetCurrStageHighlightDatas() is not { } highlights)
            return false;
        var named = new List<CellPos>(4);
        for (var i = 0; i < highlights.Count; i++)
        {
            var h = highlights[i];
            if (h.BlockInput || !h.TargetName.ToUpperInvariant().Contains("TILE"))
                continue;
            var words = manager.DynamicConfig.GetCurrentReplaceableUIElementTargetWords(manager.GetCurrStageIndex(), i, Mossgrove.Tutorial.TutorialUIElementType.HIGHLIGHT);
            var name = words == null ? h.TargetName : string.Format(System.Globalization.CultureInfo.InvariantCulture, h.TargetName, words.Cast<object>().ToArray());
            var numbers = name.Split('_').Select(p => int.TryParse(p, out var n) ? (int?)n : null).Where(n => n != null).ToList();
            if (numbers.Count == 2)
                named.Add(new CellPos(numbers[0]!.Value, numbers[1]!.Value));
        }
        return named.Count == 0 || tile1.BoardPos.IsIn(named) && tile2.BoardPos.IsIn(named);
    }

    /// <summary>The piece covers more than one cell; nothing may swap it, hint at it or jump over it.</summary>
    public static bool IsLarge(Piece piece) => piece.GetShapeOffsets().Count > 1 || piece.Width > 1 || piece.Height > 1;

    public void Swap(Tile tile1, Tile tile2)
    {
        if (!AreSwappable(tile1, tile2))
            return;
        // The lesson that asked for a tap on this powerup ends with its swap, as it ends with the tap.
        var lesson = Mossgrove.Tutorial.TutorialManager.HasInstance ? Mossgrove.Tutorial.TutorialManager.Instance : null;
        var taught = lesson != null && lesson.AwaitsTapOn(tile1.Piece!.Node);
        GameModeMatch3.Instance?.AddMovesInProgress(1);
        var second = tile2.Piece;
        tile1.Piece!.OnSwapped(tile2, true, false, true, true);
        second?.OnSwapped(tile1, false, false, true, false);
        if (taught)
            lesson!.NextStage();
    }

    public static bool AreAdjacent(Tile tile1, Tile tile2)
    {
        var d = tile1.BoardPos - tile2.BoardPos;
        return d.X * d.X + d.Y * d.Y == 1;
    }

    public Tile? GetTileUnderInput()
    {
        if (Input.TouchCount == 0 || Camera2D.Main is not { } camera)
            return null;
        var hits = _hits ??= new RaycastHit2D[1];
        return RaycastTile.CastAt(camera, Input.GetTouch(0).Position, _tileLayerMask, hits) > 0
            ? hits[0].Node?.GetComponentInParent<Tile>()
            : null;
    }

    private RaycastHit2D[]? _hits;

    public static bool ShouldMatchOnClick(Tile? tile) => tile != null && tile.Piece != null && tile.Piece.IsPowerup()
        && !(Mossgrove.Tutorial.TutorialManager.HasInstance && Mossgrove.Tutorial.TutorialManager.Instance!.GetGameActionTriggerValue() == (int)TutorialGameActionKeys.SWAPPED);

    public bool IsShuffling() => Board.Instance?.GetAllTiles().Exists(t => t.Piece != null && t.Piece.IsShuffling()) ?? false;

    public bool ConsumableRunning() => _activeConsumable != null;

    /// <summary>
    /// The player chose a consumable. Nothing happens once the level is decided (no goals or moves left, or its
    /// end begun), or while the board moves.
    /// </summary>
    public override void OnConsumableClicked(Consumable consumableType)
    {
        var mode = GameModeMatch3.Instance;
        if (_inputState == InputState.END_GAME || mode == null || !mode.HasGoalsRemaining() || mode.GetMovesRemaining() <= 0)
            return;
        if (!(Board.Instance?.IsBoardAtRest(false) ?? false))
            return;
        _pendingConsumable = GameModeBase.Instance?.GameSettings?.GetConsumableTemplate(consumableType.ConsumableType);
        if (_pendingConsumable != null)
        {
            ConsumablesScreen.Show(_pendingConsumable);
            _inputState = InputState.CONSUMABLE_SELECTED;
        }
        else
        {
            ConsumablesScreen.Hide();
            _inputState = InputState.NONE;
        }
    }

    public void CloseConsumable()
    {
        _pendingConsumable = null;
        ConsumablesScreen.Hide();
        PowerupManager.Instance?.EnablePowerupButtons();
        _inputState = InputState.NONE;
    }

    public override void UseConsumable(Tile? tile)
    {
        if (_pendingConsumable == null)
            return;
        var active = _pendingConsumable.CreateInstance(Board.Instance?.BoardView.CenteringParent);
        _activeConsumable = active;
        _consumableOut = true;
        active.Use(tile);
        _pendingConsumable = null;
        _inputState = InputState.CONSUMABLE_RUNNING;
    }

    private void PressWithConsumable()
    {
        if (_pendingConsumable?.ConsumableType == ConsumableType.SHUFFLE)
        {
            if (SelectedObjectName?.Invoke() != CONSUMABLE_BUTTON)
                CloseConsumable();
            return;
        }
        var tile = GetTileUnderInput();
        if (tile == null)
        {
            CloseConsumable();
            return;
        }
        _selectedTile = tile;
        _inputState = InputState.CONSUMABLE_TILE_MOUSE_DOWN;
    }

    private void ReleaseWithConsumable()
    {
        var tile = GetTileUnderInput();
        if (tile != null && tile == _selectedTile && (_pendingConsumable?.IsValidTarget(tile) ?? false))
            UseConsumable(tile);
        else
            _inputState = InputState.CONSUMABLE_SELECTED;
    }
}
