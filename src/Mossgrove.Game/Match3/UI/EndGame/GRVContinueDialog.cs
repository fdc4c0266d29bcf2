using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>
/// The game's continue dialog: adds the free-coins offer, a gift panel in two steps (see, then claim) after which
/// the continue costs nothing.
/// </summary>
public sealed partial class GRVContinueDialog : ContinueDialog
{
    public const string TAP_TO_CLAIM_TRIGGER = "CLAIM";
    public const int DONE_STATE = 0;

    private SceneNode? _coinButtonArea;
    private SceneNode? _freeOfferPanel;
    private Label? _freeOfferCoinText;
    private SceneNode? _tutorialStageZeroObject;
    private SceneNode? _tutorialStageOneObject;
    private Animator? _freeOfferAnimator;
    private AnimatorStateHandler? _freeOfferAnimatorStateHandler;
    private SceneNode? _continuePrice;
    private Label? _freeLabel;
    private Action? _gameContinueCallback;
    private Action? _offerComplete;
    private SceneNode? _goalsLeftParent;
    private RectBox? _movesPlate;
    private readonly List<TryAgainGoal> _goalsLeft = new();

    /// <summary>The goals the extra moves would be for, as shown.</summary>
    public IReadOnlyList<TryAgainGoal> GoalsLeft => _goalsLeft;

    public override string NonPayerLevelGameModeString => GameModeMatch3.GAME_MODE;

    public bool IsFreeOfferShown => _freeOfferPanel != null && _freeOfferPanel.ActiveSelf;

    public override void Init(Camera2D? camera, int sortingId)
    {
        _useAlternateQuitPanels = Match3WinStreakABTest.UseAlternateSystem;
        if (_freeOfferAnimatorStateHandler != null)
        {
            _freeOfferAnimatorStateHandler.AddListener(DONE_STATE, OnFreeOfferTapToClaimComplete);
            _freeOfferAnimatorStateHandler.AddListenerExit(DONE_STATE, () => _tutorialStageOneObject?.SetActive(false));
        }
        base.Init(camera, sortingId);
    }

    public override void OpenDialog(Action? continueCallback, Action? cancelCallback, Action? openShopCallback, Action? onIAPAddMovesCallback)
    {
        _freeOfferPanel?.SetActive(false);
        ShowPrice(true);
        ShowGoalsLeft();
        _gameContinueCallback = continueCallback;
        base.OpenDialog(GameContinueFunc, cancelCallback, openShopCallback, onIAPAddMovesCallback);
    }

    /// <summary>Each goal not yet met, with its count left; a second offer in the same level shows the counts anew.</summary>
    private void ShowGoalsLeft()
    {
        if (_goalsLeftParent == null)
            return;
        foreach (var shown in _goalsLeft)
            Destroy(shown.Node);
        _goalsLeft.Clear();
        var open = GameModeBase.Instance?.GetGoalsWithStatus().FindAll(g => !g.Completed) ?? new List<GameModeBase.LevelGoalWithStatus>();
        // Up to three fit the plate at full size; more share it smaller.
        var size = open.Count <= 2 ? 150f : open.Count == 3 ? 120f : 96f;
        foreach (var entry in open)
        {
            var goal = TryAgainGoal.Template.Instantiate(_goalsLeftParent);
            goal.SetImage(entry.LevelGoal, false);
            var box = goal.Node.GetComponent<RectBox>()!;
            box.SizeDelta = new Point2(size, size);
            _goalsLeft.Add(goal);
        }
        _goalsLeftParent.SetActive(_goalsLeft.Count > 0);
        _movesPlate?.Place(_goalsLeft.Count > 0 ? -210 : 0, 250);
    }

    private void GameContinueFunc() => _gameContinueCallback?.Invoke();

    public override void SetContinueCost(int amount)
    {
        base.SetContinueCost(amount);
        if (_freeOfferCoinText != null)
            _freeOfferCoinText.Text = amount.ToString("N0");
    }

    /// <summary>
    /// The free-coins offer. The tutorial system has no script for it, so the dialog presents it itself: the
    /// claim step completes it, and the continue is then free.
    /// </summary>
    public override void RunTutorial(string tutorialName, Action? onBeginAction, Action? onCompleteAction, bool hideCoinsArea)
    {
        ToggleCoinCounter(!hideCoinsArea);
        ShowPrice(false);
        _offerComplete = onCompleteAction;
        if (_freeOfferPanel != null)
        {
            _freeOfferPanel.SetActive(true);
            _tutorialStageZeroObject?.SetActive(true);
            _tutorialStageOneObject?.SetActive(false);
        }
        // The mascot introduces the offer; the dialog's own steps stay in the player's hands.
        Mossgrove.Tutorial.LevelTutorials.StartByName(tutorialName);
        onBeginAction?.Invoke();
    }

    public void ToggleCoinCounter(bool show) => _coinButtonArea?.SetActive(show);

    public void OnFreeOfferStageZeroClick()
    {
        _tutorialStageZeroObject?.SetActive(false);
        _tutorialStageOneObject?.SetActive(true);
    }

    /// <summary>The claim plays its animation first; its end completes the offer.</summary>
    public void OnFreeOfferTapToClaim()
    {
        if (_freeOfferAnimator != null)
        {
            _freeOfferAnimator.SetTrigger(TAP_TO_CLAIM_TRIGGER);
            return;
        }
        _tutorialStageOneObject?.SetActive(false);
        OnFreeOfferTapToClaimComplete();
    }

    public void OnFreeOfferTapToClaimComplete()
    {
        _freeOfferPanel?.SetActive(false);
        var complete = _offerComplete;
        _offerComplete = null;
        complete?.Invoke();
    }

    /// <summary>The price on the continue button, or "Free" during the offer.</summary>
    private void ShowPrice(bool paid)
    {
        _continuePrice?.SetActive(paid);
        _freeLabel?.Node.SetActive(!paid);
    }
}
