/*
 * Moves a run from stage to stage. SetUpStage builds the stage at _stageIndex and arms its
 * trigger; a trigger that fires reaches NextStage, which closes the stage and starts DelayAdvance.
 * That routine waits, then raises _advancePending, and Update calls AdvanceStage, which sets up
 * the next stage or ends the run. _triggeringNextStage is up from NextStage until ShowStage, so a
 * second trigger in between is ignored. A failure ends the run at once from inside these methods,
 * so callers test IsTutorialRunning again after steps that can fail.
 */
using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

public partial class TutorialManager
{
    /// <summary>
    /// Valid only during a run with the index in range, since End sets _stageDatas to null.
    /// </summary>
    private TutorialStageData CurrentStageData => _stageDatas![_stageIndex];

    private void SetUpStage()
    {
        _currStage = _factory.CreateStage(_stageIndex, CurrentStageData);
        _advanceCondition = null;
        if (IsTutorialRunning)
            SetUpNextTrigger();
        // HookButtons may have failed and ended the run, which leaves _currStage and the runner
        // null.
        if (!IsTutorialRunning)
            return;
        // Noted at set-up, so that CleanUpAfterStage drops the failure listeners only for a stage
        // that began with some.
        _stageHasOnTutorialFailedEvent = _onTutorialFailedEvent != null;
        _tutorialRunner!.ToggleRaycasters(!_currStage.ReturnNormalInputControl);
        _clickStartedInHighlight = false;
        // A stage that waits for its graphics is shown by a later ShowStage call. After an
        // advance, triggers stay ignored until that call comes.
        if (!CurrentStageData.WaitForGraphicAnimations)
            ShowStage(false);
    }

    private void SetUpNextTrigger()
    {
        _nextTrigger = CurrentStageData.TriggerNextStageAction;
        // Forgets a DoManualAdvance from an earlier stage, which would otherwise release this one
        // at once.
        if (_nextTrigger.UseManualAdvance)
            _manualAdvance = false;
        switch (_nextTrigger.TriggerType)
        {
            case TriggerType.BUTTON:
                // On failure End has already run; returning here keeps the FAILED state from being
                // overwritten by WAIT_FOR_INPUT.
                if (!HookButtons())
                    return;
                break;
            case TriggerType.GAME_ACTION:
                _gameActionNumber = _nextTrigger.GameActionNumber;
                break;
            // The routine starts now and asks each frame whether DoManualAdvance has raised the
            // flag.
            case TriggerType.MANUAL:
                _manualAdvance = false;
                _advanceCondition = ManualAdvanceCondition;
                _advanceRoutine = StartRoutine(DelayAdvance());
                break;
            // With no condition, only the trigger's WaitDuration holds the advance back.
            case TriggerType.IMMEDIATE:
                _advanceCondition = null;
                _manualAdvance = true;
                _advanceRoutine = StartRoutine(DelayAdvance());
                break;
        }
        _tutorialState = TutorialState.WAIT_FOR_INPUT;
    }

    private bool ManualAdvanceCondition() => _manualAdvance;

    private bool HookButtons()
    {
        var names = _nextTrigger!.TargetTriggerName ?? "";
        if (_dynamicConfig.GetCurrentReplaceableTargetTriggerText(_stageIndex) is { } words)
        {
            try
            {
                // Fills placeholders from the dynamic config: "Button_{0}" with the word Red
                // becomes "Button_Red". A placeholder without a word throws FormatException, which
                // ends the run as failed.
                names = string.Format(System.Globalization.CultureInfo.InvariantCulture, names, words.Cast<object>().ToArray());
            }
            catch (FormatException e)
            {
                ExitFromFailure("Could not set next trigger because string formatting failed with dynamic config values. Error message: " + e.Message);
                return false;
            }
        }
        _nextTriggerButtons.Clear();
        // One missing control fails the whole run. Those hooked before it are in _hookedThisRun,
        // so End still unhooks them.
        foreach (var part in names.Split(','))
        {
            var node = World.Current.Scenes.FindActive(part);
            if (node == null)
            {
                ExitFromFailure("Cannot find SceneNode with name " + part + " and TriggerNext condition has been set to Button.");
                return false;
            }
            var control = node.GetComponent<Selectable>();
            if (control == null)
            {
                ExitFromFailure("Cannot find Button on target object with name " + part + " and TriggerNext condition has been set to Button.");
                return false;
            }
            if (control is Button button)
                button.OnClick.AddListener(NextStage);
            else if (control is Toggle toggle)
                toggle.OnValueChanged.AddListener(NextStage);
            else
                continue;
            _nextTriggerButtons.Add(control);
            // Kept until End, whereas _nextTriggerButtons is emptied as soon as the stage's
            // trigger fires.
            _hookedThisRun.Add(control);
        }
        return true;
    }

    /// <summary>The current stage's trigger fired: its elements go (unless kept to the advance) and the advance starts.</summary>
    public void NextStage()
    {
        if (_tutorialRunner == null || !_tutorialRunner.HasCanvases() || _stageDatas is not { Count: > 0 } || _currStage == null || _triggeringNextStage)
            return;
        // Raised before the callbacks, so one that calls NextStage again returns at the guard
        // above.
        _triggeringNextStage = true;
        if (_stageEndEventDict != null && _stageEndEventDict.TryGetValue(_stageIndex, out var stageEnd))
            stageEnd.Invoke();
        if (!_currStage.CleanAfterAdvance)
        {
            foreach (var graphic in _tutorialGraphics)
                graphic.OnCurrStageEnd();
            _currStage.CleanUp();
        }
        CleanUpAfterStage();
        // Replaces a condition given to TriggerNextStage: such a stage waits for DoManualAdvance
        // instead.
        if (_nextTrigger!.UseManualAdvance)
            _advanceCondition = ManualAdvanceCondition;
        // The tutorial counts as completed from here on, even if the player leaves during the
        // stages that follow.
        if (_currStage.FlagTutorialCompleteOnExit)
        {
            RecordCompleted();
            _onFlagCompleteEvent?.Invoke();
        }
        HandleSkipForNextStage();
        _advanceRoutine = StartRoutine(DelayAdvance());
    }

