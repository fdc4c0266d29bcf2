using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Tutorial;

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
    internal TutorialHook? _tutorialHook;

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
    /// Opens the idle game's businesses for the levels won and, once enough are won and the first green cash is
    /// held, starts the idle game's first tutorial. While the idle game is locked none of it runs.
    /// </summary>
    public void PlayIdleTutorial()
    {
        if (!IdleGame.IsIdleRunning || !IdleGame.HasInstance || _tutorialHook == null || !ProgressionHandler.HasInstance)
            return;
        var idle = IdleGame.Instance!;
        var levels = ProgressionHandler.Instance!.GetLevelsCompleted(nameof(ScenesInBuild.Match3));
        idle.UnlockBusinesses(levels);
        if (levels >= idle.Config.UnlockAfterLeveIndex && idle.GetCurrencyValue(Currency.CASH_GREEN) >= 250)
            _tutorialHook.StartFirstTutorial(null, null, () => Prefs.SetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 1), true);
    }
}
