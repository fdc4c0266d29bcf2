using System.Collections;

namespace Mossgrove.Events;

/// <summary>The watch-ads event in an icon column: one screen flies in after each watched ad and the meter moves.</summary>
public sealed partial class WatchAdsEventRadialEventIcon : StepMeterRadialEventIcon<WatchAdsEventOrganizer>
{
    /// <summary>One watched ad: the organizer goes on at once while a single screen flies in and the meter moves.</summary>
    protected override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastProgressData)
    {
        if (GetEventOrganizer() is not { } organizer)
            yield break;
        DisableButton();
        organizer.IconUpdateDone();
        if (_flyingItemSystem != null)
        {
            _flyingItemSystem.SetUp(organizer.WatchAdsEventData.IconLocation, null);
            _flyingItemSystem.Run(eventID, _flyingItemActiveLimit, 1, 1, _flyingItemSpawnSfx, OnCollect, null);
            while (_flyingItemSystem.IsRunning)
                yield return null;
        }
        if (_radialProgressTracker != null)
        {
            UpdateRadialProgressTracker(organizer, false);
            while (!_radialProgressTracker.IsDone)
                yield return null;
        }
        UpdateNotifiers();
        EnableButton();
    }
}
