/*
 * Covers the powerup glow, the set-up of ducks that fill several cells, and the hint animations.
 * The glow is re-evaluated from the four neighbouring cells, and its effect is created on first
 * use and then only switched on and off. A big duck is set up from its master, which needs its
 * tile by then: SetupDuckVariant gets the footprint from GetTilesToOccupy, then calls itself on
 * each other piece there so that it joins the master's tethered list.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class Piece
{
    public void EvaluateGlowForAdjacentPowerups()
    {
        var board = Board.Instance;
        if (!_usePowerupGlowParticles || !IsPowerup() || _tile == null || board == null)
            return;
        if (HasAdjacentPowerup(board, _tile))
            ActivatePowerupGlow();
        else
            DeactivatePowerupGlow();
    }

    /// <summary>
    /// A powerup beside the cell, left, up, right or down, as the board lists its neighbours. Every resting powerup
    /// asks each frame, so the four cells are looked at in place rather than gathered into a list.
    /// </summary>
    private static bool HasAdjacentPowerup(Board board, Tile tile)
    {
        var p = tile.BoardPos;
        return IsPowerupAt(board.GetTile(p.X - 1, p.Y)) || IsPowerupAt(board.GetTile(p.X, p.Y + 1))
            || IsPowerupAt(board.GetTile(p.X + 1, p.Y)) || IsPowerupAt(board.GetTile(p.X, p.Y - 1));

        static bool IsPowerupAt(Tile? cell) => cell != null && cell.Piece != null && cell.Piece.IsPowerup();
    }

    public void ActivatePowerupGlow()
    {
        if (_powerupGlowSystem == null)
            _powerupGlowSystem = MatchEffectsFactory.Instance?.CreatePowerupGlowEffect(_viewParent ?? Node);
        if (_powerupGlowSystem == null)
        {
            Log.Warning("No Powerup Glow Particle System defined in the GameSettings. Turning off powerup glow particles.");
            // With the flag off, EvaluateGlowForAdjacentPowerups returns early, so the failed
            // creation and its warning are not repeated every frame.
            _usePowerupGlowParticles = false;
            return;
        }
        _powerupGlowSystem.SetActive(true);
    }

    public void DeactivatePowerupGlow() => _powerupGlowSystem?.SetActive(false);

    public List<Piece>? GetTetheredPieces() => _tetheredPieces;

    public void AddTetheredPiece(Piece piece) => (_tetheredPieces ??= new()).Add(piece);

    public void ClearTetheredPieces() => _tetheredPieces?.Clear();

    /// <summary>Makes a duck little, or spreads a big duck's master over the pieces of its footprint.</summary>
    public void SetupDuckVariant(Piece masterPiece)
    {
        var type = GetPieceType();
        if (type is not (PieceType.DUCK or PieceType.BIGDUCK) || _currentVariant is not DuckPieceVariant duck)
            return;
        duck.SetSize(type);
        if (type == PieceType.DUCK)
        {
            duck.InitLittleDuck();
            return;
        }
        // The master passes itself and does the spreading; a part is passed another piece and
        // falls through to the end, so the calls go one level deep.
        if (ReferenceEquals(masterPiece, this))
        {
            AddTetheredPiece(this);
            var cells = GetTilesToOccupy(_tile);
            if (cells == null)
                return;
            foreach (var cell in cells)
            {
                var part = cell.Piece;
                // The master's own cell is skipped because it is already tethered, and an empty
                // cell has nothing to join.
                if (cell == _tile || part == null)
                    continue;
                // The type must change first, or the call below would return at its type check.
                part.SetPieceType(PieceType.BIGDUCK);
                part.SetupDuckVariant(this);
            }
            // Runs after the loop, when the parts that joined are already in the master's list.
            duck.InitBigDuck(this);
            return;
        }
        MasterPiece = masterPiece;
        masterPiece.AddTetheredPiece(this);
        duck.InitBigDuck(masterPiece);
    }

    /// <summary>The cells of the piece's footprint from <paramref name="startTile"/>, or null (and the piece destroyed) when it does not fit.</summary>
    public List<Tile>? GetTilesToOccupy(Tile? startTile)
    {
        var board = Board.Instance;
        var start = startTile?.BoardPos ?? CellPos.Zero;
        var cells = new List<Tile>();
        // The start cell is the lowest x and y of the footprint. A 2 by 2 piece at (3,4) gives
        // (3,4), (3,5), (4,4), (4,5).
        for (var dx = 0; dx < Width; dx++)
        {
            for (var dy = 0; dy < Height; dy++)
            {
                // A null start finds no cell, so it ends in the failure below; the zero position
                // then serves only the log message.
                var cell = startTile == null ? null : board?.GetTile(start + new CellPos(dx, dy));
                if (cell == null)
                {
                    Log.Error($"Cannot find tile with position ({start.X},{start.Y}) to place the {GetPieceType()} Piece.");
                    Destroy(Node);
                    // One missing cell gives up the whole footprint, so a caller never gets a
                    // partial list.
                    return null;
                }
                cells.Add(cell);
            }
        }
        return cells;
    }

    public void ToggleHintHighlight(bool turnOn)
    {
        // Without a game mode instance, hints count as disabled and the call does nothing.
        if (_hintController != null && (GameModeMatch3.Instance?.HintSystemEnabled ?? false))
            _hintController.ToggleHintHighlight(turnOn);
    }

    public void HintShimmy(Directions direction)
    {
        if (_hintController != null && (GameModeMatch3.Instance?.HintSystemEnabled ?? false))
            _hintController.HintShimmy(direction);
    }
}
