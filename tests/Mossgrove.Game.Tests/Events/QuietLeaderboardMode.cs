using Mossgrove.Events;

namespace Mossgrove.Game.Tests.Events;

/// <summary>A leaderboard phase that loads without a game server, for rules that only ask whether an event is in it.</summary>
public sealed class QuietLeaderboardMode : EventLeaderboardMode
{
    public override bool Load(BaseEventOrganizer organizer, string leaderboardEventId, bool autoJoin)
    {
        base.Load(organizer, leaderboardEventId, autoJoin);
        return true;
    }
}
