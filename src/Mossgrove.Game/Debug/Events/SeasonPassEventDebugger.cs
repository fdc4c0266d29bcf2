using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Debug;

/// <summary>
/// Completes a season pass one step at a time: the next standard step while there is one, then the looping steps in
/// turn, starting the loop again after its last. Each step is saved with the event. Its keys are not read.
/// </summary>
public sealed class SeasonPassEventDebugger : SceneActor
{
    private string _eventID = "";
    private KeyCode _completeStepKey = KeyCode.D;
    private KeyCode _unlockVipKey = KeyCode.V;
    private KeyCode _printStateKey = KeyCode.C;
    private SeasonPassEventOrganizer? _eventOrganizer;

    public string EventID { get => _eventID; set => _eventID = value; }

    public SeasonPassEventOrganizer? Organizer => _eventOrganizer;

    /// <summary>The keys this debugger is authored with; none of them is read here.</summary>
    public (KeyCode Complete, KeyCode UnlockVip, KeyCode PrintState) Keys => (_completeStepKey, _unlockVipKey, _printStateKey);

    protected override void Start() => FindOrganizer();

    /// <summary>Takes the organizer of the event id; one of another kind is refused.</summary>
    public void FindOrganizer()
    {
        var organizer = EventManager.Instance?.GetEventOrganizer(_eventID);
        _eventOrganizer = organizer as SeasonPassEventOrganizer;
        if (organizer != null && _eventOrganizer == null)
            Log.Error("[SeasonPassEventDebugger] " + _eventID + " is not a season pass");
    }

    public void CompleteStep()
    {
        if (_eventOrganizer is not { } organizer)
            return;
        var progress = organizer.Progress;
        var pass = organizer.SeasonPassEventInstance;
        var data = organizer.SeasonPassEventData;
        if (!progress.IsInLoopingRewards)
        {
            var s = organizer.GetCurrentStepIndex();
            if (s < progress.EventGoalProgress.Length)
            {
                progress.LastCompletedStepIndex = s;
                pass.UpdateStepProgress(s, data.SeasonPassEventSteps[s].StepGoal, SeasonPassEventOrganizer.RewardTrack.NONE);
                pass.Save();
                return;
            }
        }
        progress.IsInLoopingRewards = true;
        var loop = progress.LoopIndex;
        if (loop < progress.LoopingGoalProgress.Length && loop < data.LoopingEventSteps.Length)
            pass.UpdateStepProgress(loop, data.LoopingEventSteps[loop].StepGoal, SeasonPassEventOrganizer.RewardTrack.LOOP);
        progress.LoopRewardsToClaim++;
        progress.LoopIndex++;
        if (progress.LoopIndex >= data.LoopingEventSteps.Length)
        {
            foreach (var step in progress.LoopingGoalProgress)
                step.StepGoal = 0;
            progress.LoopIndex = 0;
        }
        pass.Save();
    }
}
