using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// Checks every rule of the shipped content in a world of its own: run by the tests in CI and by `scripts/dev check`.
/// </summary>
public static class ContentVerifier
{
    public static IReadOnlyList<IContentRule> Rules { get; } = new IContentRule[]
    {
        new CampaignLevelRule(),
        new LevelKindsRule(),
        new KindIntroductionOrderRule(),
        new ObstacleIntroductionRule(),
        new TutorialRule(),
        new TutorialNamesRule(),
        new KitArtRule(),
        new CollectionEventRule(),
        new WatchAdsEventRule(),
        new LeaderboardEventRule(),
        new SeasonPassRule(),
        new OfferEventRule(),
        new IdleMapRule(),
        new ScheduledEventsRule(),
        new SoundCallsRule(),
    };

    /// <summary>Every problem of every rule; a rule that throws is a problem of its own, and the others still run.</summary>
    public static List<ContentProblem> Run(IEnumerable<IContentRule>? rules = null)
    {
        Statics.ResetAll();
        var world = new World(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)), 1);
        world.MakeCurrent();
        var content = new ShippedContent();
        var problems = new List<ContentProblem>();
        try
        {
            foreach (var rule in rules ?? Rules)
            {
                try
                {
                    problems.AddRange(rule.Check(content));
                }
                catch (Exception e)
                {
                    problems.Add(new ContentProblem(rule.GetType().Name, "", $"the rule \"{rule.Name}\" could not finish: {e.Message}"));
                }
            }
        }
        finally
        {
            world.Dispose();
            Statics.ResetAll();
        }
        return problems;
    }
}
