/*
 * Reports the result of a piece of content, such as a leaderboard reward with its tier and
 * standing; Initialize stores the texts and EventContent copies them into a new map.
 */
namespace Mossgrove.Analytics;

public sealed class ContentSummaryEvent : VossarkEventBase
{
    private string _contentType = "";
    private string _source = "";
    private string _rewardTier = "";
    private string _leaderboardStanding = "";
    private string _summaryId = "";

    public override string EventName => "contentSummary";

    /// <summary>
    /// summaryId comes before leaderboardStanding here but after it in the map. Both are strings,
    /// so swapped arguments would still compile.
    /// </summary>
    public ContentSummaryEvent Initialize(string contentType, string source, string rewardTier, string summaryId, string leaderboardStanding)
    {
        _contentType = contentType;
        _source = source;
        _rewardTier = rewardTier;
        _summaryId = summaryId;
        _leaderboardStanding = leaderboardStanding;
        return this;
    }

    protected override Dictionary<string, object?> EventContent() => new(StringComparer.Ordinal)
    {
        ["contentType"] = _contentType,
        ["source"] = _source,
        ["rewardTier"] = _rewardTier,
        ["leaderboardStanding"] = _leaderboardStanding,
        ["summaryId"] = _summaryId,
    };
}
