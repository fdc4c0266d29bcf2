using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.Tutorial;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>Whole levels by taps alone: a win to the menu, and a loss through continue and retry.</summary>
[Collection("Match3")]
public sealed class EndOfLevelScenarios
{
    [Fact]
    public void Level_one_won_by_swipes_ends_in_the_level_complete_dialog_whose_continue_loads_the_main_menu()
    {
        using var driver = GameDriver.Start();
        WaitForPlay(driver);
        PlayUntilEnd(driver);
        driver.StepUntil(() => driver.CanTap("Continue") && LevelCompleteDialog.Instance != null, 60 * 30, "the level-complete dialog");
        Assert.Equal("Level 1", LevelCompleteDialog.Instance!.LevelLine);
        Assert.Equal(1, ProgressionHandler.Instance!.GetLevelsCompleted("Match3"));
        driver.Tap("Continue");
        driver.StepUntil(() => World.Current.Scenes.ActiveScene?.Name == "MainMenuScene", 60 * 10, "the main menu");
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// The fifth level cannot be won in its moves by the bot: it runs out, buys five more moves with coins, runs
    /// out again, is short of coins for a second continue, gives up through the quit panel and retries.
    /// </summary>
    [Fact]
    public void A_lost_level_is_continued_for_coins_lost_again_declined_and_retried_with_a_life()
    {
        using var driver = GameDriver.Start();
        Mossgrove.Core.GameModeRuntimeManager.MaybeCreateInstance();
        Mossgrove.Core.GameModeRuntimeManager.Instance!.CustomLevelIndex = 5;
        WaitForPlay(driver);
        var progression = ProgressionHandler.Instance!;
        var lives = progression.GetNumLives();
        PlayUntilEnd(driver, weak: true);
        driver.StepUntil(() => driver.CanTap("Continue") && Continue() is { Dialog: not null }, 60 * 20, "the continue offer");
        // The offer says what the moves would be for: every goal still open, with the count the board's goals show.
        var open = GameModeMatch3.Instance!.GetGoalsWithStatus().Where(g => !g.Completed).ToList();
        var left = ((GRVContinueDialog)Continue()!.Dialog!).GoalsLeft;
        Assert.Equal(open.Select(g => GoalsManager.Remaining(g.LevelGoal).ToString("N0")), left.Select(g => g.LeftText));
        Assert.All(left, g => Assert.NotEqual("0", g.LeftText));
        Assert.All(left, AssertReadable);
        var coins = progression.GetNumCoins();
        driver.Tap("Continue");
        driver.StepUntil(() => EndGameManager.Instance == null && GameModeMatch3.Instance!.GetMovesRemaining() == 5, 60 * 5, "five more moves");
        Assert.Equal(coins - 900, progression.GetNumCoins());
        Assert.Equal(1, GameModeMatch3.Instance!.RetryCount);

        WaitForPlay(driver);
        PlayUntilEnd(driver, weak: true);
        driver.StepUntil(() => driver.CanTap("Continue") && Continue() is { Dialog: not null }, 60 * 20, "the second continue offer");
        // Too few coins: the promo shop opens instead, and closing it brings the offer back; nothing is spent.
        driver.Tap("Continue");
        driver.StepUntil(() => driver.CanTap("More Offers"), 60, "the promo shop");
        driver.Tap("Close");
        driver.StepUntil(() => Continue()!.Dialog!.IsDialogShowing && driver.CanTap("Continue"), 60, "the offer again");
        Assert.Equal(coins - 900, progression.GetNumCoins());
        driver.Step(30);
        // Giving up: the quit panel shows the life at stake, and with no streak the next press declines.
        driver.Tap("Close");
        driver.StepUntil(() => driver.CanTap("Try Again"), 60 * 5, "the try-again dialog");
        var tryAgain = EndGameManager.Instance!.StateMachine.GetState<ShowTryAgainDialogEndGameState>()!.Dialog!;
        Assert.Equal("Level 1", tryAgain.LevelLine);
        Assert.Contains(tryAgain.Goals, g => !g.Completed);
        Assert.All(tryAgain.Goals, g => Assert.Equal(g.Completed, g.LeftText == ""));
        Assert.All(tryAgain.Goals, AssertReadable);
        // The line counts levels completed (none yet), whatever level the runtime picked. A purchase arriving now
        // (from a shop left open) cannot resume a level already reported lost.
        Continue()!.DoContinue();
        Assert.NotNull(EndGameManager.Instance);

        // Without lives a retry asks for a refill; too few coins sends the player to the shop and back, and a
        // paid refill hands back to the try-again dialog.
        progression.SetInt(ProgressionHandler.NUM_LIVES, 0);
        driver.Tap("Try Again");
        driver.StepUntil(() => driver.CanTap("Refill"), 60 * 5, "the out-of-lives dialog");
        driver.Step(40);
        // The coin shop reached from there offers no extra moves: they would resume a level already reported lost.
        var offered = new List<(bool Moves, bool Callback)>();
        var shop = ShowShopEndGameState.ShopDialog!;
        ShowShopEndGameState.ShopDialog = (moves, add, back) =>
        {
            offered.Add((moves, add != null));
            shop(moves, add, back);
        };
        driver.Tap("Refill");
        driver.StepUntil(() => driver.CanTap("More Offers"), 60, "the promo shop from the out-of-lives dialog");
        driver.Tap("More Offers");
        driver.StepUntil(() => offered.Count == 1, 60, "the coin shop from the out-of-lives dialog");
        Assert.Equal((false, false), offered[0]);
        driver.Step(40);
        driver.Tap("Close");
        driver.StepUntil(() => driver.CanTap("Refill"), 60, "the out-of-lives dialog again");
        ShowShopEndGameState.ShopDialog = shop;
        driver.Step(40);
        progression.AddCoins("test", 2000, "test");
        driver.Tap("Refill");
        driver.StepUntil(() => driver.CanTap("Try Again"), 60 * 5, "the try-again dialog after the refill");
        driver.Step(40);
        lives = progression.GetNumLives();

        driver.Tap("Try Again");
        driver.StepUntil(() => EndGameManager.Instance == null && GameModeMatch3.Instance is { IsLoaded: true }, 60 * 5, "the level to reload");
        WaitForPlay(driver);
        Assert.Equal(0, GameModeMatch3.Instance!.RetryCount);
        Assert.Equal(GameModeMatch3.Instance.GetTotalMoves(), GameModeMatch3.Instance.GetMovesRemaining());
        Assert.Equal(lives - 1, progression.GetNumLives());
        // The coin shop visited on the way went with the retry, showing or not.
        Assert.Empty(World.Current.Scenes.ActiveScene.FindAll<Mossgrove.UI.ShopDialogController>(includeInactive: true));
        Assert.Empty(driver.Errors);
    }

    /// <summary>A goal's count stands clear of its picture and its cross, and the cross takes no more than the picture's corner.</summary>
    private static void AssertReadable(TryAgainGoal goal)
    {
        var (picture, marker, count) = goal.Parts;
        static float Shared(RectF a, RectF b) =>
            MathF.Max(0, MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X)) * MathF.Max(0, MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y));
        Assert.True(Shared(count, picture) == 0, $"count {count} over picture {picture}");
        Assert.True(Shared(count, marker) == 0, $"count {count} over marker {marker}");
        Assert.True(Shared(marker, picture) < 0.2f * marker.Width * marker.Height, $"marker {marker} over picture {picture}");
    }

    private static ShowContinueDialogEndGameState? Continue() =>
        EndGameManager.Instance?.StateMachine.GetState<ShowContinueDialogEndGameState>();

    /// <summary>
    /// Play stores the progress with the game server before the level's scene loads, and the server answers on threads
    /// of its own: each frame gives them a moment of real time, and the frame count still bounds the wait.
    /// </summary>
    internal static void WaitForPlay(GameDriver driver)
    {
        for (var i = 0; i < 60 * 20; i++)
        {
            if (GameModeMatch3.Instance is { IsLoaded: true } && HandlePlayerClicks.Instance is Match3HandlePlayerClicks { } input && input.IsAtRest())
                return;
            driver.Step();
            WallClock.LetOtherThreadsRun();
        }
        throw new TimeoutException("Waited 1200 frames for the level to take input");
    }

    /// <summary>The bot's best swap, through the pointer, until the level ends.</summary>
    private static readonly HashSet<(CellPos, CellPos)> _turnedBack = new();

    /// <summary>
    /// An unlock lesson's tap leaves its powerup chosen; this player swaps instead, so a press off the board (on the
    /// powerup's own panel at the top) puts it down again.
    /// </summary>
    private static void PutDownChosenPowerup(GameDriver driver)
    {
        // The choice is made as the bar opens, a frame or two after the lesson.
        driver.Step(5);
        if (ConsumablesScreen.Instance is not { IsShown: true })
            return;
        driver.TapAt(new Point2(540, 200));
        driver.StepUntil(() => ConsumablesScreen.Instance is not { IsShown: true }, 60, "the chosen powerup put down");
    }

    internal static void PlayUntilEnd(GameDriver driver, int maxMoves = 60, bool weak = false)
    {
        // A new player's first level opens with the first-swap tutorial, which is played where it points.
        TutorialFollower.Finish(driver);
        PutDownChosenPowerup(driver);
        // A player meant to lose does not meet the powerup lessons, whose taps fire the powerups they teach.
        if (weak && TutorialManager.Instance is { } lessons)
            foreach (var lesson in Match3TutorialDescriptions.PowerupLessons)
                lessons.AddCompletedTutorial(lesson.Name);
        _turnedBack.Clear();
        for (var i = 0; i < maxMoves && EndGameManager.Instance == null; i++)
        {
            var mode = GameModeMatch3.Instance!;
            if (mode.HasEnded)
                break;
            driver.StepUntil(() => EndGameManager.Instance != null || mode.HasEnded
                || (HandlePlayerClicks.Instance is Match3HandlePlayerClicks input && input.IsAtRest() && Board.Instance!.IsBoardAtRest(true)),
                60 * 20, "the board to rest");
            if (EndGameManager.Instance != null || mode.HasEnded)
                break;
            // A powerup's first forming brings its lesson, read and tapped away as a player would.
            TutorialFollower.Finish(driver);
            PutDownChosenPowerup(driver);
            var (from, to) = weak ? WeakMove(Board.Instance!, mode) : BestMove(Board.Instance!, mode);
            if (from is null || to is null)
                break;
            var before = mode.GetMovesRemaining();
            driver.Swipe(driver.ToSurface(from.Node.Position), driver.ToSurface(to.Node.Position));
            for (var frame = 0; frame < 180 && mode.GetMovesRemaining() >= before && !mode.HasEnded; frame++)
                driver.Step(1);
            // A swap the board turned back (a piece held under a coating) is not offered again.
            if (mode.GetMovesRemaining() >= before && !mode.HasEnded)
                _turnedBack.Add((from.BoardPos, to.BoardPos));
        }
    }

    private static (Tile?, Tile?) BestMove(Board board, GameModeMatch3 mode) =>
        AutoplayBot.Choose(board, mode) is { To: { } to } m ? (board.GetTile(m.From), board.GetTile(to)) : (null, null);

    /// <summary>A swap that lines up three of a colour the goals no longer want (any line when none is left).</summary>
    private static (Tile?, Tile?) WeakMove(Board board, GameModeMatch3 mode)
    {
        (Tile?, Tile?) any = (null, null);
        foreach (var a in board.GetAllTiles())
        {
            foreach (var step in new[] { CellPos.Right, CellPos.Up })
            {
                var b = board.GetTile(a.BoardPos + step);
                if (a.Piece == null || b?.Piece == null || !a.Piece.IsInteractable() || !b.Piece.IsInteractable()
                    || _turnedBack.Contains((a.BoardPos, b.BoardPos)))
                    continue;
                // Honey and chains hold their pieces in place, and the input refuses what it cannot swap.
                if (a.ObstacleBlocksMatching() || b.ObstacleBlocksMatching()
                    || (HandlePlayerClicks.Instance is Match3HandlePlayerClicks input && !input.AreSwappable(a, b)))
                    continue;
                var (ta, tb) = (a.Piece.GetPieceType(), b.Piece.GetPieceType());
                if (ta == tb || !Piece.IsColorPiece(ta) || !Piece.IsColorPiece(tb))
                    continue;
                PieceType At(CellPos p) => p == a.BoardPos ? tb : p == b.BoardPos ? ta : board.GetTile(p)?.Piece?.GetPieceType() ?? PieceType.NONE;
                bool Lines(CellPos at)
                {
                    var c = At(at);
                    int Run(CellPos d)
                    {
                        var n = 0;
                        for (var p = at + d; At(p) == c; p += d)
                            n++;
                        return n;
                    }
                    return Run(CellPos.Right) + Run(CellPos.Left) >= 2 || Run(CellPos.Up) + Run(CellPos.Down) >= 2;
                }
                if (!Lines(a.BoardPos) && !Lines(b.BoardPos))
                    continue;
                var wanted = mode.HasGoalRemaining(GoalsManager.GetPieceGoal(tb), PieceType.NONE) || mode.HasGoalRemaining(GoalsManager.GetPieceGoal(ta), PieceType.NONE);
                if (!wanted)
                    return (a, b);
                any = any.Item1 is null ? (a, b) : any;
            }
        }
        return any;
    }
}
