using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Tutorial;

public partial class TutorialManager
{
    private readonly List<TutorialUIElement> _pointers = new();
    private readonly List<Canvas> _covers = new();

    /// <summary>
    /// After the frame's updates, so that a dialog opened this frame already counts: the lesson's arrows and hands
    /// stand down while a dialog or a covering panel of the scene covers what they point at, and its speech panels
    /// while one covers what they stand beside (a panel of its own, what the pointers point at); all come back when
    /// it goes.
    /// </summary>
    protected override void LateUpdate()
    {
        if (_tutorialRunner == null || _tutorialRunner.IsDestroyed)
            return;
        var (pointers, panels) = IsTutorialRunning ? Covered() : (false, false);
        _tutorialRunner.PointersShown = !pointers;
        _tutorialRunner.PanelsShown = !panels;
        StandSkipDown(pointers || panels);
    }

    private bool _skipStoodDown;

    /// <summary>The skip button goes with the lesson's pointers and words under a dialog, and comes back with them.</summary>
    private void StandSkipDown(bool covered)
    {
        if (_skipButton == null || _skipButton.IsDestroyed)
        {
            _skipStoodDown = false;
            return;
        }
        if (covered && _skipButton.Node.ActiveSelf)
        {
            _skipButton.Hide();
            _skipStoodDown = true;
        }
        else if (!covered && _skipStoodDown)
        {
            _skipButton.Show();
            _skipStoodDown = false;
        }
    }

    private (bool Pointers, bool Panels) Covered()
    {
        // Asked each frame of a lesson: nothing is looked up (or made) while no dialog is open and no panel of the
        // scene (the level's settings menu, its quick-buy popup) covers the screen.
        _covers.Clear();
        ScreenCovers.Shown(_covers);
        var dialogs = Core.PopupManager.Instance is { IsPopupOpen: true }
            ? BasePopupDialogController.ShowingDialogs().ToList()
            : null;
        if (_covers.Count == 0 && (dialogs == null || dialogs.Count == 0))
            return (false, false);
        bool Under(TutorialUIElement e) => e.Target is { IsDestroyed: false } target
            && ((dialogs?.Any(d => Covers(d, target)) ?? false) || _covers.Any(c => Covers(c, target)));
        _pointers.Clear();
        try
        {
            // Each search clears the list first: the arrows are asked before the hands are looked up.
            _tutorialRunner!.ArrowsParent.GetComponentsInChildren(_pointers);
            var pointers = _pointers.Any(Under);
            if (!pointers)
            {
                _tutorialRunner.GesturesParent.GetComponentsInChildren(_pointers);
                pointers = _pointers.Any(Under);
            }
            _tutorialRunner.PopupsParent.GetComponentsInChildren(_pointers);
            // A free-standing panel has no target of its own: it goes with the pointers of its stage.
            var panels = _pointers.Any(p => p.Target == null ? pointers : Under(p));
            return (pointers, panels);
        }
        finally
        {
            _pointers.Clear();
            _covers.Clear();
        }
    }

    /// <summary>
    /// Whether a showing dialog draws over a lesson's target: a target of its own is never covered by it; a target
    /// in the world lies under any overlay; an interface target lies under a dialog whose canvas sorts above its own.
    /// </summary>
    public static bool Covers(BasePopupDialogController dialog, SceneNode target) =>
        !target.IsChildOf(dialog.Node) && dialog.DialogCanvas is { } canvas && Covers(canvas, target);

    /// <summary>The same for a covering canvas: what is drawn on it is its own and never under it.</summary>
    public static bool Covers(Canvas cover, SceneNode target)
    {
        if (target.IsChildOf(cover.Node) || cover.SortingCanvas is not { IsShown: true } over)
            return false;
        if (target.GetComponentInParent<Canvas>()?.SortingCanvas is not { } under)
            return over.IsOverlay;
        if (over.IsOverlay != under.IsOverlay)
            return over.IsOverlay;
        return over.SortingLayerIndex != under.SortingLayerIndex
            ? over.SortingLayerIndex > under.SortingLayerIndex
            : over.SortingOrder > under.SortingOrder;
    }
}
