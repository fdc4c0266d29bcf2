using System.Globalization;
using System.Text;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>
/// One collection event: the level goal it collects, the difficulty modifiers that scale a level's count, its steps
/// with their goals and rewards, how step rewards are shown, how many collected items fly at once and the id of an
/// optional leaderboard phase. The field names are the keys of the remote form; enumerations are numbers there.
/// </summary>
public sealed class CollectionEventDataBlueprint : BaseEventDataBlueprint, ILeaderboardModeDefinition
{
    public const string DATA_TYPE = nameof(CollectionEventDataBlueprint);

    [Stored] private EventRewardPresentationType _rewardPresentationType = EventRewardPresentationType.DIALOG_AUTO;
    [Stored] private bool _automaticallyGiveRewards = true;
    [Stored] private bool _repeatOpensDialogAutomaticallyAtStart = false;
    [Stored] private bool _useGlobalEventMultipliers = true;
    [Stored] private EventGameModeTypes _gameMode = EventGameModeTypes.Match3;
    [Stored] private string _eventGoal = "";
    [Stored] private string _eventSubType = "";
    [Stored] private EventRewardBaseModifierEntry[] _eventRewardBaseModifierEntries = EventRewardBaseModifierEntry.Defaults();
    [Stored] private int _flyingItemActiveLimit = 6;
    [Stored] private string _leaderboardModeEventId = "";
    [Stored] private CollectionEventStepData[] _eventSteps = System.Array.Empty<CollectionEventStepData>();

    public EventRewardPresentationType RewardPresentationType => _rewardPresentationType;
    public bool AutomaticallyGiveRewards => _automaticallyGiveRewards;
    public bool RepeatOpensDialogAutomaticallyAtStart => _repeatOpensDialogAutomaticallyAtStart;
    public bool UseGlobalEventMultipliers => _useGlobalEventMultipliers;
    public EventGameModeTypes GameMode => _gameMode;
    public string EventGoal => _eventGoal;
    public string EventSubType => _eventSubType;
    public EventRewardBaseModifierEntry[] BaseRewardModifiers => _eventRewardBaseModifierEntries ?? System.Array.Empty<EventRewardBaseModifierEntry>();
    public int FlyingItemActiveLimit => _flyingItemActiveLimit;
    public string LeaderboardModeEventId => _leaderboardModeEventId ?? "";
    public CollectionEventStepData[] CollectionEventSteps => _eventSteps ?? System.Array.Empty<CollectionEventStepData>();

    public override BaseEventStepData[] BaseEventSteps => CollectionEventSteps;

    public override string GetEventDataTypeFromChild() => DATA_TYPE;

    /// <summary>A brand-new definition sits in the progress-bar slot above the level button.</summary>
    protected override void OnLoad()
    {
        if (string.IsNullOrEmpty(_eventID))
            _iconLocation = EventDialogFactory.IconLocation.PROGRESSBAR;
        base.OnLoad();
    }

    public override string? ValidateChildItems()
    {
        var steps = CollectionEventSteps;
        if (steps.Length == 0)
            return "This event has no steps!";
        var problems = new List<string>();
        for (var i = 0; i < steps.Length; i++)
            if (steps[i].Validate(i.ToString(CultureInfo.InvariantCulture), null) is { } problem)
                problems.Add(problem);
        return problems.Count == 0 ? null : "\nEvent steps:" + string.Join("\n", problems);
    }

    public override string TabulateEventRewards() => TabulateSteps(CollectionEventSteps, _eventGoal);

    /// <summary>The authoring summary of step-based events: the goals added up, then each reward type's total in order of first appearance.</summary>
    public static string TabulateSteps(CollectionEventStepData[] steps, string goal)
    {
        if (steps.Length == 0)
            return "This event has no steps!";
        var totals = RewardTotals(steps);
        var text = new StringBuilder("Goal:\n").Append(steps.Sum(s => s.StepGoal)).Append(' ').Append(goal).Append("\n\nRewards:");
        foreach (var (type, quantity) in totals)
            text.Append('\n').Append(type).Append(": ").Append(quantity);
        return text.ToString();
    }

    /// <summary>Each reward type's total over the steps, types in the order of their first appearance.</summary>
    public static List<(EventRewardType Type, int Quantity)> RewardTotals(IEnumerable<BaseEventStepData> steps)
    {
        var totals = new List<(EventRewardType Type, int Quantity)>();
        foreach (var reward in steps.SelectMany(s => s.StepRewards))
        {
            var i = totals.FindIndex(t => t.Type == reward.EventReward);
            if (i < 0)
                totals.Add((reward.EventReward, reward.RewardQuantity));
            else
                totals[i] = (reward.EventReward, totals[i].Quantity + reward.RewardQuantity);
        }
        return totals;
    }

    /// <summary>A definition made in code, as a shipped asset would be authored (tests and the shipped events).</summary>
    public static CollectionEventDataBlueprint Create(string id, Action<CollectionEventDataBlueprint>? fill = null)
    {
        var data = new CollectionEventDataBlueprint { Name = id };
        fill?.Invoke(data);
        data.OnLoad();
        return data;
    }

    /// <summary>Authoring access for definitions made in code.</summary>
    public CollectionEventDataBlueprint With(string goal, params CollectionEventStepData[] steps)
    {
        _eventGoal = goal;
        _eventSteps = steps;
        return this;
    }

    public CollectionEventDataBlueprint Presenting(EventRewardPresentationType type)
    {
        _rewardPresentationType = type;
        return this;
    }
}

/// <summary>A difficulty key of the level just played and the factor by which it scales the level's count.</summary>
public sealed class EventRewardBaseModifierEntry
{
    public string ModifierKey = "";
    public int ModifierValue = 1;

    public static EventRewardBaseModifierEntry[] Defaults() => new[]
    {
        new EventRewardBaseModifierEntry { ModifierKey = "NONE", ModifierValue = 1 },
        new EventRewardBaseModifierEntry { ModifierKey = "EASY", ModifierValue = 1 },
        new EventRewardBaseModifierEntry { ModifierKey = "MEDIUM", ModifierValue = 2 },
        new EventRewardBaseModifierEntry { ModifierKey = "DIFFICULT", ModifierValue = 3 },
        new EventRewardBaseModifierEntry { ModifierKey = "BONUS", ModifierValue = 1 },
    };
}

/// <summary>One step of a collection event: the progress that completes it (on its own, not added to the steps before) and its rewards.</summary>
public sealed class CollectionEventStepData : BaseEventStepData
{
    [Stored] private int _stepGoal;

    public int StepGoal => _stepGoal;

    public override bool IsFreeReward => true;

    /// <summary>The goals of steps 0 to <paramref name="stepIndex"/> together; -1 past the last step.</summary>
    public static int CumulativeGoal(CollectionEventStepData[] steps, int stepIndex) =>
        stepIndex >= steps.Length ? -1 : steps.Take(stepIndex + 1).Sum(s => s.StepGoal);

    public static CollectionEventStepData Of(int goal, params EventRewardParameter[] rewards) =>
        new() { _stepGoal = goal, _stepRewards = rewards.ToList() };

    public CollectionEventStepData InChest(ChestRewardType chest)
    {
        _chestType = chest;
        return this;
    }
}
