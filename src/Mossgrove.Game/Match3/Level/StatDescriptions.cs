/*
 * Holds constant names and a boost count, and builds the match key of a piece type from a
 * template.
 */
namespace Mossgrove.Match3;

/// <summary>Storage keys and constants of the match-3 game.</summary>
public static class StatDescriptions
{
    public const string MATCH3_LEVELS_COMPLETED = "MATCH3_LEVELS_COMPLETED";
    public const string FREE_COINS_FOR_EXTRA_MOVES_VIEW_COUNT = "FREE_COINS_FOR_EXTRA_MOVES_VIEW_COUNT";
    public const string FREE_COINS_FOR_EXTRA_MOVES_NAME = "FreeCoinsForExtraMoves";
    public const string PIECE_MATCHED_KEY = "PIECE_MATCHED_{0}";
    public const int NUM_TYPES_OF_BOOSTS = 3;

    /// <summary>
    /// The enum member's name fills the slot: BLUE gives PIECE_MATCHED_BLUE, so renaming a member
    /// changes its key.
    /// </summary>
    public static string GetPieceMatchedStat(PieceType pieceType) => string.Format(PIECE_MATCHED_KEY, pieceType);
}
