using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Match3;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Level;

/// <summary>Shipped levels played in a real world through the pointer, as the player plays them.</summary>
[Collection("Match3")]
public sealed class LevelPlayTests
{
    private static int RedCount() => GoalsManager.Instance!.GetCurrentVal(GoalType.GEMS_RED, PieceType.NONE, 0);

    private static void Rest(AutoplayRun run) => run.WaitFor(() => Board.Instance!.IsBoardAtRest(true)
        && AutoplayRun.Input.IsAtRest() && run.Mode.MovesInProgress == 0 && !FlyToUIParent.Instance!.HasChildren() || run.Mode.HasEnded, "rest");

    [Fact]
    public void The_first_level_loads_its_file_and_hands_the_board_to_the_player()
    {
        using var run = new AutoplayRun(1, 3);
        run.WaitForStart();
        var mode = run.Mode;
        Assert.Equal(1, mode.levelIndex);
        Assert.Equal(mode.Config!.TotalMoves, mode.GetMovesRemaining());
        Assert.Equal(GoalType.GEMS_RED, Assert.Single(mode.Goals).GoalType);
        Assert.Equal(7 * 8, Board.Instance!.GetAllTiles().Count(t => t.Piece != null));
        Assert.Equal(Match3HandlePlayerClicks.InputState.NONE, AutoplayRun.Input.State);
        AutoplayRun.CheckAgreement();
    }

    [Fact]
    public void Every_swipe_spends_one_move_and_matched_reds_count_down_the_goal()
    {
        using var run = new AutoplayRun(1, 5);
        run.WaitForStart();
        var threshold = run.Mode.Goals[0].Threshold;
        for (var i = 0; i < 6 && RedCount() == 0; i++)
        {
            var before = run.Mode.GetMovesRemaining();
            var reds = RedCount();
            run.PlayMove(AutoplayBot.Choose(Board.Instance!, run.Mode)!.Value);
            Rest(run);
            Assert.Equal(before - 1, run.Mode.GetMovesRemaining());
            Assert.True(RedCount() >= reds);
        }
        Assert.InRange(RedCount(), 3, threshold);
        Assert.True(run.Mode.HasGoalRemaining(GoalType.GEMS_RED, PieceType.NONE));
    }

    [Fact]
    public void A_swipe_that_matches_nothing_goes_back_and_spends_no_move()
    {
        using var run = new AutoplayRun(1, 5);
        run.WaitForStart();
        var board = Board.Instance!;
        var (from, to) = board.GetAllTiles().SelectMany(t => new[] { (t, board.GetTile(t.BoardPos + CellPos.Right)) })
            .Where(p => p.Item2 != null && p.t.Piece!.GetPieceType() == p.Item2.Piece!.GetPieceType())
            .Select(p => (p.t, p.Item2!)).First();
        var pieces = (from.Piece, to.Piece);
        run.PlayMove(new AutoplayBot.Move(from.BoardPos, to.BoardPos, 0));
        Rest(run);
        Assert.Equal(run.Mode.Config!.TotalMoves, run.Mode.GetMovesRemaining());
        Assert.Same(pieces.Item1, from.Piece);
        Assert.Same(pieces.Item2, to.Piece);
    }

    [Fact]
    public void The_level_ends_won_once_the_goal_is_met_and_lost_when_the_moves_run_out()
    {
        using (var won = new AutoplayRun(1, 2))
        {
            Assert.True(won.Play(chaos: false));
            Assert.True(won.Mode.HasEnded);
            Assert.True(RedCount() >= won.Mode.Goals[0].Threshold);
            Assert.True(won.Mode.GetMovesRemaining() >= 0);
        }
        using var lost = new AutoplayRun(1, 2);
        lost.WaitForStart();
        lost.Mode.AddMovesRemaining(1 - lost.Mode.GetMovesRemaining());
        Assert.False(lost.Play(chaos: false));
        Assert.Equal(0, lost.Mode.GetMovesRemaining());
        Assert.Equal(1, lost.Moves);
    }

