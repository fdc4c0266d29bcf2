/*
 * Checks how AnalyticsManager passes a call on to the platforms below its node and what it changes
 * on the way. HubWith builds a hub with Recorder children and steps the world once so they are
 * registered; calls on the hub then show up, already converted, in the recorders' shared list. The
 * last two tests cover the hub built from the template and the resolver that maps type names.
 */
using Mossgrove.Analytics;
using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Analytics;

[Collection(AnalyticsCollection.Name)]
public sealed class HubTests : IDisposable
{
    private readonly AnalyticsWorld _w = new();

    public void Dispose() => _w.Dispose();

    private sealed class Recorder : AnalyticsPlatform
    {
        /// <summary>
        /// Static so that entries from different recorders land in one list and their order across
        /// platforms can be checked. It outlives a test, which is why HubWith clears it.
        /// </summary>
        public static readonly List<string> Heard = new();
        public bool Throws;

        /// <summary>
        /// Throws before adding anything, so a failing recorder leaves no entry.
        /// </summary>
        private void Hear(string what)
        {
            if (Throws)
                throw new InvalidOperationException("service down");
            Heard.Add(Name + ":" + what);
        }

        public override void SendLevelComplete(string gameMode, int levelIndex) => Hear($"complete {gameMode} {levelIndex}");
        public override void SendEventEventComplete(string source) => Hear("event " + source);
        public override void SendEventEventMilestoneComplete(string source, string subsource) => Hear($"milestone {source} {subsource}");
        public override void SendEventSeasonMilestoneComplete(string source, string subsource, string isPremium) =>
            Hear($"season {source} {subsource} {isPremium}");
        public override void SendFirstIapStoreVisit(string ViewLocation) => Hear("store " + ViewLocation);
        public override void SendSweepstakesEntry(string sweepstakes_id, string user_info) => Hear("sweepstakes");
    }

    /// <summary>
    /// The recorders must be children of the hub's node and exist before the step, which is when
    /// the hub picks them up.
    /// </summary>
    private AnalyticsManager HubWith(params (string Name, bool Throws)[] platforms)
    {
        Recorder.Heard.Clear();
        var hub = new SceneNode("Hub").AddComponent<AnalyticsManager>();
        foreach (var (name, throws) in platforms)
            new SceneNode(name, hub.Node).AddComponent<Recorder>().Throws = throws;
        _w.Step();
        return hub;
    }

    [Fact]
    public void Fans_out_in_registration_order_and_a_throwing_back_end_does_not_stop_the_others()
    {
        var hub = HubWith(("A", false), ("B", true), ("C", false));
        hub.SendLevelComplete("Match3", 7);
        Assert.Equal(new[] { "A:complete Match3 7", "C:complete Match3 7" }, Recorder.Heard);
        // The failure is not lost: its message reaches the world's error list while C is still
        // called.
        Assert.Contains(_w.Errors, e => e.Contains("service down"));
    }

    [Fact]
    public void Converts_event_ids_and_season_arguments()
    {
        var hub = HubWith(("A", false));
        hub.SendEventEventComplete("event_spring");
        hub.SendEventEventComplete("Event_spring");
        hub.SendEventEventComplete("event_");
        hub.SendEventEventMilestoneComplete(3, "event_spring");
        hub.SendEventSeasonMilestoneComplete("pass1", 12, false);
        // Only a leading lower-case "event_" is cut off, so "Event_spring" stays whole and
        // "event_" becomes empty. The milestone number turns into text, and a premium flag of
        // false turns into "free".
        Assert.Equal(new[] { "A:event spring", "A:event Event_spring", "A:event ", "A:milestone 3 spring", "A:season pass1 12 free" },
            Recorder.Heard);
    }

    [Fact]
    public void First_store_visit_is_reported_once_and_empty_sweepstakes_are_refused()
    {
        var hub = HubWith(("A", false));
        hub.SendFirstIapStoreVisit("shop");
        hub.SendFirstIapStoreVisit("shop");
        hub.SendSweepstakesEntry("", "me");
        hub.SendSweepstakesEntry("s1", "");
        // The first visit sets a preference that silences the second. A sweepstakes entry is
        // dropped when either of its two arguments is empty, so neither call is heard.
        Assert.Equal(new[] { "A:store shop" }, Recorder.Heard);
        Assert.Equal(1, Prefs.GetInt(AnalyticsManager.IAP_STORE_VISITED));
    }

    [Fact]
    public void Template_registers_the_four_back_ends_in_order_with_the_game_resolver()
    {
        var hub = _w.BuildHub();
        Assert.Same(hub, AnalyticsManager.Instance);
        Assert.Equal(new[] { "FirebaseAnalyticsPlatform", "EngineAnalyticsPlatform", "SingularAnalyticsPlatform", "VossarkAnalyticsPlatform" },
            hub.Platforms.Select(p => p.GetType().Name));
        Assert.Equal("homeScreen", hub.GetAnalyticSceneName());
        Assert.Equal("Morning", hub.GetAnalyticNameFromType("dailyEveningMorningAd"));
        // A type without a mapping comes back unchanged.
        Assert.Equal("morningAd", hub.GetAnalyticNameFromType("morningAd"));
    }

    [Fact]
    public void Resolver_codex_takes_the_first_match_and_excludes_exactly()
    {
        var resolver = new SceneNode("R").AddComponent<ZNTAnalyticsContextResolver>();
        resolver.Configure(
            new[] { new AnalyticTypeNameInfo { Type = "softCurrency", Name = "coins" }, new AnalyticTypeNameInfo { Type = "softCurrency", Name = "x" } },
            new[] { "hiddenEvent" });
        // Two entries share this type; the earlier one wins, so the order of the configured array
        // matters.
        Assert.Equal("coins", resolver.GetAnalyticNameFromType("softCurrency"));
        Assert.Equal("other", resolver.GetAnalyticNameFromType("other"));
        Assert.True(resolver.ExcludesType("hiddenEvent"));
        // The comparison is case-sensitive.
        Assert.False(resolver.ExcludesType("HiddenEvent"));
    }
}
