using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Core;

[Collection(StartupCollection.Name)]
public sealed class PopupQueueTests : IDisposable
{
    private const string Ordering = """{"PopupKeysInOrder":["A","B","C","D"],"PopupCutoffs":["C"],"MinPopupsForCutoff":2,"DayRolloverTime":"7:00 AM"}""";

    private readonly TempDir _data = new();
    private readonly GameWorld _game;
    private readonly LoadingManager _loader;
    private readonly PopupManager _popups;
    private readonly List<string> _opened = new();

    public PopupQueueTests()
    {
        _game = new GameWorld(_data.Path, new DateTime(2026, 5, 1, 6, 59, 0, DateTimeKind.Utc));
        GameScenes.Register();
        _loader = new SceneNode("LoadingManager").AddComponent<LoadingManager>();
        _popups = new SceneNode("PopupManager").AddComponent<PopupManager>();
        foreach (var key in new[] { "A", "B", "C", "D", "Unordered" })
            _popups.NonEventDialogs.PopupDialogDictionary.Add(new PopupDialogParameter { DialogName = key });
        _loader.LoadScene("MainMenuScene", SceneLoadMode.Single, "MainMenuScene", false);
        _game.StepUntil(() => !_loader.IsLoading, 10, "the menu");
        var kept = new SceneNode("Kept");
        _game.World.Scenes.KeepAcrossLoads(kept);
        // The ordering as the remote value would bring it.
        new SceneNode("Holder", kept).AddComponent<PopupOrderingDataRemoteConfig>().Take(PlainJson.FromJson<PopupOrderingData>(Ordering));
        new SceneNode("MainMenuInput", kept).AddComponent<MainMenuInputController>();
    }

    public void Dispose()
    {
        _game.Dispose();
        _data.Dispose();
    }

    private void Queue(params string[] keys)
    {
        foreach (var key in keys)
            _popups.AddPopupToQueue(key, () => true, () => _opened.Add(key), canOpenOverOtherPopups: true, canForceOpen: true, preventDuplicates: true);
    }

    private void Visit()
    {
        _popups.ShowQueuedPopups();
        _popups.DoneAddingEventPopups();
    }

    /// <summary>
    /// A card waits while the cards are held and something flies, as while the green cash a won level hands over is in
    /// the air, until it has landed; a dialog's own rewards in the air hold nothing, so the next dialog takes over at once.
    /// </summary>
    [Fact]
    public void A_popup_waits_while_the_cards_are_held_for_a_flight_and_for_no_other_flight()
    {
        var (rewards, coin) = Flight();
        Queue("A");
        Visit();
        _game.StepUntil(() => _opened.Count == 1, 80, "the popup beside a flight that holds nothing");

        rewards.HoldCards();
        Queue("B");
        _game.Step(120);
        Assert.Equal(new[] { "A" }, _opened);
        // Never let go, the hold lapses once nothing flies.
        coin.SetActive(false);
        _game.StepUntil(() => _opened.Count == 2, 5, "the popup once the flight has landed");
    }

    /// <summary>
    /// A dialog the player closes hands over to the card queued behind it in that frame even while the cards are held:
    /// the gift of a meter claimed as the won level's cash still flew waited for it, and the page showed bare between.
    /// </summary>
    [Fact]
    public void A_dialog_closed_by_a_tap_hands_over_at_once_while_the_cards_are_held()
    {
        var (rewards, _) = Flight();
        rewards.HoldCards();
        _popups.MarkPopupOpened();
        Queue("A");
        Visit();
        _game.Step(120);
        Assert.Empty(_opened);
        new SceneNode("Tap").AddComponent<CloseInUpdate>().Close = () => _popups.MarkPopupClosed("Meter");
        _game.Step();
        Assert.Equal(new[] { "A" }, _opened);
    }

    // The rewards' manager with one thing in the air.
    private static (Mossgrove.Progression.RewardUIManager Rewards, SceneNode Flying) Flight()
    {
        var flights = new SceneNode("Flights");
        var rewards = new SceneNode("Rewards").AddComponent<Mossgrove.Progression.RewardUIManager>();
        rewards.Configure(flights, new SceneNode("Coins"));
        return (rewards, new SceneNode("Coin", flights));
    }

    // Closes a dialog from inside a frame, as a tap on its button does.
    private sealed class CloseInUpdate : SceneActor
    {
        public Action? Close;

        protected override void Update()
        {
            Close?.Invoke();
            Close = null;
        }
    }

    [Fact]
    public void Popups_open_one_a_frame_in_order_after_the_settling_delay_and_stop_at_the_cutoff()
    {
        Queue("D", "C", "B", "A", "Unordered");
        Visit();
        _game.Step(50);
        Assert.Empty(_opened);
        _game.StepUntil(() => _opened.Count == 1, 20, "the first popup");
        Assert.Equal(new[] { "A" }, _opened);
        _game.Step();
        Assert.Equal(new[] { "A", "B" }, _opened);
        _game.Step(10);
        Assert.Equal(new[] { "A", "B" }, _opened);
        Assert.True(_popups.HasHitCutoffIndex);

        // Leaving the menu drops the queue and brings the next cutoff (none) into force.
        _loader.SwapScenes("Match3", "MainMenuScene", "Match3", false);
        _game.StepUntil(() => !_loader.IsLoading && _loader.IsGameModeSceneActive, 10, "the level");
        Queue("A");
        _game.Step();
        Assert.False(_popups.HasQueuedPopup("A"));
        _loader.GoToMainMenu();
        _game.StepUntil(() => !_loader.IsLoading && _loader.IsMainMenuSceneActive, 10, "the menu again");
        Queue("C", "D", "Unordered");
        Visit();
        _game.StepUntil(() => _opened.Count == 4, 60, "the popups after the cutoff");
        Assert.Equal(new[] { "A", "B", "C", "D" }, _opened);
        Assert.True(_popups.HasQueuedPopup("Unordered"));
    }