    [Fact]
    public void Input_takes_no_press_while_the_pieces_move_nor_a_swap_of_a_piece_wider_than_a_cell()
    {
        using var run = new AutoplayRun(1, 5);
        run.WaitForStart();
        var move = AutoplayBot.Choose(Board.Instance!, run.Mode)!.Value;
        run.PlayMove(move);
        Assert.Equal(1, run.Mode.MovesInProgress);
        run.World.Input.FeedPointer(true, AutoplayRun.Surface(move.From));
        run.Step();
        Assert.Equal(Match3HandlePlayerClicks.InputState.NONE, AutoplayRun.Input.State);
        run.World.Input.FeedPointer(false, AutoplayRun.Surface(move.From));
        Rest(run);

        var board = Board.Instance!;
        var tile = board.GetTile(2, 2)!;
        var neighbour = board.GetTile(3, 2)!;
        Assert.True(AutoplayRun.Input.AreSwappable(tile, neighbour));
        var variant = tile.Piece!.Variants.FirstOrDefault(v => v.Node.ActiveSelf);
        Assert.NotNull(variant);
        variant!.Width = 2;
        Assert.False(AutoplayRun.Input.AreSwappable(tile, neighbour));
        Assert.False(AutoplayRun.Input.AreSwappable(neighbour, tile));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_shuffle_confirm_stands_clear_of_the_board_and_the_powerup_bar(int level)
    {
        using var run = new AutoplayRun(level, 1);
        run.WaitForStart();
        ConsumablesScreen.Show(run.Mode.GameSettings!.GetConsumableTemplate(ConsumableType.SHUFFLE)!);
        run.Step();
        var confirm = ConsumablesScreen.Instance!.Node.GetComponentsInChildren<Button>().Single(b => b.Node.Name == Match3HandlePlayerClicks.CONSUMABLE_BUTTON);
        var bounds = confirm.Node.GetComponent<RectBox>()!.ScreenBounds;
        var lowest = Board.Instance!.GetAllTiles().MinBy(t => t.Node.Position.Y)!.BoardPos;
        var cell = AutoplayRun.Surface(lowest + CellPos.Up).Y - AutoplayRun.Surface(lowest).Y;
        var bar = PowerupManager.Instance!.Node.GetComponent<RectBox>()!.ScreenBounds;
        // It covered the board's last row before: the pieces under it could not be seen while choosing.
        Assert.True(bounds.YMax <= AutoplayRun.Surface(lowest).Y - MathF.Abs(cell) / 2, $"confirm top {bounds.YMax}, board bottom {AutoplayRun.Surface(lowest).Y - MathF.Abs(cell) / 2}");
        // Between the board and the bar, or on the lawn under a bar that stands close under the board.
        Assert.True(bounds.Y >= bar.YMax - 1 || bounds.YMax <= bar.Y + 1 && bounds.Y >= 0, $"confirm {bounds}, bar {bar}");
    }

    [Fact]
    public void A_level_played_again_in_the_same_process_plays_to_the_same_end()
    {
        // What the process keeps from one level to the next (pictures, shared clips, tables of kinds) must leave a
        // second play of a level as the first, move for move and cell for cell.
        static string Play(int level, int seed)
        {
            using var run = new AutoplayRun(level, seed);
            var won = run.Play(chaos: false);
            var cells = Board.Instance!.GetAllTiles().Select(t => t.Piece is { } p && p != null ? p.GetPieceType().ToString() : "-");
            return $"{won} {run.Moves} {run.Spent} {string.Join(',', cells)}";
        }
        var first = Play(3, 1);
        Play(2, 1);
        Assert.Equal(first, Play(3, 1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Autoplay_plays_a_level_to_its_end_with_every_check(bool chaos)
    {
        var line = AutoplayCommand.PlayOne(2, 4, chaos);
        Assert.Matches("^RUN 2 4 (won|lost) [0-9]+ [0-9]+$", line);
        // The moves spent never pass the level's count nor the swaps tried, which also count those turned back.
        var parts = line.Split(' ');
        var spent = int.Parse(parts[5], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(spent, 1, Math.Min(int.Parse(parts[4], System.Globalization.CultureInfo.InvariantCulture),
            LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", 2)!.TotalMoves));
    }
}

[Collection("Match3")]
public sealed class GoalFlightTests
{
    [Fact]
    public void Matched_goal_gems_fly_to_the_panel_and_count_only_when_they_land()
    {
        using var run = new AutoplayRun(1, 5);
        run.WaitForStart();
        var layer = FlyToUIParent.Instance!;
        int Reds() => GoalsManager.Instance!.GetCurrentVal(GoalsManager.GoalType.GEMS_RED, Piece.PieceType.NONE, 0);
        for (var move = 0; move < 8 && !layer.HasChildren(); move++)
        {
            run.PlayMove(AutoplayBot.Choose(Board.Instance!, run.Mode)!.Value);
            run.WaitFor(() => layer.HasChildren() || Board.Instance!.IsBoardAtRest(true) && AutoplayRun.Input.IsAtRest(), "a flight or rest");
        }
        Assert.True(layer.HasChildren());
        var before = Reds();
        // Icons of one cell leave in turn, so more follow those first seen in the air: every red flyer is kept. Those
        // in the air now have not counted yet, so a count at take-off or a second count on landing shows here.
        var flyers = new HashSet<FlyToGoalUI>();
        run.WaitFor(() =>
        {
            flyers.UnionWith(layer.Node.GetComponentsInChildren<FlyToGoalUI>().Where(f => f.GoalType == GoalsManager.GoalType.GEMS_RED));
            return !layer.HasChildren();
        }, "the flights to land");
        Assert.True(flyers.Count >= 3);
        Assert.Equal(before + flyers.Count, Reds());
    }

    [Fact]
    public void A_goal_gem_lifts_off_whole_and_its_icon_takes_over_at_its_size()
    {
        using var run = new AutoplayRun(1, 5);
        run.WaitForStart();
        var layer = FlyToUIParent.Instance!;
        var effects = MatchEffectsFactory.Instance!.MatchEffectsParent!;
        var surface = layer.Node.Parent!.GetComponent<RectBox>()!;
        var smallest = float.MaxValue;
        var liftedBefore = false;
        var seen = new HashSet<FlyingPieceUI>();
        var widths = new List<float>();
        var whole = new HashSet<NormalMatchEffect>();
        run.Stepped = () =>
        {
            var pieces = Board.Instance!.Node.GetComponentsInChildren<Piece>().ToList();
            var lifting = pieces.Where(p => p.IsBeingMatched() && p.GetPieceType() == Piece.PieceType.RED).ToList();
            // Once the goal is met, reds pop like any other gem.
            if (run.Mode.HasGoalRemaining(GoalType.GEMS_RED, Piece.PieceType.NONE))
                foreach (var piece in lifting)
                    smallest = MathF.Min(smallest, piece.ViewParent!.LocalScale.X);
            whole.UnionWith(effects.GetComponentsInChildren<NormalMatchEffect>().Where(e => e.Shards == null));
            // Icons of gems merging into a powerup leave from the powerup's cell; only those of a plain match are measured.
            var fresh = layer.Node.GetComponentsInChildren<FlyingPieceUI>().Where(seen.Add).ToList();
            if (liftedBefore && !pieces.Any(p => p.IsFormingPowerup()))
            {
                surface.ScreenToLocal(AutoplayRun.Surface(new CellPos(0, 0)), out var a);
                surface.ScreenToLocal(AutoplayRun.Surface(new CellPos(1, 0)), out var b);
                widths.AddRange(fresh.Select(icon => FlyToGoalUI.FlyerSize.X * icon.Node.LocalScale.X / MathF.Abs(b.X - a.X)));
            }
            liftedBefore = lifting.Count > 0;
        };
        for (var move = 0; move < 12 && widths.Count == 0; move++)
        {
            run.PlayMove(AutoplayBot.Choose(Board.Instance!, run.Mode)!.Value);
            // A move that meets the goal ends the level at once: the reward run, not the player, has the board then.
            run.WaitFor(() => run.Mode.HasEnded || Board.Instance!.IsBoardAtRest(true) && AutoplayRun.Input.IsAtRest() && !layer.HasChildren(), "rest");
            if (run.Mode.HasEnded)
                break;
        }
        Assert.NotEmpty(widths);
        // Swelling, never shrinking (bar the last of a landing squash): the old pop sank every matched gem to a dot
        // before its icon appeared.
        Assert.InRange(smallest, 0.9f, PieceClips.LiftSwell + 0.01f);
        // Each icon starts about as wide as the gem it replaces (a small icon growing in place read as a second gem).
        Assert.All(widths, w => Assert.InRange(w, 0.8f, 1.3f));
        // A gem that leaves whole throws no shards of itself; only its halo and ring mark the cell.
        Assert.True(whole.Count >= widths.Count);
    }
}

[Collection("Match3")]
public sealed class BootedLevelTests
{
    [Fact]
    public void The_booted_game_opens_the_level_by_name_and_plays_it_to_its_end_through_the_pointer()
    {
        using var driver = GameDriver.Start();
        Match3Scene.RegisterScene();
        driver.World.Scenes.LoadAsync(Match3Scene.SceneName);
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }
            && HandlePlayerClicks.Instance is Match3HandlePlayerClicks { } input && input.IsAtRest(), 600, "the level to start");
        var mode = GameModeMatch3.Instance!;
        Assert.Equal(1, mode.levelIndex);
        for (var i = 0; i < 40 && !mode.HasEnded; i++)
        {
            var before = mode.GetMovesRemaining();
            var move = AutoplayBot.Choose(Board.Instance!, mode)!.Value;
            var from = driver.ToSurface(Board.Instance!.GetTile(move.From)!.Node.Position);
            if (move.To is { } to)
                driver.Swipe(from, driver.ToSurface(Board.Instance!.GetTile(to)!.Node.Position));
            else
                driver.TapAt(from);
            driver.StepUntil(() => mode.HasEnded || mode.GetMovesRemaining() == before - 1 && Board.Instance!.IsBoardAtRest(true)
                && ((Match3HandlePlayerClicks)HandlePlayerClicks.Instance!).IsAtRest(), 60 * 20, "the move to settle");
        }
        Assert.True(mode.HasEnded);
        Assert.Equal(mode.DidPlayerWin(), mode.Result);
        Assert.Empty(driver.Errors);
    }
}

[Collection("Match3")]
public sealed class LevelStartTests
{
    [Fact]
    public void Input_waits_for_the_board_intro_and_the_level_stats_start_fresh_and_count_matched_pieces()
    {
        using var run = new AutoplayRun(1, 5);
        var stats = new SceneNode("Stats").AddComponent<Mossgrove.Progression.InGameStats>().StatsCache;
        stats.Set("PIECE_MATCHED_RED", 99);
        run.WaitFor(() => run.Mode.IsLoaded, "the level to load");
        run.Step();
        Assert.Equal(Match3HandlePlayerClicks.InputState.SHOWING_BOARD, AutoplayRun.Input.State);
        Assert.True(AnimateBoard.Instance!.HasBoardBeenShown());
        run.WaitForStart();
        Assert.Equal(1f, Board.Instance!.Node.LocalScale.X, 3);
        Assert.Equal("Match3", stats.Get("GAME_TYPE", ""));
        Assert.False(stats.Contains("PIECE_MATCHED_RED"));
        for (var i = 0; i < 8 && !stats.Contains("PIECE_MATCHED_RED"); i++)
        {
            run.PlayMove(AutoplayBot.Choose(Board.Instance!, run.Mode)!.Value);
            run.WaitFor(() => Board.Instance!.IsBoardAtRest(true) && AutoplayRun.Input.IsAtRest() || run.Mode.HasEnded, "rest");
        }
        // The stats count each red as it is matched, the goal each as its flight lands: once they have landed the
        // two agree, so a count kept twice or from the 99 before the level shows here.
        run.WaitFor(() => !FlyToUIParent.Instance!.HasChildren(), "the flights to land");
        var matched = stats.Get("PIECE_MATCHED_RED", 0);
        Assert.True(matched >= 3, $"{matched} reds matched");
        Assert.Equal(GoalsManager.Instance!.GetCurrentVal(GoalType.GEMS_RED, PieceType.NONE, 0), matched);
    }
}

[Collection("Match3")]
public sealed class LevelEntranceTests
{
    /// <summary>
    /// A drawn level makes an entrance: its pieces pour in row by row from above the board, bottom row first, and the
    /// top of the screen comes down, all before input opens and in about 0.6 s; an undrawn one keeps its short settle.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 0.7f)]
    [InlineData(false, 0.35f, 0.45f)]
    public void The_board_enters_row_by_row_before_input_opens(bool drawn, float soonest, float latest)
    {
        using var run = new AutoplayRun(1, 5, drawn: drawn);
        var goals = World.Current.Scenes.FindActive(LevelGoalsUI.PanelName)!.GetComponent<RectBox>()!;
        var goalsRest = goals.AnchoredPosition.Y;
        run.WaitFor(() => run.Mode.IsLoaded, "the level to load");
        var board = Board.Instance!;
        float Lift(int row) => board.GetAllTiles().Where(t => t.BoardPos.Y == row && t.Piece != null).Max(t => t.Piece!.ViewParent!.LocalPosition.Y);
        var frames = 0;
        var sawRowByRow = false;
        var sawTopAway = false;
        while (AutoplayRun.Input.State == Match3HandlePlayerClicks.InputState.SHOWING_BOARD)
        {
            run.Step();
            frames++;
            Assert.True(frames < 120, "input never opened");
            sawRowByRow |= Lift(0) < 0.2f && Lift(board.Height - 1) > 1;
            sawTopAway |= goals.AnchoredPosition.Y > goalsRest + 100;
        }
        Assert.InRange(frames / 60f, soonest, latest);
        Assert.Equal(drawn, sawRowByRow);
        Assert.True(sawTopAway || !drawn, "the top of the screen never came down");
        // Play starts with every piece on its cell, at its size, and the screen's top where it belongs.
        foreach (var tile in board.GetAllTiles().Where(t => t.Piece != null))
        {
            Assert.Equal(Point3.Zero, tile.Piece!.ViewParent!.LocalPosition);
            Assert.Equal(Point3.One, tile.Piece.ViewParent.LocalScale);
        }
        Assert.Equal(1f, board.Node.LocalScale.X, 3);
        Assert.Equal(goalsRest, goals.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// A retry makes the entrance again: the top leaves with the last attempt's spent moves and comes back with the
    /// new count, and the new board pours in as at the start, never standing whole for a frame before it does.
    /// </summary>
    [Fact]
    public void A_retry_makes_the_entrance_again_without_the_last_attempts_top_or_a_whole_board()
    {
        using var run = new AutoplayRun(1, 5, drawn: true);
        run.WaitForStart();
        var mode = run.Mode;
        while (mode.GetMovesRemaining() > 0)
            mode.OnMove();
        run.Step();
        var moves = MovesRemainingUI.Instance!;
        Assert.Equal("0", moves.Text);
        var panel = moves.Node.GetComponent<RectBox>()!;
        var screen = new RectF(0, 0, Screen.SurfaceWidth, Screen.SurfaceHeight);
        mode.ReloadGame();
        var total = mode.GetTotalMoves().ToString(System.Globalization.CultureInfo.InvariantCulture);
        var poured = false;
        for (var frames = 0; AutoplayRun.Input.State != Match3HandlePlayerClicks.InputState.NONE; frames++)
        {
            Assert.True(frames < 120, "input never opened");
            run.Step();
            if (panel.ScreenBounds.Overlaps(screen))
                Assert.Equal(total, moves.Text);
            var views = Board.Instance!.GetAllTiles().Where(t => t.Piece?.ViewParent != null).Select(t => t.Piece!.ViewParent!).ToList();
            if (!poured && views.Count > 0)
                Assert.True(views.Exists(v => v.LocalPosition.Y > 1), $"the new board stood whole in frame {frames} before its entrance");
            poured |= views.Count > 0;
        }
        Assert.True(poured);
        Assert.True(panel.ScreenBounds.Overlaps(screen));
    }
}

[Collection("Match3")]
public sealed class LevelEntranceControlsTests
{
    /// <summary>
    /// The gear slides in with the level's entrance: through the pointer it takes no tap until the entrance has
    /// ended and play is open; its menu then opens on the gear where it rests, and closing it hands play back.
    /// </summary>
    [Fact]
    public void The_gear_takes_no_tap_during_the_entrance_and_opens_on_its_rest_with_play()
    {
        using var driver = GameDriver.Start();
        Match3Scene.RegisterScene();
        driver.World.Scenes.LoadAsync(Match3Scene.SceneName);
        driver.StepUntil(() => AnimateBoard.Instance is { IsShowing: true }, 600, "the entrance to start");
        var menu = Mossgrove.UI.InGameSettingsMenuController.Instance!;
        var gear = menu.LevelSettingsButton!.Node;
        var tapped = 0;
        var start = driver.Frames;
        while (AnimateBoard.Instance!.IsShowing)
        {
            // The gear's own place this frame, wherever its slide has got to; a tap there must do nothing.
            var at = EventSystem.ScreenCentre(gear);
            // Taps stop a few frames short of the end, so that none is let go only once play has opened.
            if (at.Y < Screen.Height && driver.Frames - start < BoardEntrance.Seconds * 60 - 4)
            {
                driver.TapAt(at);
                tapped++;
            }
            else
            {
                driver.Step();
            }
            if (!AnimateBoard.Instance.IsShowing)
                break;
            Assert.False(menu.IsOpen, "the menu opened during the entrance");
            Assert.Equal(Match3HandlePlayerClicks.InputState.SHOWING_BOARD, AutoplayRun.Input.State);
        }
        Assert.True(tapped > 5, $"only {tapped} taps reached the gear during the entrance");
        driver.StepUntil(() => driver.CanTap("SettingsButton"), 60, "the gear to open with play");
        Assert.True(AutoplayRun.Input.IsAtRest());
        var rest = gear.GetComponent<RectBox>()!.ScreenBounds;
        driver.Tap("SettingsButton");
        driver.Step(60);
        Assert.True(menu.IsOpen);
        var close = menu.Node.Find("Menu/Buttons/MenuSettingsButton")!.GetComponent<RectBox>()!.ScreenBounds;
        Assert.Equal(rest.Center.X, close.Center.X, 1);
        Assert.Equal(rest.Center.Y, close.Center.Y, 1);
        driver.Tap("MenuSettingsButton");
        driver.Step(60);
        Assert.False(menu.IsOpen);
        Assert.True(AutoplayRun.Input.IsAtRest());
    }
}

[Collection("Match3")]
public sealed class LevelLayoutTests
{
    /// <summary>
    /// Every level is framed for an eleven-row board, and the campaign's are seven to ten rows: the powerup bar comes up
    /// to stand a little under the board's frame instead of leaving a band of lawn between them.
    /// </summary>
    [Theory]
    [InlineData(16)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(31)]
    public void The_powerup_bar_stands_just_under_the_board_whatever_its_rows(int level)
    {
        using var run = new AutoplayRun(level, 5, drawn: true);
        run.WaitForStart();
        var view = Board.Instance!.BoardView;
        var camera = Camera2D.Main!;
        var foot = camera.WorldToScreenPoint(new Point3(0, view.Node.Position.Y + view.CenteringParent.LocalPosition.Y - 0.25f, 0)).Y;
        var bar = PowerupManager.Instance!.Node.GetComponent<RectBox>()!.ScreenBounds;
        Assert.InRange(foot - bar.YMax, 30, 70);
        Assert.True(bar.Y >= 60, $"the bar's foot at {bar.Y}");
    }

    /// <summary>
    /// The settings menu opens as a column down from the level's settings button: its close button on the button and
    /// the sound, music and quit controls under it, all on the screen. The top of the screen slides in as the level
    /// opens, so a column laid out then would stand above the screen.
    /// </summary>
    [Fact]
    public void The_settings_menu_opens_under_its_button_once_the_top_has_come_down()
    {
        using var run = new AutoplayRun(3, 5, drawn: true);
        run.WaitForStart();
        var menu = Mossgrove.UI.InGameSettingsMenuController.Instance!;
        var gear = menu.LevelSettingsButton!.Node.GetComponent<RectBox>()!.ScreenBounds;
        menu.LevelSettingsButton.OnClick.Invoke();
        run.WaitFor(() => menu.LevelSettingsButton.Interactable, "the column to open");
        RectF Bounds(string name) => menu.Node.Find("Menu/Buttons/" + name)!.GetComponent<RectBox>()!.ScreenBounds;
        var close = Bounds("MenuSettingsButton");
        Assert.True(Math.Abs(close.Y - gear.Y) < 2 && Math.Abs(close.X - gear.X) < 2, $"the close button at {close}, the settings button at {gear}");
        var above = gear;
        foreach (var name in new[] { "SoundToggle", "MusicToggle", "QuitButton" })
        {
            var control = Bounds(name);
            Assert.True(control.YMax <= above.Y + 1 && control.Y >= 0, $"{name} at {control}, under {above}");
            above = control;
        }
    }

    /// <summary>A board lesson speaks from the screen's foot: the bar slides out of its way and comes back after.</summary>
    [Fact]
    public void The_first_lesson_has_the_bar_make_way_for_its_words_and_come_back()
    {
        using var driver = GameDriver.Start();
        driver.StepUntil(() => Mossgrove.Tutorial.TutorialManager.Instance?.CurrentStage is { Popups.Count: > 0 } stage
            && stage.Popups[0].Panel.Node.ActiveInHierarchy, 1200, "the first lesson's words");
        var bar = PowerupManager.Instance!.Node.GetComponent<RectBox>()!;
        var words = Mossgrove.Tutorial.TutorialManager.Instance!.CurrentStage!.Popups[0].Panel;
        driver.Step(40);
        Assert.False(bar.ScreenBounds.Overlaps(words.ScreenBounds), $"the bar at {bar.ScreenBounds} under the words at {words.ScreenBounds}");
        Assert.True(bar.ScreenBounds.YMax <= 0, $"the bar still shows up to {bar.ScreenBounds.YMax}");
        Mossgrove.Tutorial.TutorialManager.Instance.EndAsCompleted();
        driver.Step(40);
        Assert.True(bar.ScreenBounds.Y > 60, $"the bar did not come back: {bar.ScreenBounds}");
        Assert.Empty(driver.Errors);
    }
}

[Collection("Match3")]
public sealed class GoalIconQueueTests
{
    [Fact]
    public void Icons_from_one_cell_leave_a_tenth_of_a_second_apart_and_none_after_the_end_run_starts()
    {
        using var run = new AutoplayRun(1, 5);
        run.WaitForStart();
        var spawner = FlyingPieceUISpawner.Instance!;
        var tiles = Board.Instance!.GetAllTiles();
        int Launched() => FlyToUIParent.Instance!.Node.GetComponentsInChildren<FlyingPieceUI>().Count()
            + GoalsManager.Instance!.GetCurrentVal(GoalType.GEMS_RED, PieceType.NONE, 0);
        var launched = new List<int>();
        for (var i = 0; i < 3; i++)
            spawner.NotifyMatch(PieceType.RED, tiles[0]);
        spawner.NotifyMatch(PieceType.RED, tiles[10]);
        spawner.NotifyMatch(PieceType.RED, tiles[20]);
        for (var frame = 0; frame <= 13; frame++)
        {
            launched.Add(Launched());
            run.Step();
        }
        Assert.Equal(3, launched[0]);
        Assert.Equal(3, launched[5]);
        Assert.Equal(4, launched[7]);
        Assert.Equal(5, launched[13]);
        var icon = Assert.Single(FlyToUIParent.Instance!.Node.GetComponentsInChildren<FlyingPieceUI>().Take(1));
        Assert.Equal(new[] { "RED" }, icon.Visuals.Where(v => v.SceneNode!.ActiveSelf).Select(v => v.SceneNode!.Name));

        spawner.OnEndGameSequenceStart();
        spawner.NotifyMatch(PieceType.RED, tiles[30]);
        run.Step();
        Assert.Equal(5, Launched());
        spawner.OnResumeGame();
        spawner.NotifyMatch(PieceType.RED, tiles[30]);
        Assert.Equal(6, Launched());
    }
}
