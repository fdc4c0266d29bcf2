using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Match3;

/// <summary>
/// The win-streak strip under the result dialogs: four gifts, lit up to the streak the level leaves. It slides in,
/// and once in the step just reached (or lost) pops. A locked streak hides the strip.
/// </summary>
public sealed partial class EndGameBottomPanel : SceneActor
{
    public enum AnimationState { NONE = 0, SHOW = 1, DONE = 2 }

    private Animator _bottomPanelAnimator = null!;
    private AnimatorStateHandler _bottomPanelAnimatorStateHandler = null!;
    private readonly List<Image> _steps = new();
    private Label _caption = null!;
    private Image? _panelBackground;
    private bool _hidePanel;
    private bool _didWin;

    public bool IsHidden => _hidePanel;

    public int LitSteps { get; private set; }

    protected override void Awake()
    {
        _bottomPanelAnimatorStateHandler.AddListener((int)AnimationState.DONE, DoWinStreak);
        if (_panelBackground != null)
            _panelBackground.Enabled = !Match3WinStreakABTest.UseAlternateSystem;
    }

    public void ShowWinStreak(bool didWin, bool showDescriptionButton, UiGroup? priorDialogUiGroup)
    {
        _didWin = didWin;
        if (ProgressionHandler.HasInstance)
            _hidePanel = ProgressionHandler.Instance!.IsBonusWinStreakLocked(didWin);
        var streak = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetBonusWinStreak() : 0;
        var previous = WinStreakManager.Instance?.PreviousStreak ?? 0;
        // A win shows the streak before this level, the new step pops in at the end; a loss shows what was lost.
        LitSteps = Math.Min(_steps.Count, didWin ? Math.Max(0, streak - 1) : previous);
        Paint(LitSteps);
        _caption.Text = didWin ? "Win streak!" : (previous > 0 ? "Win streak lost" : "Win to start a streak!");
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
        if (!_didWin || !ProgressionHandler.HasInstance)
            return;
        var streak = Math.Min(_steps.Count, ProgressionHandler.Instance!.GetBonusWinStreak());
        if (streak <= LitSteps || streak == 0)
            return;
        LitSteps = streak;
        Paint(streak);
        _steps[streak - 1].Node.TweenScale(1, 0.3f, Ease.OutBack);
    }

    private void Paint(int lit)
    {
        for (var i = 0; i < _steps.Count; i++)
        {
            _steps[i].Colour = i < lit ? Rgba.White : new Rgba(0.45f, 0.45f, 0.5f, 0.8f);
            _steps[i].Node.LocalScale = i < lit || !_didWin ? Point3.One : new Point3(0.85f, 0.85f, 1);
        }
    }
}
