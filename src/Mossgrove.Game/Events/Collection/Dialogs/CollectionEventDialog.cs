using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The event dialog: the current step at the top and every step in a scrolling list below, the current one centred.
/// Its "how it works" button swaps to the starting dialog and back.
/// </summary>
public partial class CollectionEventDialog : BaseEventDialog
{
    protected ScrollView _eventScrollRect = null!;
    protected readonly CollectionEventHeader _header = new();
    protected bool _reverseCount;
    protected RectBox _collectionStepsParent = null!;
    protected Mould<CollectionEventStepPanel> _collectionStepPanel = null!;
    protected CollectionEventStepPanel? _currentStepPanel;
    protected readonly List<CollectionEventStepPanel> _panels = new();

    public IReadOnlyList<CollectionEventStepPanel> Panels => _panels;
    public CollectionEventStepPanel? CurrentStepPanel => _currentStepPanel;
    public CollectionEventHeader Header => _header;

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (Organizer is not CollectionEventOrganizer organizer)
            return;
        _header.SetUp(organizer);
        var current = organizer.GetCurrentEventStepIndex();
        InstantiateStepPanels(organizer, current);
        CentreOn(current);
    }

    protected virtual void InstantiateStepPanels(CollectionEventOrganizer organizer, int currentStepIndex)
    {
        var steps = organizer.CollectionEventData.CollectionEventSteps;
        _collectionStepsParent.SizeDelta = new Point2(_collectionStepsParent.SizeDelta.X, steps.Length * CollectionEventStepPanel.Height);
        for (var i = 0; i < steps.Length; i++)
        {
            var panel = _collectionStepPanel.Make(_collectionStepsParent.Node);
            var box = panel.GetComponent<RectBox>()!;
            box.AnchorAt(new Point2(0.5f, 1));
            box.Pivot = new Point2(0.5f, 1);
            box.AnchoredPosition = new Point2(0, -i * CollectionEventStepPanel.Height);
            panel.SetUpCollectionStepPanel(this, steps[i].StepRewards.FirstOrDefault(), i, currentStepIndex, 0, steps.Length - 1, _reverseCount,
                ShowsTopPrize(steps[i]), steps[i].ChestType);
            _panels.Add(panel);
            if (i == currentStepIndex)
                _currentStepPanel = panel;
        }
    }

    /// <summary>Whether a step's row carries the top-prize banner; the framework's list marks none.</summary>
    protected virtual bool ShowsTopPrize(CollectionEventStepData step) => false;

    /// <summary>All rewards of the step whose first reward this is, for a chest row's contents.</summary>
    public List<EventRewardParameter>? StepRewardsOf(EventRewardParameter first) =>
        (Organizer as CollectionEventOrganizer)?.CollectionEventData.CollectionEventSteps.FirstOrDefault(s => s.StepRewards.FirstOrDefault() == first)?.StepRewards;

    /// <summary>What a step asks for: its goal's count, and the goal's picture when the event's goal has one.</summary>
    public (int Count, Sprite? Icon) StepGoalOf(int step)
    {
        if (Organizer is not CollectionEventOrganizer organizer || organizer.CollectionEventData.CollectionEventSteps.ElementAtOrDefault(step) is not { } data)
            return (0, null);
        var events = organizer.CollectionEventData;
        return (data.StepGoal, EventManager.Instance?.GoalIconDictionary.GetGoalIconParameter(events.EventGoal, events.EventSubType)?.GoalIcon);
    }

    /// <summary>Scrolls so the row sits in the middle of the view, without running past either end.</summary>
    private void CentreOn(int index)
    {
        var view = _eventScrollRect.ViewBox.SizeDelta.Y;
        var content = _collectionStepsParent.SizeDelta.Y;
        var offset = index * CollectionEventStepPanel.Height - (view - CollectionEventStepPanel.Height) * 0.5f;
        offset = Math.Clamp(offset, 0, Math.Max(0, content - view));
        _collectionStepsParent.AnchoredPosition = new Point2(0, offset);
    }

    /// <summary>The starting dialog over this one, made once and reused; this one waits hidden and comes back when it closes.</summary>
    public void OpenStartingDialog()
    {
        if (_pairedDialog == null || _pairedDialog.IsDestroyed)
        {
            var data = Organizer?.BaseEventData;
            if (data == null || string.IsNullOrEmpty(data.StartingDialogKey))
                return;
            _pairedDialog = EventDialogFactory.Instance?.SwapToStartingDialog(data.StartingDialogKey, _eventID, OpenDialog, null, this);
        }
        else
            _pairedDialog.OpenDialog();
        HideDialog(true);
    }
}
