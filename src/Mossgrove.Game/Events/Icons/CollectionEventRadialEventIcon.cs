/*
 * Feeds a collection event's numbers to the base icon: SetUpFor settles on the organizer whether
 * collecting has ceased, and RunUpdateProgress works out the last level's amount and multiplier,
 * then leaves all the animation to FlyAndSweep.
 */
using System.Collections;

namespace Mossgrove.Events;

/// <summary>A collection event in an icon column: the pieces collected in the last level fly in and the meter sweeps on.</summary>
public sealed partial class CollectionEventRadialEventIcon : StepMeterRadialEventIcon<CollectionEventOrganizer>
{
    protected override void SetUpFor(CollectionEventOrganizer organizer)
    {
        // The flag is kept on the organizer, so once it is set RunUpdateProgress passes an amount
        // of 0, whatever the last level held.
        if (organizer.IsFinalStepCompleted())
            organizer.CeaseIconCollecting = true;
        _flyingItemSystem?.SetUp(organizer.CollectionEventData.IconLocation, null);
    }

    protected override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastProgressData)
    {
        if (GetEventOrganizer() is not { } organizer)
            yield break;
        var data = organizer.CollectionEventData;
        var amount = lastProgressData == null || organizer.CeaseIconCollecting ? 0 : organizer.CalcLastGameProgressForGoal(lastProgressData);
        var doubled = lastProgressData != null && lastProgressData.GetIs2XMultiplierActive(data.EventGoal, data.EventSubType) && data.UseGlobalEventMultipliers;
        yield return FlyAndSweep(eventID, organizer, organizer, amount, doubled ? 2 : 1, !organizer.CeaseIconCollecting, organizer.CeaseIconCollecting);
    }
}
