namespace Mossgrove.Match3;

/// <summary>The sticks of one colour in a dynamite box.</summary>
public sealed record DynamiteBreakablePieceLibrary(PieceType ColorType, List<DynamiteBreakablePiece> BreakablePieces);
