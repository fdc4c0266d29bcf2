/*
 * Switches the menu's taps and swipes on and off together and answers whether the menu rests on
 * its home page. MainMenuScene.Build adds it to the controllers' node and then calls Configure
 * with the page scroller, the bottom bar and the raycasters to govern. Other code reaches it
 * through Instance, which Awake sets and OnDestroy clears. Before Configure the page calls do
 * nothing and the home-page test is false.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// The main menu's input lock: a plain switch, not a count, so the last call wins and one enable releases any
/// number of disables. Popups and live events run only while the menu rests on its home page.
/// </summary>
public sealed class MainMenuInputController : SceneActor
{
    private static MainMenuInputController? _instance;

    private readonly List<CanvasRaycaster> _mainMenuGraphicRaycasters = new();
    private HorizontalPageSwipingScrollRect? _mainMenuScrollView;
    private SlideAnimatedCanvas? _menuBarCanvas;

    /// <summary>
    /// Registers a reset with Statics, so the static reference can be dropped without the node
    /// being destroyed.
    /// </summary>
    static MainMenuInputController() => Statics.Register(() => _instance = null);

    public static MainMenuInputController? Instance => _instance != null ? _instance : null;

    public bool IsInputEnabled { get; private set; } = true;

    public SlideAnimatedCanvas? MenuBarCanvas => _menuBarCanvas;

    public void Configure(HorizontalPageSwipingScrollRect scroller, SlideAnimatedCanvas? menuBar, IEnumerable<CanvasRaycaster> raycasters)
    {
        _mainMenuScrollView = scroller;
        _menuBarCanvas = menuBar;
        _mainMenuGraphicRaycasters.AddRange(raycasters);
    }

    protected override void Awake()
    {
        // The first controller keeps the role; a later one destroys its own node and never becomes
        // Instance.
        if (Instance != null && Instance != this)
        {
            Destroy(Node);
            return;
        }
        _instance = this;
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate is destroyed too, and must not clear the reference to the
        // controller still in charge.
        if (_instance == this)
            _instance = null;
    }

    public static bool IsMainMenuOnHomePage() => Instance is { } input && input.IsOnHomePage();

    /// <summary>
    /// Being on the starting page is not enough: a swipe still in motion counts as away from home.
    /// </summary>
    public bool IsOnHomePage() => _mainMenuScrollView != null && _mainMenuScrollView.IsOnStartingPage && _mainMenuScrollView.IsSwipeSettled;

    public void DisableMainMenuInput()
    {
        _mainMenuScrollView?.DisableSwipe();
        // Build passes the raycasters of the pages, top bar and bottom bar but not that of the
        // dialog layer, so this lock leaves the dialogs' raycaster alone.
        foreach (var raycaster in _mainMenuGraphicRaycasters)
            if (raycaster != null)
                raycaster.Enabled = false;
        IsInputEnabled = false;
    }

    public void EnableMainMenuInput()
    {
        _mainMenuScrollView?.EnableSwipe();
        foreach (var raycaster in _mainMenuGraphicRaycasters)
            if (raycaster != null)
                raycaster.Enabled = true;
        IsInputEnabled = true;
    }

    public void GoToHomePageImmediate() => _mainMenuScrollView?.GoToPageImmediate((int)MainMenuPageType.CENTER, false);

    public void GoToPageImmediate(int pageIndex) => _mainMenuScrollView?.GoToPageImmediate(pageIndex, false);

    public string GetCurrentPageName() => _mainMenuScrollView?.GetCurrentPageName() ?? "";

    public HorizontalPageSwipingScrollRect? Debug_GetHorizontalPageSwipingScrollRect() => null;

    public void DebugUpdateAllPages() { }
}
