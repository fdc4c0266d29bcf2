using System.Collections;
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The super disco ball in the left icon column: shown once the feature is unlocked, at the head of the column. The
/// menu's first update takes the last level's result into the ball's wins; a win that moved it on is played after
/// the events have shown theirs: a ball flies into the icon, the ring sweeps one win on, and the win that makes the
/// ball super announces it. It has no organizer and owes none an end of update.
/// </summary>
public sealed partial class SuperDiscoBallEventIcon : BaseRadialEventIcon<string>
{
    public const float DELAY_BEFORE_ACTIVE_DIALOG_SHOWN = 1.2f;

    private Label? _numWinsProgressText;
    private Sprite? _superDiscoBall;
    private Sprite? _bannerInProgress;
    private Sprite? _bannerActive;
    private Image? _bannerImage;
    private string _superDiscoBallActiveString = "";
    private Func<SceneNode, BasePopupDialogController>? _superDiscoBallActiveDialog;
    private bool _showAnimation;
    private SceneNode? _dialogLayer;

    public bool Announced { get; private set; }
    public bool ShowAnimationPending => _showAnimation;
    public string WinsText => _numWinsProgressText?.Text ?? "";

    public override string? GetEventOrganizer() => null;

    protected override void SetUpIconInternal()
    {
        _showAnimation = false;
        _flyingItemActiveLimit = 1;
        _flyingItemSystem?.SetUp(EventDialogFactory.IconLocation.LEFT, null);
        _radialProgressTracker?.Setup(SuperDiscoBallRemoteConfig.Current.numWinsNeededToActivate, OnStepComplete);
    }

    /// <summary>The menu's first update step: the icon shows exactly while the feature is unlocked, and takes the last level in.</summary>
    public void UpdateEventStatus()
    {
        var progression = Player();
        var unlocked = progression != null && progression.IsSuperDiscoBallFeatureUnlocked();
        Node.SetActive(unlocked);
        if (!unlocked)
            return;
        SetUpIconInternal();
        SaveProgress();
    }

    /// <summary>
    /// A won level counts toward the ball, and its win is played later; a loss that ended the streak takes the wins
    /// away, unless they were just restored from the server. A visit without a level just shows the values.
    /// </summary>
    public void SaveProgress()
    {
        var progression = Player()!;
        progression.UpdateSuperDiscoBallActiveStatus();
        var levelPlayed = InGameStats.Current is { } stats && stats.Contains(ProgressionHandler.GetProgressKey("Match3"));
        if (levelPlayed && progression.WasGameWon())
        {
            ShowValues();
            _showAnimation = !progression.IsSuperDiscoBallActive && progression.IsSuperDiscoBallUnlocked;
            progression.IncrementSuperDiscoBallWinStreak();
        }
        else
        {
            if (levelPlayed && progression.GetTotalWinStreak() == 0 && !progression.GetSuperDiscoBallUpdatedFromRemote())
                progression.HandleLossSuperDiscoBall();
            progression.SetSuperDiscoBallFeatureUnlocked(true);
            ShowValues();
        }
        progression.SetSuperDiscoBallUpdatedFromRemote(false);
    }

    private void ShowValues()
    {
        UpdateIconVisualsImmediately();
        UpdateRadialProgressTracker("", true);
    }

    /// <summary>The caption and banner: "Super!" on the active banner, or the wins out of those needed.</summary>
    public void UpdateIconVisualsImmediately()
    {
        if (Player() is not { } progression)
            return;
        if (progression.IsSuperDiscoBallActive)
        {
            if (_numWinsProgressText != null)
                _numWinsProgressText.Text = _superDiscoBallActiveString;
            if (_bannerImage != null && _bannerActive != null)
                _bannerImage.Sprite = _bannerActive;
        }
        else
        {
            if (_numWinsProgressText != null)
                _numWinsProgressText.Text = Wins(progression).ToString(CultureInfo.InvariantCulture) + "/"
                    + SuperDiscoBallRemoteConfig.Current.numWinsNeededToActivate.ToString(CultureInfo.InvariantCulture);
            if (_bannerImage != null && _bannerInProgress != null)
                _bannerImage.Sprite = _bannerInProgress;
        }
    }

    /// <summary>The event manager, once the events have shown what the visit brought: a pending win is played now.</summary>
    public void ShowWinAnimations()
    {
        if (!_showAnimation || Player()?.IsSuperDiscoBallFeatureUnlocked() != true)
            return;
        _showAnimation = false;
        StartRoutine(RunUpdateProgress("", null));
    }

    /// <summary>Heads its column once the feature is unlocked.</summary>
    public void SetIconFirst()
    {
        if (Player()?.IsSuperDiscoBallFeatureUnlocked() == true)
            Node.SetAsFirstSibling();
    }

    protected override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastProgressData)
    {
        if (_flyingItemSystem != null)
        {
            _flyingItemSystem.Run(_superDiscoBall, _flyingItemActiveLimit, 1, 1, _flyingItemSpawnSfx, OnCollect, null);
            while (_flyingItemSystem.IsRunning)
                yield return null;
        }
        UpdateIconVisualsImmediately();
        if (_radialProgressTracker == null)
            yield break;
        // The ring still shows the win before: it sweeps over the one just counted.
        UpdateRadialProgressTracker("", false);
        while (!_radialProgressTracker.IsDone)
            yield return null;
        UpdateRadialProgressTracker("", true);
    }

    protected override void UpdateRadialProgressTracker(string organizer, bool setImmediate)
    {
        if (_radialProgressTracker == null || Player() is not { } progression)
            return;
        var step = Wins(progression);
        _radialProgressTracker.SetProgressMeter(step, SuperDiscoBallRemoteConfig.Current.numWinsNeededToActivate, setImmediate ? step : step - 1, setImmediate);
    }

    protected override void OnStepComplete(int index)
    {
        if (!string.IsNullOrEmpty(_eventStepCompleteSFX))
            SoundManager.TryPlay(_eventStepCompleteSFX);
        _animator?.SetTrigger(STEP_COMPLETE_ANIMATION_TRIGGER);
        StartRoutine(Announce());
    }

    private IEnumerator Announce()
    {
        yield return Wait.Seconds(DELAY_BEFORE_ACTIVE_DIALOG_SHOWN);
        if (_superDiscoBallActiveDialog is null)
            yield break;
        // As the menu's queued popups do, the news waits for a tap under way to end and for the home page, where its
        // icon stands: due as the player pressed a tab, it took the tap and the tab did not answer.
        while (PopupManager.IsFingerDown() || !MainMenuInputController.IsMainMenuOnHomePage())
            yield return null;
        Announced = true;
        // The announcement opens where the menu's other dialogs are.
        _dialogLayer ??= MainMenuDialogs.Get(MainMenuDialogs.SUPER_DISCO)?.Node.Parent;
        _superDiscoBallActiveDialog(_dialogLayer ?? Node).OpenDialog();
    }

    public override void OpenDialogOnButtonPress() => GRVInstantiatedPopupDialogController.Instance?.InstantiateSuperDiscoBallDialog();

    public override void ShowCompletedState() { }

    public override void ShowExpiredState() { }

    private static int Wins(ProgressionHandler progression) =>
        Math.Min(progression.GetSuperDiscoBallNumWinsTowardActive(), SuperDiscoBallRemoteConfig.Current.numWinsNeededToActivate);

    private static ProgressionHandler? Player() => ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
}
