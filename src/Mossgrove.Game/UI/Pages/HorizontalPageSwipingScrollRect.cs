/*
 * Holds the state of the page row and runs its snapping animation. Configure must supply pages and
 * buttons before Start, which picks the starting page and takes the content's position as that
 * page's resting place. Drags and GoToPage in the other half of the class set the target positions
 * and zero _timeInCurrentSwipe; Update then interpolates until _swipeTime is reached, reports the
 * switch and hides the pages left behind.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// The row of main-menu pages. Only the finger and the snapping animation move the content: the scroll view's own
/// inertia and elastic return are switched off. A quick flick or a drag past half a page turns the page.
/// </summary>
public partial class HorizontalPageSwipingScrollRect : ScrollView
{
    public const string BUTTON_SELECTED_ANIMATION_NAME = "Selected";
    public const string BUTTON_SELECTED_IMMEDIATELY_ANIMATION_NAME = "SelectedImmediately";
    public const string BUTTON_DESELECTED_ANIMATION_NAME = "Deselected";
    public const int SINGLE_TOUCH_POINTER_ID = 0;
    /// <summary>
    /// Far above any swipe time, so a timer holding it keeps Update idle until a move sets it to 0.
    /// </summary>
    private const float Settled = 2147483648.0f;
    /// <summary>
    /// The slider formula in OnDrag takes this page to rest at content position 0. GoToPage
    /// measures from _startingPageIndex instead, so the two agree while the starting page is number
    /// 2.
    /// </summary>
    private const int HomePageIndex = 2;

    /// <summary>
    /// Compared with the movement of the last drag event, in either direction.
    /// </summary>
    protected float _dragDeltaThreshold = 10;
    protected float _swipeTime = 0.25f;
    protected Curve _swipeCurve = Curve.Linear(0, 0, 1, 1);
    private Point2 _currentPosition;
    /// <summary>
    /// Where the content comes to rest. OnEndDrag shifts it by one page width, while GoToPage works
    /// it out afresh.
    /// </summary>
    private Point2 _targetPosition;
    private float _timeInCurrentSwipe = Settled;
    private float _frameBeforeReleaseDeltaX;
    protected readonly List<BasePageController> _pages = new();
    protected BasePageController? _startingPage;
    protected readonly List<Animator> _bottomButtonAnimators = new();
    protected readonly List<Animator> _bottomButtonBackingAnimators = new();
    protected RectBox? _bottomButtonsSlider;
    protected float _bottomButtonInactiveSize = 197;
    protected float _bottomButtonsSpacingAmount = 3;
    protected string _bottomButtonsSFX = "button_click";
    protected CanvasRaycaster? _bottomButtonsGraphicRaycaster;
    protected readonly List<MainMenuPageButton> _bottomButtons = new();
    private Point2 _currentButtonsSliderPosition;
    private Point2 _targetButtonsSliderPosition;
    private bool _swipeEnabled = true;
    /// <summary>
    /// Once this is false, EnableSwipe and DisableSwipe are both ignored. To lock swiping off, call
    /// DisableSwipe before DisableSwipeToggle.
    /// </summary>
    private bool _canToggleSwipe = true;
    private int _startingPageIndex = 2;
    private int _leftmostPage;
    private int _rightmostPage = 4;
    private int _previousPage = 2;
    private int _currentPage = 2;
    private bool _swipeWasHorizontal;

    public bool IsOnStartingPage => _currentPage == _startingPageIndex;

    /// <summary>
    /// Also true while a finger is dragging, because OnBeginDrag sets the timer to Settled.
    /// </summary>
    public bool IsSwipeSettled => _timeInCurrentSwipe >= _swipeTime;

    public bool IsSwipeEnabled => _swipeEnabled;

    public int CurrentPage => _currentPage;

    public IReadOnlyList<BasePageController> Pages => _pages;

    /// <summary>
    /// Distance between two neighbouring slots of the bottom slider: 197 + 3 = 200 with the default
    /// sizes, so page 3 sits at 600.
    /// </summary>
    private float Step => _bottomButtonInactiveSize + _bottomButtonsSpacingAmount;

    private float PageWidth => ViewBox.Width;

    /// <summary>
    /// Appends to the lists without clearing them, so a second call would add the pages and buttons
    /// again.
    /// </summary>
    public void Configure(IEnumerable<BasePageController> pages, BasePageController startingPage, IEnumerable<MainMenuPageButton> buttons,
        IEnumerable<Animator> buttonAnimators, RectBox? slider, CanvasRaycaster? bottomBarRaycaster)
    {
        _pages.AddRange(pages);
        _startingPage = startingPage;
        _bottomButtons.AddRange(buttons);
        _bottomButtonAnimators.AddRange(buttonAnimators);
        _bottomButtonsSlider = slider;
        _bottomButtonsGraphicRaycaster = bottomBarRaycaster;
    }

    public string GetCurrentPageName() => _currentPage >= 0 && _currentPage < _pages.Count ? _pages[_currentPage].GetPageName() : "";

    public void EnableSwipe()
    {
        if (_canToggleSwipe)
            _swipeEnabled = true;
    }

    public void DisableSwipe()
    {
        if (_canToggleSwipe)
            _swipeEnabled = false;
    }

    public void EnableSwipeToggle() => _canToggleSwipe = true;

    public void DisableSwipeToggle() => _canToggleSwipe = false;

    public static bool IsFirstTouch(int touchID) => touchID == SINGLE_TOUCH_POINTER_ID;

    /// <summary>
    /// These names are handed to OnPageSwitch, not shown by this class. Page 2 and any unlisted
    /// number take the last case.
    /// </summary>
    public virtual string PageNumberToString(int pageNumber) => pageNumber switch
    {
        0 => "Shop",
        1 => "Leaderboard",
        3 => "Teams",
        4 => "Settings",
        _ => "Home",
    };

    public virtual void OnPageSwitch(string previousPage, string currentPage) =>
        Analytics.AnalyticsManager.Instance?.SendMenuButtonClicked("mainGame", currentPage, "");

    public virtual void SetUpMainMenuButtons()
    {
        foreach (var button in _bottomButtons)
            button.Init(MainMenuPageButton.State.UNLOCKED, GoToPage, null);
    }

    protected override void Start()
    {
        if (Content == null)
            return;
        _currentPosition = _targetPosition = Content.AnchoredPosition;
        // No starting page means index 2. One that is missing from the list gives -1, which is
        // raised to 0.
        _startingPageIndex = _currentPage = _previousPage = Math.Max(0, _startingPage is null ? 2 : _pages.IndexOf(_startingPage));
        Play(_bottomButtonAnimators, _currentPage, BUTTON_SELECTED_IMMEDIATELY_ANIMATION_NAME);
        Play(_bottomButtonBackingAnimators, _currentPage, BUTTON_SELECTED_IMMEDIATELY_ANIMATION_NAME);
        if (_bottomButtonsSlider != null)
            _currentButtonsSliderPosition = _targetButtonsSliderPosition = _bottomButtonsSlider.AnchoredPosition;
        _leftmostPage = 0;
        _rightmostPage = _pages.Count - 1;
        SetUpMainMenuButtons();
        // Everything is switched off first, so that the current page alone accepts touches.
        SetAllPagesInput(false, false);
        SetCurrentPageInput(true, false);
        RenderCurrentPage();
    }

    // The scroll view's inertia and elastic return would fight the snapping.
    protected override void LateUpdate() { }

    protected override void Update()
    {
        if (_timeInCurrentSwipe >= _swipeTime || Content == null)
            return;
        // Input returns on the first frame of the snap, not at its end; later frames find it on
        // and change nothing.
        SetCurrentPageInput(true, true);
        _timeInCurrentSwipe += Clock.DeltaTime;
        // With frames of 0.1 s and a swipe of 0.25 s, the linear curve gives 0.4, then 0.8, then
        // 1.2 clamped to 1, so the content lands exactly on the target.
        var t = Maths.Clamp01(_swipeCurve.Evaluate(_timeInCurrentSwipe / _swipeTime));
        Content.AnchoredPosition = Point2.Lerp(_currentPosition, _targetPosition, t);
        if (_bottomButtonsSlider != null)
            _bottomButtonsSlider.AnchoredPosition = Point2.Lerp(_currentButtonsSliderPosition, _targetButtonsSliderPosition, t);
        if (_timeInCurrentSwipe < _swipeTime)
            return;
        _currentPosition = _targetPosition;
        _currentButtonsSliderPosition = _targetButtonsSliderPosition;
        // A drag that snapped back has equal indices and reports no switch.
        if (_currentPage != _previousPage)
        {
            OnPageSwitch(PageNumberToString(_previousPage), PageNumberToString(_currentPage));
            _pages[_currentPage].OnPageSwitch();
        }
        // Comes last, as the pages shown for the move must stay visible until the content has
        // arrived.
        RenderCurrentPage();
    }

    private static void Play(List<Animator> animators, int index, string trigger)
    {
        // An index beyond the list is skipped, so there may be fewer animators than pages, or
        // none.
        if (index >= 0 && index < animators.Count && animators[index] != null)
            animators[index].SetTrigger(trigger);
    }
}