    [Fact]
    public void A_popup_that_may_not_open_over_another_waits_and_a_refused_one_is_dropped()
    {
        _popups.AddPopupToQueue("A", () => false, () => _opened.Add("A"), true, true, true);
        _popups.AddPopupToQueue("B", () => true, () => _opened.Add("B"), canOpenOverOtherPopups: false, canForceOpen: true, preventDuplicates: true);
        _popups.AddPopupToQueue("C", () => true, () => _opened.Add("C"), true, canForceOpen: false, preventDuplicates: true);
        _popups.MarkPopupOpened();
        _popups.ShowQueuedPopups();
        _game.Step(80);
        Assert.Empty(_opened);
        Assert.False(_popups.HasQueuedPopup("A"));
        _popups.MarkPopupClosed("Other");
        _game.Step();
        Assert.Equal(new[] { "B" }, _opened);
        // C waits for the live events to finish queueing.
        _game.Step(5);
        Assert.Equal(new[] { "B" }, _opened);
        _popups.DoneAddingEventPopups();
        _game.Step();
        Assert.Equal(new[] { "B", "C" }, _opened);
    }

    // A popup that closes the dialog under it as it opens would let the queue hand over at once: the next one waits a frame.
    [Fact]
    public void A_popup_that_closes_the_dialog_under_it_opens_alone_in_its_frame()
    {
        _popups.MarkPopupOpened();
        _popups.AddPopupToQueue("A", () => true, () =>
        {
            _opened.Add("A");
            _popups.MarkPopupClosed("Under");
        }, canOpenOverOtherPopups: true, canForceOpen: true, preventDuplicates: true);
        _popups.AddPopupToQueue("B", () => true, () => _opened.Add("B"), canOpenOverOtherPopups: false, canForceOpen: true, preventDuplicates: true);
        Visit();
        _game.StepUntil(() => _opened.Count > 0, 90, "the first popup");
        Assert.Equal(new[] { "A" }, _opened);
        _game.Step();
        Assert.Equal(new[] { "A", "B" }, _opened);
    }

    [Fact]
    public void Dialogs_showing_when_their_scene_unloads_count_closed()
    {
        // The kit's frame puts the canvas on a child, which the teardown destroys before the dialog itself.
        var shown = new SceneNode("Shown").AddComponent<BasePopupDialogController>();
        shown.Bind(Kit.DialogFrame(shown.Node, "Shown"));
        var hidden = new SceneNode("Hidden").AddComponent<BasePopupDialogController>();
        hidden.Bind(Kit.DialogFrame(hidden.Node, "Hidden"));
        shown.OpenDialog();
        hidden.OpenDialog();
        hidden.HideDialog();
        Assert.True(_popups.IsPopupOpen);

        _loader.SwapScenes("Match3", "MainMenuScene", "Match3", false);
        _game.StepUntil(() => !_loader.IsLoading, 10, "the level");
        Assert.False(_popups.IsPopupOpen);
        // The count is back at zero, not below it: one more dialog opens it again.
        _popups.MarkPopupOpened();
        Assert.True(_popups.IsPopupOpen);
    }

    [Theory]
    [InlineData("2026-05-01 06:59:59", "2026-05-01 07:00:00")]
    [InlineData("2026-05-01 07:00:01", "2026-05-02 07:00:00")]
    [InlineData("2026-12-31 23:30:00", "2027-01-01 07:00:00")]
    public void The_daily_roll_over_is_the_next_seven_in_the_morning_utc(string now, string expected)
    {
        var ordering = new PopupOrderingData();
        var parse = (string t) => DateTime.SpecifyKind(DateTime.Parse(t, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        Assert.Equal(parse(expected), ordering.GetNextDayRolloverTimeFormatted(parse(now)));
    }

    [Fact]
    public void The_roll_over_restores_the_first_cutoff()
    {
        Queue("A", "B", "C");
        Visit();
        _game.StepUntil(() => _popups.HasHitCutoffIndex, 90, "the cutoff");
        _loader.SwapScenes("Match3", "MainMenuScene", "Match3", false);
        _game.StepUntil(() => !_loader.IsLoading, 10, "the level");
        _game.Step();
        Assert.Equal(1, _popups.CurrentCutoffIndex);
        _game.Clock.Advance(120);
        _game.Step();
        Assert.Equal(0, _popups.CurrentCutoffIndex);
        Assert.Equal(new DateTime(2026, 5, 2, 7, 0, 0, DateTimeKind.Utc), _popups.NextRollover);
    }
}
