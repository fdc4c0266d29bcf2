using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The end-of-level run; absent until the level ends.</summary>
public partial class EndGameManager : SceneActor
{
    private static EndGameManager? _instance;

    static EndGameManager() => Statics.Register(() => _instance = null);

    public static EndGameManager? Instance => _instance;

    public bool ForceWin { get; set; }

    /// <summary>Set when the player skips the reward run; cascades stop waiting for larger matches.</summary>
    public bool DoSkip { get; set; }

    /// <summary>The progression key the result is booked under.</summary>
    public string ProgressionKey { get; set; } = StatDescriptions.MATCH3_LEVELS_COMPLETED;

    /// <summary>Runs when the run is over (back to the menu).</summary>
    public Action? OnFinished { get; set; }

    protected override void Awake() => _instance = this;

    /// <summary>A powerup's cell exploded; the explode-powerups state counts it.</summary>
    public virtual void OnTileExploded(Tile? tile)
    {
    }
}
