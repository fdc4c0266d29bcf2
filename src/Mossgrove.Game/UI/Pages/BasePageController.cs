/*
 * Keeps a page's drawing and its input as two separate switches, so a page can be visible yet
 * untouchable while it slides. The page scroller drives both and calls the hooks: focus changes
 * when a target page is chosen, OnPageSwitch once an animated move has settled.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>One full-screen page of the main menu: drawn while its canvas is on, touchable while its group blocks rays.</summary>
public class BasePageController : SceneActor
{
    protected Canvas? _pageCanvas;
    protected UiGroup? _pageUiGroup;
    protected string _pageName = "";

    /// <summary>
    /// Looks up both components on the page's own node. Until it has run, showing, hiding and input
    /// calls do nothing.
    /// </summary>
    public void Configure(string pageName)
    {
        _pageName = pageName;
        _pageCanvas = GetComponent<Canvas>();
        _pageUiGroup = GetComponent<UiGroup>();
    }

    public string GetPageName() => _pageName;

    public bool IsShown => _pageCanvas != null && _pageCanvas.Enabled;

    public virtual void ShowPage()
    {
        if (_pageCanvas != null)
            _pageCanvas.Enabled = true;
    }

    public virtual void HidePage()
    {
        if (_pageCanvas != null)
            _pageCanvas.Enabled = false;
    }

    public void EnablePageInput()
    {
        if (_pageUiGroup != null)
            _pageUiGroup.BlocksRaycasts = true;
    }

    public void DisablePageInput()
    {
        if (_pageUiGroup != null)
            _pageUiGroup.BlocksRaycasts = false;
    }

    public bool IsInputEnabled() => _pageUiGroup != null && _pageUiGroup.BlocksRaycasts;

    public virtual void OnPageFocus() { }

    public virtual void OnPageLoseFocus() { }

    public virtual void OnPageSwitch() { }

    public virtual void DebugUpdatePage() { }
}
