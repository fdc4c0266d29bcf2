/*
 * Shows one of two prepared nodes, the lost life or the unlimited lives, according to whether the
 * infinite-lives time has expired at the moment of showing.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>A give-up costs a life, unless infinite lives are running.</summary>
public sealed class LivesQuitInfoPanel : QuitInfoPanel
{
    private SceneNode? _infiniteLifePanel;
    private SceneNode? _limitedLifePanel;

    public void Set(SceneNode infinite, SceneNode limited)
    {
        _viewPanelType = QuitPanelController.ViewPanelState.LIVES;
        _infiniteLifePanel = infinite;
        _limitedLifePanel = limited;
    }

    public override void Show()
    {
        base.Show();
        // Without a progression instance the test stops at its first half and counts as expired,
        // so the lost-life node is shown.
        var expired = !ProgressionHandler.HasInstance || ProgressionHandler.Instance!.HasInfiniteTimeExpired(ProgressionHandler.INFINITE_LIVES_END_TIME);
        _limitedLifePanel?.SetActive(expired);
        _infiniteLifePanel?.SetActive(!expired);
    }
}
