using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Tutorial;

public partial class TutorialManager
{
    private readonly List<TutorialUIElement> _pointers = new();

    /// <summary>
    /// After the frame's updates, so that a dialog opened this frame already counts: the lesson's arrows and hands
    /// stand down while a dialog covers what they point at, and come back when it goes.
    /// </summary>
    protected override void LateUpdate()
    {
        if (_tutorialRunner == null || _tutorialRunner.IsDestroyed)
            return;
        _tutorialRunner.PointersShown = !IsTutorialRunning || !PointersCovered();
    }

    private bool PointersCovered()
    {
        // Asked each frame of a lesson: nothing is looked up (or made) while no dialog is open.
        if (Core.PopupManager.Instance is not { IsPopupOpen: true })
            return false;
        var dialogs = BasePopupDialogController.ShowingDialogs().ToList();
        if (dialogs.Count == 0)
            return false;
        _pointers.Clear();
        _tutorialRunner!.ArrowsParent.GetComponentsInChildren(_pointers);
        _tutorialRunner.GesturesParent.GetComponentsInChildren(_pointers);
        try
        {
            return _pointers.Any(p => p.Target is { IsDestroyed: false } target && dialogs.Any(d => Covers(d, target)));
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
