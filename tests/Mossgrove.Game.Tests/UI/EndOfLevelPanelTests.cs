/*
 * Checks the dialogs at the end of a level and the quit panel by building them on a bare screen,
 * setting progress on the shared ProgressionWorld and reading back texts, states and world bounds.
 * Progress goes in before a dialog opens, and stepping the world then lets layouts and animations
 * run before anything is measured. The quit panel tests click through its views one at a time: a
 * click either moves on to the next view that has something to lose or calls the quit callback,
 * which the tests count.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Progression;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>The streak strip under the result dialogs and the quit panel's warning about the super disco ball.</summary>
public sealed class EndOfLevelPanelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so progress set by one case does
    /// not carry over in this field. Initialisers run in textual order, so the world exists before
    /// the screen node is made.
    /// </summary>
    private readonly ProgressionWorld _w = new();
    private readonly SceneNode _screen = Kit.Screen("Screen").Node;

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_result_strip_shows_the_bar_of_the_running_streak_system()
    {
        _w.Handler.SetLevelsCompleted(40);
        // Two wins in the streak are what the bar reads as 2/3 further down.
        _w.Handler.SetInt(ProgressionHandler.WIN_STREAK, 2);
        var panel = EndGameBottomPanel.Template.Instantiate(_screen);
        panel.ShowWinStreak(true, false, null);
        Assert.True(panel.ClassicBar!.Node.ActiveSelf);
        Assert.False(panel.AlternateBar!.Node.ActiveSelf);
        // Choosing the bar does not start it: the panel is set up first and shown by the separate
        // ShowPanel call.
        Assert.False(panel.ClassicBar.IsAnimating);
        panel.ShowPanel();
        _w.Step(60);
        Assert.True(panel.Node.ActiveSelf);
        Assert.Equal("2/3", panel.ClassicBar.ProgressText);
    }

    [Fact]
    public void A_locked_streak_hides_the_result_strip()
    {
        var panel = EndGameBottomPanel.Template.Instantiate(_screen);
        // With false as the first argument the later ShowPanel call has no effect on visibility;
        // the panel stays inactive.
        panel.ShowWinStreak(false, false, null);
        panel.ShowPanel();
        Assert.False(panel.Node.ActiveSelf);
    }

    [Fact]
    public void The_win_counts_its_coins_up_and_without_the_streak_strip_the_card_closes_the_gap()
    {
        // InGameStats is reached through a static Current, so the component is added only where no
        // instance is there yet.
        if (!InGameStats.HasInstance)
            new SceneNode("Stats").AddComponent<InGameStats>();
        InGameStats.Current!.Set(ProgressionHandler.NUM_COINS, 48);
        var dialog = GRVMLevelCompleteDialog.Template.Instantiate(_screen);
        var window = dialog.Node.FindDeep("Window")!.GetComponent<RectBox>()!;
        // Taken before OpenDialog, so it is the template's full height, which the opened card is
        // compared with.
        var tall = window.Size.Y;
        dialog.OpenDialog("Match3");
        // No "+0" beside a reward counter that reads 48: the amount has no figure until its count starts.
        Assert.Equal(("", true), (dialog.CoinsLine, dialog.IsCounting));
        // The count is sampled at frames 30, 50 and 110 after opening: still empty, then part of
        // the way, then finished at +48.
        _w.Step(30);
        Assert.Equal("", dialog.CoinsLine);
        _w.Step(20);
        // The range [1..] drops the leading plus sign before parsing. The bounds 1 to 47 leave out
        // both the start and the final 48, so the figure must really be counting.
        Assert.InRange(int.Parse(dialog.CoinsLine[1..], System.Globalization.CultureInfo.InvariantCulture), 1, 47);
        _w.Step(60);
        Assert.Equal(("+48", false), (dialog.CoinsLine, dialog.IsCounting));
        Assert.False(dialog.BottomPanel!.Node.ActiveSelf);
        Assert.True(window.Size.Y < tall);
        // The button keeps clear of the rewards row above it.
        var rewards = dialog.Node.FindDeep("Rewards")!.GetComponent<RectBox>()!.GetWorldCorners();
        // World corners run from bottom left (0) through top left (1) to top right (2), with Y
        // upwards. The button's top edge must therefore lie below the bottom edge of the rewards.
        var go = dialog.Node.FindDeep("Continue")!.GetComponent<RectBox>()!.GetWorldCorners();
        Assert.True(go[1].Y < rewards[0].Y, $"button to {go[1].Y}, rewards from {rewards[0].Y}");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_rewards_row_and_buttons_keep_clear_of_the_card_frame_with_and_without_an_event_goal(bool eventGoal, bool withAd)
    {
        // EventTemplate is given the screen and returns the finished dialog, while the plain
        // template has to be instantiated; withAd matters only on the event branch.
        var dialog = eventGoal ? GRVMLevelCompleteDialog.EventTemplate(_screen, Icons.Star, withAd) : GRVMLevelCompleteDialog.Template.Instantiate(_screen);
        dialog.OpenDialog("Match3");
        _w.Step(60);
        var window = dialog.Node.FindDeep("Window")!.GetComponent<RectBox>()!.GetWorldCorners();
        var row = dialog.Node.FindDeep("Rewards")!;
        // The first and last children bound the row's content. The row's own box could be wider
        // than what it holds, so it is not measured.
        var left = row.Children[0].GetComponent<RectBox>()!.GetWorldCorners()[0].X;
        var right = row.Children[^1].GetComponent<RectBox>()!.GetWorldCorners()[2].X;
        if (withAd)
        {
            // With an ad the two buttons stand side by side, so the measured span is widened to
            // Continue's left edge and AdButton's right edge if they reach further than the
            // rewards.
            left = Math.Min(left, dialog.Node.FindDeep("Continue")!.GetComponent<RectBox>()!.GetWorldCorners()[0].X);
            right = Math.Max(right, dialog.Node.FindDeep("AdButton")!.GetComponent<RectBox>()!.GetWorldCorners()[2].X);
        }
        // The frame's gold border takes about 40 of the card's width on each side.
        var margin = (window[2].X - window[0].X) * 0.06f;
        Assert.True(left > window[0].X + margin, $"content from {left}, card from {window[0].X}");
        Assert.True(right < window[2].X - margin, $"content to {right}, card to {window[2].X}");
    }

    [Fact]
    public void The_continue_offer_titles_its_moves_and_goals_plates_and_keeps_the_title_out_of_the_goals_row()
    {
        var dialog = GRVContinueDialog.Template.Instantiate(_screen);
        // The ribbon must be a direct child of its plate for Find, whereas the plate may sit at
        // any depth under the dialog.
        string Title(string plate) => dialog.Node.FindDeep(plate)!.Find("Ribbon")!.GetComponentInChildren<Label>()!.Text;
        Assert.Equal(("Moves", "Goals"), (Title("MovesPlate"), Title("GoalsLeft")));
        var ribbon = dialog.Node.FindDeep("GoalsLeft")!.Find("Ribbon")!;
        // The conditional access gives null when the ribbon has no LayoutElement, and Assert.True
        // fails on null as well as on false.
        Assert.True(ribbon.GetComponent<LayoutElement>()?.IgnoreLayout, "the goals row would lay the ribbon out beside the goals");
    }

    [Fact]
    public void With_the_streak_strip_the_win_card_stands_rewards_strip_and_button_apart()
    {
        _w.Handler.SetLevelsCompleted(40);
        _w.Handler.SetInt(ProgressionHandler.WIN_STREAK, 2);
        var dialog = GRVMLevelCompleteDialog.Template.Instantiate(_screen);
        dialog.OpenDialog("Match3");
        _w.Step(60);
        Assert.True(dialog.BottomPanel!.Node.ActiveSelf);
        // In these bounds Y is the lower edge and YMax the upper one. From top to bottom the card
        // reads rewards, strip, button.
        RectF Bounds(SceneNode node) => node.GetComponent<RectBox>()!.WorldBounds;
        var rewards = Bounds(dialog.Node.FindDeep("Rewards")!);
        var strip = Bounds(dialog.BottomPanel.Node.Find("Background")!);
        var go = Bounds(dialog.Node.FindDeep("Continue")!);
        Assert.True(strip.YMax < rewards.Y, $"strip to {strip.YMax}, rewards from {rewards.Y}");
        // Here merely not overlapping is too little: more than 20 units must stay free between
        // button and strip.
        Assert.True(go.YMax + 20 < strip.Y, $"button to {go.YMax}, strip from {strip.Y}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_try_again_card_keeps_its_button_under_the_boosters_and_room_for_the_strip_only_when_it_shows(bool streak)
    {
        if (streak)
        {
            _w.Handler.SetLevelsCompleted(40);
            _w.Handler.SetInt(ProgressionHandler.WIN_STREAK, 2);
        }
        var dialog = GRVTryAgainDialogController.Template.Instantiate(_screen);
        var window = dialog.Node.FindDeep("Window")!.GetComponent<RectBox>()!;
        // Measured before SetUp and Show, as the reference for both outcomes: the height is kept
        // with the strip and reduced without it.
        var tall = window.Size.Y;
        dialog.SetUp("Match3", new List<GameModeBase.LevelGoalWithStatus>());
        // The match-3 content is registered before the booster library is read from the mode's
        // settings, whose lookup result is dereferenced without a null check.
        Match3Scene.RegisterContent();
        dialog.CreateBoosterToggles(3, GameModeSettings.GetBoosterAndPowerupGameModeSettings(GameModeMatch3.GAME_MODE)!.BoosterLibrary);
        dialog.Show(null, null);
        _w.Step(60);
        RectF Bounds(string name) => dialog.Node.FindDeep(name)!.GetComponent<RectBox>()!.WorldBounds;
        var boosters = Bounds("Boosters");
        var go = Bounds("Try Again");
        Assert.True(go.YMax < boosters.Y, $"button to {go.YMax}, boosters from {boosters.Y}");
        if (streak)
        {
            var strip = dialog.Node.FindDeep("BottomPanel")!.GetComponentInChildren<EndGameBottomPanel>()!.Node.Find("Background")!
                .GetComponent<RectBox>()!.WorldBounds;
            Assert.True(go.YMax < strip.Y, $"button to {go.YMax}, strip from {strip.Y}");
            // The strip uses the room the template holds for it, so the card must not shrink.
            Assert.Equal(tall, window.Size.Y);
            // The boosters' corner badges (a plus or a count) stand clear of the strip, not on its edge.
            var badges = dialog.BoosterToggles.SelectMany(t => new[] { t.Node.FindDeep("Plus")!, t.Node.FindDeep("Count")! })
                .Where(n => n.ActiveInHierarchy).Select(n => n.GetComponent<RectBox>()!.WorldBounds.Y).ToList();
            // Min throws on an empty list, so this check comes first and reports missing badges
            // plainly.
            Assert.NotEmpty(badges);
            // The lowest badge decides. Its lower edge must be more than 12 units above the
            // strip's upper edge.
            Assert.True(badges.Min() > strip.YMax + 12, $"badges down to {badges.Min()}, strip up to {strip.YMax}");
        }
        else
        {
            // No strip's worth of empty card between the boosters and the button.
            Assert.True(boosters.Y - go.YMax < go.Height, $"{boosters.Y - go.YMax} between boosters and button");
            Assert.True(window.Size.Y < tall);
        }
    }

    [Fact]
    public void The_cheering_mascot_never_leaps_into_the_level_line()
    {
        var dialog = GRVMLevelCompleteDialog.Template.Instantiate(_screen);
        dialog.OpenDialog("Match3");
        // The label is found by its text, inactive ones included, because the line may not be
        // showing yet right after opening.
        var level = dialog.Node.GetComponentsInChildren<Label>(true).First(l => l.Text == dialog.LevelLine).Box;
        var mascot = dialog.Node.FindDeep("Mascot")!.GetComponent<RectBox>()!;
        // The portrait is round: its top is its centre plus its scaled half-height, however far it leans.
        float Top()
        {
            // Both points go through the world matrix, so position, scale and lean are all
            // included. The distance between them is the scaled half-height and does not change
            // with rotation: a centre at 500 and a distance of 110 give a top of 610 even when the
            // mascot leans.
            var m = mascot.Node.WorldMatrix;
            var r = mascot.Rect;
            var centre = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(r.Center.X, r.Center.Y), m);
            var top = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(r.Center.X, r.YMax), m);
            return centre.Y + System.Numerics.Vector2.Distance(centre, top);
        }
        // Past the card's opening, over two whole jumps.
        _w.Step(40);
        // Starting from the lowest float lets the first frame replace it, even though the expected
        // differences are negative.
        var highest = float.MinValue;
        for (var frame = 0; frame < 150; frame++)
        {
            // One frame at a time, so that the peak of a jump is not stepped over.
            _w.Step(1);
            highest = Math.Max(highest, Top() - level.WorldBounds.Y);
        }
        // The difference is the mascot's top minus the lower edge of the level line, so a negative
        // maximum means the two stayed apart in every sampled frame.
        Assert.True(highest < 0, $"the mascot rises {highest} above the level line's foot");
    }

    [Fact]
    public void At_the_top_streak_the_multiplier_flies_into_the_level_complete_celebration()
    {
        var dialog = GRVMLevelCompleteDialog.Template.Instantiate(_screen);
        dialog.OpenDialog("Match3");
        Assert.False(dialog.IsStreakMaxShown);
        dialog.ShowStreakMax(Point3.Zero, 0.2f);
        // The flag is set at once by the call, but the multiplier's node stays inactive until the
        // flight is under way; it is still hidden 10 frames later and visible after 240 more.
        Assert.True(dialog.IsStreakMaxShown);
        Assert.False(dialog.StreakMaxMultiplier!.Node.ActiveSelf);
        _w.Step(10);
        Assert.False(dialog.StreakMaxMultiplier.Node.ActiveSelf);
        _w.Step(240);
        Assert.True(dialog.StreakMaxMultiplier.Node.ActiveSelf);
    }

    // The settings menu's panel, and the continue dialog's smaller one without buttons: the line stands inside the
    // panel, under the bar when the bar shows.
    [Theory]
    [InlineData(true, false, "You will lose the Super Rainbow Ball!", false, true)]
    [InlineData(false, true, "You will lose your Super Rainbow Ball progress!", true, true)]
    [InlineData(true, false, "You will lose the Super Rainbow Ball!", false, false)]
    [InlineData(false, true, "You will lose your Super Rainbow Ball progress!", true, false)]
    public void The_quit_panel_warns_of_the_super_disco_ball_before_quitting(bool active, bool consecutive, string line, bool bar, bool buttons)
    {
        // The event view needs an EventManager in the scene; without one the panel passes over it,
        // as a later test shows.
        new SceneNode("Events").AddComponent<EventManager>();
        _w.Handler.IsSuperDiscoBallActive = active;
        // Three wins towards the ball become the 3/10 on the bar in the cases that show it.
        _w.Handler.SetInt(ProgressionHandler.SUPER_DISCO_BALL_NUM_WINS_TOWARD_ACTIVE_KEY, 3);
        // The remote record as a pull leaves it.
        var remote = SuperDiscoBallRemoteConfig.Template.Instantiate();
        // Reflection writes the property whatever the access of its setter, so the test needs no
        // server pull to provide a record.
        typeof(SuperDiscoBallRemoteConfig).GetProperty(nameof(SuperDiscoBallRemoteConfig.Config))!
            .SetValue(remote, new SuperDiscoBallRemoteConfig.SuperDiscoBallConfig { winsMustBeConsecutive = consecutive });
        var quits = 0;
        var panel = QuitPanelController.Build(_screen, buttons ? new Point2(760, 520) : new Point2(720, 360), buttons);
        panel.Init(() => quits++);
        panel.OnOpen();
        // The panel opens on the life, so this first click only moves on to the event view, and
        // the quit count is still 0.
        panel.OnQuitClick();
        Assert.Equal((QuitPanelController.ViewPanelState.EVENT_PROGRESS, 0), (panel.CurrentView, quits));
        var view = panel.Node.GetComponentInChildren<ZNTEventProgressQuitInfoPanel>()!;
        Assert.Equal(line, view.Blurb);
        // A panel with no Bar node at all counts as one with a hidden bar.
        Assert.Equal(bar, view.Node.Find("Bar")?.ActiveSelf ?? false);
        if (bar)
            Assert.Equal("3/10", view.ProgressText);
        _w.Step();
        // Single also fails if the warning appears in more than one label.
        var words = view.Node.GetComponentsInChildren<Label>().Single(l => l.Text == line);
        // The bounds of the laid-out text are converted to world space, because the text can be
        // smaller than its label's box or spill out of it.
        var text = RectF.FromMinMax(words.Box.LocalToWorld(words.Block.Bounds.Min), words.Box.LocalToWorld(words.Block.Bounds.Max));
        var room = panel.Node.GetComponent<RectBox>()!.WorldBounds;
        Assert.True(text.Y >= room.Y && text.YMax <= room.YMax, $"the line {text} runs out of the panel {room}");
        if (bar)
            Assert.True(text.YMax <= view.Node.Find("Bar")!.GetComponent<RectBox>()!.WorldBounds.Y, $"the line {text} runs into the bar");
        // No win streak is set, so nothing else is at stake after the event view and the second
        // click quits.
        panel.OnQuitClick();
        Assert.Equal(1, quits);
    }

    /// <summary>
    /// A streak of 8 cached as the level began: after the life, the streak's top gift with the wins at stake. Below
    /// the level where the bonus streak starts counting it is locked, so the 13 wins in a row that the weekly board
    /// counts are no bonus streak, and the give-up goes from the life straight to the quit.
    /// </summary>
    [Fact]
    public void The_quit_panel_shows_the_win_streak_at_stake_after_the_life()
    {
        var locked = QuitPanelController.Build(_screen, new Point2(760, 520), true);
        var lockedQuits = 0;
        // Two levels below the configured minimum, so the case stays locked if that setting is
        // changed.
        _w.Handler.SetLevelsCompleted(GameModeSettings.GetSettings<Match3GameSettings>(GameModeMatch3.GAME_MODE)!.MinWinStreakLevel - 2);
        _w.Handler.SetInt(ProgressionHandler.WIN_STREAK, 1);
        _w.Handler.SetInt(ProgressionHandler.TOTAL_WIN_STREAK, 13);
        // Refreshes the cached streaks after the raw values are written and before the panel
        // opens; the same order is kept for the streak of 8 below.
        _w.Handler.SetAndCacheWinStreaks();
        locked.Init(() => lockedQuits++);
        locked.OnOpen();
        locked.OnQuitClick();
        // One click from the life is enough, since the total of 13 does not bring up the streak
        // view.
        Assert.Equal(1, lockedQuits);

        _w.Handler.SetLevelsCompleted(40);
        _w.Handler.SetInt(ProgressionHandler.WIN_STREAK, 8);
        _w.Handler.SetAndCacheWinStreaks();
        var quits = 0;
        var panel = QuitPanelController.Build(_screen, new Point2(760, 520), true);
        panel.Init(() => quits++);
        panel.OnOpen();
        Assert.Equal(QuitPanelController.ViewPanelState.LIVES, panel.CurrentView);
        panel.OnQuitClick();
        Assert.Equal((QuitPanelController.ViewPanelState.WIN_STREAK, 0), (panel.CurrentView, quits));
        var view = panel.Node.GetComponentInChildren<WinStreakQuitInfoPanel>()!;
        Assert.Equal("8", view.WinsText);
        var gifts = view.Node.Find("StreakGifts")!.Children;
        // Four gift nodes exist and only the one for the streak is active; 8 wins select the last.
        Assert.Equal(new[] { false, false, false, true }, gifts.Select(g => g.ActiveSelf));
        panel.OnQuitClick();
        Assert.Equal(1, quits);
    }

    [Fact]
    public void Without_the_event_manager_the_quit_panel_skips_the_event_view()
    {
        // The ball is at stake just as in the warning test, so the absent manager alone accounts
        // for the missing event view.
        _w.Handler.IsSuperDiscoBallActive = true;
        var quits = 0;
        var panel = QuitPanelController.Build(_screen, new Point2(760, 520), true);
        panel.Init(() => quits++);
        panel.OnOpen();
        panel.OnQuitClick();
        Assert.Equal(1, quits);
    }

    /// <summary>A running collection event that counted gems in this level, its step 7 of 10 done.</summary>
    private static void Gems(bool leaderboard)
    {
        // The arrays hold one entry per step: a target of 10 with 7 collected leaves 3 gems to go.
        // That is why 4 gems in a level complete the step and 2 do not.
        var organizer = Game.Tests.Events.CollectionEventFixture.Running(new SceneNode("Events").AddComponent<EventManager>(), "gems", "RedGems",
            new[] { 10 }, new[] { 7 }, new EventRewardParameter { EventReward = EventRewardType.Coins, RewardQuantity = 50 });
        if (!leaderboard)
            return;
        // The factory has to be in place before LoadLeaderboardMode runs, so that the quiet mode
        // is the one created.
        EventLeaderboardMode.Create = () => new Game.Tests.Events.QuietLeaderboardMode();
        organizer.CollectionEventInstance.CollectionEventProgress.LeaderboardMode = true;
        // The overwrite changes only the named field, which gives the event its leaderboard id and
        // leaves the rest of the data as the fixture made it.
        PlainJson.FromJsonOverwrite("{\"_leaderboardModeEventId\":\"quiet\"}", organizer.CollectionEventData);
        organizer.LoadLeaderboardMode();
        // The factory is static, so it is cleared to keep later tests from getting the quiet mode.
        EventLeaderboardMode.Create = null;
    }

    [Theory]
    // The level's gems complete the step: first the loss of the gems, then the missed reward.
    [InlineData(4, false, true)]
    // Too few to complete the step, or an event paying by rank: only the loss of the gems.
    [InlineData(2, false, false)]
    [InlineData(4, true, false)]
    public void The_quit_panel_names_the_collection_progress_at_stake_and_a_step_reward_it_would_miss(int gems, bool leaderboard, bool reward)
    {
        Gems(leaderboard);
        _w.Handler.SetString(ProgressionHandler.LAST_GAME_MODE, "Match3");
        // These are the gems of the level being played; they are not yet part of the 7 that the
        // event has stored.
        _w.Stats.Set("RedGems", gems);
        var quits = 0;
        var panel = QuitPanelController.Build(_screen, new Point2(760, 520), true);
        panel.Init(() => quits++);
        panel.OnOpen();
        panel.OnQuitClick();
        Assert.Equal(QuitPanelController.ViewPanelState.EVENT_PROGRESS, panel.CurrentView);
        Assert.Equal($"You will lose your {gems} RedGems!", panel.Node.GetComponentInChildren<ZNTEventProgressQuitInfoPanel>()!.Blurb);
        panel.OnQuitClick();
        // The click after the gems view quits unless a reward is at stake, in which case one more
        // view stands between.
        Assert.Equal(reward ? 0 : 1, quits);
        if (reward)
        {
            var view = panel.Node.GetComponentInChildren<EventRewardQuitInfoPanel>()!;
            Assert.Equal(QuitPanelController.ViewPanelState.EVENT_REWARD, panel.CurrentView);
            // 7 + 4 would be 11, so the step text stops at its target of 10.
            Assert.Equal(("10/10", "You will miss your reward for 10 RedGems!"), (view.StepText, view.Blurb));
            Assert.Equal("50", view.RewardIconParent!.GetComponentInChildren<InfiniteOrFixedEventRewardIcon>()!.AmountText);
            panel.OnQuitClick();
            Assert.Equal(1, quits);
        }

        // The plain progress view reads the same event.
        var plain = new SceneNode("Plain").AddComponent<EventProgressQuitInfoPanel>();
        // This component is created bare, so the test supplies the image and the two labels it
        // writes to.
        plain.Set(Kit.Image(plain.Node, "Goal", Icons.Star), Kit.Label(plain.Node, "", 40), Kit.Label(plain.Node, "", 40));
        Assert.True(plain.DoDisplay());
        plain.Show();
        Assert.Equal($"You will lose your {gems} RedGems!", plain.Blurb);
        _w.Stats.Set("RedGems", 0);
        // DoDisplay reads the stats afresh on each call: with no gems in the level nothing is at
        // stake and the view is declined.
        Assert.False(plain.DoDisplay());
    }
}
