namespace Mossgrove.Platform;

/// <summary>The procedure ids of event leaderboards, shared by the meta-game client and the local server.</summary>
public static class EventLeaderboardRpc
{
    public const string Prefix = "event_leaderboard_";
    public const string Roll = Prefix + "roll";
    public const string Get = Prefix + "get";
    public const string Claim = Prefix + "claim";
    public const string Update = Prefix + "update";
}
