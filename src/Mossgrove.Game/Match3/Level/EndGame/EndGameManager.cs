using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// One finished level: a state machine of end states that waits for the board to settle, decides win or loss,
/// plays the reward run or the rescue offers and finally calls the completion action (back to the menu). A
/// continue or a retry hides it, which destroys it.
/// </summary>
public partial class EndGameManager : SceneActor
{
    public sealed class SpawnData
    {
        public Tile Tile = null!;
        public PieceType PowerupType;

        public SpawnData(Tile tile, PieceType powerupType)
        {
            Tile = tile;
            PowerupType = powerupType;
        }
    }

    private static EndGameManager? _instance;

    private static readonly bool ResetRegistered = Statics.Registered(() => _instance = null);

    public static EndGameManager? Instance => _instance != null ? _instance : null;

    private List<SpawnData>? _powerupSpawnDatas;
    private bool setUpCoinsGoal;
    private StateMachine _stateMachine = null!;
    private SceneNode _spawnedPowerupParent = null!;
    private SceneNode? _darkOverlay;
    private SceneNode? _skipHint;
    private RectBox? _skipLine;
    private Action? _callback;
    private PieceType _currSpawnPowerupType;

    public bool ForceWin { get; set; }

    /// <summary>Set when the player skips the reward run; cascades stop waiting for larger matches.</summary>
    public bool DoSkip { get; set; }

    /// <summary>Coins that powerups already set off are still to send flying; a skip pays them at once.</summary>
    public int CoinsToSpawn { get; set; }

    /// <summary>The level-stats key set to 1 on a win.</summary>
    public string ProgressionKey { get; set; } = StatDescriptions.MATCH3_LEVELS_COMPLETED;

    public SceneNode PendingSpawnParent => _spawnedPowerupParent;

    public StateMachine StateMachine => _stateMachine;

    public State? CurrentState => _stateMachine.CurrentState;

    public bool IsDarkened => _darkOverlay != null && _darkOverlay.ActiveSelf;

    /// <summary>True while the "Tap to skip" line stands under the reward show.</summary>
    public bool IsSkipHintShown => _skipHint != null && _skipHint.ActiveSelf;

    public void ShowSkipHint(bool shown)
    {
        if (_skipHint == null)
            return;
        _skipHint.SetActive(shown && !DoSkip);
        // On the lawn under the powerup bar, wherever the level's board has put the bar.
        if (shown && _skipLine != null && PowerupManager.Instance?.Node.GetComponent<RectBox>() is { } bar)
            _skipLine.AnchoredPosition = new Point2(0, MathF.Max(_skipLine.Size.Y / 2, bar.AnchoredPosition.Y / 2));
    }

    protected override void Awake()
    {
        _instance = this;
        DoSkip = false;
        CoinsToSpawn = 0;
        _darkOverlay?.SetActive(false);
        _currSpawnPowerupType = PieceType.NONE;
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    public void SetCompleteCallback(Action? callback) => _callback = callback;

    public void OnComplete() => _callback?.Invoke();

    public void ShowDarkenScreen() => _darkOverlay?.SetActive(true);

    public void HideDarkenScreen() => _darkOverlay?.SetActive(false);

    /// <summary>Play goes on (continue) or starts again (retry): the controller and its states leave.</summary>
    public void Hide()
    {
        HideDarkenScreen();
        ShowSkipHint(false);
        setUpCoinsGoal = false;
        DoSkip = false;
        CoinsToSpawn = 0;
        if (_instance == this)
            _instance = null;
        Destroy(Node);
    }

    /// <summary>Live-event goals count during the end of a level only while the board settles or spawns arrive.</summary>
    public bool ShouldCountEventProgress() => _stateMachine.CurrentState is WaitForRestEndGameState or SpawnPowerupsEndGameState;

    /// <summary>A powerup's cell exploded; the explode-powerups state pays for it.</summary>
    public virtual void OnTileExploded(Tile? tile)
    {
        if (tile != null && _stateMachine.CurrentState is ExplodePowerupsEndGameState explode)
            explode.OnTileExploded(tile);
    }

    public SpawnData? GetSpawnData()
    {
        if (_powerupSpawnDatas is null || _powerupSpawnDatas.Count == 0)
            return null;
        var first = _powerupSpawnDatas[0];
        _powerupSpawnDatas.RemoveAt(0);
        return first;
    }

    public IReadOnlyList<SpawnData> QueuedSpawns => (IReadOnlyList<SpawnData>?)_powerupSpawnDatas ?? Array.Empty<SpawnData>();

    public PieceType CurrentSpawnPowerupType => _currSpawnPowerupType;
}
