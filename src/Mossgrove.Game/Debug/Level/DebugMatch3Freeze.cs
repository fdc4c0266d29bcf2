/*
 * Run looks for a piece, takes the first step at once and leaves the run flag up, so that Update
 * takes the second step and lowers the flag. The state alone decides which of the two steps comes
 * next. Without a piece the sequence still runs to its end: only the calls on the piece are
 * skipped, and the destroy event is invoked all the same.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Debug;

/// <summary>
/// Replays the destruction of a piece that explodes while it is being removed: the removal is scheduled, the piece is
/// exploded by a powerup, and on the next step the destroy event is invoked. It stays across scene loads.
/// </summary>
public sealed class DebugMatch3Freeze : SceneActor
{
    public enum State
    {
        NONE = 0,
        DESTROYED = 1,
    }

    private static DebugMatch3Freeze? _instance;

    static DebugMatch3Freeze() => Statics.Register(() => _instance = null);

    public static DebugMatch3Freeze? Instance => _instance != null ? _instance : null;

    private bool _run;
    private bool _destroy = true;
    private Piece? _piece;
    /// <summary>
    /// Handed to the piece's explosion in the first step and invoked in the second, so both steps
    /// must use the same object.
    /// </summary>
    private BoardEvent _destroyEvent = new();
    private State _state;

    public State CurrentState => _state;

    public Piece? Target { get => _piece; set => _piece = value; }

    public BoardEvent DestroyEvent => _destroyEvent;

    protected override void Awake()
    {
        if (!DeveloperTools.Enabled)
        {
            Destroy(Node);
            return;
        }
        _instance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    protected override void Update()
    {
        if (_run)
            Step();
    }

    private void Step()
    {
        if (_state == State.NONE)
        {
            if (_destroy && _piece != null)
            {
                Log("Destroying piece");
                Destroy(_piece.Node);
            }
            Log("Exploding powerup");
            _piece?.OnExplodedByPowerup(CellPos.Zero, this, _destroyEvent, 1, false);
            Log("Changing state to DESTROYED");
            _state = State.DESTROYED;
            // The run flag is still set here, so the next Update goes on to the destroy event.
            return;
        }
        Log("Invoking destroy event");
        _destroyEvent.Invoke();
        Log("Setting state to NONE");
        _state = State.NONE;
        _run = false;
    }

    public void Run()
    {
        _run = true;
        FindPiece();
        Step();
    }

    /// <summary>
    /// Tries the names Piece0 to Piece999 in order and takes the first that has a Piece; if none is
    /// found, the earlier target stays.
    /// </summary>
    public void FindPiece()
    {
        Log("Searching for piece");
        for (var i = 0; i < 1000; i++)
        {
            if (World.Current.Scenes.FindActive("Piece" + i)?.GetComponent<Piece>() is { } piece)
            {
                _piece = piece;
                Log("Found piece: " + piece.Node.Name);
                return;
            }
        }
        Log("Cannot find piece");
    }

    private static void Log(string msg)
    {
        if (Match3InGameDebugController.Instance is { } panel)
        {
            panel.LogMessage(msg, MessageType.NONE);
            if (!panel.LogPanelOpen)
                panel.OpenLogView();
        }
        // Written with or without a panel, and qualified with Engine because this method's own
        // name hides the log class.
        Engine.Log.Error("GRVDEBUG: " + msg);
    }
}
