// The piece type doubles as the colour type everywhere in the match-3 game.
global using PieceType = Mossgrove.Match3.Piece.PieceType;