    /// <summary>The value-changed callback of awaited toggles; the value itself does not matter.</summary>
    public void NextStage(bool _) => NextStage();

    private void CleanUpAfterStage()
    {
        Unhook(_nextTriggerButtons);
        _nextTriggerButtons.Clear();
        if (_stageHasOnTutorialFailedEvent)
        {
            _onTutorialFailedEvent = null;
            _stageHasOnTutorialFailedEvent = false;
        }
        _gameActionNumber = -1;
    }

    /// <summary>
    /// Must cover the same control types as HookButtons, or a control would keep calling NextStage
    /// after its stage.
    /// </summary>
    private void Unhook(IEnumerable<Selectable> controls)
    {
        foreach (var control in controls)
        {
            if (control is Button button)
                button.OnClick.RemoveListener(NextStage);
            else if (control is Toggle toggle)
                toggle.OnValueChanged.RemoveListener(NextStage);
        }
    }

    /// <summary>
    /// Waits for the condition first and for the duration after it: if the condition holds at
    /// second 5 and WaitDuration is 2, the advance comes at about second 7. A duration of 0 or less
    /// adds no wait.
    /// </summary>
    private IEnumerator DelayAdvance()
    {
        if (_advanceCondition != null)
        {
            while (_advanceCondition != null && !_advanceCondition())
                yield return null;
        }
        var wait = _nextTrigger?.WaitDuration ?? 0;
        if (wait > 0)
            yield return Wait.Seconds(wait);
        // The advance may end the run, which stops this routine; so it runs from the manager's frame step instead.
        if (_tutorialState != TutorialState.FAILED)
            _advancePending = true;
    }

    /// <summary>
    /// Raised by DelayAdvance, lowered by Update as it advances, and lowered by End when the run
    /// stops.
    /// </summary>
    private bool _advancePending;

    private void AdvanceStage()
    {
        if (_currStage != null && _currStage.CleanAfterAdvance)
        {
            foreach (var graphic in _tutorialGraphics)
                graphic.OnCurrStageEnd();
            _currStage.CleanUp();
        }
        _nextTrigger = null;
        _stageIndex++;
        // With 3 stages, leaving index 2 gives 3, so the run ends as completed. _currStage is
        // emptied first because its elements were already cleaned up, and End would do it again.
        if (_stageIndex >= _stageDatas!.Count)
        {
            _currStage = null;
            _tutorialState = TutorialState.COMPLETED;
            End();
            return;
        }
        _tutorialState = TutorialState.ADVANCING;
        FireAnalyticsEvent();
        foreach (var graphic in _tutorialGraphics)
            graphic.OnNextStageStart();
        SetUpStage();
    }

    /// <summary>Shows the current stage's elements of one timing: those that wait for a graphic's animation, or the others.</summary>
    public void ShowStage(bool showPostGraphicAnimations)
    {
        if (_currStage == null)
            return;
        _currStage.Show(showPostGraphicAnimations);
        if (!IsTutorialRunning)
            return;
        if (_stageStartEventDict != null && _stageStartEventDict.TryGetValue(_stageIndex, out var stageStart))
            stageStart.Invoke();
        StartSkipRoutine();
        // Lowered last, so after an advance a trigger fired from inside the start callback is
        // still ignored.
        _triggeringNextStage = false;
    }

    /// <summary>Fires a game-action trigger; the stage advances once the condition (when given) holds.</summary>
    public virtual void TriggerNextStage(int gameActionNumber, Func<bool>? advanceCondition = null)
    {
        // NextStage sets the awaited number to -1, so a repeat of the same action no longer
        // matches.
        if (!IsTutorialRunning || gameActionNumber != _gameActionNumber)
            return;
        // Must be set before NextStage, which starts the routine that reads it.
        _advanceCondition = advanceCondition;
        NextStage();
    }

    public void DoManualAdvance()
    {
        if (IsTutorialRunning)
            _manualAdvance = true;
    }

    /// <summary>
    /// Does not throw: the caller goes on after this returns and must leave by itself. The state is
    /// set before End, which reads it, and the message is logged while _currTutorial still has its
    /// name.
    /// </summary>
    public void ExitFromFailure(string message)
    {
        _tutorialState = TutorialState.FAILED;
        Log.Exception(new TutorialException(LOG_CODE + "failed for " + _currTutorial?.Name + ". Message: " + message));
        End();
    }

    public void ExitFromFailureSkipButton()
    {
        _tutorialState = TutorialState.FAILED;
        // Sent before End, which clears the tutorial and the stage index reported here.
        Analytics.AnalyticsManager.Instance?.SendTutorialSkipped(_currTutorial?.CustomGameModeName ?? "", _currTutorial?.Name ?? "", _stageIndex);
        End();
    }

    public bool CompareTriggerType(TriggerType triggerType) => _nextTrigger != null && _nextTrigger.TriggerType == triggerType;

    public void ResetInputValues() => _clickStartedInHighlight = false;
}

/// <summary>A tutorial run that could not go on; logged as an exception record, never thrown.</summary>
public sealed class TutorialException(string message) : Exception(message);
