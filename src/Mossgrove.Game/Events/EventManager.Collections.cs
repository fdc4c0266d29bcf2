/*
 * Answers which goals the running events follow and which prizes they put at stake, without
 * changing the events. The questions walk the running organizers in list order, so the first match
 * is the one that comes first there; some also take in season passes, after the collection events.
 * The second class is a separate store of idle skins and their pictures, in which business,
 * decoration and skin name together identify a skin.
 */
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// Questions about the running collection events, answered from the running organizers that are
/// <see cref="ICollectionEventOrganizer"/>s; <see cref="RunningCollectionEvents"/> are the running collection organizers in running order.
/// </summary>
public sealed partial class EventManager
{
    /// <summary>
    /// Filters by the concrete class, so it can hold fewer organizers than RunningCollections,
    /// which goes by the interface. The list is built anew on each read and does not follow later
    /// changes.
    /// </summary>
    public IReadOnlyList<CollectionEventOrganizer> RunningCollectionEvents => _runningEventOrganizers.OfType<CollectionEventOrganizer>().ToList();

    /// <summary>
    /// Pairs each organizer with itself under its two types, so callers reach members of both
    /// without casting. The query is lazy and reads the running list as it is enumerated, so that
    /// list must not change during a loop over it.
    /// </summary>
    private IEnumerable<(BaseEventOrganizer Organizer, ICollectionEventOrganizer Collection)> RunningCollections() =>
        _runningEventOrganizers.OfType<ICollectionEventOrganizer>().Select(c => ((BaseEventOrganizer)c, c));

    /// <summary>
    /// A null filter lets every goal through, while an empty array matches none.
    /// </summary>
    public List<CollectionEventOrganizer> GetRunningCollectionEventOrganizers(string[]? specificGameModeGoals) =>
        RunningCollectionEvents.Where(o => specificGameModeGoals == null || specificGameModeGoals.Contains(o.EventGoal)).ToList();

    public bool CheckGameModeHasRunningCollectionEvents()
    {
        // Without a progression handler the mode is taken to be "Match3", as activation does too.
        var mode = Progression.ProgressionHandler.HasInstance ? Progression.ProgressionHandler.Instance!.GetLastGameMode() : "Match3";
        return RunningCollections().Any(c => c.Organizer.CanUpdateGameEventProgress(mode));
    }

    /// <summary>False for every goal in a level no running collection event follows; decided as the level is prepared.</summary>
    public bool IsGoalTypeInRunningCollectionEvent(string goalType) =>
        (_isCurrentGameModeInRunningCollectionEvents && RunningCollections().Any(c => c.Collection.EventGoal == goalType));

    public List<EventGoalSubTypePair> GetRunningCollectionEventGoalTypes(string[]? specificGameModeGoals)
    {
        // Repeats are kept on purpose of the count: two collection events and a season pass on one
        // goal give three pairs, and CreateSaveData writes one entry per pair.
        var pairs = new List<EventGoalSubTypePair>();
        foreach (var (_, collection) in RunningCollections())
            if (specificGameModeGoals == null || specificGameModeGoals.Contains(collection.EventGoal))
                pairs.Add(CreateRunningCollectionEventGoalPair(collection.EventGoal, collection.EventSubType));
        // Season passes come after the collection events and take their goal and subtype from the
        // definition, under the same filter.
        foreach (var pass in _runningEventOrganizers.OfType<SeasonPassEventOrganizer>())
            if (specificGameModeGoals == null || specificGameModeGoals.Contains(pass.SeasonPassEventData.EventGoal))
                pairs.Add(CreateRunningCollectionEventGoalPair(pass.SeasonPassEventData.EventGoal, pass.SeasonPassEventData.EventSubType));
        return pairs;
    }

    /// <summary>The goal icon of the first running collection event a level counts for, or none.</summary>
    public BaseEventGoalIconParameter? GetInGameCollectionEventGoalIcon(bool requireSprite)
    {
        foreach (var (_, collection) in RunningCollections())
        {
            // Meta and IAP events are passed over, since their goals are not counted in a level.
            if (collection.GameMode is EventGameModeTypes.Meta or EventGameModeTypes.IAP)
                continue;
            var goal = _goalIconDictionary.GetGoalIconParameter(collection.EventGoal, collection.EventSubType);
            // An unknown goal, or a missing picture when one is required, moves the search on to
            // the next event instead of ending it with null.
            if (goal == null || (requireSprite && goal.GoalIcon == null))
                continue;
            return goal;
        }
        return null;
    }

