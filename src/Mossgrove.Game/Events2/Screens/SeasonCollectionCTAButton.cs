/*
 * Shows the season's progress on the menu and keeps it believable while tokens are still flying
 * in. Init dresses the pictures and then calls UpdateValues, which reads the counts from Event,
 * caches them and writes the texts and badge; Event has to be set first, or the values are left as
 * they are. During a token flight OnTokenStart, OnTokenCollect and OnTokenComplete work on the
 * cached token count and the tag's animator without asking the event, and the next UpdateValues
 * puts the event's own numbers back. ChangeLocation and ResetLocation lend the button to another
 * parent and return it.
 */
using System.Collections;
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.UI;

namespace Mossgrove.Events2;

/// <summary>
/// The season collection's button in the right icon column: owned out of the set, the token tag with its count, a
/// badge of what can be bought now, the time left, and the point tokens fly into.
/// </summary>
public sealed partial class SeasonCollectionCTAButton : SceneActor, ISeasonCollectionTokenButton
{
    /// <summary>
    /// SHOW and HIDE tie the code to the template's animator: their names are the trigger names and
    /// their numbers are what the states report, so both sides must change together.
    /// </summary>
    public enum AnimationState
    {
        IDLE = 0,
        SHOW = 1,
        HIDE = 2,
    }

    private TimerView? _timer;
    private AnimatedNumberCounter? _animatedNumberCounter;
    private Image? _topBanner;
    private Image? _botBanner;
    private Image? _backing;
    private Image? _tokenImage;
    private SceneNode? _tokenFlyToPoint;
    private Label? _tokenTagCounterText;
    private Animator? _tokenTagAnimator;
    private AnimatorStateHandler? _tokenTagAnimatorStateHandler;
    private Label? _collectionText;
    private EventIconNotifierInfo _notifierInfo = new();
    private string _completedString = "";
    /// <summary>
    /// The count on display, which OnTokenCollect raises step by step; it can differ from the
    /// event's count until UpdateValues reads that again.
    /// </summary>
    private int _currentTokenCount;
    private int _currentItemCount;
    private int _totalItemCount;
    private SceneNode? _previousParent;
    private Point3 _previousLocalPosition;
    private int _previousSiblingIndex;

    public Button Button { get; private set; } = null!;

    public SeasonCollectionEvent? Event { get; set; }

    /// <summary>
    /// True from OnTokenComplete until the HIDE state exits and the listener added in Awake calls
    /// OnHideComplete.
    /// </summary>
    public bool IsHidingTag { get; private set; }

    public string CollectionText => _collectionText?.Text ?? "";

    public string TokenText => _tokenTagCounterText?.Text ?? "";

    public string NotifierText => _notifierInfo.NotifierText?.Text ?? "";

    public bool NotifierShown => _notifierInfo.NotifierParentObject?.ActiveSelf == true;

    protected override void Awake() => _tokenTagAnimatorStateHandler?.AddListenerExit((int)AnimationState.HIDE, OnHideComplete);

    public void Init()
    {
        if (EventsManager.Instance is not { } manager)
        {
            Log.Error("EventsManager is null");
            return;
        }
        // A missing library costs the season's pictures alone: the error is logged and the values
        // below are still filled in.
        if (manager.IconLibrary == null)
            Log.Error("EventsManager icon library is null");
        else
        {
            Dress(_tokenImage, i => i.Token);
            Dress(_topBanner, i => i.CTATopBanner);
            Dress(_botBanner, i => i.CTABottomBanner);
            Dress(_backing, i => i.CTABackground);
        }
        UpdateValues();
    }

    private static void Dress(Image? image, Func<SeasonCollectionImages, string> key)
    {
        // With no sprite for the key, the picture set by the template stays.
        if (image != null && SeasonIcons.Get(key) is { } sprite)
            image.Sprite = sprite;
    }

    public void UpdateValues()
    {
        if (Event == null)
            return;
        _currentItemCount = Event.GetAlreadyPurchasedCount();
        _totalItemCount = Event.GetTotalRewardCount();
        // Owning 4 of 12 shows "4/12"; equal counts show the completed text instead.
        if (_collectionText != null)
            _collectionText.Text = _currentItemCount == _totalItemCount ? _completedString
                : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _currentItemCount, _totalItemCount);
        _currentTokenCount = Event.Data == null ? 0 : Event.GetTokenCount();
        if (_tokenTagCounterText != null)
            _tokenTagCounterText.Text = _currentTokenCount.ToString("N0", CultureInfo.CurrentCulture);
        UpdateNofitier();
    }

    public void UpdateNofitier()
    {
        // No event counts as nothing to buy, which hides the badge.
        var n = Event?.GetPurchasableCount() ?? 0;
        if (n == 0)
        {
            _notifierInfo.NotifierParentObject?.SetActive(false);
            return;
        }
        if (_notifierInfo.NotifierText != null)
            _notifierInfo.NotifierText.Text = n.ToString(CultureInfo.CurrentCulture);
        _notifierInfo.NotifierParentObject?.SetActive(true);
    }

    protected override void Update()
    {
        if (Event?.RunningData is { } running)
            _timer?.UpdateTimerText(running.Window.GetTimeRemaining());
    }

    public SceneNode GetTokenFlyToPoint() => _tokenFlyToPoint ?? Node;

    public void OnTokenStart() => _tokenTagAnimator?.SetTrigger(nameof(AnimationState.SHOW));

    public void OnTokenCollect(int amount)
    {
        _currentTokenCount += amount;
        if (_tokenTagCounterText != null)
            _tokenTagCounterText.Text = _currentTokenCount.ToString("N0", CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// IsHidingTag is raised before the trigger, so that the exit listener clears it afterwards and
    /// not the other way round.
    /// </summary>
    public void OnTokenComplete()
    {
        IsHidingTag = true;
        _tokenTagAnimator?.SetTrigger(nameof(AnimationState.HIDE));
        UpdateNofitier();
    }

    public void OnHideComplete() => IsHidingTag = false;

    public void OnCollectItem(int amount) => StartRoutine(UpdateItemCount(amount));

    /// <summary>
    /// Counts on from the cached item count without changing it: with 4 of 12 owned and an increase
    /// of 1, the label runs from 4 to 5 over a fixed "/12". UpdateValues later stores the new
    /// count.
    /// </summary>
    public IEnumerator UpdateItemCount(int numIncrease)
    {
        if (_animatedNumberCounter == null || _collectionText == null)
            yield break;
        yield return _animatedNumberCounter.CountText(_collectionText, _currentItemCount, _currentItemCount + numIncrease,
            "{0}/" + _totalItemCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Remembers one place, so each call should be paired with ResetLocation before the next. A
    /// negative siblingIndex leaves the order as SetParent made it.
    /// </summary>
    public void ChangeLocation(SceneNode newParent, Point3 newPos, int siblingIndex)
    {
        _previousParent = Node.Parent;
        _previousLocalPosition = Node.LocalPosition;
        _previousSiblingIndex = Node.SiblingIndex;
        Node.SetParent(newParent, false);
        Node.LocalPosition = newPos;
        if (siblingIndex >= 0)
            Node.SiblingIndex = siblingIndex;
    }

    public void ResetLocation()
    {
        if (_previousParent == null)
            return;
        // The parent goes back first, because the stored position and sibling index are relative
        // to it.
        Node.SetParent(_previousParent, false);
        Node.LocalPosition = _previousLocalPosition;
        Node.SiblingIndex = _previousSiblingIndex;
    }
}
