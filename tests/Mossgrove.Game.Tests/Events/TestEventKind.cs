/*
 * Supplies a minimal event kind for tests: a definition, a save record, an event that loads the
 * record, and an organizer that judges and advances it. `Make` builds the definition, and
 * `LoadInternal` reads the record from `Prefs` under the event ID or creates one with an entry per
 * step. `Pour` then fills the entries in order, and the organizer compares each with the
 * definition's goal at the same index, so `_eventSteps` and `EventGoalProgress` are matched by
 * position. The board types add a leaderboard record whose merges are kept for the test to read.
 */
using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Game.Tests.Events;

/// <summary>
/// The smallest event kind: steps of a goal each, progress poured in by hand, rewards given automatically and shown
/// by the presentation the test picks. It runs through the framework exactly as a shipped kind does.
/// </summary>
public class TestEventDefinition : BaseEventDataBlueprint
{
    [Stored] public List<TestStep> _eventSteps = new();

    public override BaseEventStepData[] BaseEventSteps => _eventSteps.ToArray<BaseEventStepData>();
    /// <summary>
    /// Joins the messages of the steps, each told its index as text. `string.Concat` treats null as
    /// empty, so a definition without problems gives an empty string here, not null.
    /// </summary>
    public override string? ValidateChildItems() => string.Concat(_eventSteps.Select((s, i) => s.Validate(i.ToString(), null)));
    public override string GetEventDataTypeFromChild() => nameof(TestEventDefinition);
    public override string TabulateEventRewards() => "";

    /// <summary>A definition with the given schedule and steps of goal 10, each paying its coins.</summary>
    public static TestEventDefinition Make(string id, DateTime start, TimeSpan length, TimeSpan cooldown, int repeats, params int[] coins) =>
        Make<TestEventDefinition>(id, start, length, cooldown, repeats, coins);

    /// <summary>
    /// Adds one step per entry of `coins`, so passing 5 and 0 gives two steps, the second without a
    /// reward. `LoadDefaults` comes last, when the schedule, keys and steps are already filled in.
    /// </summary>
    public static T Make<T>(string id, DateTime start, TimeSpan length, TimeSpan cooldown, int repeats, params int[] coins) where T : TestEventDefinition, new()
    {
        var d = new T { Name = id };
        d.Set(start, length, cooldown, repeats);
        d._eventIconKey = "TestIcon";
        d._eventDialogKey = "TestDialog";
        // No progression runs in these worlds, so the player has completed no level.
        d._requiredLevel = 0;
        foreach (var c in coins)
            d._eventSteps.Add(TestStep.Paying(c));
        d.LoadDefaults();
        return d;
    }

    /// <summary>
    /// Stores the schedule as text in the blueprint's own formats. The invariant culture keeps the
    /// machine's regional separators out of it. The end is start plus length; the cooldown is
    /// stored apart and does not move it.
    /// </summary>
    public void Set(DateTime start, TimeSpan length, TimeSpan cooldown, int repeats)
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        _startTimeUTC = start.ToString(DATETIME_FORMAT, culture);
        _endTimeUTC = (start + length).ToString(DATETIME_FORMAT, culture);
        _repeatCooldown = cooldown.ToString(TIMESPAN_FORMAT, culture);
        _repeatAmount = repeats;
    }

    /// <summary>
    /// Reads and writes the raw text with no parsing or formatting, so a test can store a start
    /// that `Set` would not produce. The end time stays as it was.
    /// </summary>
    public string StartText { get => _startTimeUTC; set => _startTimeUTC = value; }
    public int RequiredLevelValue { set => _requiredLevel = value; }
    public bool Dormant { set => _isDormant = value; }
    public int Priority { set => _priorityOrder = value; }
}

public sealed class TestStep : BaseEventStepData
{
    [Stored] public int _stepGoal = 10;

    public override bool IsFreeReward => true;

    /// <summary>
    /// Zero or fewer coins leave the reward list empty instead of adding a reward of quantity 0.
    /// The goal stays at its default of 10.
    /// </summary>
    public static TestStep Paying(int coins)
    {
        var step = new TestStep();
        if (coins > 0)
            step.StepRewards.Add(new EventRewardParameter { EventReward = EventRewardType.Coins, RewardQuantity = coins });
        return step;
    }
}

public sealed class TestStepSave : BaseEventStepSaveData
{
    public int StepGoal;
}

public sealed class TestSaveData : BaseEventSaveData
{
    public List<TestStepSave> EventGoalProgress = new();

    /// <summary>
    /// Each read builds a new array around the same step objects: changing a step through it
    /// changes the record, replacing an array element does not.
    /// </summary>
    public override BaseEventStepSaveData[] BaseEventGoalProgress => EventGoalProgress.ToArray<BaseEventStepSaveData>();

    /// <summary>
    /// Replaces the whole list, dropping earlier points. The lambda runs once per index, so each
    /// step gets its own object and points added to one do not show up in another.
    /// </summary>
    protected override void CreateSaveDataInternal(int numSteps) =>
        EventGoalProgress = Enumerable.Range(0, numSteps).Select(_ => new TestStepSave()).ToList();
}

public sealed class TestEvent : BaseEvent
{
    public TestSaveData Progress = new();

    public override string ToString() => "";
    public override bool AutomaticallyGiveRewards => true;
    public override bool FinishesEndingAutomatically => true;
    public override BaseEventSaveData BaseEventProgress => Progress;
    public override void Init(string allEventData) { }
    public override void Begin() { }
    public override void End() { }
    public override void Cleanup() { }

