using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// Skins won away from the map, waiting to be presented one at a time, oldest first. The queue is the live idle
/// record's own, so it survives a restart and travels with the cloud copy; repeated wins are queued twice.
/// </summary>
public sealed class RewardQueue : SceneActor
{
    public static int MAX_REWARD_COUNT = 10000;

    private static RewardQueue? _instance;

    static RewardQueue() => Statics.Register(() => _instance = null);

    public static RewardQueue? Instance => _instance != null ? _instance : null;

    public RewardQueueData Data => IdleGame.Instance!.IdleGameData.RewardQueueData;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    public void Enqueue(Skin skin)
    {
        Data.PendingRewards.Add(skin.GetFullName());
        ApplyMaxRewardCount();
        IdleGame.Instance!.SaveLocal(true);
    }

    /// <summary>The oldest queued skin that still exists; names of skins no longer on the map are dropped on the way.</summary>
    public Skin? Dequeue()
    {
        while (true)
        {
            ApplyMaxRewardCount();
            if (Data.PendingRewards.Count == 0)
                return null;
            var skin = SkinFinder.FindSkinByFullName(Data.PendingRewards[0]);
            Data.PendingRewards.RemoveAt(0);
            IdleGame.Instance!.SaveLocal(true);
            if (skin is not null)
                return skin;
        }
    }

    public bool HasPendingRewards() => IdleGame.HasInstance && Data.PendingRewards.Count > 0;

    public void ApplyMaxRewardCount()
    {
        var over = Data.PendingRewards.Count - MAX_REWARD_COUNT;
        if (over > 0)
            Data.PendingRewards.RemoveRange(0, over);
    }

    /// <summary>Takes the skin's first entry out without storing the record.</summary>
    public void OnRewardGiven(Skin skin) => Data.PendingRewards.Remove(skin.GetFullName());
}
