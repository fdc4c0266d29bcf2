using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Progression;

/// <summary>
/// The area-complete screen: the screen darkens and the HUD slides away, a fanfare plays, the whole area builds
/// itself again from the bare backdrop, and a tap brings the HUD back, now with the next-area button.
/// </summary>
public sealed partial class AreaCompleteDialogController : SceneActor
{
    public const string DARKEN_SCREEN_TRIGGER = "DarkenScreen";
    public const string START_AREA_COMPLETE_TRIGGER = "StartAreaComplete";
    public const int FANFARE_DONE_ANIMATOR_STATE = 3;

    private Canvas _canvas = null!;
    private Canvas _tapToContinueCanvas = null!;
    private Animator _areaCompleteAnimator = null!;
    private AnimatorStateHandler _areaCompleteAnimatorStateHandler = null!;

    public bool IsTapToContinueShown => _tapToContinueCanvas.Enabled && _tapToContinueCanvas.Node.ActiveSelf;

    protected override void Awake() => _areaCompleteAnimatorStateHandler.AddListenerExit(FANFARE_DONE_ANIMATOR_STATE, StartFullBuildAnimation);

    public void OpenDialog()
    {
        Node.SetActive(true);
        _canvas.Enabled = true;
        HideTapToContinue();
        _areaCompleteAnimator.SetTrigger(DARKEN_SCREEN_TRIGGER);
        SceneTaskManager.Instance?.SlideOutUI(StartAreaCompleteAnimation);
        RenovationInput.Disable();
    }

    public void StartAreaCompleteAnimation()
    {
        _areaCompleteAnimator.SetTrigger(START_AREA_COMPLETE_TRIGGER);
        RenovationSounds.Play("area_complete_fanfare");
    }

    public void StartFullBuildAnimation() => AreaTaskController.Instance?.PlayFullBuildAnimation(ShowTapToContinue);

    public void HideTapToContinue()
    {
        _tapToContinueCanvas.Enabled = false;
        _tapToContinueCanvas.Node.SetActive(false);
    }

    public void ShowTapToContinue(Timeline timeline)
    {
        if (_tapToContinueCanvas == null)
            return;
        _tapToContinueCanvas.Enabled = true;
        _tapToContinueCanvas.Node.SetActive(true);
    }

    public void TapToContinueAfterFullBuild()
    {
        HideDialog();
        SceneTaskManager.Instance?.SlideInUI(false, () => DestroyDialog(true));
    }

    public void HideDialog() => Node.SetActive(false);

    public void CloseDialog()
    {
        HideDialog();
        RenovationInput.Enable();
    }

    public void DestroyDialog(bool enableMainMenuInput)
    {
        if (enableMainMenuInput)
            RenovationInput.Enable();
        Destroy(Node);
    }

    /// <summary>
    /// The idle game's first tutorial would start here once enough levels are won; while the idle game is locked
    /// it never runs, so there is nothing to start.
    /// </summary>
    public void PlayIdleTutorial()
    {
        if (!IdleGame.IsIdleRunning)
            return;
        Log.Info("[AreaCompleteDialogController] The idle game runs without a tutorial hook on this screen");
    }
}
