/*
 * Shows how many wins count toward the super disco ball, and leads on to play or to the
 * instructions. OpenDialog takes the win count from the progression and the rules from the remote
 * configuration, then shows one of three faces: active, wins to go, or consecutive wins to go. The
 * two wordings have their own nodes and labels, which Build must have set before the first
 * opening. The instructions are separate dialogs made by a template function and linked back
 * through Owner.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;

namespace Mossgrove.UI;

/// <summary>
/// The super disco ball's progress: wins so far against the wins needed, the label for "in a row" when wins must be
/// consecutive, and the shining ball once it is active. The first opening also explains the feature.
/// </summary>
public sealed partial class SuperDiscoBallDialogController : BasePopupDialogController
{
    private Slider _eventProgressSlider = null!;
    private Label _numWinsProgressText = null!;
    private Image _heroImage = null!;
    private string _heroImageIncomplete = "icons/booster_disco";
    private string _heroImageComplete = "powerups/super_disco";
    private SceneNode _descriptionActive = null!;
    private SceneNode _raysBehindSuperDiscoBallGoalImage = null!;
    private SceneNode _moreWinsToActivateText = null!;
    private Label _numWinsRemainingToActivateText = null!;
    private Label _moreWinsLabel = null!;
    private string _moreWinsToActivateString = "super_disco_more_wins";
    private string _oneWinToActivateString = "super_disco_one_win";
    private SceneNode _moreWinsToActivateConsecutiveText = null!;
    private Label _numWinsRemainingToActivateConsecutiveText = null!;
    private Label _moreWinsConsecutiveLabel = null!;
    private string _moreWinsToActivateConsecutiveString = "super_disco_more_wins_consecutive";
    private string _oneWinToActivateConsecutiveString = "super_disco_one_win_consecutive";
    private Func<SceneNode, SuperDiscoBallInstructionsDialogController>? _instructionsDialogTemplate;
    private SceneNode? _instructionsLayer;

    public float BarValue => _eventProgressSlider.Value;
    public string ProgressText => _numWinsProgressText.Text;
    public bool ActiveShown => _descriptionActive.ActiveSelf;
    public bool PlainShown => _moreWinsToActivateText.ActiveSelf;
    public bool ConsecutiveShown => _moreWinsToActivateConsecutiveText.ActiveSelf;
    /// <summary>
    /// Reads the consecutive label whenever the plain wording is hidden, so while the ball is
    /// active it gives whatever that label last held.
    /// </summary>
    public string RemainingNumber => (PlainShown ? _numWinsRemainingToActivateText : _numWinsRemainingToActivateConsecutiveText).Text;
    public string RemainingLabel => (PlainShown ? _moreWinsLabel : _moreWinsConsecutiveLabel).Text;
    public string HeroSprite => _heroImage.Sprite?.Name ?? "";
    /// <summary>
    /// Holds the newest copy only; the next press on info replaces the reference.
    /// </summary>
    public SuperDiscoBallInstructionsDialogController? LastInstructions { get; private set; }

    public override void OpenDialog()
    {
        var progression = Player.Progression;
        // Without a progression the instructions do not open by themselves, and the wins below
        // count as 0.
        if (progression != null && !progression.GetSuperDiscoBallIsTutorialShown())
        {
            // Stored before the instructions open, so later openings skip this step.
            progression.SetSuperDiscoBallIsTutorialShown(true);
            OnInfoButtonPressed();
        }
        var config = SuperDiscoBallRemoteConfig.Current;
        var w = progression?.GetSuperDiscoBallNumWinsTowardActive() ?? 0;
        // At least 1, so that the bar's fraction never divides by zero.
        var n = Math.Max(config.numWinsNeededToActivate, 1);
        var active = w >= n;
        var consecutive = config.winsMustBeConsecutive;
        // Wins past the goal do not overfill the bar: 12 wins out of 10 give a value of 1 and the
        // text 10/10.
        _eventProgressSlider.Value = active ? 1 : w / (float)n;
        _heroImage.Sprite = UiStyle.Sprite(active ? _heroImageComplete : _heroImageIncomplete);
        _raysBehindSuperDiscoBallGoalImage.SetActive(active);
        _descriptionActive.SetActive(active);
        // Together with the line above and the one below, this leaves exactly one of the three
        // descriptions showing.
        _moreWinsToActivateText.SetActive(!active && !consecutive);
        _moreWinsToActivateConsecutiveText.SetActive(!active && consecutive);
        _numWinsProgressText.Text = $"{(active ? n : w)}/{n}";
        if (!active)
        {
            // At least 1 here, since the active case is excluded; 9 wins out of 10 leave 1, which
            // picks the one-win wording.
            var r = n - w;
            var number = consecutive ? _numWinsRemainingToActivateConsecutiveText : _numWinsRemainingToActivateText;
            var label = consecutive ? _moreWinsConsecutiveLabel : _moreWinsLabel;
            number.Text = r.ToString(CultureInfo.InvariantCulture);
            label.Text = PopupKit.Text(consecutive
                ? (r == 1 ? _oneWinToActivateConsecutiveString : _moreWinsToActivateConsecutiveString)
                : (r == 1 ? _oneWinToActivateString : _moreWinsToActivateString));
        }
        base.OpenDialog();
    }

    /// <summary>Every press makes a fresh copy of the instructions; each closes itself for good.</summary>
    public void OnInfoButtonPressed()
    {
        if (_instructionsDialogTemplate is null)
            return;
        // Opens on the layer kept by Build, else beside this dialog under its parent, else under
        // the dialog itself.
        LastInstructions = _instructionsDialogTemplate(_instructionsLayer ?? Node.Parent ?? Node);
        // Lets CloseAndDestroy see whether this dialog still shows, in which case it leaves the
        // menu's input alone.
        LastInstructions.Owner = this;
        LastInstructions.OpenDialog();
    }

    public void OnPlayButtonPress()
    {
        HideDialog();
        OnOpenDialog?.Invoke();
    }
}
