/*
 * Lays a chest's rewards out in rows and opens or closes the panel that holds them. SetUp must run
 * first: it works out the row capacity, drops the old rows and passes each reward to AddIcon; Show
 * then places the panel and picks its pointer. A button press arrives at OnToggle, which either
 * flips the panel itself or hands over to a listener. EventRewardIconDescriptionManager installs
 * itself as that listener through RegisterIconDescription and so keeps one registered panel open
 * at a time.
 */
using Mossgrove.Engine;

namespace Mossgrove.Events;

public enum CornerAnchor { NONE = 0, BOT_CENTER = 1, BOT_LEFT = 2, BOT_RIGHT = 3, TOP_CENTER = 4, TOP_LEFT = 5, TOP_RIGHT = 6 }

/// <summary>The pointer picture that shows when the panel hangs from that corner.</summary>
public sealed record CornerAnchorObjectPair(CornerAnchor CornerAnchor, SceneNode Visual);

/// <summary>Where the panel sits when it hangs from that corner.</summary>
public sealed record CornerAnchorAnchoredPositionPair(CornerAnchor CornerAnchor, Point2 AnchoredPosition);

/// <summary>
/// The panel that lists a chest's rewards in lines of icons joined by plus signs, with a pointer at the corner it
/// hangs from. A single item sits shifted so the pointer stays under it.
/// </summary>
public sealed partial class EventRewardIconDescription : SceneActor
{
    private RectBox _rectTranform = null!;
    private Canvas? _canvas;
    private Func<SceneNode, SceneNode>? _plusSymbol;
    private RectBox _displayPanelTranform = null!;
    private Func<SceneNode, int, SceneNode>? _rewardsLine;
    private Point2 _gridItemSize = new(100, 100);
    /// <summary>
    /// Three holders of 100 and two plus signs of 36 take 372 units, which fits the 396 left inside
    /// the template's card; a fourth reward would need 508.
    /// </summary>
    private int _maxRewardsPerLine = 3;
    private float _xAbsPosIfOnlyOneItem = 60;
    private readonly List<CornerAnchorObjectPair> _anchorVisuals = new();
    private readonly List<CornerAnchorAnchoredPositionPair> _anchorPositions = new();
    private readonly List<SceneNode> _allRewardsLines = new();
    private int _numPlusSymbolsPerLine;
    private int _numTotalItemsPerLine;
    private int _totalItemCount;
    private CornerAnchor _defaultAnchor;
    private Action<EventRewardIconDescription>? _onToggleAction;
    private bool _isShowing;

    public RectBox RectTranform => _rectTranform;
    public bool StepComplete { get; set; }
    public bool IsShowing => _isShowing;
    public IReadOnlyList<SceneNode> Lines => _allRewardsLines;

    public void SetUp(List<EventRewardParameter> rewards, Canvas? parentCanvas, CornerAnchor defaultAnchor)
    {
        if (_canvas != null && parentCanvas != null)
        {
            // The panel sorts one step above the canvas it opens over, so that canvas's own
            // content doesn't cover it.
            _canvas.OverrideSorting = true;
            _canvas.SortingOrder = parentCanvas.SortingOrder + 1;
        }
        foreach (var line in _allRewardsLines)
            Destroy(line);
        // Without this AddIcon could find room in a destroyed line and put new icons there.
        _allRewardsLines.Clear();
        _totalItemCount = 0;
        _defaultAnchor = defaultAnchor;
        _numPlusSymbolsPerLine = _maxRewardsPerLine - 1;
        // Counts a line's children, plus signs included: 3 rewards and 2 signs make 5. It has to
        // be set before the loop below, because AddIcon compares against it.
        _numTotalItemsPerLine = 2 * _maxRewardsPerLine - 1;
        foreach (var reward in rewards)
            AddIcon(reward, EventManager.Instance?.RewardIconDictionary.GetRewardIconParameter(reward));
    }

    public void AddIcon(EventRewardParameter reward, EventRewardIconParameter? iconParameter)
    {
        // Takes the first line with room. With a limit of 5 a line grows 1, 3, 5 children, so a
        // fourth reward finds none and starts a second line.
        var line = _allRewardsLines.FirstOrDefault(l => l.ChildCount < _numTotalItemsPerLine);
        if (line == null)
        {
            line = _rewardsLine!(_displayPanelTranform.Node, _allRewardsLines.Count);
            _allRewardsLines.Add(line);
        }
        // The sign goes in before the holder, and only when something precedes it, so no line
        // starts or ends with a plus.
        if (line.ChildCount > 0)
            _plusSymbol?.Invoke(line);
        var holder = Kit.Box(line, "GridRewardHolder", _gridItemSize);
        holder.Node.LocalScale = Point3.One;
        // A reward with no icon parameter or mould still gets an empty holder and still counts
        // towards the total.
        if (iconParameter?.RewardIconMould is { } mould)
        {
            var icon = mould.Make(holder.Node);
            icon.SetIcon(reward, true);
            icon.SetIconScale(_gridItemSize.X, _gridItemSize.Y);
            icon.SetUpShowDescriptionButton(null);
        }
        _totalItemCount++;
    }

