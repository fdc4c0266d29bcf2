namespace Mossgrove.Events;

/// <summary>
/// The player's part in one leaderboard as the device keeps it. Two records are equal when everything but the
/// format version matches, so the cloud comparison sees a change of score or of either claim flag.
/// </summary>
public sealed class LeaderboardModeSaveData : IEquatable<LeaderboardModeSaveData>
{
    public const string CURRENT_VERSION = "1.0.0";

    public string? FormattedLeaderboardID;
    public int Score;
    public bool Activated;
    public bool DidClaimRewardsLocal;
    public bool DidClaimRewardsRemote;
    public string Version = new Version(CURRENT_VERSION).ToString();

    public bool Equals(LeaderboardModeSaveData? other) => other is not null && (ReferenceEquals(this, other)
        || (string.Equals(FormattedLeaderboardID, other.FormattedLeaderboardID, StringComparison.Ordinal) && Score == other.Score
            && Activated == other.Activated && DidClaimRewardsLocal == other.DidClaimRewardsLocal && DidClaimRewardsRemote == other.DidClaimRewardsRemote));

    public override bool Equals(object? obj) => obj is LeaderboardModeSaveData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(FormattedLeaderboardID, Score, Activated, DidClaimRewardsLocal, DidClaimRewardsRemote);

    public static bool operator ==(LeaderboardModeSaveData? a, LeaderboardModeSaveData? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(LeaderboardModeSaveData? a, LeaderboardModeSaveData? b) => !(a == b);
}

/// <summary>The older, flat stored form, definition and record in one; read only to be upgraded.</summary>
public sealed class LeaderboardModeSaveData_V0
{
    public LeaderboardModeCollectionEventData? LeaderboardDefinition;
    public string? FormattedLeaderboardID;
    public int Score;
    public bool Activated;
    public bool DidSelectLeaderboard;
    public bool ShowStartingDialog = true;
    public bool DidClaimRewardsLocal;
    public bool DidClaimRewardsRemote;
}

/// <summary>What the settings store holds for one leaderboard mode: its definition and the player's record.</summary>
public sealed class LeaderboardModeRunningData
{
    public LeaderboardModeCollectionEventData? LeaderboardDefinition;
    public LeaderboardModeSaveData SaveData = new();

    public string? GetEventID() => LeaderboardDefinition?.EventID;

    public string? GetBaseLeaderboardID() => LeaderboardDefinition?.LeaderboardID;

    public string? GetLeaderboardID() => SaveData.FormattedLeaderboardID;

    public void SetLeaderboardID(string id) => SaveData.FormattedLeaderboardID = id;
}
