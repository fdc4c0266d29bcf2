using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>
/// One step of a season pass: the progress that fills it on its own (not added to the goals before it), the free
/// rewards of the standard track with their chest, and the VIP rewards with theirs. Looping steps use the free ones only.
/// </summary>
public sealed class SeasonPassEventStepData : BaseEventStepData
{
    [Stored] private List<EventRewardParameter> _vipStepRewards = new();
    [Stored] private ChestRewardType _vipChestType;
    [Stored] private int _stepGoal;

    public List<EventRewardParameter> VipStepRewards { get => _vipStepRewards; set => _vipStepRewards = value; }

    public ChestRewardType VIPChestType => _vipChestType;

    public int StepGoal => _stepGoal;

    public override bool IsFreeReward => true;

    public static SeasonPassEventStepData Of(int goal, EventRewardParameter[] free, params EventRewardParameter[] vip) =>
        new() { _stepGoal = goal, _stepRewards = free.ToList(), _vipStepRewards = vip.ToList() };

    public SeasonPassEventStepData InChests(ChestRewardType free, ChestRewardType vip)
    {
        _chestType = free;
        _vipChestType = vip;
        return this;
    }
}
