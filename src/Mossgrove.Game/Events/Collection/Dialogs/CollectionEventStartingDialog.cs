using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The starting dialog: the same header as the event dialog, the grand prize, and a sentence saying what the
/// current step asks and gives. It opens by itself at an event's first run; its button swaps to the event dialog.
/// </summary>
public partial class CollectionEventStartingDialog : BaseEventDialog
{
    protected readonly CollectionEventHeader _header = new();
    protected SceneNode? _grandPrizeRewardIconParent;
    protected BaseEventRewardIcon? _grandPrizeIcon;
    protected Label? _eventDescription;
    protected internal string _eventDescriptionString = "{1}";

    public CollectionEventHeader Header => _header;
    public string Description => _eventDescription?.Text ?? "";
    public BaseEventRewardIcon? GrandPrizeIcon => _grandPrizeIcon;

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (Organizer is not CollectionEventOrganizer organizer)
            return;
        _header.SetUp(organizer);
        if (organizer.CollectionEventData.CollectionEventSteps.LastOrDefault()?.StepRewards.FirstOrDefault() is { } prize)
            SetGrandPrizeIcon(prize);
        if (_eventDescription != null)
            _eventDescription.Text = CreateEventDescription();
    }

    public void SetGrandPrizeIcon(EventRewardParameter reward)
    {
        if (_grandPrizeIcon != null)
            Destroy(_grandPrizeIcon.Node);
        _grandPrizeIcon = CollectionEventHeader.MakeIcon(reward, _grandPrizeRewardIconParent, false);
    }

    /// <summary>The format's four arguments: the step's goal, the goal's name, the reward's amount and the reward's name.</summary>
    public virtual string CreateEventDescription()
    {
        if (Organizer is not CollectionEventOrganizer organizer)
            return "";
        var data = organizer.CollectionEventData;
        var step = data.CollectionEventSteps.ElementAtOrDefault(organizer.GetCurrentEventStepIndex());
        if (step == null)
            return "";
        var g = step.StepGoal;
        var events = EventManager.Instance;
        var goalFormat = events?.GoalIconDictionary.GetGoalIconParameter(data.EventGoal, data.EventSubType)?.GoalName ?? "{0}";
        var goalName = string.Format(CultureInfo.InvariantCulture, EventStrings.Get(goalFormat), g);
        var r = step.StepRewards.FirstOrDefault();
        var a = r == null ? 0 : r.RewardIsAlwaysSingular() ? 1 : r.RewardQuantity;
        var rewardName = r == null ? "" : events?.RewardIconDictionary.GetRewardIconParameter(r)?.GetRewardName(r, new object[] { a }) ?? "";
        return string.Format(CultureInfo.InvariantCulture, _eventDescriptionString, g, goalName, a, EventStrings.Get(rewardName));
    }

    /// <summary>Back to the event dialog it was swapped from, or a new one over the menu.</summary>
    public void OpenEventDialog()
    {
        if (_pairedDialog == null || _pairedDialog.IsDestroyed)
        {
            var key = Organizer?.BaseEventData.EventDialogKey;
            if (string.IsNullOrEmpty(key))
                return;
            _pairedDialog = EventDialogFactory.Instance?.SwapToEventDialog(key, _eventID, OpenDialog, null, this);
        }
        else
            _pairedDialog.OpenDialog();
        HideDialog(true);
    }
}
