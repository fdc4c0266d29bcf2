using System.Collections;

namespace Mossgrove.Events;

/// <summary>A collection event in an icon column: the pieces collected in the last level fly in and the meter sweeps on.</summary>
public sealed partial class CollectionEventRadialEventIcon : StepMeterRadialEventIcon<CollectionEventOrganizer>
{
    protected override void SetUpFor(CollectionEventOrganizer organizer)
    {
        if (organizer.IsFinalStepCompleted())
            organizer.CeaseIconCollecting = true;
        _flyingItemSystem?.SetUp(organizer.CollectionEventData.IconLocation, null);
    }

    protected override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastProgressData)
    {
        var organizer = GetEventOrganizer();
        if (organizer == null)
            yield break;
        if (_flyingItemSystem != null && lastProgressData != null && !organizer.CeaseIconCollecting)
        {
            var a = organizer.CalcLastGameProgressForGoal(lastProgressData);
            if (a > 0)
            {
                var data = organizer.CollectionEventData;
                var multiplier = lastProgressData.GetIs2XMultiplierActive(data.EventGoal, data.EventSubType) && data.UseGlobalEventMultipliers ? 2 : 1;
                _flyingItemSystem.Run(eventID, _flyingItemActiveLimit, a / multiplier, multiplier, _flyingItemSpawnSfx, OnCollect, null);
                while (_flyingItemSystem.IsRunning)
                    yield return null;
            }
        }
        if (_radialProgressTracker == null || organizer.CeaseIconCollecting)
        {
            UpdateNotifiers();
            organizer.IconUpdateDone();
            yield break;
        }
        UpdateRadialProgressTracker(organizer, false);
        while (!_radialProgressTracker.IsDone)
            yield return null;
        UpdateNotifiers();
        organizer.IconUpdateDone();
    }
}
