/*
 * Forms the board id by adding a tag, chosen by the player's completed levels, to the definition's
 * base id, and stores it in the running data.
 */
using System.Globalization;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>Splits the players into two boards by progress: "up" from 200 completed levels, "down" below.</summary>
public sealed class LevelFormattedEventLeaderboardMode : EventLeaderboardMode
{
    public const string MATCH3_KEY = "Match3";
    public const string FORMATTED_LEADERBOARD_ID_FOR_LEVEL_DIVISION = "{0}{1}";
    public const string ABOVE_LEVEL_TAG = "up";
    public const string BELOW_LEVEL_TAG = "down";
    public const int LEVEL_DIVISION = 200;

    public override void SetFormattedLeaderboardID()
    {
        var levels = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetLevelsCompleted(MATCH3_KEY) : 0;
        // The division itself belongs to the upper board: base id "b" gives "bup" at 200 levels
        // and "bdown" at 199 or without a ProgressionHandler.
        _runningData.SetLeaderboardID(string.Format(CultureInfo.InvariantCulture, FORMATTED_LEADERBOARD_ID_FOR_LEVEL_DIVISION,
            _runningData.GetBaseLeaderboardID(), levels >= LEVEL_DIVISION ? ABOVE_LEVEL_TAG : BELOW_LEVEL_TAG));
    }
}
