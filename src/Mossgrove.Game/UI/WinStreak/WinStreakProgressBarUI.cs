/*
 * Shows the bonus win streak as a slider, a counter and one visible gift. Both public Init methods
 * lead to one private Init, which sets the starting look and the fill's end points.
 * UpdateProgressBar then starts the fill, and Update advances it each frame and switches the
 * counter and gift to the new streak at its end. The info button opens a description dialog that
 * is created on demand.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>The classic streak bar: a slider over gift graphics, one graphic per streak from 0 to the step count.</summary>
public sealed partial class WinStreakProgressBarUI : SceneActor
{
    private SceneNode _giftGraphicsParent = null!;
    private Slider _progressSlider = null!;
    private Label _progressText = null!;
    private float _progressBarUpdateTime = 0.5f;
    private int _striations = 3;
    private Button? _descriptionButton;
    private Template<WinStreakDescriptionDialog>? _descriptionDialogTemplate;
    private int _currStreak;
    private int _previousStreak;
    private readonly SliderRun _fill = new();
    private WinStreakDescriptionDialog? _descriptionDialog;
    private UiGroup? _priorDialogUiGroup;

    public int Striations => _striations;
    public float SliderValue => _progressSlider.Value;
    public string ProgressText => _progressText.Text;
    public bool IsAnimating => _fill.Running;

    public void InitFromMainMenu(bool showDescriptionButton, UiGroup? priorDialogUiGroup, bool updateProgressImmediate) =>
        Init(false, false, showDescriptionButton, priorDialogUiGroup, updateProgressImmediate);

    public void InitFromGame(bool didWin, bool showDescriptionButton, UiGroup? priorDialogUiGroup, bool updateProgressImmediate) =>
        Init(true, didWin, showDescriptionButton, priorDialogUiGroup, updateProgressImmediate);

    private void Init(bool fromInGame, bool didWin, bool showDescriptionButton, UiGroup? priorDialogUiGroup, bool updateProgressImmediate)
    {
        var progression = Player.Progression;
        // With no progression, or while the feature is locked, the bar keeps whatever it showed
        // before.
        if (progression == null || progression.IsBonusWinStreakLocked(false))
            return;
        // Gift 0 stands for no streak, so four gifts give three steps. At least two gifts are
        // needed, because the step count is the divisor below.
        _striations = _giftGraphicsParent.ChildCount - 1;
        // A streak past the last gift stays on it: 5 with three steps counts as 3.
        _currStreak = Math.Clamp(progression.GetBonusWinStreak(), 0, _striations);
        var manager = WinStreakManager.Instance;
        var fromLevel = fromInGame && manager != null;
        if (fromLevel)
            _previousStreak = Math.Clamp(manager!.PreviousStreak, 0, _striations);
        ShowGift(fromInGame ? _previousStreak : _currStreak);
        if (fromLevel)
        {
            // After a win that takes the streak from 1 to 2 of 3, the slider runs from 0.33 to
            // 0.67; after a loss it runs from the previous streak down to 0.
            _fill.From = _previousStreak / (float)_striations;
            _fill.To = didWin ? _currStreak / (float)_striations : 0;
        }
        else
            _fill.From = _fill.To = _currStreak / (float)_striations;
        _progressText.Text = $"{(fromLevel ? _previousStreak : _currStreak)}/{_striations}";
        _progressSlider.Value = _fill.From;
        // If false, the bar rests at its starting value until the caller runs UpdateProgressBar.
        if (updateProgressImmediate)
            UpdateProgressBar();
        _descriptionButton?.Node.SetActive(showDescriptionButton);
        _priorDialogUiGroup = priorDialogUiGroup;
    }

    public void UpdateProgressBar()
    {
        _fill.Seconds = _progressBarUpdateTime;
        _fill.Start(_progressSlider);
    }

    protected override void Update()
    {
        // The counter and gift wait for Step to return true, so they keep the old streak while the
        // slider moves.
        if (!_fill.Step(_progressSlider, Clock.DeltaTime))
            return;
        _progressText.Text = $"{_currStreak}/{_striations}";
        ShowGift(_currStreak);
    }

    /// <summary>Gift k shows exactly for streak k.</summary>
    private void ShowGift(int streak)
    {
        var shown = Math.Max(streak, 0);
        for (var k = 0; k < _giftGraphicsParent.ChildCount; k++)
            _giftGraphicsParent.Children[k].SetActive(k == shown);
    }

    /// <summary>
    /// The index of the first active gift, or -1 if none is active.
    /// </summary>
    public int ShownGift => Enumerable.Range(0, _giftGraphicsParent.ChildCount).FirstOrDefault(k => _giftGraphicsParent.Children[k].ActiveSelf, -1);

    public void OnOpenDescription()
    {
        // Created at the first opening and reused afterwards. It hangs from the topmost node
        // rather than from the bar.
        if (_descriptionDialog == null && _descriptionDialogTemplate is not null)
        {
            _descriptionDialog = _descriptionDialogTemplate.Instantiate(Root(Node));
            _descriptionDialog.Init(_currStreak, OnCloseDescription);
        }
        _descriptionDialog?.Show();
        StreakDialogs.Dim(_priorDialogUiGroup, true);
    }

    public void OnCloseDescription()
    {
        _descriptionDialog?.Hide();
        StreakDialogs.Dim(_priorDialogUiGroup, false);
    }

    private static SceneNode Root(SceneNode node)
    {
        while (node.Parent is { } parent)
            node = parent;
        return node;
    }
}
