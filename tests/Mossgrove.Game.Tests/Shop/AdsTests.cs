/*
 * Tests how often interstitials show at each level and when a rewarded video pays a life. The
 * pacing test adds a CountingAds component, sends requests through the static EngineAdsBase calls
 * and reads how many reached it. The reward tests build a FreeLifeWorld, which joins the local ads
 * service, the test card and the free-life button, then click and step the game to move the
 * countdown on. Ad settings, the service and Prefs are reached through statics, so each test
 * starts from its own ProgressionWorld and disposes it at the end.
 */
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Progression;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Shop;

/// <summary>An ads service whose ads are always loaded and whose shows are counted; the settings are the shipped ones.</summary>
public sealed class CountingAds : EngineAdsBase
{
    public int Shown;

    /// <summary>
    /// Takes the settings from the CSV in the asset folder, so editing that file can change the
    /// counts the pacing test expects. Call it before the first ShowInterstitial.
    /// </summary>
    public void UseShippedSettings()
    {
        var table = new Dictionary<string, InternalConfigElementInfo>();
        RemoteConfigHandler.Ingest(table, File.ReadAllText(Path.Combine(Resources.AssetRoot, "RemoteConfig/Prod/Core.csv")));
        _CurrentInterstitialAdsConfig = PlainJson.FromJson<EngineInterstitialAdsConfigData>(table["InterstitialAdConfig"].Data);
        _CurrentRewardedAdsConfig = PlainJson.FromJson<EngineAdsConfigData>(table["EngineAdsConfig"].Data);
    }

    protected override void _InitalizeAdsService(string GameId, string DefaultAdUnit)
    {
    }

    protected override void _ShutdownAdsService()
    {
    }

    /// <summary>
    /// With an ad loaded at every request, a count below the number of requests comes from the
    /// pacing rules and not from a missing ad.
    /// </summary>
    protected override bool _HasAdLoaded(string AdUnitID, bool IsInterstitial) => true;

    protected override bool _ShowAd(AddPacketStruct adPacket)
    {
        Shown++;
        return true;
    }
}

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because they change
/// static ad state.
/// </summary>
[Collection("Match3")]
public sealed class AdsTests
{
    [Fact]
    public void Shipped_interstitials_never_show_before_level_20_and_then_pace_every_level_gently()
    {
        using var world = new ProgressionWorld();
        var ads = new SceneNode("Ads").AddComponent<CountingAds>();
        ads.UseShippedSettings();

        int ShownOver(int level, int requests, bool isContinue = false)
        {
            // Tries left over from the previous level would shift the next count. Of 12 requests,
            // 3 show at levels 20, 35 and 59, one in four, and 4 show at 60, 200 and 5000, one in
            // three.
            EngineAdsBase.ResetInterstitialTryCounter();
            ads.Shown = 0;
            for (var i = 0; i < requests; i++)
                EngineAdsBase.ShowInterstitial(level, null, isContinue, "interstitialAd", "", "match3", "Interstitial");
            return ads.Shown;
        }

        foreach (var level in new[] { 1, 10, 19 })
            Assert.Equal(0, ShownOver(level, 12));
        foreach (var level in new[] { 20, 35, 59 })
            Assert.Equal(3, ShownOver(level, 12));
        foreach (var level in new[] { 60, 200, 5000 })
            Assert.Equal(4, ShownOver(level, 12));
        // A retry after a loss never brings one, and a purchase ends them for good.
        Assert.Equal(0, ShownOver(80, 12, isContinue: true));
        // Comes last because the switch-off survives the counter reset inside ShownOver. It stops
        // interstitials while the ads as a whole stay enabled.
        EngineAdsBase.DisableInterstitialsBecauseIAP();
        Assert.Equal(0, ShownOver(80, 12));
        Assert.True(EngineAdsBase.AdsAreEnabled());
    }

    /// <summary>The game's ads service on the local ads, with the test card and an out-of-lives dialog holding the video button.</summary>
    private sealed class FreeLifeWorld : IDisposable
    {
        public FreeLifeWorld()
        {
            Game = new ProgressionWorld();
            AdsServices.Ads = new LocalAdsService(LocalRecords.Open("ads.jsonl"));
            Card = TestAdCard.Template.Instantiate();
            new SceneNode("GameAdsHandler").AddComponent<GameAdsHandler>();
            // The service, the card and the handler are set up before this call, and the button is
            // built after it.
            EngineAdsBase.InitializeAds("0a1b2c3d4", "Rewarded_Android");
            var dialog = Kit.DialogFrame(Kit.Screen("OutOfLives").Node, "Out of Lives");
            Owner = dialog.Node.AddComponent<BasePopupDialogController>();
            Owner.OpenDialog();
            Button = FreeLifeVideoButton.Build(dialog.Content.Node, Owner, new Point2(440, 150));
            // The button shows only to a player without lives, so the count is emptied before the
            // steps that let it refresh.
            Lives = 0;
            Game.Step(3);
        }

        public ProgressionWorld Game { get; }

        public TestAdCard Card { get; }

