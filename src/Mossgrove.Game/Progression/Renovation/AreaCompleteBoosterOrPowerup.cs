using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Progression;

/// <summary>A booster or powerup in a chest slot: one picture per item number under each parent, the right one shown.</summary>
public sealed class AreaCompleteBoosterOrPowerup : AreaCompleteItem
{
    internal SceneNode _boosterVisualParent = null!;
    internal SceneNode _powerupVisualParent = null!;
    private int _numKey;
    private SceneNode? _currVisual;

    public int NumKey => _numKey;

    /// <summary>
    /// The flying copy, which lands on the level button, no wider than its slot; a booster keeps the tilt of its
    /// picture.
    /// </summary>
    public RewardItemUI? GetRewardUI()
    {
        var p = GetPosition();
        var item = RewardUIManager.Instance?.SpawnReward("default", (RewardUIManager.RewardType)RewardType, 1, _numKey, new Point2(p.X, p.Y), null,
            () => MainMenuMetaController.Instance?.FlourishLevelButton(), false, Master?.GetComponent<RectBox>()?.WorldBounds.Width ?? 0);
        if (item is BoostRewardItemUI boost && _currVisual is not null)
            boost.TiltImage(_currVisual.LocalEuler);
        return item;
    }

    public SceneNode? CurrentVisual => _currVisual;

    public void Init(int rewardType, int numKey)
    {
        RewardType = rewardType;
        _numKey = numKey;
        var powerup = rewardType == RewardInfo.POWERUP;
        var used = powerup ? _powerupVisualParent : _boosterVisualParent;
        (powerup ? _boosterVisualParent : _powerupVisualParent).SetActive(false);
        Node.Name = (powerup ? "Powerup" : "Booster") + numKey + "Reward";
        used.SetActive(true);
        foreach (var child in used.Children)
        {
            var shown = child.SiblingIndex + 1 == numKey;
            child.SetActive(shown);
            if (shown)
                _currVisual = child;
        }
    }
}
