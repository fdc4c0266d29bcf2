using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>One step of an event: its rewards and the chest they come in. Each kind adds the step's goal or price.</summary>
public abstract class BaseEventStepData
{
    [Stored] protected List<EventRewardParameter> _stepRewards = new();
    [Stored] protected ChestRewardType _chestType;

    public List<EventRewardParameter> StepRewards { get => _stepRewards; set => _stepRewards = value; }

    public ChestRewardType ChestType => _chestType;

    /// <summary>Whether the step is earned rather than bought; decides the analytics source of its rewards.</summary>
    public abstract bool IsFreeReward { get; }

    public virtual string? Validate(string childIndex, object[]? optionalData) =>
        _stepRewards.Count == 0 ? "\nThe reward at index [" + childIndex + "] has no rewards!" : null;
}
