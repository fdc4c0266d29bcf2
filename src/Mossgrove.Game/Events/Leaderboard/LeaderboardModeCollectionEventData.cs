namespace Mossgrove.Events;

/// <summary>
/// One leaderboard definition: which server board, which icon and dialogs, and which rank tiers pay which rewards.
/// Remote configuration delivers it as JSON; the running data embeds the one in use.
/// </summary>
public sealed class LeaderboardModeCollectionEventData
{
    public string EventID = "";
    public string LeaderboardID = "";
    public string EventIconKey = "";
    public string StartingDialogKey = "";
    public string EventDialogKey = "";
    public string RewardClaimDialogKey = "";
    public string InstructionDialogKey = "";
    public LeaderboardPrizeEventStepData[] Rewards = System.Array.Empty<LeaderboardPrizeEventStepData>();
}

/// <summary>One rank tier: the ranks from <see cref="MinRank"/> to <see cref="MaxRank"/>, both included, and what they pay.</summary>
public sealed class LeaderboardPrizeEventStepData : BaseEventStepData
{
    public int MinRank = 1;
    public int MaxRank = 1;

    public override bool IsFreeReward => true;

    public bool Covers(int rank) => MinRank <= rank && rank <= MaxRank;
}
