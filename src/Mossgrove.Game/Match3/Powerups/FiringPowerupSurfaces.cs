using Mossgrove.Engine;

namespace Mossgrove.Match3;

// The call surfaces of the firing kinds that the factory sets up and starts. The kinds' own rules replace this
// file; keep the members below, which the factory and the match handler rely on.

public partial class HorizontalRocket : Powerup
{
    public virtual void Init(object? origin, bool helicopterFerried, object? triggerSource) =>
        Node.LocalPosition = Board.Instance!.BoardView.GetTileRestPos(BoardPos);
}

public partial class VerticalRocket : Powerup
{
    public virtual void Init(object? origin, bool helicopterFerried, object? triggerSource) =>
        Node.LocalPosition = Board.Instance!.BoardView.GetTileRestPos(BoardPos);
}

public partial class Bomb : Powerup
{
    public bool IsBigBomb;
    public bool HelicopterFerried;
    public HashSet<Tile>? HitTiles;
    public object? Source;

    public virtual void Init(int radius, object? triggerSource) =>
        Node.LocalPosition = Board.Instance!.BoardView.GetTileRestPos(BoardPos);
}

public partial class DoubleBomb : Bomb
{
}

public partial class DiscoBomb : Bomb
{
}

public partial class SuperDiscoBomb : DiscoBomb
{
}

public partial class Helicopter : Powerup
{
    public PieceType PowerupToFerry;
    public bool HitAdjacent;
    public uint SpawnOffsetIndex;

    public virtual void Init(object? triggerSource) =>
        Node.LocalPosition = Board.Instance!.BoardView.GetTileRestPos(BoardPos);
}

public partial class DiscoBall : Powerup
{
    public PieceType TargetColor;
    public PieceType PowerupToBecome;
    public List<Tile>? MatchedTiles;
    public bool SuperDiscoActive;

    public virtual void Init(object? triggerSource) =>
        Node.LocalPosition = Board.Instance!.BoardView.GetTileRestPos(BoardPos);
}

/// <summary>The rocket-bomb combination; it drives rockets of its own and is not a powerup itself.</summary>
public partial class RocketBomb : SceneActor
{
    public virtual void Init(Tile powerTile, Piece? matchedPiece)
    {
    }
}

/// <summary>One rocket of a rocket pair or of a rocket-bomb combination; its origin is shared by its siblings.</summary>
public sealed partial class Rocket : Powerup
{
    public object? Origin { get; private set; }

    public void Init(object? origin, object? parentObject, BoardEvent? destroyEvent, Directions travelDirection, HashSet<Tile>? hitTiles) =>
        Origin = origin;
}
