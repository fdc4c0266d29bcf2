/*
 * Extends the common level panel with a magic-finger strip, an on-screen log and switches for the
 * disco ball and swiping. The other part of the class builds the strips and fills the private
 * fields while the node is inactive, so Start finds them placed and can record their positions.
 * Each strip has an open flag and a method that toggles it, which is why callers that want a
 * definite state test the flag first. Log calls end in PostMessage for the screen and in the
 * engine log for the record.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;

namespace Mossgrove.Debug;

/// <summary>
/// The match-3 level's developer panel: the common navigation, and besides it a log view (newest line on top), the
/// magic-finger piece panel, the super disco ball switch and the swipe gesture's tuning.
/// </summary>
public sealed partial class Match3InGameDebugController : InGameDebugController, IInGameDebugLogPoster
{
    public const string LOG_CODE = "<color=#CC8899>[Match3InGameDebugController] </color>";
    public const float MAGIC_FINGER_SELECT_OFFSCREEN_DISTANCE = 500;
    public const float VIEW_LOG_OFFSCREEN_DISTANCE = 250;
    public const float SWIPE_DISTANCE_INCREMENT = 0.01f;

    /// <summary>
    /// The finger buttons pass these values as plain ints (1, 2, 3) to OnPieceChangeMode, so
    /// renumbering a member means changing the buttons too.
    /// </summary>
    public enum PieceChangingMode
    {
        NONE = 0,
        BURST = 1,
        COLOR = 2,
        READ_STATE = 3,
    }

    private static Match3InGameDebugController? _instance;

    /// <summary>
    /// The field exists for its initializer, which registers the reset that clears _instance along
    /// with the other statics.
    /// </summary>
    private static readonly bool ResetRegistered = Statics.Registered(() => _instance = null);

    public static Match3InGameDebugController? Instance => _instance != null ? _instance : null;

    private RectBox? _magicFingerSelectPanel;
    private RectBox? _viewLogPanel;
    private Label? _toggleSuperDiscoBallText;
    private RectBox? _loggerScrollRect;
    private Func<SceneNode, Label>? _debugTextTemplate;
    private int _messageLimit = 15;
    private bool _magicFingerSelectPanelOpen;
    private bool _viewLogPanelOpen;
    private Point2 _magicFingerSelectPanelStartPosition;
    private Point2 _magicFingerSelectPanelTargetPosition;
    private Point2 _viewLogPanelStartPosition;
    private Point2 _viewLogPanelTargetPosition;
    private Match3HandlePlayerClicks? _handlePlayerClicks;

    public bool MagicFingerPanelOpen => _magicFingerSelectPanelOpen;

    public bool LogPanelOpen => _viewLogPanelOpen;

    /// <summary>The log's lines, newest first.</summary>
    public IEnumerable<string> LogLines =>
        _loggerScrollRect == null ? Enumerable.Empty<string>() : _loggerScrollRect.Node.Children.Select(c => c.GetComponentInChildren<Label>()?.Text ?? "");

    protected override void Awake()
    {
        base.Awake();
        // The base Awake destroys the node when the developer tools are off; a panel on its way
        // out must not become the instance.
        if (!IsDestroyed)
            _instance = this;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    protected override void Start()
    {
        _handlePlayerClicks = HandlePlayerClicks.Instance as Match3HandlePlayerClicks;
        base.Start();
        Record(_magicFingerSelectPanel, -MAGIC_FINGER_SELECT_OFFSCREEN_DISTANCE, out _magicFingerSelectPanelStartPosition, out _magicFingerSelectPanelTargetPosition);
        // The offset is positive, unlike the others, because the log is parked below the bottom
        // edge and slides up.
        Record(_viewLogPanel, VIEW_LOG_OFFSCREEN_DISTANCE, out _viewLogPanelStartPosition, out _viewLogPanelTargetPosition);
        RefreshDiscoLabel();
    }

    public override void SlideOutUI()
    {
        base.SlideOutUI();
        // Both methods called here are toggles, so each runs only for an open strip; otherwise
        // closing the panel would slide closed strips in.
        if (_magicFingerSelectPanelOpen)
            OpenMagicFingerSelect();
        if (_viewLogPanelOpen)
            OpenLogView();
    }

    public void OpenMagicFingerSelect()
    {
        if (_magicFingerSelectPanelOpen)
        {
            Slide(_magicFingerSelectPanel, _magicFingerSelectPanelTargetPosition, _magicFingerSelectPanelStartPosition);
            // Closing the strip also ends whatever hold the finger has on the click handler, as
            // the Exit button does.
            _handlePlayerClicks?.OnResumeGame();
        }
        else
        {
            Slide(_magicFingerSelectPanel, _magicFingerSelectPanelStartPosition, _magicFingerSelectPanelTargetPosition);
        }
        _magicFingerSelectPanelOpen = !_magicFingerSelectPanelOpen;
    }

    public void OpenLogView()
    {
        if (_viewLogPanelOpen)
            Slide(_viewLogPanel, _viewLogPanelTargetPosition, _viewLogPanelStartPosition);
        else
            Slide(_viewLogPanel, _viewLogPanelStartPosition, _viewLogPanelTargetPosition);
        _viewLogPanelOpen = !_viewLogPanelOpen;
    }

    /// <summary>
    /// Reading a piece's state needs the log in view, so mode 3 opens it; the flag test keeps a
    /// second press from closing it again.
    /// </summary>
    public void OnPieceChangeMode(int mode)
    {
        if ((PieceChangingMode)mode == PieceChangingMode.READ_STATE && !_viewLogPanelOpen)
            OpenLogView();
    }

    /// <summary>
    /// Resumes play but leaves the strip open, so another finger mode can be picked at once.
    /// </summary>
    public void ExitPieceChangeMode() => _handlePlayerClicks?.OnResumeGame();

    public void PrintInputState()
    {
        if (!_viewLogPanelOpen)
            OpenLogView();
        try
        {
            if (HandlePlayerClicks.Instance is Match3HandlePlayerClicks clicks)
                LogMessage(clicks.GetInputState(), MessageType.NONE);
        }
        catch (Exception)
        {
            // A developer print: whatever goes wrong here must not disturb the level.
        }
    }

    /// <summary>
    /// The caption is read back from the progress and not flipped by itself, so it shows OFF and
    /// stays so when there is no progress handler.
    /// </summary>
    public void ToggleSuperDiscoBall()
    {
        if (ProgressionHandler.Instance is { } progress)
            progress.SetSuperDiscoBallActive(!progress.IsSuperDiscoBallActive);
        RefreshDiscoLabel();
    }

    private void RefreshDiscoLabel()
    {
        if (_toggleSuperDiscoBallText != null)
            _toggleSuperDiscoBallText.Text = "Super Disco Ball " + (ProgressionHandler.Instance?.IsSuperDiscoBallActive == true ? "ON" : "OFF");
    }

    public void ChangeSwipeMode()
    {
        if (SwipeManager.Instance is not { } swipes)
            return;
        // Anything other than the tile mode switches to the tile mode, so the first press from a
        // third mode would lead there and the next to the distance mode.
        if (swipes.GetSwipeMode() is TileSwitchMatch3Swiping)
        {
            swipes.SetSwipeMode<GameDistanceMatch3Swiping>();
            DebugText.Instance?.Show("Setting swipe mode to new DISTANCE", DebugText.SHOW_TIME);
        }
        else
        {
            swipes.SetSwipeMode<TileSwitchMatch3Swiping>();
            DebugText.Instance?.Show("Setting swipe mode to old TILE", DebugText.SHOW_TIME);
        }
    }

    public void IncreaseSwipeDistance() => ChangeSwipeDistance(SWIPE_DISTANCE_INCREMENT, "Increasing swipe distance to: ");

    public void DecreaseSwipeDistance() => ChangeSwipeDistance(-SWIPE_DISTANCE_INCREMENT, "Decreasing swipe distance to: ");

    /// <summary>
    /// The distance is a static value, so it changes even while another swipe mode is active; the
    /// note then says that the effect is not yet visible. A step up from 0.30 shows 0.31, and the
    /// two-decimal format hides the rounding error that repeated float steps build up.
    /// </summary>
    private static void ChangeSwipeDistance(float change, string text)
    {
        GameDistanceMatch3Swiping.DISTANCE_FOR_SWIPE += change;
        var note = text + string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:F2}", GameDistanceMatch3Swiping.DISTANCE_FOR_SWIPE);
        if (SwipeManager.Instance?.GetSwipeMode() is not GameDistanceMatch3Swiping)
            note += "\n\nCHANGE SWIPE MODE TO SEE EFFECTS";
        DebugText.Instance?.Show(note, DebugText.SHOW_TIME);
    }

    /// <summary>Puts a line on top of the log, dropping the oldest beyond the limit.</summary>
    public void PostMessage(string message)
    {
        // Messages that arrive before the log is built are dropped from the screen, but LogMessage
        // still writes them to the engine log.
        if (_loggerScrollRect == null || _debugTextTemplate is null)
            return;
        var line = _debugTextTemplate(_loggerScrollRect.Node);
        line.Text = message;
        var row = LineNode(line);
        row.SetAsFirstSibling();
        var lines = _loggerScrollRect.Node.Children.Where(c => c != null && !c.IsDestroyed).ToList();
        // Each post adds one line, so removing one is enough: with 15 lines present, the new one
        // makes 16 and the last, the oldest, goes.
        if (lines.Count > _messageLimit)
            World.Current.DestroyImmediate(lines[^1]);
        LayoutRebuilder.MarkDirty(_loggerScrollRect);
    }

    /// <summary>
    /// The template returns a label that may sit inside a row box. Climbing to the direct child of
    /// the log gives the node to reorder; moving the label itself would only shuffle it within its
    /// own row. PostMessage has already checked that the log exists.
    /// </summary>
    private SceneNode LineNode(Label line)
    {
        var node = line.Node;
        while (node.Parent != null && node.Parent != _loggerScrollRect!.Node)
            node = node.Parent;
        return node;
    }

    /// <summary>
    /// The screen line gets a dash and the engine log gets LOG_CODE in front. NONE, like any value
    /// without a case, is written as plain information.
    /// </summary>
    public void LogMessage(string logCode, string message, MessageType messageType)
    {
        PostMessage("-" + message);
        switch (messageType)
        {
            case MessageType.WARNING:
                Log.Warning(LOG_CODE + message);
                break;
            case MessageType.ERROR:
                Log.Error(LOG_CODE + message);
                break;
            default:
                Log.Info(LOG_CODE + message);
                break;
        }
    }

    public void LogMessage(string message, MessageType messageType) => LogMessage("", message, messageType);

    public void AddStoredMessage(string message)
    {
    }

    /// <summary>
    /// Returns null rather than an empty list, so a caller must test the result before looping over
    /// it.
    /// </summary>
    public List<string>? GetStoredMessages() => null;

    public void ClearStoredMessages()
    {
    }

    public void LogToBugTracker(string message, IDictionary<string, object?> metaData) => Log.Error("TRACKER NOT SET 1");

    public void LogToBugTracker(Exception e, MessageType messageSeverity) => Log.Error("TRACKER NOT SET 2");
}
