/*
 * Builds the season pass column from the organizer's data and keeps it in step with claims, the
 * premium purchase and the tutorial. SetUpDialog picks the visible buttons, creates the looping
 * prize panel, then the step panels, and moves the view last, because focusing needs the column
 * stacked. Each step panel gets the organizer's claim method and this dialog's close, hide and
 * open methods as callbacks, so a claim starts in a panel and comes back here only to change what
 * is visible. The panel list and the current and chase panels are kept for later refreshes, the
 * premium unlock and tutorial scrolling.
 */
using System.Collections;
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The season pass: a scrolling column with the looping prize on top and the steps from the last down to the first,
/// each with its free and golden prize; the activate button sells the premium pass, the info button explains, and
/// after the month the claim-all button collects what is left. The view opens on the step in progress.
/// </summary>
public partial class SeasonPassEventDialog : BaseEventDialog
{
    public const string CAMERA_SORTING_LAYER_NAME = "UI";
    /// <summary>
    /// Length of the animated scroll in SnapTo; at zero its loop would not run and the column would
    /// jump straight to the target.
    /// </summary>
    public const float SNAP_SECONDS = 1f;

    protected RectBox _canvasRectTransform = null!;
    protected ScrollView _eventScrollRect = null!;
    protected Button _activateButton = null!;
    protected SceneNode _activeButton = null!;
    protected Button _claimAllButton = null!;
    protected Label? _titleText;
    protected SceneNode? _scrollRectHeader;
    protected RectBox _eventStepParent = null!;
    protected Template<SeasonPassEventStepPanel> _stepPanelTemplate = null!;
    protected Template<SeasonPassLoopingPrizePanel> _loopingPrizePanel = null!;
    protected RectBox? _contentBG;
    protected string _analyticsItemType = "offer";
    protected string _analyticsItemName = "season_pass";
    protected string _analyticsSubsource = "seasonPassDialog";

    protected SeasonPassEventStepPanel? _currentStepPanel;
    protected SeasonPassEventStepPanel? _chasePanel;
    /// <summary>
    /// Held in column order, highest step first, so a position in this list is not a step index;
    /// use the panel's StepIndex instead. Null once the dialog is destroyed.
    /// </summary>
    protected List<SeasonPassEventStepPanel>? _stepPanels = new();
    protected SeasonPassLoopingPrizePanel? _loopingPanel;
    protected EventRewardIconDescriptionManager _chestDescriptionManager = new();
    protected bool _didAddTutorialListener;
    /// <summary>
    /// Sum of the panel heights from the last StackPanels call; FocusOffset uses it to find the
    /// lowest allowed scroll position.
    /// </summary>
    private float _panelsHeight;

    /// <summary>
    /// Falls back to an empty list after OnDestroy, so loops over the panels do nothing instead of
    /// failing.
    /// </summary>
    public IReadOnlyList<SeasonPassEventStepPanel> StepPanels => _stepPanels ?? new List<SeasonPassEventStepPanel>();
    public SeasonPassLoopingPrizePanel? LoopingPanel => _loopingPanel;
    public SeasonPassEventStepPanel? CurrentStepPanel => _currentStepPanel;
    public SeasonPassEventStepPanel? ChasePanel => _chasePanel;
    public Button ActivateButton => _activateButton;
    public SceneNode ActiveBadge => _activeButton;
    public Button ClaimAllButton => _claimAllButton;
    public RectBox StepColumn => _eventStepParent;

    protected SeasonPassEventOrganizer? PassOrganizer => Organizer as SeasonPassEventOrganizer;

