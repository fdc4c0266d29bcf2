using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Progression;
using Mossgrove.Match3;
using Mossgrove.Shop;

namespace Mossgrove.Game.Tests.Match3.EndGame;

/// <summary>Which level-complete dialog a win shows while a collection event runs, and how often it offers the ad.</summary>
public sealed class LevelCompleteVariantTests : IDisposable
{
    private readonly ProgressionWorld _w = new();
    private readonly SceneNode _screen = Kit.Screen("Screen").Node;

    public void Dispose() => _w.Dispose();

    private static void Offer(bool active)
    {
        var remote = EventProgressAds_RemoteConfig.Instance ?? EventProgressAds_RemoteConfig.Template.Instantiate();
        typeof(EventProgressAds_RemoteConfig).GetProperty(nameof(EventProgressAds_RemoteConfig.config))!.SetValue(remote,
            new EventProgressAds_Config { Active = active, LevelsBetweenOffers = 1, ProgressThreshold_RedGummyEvent = 5, Multiplier = "x2" });
    }

    /// <summary>The dialog the state would open now: its goal picture (none for the standard one) and whether it has the ad.</summary>
    private (string? Goal, bool Ad) Next(GRVMLevelComplete state, int gems)
    {
        Prefs.SetString(EventProgressAdReward.LAST_GAME_EVENT_PROGRESS, PlainJson.ToJson(new EventLastGameProgressData
        {
            LastGameProgress = { new EventLastGameStatData { EventGoalPair = { EventGoal = "RedGems" }, LastGameGoalCount = gems } },
        }));
        var dialog = (GRVMLevelCompleteDialog)state.ChooseDialog()!(_screen);
        var goal = dialog.Node.FindDeep("EventGoal")?.GetComponent<Image>()?.Sprite?.Name;
        var ad = dialog.Node.FindDeep("AdButton") != null;
        Destroy(dialog);
        return (goal, ad);
    }

    private static void Destroy(SceneActor actor) => SceneActor.Destroy(actor.Node);

    [Fact]
    public void The_event_dialog_offers_the_ad_once_enough_levels_passed_and_the_level_earned_enough()
    {
        var events = new SceneNode("Events").AddComponent<EventManager>();
        var state = new SceneNode("State").AddComponent<GRVMLevelComplete>();
        state.StandardDialog = p => GRVMLevelCompleteDialog.Template.Instantiate(p);
        Offer(true);
        Assert.Equal((null, false), Next(state, 9));

        Game.Tests.Events.CollectionEventFixture.Running(events, "gems", "RedGems", new[] { 100 }, new[] { 0 });
        // A level since the last offer is too few; the next one offers it, and the count starts again.
        Assert.Equal(("pieces/red", false), Next(state, 9));
        Assert.Equal(("pieces/red", true), Next(state, 9));
        Assert.Equal(0, state.countSincePreviousAd);
        Assert.Equal(("pieces/red", false), Next(state, 9));
        // Too little progress to be worth multiplying: no ad, and the count waits at its full value.
        Assert.Equal(("pieces/red", false), Next(state, 4));
        Assert.Equal(1, state.countSincePreviousAd);
        Assert.Equal(4, EventProgressAdReward.baseReward);
        Assert.Equal(("pieces/red", true), Next(state, 5));

        Offer(false);
        Assert.Equal((null, false), Next(state, 9));
    }

    /// <summary>
    /// The coins earned, of three or four digits, stand clear of the coin before them and the star after them in
    /// both dialogs: a four-digit amount fills its box, and a three-digit one ran up to the star.
    /// </summary>
    [Theory]
    [InlineData(false, "+117")]
    [InlineData(false, "+1,170")]
    [InlineData(true, "+117")]
    [InlineData(true, "+1,170")]
    public void The_coins_earned_keep_a_clear_gap_to_the_pictures_beside_them(bool eventDialog, string coins)
    {
        var dialog = eventDialog ? GRVMLevelCompleteDialog.EventTemplate(_screen, "pieces/red", false) : GRVMLevelCompleteDialog.Template.Instantiate(_screen);
        var row = dialog.Node.FindDeep("Rewards")!;
        var amount = row.Find("Amount")!.GetComponentInChildren<Label>()!;
        amount.Text = coins;
        _w.Step();
        var text = RectF.FromMinMax(amount.Box.LocalToWorld(amount.Block.Bounds.Min), amount.Box.LocalToWorld(amount.Block.Bounds.Max));
        var (coin, star) = (row.Find("Coin")!.GetComponent<RectBox>()!.WorldBounds, row.Find("Star")!.GetComponent<RectBox>()!.WorldBounds);
        Assert.True(text.X - coin.XMax >= 22 && star.X - text.XMax >= 22, $"\"{coins}\" at {text} between the coin {coin} and the star {star}");
        Destroy(dialog);
    }

    [Fact]
    public void A_watched_ad_records_the_bonus_and_ends_the_level_and_a_missing_ad_only_ends_it()
    {
        Offer(true);
        var ended = 0;
        var dialog = GRVMLevelCompleteDialog.EventTemplate(_screen, "pieces/red", true);
        dialog.SetCompleteCallback(() => ended++);
        dialog.OpenDialog("Match3");
        Assert.Equal("x2", dialog.multiplierString);
        // The button says what it multiplies: the event's goal stands beside the multiplier, not the coins.
        Assert.Equal("pieces/red", dialog.Node.FindDeep("AdButton")!.FindDeep("Goal")?.GetComponent<Image>()?.Sprite?.Name);
        // No ad network answers here: the press ends the level without a bonus.
        dialog.ShowAd();
        Assert.Equal((1, false, null), (ended, dialog.WatchedAd, EventProgressAdReward.RewardString));
        dialog.OnAdComplete("ad", true);
        Assert.Equal((true, "x2"), (dialog.WatchedAd, EventProgressAdReward.RewardString));
    }
}
