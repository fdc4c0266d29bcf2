using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>A booster or powerup in a chest slot: one picture per item number under each parent, the right one shown.</summary>
public sealed class AreaCompleteBoosterOrPowerup : AreaCompleteItem
{
    internal SceneNode _boosterVisualParent = null!;
    internal SceneNode _powerupVisualParent = null!;
    private int _numKey;
    private SceneNode? _currVisual;

    public int NumKey => _numKey;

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