    protected static bool IsTutorialRunning => TutorialManager.HasInstance && TutorialManager.Instance!.IsTutorialRunning;

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        _chestDescriptionManager = new EventRewardIconDescriptionManager();
        _chestDescriptionManager.Init(null);
        // Without a pass organizer only the base set-up has run: no panel is created and the
        // buttons keep their state.
        if (PassOrganizer is not { } organizer)
            return;
        var active = organizer.GetCurrentEventStepIndex();
        var expired = organizer.IsExpired;
        var vip = organizer.Progress.IsVipActive;
        var tutorial = IsTutorialRunning;
        // A running tutorial treats the pass as open. An expired pass without premium shows the
        // activate button during the tutorial, but only the claim-all button outside it. With
        // premium already active the activate button stays hidden in both cases.
        _activateButton.Node.SetActive((tutorial || !expired) && !vip);
        _activeButton.SetActive(!tutorial && !expired && vip);
        _claimAllButton.Node.SetActive(!tutorial && expired);
        _timerView?.Node.SetActive(!expired);
        if (_titleText != null)
            _titleText.Text = EventStrings.Get(organizer.SeasonPassEventData.EventTitleText);
        // The looping panel has to exist before the step panels, because InstantiateStepPanels
        // ends by stacking the column and places the looping panel on top only if it is already
        // there.
        InstantiateLoopingPrizePanel(organizer);
        InstantiateStepPanels(organizer, active);
        _scrollRectHeader?.SetAsLastSibling();
        // No panel matches when the active index lies outside the steps built; the column then
        // stays where it was.
        if (_currentStepPanel != null)
            FocusViewOnStep(_currentStepPanel, true);
        if (!vip)
            ShopPageController.Instance?.OnPassStart_SetActiveSeasonPassPanel();
    }

    public void InstantiateLoopingPrizePanel(SeasonPassEventOrganizer organizer)
    {
        var data = organizer.SeasonPassEventData;
        var record = organizer.Progress;
        var loops = data.LoopingEventSteps;
        // Either array being empty means no looping panel. The check also protects the clamp
        // below, which would throw with an upper bound of -1.
        if (loops.Length == 0 || record.LoopingGoalProgress.Length == 0)
            return;
        // Keeps a saved index inside both arrays: with 3 loops, 4 records and a LoopIndex of 5,
        // the bound is 3 - 1 and index 2 is used.
        var index = Math.Clamp(record.LoopIndex, 0, Math.Min(loops.Length, record.LoopingGoalProgress.Length) - 1);
        _loopingPanel = _loopingPrizePanel.Instantiate(_eventStepParent.Node);
        _loopingPanel.SetUpPanel(organizer, loops[index], record.LoopingGoalProgress[index], record.TotalLoopProgress, record.LoopRewardsToClaim,
            record.IsVipActive, organizer.IsFinalStepCompleted(), organizer.CollectAllLoopRewards, CAMERA_SORTING_LAYER_NAME);
    }

    public void InstantiateStepPanels(SeasonPassEventOrganizer organizer, int currentStepIndex)
    {
        _stepPanels = new List<SeasonPassEventStepPanel>();
        var steps = organizer.SeasonPassEventData.SeasonPassEventSteps;
        var entries = organizer.Progress.EventGoalProgress;
        // Counts down so that the last step is created first and lands at the top. Only indexes
        // found in both arrays get a panel: 30 steps with 28 records start at index 27.
        for (var i = Math.Min(steps.Length, entries.Length) - 1; i >= 0; i--)
        {
            var panel = _stepPanelTemplate.Instantiate(_eventStepParent.Node);
            panel.Node.Name = _stepPanelTemplate.Name + i;
            panel.SetUpPanel(organizer, steps[i], entries[i], organizer.Progress.IsVipActive, i, currentStepIndex, organizer.CollectRewardStep,
                CloseDialog, HideDialog, OpenDialog, OnClaimCurrency3, _dialogCanvas, _chestDescriptionManager);
            // The loop runs downwards and overwrites, so if several steps hold a chase prize among
            // their free rewards, the lowest of them is kept.
            if (steps[i].StepRewards.Any(r => r.IsChasePrize))
                _chasePanel = panel;
            if (i == currentStepIndex)
                _currentStepPanel = panel;
            _stepPanels.Add(panel);
        }
        StackPanels();
    }

    // The column is laid out by hand, top to bottom, so that each panel's place is known when the view focuses on it.
    private void StackPanels()
    {
        // Running distance from the column's top. A looping panel 300 high followed by steps 260
        // high puts the first step at -300 and the next at -560.
        var y = 0f;
        var boxes = new List<RectBox>();
        if (_loopingPanel != null)
            boxes.Add(_loopingPanel.PanelRectTransform);
        boxes.AddRange(StepPanels.Select(p => p.PanelRectTransform));
        foreach (var box in boxes)
        {
            // Anchor and pivot both sit at the top centre, so the anchored Y is the negated
            // distance from the column's top; FocusOffset relies on this when it flips the sign.
            box.AnchorAt(new Point2(0.5f, 1));
            box.Pivot = new Point2(0.5f, 1);
            box.AnchoredPosition = new Point2(0, -y);
            y += box.SizeDelta.Y;
        }
        _panelsHeight = y;
        _eventStepParent.SizeDelta = new Point2(_eventStepParent.SizeDelta.X, y);
    }

    /// <summary>The content offset that centres the panel in the view, kept inside the column's ends.</summary>
    public float FocusOffset(SeasonPassEventStepPanel panel)
    {
        // Stacks again first, so the panel's position and the total height match the current panel
        // sizes.
        StackPanels();
        var v = _eventScrollRect.ViewBox.SizeDelta.Y;
        var h = panel.PanelRectTransform.SizeDelta.Y;
        var top = -panel.PanelRectTransform.AnchoredPosition.Y;
        // With a view of 1000, a panel of 260 starting at 780 and a column of 1560, the offset is
        // 780 - 370 = 410, under the limit of 560. The top panel would give -370 and is held at 0.
        // The inner Max keeps the limit from going negative when the column is shorter than the
        // view, which would make Clamp throw.
        return Math.Clamp(top - (v - h) * 0.5f, 0, Math.Max(0, _panelsHeight - v));
    }

    /// <summary>
    /// Set-up jumps at once; the tutorial uses the animated way, whose routine also advances the
    /// tutorial when the scroll ends.
    /// </summary>
    public void FocusViewOnStep(SeasonPassEventStepPanel panel, bool doImmediately)
    {
        var y = FocusOffset(panel);
        if (doImmediately)
            _eventStepParent.AnchoredPosition = new Point2(0, y);
        else
            StartRoutine(SnapTo(y));
        if (_contentBG != null)
            _contentBG.SizeDelta += new Point2(0, _canvasRectTransform.SizeDelta.Y);
    }

    private IEnumerator SnapTo(float y)
    {
        var from = _eventStepParent.AnchoredPosition;
        var to = new Point2(0, y);
        for (var t = 0f; t < SNAP_SECONDS; t += Clock.DeltaTime)
        {
            _eventStepParent.AnchoredPosition = Point2.Lerp(from, to, Math.Clamp(t / SNAP_SECONDS, 0, 1));
            yield return null;
        }
        // The loop stops once the time is up, usually just short of the full distance, so the
        // exact target is set here.
        _eventStepParent.AnchoredPosition = to;
        if (!IsTutorialRunning)
            yield break;
        // The tutorial moves on only after the scroll has ended and the view has rested for half a
        // second.
        yield return Wait.Seconds(0.5f);
        TutorialManager.Instance?.DoManualAdvance();
    }

    /// <summary>
    /// Step panels and the instruction dialog also receive this method as their way to bring the
    /// pass back, so each return advances a running tutorial and sends the open event again.
    /// </summary>
    public override void OpenDialog()
    {
        base.OpenDialog();
        if (IsTutorialRunning)
            TutorialManager.Instance!.DoManualAdvance();
        if (PassOrganizer is { } organizer)
            AnalyticsManager.Instance?.SendEventSeasonPassOpen(organizer.SeasonPassEventData.AnalyticsID, organizer.Progress.IsVipActive);
    }

    /// <summary>The first frame a tutorial runs, its ends are wired once: the free first step, the chase prize, the close buttons back.</summary>
    protected override void Update()
    {
        base.Update();
        // Checked each frame so that a tutorial starting after set-up is still noticed; the flag
        // stops the listeners from being added twice.
        if (_didAddTutorialListener || !IsTutorialRunning)
            return;
        _didAddTutorialListener = true;
        var manager = TutorialManager.Instance!;
        manager.TutorialEndAddListener(EnableCloseButtons);
        manager.TutorialStageEndAddListener(3, () =>
        {
            // Progress has to change before the refresh, since UpdateAllPanels reads the records
            // to show the first step as full.
            PassOrganizer?.CompleteFirstStep();
            UpdateAllPanels();
        });
        manager.TutorialStageEndAddListener(4, FocusOnChasePanel);
        // The close buttons stay off until the tutorial ends or the activate button is pressed.
        DisableCloseButtons();
    }

    /// <summary>
    /// Either branch must end in a tutorial advance: SnapTo gives it after scrolling, and without a
    /// chase panel the short wait gives it instead.
    /// </summary>
    public void FocusOnChasePanel()
    {
        if (_chasePanel != null)
            FocusViewOnStep(_chasePanel, false);
        else
            StartRoutine(AdvanceTutorialAfter(0.5f));
    }

    private static IEnumerator AdvanceTutorialAfter(float seconds)
    {
        if (!IsTutorialRunning)
            yield break;
        yield return Wait.Seconds(seconds);
        TutorialManager.Instance?.DoManualAdvance();
    }

    /// <summary>
    /// Refreshes the existing panels from the current records without rebuilding or moving them, so
    /// the scroll position is kept.
    /// </summary>
    public void UpdateAllPanels()
    {
        if (PassOrganizer is not { } organizer)
            return;
        var active = organizer.GetCurrentStepIndex();
        var steps = organizer.SeasonPassEventData.SeasonPassEventSteps;
        var entries = organizer.Progress.EventGoalProgress;
        foreach (var panel in StepPanels)
            if (panel.StepIndex < steps.Length && panel.StepIndex < entries.Length)
                panel.UpdateStatus(steps[panel.StepIndex], entries[panel.StepIndex], organizer.Progress.IsVipActive, active);
    }

    /// <summary>The column's top: the bonus prize.</summary>
    public void ScrollToTop() => _eventStepParent.AnchoredPosition = Point2.Zero;

    public void OnActivateButtonPress()
    {
        if (PremiumPassUnlockDialog.Instance is { } premium)
        {
            premium.SetUpDialog(_eventID, null, _analyticsItemType, _analyticsItemName, "", _analyticsSubsource, false, true, 5);
            // Set between set-up and opening, so that the callback is in place before the player
            // can buy.
            premium.OnCloseActivatePremiumCallback = UnlockVIPPass;
            premium.OpenDialog();
        }
        EnableCloseButtons();
    }

    /// <summary>
    /// Swaps the button for the badge and opens the golden track on the existing panels; steps not
    /// yet completed lose their lock but get no claim button.
    /// </summary>
    public void UnlockVIPPass()
    {
        _activateButton.Node.SetActive(false);
        _activeButton.SetActive(true);
        if (PassOrganizer is not { } organizer)
            return;
        foreach (var panel in StepPanels)
            panel.UnlockVIPContent(organizer.IsStepCompleted(panel.StepIndex));
        _loopingPanel?.UnlockVIPContent(organizer.IsFinalStepCompleted());
    }

    public void OnInfoButtonPress()
    {
        // OpenDialog is handed over because this dialog hides itself next and needs a way back.
        EventDialogFactory.Instance?.OpenSeasonPassInstructionDialog(_eventID, OpenDialog);
        HideDialog();
    }

    public void OnClaimAllRewards()
    {
        CloseDialog();
        PassOrganizer?.CollectAllRewards();
    }

    /// <summary>A claimed step reward of tokens; the game's dialog flies them to the season collection.</summary>
    public virtual void OnClaimCurrency3(EventRewardParameter reward, SceneNode spawnParent) { }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _stepPanels?.Clear();
        _stepPanels = null;
    }
}