    public void Show(CornerAnchor cornerAnchor)
    {
        // NONE means "use the anchor given to SetUp"; the manager opens panels this way.
        var anchor = cornerAnchor == CornerAnchor.NONE ? _defaultAnchor : cornerAnchor;
        var single = _totalItemCount == 1;
        // Kept apart from the anchor because a single item may change the pointer while the
        // panel's position still follows the requested corner.
        var pointer = anchor;
        var panel = _displayPanelTranform;
        (Point2 Min, Point2 Max, Point2 Pivot, float Shift, CornerAnchor Centre)? corner = anchor switch
        {
            CornerAnchor.BOT_LEFT => (new(0, 0), new(1, 0), new(0, 0), _xAbsPosIfOnlyOneItem, CornerAnchor.BOT_CENTER),
            CornerAnchor.BOT_RIGHT => (new(0, 0), new(1, 0), new(1, 0), -_xAbsPosIfOnlyOneItem, CornerAnchor.BOT_CENTER),
            CornerAnchor.TOP_LEFT => (new(0, 1), new(1, 1), new(0, 1), _xAbsPosIfOnlyOneItem, CornerAnchor.TOP_CENTER),
            CornerAnchor.TOP_RIGHT => (new(0, 1), new(1, 1), new(1, 1), -_xAbsPosIfOnlyOneItem, CornerAnchor.TOP_CENTER),
            _ => null,
        };
        // Only the four corners change the line area's layout; centre anchors yield null and leave
        // it as it is.
        if (corner is { } c)
        {
            // Clears the shift of an earlier single-item showing before the item count is looked
            // at again.
            panel.AnchoredPosition = Point2.Zero;
            panel.AnchorMin = c.Min;
            panel.AnchorMax = c.Max;
            panel.Pivot = c.Pivot;
            if (single)
            {
                // One item at BOT_RIGHT moves the line area by -60 and shows the BOT_CENTER
                // pointer, but the position below is still looked up for BOT_RIGHT.
                panel.AnchoredPosition = new Point2(c.Shift, 0);
                pointer = c.Centre;
            }
        }
        // Sets each pointer on or off, so the one from the previous showing goes away.
        foreach (var (a, visual) in _anchorVisuals)
            visual.SetActive(a == pointer);
        foreach (var (a, position) in _anchorPositions)
            if (a == anchor)
            {
                _rectTranform.AnchoredPosition = position;
                break;
            }
        _isShowing = true;
        Node.SetActive(true);
    }

    public void Hide()
    {
        _isShowing = false;
        Node.SetActive(false);
    }

    /// <summary>
    /// A listener takes over completely: the panel then changes nothing by itself, and the listener
    /// must call Show or Hide. Setting the listener to null brings the plain flip back.
    /// </summary>
    public void OnToggle()
    {
        if (_onToggleAction != null)
            _onToggleAction(this);
        else if (_isShowing)
            Hide();
        else
            Show(_defaultAnchor);
    }

    public void SetOnToggleListener(Action<EventRewardIconDescription>? action) => _onToggleAction = action;
}

/// <summary>Keeps at most one contents panel open: opening one closes the other, pressing the open one closes it.</summary>
public sealed class EventRewardIconDescriptionManager
{
    public const string CLICK_SFX = "button_click";
    public const string BACK_SFX = "button_click_back";

    private EventRewardIconDescription? _activeDescription;
    private Action? _onOpenAction;

    public EventRewardIconDescription? ActiveDescription => _activeDescription;

    public void Init(Action? onOpenAction) => _onOpenAction = onOpenAction;

    public void Reset()
    {
        // Drops the references without hiding anything; HideActive is the call that closes the
        // open panel.
        _onOpenAction = null;
        _activeDescription = null;
    }

    public void RegisterIconDescription(EventRewardIconDescription panel) => panel.SetOnToggleListener(ToggleDescriptionPanel);

    public void ToggleDescriptionPanel(EventRewardIconDescription target)
    {
        // The manager goes by its own reference, not by IsShowing, to decide whether a press opens
        // or closes.
        if (ReferenceEquals(_activeDescription, target))
        {
            target.Hide();
            _activeDescription = null;
            Core.SoundManager.Instance?.Play(BACK_SFX);
            return;
        }
        // The old panel is hidden before the reference moves on, as nothing else here remembers
        // it. The open action runs only on this path, after the new panel is shown.
        _activeDescription?.Hide();
        _activeDescription = target;
        target.Show(CornerAnchor.NONE);
        _onOpenAction?.Invoke();
        Core.SoundManager.Instance?.Play(CLICK_SFX);
    }

    /// <summary>
    /// Closes without a sound or the open action, and does nothing when no panel is open.
    /// </summary>
    public void HideActive()
    {
        _activeDescription?.Hide();
        _activeDescription = null;
    }

    public bool HasActiveDescriptions() => _activeDescription != null;
}
