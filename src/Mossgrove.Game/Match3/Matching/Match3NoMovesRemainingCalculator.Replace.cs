/*
 * Changes piece types when random permutations alone have found no valid board. Shuffle calls
 * ReplacePieces once after a failed series and then permutes again, so only the number of each
 * type matters here, not the position.
 */
namespace Mossgrove.Match3;

public sealed partial class Match3NoMovesRemainingCalculator
{
    /// <summary>Retypes one or two pieces so that one type has at least three; skipped when no type may receive them.</summary>
    public void ReplacePieces(bool allowSpecialPieces)
    {
        var byType = new Dictionary<PieceType, List<Piece>>();
        // Remembers the types in the order they were met, since a Dictionary promises no order of
        // its own.
        var order = new List<PieceType>(8);
        foreach (var (_, piece) in Candidates(allowSpecialPieces))
        {
            var type = piece.GetPieceType();
            if (!byType.TryGetValue(type, out var list))
            {
                byType[type] = list = new List<Piece>();
                order.Add(type);
            }
            list.Add(piece);
        }
        var magicHat = MagicHatOnBoard();
        bool Eligible(PieceType t) => t != PieceType.COIN && !(t == PieceType.PURPLE && magicHat);
        // Two pieces of a type need one more to make three. If no eligible type has two, the first
        // eligible one is taken and two are converted: 1 + 2 = 3.
        var target = order.FirstOrDefault(t => Eligible(t) && byType[t].Count >= 2);
        var toConvert = 1;
        if (target == PieceType.NONE)
        {
            target = order.FirstOrDefault(Eligible);
            toConvert = 2;
        }
        if (target == PieceType.NONE)
            return;
        var coinsExist = false;
        foreach (var type in order)
        {
            if (toConvert == 0)
                break;
            if (type == target || (type == PieceType.PURPLE && magicHat))
                continue;
            if (type == PieceType.COIN)
            {
                coinsExist = true;
                continue;
            }
            // Takes at most one piece from each other type, so no single type pays for both
            // conversions.
            byType[type][0].SetPieceType(target);
            toConvert--;
        }
        if (toConvert <= 0 || !coinsExist)
            return;
        // Coins are used up only when the other types could not supply enough pieces.
        foreach (var coin in byType[PieceType.COIN].Take(toConvert))
            coin.SetPieceType(target);
    }

    // A magic hat stays registered after it closes, so purple keeps its special treatment for the whole level.
    private static bool MagicHatOnBoard() =>
        GemSpawnObstacleManager.Instance?.HasObstacleType(ObstacleType.MAGICHAT)
        ?? Board.Instance?.GetAllTiles().Any(t => t.HasObstacle(ObstacleType.MAGICHAT)) ?? false;
}
