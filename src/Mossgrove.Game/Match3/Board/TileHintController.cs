/*
 * Turns a group of hinted tiles into this tile's part of the outline and passes highlight and
 * shimmy calls on to its piece. Init must supply the tile before BuildHintBorders, which otherwise
 * returns without drawing. The neighbour matrix goes to the autotiler, whose chosen segments then
 * decide which glow objects light up. TurnOffHintEffects undoes the outline, the animation and the
 * piece effects together.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Draws a tile's share of the glowing outline around a hinted move and drives the tile's piece hint.</summary>
public sealed class TileHintController : SceneActor
{
    public enum AnimationStates { NONE = 0, RUN = 1, DONE = 2 }

    private SpriteAutotiler? _hintSpriteAutotiler;
    private Animator? _animator;
    private readonly List<HintBorderQuadGlowInfo> _borderGlowInfos = new();
    private Tile? _tile;

    public List<HintBorderQuadGlowInfo> BorderGlowInfos => _borderGlowInfos;

    protected override void Awake()
    {
        // A missing autotiler stays null, and the border methods then skip their work.
        _hintSpriteAutotiler ??= Node.GetComponent<SpriteAutotiler>();
        _animator ??= Node.GetComponent<Animator>();
    }

    public void Init(Tile tile) => _tile = tile;

    public void BuildHintBorders(List<Tile> tiles)
    {
        if (_hintSpriteAutotiler == null || _tile == null)
            return;
        // The autotiler must be built first, because SetHintBorderGlows asks it which segment each
        // quadrant ended up with.
        _hintSpriteAutotiler.BuildTileQuad8Directions(GetHintAdjacencyMatrix(tiles));
        SetHintBorderGlows();
        // The enum member's name is the animator's parameter name, so renaming RUN changes which
        // parameter is set.
        _animator?.SetBool(nameof(AnimationStates.RUN), true);
    }

    /// <summary>Which of the eight neighbours (and the centre) belong to the hint group, indexed [x, y] from the lower left.</summary>
    public bool[,] GetHintAdjacencyMatrix(List<Tile> tiles)
    {
        // Starts all false, and is returned that way, centre included, when there is no tile or
        // board.
        var matrix = new bool[3, 3];
        var board = Board.Instance;
        if (_tile == null || board == null)
            return matrix;
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                if (dx == 0 && dy == 0)
                {
                    // The centre is taken as hinted without looking for this tile in the list.
                    matrix[1, 1] = true;
                    continue;
                }
                var neighbour = board.GetTile(_tile.BoardPos + new CellPos(dx, dy));
                // Offsets of -1 to 1 become indices 0 to 2: the upper left neighbour (-1, 1) lands
                // in matrix[0, 2]. A cell off the board counts as outside the group.
                matrix[dx + 1, dy + 1] = neighbour != null && tiles.Contains(neighbour);
            }
        }
        return matrix;
    }

    public void SetHintBorderGlows()
    {
        if (_hintSpriteAutotiler == null)
            return;
        foreach (var info in _borderGlowInfos)
        {
            var chosen = _hintSpriteAutotiler.GetQuadSegmentType(info.QuadSector);
            // Switching every segment, not just the chosen one, clears glows left from an earlier
            // hint.
            foreach (var segment in info.SegmentInfos)
                segment.GlowObject?.SetActive(segment.SegmentType == chosen);
        }
    }

    public void HideHintBorderGlows()
    {
        foreach (var info in _borderGlowInfos)
        {
            foreach (var segment in info.SegmentInfos)
                segment.GlowObject?.SetActive(false);
        }
    }

    public void TogglePieceHighlight(bool turnOn)
    {
        var piece = _tile == null ? null : _tile.Piece;
        if (piece != null)
            piece.ToggleHintHighlight(turnOn);
    }

    public void ShimmyPiece(Directions direction)
    {
        // The piece is looked up on each call, so the effect goes to whichever piece the tile
        // holds now; an empty tile is skipped.
        var piece = _tile == null ? null : _tile.Piece;
        if (piece != null)
            piece.HintShimmy(direction);
    }

    public void TurnOffHintEffects()
    {
        _hintSpriteAutotiler?.HideAllSectors();
        HideHintBorderGlows();
        // A cell never hinted has nothing to stop, and its animator stays unbuilt.
        if (_animator is { IsDeferred: false })
            _animator.SetBool(nameof(AnimationStates.RUN), false);
        TogglePieceHighlight(false);
        ShimmyPiece(Directions.NONE);
    }
}
