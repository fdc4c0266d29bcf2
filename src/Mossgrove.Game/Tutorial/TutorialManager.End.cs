/*
 * Closes a tutorial run in the state its caller set beforehand: EndAsCompleted and the last
 * advance set COMPLETED, the failure exits set FAILED, and End reads that state to choose the
 * callbacks, analytics and records. It stops the routines and cleans the stage first, then empties
 * the run's shared fields, and drops the runner last. The order matters, since the reports and the
 * record still need _currTutorial.
 */
using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

public partial class TutorialManager
{
    /// <summary>Ends a running tutorial as finished: what it spoke about went away before its last stage.</summary>
    public void EndAsCompleted()
    {
        if (!IsTutorialRunning)
            return;
        _tutorialState = TutorialState.COMPLETED;
        End();
    }

    /// <summary>Ends the run in its current state; everything of the run goes with its runner.</summary>
    public void End()
    {
        StopAllRoutines();
        _advanceRoutine = null;
        // Cleared with the routines, or an advance already waiting for Update would be left over
        // for a later run.
        _advancePending = false;
        foreach (var graphic in _tutorialGraphics)
        {
            if (graphic != null)
                graphic.OnTutorialEnd();
        }
        if (_currStage != null)
            _currStage.CleanUp();
        if (_tutorialState == TutorialState.COMPLETED)
            SendTutorialComplete();
        IsTutorialRunning = false;
        _triggeringNextStage = false;
        _advanceCondition = null;
        _gameActionNumber = -1;
        _stageIndex = 0;
        _manualAdvance = false;
        _useManagerForMouseOverChecks = false;
        _stageStartEventDict = null;
        _stageEndEventDict = null;
        _clickStartedInHighlight = false;
        ResetSkip();
        // No control of an ended run may advance a later one.
        Unhook(_hookedThisRun);
        _hookedThisRun.Clear();
        _nextTriggerButtons.Clear();
        if (_tutorialState == TutorialState.FAILED)
        {
            _onTutorialFailedEvent?.Invoke();
            _onFlagCompleteEvent?.Invoke();
        }
        // Held in a local so that the fields are empty before it runs; a listener added from
        // inside the callback is then kept.
        var end = _endEvent;
        _onTutorialFailedEvent = null;
        _onFlagCompleteEvent = null;
        _beginEvent = null;
        _endEvent = null;
        _stageHasOnTutorialFailedEvent = false;
        end?.Invoke();
        if (_stageDatas is { Count: > 0 })
            FireAnalyticsEvent();
        // A failed or skipped run is recorded too, so it is not offered again unless its tutorial
        // is repeatable.
        if (_tutorialState != TutorialState.EXITED)
            RecordCompleted();
        _currTutorial = null;
        _currStage = null;
        _nextTrigger = null;
        _tutorialGraphics = new List<TutorialGraphic>();
        _stageDatas = null;
        _dynamicConfig.Reset();
        // FAILED outlives the run, so the failure can still be read afterwards.
        if (_tutorialState != TutorialState.FAILED)
            _tutorialState = TutorialState.NONE;
        if (_tutorialRunner != null)
            Destroy(_tutorialRunner.Node);
        _tutorialRunner = null;
    }

    private void RecordCompleted()
    {
        if (_currTutorial == null || _currTutorial.Repeateable)
            return;
        Log.Info(LOG_CODE + "Completed Tutorial " + _currTutorial.Name);
        AddCompletedTutorial(_currTutorial.Name);
    }
}
