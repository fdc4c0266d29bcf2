using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A bird from a broken birdhouse: it flies to its cell and leaves a duck there.</summary>
public sealed partial class BirdhouseFlyingGem : FlyingGemToTile
{
    protected override void OnReachedDestination()
    {
        var dest = Dest!;
        dest.IsClaimedByFlyingGem = false;
        var piece = dest.Piece;
        if (piece == null || piece.IsBeingConsumed() || piece.IsBeingMatched())
        {
            SpawnNewPiece();
            return;
        }
        piece.SetPieceType(PieceType.DUCK);
        piece.SetupDuckVariant(piece);
        piece.OnReachedRest();
        Destroy(Node);
    }

    /// <summary>A new duck takes the cell.</summary>
    public void SpawnNewPiece()
    {
        var dest = Dest!;
        var factory = PieceFactory.Instance;
        if (factory != null)
        {
            var duck = factory.CreatePiece(PieceType.DUCK);
            duck.SetTile(dest, true);
            dest.Piece = duck;
            duck.SetupDuckVariant(duck);
        }
        Destroy(Node);
    }
}
