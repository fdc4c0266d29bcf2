using System.Runtime.CompilerServices;
namespace Mossgrove.Match3;

public sealed partial class Piece
{
    /// <summary>What stands on a cell; a value from BLUE to PURPLE is also a colour, NONE is colourless.</summary>
    public enum PieceType
    {
        NONE = 0,
        BLUE = 1,
        GREEN = 2,
        YELLOW = 3,
        RED = 4,
        PURPLE = 5,
        ROCKET_VERTICAL = 6,
        ROCKET_HORIZONTAL = 7,
        BOMB = 8,
        HELICOPTER = 9,
        DISCO = 10,
        BALLOON = 11,
        COIN = 12,
        DUCK = 13,
        BIGDUCK = 14,
        VASE = 15,
        PIGGYBANK = 16,
        OYSTER = 17,
        POTTEDPLANT = 18,
        ROCKGEM = 19,
        FROG = 20,
        BOWTIE = 21,
        PUMPKIN = 22,
        POUCH = 23,
        LANTERN = 24,
        GUMMY_CONTAINER_VERTICAL = 25,
        GUMMY_CONTAINER_HORIZONTAL = 26,
        SOAP = 27,
        TREASUREBOTTLE = 28,
        HONEYPOT = 29,
        POLARBEAR = 30,
        SUPER_DISCO = 31,
    }

    /// <summary>Animator parameter names of the piece template.</summary>
    public static class AnimatorParams
    {
        public const string STOP_FALLING = "StopFalling";
        public const string MATCHED = "Matched";
        public const string DISCO = "Disco";

        /// <summary>Set with <see cref="MATCHED"/> when the piece flies to its goal: it swells off its cell instead of popping.</summary>
        public const string LIFTED = "Lifted";
    }

    /// <summary>Animation states that the piece's animator reports by number.</summary>
    public enum AnimationState
    {
        NONE = 0,
        EXPLODED = 1,
        STOPPED_FALLING = 2,
        EXPLODING = 3,
    }

    public static bool IsColorPiece(PieceType type) => type >= PieceType.BLUE && type <= PieceType.PURPLE;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool IsPowerup(PieceType type) =>
        (type >= PieceType.ROCKET_VERTICAL && type <= PieceType.DISCO) || type == PieceType.SUPER_DISCO;

    public static bool IsDiscoType(PieceType type) => type == PieceType.DISCO || type == PieceType.SUPER_DISCO;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool IsObstaclePiece(PieceType type) => type > PieceType.DISCO && type != PieceType.SUPER_DISCO;

    public static bool IsFlyingGoalPiece(PieceType type) =>
        type == PieceType.BOWTIE || type == PieceType.SOAP || IsColorPiece(type);

    public bool IsColorPiece() => IsColorPiece(GetPieceType());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsPowerup() => IsPowerup(GetPieceType());

    public bool IsDiscoType() => IsDiscoType(GetPieceType());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsObstaclePiece() => IsObstaclePiece(GetPieceType());
}
