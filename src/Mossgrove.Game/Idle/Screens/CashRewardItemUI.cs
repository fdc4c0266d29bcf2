using Mossgrove.Progression;

namespace Mossgrove.Idle;

/// <summary>The green cash that a reward fly-out throws to its counter; it flies like any reward item.</summary>
public sealed class CashRewardItemUI : RewardItemUI
{
}
