/*
 * Completes season passes at the press of a cheat button. Initialize has to come first, as it both
 * hands over the organizers and adds the listener; CompleteAll then reports the full goal of each
 * step to the pass.
 */
using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Debug;

/// <summary>A button that fills every standard step of the given season passes (not saved here; the event saves it later).</summary>
public sealed partial class DebugSetSeasonPassComplete : SceneActor
{
    private Label? _buttonText;
    private Image? _buttonImage;
    private Button? _button;
    private List<SeasonPassEventOrganizer> _eventOrganizers = new();


    public IReadOnlyList<SeasonPassEventOrganizer> Organizers => _eventOrganizers;

    /// <summary>
    /// Keeps the caller's list, not a copy, so later changes to it count at the next press. Call it
    /// once per button, as it adds a listener each time.
    /// </summary>
    public void Initialize(List<SeasonPassEventOrganizer> organizers)
    {
        _eventOrganizers = organizers;
        _button?.OnClick.AddListener(CompleteAll);
    }

    private void CompleteAll()
    {
        foreach (var organizer in _eventOrganizers)
        {
            var progress = organizer.Progress;
            progress.LastCompletedStepIndex = -1;
            var steps = organizer.SeasonPassEventData.SeasonPassEventSteps;
            // Held to the shorter of the two arrays: five steps with three progress entries fill
            // three.
            for (var i = 0; i < steps.Length && i < progress.EventGoalProgress.Length; i++)
            {
                progress.LastCompletedStepIndex++;
                organizer.SeasonPassEventInstance.UpdateStepProgress(i, steps[i].StepGoal, SeasonPassEventOrganizer.RewardTrack.NONE);
            }
        }
        Log.Info("DEBUG: SEASON PASS COMPLETED");
    }
}
