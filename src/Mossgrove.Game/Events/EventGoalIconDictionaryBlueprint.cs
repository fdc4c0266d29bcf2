/*
 * Maps event goal names to a picture and a name format. Two lists hold the entries, one for
 * match-3 goals and one for whole-game goals, and OnLoad, run by the constructor, fills each from
 * its enum while it is still null. A lookup compares goal names as text, tries the match-3 list
 * first and falls back to the whole-game list, where a subtype can narrow the choice.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Events;

/// <summary>One goal's picture and name; the name is a format with one number, "{0} Red Gems".</summary>
public abstract class BaseEventGoalIconParameter
{
    public abstract string GoalType { get; }
    public Sprite? GoalIcon { get; set; }
    public string GoalName { get; set; } = "{0}";

    /// <summary>
    /// The parameter admits any enum, yet each override casts to its own one, so pass a value of
    /// the enum that belongs to the concrete class.
    /// </summary>
    public abstract void SetGoalType(Enum goalType);
}

/// <summary>A goal of the whole game (levels completed, ads watched), with its subtype.</summary>
public sealed class DefaultEventGoalIconParameter : BaseEventGoalIconParameter
{
    private DefaultEventGoalTypes _goalType = DefaultEventGoalTypes.CompleteLevels;
    private DefaultEventGoalSubTypes _subGoalType = DefaultEventGoalSubTypes.Event1;

    public override string GoalType => _goalType.ToString();
    public string SubGoalType => _subGoalType.ToString();

    public override void SetGoalType(Enum goalType) => _goalType = (DefaultEventGoalTypes)goalType;

    public void SetSubGoalType(Enum goalType) => _subGoalType = (DefaultEventGoalSubTypes)goalType;
}

/// <summary>A piece or obstacle a level counts for events.</summary>
public sealed class Match3EventGoalIconParameter : BaseEventGoalIconParameter
{
    private Match3EventGoalTypes _goalType = Match3EventGoalTypes.RedGems;

    public override string GoalType => _goalType.ToString();

    public override void SetGoalType(Enum goalType) => _goalType = (Match3EventGoalTypes)goalType;
}

/// <summary>Goal pictures and names by goal type; a new dictionary holds one entry per goal above None.</summary>
public sealed class EventGoalIconDictionaryBlueprint : Blueprint
{
    /// <summary>
    /// Null means not filled yet. OnLoad tests for exactly that, so a list that is present but
    /// empty stays empty.
    /// </summary>
    private List<DefaultEventGoalIconParameter>? _defaultGoalIconDictionary;
    private List<Match3EventGoalIconParameter>? _match3GoalIconDictionary;

    public EventGoalIconDictionaryBlueprint() => OnLoad();

    public List<DefaultEventGoalIconParameter> DefaultGoals => _defaultGoalIconDictionary!;
    public List<Match3EventGoalIconParameter> Match3Goals => _match3GoalIconDictionary!;

    /// <summary>
    /// A further call changes nothing once both lists exist, so entries edited since then survive
    /// it.
    /// </summary>
    protected override void OnLoad()
    {
        // Values at or below None are left out. Only the goal is set here, so a new entry keeps
        // the subtype Event1.
        _defaultGoalIconDictionary ??= Enum.GetValues<DefaultEventGoalTypes>().Where(g => g > DefaultEventGoalTypes.None).Select(g =>
        {
            var entry = new DefaultEventGoalIconParameter { GoalName = "{0} " + g };
            entry.SetGoalType(g);
            return entry;
        }).ToList();
        _match3GoalIconDictionary ??= Enum.GetValues<Match3EventGoalTypes>().Where(g => g > Match3EventGoalTypes.None).Select(g =>
        {
            // The enum name goes in as written, without added spaces: RedGems gives "{0} RedGems".
            var entry = new Match3EventGoalIconParameter { GoalName = "{0} " + g };
            entry.SetGoalType(g);
            return entry;
        }).ToList();
    }

    /// <summary>
    /// A match-3 goal wins over a whole-game goal of the same name, and subType is then ignored.
    /// For a whole-game goal a null or empty subType accepts the first entry with that name;
    /// otherwise both names must match. Null means neither list has a match.
    /// </summary>
    public BaseEventGoalIconParameter? GetGoalIconParameter(string goalType, string? subType) =>
        GetGoalIconParameter_Internal(goalType)
        ?? _defaultGoalIconDictionary!.FirstOrDefault(e => e.GoalType == goalType && (string.IsNullOrEmpty(subType) || e.SubGoalType == subType));

    private BaseEventGoalIconParameter? GetGoalIconParameter_Internal(string goalType) => _match3GoalIconDictionary!.FirstOrDefault(e => e.GoalType == goalType);
}
