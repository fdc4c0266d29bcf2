/*
 * Carries one spawn from the moves counter to its target tile, one step per frame. Awake sets the
 * start point, Update does nothing until SpawnData is assigned, and arrival changes the piece's
 * type and destroys the node. A caller can poll IsRunning, which turns false on arrival whether or
 * not a piece was changed.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A leftover move on its way from the moves counter to a piece, which it turns into a powerup.</summary>
public sealed partial class EndGamePowerupSpawn : SceneActor
{
    public const string SPAWN_SFX = "end_game_powerup_spawn";

    private float _flySpeed = 10;
    private ParticleEmitter? _particles;
    private bool _running = true;

    public EndGameManager.SpawnData? SpawnData { get; set; }

    public bool IsRunning() => _running;

    /// <summary>The flight starts at the moves counter, in the board's world.</summary>
    protected override void Awake()
    {
        var camera = Camera2D.Main;
        var moves = MovesRemainingUI.Instance;
        if (camera == null || moves == null)
            return;
        var screen = moves.Node.GetComponent<RectBox>()!.LocalToScreen(Point2.Zero);
        var world = camera.ScreenToWorldPoint(new Point3(screen.X, screen.Y, 0));
        Node.Position = new Point3(world.X, world.Y, 0);
    }

    protected override void Update()
    {
        if (!_running || SpawnData is null)
            return;
        // Without a tile the target is the spawn's own position, so the distance is zero and it
        // arrives in this same frame.
        var target = SpawnData.Tile != null ? SpawnData.Tile.Node.Position : Node.Position;
        Node.Position = MoveTowards(Node.Position, target, _flySpeed * Clock.DeltaTime);
        var d = Node.Position - target;
        // The squared distance is compared, so 1e-10 means within 0.00001 units; Z is ignored.
        if (d.X * d.X + d.Y * d.Y < 1e-10f)
            OnArrived();
    }

    public static Point3 MoveTowards(Point3 from, Point3 to, float maxDistance)
    {
        var d = to - from;
        var distance = MathF.Sqrt(d.X * d.X + d.Y * d.Y + d.Z * d.Z);
        // Returning the target itself prevents overshoot and makes the arrival test exact. From
        // (0,0,0) to (3,4,0) the distance is 5: a step of 5 or more lands on it, a step of 1 gives
        // (0.6, 0.8, 0).
        if (distance <= maxDistance)
            return to;
        if (distance <= 1e-5f)
            return from;
        return from + d * (maxDistance / distance);
    }

    /// <summary>A tile whose piece has gone meanwhile changes nothing; the spawn stays, inert.</summary>
    public void OnArrived()
    {
        SoundManager.TryPlay(SPAWN_SFX);
        _particles?.Stop();
        _running = false;
        var piece = SpawnData?.Tile != null ? SpawnData.Tile.Piece : null;
        if (piece == null)
            return;
        // Read before the type is overwritten, because the first goal display below is for the
        // piece's old type.
        var oldType = piece.GetPieceType();
        piece.SetPieceType(SpawnData!.PowerupType);
        Destroy(Node);
        var collection = PieceCollectionManager.Instance;
        if (collection == null)
            return;
        collection.ShowDingDong(PieceCollectionManager.GetEventGoalType_Goal(oldType), 5, piece.Node.Position);
        collection.ShowDingDong(PieceCollectionManager.GetEventGoalType_Powerup(SpawnData.PowerupType), 1, piece.Node.Position);
    }
}
