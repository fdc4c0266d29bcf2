using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Tutorial;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.EndGame;

/// <summary>
/// What the win books is what the reward counter shows: no coin of the reward run lands on the counter after the
/// level-complete dialog has counted them, whether the run plays out or is skipped halfway.
/// </summary>
[Collection("Match3")]
public sealed class RewardRunCoinsScenario
{
    /// <summary>A player past the first lesson, whose first level is won as soon as it opens.</summary>
    private static GameDriver WonAtOnce()
    {
        var driver = GameDriver.Start();
        Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, Match3TutorialDescriptions.FIRST_SWAP);
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && HandlePlayerClicks.Instance is { } i && i.IsAtRest(), 900, "the level");
        GameModeMatch3.Instance!.EndGame(true);
        return driver;
    }

    private static void ToLaunches(GameDriver driver) =>
        driver.StepUntil(() => EndGameManager.Instance?.CurrentState is SpawnPowerupsEndGameState, 1200, "the leftover moves to fly");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_booked_coins_match_the_reward_counter_once_every_coin_has_landed(bool skipped)
    {
        using var driver = WonAtOnce();
        if (skipped)
        {
            driver.StepUntil(() => EndGameManager.Instance?.CurrentState is ExplodePowerupsEndGameState, 1200, "the powerups to go off");
            driver.StepUntil(() => FlyToUIParent.Instance!.Rect.GetComponentsInChildren<FlyingCoin>().Count > 0, 300, "coins in flight");
            EndGameManager.Instance!.SkipFanfare();
        }
        driver.StepUntil(() => LevelCompleteDialog.Instance is { IsDialogShowing: true }, 3000, "the level-complete dialog");
        var booked = Mossgrove.Progression.InGameStats.Current!.Get(Mossgrove.Progression.ProgressionHandler.NUM_COINS, 0);
        Assert.True(booked > 0);
        // The coins fly from the level's reward counter to the card, which counts them as they land.
        var dialog = (GRVMLevelCompleteDialog)LevelCompleteDialog.Instance!;
        driver.StepUntil(() => dialog.CoinsInFlight > 0, 120, "coins flying to the card");
        driver.StepUntil(() => !dialog.IsCounting, 240, "the count to end");
        Assert.Equal(0, dialog.CoinsInFlight);
        Assert.Equal("+" + booked.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), dialog.CoinsLine);
        driver.Step(400);
        Assert.Equal(booked, GoalsManager.Instance!.GetCurrentVal(GoalType.COIN, PieceType.NONE, 0));
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// The coins fly from the level's reward counter to the card's coin along a path that crosses neither the level
    /// line's words nor the mascot's portrait (a straight flight crossed both).
    /// </summary>
    [Fact]
    public void The_coins_fly_to_the_card_clear_of_the_level_line_and_the_mascot()
    {
        using var driver = WonAtOnce();
        ToLaunches(driver);
        EndGameManager.Instance!.SkipFanfare();
        driver.StepUntil(() => LevelCompleteDialog.Instance is { IsDialogShowing: true }, 600, "the level-complete dialog");
        var dialog = (GRVMLevelCompleteDialog)LevelCompleteDialog.Instance!;
        var level = dialog.Node.GetComponentsInChildren<Label>(true).First(l => l.Text == dialog.LevelLine);
        var mascot = dialog.Node.FindDeep("Mascot")!.GetComponent<RectBox>()!;
        static RectF Placed(System.Numerics.Matrix3x2 m, RectF r)
        {
            var a = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(r.X, r.Y), m);
            var b = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(r.XMax, r.YMax), m);
            return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
        static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
        driver.StepUntil(() => dialog.CoinsInFlight > 0, 120, "coins flying to the card");
        var seen = 0;
        while (dialog.IsCounting)
        {
            var words = Placed(level.Node.WorldMatrix, level.Block.Bounds);
            var portrait = Placed(mascot.Node.WorldMatrix, mascot.Rect);
            foreach (var coin in dialog.Node.GetComponentsInChildren<RectBox>().Where(b => b.Node.Name == "FlyingCoin"))
            {
                seen++;
                var at = coin.WorldBounds;
                Assert.False(Overlap(at, words), $"a coin at {at} crosses the level line's words at {words}");
                Assert.False(Overlap(at, portrait), $"a coin at {at} crosses the mascot at {portrait}");
            }
            driver.Step();
        }
        Assert.True(seen > 0);
        Assert.Empty(driver.Errors);
    }

    /// <summary>The reward show tells the player that a tap ends it, and a tap does.</summary>
    [Fact]
    public void The_reward_run_says_a_tap_skips_it_and_a_tap_does()
    {
        using var driver = WonAtOnce();
        ToLaunches(driver);
        var manager = EndGameManager.Instance!;
        driver.Step(2);
        Assert.True(manager.IsSkipHintShown);
        Assert.Equal("Tap to skip", manager.Node.FindDeep("Tap to skip")!.GetComponentInChildren<Label>()!.Text);
        driver.TapAt(new Point2(540, 1200));
        driver.Step(2);
        Assert.True(manager.DoSkip, "the tap did not skip the show");
        Assert.False(manager.IsSkipHintShown);
        driver.StepUntil(() => LevelCompleteDialog.Instance is { IsDialogShowing: true }, 3000, "the level-complete dialog");
        Assert.False(manager.IsSkipHintShown);
        Assert.Empty(driver.Errors);
    }

    /// <summary>A level won with every move left launches them all in a few seconds, not one a second.</summary>
    [Fact]
    public void The_leftover_moves_are_launched_in_quick_succession()
    {
        using var driver = WonAtOnce();
        var moves = GameModeMatch3.Instance!.GetMovesRemaining();
        ToLaunches(driver);
        var start = driver.Frames;
        driver.StepUntil(() => EndGameManager.Instance?.CurrentState is ExplodePowerupsEndGameState, 60 * 60, "the powerups to go off");
        var seconds = (driver.Frames - start) / 60f;
        Assert.True(moves >= 10, $"only {moves} moves were left");
        Assert.True(seconds < moves * 0.5f, $"{moves} launches took {seconds:0.0} s");
        Assert.Empty(driver.Errors);
    }
}
