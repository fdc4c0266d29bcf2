/*
 * Remembers which tutorials are completed, as comma-joined names in the preferences, and answers
 * which may still start. The lookups pick a blueprint, by path or the default one, find a tutorial
 * in it and refuse one whose name is stored. The rest lets other code read the state of the run
 * and add listeners to it, and builds the analytics reports that End and AdvanceStage send. Run
 * and stage listeners are dropped by End, so they serve a single run, while analytics listeners
 * stay until removed.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Tutorial;

public partial class TutorialManager
{
    public const string ALL_TUTORIALS_COMPLETED = "ALL_TUTORIALS_COMPLETED";
    /// <summary>
    /// Splits the stored text again on reading, so a tutorial's name must not contain it.
    /// </summary>
    public const char SAVE_STRING_DELIMITER = ',';

    /// <summary>The completed tutorials' names joined by ',', in the order recorded; empty when none.</summary>
    public string GetAllTutorialsCompleted() => Prefs.GetString(ALL_TUTORIALS_COMPLETED, "");

    public void SetAllTutorialsCompleted(string value) => Prefs.SetString(ALL_TUTORIALS_COMPLETED, value);

    public HashSet<string> GetCompletedTutorialsHashSet()
    {
        var text = GetAllTutorialsCompleted();
        // Splitting an empty text would give one empty name, hence the separate case. The set is
        // built anew from the preferences on each call, so a change to the stored text shows at
        // once.
        return text.Length == 0 ? new HashSet<string>() : new HashSet<string>(text.Split(SAVE_STRING_DELIMITER));
    }

    /// <summary>
    /// Without descriptions the answer is false, whatever is stored.
    /// </summary>
    public bool IsTutorialCompleted(string tutorialName, TutorialBlueprint? descriptions) =>
        descriptions != null && !string.IsNullOrEmpty(tutorialName) && GetCompletedTutorialsHashSet().Contains(tutorialName);

    public void AddCompletedTutorial(string tutorialName)
    {
        if (IsTutorialCompleted(tutorialName, _tutorialDescriptions))
            return;
        var stored = GetAllTutorialsCompleted();
        // The delimiter goes in only after an existing name: "A,B" and C give "A,B,C", while an
        // empty store and A give "A".
        SetAllTutorialsCompleted(stored.Length > 0 ? stored + SAVE_STRING_DELIMITER + tutorialName : tutorialName);
    }

    /// <summary>
    /// An empty path means the manager's own blueprint. The result may be null, which both lookups
    /// below test for.
    /// </summary>
    public TutorialBlueprint? GetDescriptionsFromPath(string? descriptionsPath) =>
        string.IsNullOrEmpty(descriptionsPath) ? _tutorialDescriptions : Resources.Load<TutorialBlueprint>(descriptionsPath);

    public string? GetRunnableTutorialNameByLevel(int level, TutorialStartType startType, string? descriptionsPath)
    {
        var descriptions = GetDescriptionsFromPath(descriptionsPath);
        if (descriptions == null)
            return null;
        // Only the first match is considered: if it is already completed the answer is null, even
        // when a later tutorial has the same level and start type.
        var tutorial = descriptions.Tutorials.FirstOrDefault(t => t.RunLevel == level && t.TutorialStartType == startType);
        if (tutorial == null)
        {
            Log.Warning(LOG_CODE + "Tutorial for Level " + level + " was not found in " + descriptions.Name + " with start type of " + startType
                + ". Tutorial is not runnable");
            return null;
        }
        if (GetCompletedTutorialsHashSet().Contains(tutorial.Name))
        {
            Log.Warning(LOG_CODE + "Tutorial " + tutorial.Name + " is already completed. Is not runnable");
            return null;
        }
        return tutorial.Name;
    }

    /// <summary>
    /// Name and start type must both match. False as long as _tutorialDataDict is not set;
    /// ignoreWarning silences only the warning about a completed tutorial.
    /// </summary>
    public bool HasRunnableTutorialWithName(string tutorialName, TutorialStartType startType, string? descriptionsPath, bool ignoreWarning)
    {
        if (_tutorialDataDict == null || GetDescriptionsFromPath(descriptionsPath) is not { } descriptions)
            return false;
        var tutorial = descriptions.Tutorials.FirstOrDefault(t => t.Name == tutorialName && t.TutorialStartType == startType);
        if (tutorial == null)
        {
            Log.Info("No tutorial found with name " + tutorialName + " and type " + startType);
            return false;
        }
        if (!GetCompletedTutorialsHashSet().Contains(tutorialName))
            return true;
        if (!ignoreWarning)
            Log.Warning(LOG_CODE + "Tutorial " + tutorialName + " is already completed. Is not runnable");
        return false;
    }

    /// <summary>
    /// HasInstance is asked first, so Instance is not touched when there is no manager.
    /// </summary>
    public static bool IsTutorialWithNameRunning(string tutorialName) =>
        HasInstance && Instance!.IsTutorialRunning && Instance._currTutorial?.Name == tutorialName;

    public string? GetCurrTutorialName() => _currTutorial?.Name;

    /// <summary>
    /// Counts from 0, and is also 0 after a run has ended.
    /// </summary>
    public int GetCurrStageIndex() => _stageIndex;

    /// <summary>
    /// Null when there are no stages or the index is past the last one. The list is a new one, so
    /// adding to it or removing from it leaves the stage data alone.
    /// </summary>
    public List<TutorialHighlightData>? GetCurrStageHighlightDatas() =>
        _stageDatas == null || _stageIndex >= _stageDatas.Count ? null : new List<TutorialHighlightData>(_stageDatas[_stageIndex].HighlightInfos);

    /// <summary>
    /// Read from the trigger and not from _gameActionNumber, so it still gives the number after
    /// NextStage has set that field to -1, until the advance drops the trigger.
    /// </summary>
    public int GetGameActionTriggerValue() =>
        IsTutorialRunning && _nextTrigger is { TriggerType: TriggerType.GAME_ACTION } t ? t.GameActionNumber : -1;

    /// <summary>
    /// The name as written in the stage data: it may be a comma-separated list, with placeholders
    /// that HookButtons has yet to fill.
    /// </summary>
    public string? GetButtonActionTriggerName() =>
        IsTutorialRunning && _nextTrigger is { TriggerType: TriggerType.BUTTON } t ? t.TargetTriggerName : null;

    public TutorialComponentFactory Factory => _factory;
    public TutorialRunner? TutorialRunner => _tutorialRunner;

    /// <summary>A stage's trigger has fired and the next stage (or the run's end) is not here yet.</summary>
    public bool IsBetweenStages => IsTutorialRunning && _triggeringNextStage;
    public Camera2D? Camera => TutorialCamera;
    public Camera2D? GameCamera => _gameCamera;
    public Point2 PopupConstraintsX => _popupConstraintsX;
    public Point2 PopupConstraintsY => _popupConstraintsY;
    public Canvas? MainCanvas => _tutorialRunner?.MainCanvas;
    public SceneNode? CopiedOverlaysParent => _tutorialRunner?.CopiedOverlaysParent;
    public TutorialStage? CurrentStage => _currStage;

    public Point3 GetGameCameraOffset() => _gameCamera != null ? new Point3(_gameCamera.Node.Position.X, _gameCamera.Node.Position.Y, 0) : Point3.Zero;

    public bool HasCanvases() => _tutorialRunner != null && _tutorialRunner.HasCanvases();

    public bool HasStages() => _stageDatas is { Count: > 0 };

    public TutorialDynamicConfig DynamicConfig => _dynamicConfig;

    public void SetDynamicConfig(TutorialDynamicConfig dynamicConfig) => _dynamicConfig = dynamicConfig;

    public void TutorialBeginAddListener(Action callback) => _beginEvent += callback;
    public void TutorialEndAddListener(Action callback) => _endEvent += callback;
    public void OnFlaggedCompleteAddListener(Action callback) => _onFlagCompleteEvent += callback;
    /// <summary>
    /// May last for less than a run: a listener present when a stage is set up is dropped when
    /// NextStage closes that stage.
    /// </summary>
    public void AddTutorialFailedListener(Action callback) => _onTutorialFailedEvent += callback;

    public void TutorialStageStartAddListener(int stageIndex, Action callback)
    {
        _stageStartEventDict ??= new Dictionary<int, Action>();
        // A missing entry counts as null, and null + callback is the callback itself, so the first
        // listener and later ones take the same path. Listeners of one stage run in the order they
        // were added.
        _stageStartEventDict[stageIndex] = _stageStartEventDict.GetValueOrDefault(stageIndex) + callback;
    }

    public void TutorialStageEndAddListener(int stageIndex, Action callback)
    {
        _stageEndEventDict ??= new Dictionary<int, Action>();
        _stageEndEventDict[stageIndex] = _stageEndEventDict.GetValueOrDefault(stageIndex) + callback;
    }

    /// <summary>
    /// End leaves this delegate alone, so a listener that goes away has to remove itself.
    /// </summary>
    public void AddAnalyticsListener(TutorialAnalyticsDelegate callback) => _analyticsDelegate += callback;

    public void RemoveAnalyticsListener(TutorialAnalyticsDelegate callback) => _analyticsDelegate -= callback;

    private void FireAnalyticsEvent()
    {
        if (_currTutorial == null || _stageDatas == null || _stageIndex >= _stageDatas.Count)
            return;
        // Describes the trigger of the stage at _stageIndex. AdvanceStage raises the index before
        // calling, so its report is about the stage being entered.
        var t = _stageDatas[_stageIndex].TriggerNextStageAction;
        var description = "Trigger to advance from stage number " + _stageIndex + " is " + t.TriggerType + "\nTrigger button name is: " + t.TargetTriggerName
            + "\nTrigger game action number is: " + t.GameActionNumber;
        _analyticsDelegate?.Invoke(_currTutorial.Name, description, _stageIndex, _tutorialState);
    }

    private void SendTutorialComplete()
    {
        if (_currTutorial == null || Analytics.AnalyticsManager.Instance is not { } analytics)
            return;
        // Without a running mode the report falls back on the tutorial's own mode name and run
        // level, and is not sent if that name is empty.
        var mode = GameModeRuntimeManager.PeekMode();
        if (mode == null)
        {
            if (!string.IsNullOrEmpty(_currTutorial.CustomGameModeName))
                analytics.SendTutorialComplete(_currTutorial.CustomGameModeName, _currTutorial.RunLevel, _currTutorial.Name);
            return;
        }
        analytics.SendTutorialComplete(mode.GetGameName(), GetLevelIndex(), _currTutorial.Name);
    }

    /// <summary>
    /// The level being played, counted from 1: with 4 levels completed it is 5. Without a mode or a
    /// progression handler the count is 0 and the result 1.
    /// </summary>
    public int GetLevelIndex()
    {
        var mode = GameModeRuntimeManager.PeekMode();
        var progression = ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
        return (mode != null && progression != null ? progression.GetLevelsCompleted(mode.GetGameName()) : 0) + 1;
    }

    /// <summary>
    /// The running mode's name goes before the tutorial's custom one; an empty custom name is
    /// returned as null.
    /// </summary>
    public string? GetGameType()
    {
        var mode = GameModeRuntimeManager.PeekMode();
        if (mode != null)
            return mode.GetGameName();
        return string.IsNullOrEmpty(_currTutorial?.CustomGameModeName) ? null : _currTutorial.CustomGameModeName;
    }

    public void DebugResetSpecificTutorials(string tutorialsToReset)
    {
        var stored = GetAllTutorialsCompleted();
        if (stored.Length == 0)
            return;
        var list = stored.Split(SAVE_STRING_DELIMITER).ToList();
        var compact = string.Concat(tutorialsToReset.Where(c => !char.IsWhiteSpace(c)));
        // With "A,B,C" stored, a request of "A, C" is compacted to "A,C" and leaves "B". Names not
        // stored are passed over, and removing the last one stores an empty text, which reads as
        // none completed.
        foreach (var name in compact.Split(SAVE_STRING_DELIMITER))
            list.Remove(name);
        var text = string.Join(SAVE_STRING_DELIMITER, list);
        SetAllTutorialsCompleted(text);
        Log.Info(LOG_CODE + "Reset " + compact + ". Now Completed Tutorials: " + text);
    }

    public void DebugResetAllCompletedTutorials() { }
    public void DebugLoadData(TutorialBlueprint tutorialDescriptions) { }
    public void DebugForceEnd() { }
    public void DebugForceNextStage() { }
    public void CreateDebugCompleteButton() { }
}