    /// <summary>
    /// Builds a new record, with the current start and end and one entry per step, only when
    /// nothing is stored under the event ID. A stored record is taken with the entries it has.
    /// Nothing is written to `Prefs` here.
    /// </summary>
    protected override void LoadInternal(BaseEventDataBlueprint eventData)
    {
        var text = Prefs.GetString(_eventID, "");
        if (string.IsNullOrEmpty(text))
        {
            Progress = new TestSaveData();
            Progress.CreateSaveData(eventData.GetCurrentStartTimeString(), eventData.GetCurrentEndTimeString(), eventData.BaseEventSteps.Length);
        }
        else
            Progress = PlainJson.FromJson<TestSaveData>(text)!;
    }

    protected override void RecalculateProgressForOverride(BaseEventDataBlueprint eventData) { }
    /// <summary>
    /// If parsing yields null, the record in memory stays in place.
    /// </summary>
    protected override void ReloadInternal() => Progress = PlainJson.FromJson<TestSaveData>(Prefs.GetString(_eventID, "")) ?? Progress;
}

/// <summary>Progress goes in through <see cref="Pour"/>; the presentation is whatever the test set, shown by no dialog.</summary>
public class TestOrganizer : EventOrganizer<TestEvent, TestEventDefinition>
{
    /// <summary>
    /// Calls the delegate at each read, so a test can change the answer after the organizer exists.
    /// </summary>
    public override bool OpensDialogAutomaticallyAtStart => OpensAtStart();
    public Func<bool> OpensAtStart { get; set; } = () => false;
    public TestSaveData Save => _eventInstance.Progress;
    public int Presented { get; private set; }

    /// <summary>
    /// Reaching the goal exactly is enough: 10 points of 10 complete the step.
    /// </summary>
    public override bool IsStepCompleted(int stepIndex) => Save.EventGoalProgress[stepIndex].StepGoal >= _eventData._eventSteps[stepIndex]._stepGoal;
    public override bool ShouldShowStartingDialog() => false;
    protected override void ReloadSaveDataInternal(string dataKey, string jsonData) => _eventInstance.Progress = PlainJson.FromJson<TestSaveData>(jsonData)!;

    /// <summary>Adds to the current step, overflowing into the next, and flags the update run.</summary>
    public void Pour(int amount)
    {
        foreach (var (step, i) in Save.EventGoalProgress.Select((s, i) => (s, i)))
        {
            // A full step has room 0 and takes nothing. With goals 10 and 10 and points 4 and 0,
            // pouring 9 puts 6 into the first step and 3 into the second. Whatever is left after
            // the last step is dropped.
            var room = _eventData._eventSteps[i]._stepGoal - step.StepGoal;
            var take = Math.Min(room, amount);
            step.StepGoal += take;
            amount -= take;
        }
        ForceProgressUpdate();
    }

    public List<string> Purchases { get; } = new();

    /// <summary>
    /// Only records the product ID, in order of arrival, and grants nothing.
    /// </summary>
    public override void OnIAPSuccess(string productID, bool onValidDialogTargetScene) => Purchases.Add(productID);

    public override bool UpdateEventProgress_Automatic(EventLastGameProgressData? lastGameProgressData) => false;
    public override bool UpdateEventProgress_Manual() => false;

    public override void UpdateRunningEvent()
    {
        switch (CurrentState)
        {
            case EventState.Running:
                UpdateRunningEventIcons();
                break;
            case EventState.PresentingRewards:
                // Rewards are given before they are presented. States other than the two handled
                // here do nothing on an update.
                GiveRewards(false, null, null, null);
                PresentEventRewards();
                break;
        }
    }

    public override bool HasPostUpdateTask() => false;
    protected override void CompleteEventInternal() { }

    /// <summary>While busy it lets the rest of its priority group go, as a hand-claimed collection event does.</summary>
    public bool GoesOnWhileBusy { get; set; }

    public override bool LetsPriorityGroupGoOn => GoesOnWhileBusy;

    /// <summary>The presentation never reports back, as a results popup dropped on leaving the menu.</summary>
    public bool HoldPresentation { get; set; }

    protected override void PresentEventRewardsInternal(List<EventRewardParameter> rewardsToGive)
    {
        // Counts held presentations too. Without a hold, the done report follows within the same
        // call, so no dialog has to be closed; with one, the count rises but the report is not
        // sent.
        Presented++;
        if (!HoldPresentation)
            OnDoneWithRewardDialog(RewardPresentationType, rewardsToGive, EventRewardDialogDoneStatus.NONE);
    }
}

/// <summary>The test kind with a leaderboard phase: its record lives under "{id}_SaveData" and takes merges.</summary>
public sealed class TestBoardOrganizer : TestOrganizer, ICollectionEventOrganizer
{
    public List<string> Merged { get; } = new();
    public string EventGoal => "RedGems";
    public string EventSubType => "";
    public EventGameModeTypes GameMode => EventGameModeTypes.Match3;
    public List<EventRewardParameter> GetChasePrizeRewardParameters(bool unobtainedPrizesOnly) => new();
    public EventRewardParameter? GetNextStepFirstReward() => null;
    /// <summary>
    /// For the event ID "gems" this gives "gems_board_SaveData", apart from the event's own record,
    /// which is stored under the bare ID.
    /// </summary>
    public string? LeaderboardModeDataKey => EventID + "_board_SaveData";
    public string? GetLeaderboardModeSaveData() => "{\"Score\":7}";
    /// <summary>
    /// Keeps the text unparsed in order of arrival. A merge does not alter what
    /// `GetLeaderboardModeSaveData` returns, which is a fixed score of 7.
    /// </summary>
    public void UpdateLeaderboardModeSaveData(string jsonData) => Merged.Add(jsonData);
}

public sealed class TestBoardDefinition : TestEventDefinition
{
    /// <summary>
    /// Without this override the type would report the name of its base definition.
    /// </summary>
    public override string GetEventDataTypeFromChild() => nameof(TestBoardDefinition);
}