    public List<BaseEventOrganizer> GetRunningChasePrizeEventOrganizers(bool unobtainedPrizesOnly) =>
        RunningCollections().Where(c => c.Collection.GetChasePrizeRewardParameters(unobtainedPrizesOnly).Count > 0).Select(c => c.Organizer).ToList();

    /// <summary>
    /// Prizes are joined in running order without removing repeats, so a prize that two events
    /// offer appears twice.
    /// </summary>
    public List<EventRewardParameter> GetRunningChaseEventPrizes(bool unobtainedOnly) =>
        RunningCollections().SelectMany(c => c.Collection.GetChasePrizeRewardParameters(unobtainedOnly)).ToList();

    /// <summary>The idle-skin prizes next in line: each running collection event's current step's first reward, then the first season pass's VIP skins.</summary>
    public List<EventRewardParameter> GetNextIdleSkinRewardParameters()
    {
        var result = new List<EventRewardParameter>();
        // An event contributes at most one reward, and none once its final step is completed or
        // when the step's first reward is something other than an idle skin.
        foreach (var (organizer, collection) in RunningCollections())
            if (!organizer.IsFinalStepCompleted() && collection.GetNextStepFirstReward() is { EventReward: EventRewardType.IdleSkin } reward
                && !result.Any(r => r.SameAs(reward)))
                result.Add(reward);
        // Unlike the collection events, the pass offers the VIP skins of all its steps, not just
        // the current one. If a collection event already gave skin A and the pass holds A and B,
        // the result is A, B.
        if (GetFirstSeasonPassOrganizer(false, false) is { } pass)
            foreach (var reward in pass.SeasonPassEventData.SeasonPassEventSteps.SelectMany(s => s.VipStepRewards))
                if (reward.EventReward == EventRewardType.IdleSkin && !result.Any(r => r.SameAs(reward)))
                    result.Add(reward);
        return result;
    }
}

/// <summary>The idle skins a level shows as at stake, each with its close-up picture; two records of one skin are one.</summary>
public sealed class NextIdleSkinRewards
{
    /// <summary>
    /// Holds one entry per skin, in the order added; a null picture is allowed.
    /// </summary>
    private readonly List<(EventRewardParameter Reward, Sprite? Picture)> _rewards = new();

    public int Count => _rewards.Count;

    /// <summary>
    /// Compares the three names alone, so records that differ in other fields still count as one
    /// skin.
    /// </summary>
    private static bool SameSkin(EventRewardParameter a, EventRewardParameter b) =>
        a.IdleBusinessName == b.IdleBusinessName && a.IdleDecorationName == b.IdleDecorationName && a.IdleSkinName == b.IdleSkinName;

    /// <summary>
    /// Wraps bare names in a reward record, so the overloads taking names follow the same matching
    /// rule as those taking a reward.
    /// </summary>
    private static EventRewardParameter Skin(string business, string decoration, string skin) =>
        new() { EventReward = EventRewardType.IdleSkin, IdleBusinessName = business, IdleDecorationName = decoration, IdleSkinName = skin };

    public bool Contains(EventRewardParameter reward) =>
        reward.EventReward == EventRewardType.IdleSkin && _rewards.Any(r => SameSkin(r.Reward, reward));

    public bool Contains(string businessName, string decorationName, string skinName) => Contains(Skin(businessName, decorationName, skinName));

    /// <summary>
    /// Other reward types are ignored. The first picture stored for a skin stays, even a null one;
    /// adding the skin again does not replace it until Clear has run.
    /// </summary>
    public void AddIdleSkinReward(EventRewardParameter reward, Sprite? picture)
    {
        if (reward.EventReward == EventRewardType.IdleSkin && !Contains(reward))
            _rewards.Add((reward, picture));
    }

    /// <summary>
    /// Null can mean another reward type, a skin that is not listed or one stored without a
    /// picture. An unlisted skin needs no check of its own, because FirstOrDefault then yields a
    /// default tuple whose Picture is null.
    /// </summary>
    public Sprite? GetIdleSkinRewardSprite(EventRewardParameter reward) =>
        reward.EventReward != EventRewardType.IdleSkin ? null : _rewards.FirstOrDefault(r => SameSkin(r.Reward, reward)).Picture;

    public Sprite? GetIdleSkinRewardSprite(string businessName, string decorationName, string skinName) =>
        GetIdleSkinRewardSprite(Skin(businessName, decorationName, skinName));

    public void Clear() => _rewards.Clear();
}
