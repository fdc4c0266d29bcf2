namespace Mossgrove.Events;

/// <summary>
/// A collection event's whole run on one meter. The steps passed before the last are paid at once with small pops
/// while the meter runs, and the last one waits for the collect button; play opens the stage select.
/// </summary>
public sealed partial class LevelCollectionEventDialog : StepMeterEventDialog
{
    private CollectionEventOrganizer? Collection => Organizer as CollectionEventOrganizer;

    /// <summary>The accept button: the steps reached are paid by the event's own presentation, and the dialog goes.</summary>
    public void OnClickAcceptRewards()
    {
        Collection?.UpdateEventProgress_Manual();
        CloseDialog();
    }

    protected override void OnStepPassed(int stepIndex)
    {
        if (Collection is not { } organizer)
            return;
        organizer.ClaimPassedStepsImmediately();
        _collectionStepIcons[stepIndex].GiveRewardDingDongs(organizer.CollectionEventData.CollectionEventSteps[stepIndex]);
    }
}
