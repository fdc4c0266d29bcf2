/*
 * Keeps one tab of a page visible by setting the opacity and touch blocking of each tab's group.
 * ConfigureTabs has to come before Awake, which hides the tabs and then shows the first active
 * one; SwitchTabs moves between them afterwards. Subclasses can override the show and hide steps
 * or react in SwitchTabsInternal.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>A page with tabs: one tab shows at a time, the others are invisible and take no touches.</summary>
public class MultiTabPageController : BasePageController
{
    protected int _firstActiveTabIndex;
    protected UiGroup[] _tabPagesCanvasGroups = Array.Empty<UiGroup>();
    protected int _activeTabIndex;

    public int ActiveTabIndex => _activeTabIndex;

    public void ConfigureTabs(UiGroup[] tabs, int firstActive) => (_tabPagesCanvasGroups, _firstActiveTabIndex) = (tabs, firstActive);

    protected override void Awake()
    {
        foreach (var tab in _tabPagesCanvasGroups)
            Set(tab, false);
        _activeTabIndex = _firstActiveTabIndex;
        if (_activeTabIndex >= 0 && _activeTabIndex < _tabPagesCanvasGroups.Length)
            ShowTabPage(_tabPagesCanvasGroups[_activeTabIndex]);
    }

    public void SwitchTabs(int nextTabIndex)
    {
        // With three tabs and 0 active, requests for 0, -1 and 3 are ignored, while 2 hides tab 0
        // and shows tab 2.
        if (nextTabIndex == _activeTabIndex || nextTabIndex < 0 || nextTabIndex >= _tabPagesCanvasGroups.Length)
            return;
        HideTabPage(_tabPagesCanvasGroups[_activeTabIndex]);
        _activeTabIndex = nextTabIndex;
        ShowTabPage(_tabPagesCanvasGroups[_activeTabIndex]);
        // Runs after the index has changed, so an override reads the new tab from ActiveTabIndex;
        // Awake does not call it.
        SwitchTabsInternal(nextTabIndex);
    }

    public virtual void ShowTabPage(UiGroup tab) => Set(tab, true);

    public virtual void HideTabPage(UiGroup tab) => Set(tab, false);

    protected virtual void SwitchTabsInternal(int nextTabIndex) { }

    private static void Set(UiGroup tab, bool shown)
    {
        tab.Alpha = shown ? 1 : 0;
        tab.BlocksRaycasts = shown;
    }
}