        public BasePopupDialogController Owner { get; }

        public FreeLifeVideoButton Button { get; }

        public int Lives
        {
            get => Game.Handler.GetNumLives();
            set => Game.Handler.SetInt(ProgressionHandler.NUM_LIVES, value);
        }

        /// <summary>
        /// Clicks the button, runs the card for the given time at 60 steps a second, then closes it
        /// by hand. The two steps after each click let the card open and the result arrive before
        /// the caller checks anything.
        /// </summary>
        public void Watch(float seconds)
        {
            Button.OnButtonClick();
            Game.Step(2);
            Assert.True(Card.IsShowing);
            Game.Step((int)(seconds * 60));
            Card.Node.FindDeep("Close")!.GetComponent<Mossgrove.Engine.Button>()!.Click();
            Game.Step(2);
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_pays_and_closes_by_itself()
    {
        using var w = new FreeLifeWorld();
        w.Button.OnButtonClick();
        // Ten steps past the countdown the card is still up, and it goes only after CLOSE_DELAY
        // more. Nothing clicks Close here, so the life is paid on the card's own closing.
        w.Game.Step((int)(TestAdCard.SECONDS * 60) + 10);
        Assert.True(w.Card.IsShowing);
        w.Game.Step((int)(TestAdCard.CLOSE_DELAY * 60) + 10);
        Assert.False(w.Card.IsShowing);
        Assert.Equal(1, w.Lives);
        Assert.False(w.Owner.IsDialogShowing);
    }

    [Fact]
    public void A_rewarded_ad_closed_before_its_countdown_ends_pays_nothing()
    {
        using var w = new FreeLifeWorld();
        Assert.True(w.Button.WatchVideoButton.ActiveSelf);
        // One second, or 60 steps, short of the countdown's end.
        w.Watch(TestAdCard.SECONDS - 1);

        Assert.Equal(0, w.Lives);
        Assert.True(w.Owner.IsDialogShowing);
        Assert.True(FreeLifeVideoButton.CanSeeButton());
        // No stored time means the four-hour wait has not begun, so the player can try again at
        // once.
        Assert.False(Prefs.HasKey(FreeLifeVideoButton.NEXT_VIDEO_AD_DATE));
    }

    [Fact]
    public void The_free_life_video_pays_one_life_once_in_four_hours()
    {
        using var w = new FreeLifeWorld();
        // Half a second past the countdown, then closed by hand, so the reward does not depend on
        // the card closing itself.
        w.Watch(TestAdCard.SECONDS + 0.5f);
        Assert.Equal(1, w.Lives);
        var attribution = (LocalAttribution)AnalyticsServices.Attribution;
        Assert.Single(attribution.Record.ReadLines(), l => l.Contains("\"ad_revenue\"", StringComparison.Ordinal) && l.Contains("REWARDED", StringComparison.Ordinal));
        Assert.False(w.Owner.IsDialogShowing);
        // Pins the stored form as well as the time: the invariant "u" pattern, which keeps whole
        // seconds and reads the same on any device culture.
        Assert.Equal((w.Game.Now + TimeSpan.FromHours(4)).ToString("u", System.Globalization.CultureInfo.InvariantCulture),
            Prefs.GetString(FreeLifeVideoButton.NEXT_VIDEO_AD_DATE));

        // Out of lives again a minute later: only the timer shows, until four hours have passed.
        w.Lives = 0;
        w.Game.Wait(TimeSpan.FromMinutes(1));
        w.Game.Step();
        Assert.False(w.Button.WatchVideoButton.ActiveSelf);
        Assert.True(w.Button.DisableTimerButton.ActiveSelf);
        // The minute's wait and the dropped fraction of a second leave a little under 3h 59m, and
        // the text shows whole minutes only.
        Assert.Equal("3h 58m", w.Button.TimerText.Text);
        // Together with the minute already waited this makes the full four hours.
        w.Game.Wait(TimeSpan.FromHours(4) - TimeSpan.FromMinutes(1));
        w.Game.Step();
        Assert.True(w.Button.WatchVideoButton.ActiveSelf);

        // With a life in hand neither button shows.
        w.Lives = 1;
        w.Game.Step();
        Assert.False(w.Button.WatchVideoButton.ActiveSelf || w.Button.DisableTimerButton.ActiveSelf);
    }

    /// <summary>
    /// None of these has the form the button writes. Such a value must not lock the player out, so
    /// the video is offered as if its time had come.
    /// </summary>
    [Theory]
    [InlineData("12/28/2026 3:00:00 PM")]
    [InlineData("28.12.2026 15:00:00")]
    [InlineData("not a date")]
    public void A_next_video_time_in_another_form_counts_as_now(string stored)
    {
        using var w = new FreeLifeWorld();
        Prefs.SetString(FreeLifeVideoButton.NEXT_VIDEO_AD_DATE, stored);
        w.Game.Step();
        Assert.True(FreeLifeVideoButton.CanSeeButton());
        Assert.True(w.Button.WatchVideoButton.ActiveSelf);
    }
}
