using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>The random-level mode's prize on its way to the level button, which flourishes as each one lands.</summary>
internal static class SnackleRewards
{
    /// <summary>Each flies from the middle of the flying-rewards layer, where the closed dialog was.</summary>
    public static void Spawn(string key, bool isBoost, int number)
    {
        if (RewardUIManager.Instance is not { } rewards)
            return;
        var type = isBoost ? RewardUIManager.RewardType.BOOST : RewardUIManager.RewardType.POWERUP;
        var item = rewards.SpawnReward(key, type, 1, number, null, () => MainMenuMetaController.Instance?.FlourishLevelButton());
        // A booster's picture leans as its flying item is turned.
        if (item is BoostRewardItemUI boost)
            boost.TiltImage(boost.Node.LocalEuler);
    }
}
