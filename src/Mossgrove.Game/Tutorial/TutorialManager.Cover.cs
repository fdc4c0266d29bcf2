using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Tutorial;

public partial class TutorialManager
{
    private readonly List<TutorialUIElement> _pointers = new();

    /// <summary>
    /// After the frame's updates, so that a dialog opened this frame already counts: the lesson's arrows and hands
    /// stand down while a dialog covers what they point at, and its speech panels while one covers what they stand
    /// beside (a panel of its own, what the pointers point at); all come back when the dialog goes.
    /// </summary>
    protected override void LateUpdate()
    {
        if (_tutorialRunner == null || _tutorialRunner.IsDestroyed)
            return;
        var (pointers, panels) = IsTutorialRunning ? Covered() : (false, false);
        _tutorialRunner.PointersShown = !pointers;
        _tutorialRunner.PanelsShown = !panels;
    }

    private (bool Pointers, bool Panels) Covered()
    {
        // Asked each frame of a lesson: nothing is looked up (or made) while no dialog is open.
        if (Core.PopupManager.Instance is not { IsPopupOpen: true })
            return (false, false);
        var dialogs = BasePopupDialogController.ShowingDialogs().ToList();
        if (dialogs.Count == 0)
            return (false, false);
        bool Under(TutorialUIElement e) => e.Target is { IsDestroyed: false } target && dialogs.Any(d => Covers(d, target));
        _pointers.Clear();
        try
        {
            _tutorialRunner!.ArrowsParent.GetComponentsInChildren(_pointers);
            _tutorialRunner.GesturesParent.GetComponentsInChildren(_pointers);
            var pointers = _pointers.Any(Under);
            _pointers.Clear();
            _tutorialRunner.PopupsParent.GetComponentsInChildren(_pointers);
            // A free-standing panel has no target of its own: it goes with the pointers of its stage.
            var panels = _pointers.Any(p => p.Target == null ? pointers : Under(p));
            return (pointers, panels);
        }
        finally
        {
            _pointers.Clear();
        }
    }

    /// <summary>
    /// Whether a showing dialog draws over a lesson's target: a target of its own is never covered by it; a target
    /// in the world lies under any overlay; an interface target lies under a dialog whose canvas sorts above its own.
    /// </summary>
    public static bool Covers(BasePopupDialogController dialog, SceneNode target)
    {
        if (target.IsChildOf(dialog.Node) || dialog.DialogCanvas?.SortingCanvas is not { IsShown: true } over)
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
