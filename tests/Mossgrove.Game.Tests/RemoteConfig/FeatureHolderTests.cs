/*
 * Tests the holders that each keep one feature's remote settings, and the A/B test reports that
 * follow a response. The Fixture serves a fixed JSON document through a local service, starts the
 * analytics manager with a recorder, and instantiates the holders. A test then calls Pull and
 * compares the holders' values and the recorder's list with what the document said. The last test
 * calls the ABTesting_Base rules directly and needs no configuration.
 */
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Boot;
using Mossgrove.Platform;
using Mossgrove.RemoteConfig;
using static Mossgrove.RemoteConfig.RemoteConfigInterface;

namespace Mossgrove.Game.Tests.RemoteConfig;

[Collection(ServiceCollection.Name)]
public sealed class FeatureHolderTests
{
    /// <summary>
    /// Writes each analytics call down as text in one list, so a test can check order as well as
    /// content. The "run " prefix keeps a report of a test being used apart from a report of its
    /// group.
    /// </summary>
    private sealed class AbRecorder : AnalyticsPlatform
    {
        public List<string> Reports { get; } = new();

        public override void SendAbTestInfo(string testName, string testGroup) => Reports.Add($"{testName}/{testGroup}");

        public override void SendAbTestExecutionInfo(string testName, string testGroup) => Reports.Add($"run {testName}/{testGroup}");
    }

    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// The document goes into BootServices before any template is instantiated, so no holder
        /// can meet another service. Checking is switched on and one frame runs before the test
        /// makes its first pull.
        /// </summary>
        public Fixture(string document)
        {
            World = new ServiceWorld();
            BootServices.RemoteConfig = new LocalRemoteConfigService(() => Task.FromResult<string?>(document));
            new SceneNode("Analytics").AddComponent<AnalyticsManager>();
            Recorder = new SceneNode("Recorder").AddComponent<AbRecorder>();
            ZNTRemoteConfigHandler.Template.Instantiate();
            PromoShopRemoteConfig.Template.Instantiate();
            ContinuePromoCarouselRemoteConfig.Template.Instantiate();
            OutOfLivesPromoCarouselRemoteConfig.Template.Instantiate();
            SuperDiscoBallRemoteConfig.Template.Instantiate();
            ABTesting_LevelData.Template.Instantiate();
            InternetTester.Template.Instantiate();
            RemoteConfigHandler.EnableChecking(true);
            World.Step();
        }

        public ServiceWorld World { get; }

        public AbRecorder Recorder { get; }

