using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>One flying reward carried by its motor; the giver has booked the value, the flight only shows it.</summary>
public abstract class RewardItemUI : SceneActor
{
    protected FlyToTargetUI _motor = null!;
    protected RewardUIManager.RewardType _rewardType;
    protected string _appearSoundId = "";
    protected string _collectedSoundId = "";
    protected SceneNode? _flyToDestination;
    protected int _amount;
    protected Action? _completeAction;
    protected bool _ignoreSounds;

    /// <summary>
    /// Draws the item smaller where its picture, as it pops in, would be wider than <paramref name="room"/> world
    /// units: the place it was shown in beside others. A room of 0 leaves it as it is.
    /// </summary>
    public void KeepWithin(float room)
    {
        var width = (Node.GetComponent<RectBox>()?.SizeDelta.X ?? 0) * Node.LossyScale.X * FlyToTargetUI.AppearPop;
        if (room > 0 && width > room)
            Node.LocalScale *= room / width;
    }

    public int Amount => _amount;

    public RewardUIManager.RewardType RewardType => _rewardType;

    public FlyToTargetUI Motor => _motor;

    protected override void Awake() => _motor ??= GetComponent<FlyToTargetUI>()!;

    public void Configure(RewardUIManager.RewardType type, string appearSound, string collectedSound)
    {
        _rewardType = type;
        _appearSoundId = appearSound;
        _collectedSoundId = collectedSound;
    }

    public virtual void Init(SceneNode destination, int amount, int numKey)
    {
        _flyToDestination = destination;
        _amount = amount;
        PlaySound(_appearSoundId);
        _motor.Init(destination, false, null);
        _motor.SetCompleteCallback(Complete);
        _motor.StartAnimation();
    }

    public virtual void Complete()
    {
        PlaySound(_collectedSoundId);
        _completeAction?.Invoke();
    }

    public void SetCompleteAction(Action? action) => _completeAction = action;

    public void SetIgnoreSounds(bool flag) => _ignoreSounds = flag;

    public void PlaySound(string id)
    {
        if (!string.IsNullOrEmpty(id) && !_ignoreSounds)
            SoundManager.Instance?.Play(id);
    }
}

/// <summary>A plain flying reward (lives and the like).</summary>
public sealed class BasicRewardItemUI : RewardItemUI
{
}
