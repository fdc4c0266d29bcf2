using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Sends matched goal pieces from their cell to the goal panel as flyers on the level canvas; the goal counts
/// when each lands. Lives beside the flights' layer.
/// </summary>
public sealed class FlyingPieceUISpawner : SceneActor
{
    private static FlyingPieceUISpawner? _instance;

    static FlyingPieceUISpawner() => Statics.Register(() => _instance = null);

    public static FlyingPieceUISpawner? Instance => _instance;

    private bool _endGameStarted;

    protected override void Awake() => _instance = this;

    /// <summary>Launches one flyer for the matched piece from the cell it left.</summary>
    public void NotifyMatch(PieceType pieceType, Tile? spawnTile)
    {
        var template = GameModeBase.Instance?.GameSettings?.FlyingPieceUITemplate;
        var layer = FlyToUIParent.Instance;
        var camera = Camera2D.Main;
        if (template is null || layer == null || spawnTile == null || camera == null)
            return;
        var flyer = template.Instantiate(layer.Rect);
        flyer.SetPicture(GoalsManager.Instance?.GetGoalSprite(GoalsManager.GetPieceGoal(pieceType), PieceType.NONE));
        var screen = camera.WorldToScreenPoint(spawnTile.Node.Position);
        flyer.PlaceAtScreenPoint(new Point2(screen.X, screen.Y));
        flyer.Init(GoalsManager.GetPieceGoal(pieceType), true);
    }

    /// <summary>The reward run has begun; flights already under way still land.</summary>
    public void OnEndGameSequenceStart() => _endGameStarted = true;

    public void OnResumeGame() => _endGameStarted = false;

    public bool EndGameStarted => _endGameStarted;

    public void Reset() => _endGameStarted = false;
}