        /// <summary>One pull, then the frame on which the flagged holders re-read.</summary>
        public void Pull()
        {
            var handler = RemoteConfigHandler.CurrentRemoteConfigHandlerInstance!;
            RemoteConfigHandler.PullConfigData(eRefreshSource.COLD_BOOT);
            // Asserting the wait makes a pull that never ends fail here, not later as a puzzling
            // stale value.
            Assert.True(World.StepUntil(() => !handler.WaitingForResponse));
            World.Step();
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Each_response_re_reads_and_reports_the_tested_features()
    {
        // The entries differ on purpose: the disco ball names a test but no group, the shop names
        // a test whose report is not expected, and the out-of-lives carousel is left out
        // altogether.
        using var f = new Fixture("""
            {
              "ContinuePromoCarouselConfig": { "test_name": "carousel", "test_group": "B", "use_remote": false },
              "SuperDiscoBallConfig": { "test_name": "disco", "numWinsNeededToActivate": 4 },
              "LevelAdjustment-AB-Test": { "test_name": "moves", "test_group": "C", "level": [5], "move_percent": 120 },
              "PromoShopConfig": { "test_name": "shop", "use_remote": true, "coin_pack_id": "coins_1" }
            }
            """);
        f.Pull();
        // No ads service exists yet, so the first pull also shows that a response is handled
        // without one.
        Assert.Null(Mossgrove.Shop.EngineAdsBase.CurrentEngineAdsHandlerInstance);
        // A missing group is reported as A, which gives disco/A.
        Assert.Equal(new[] { "carousel/B", "disco/A", "moves/C" }, f.Recorder.Reports);
        Assert.False(ContinuePromoCarouselRemoteConfig.Config!.use_remote);
        Assert.Equal(4, SuperDiscoBallRemoteConfig.Current.numWinsNeededToActivate);
        Assert.Equal("coins_1", PromoShopRemoteConfig.Config!.coin_pack_id);
        // This key is not in the document, so the 300 does not come from the response.
        Assert.Equal(300, OutOfLivesPromoCarouselRemoteConfig.Config!.nonpayer_level_min);
        // Index 4 is level 5, the one the rule names: 120 percent of 20 is 24, and the absent
        // move_adjust adds nothing.
        Assert.Equal(24, ABTesting_LevelData.AdjustMoveCount(4, 20));

        // The same configuration again is reported again; the carousel's use is its own report. A started ads
        // service is told to read its settings again.
        var ads = new SceneNode("Ads").AddComponent<Mossgrove.Shop.GameAdsHandler>();
        // Null before the pull, so the value found afterwards must have been read because of that
        // pull.
        Assert.Null(ads.InterstitialSettings);
        f.Pull();
        Assert.NotNull(ads.InterstitialSettings);
        // Three reports from each of the two pulls.
        Assert.Equal(6, f.Recorder.Reports.Count);
        ContinuePromoCarouselRemoteConfig.SendPromoShown();
        Assert.Equal("run carousel/B", f.Recorder.Reports[^1]);
    }

    [Fact]
    public void A_malformed_value_is_read_once_and_leaves_nothing_held()
    {
        // The outer document is valid and only the texts inside it are broken, so the pull
        // succeeds and each holder meets the bad value by itself.
        using var f = new Fixture("""
            { "PromoShopConfig": "{ not json", "ContinuePromoCarouselConfig": "", "SuperDiscoBallConfig": "[1,", "LevelAdjustment-AB-Test": "{\"ex_version\": " }
            """);
        f.Pull();
        var warnings = f.World.Warnings;
        // Four values but three warnings: three are broken JSON, the fourth is empty text.
        Assert.Equal(3, warnings);
        Assert.Null(PromoShopRemoteConfig.Config);
        Assert.Null(ContinuePromoCarouselRemoteConfig.Config);
        Assert.Null(SuperDiscoBallRemoteConfig.Instance!.Config);
        // Config is null after the failed read, yet Current still answers with a usable object
        // holding the default of 10.
        Assert.Equal(10, SuperDiscoBallRemoteConfig.Current.numWinsNeededToActivate);
        Assert.Null(ABTesting_LevelData.CurrentABTesting_LevelDataInstance!.LevelOverrideData);
        // A holder that stayed flagged after a failed read would try again and warn on each frame;
        // the unchanged count rules that out.
        f.World.Step(5);
        Assert.Equal(warnings, f.World.Warnings);
        Assert.Empty(f.Recorder.Reports);
        Assert.Equal(0, f.World.Errors);
    }

    [Fact]
    public void Without_any_value_the_disco_ball_holds_its_defaults()
    {
        using var f = new Fixture("""{ "Other": 1 }""");
        f.Pull();
        // Unlike the malformed case, a response that merely lacks the key leaves a Config object
        // in place, and with no test name there is nothing to report.
        var config = SuperDiscoBallRemoteConfig.Instance!.Config!;
        Assert.Equal((10, false), (config.numWinsNeededToActivate, config.winsMustBeConsecutive));
        Assert.Empty(f.Recorder.Reports);
    }

    [Fact]
    public void Ab_reports_go_out_only_for_a_named_test_that_changed()
    {
        // The first argument is the information held before, the second the new one. No earlier
        // information counts as a change, while no new information leaves nothing to send.
        ABTestCommonInfo A(string name, string group) => new() { test_name = name, test_group = group };
        Assert.True(ABTesting_Base.ShouldSendABAnalytics(A("t", "A"), A("t", "B")));
        Assert.True(ABTesting_Base.ShouldSendABAnalytics(null, A("t", "A")));
        Assert.False(ABTesting_Base.ShouldSendABAnalytics(A("t", "A"), null));
        Assert.False(ABTesting_Base.ShouldSendABAnalytics(A("t", "A"), A("t", "A")));

        using var world = new ServiceWorld();
        new SceneNode("Analytics").AddComponent<AnalyticsManager>();
        var recorder = new SceneNode("Recorder").AddComponent<AbRecorder>();
        world.Step();
        // Only the first of these three calls may report: the second changes nothing, and the
        // third has an empty test name, which SendAB_Analytic has to check for itself.
        ABTesting_Base.SendABAnalyticsIfChanged(A("t", "A"), A("t", "B"));
        ABTesting_Base.SendABAnalyticsIfChanged(A("t", "A"), A("t", "A"));
        ABTesting_Base.SendAB_Analytic(A("", "A"));
        Assert.Equal(new[] { "t/B" }, recorder.Reports);
    }
}
