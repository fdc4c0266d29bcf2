namespace Mossgrove.Events;

/// <summary>One goal the last level's event progress counts: a goal type's name and its subtype's name.</summary>
public sealed class EventGoalSubTypePair
{
    public string EventGoal = "";
    public string SubType = "";
}

/// <summary>The amount of one goal of a step, kept in the step records of the kinds that count goals.</summary>
public sealed class EventGoalParameter : IEquatable<EventGoalParameter>
{
    public int GoalRequirement = 1;

    public bool Equals(EventGoalParameter? other) => other is not null && GoalRequirement == other.GoalRequirement;

    public override bool Equals(object? obj) => obj is EventGoalParameter other && Equals(other);

    public override int GetHashCode() => GoalRequirement.GetHashCode();

    public static bool operator ==(EventGoalParameter? a, EventGoalParameter? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(EventGoalParameter? a, EventGoalParameter? b) => !(a == b);
}
