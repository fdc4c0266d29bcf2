using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The piece is counted, shows its effect, hides, and leaves the board: at once, after its variant's explode
/// animation, or when the powerup that broke it fires its destroy event.
/// </summary>
public sealed class ExplodingPieceState : PieceState
{
    public const string CRASH_REPORT_DATA = "[ExplodingPieceState] Missing EndGameManager from {0}() for {1}";

    public BoardEvent? DestroyEvent;
    public bool DoColorMatchParticles;
    public VariantExplodeAnimationSystem? VariantAnimatorSystem;
    public bool DoColorMatchSfx;

    public override void OnEnter()
    {
        var type = Piece.GetPieceType();
        // A piece that flies to its goal stays whole: its icon carries it off, so no shards of it are thrown.
        var flies = Piece.FliesToGoal();
        Piece.NotifyMatched(Piece.Tile);
        if (Piece.IsColorPiece(type))
        {
            MatchEffectsFactory.Instance?.CreateNormalMatchEffect(Piece.Node.Position, type, DoColorMatchParticles, shards: !flies);
            if (DoColorMatchSfx)
                Match3Hooks.Play(BoardSounds.NORMAL_MATCH);
        }
        if (type is PieceType.ROCKET_VERTICAL or PieceType.ROCKET_HORIZONTAL or PieceType.BOMB)
            TellEndGame("OnEnter", type, Piece.Tile);
        Piece.Hide();
        if (DestroyEvent != null)
        {
            VariantAnimatorSystem?.StartAnimator();
            DestroyEvent.AddListener(DestroyPiece);
        }
        else if (VariantAnimatorSystem == null)
        {
            DestroyPiece();
        }
        else
        {
            DestroyPieceFromAnimator();
        }
    }

    public override void OnExit() => DestroyEvent?.RemoveListener(DestroyPiece);

    public override void OnStateUpdate()
    {
    }

    public void DestroyPieceFromAnimator()
    {
        VariantAnimatorSystem!.AddListenerToExplode(DestroyPiece);
        VariantAnimatorSystem.StartAnimator();
    }

    /// <summary>Takes the piece off the board; harmless when it has gone already.</summary>
    public void DestroyPiece()
    {
        var tile = Piece == null ? null : Piece.Tile;
        if (tile == null)
            return;
        var type = Piece!.GetPieceType();
        if (type is PieceType.HELICOPTER or PieceType.DISCO or PieceType.SUPER_DISCO)
            TellEndGame("DestroyPiece", type, tile);
        BurstsDataManager.Instance?.RemoveHelicopterTarget(Piece);
        var board = Board.Instance;
        if (board != null)
        {
            foreach (var offset in Piece.GetShapeOffsets())
            {
                var cell = board.GetTile(tile.BoardPos + offset);
                if (cell != null && ReferenceEquals(cell.Piece, Piece))
                    cell.Piece = null;
            }
        }
        if (ReferenceEquals(tile.Piece, Piece))
            tile.Piece = null;
        Piece.SetTile(null, false);
        Destroy(Piece.Node);
    }

    private static void TellEndGame(string where, PieceType type, Tile? tile)
    {
        try
        {
            EndGameManager.Instance?.OnTileExploded(tile);
        }
        catch (Exception e)
        {
            var reloads = GameModeMatch3.Instance?.ReloadCount ?? -1;
            var text = string.Format(CRASH_REPORT_DATA, where, type);
            Match3Hooks.SendCrashReport(text, reloads);
            Log.Error($"{text}, reloadCount: {reloads} ({e.Message})");
        }
    }
}
