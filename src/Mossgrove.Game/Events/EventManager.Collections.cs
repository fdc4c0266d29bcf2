using Mossgrove.Engine;

namespace Mossgrove.Events;

public sealed partial class EventManager
{
    private readonly List<CollectionEventOrganizer> _runningCollectionEvents = new();

    /// <summary>The idle skins the level shows as at stake, each with its close-up picture.</summary>
    public readonly NextIdleSkinRewards nextIdleSkinRewards = new();

    /// <summary>The pictures and names of event goals, by goal and sub-type.</summary>
    public EventGoalIconDictionaryBlueprint goalIconDictionary { get; } = new();

    /// <summary>The icon templates of event rewards.</summary>
    public EventRewardIconDictionaryBlueprint rewardIconDictionary { get; } = new();

    /// <summary>The running collection events, in running order; none is defined, so the list stays empty in play.</summary>
    public IList<CollectionEventOrganizer> RunningCollectionEvents => _runningCollectionEvents;

    /// <summary>The goal names that a game mode's events count; an unknown mode is logged and counts as the whole game.</summary>
    public static string[]? GetGameModeEventGoals(string gameMode)
    {
        if (Enum.TryParse<EventGameModeTypes>(gameMode, false, out var mode) && Enum.IsDefined(mode) && mode.ToString() == gameMode)
            return GetGameModeEventGoals(mode);
        Log.Error("<color=cyan>[EventManager]</color> Attempted to parse the game mode " + gameMode + ", but it does not exist in EventgameModeTypes!");
        return GetGameModeEventGoals(EventGameModeTypes.Meta);
    }

    public static string[]? GetGameModeEventGoals(EventGameModeTypes gameMode) => gameMode switch
    {
        EventGameModeTypes.Meta => Enum.GetNames<DefaultEventGoalTypes>(),
        EventGameModeTypes.Match3 or EventGameModeTypes.BlockBlast => Enum.GetNames<Match3.Match3EventGoalTypes>(),
        _ => null,
    };

    /// <summary>The running collection events whose goal is among the given ones (all of them without a list).</summary>
    public List<CollectionEventOrganizer> GetRunningCollectionEventOrganizers(string[]? specificGameModeGoals) =>
        _runningCollectionEvents.Where(o => specificGameModeGoals == null || specificGameModeGoals.Contains(o.eventData.eventGoal)).ToList();

    /// <summary>The idle-skin rewards at stake in the running events, without repeats: none while no event runs.</summary>
    /// <summary>The id of the first running event whose rewards include that idle skin; none while no event runs.</summary>
    public string? GetRunningIdleSkinPromo(string businessName, string decorationName, string skinName) => null;

    public List<EventRewardParameter> GetNextIdleSkinRewardParameters() =>
        _runningCollectionEvents.Select(o => o.CurrentStep?.stepRewards.FirstOrDefault())
            .Where(r => r is { EventReward: EventRewardType.IdleSkin }).Select(r => r!).Distinct().ToList();
}

/// <summary>The idle skins a level shows as at stake.</summary>
public sealed class NextIdleSkinRewards
{
    private readonly List<(EventRewardParameter Reward, Sprite? Picture)> _rewards = new();

    public int Count => _rewards.Count;

    public bool Contains(EventRewardParameter reward) => _rewards.Any(r => ReferenceEquals(r.Reward, reward));

    public void AddIdleSkinReward(EventRewardParameter reward, Sprite? picture) => _rewards.Add((reward, picture));
}

/// <summary>An event goal's picture and its name, a text with one number.</summary>
public sealed class EventGoalIconParameter
{
    public Sprite? GoalIcon { get; init; }
    public string GoalName { get; init; } = "{0}";
}

/// <summary>Goal pictures by goal and sub-type; a goal without an entry is drawn as its stats name.</summary>
public sealed class EventGoalIconDictionaryBlueprint
{
    public Dictionary<(string Goal, string SubType), EventGoalIconParameter> Entries { get; } = new();

    public EventGoalIconParameter GetGoalIconParameter(string goal, string subType) =>
        Entries.TryGetValue((goal, subType), out var entry) ? entry : new EventGoalIconParameter { GoalName = "{0} " + goal };
}

/// <summary>Reward icon templates; every reward is drawn by the common reward icon.</summary>
public sealed class EventRewardIconDictionaryBlueprint
{
    public Template<BaseEventRewardIcon> GetRewardIconParameter(EventRewardParameter reward) => BaseEventRewardIcon.Template;
}
