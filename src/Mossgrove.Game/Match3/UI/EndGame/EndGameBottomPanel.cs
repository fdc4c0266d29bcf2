using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>
/// The win-streak strip under the result dialogs: the streak bar of the running system, shown as the level left it
/// and moved to the new streak once the strip has slid in. A locked streak hides the strip.
/// </summary>
public sealed partial class EndGameBottomPanel : SceneActor
{
    public enum AnimationState { NONE = 0, SHOW = 1, DONE = 2 }

    private Animator _bottomPanelAnimator = null!;
    private AnimatorStateHandler _bottomPanelAnimatorStateHandler = null!;
    private WinStreakProgressBarUI? _winStreakProgressBarUI;
    private WinStreakAlternateProgressBarUI? _winStreakAlternateProgressBarUI;
    private Image? _panelBackground;
    private bool _hidePanel;

    public bool IsHidden => _hidePanel;
    public WinStreakProgressBarUI? ClassicBar => _winStreakProgressBarUI;
    public WinStreakAlternateProgressBarUI? AlternateBar => _winStreakAlternateProgressBarUI;

    /// <summary>
    /// A result card without the strip loses the strip's room: what stands above the strip's place moves down by
    /// half of it, what stands below moves up by half, and the card is that much shorter. What is stretched over the
    /// card (a panel that opens over it) follows the card by itself.
    /// </summary>
    public static void CloseGap(RectBox place, RectBox card, float height)
    {
        var cut = place.AnchoredPosition.Y;
        foreach (var child in place.Node.Parent!.Children)
        {
            if (child == place.Node || child.GetComponent<RectBox>() is not { } box || box.AnchorMin.Y != box.AnchorMax.Y)
                continue;
            box.AnchoredPosition += new Point2(0, box.AnchoredPosition.Y > cut ? -height / 2 : height / 2);
        }
        card.SizeDelta -= new Point2(0, height);
    }

    protected override void Awake()
    {
        _bottomPanelAnimatorStateHandler.AddListener((int)AnimationState.DONE, DoWinStreak);
        if (_panelBackground != null)
            _panelBackground.Enabled = !Match3WinStreakABTest.UseAlternateSystem;
    }

    public void ShowWinStreak(bool didWin, bool showDescriptionButton, UiGroup? priorDialogUiGroup)
    {
        if (!ActivateBar())
            return;
        if (ProgressionHandler.HasInstance)
            _hidePanel = ProgressionHandler.Instance!.IsBonusWinStreakLocked(didWin);
        if (Match3WinStreakABTest.UseAlternateSystem)
            _winStreakAlternateProgressBarUI!.InitFromGame(didWin, showDescriptionButton, priorDialogUiGroup, false);
        else
            _winStreakProgressBarUI!.InitFromGame(didWin, showDescriptionButton, priorDialogUiGroup, false);
    }

    public void ShowPanel()
    {
        if (_hidePanel)
        {
            Node.SetActive(false);
            return;
        }
        _bottomPanelAnimator.SetTrigger(nameof(AnimationState.SHOW));
    }

    public void DoWinStreak()
    {
        if (!ActivateBar())
            return;
        if (Match3WinStreakABTest.UseAlternateSystem)
            _winStreakAlternateProgressBarUI!.UpdateProgressBar();
        else
            _winStreakProgressBarUI!.UpdateProgressBar();
    }

    /// <summary>Shows the bar of the running streak system and hides the other; false when that bar is missing.</summary>
    private bool ActivateBar()
    {
        var alternate = Match3WinStreakABTest.UseAlternateSystem;
        SceneNode? active = alternate ? _winStreakAlternateProgressBarUI?.Node : _winStreakProgressBarUI?.Node;
        SceneNode? other = alternate ? _winStreakProgressBarUI?.Node : _winStreakAlternateProgressBarUI?.Node;
        if (active == null)
            return false;
        other?.SetActive(false);
        active.SetActive(true);
        return true;
    }
}
