using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Desktop;

/// <summary>
/// The board in motion, a PNG a frame: the level's entrance, a swap that matches (the match, the fall with its bounce and the refill
/// after it), one that matches nothing and goes back, the "Level Complete!" banner and the level-complete dialog's celebration. Each starts on level 1 past its first lesson, once the
/// board is at rest.
/// </summary>
public static class FilmScreens
{
    public const int Seconds = 60;

    public static IReadOnlyList<ShotScreen> All { get; } = new ShotScreen[]
    {
        new("film-swap", 2400, world => Roll(world, board => ShotScreens.GoalSwap(board), Seconds)),
        new("film-invalid-swap", 2400, world => Roll(world, InvalidSwap, Seconds / 2)),
        // The level's entrance, from the level scene's first frame: a new player's boot goes straight into level 1.
        new("film-level-start", 2400, _ =>
        {
            PastFirstLesson();
            LevelStart().Forget();
        }),
        // Level 1 won with all its fifteen moves left: the leftover moves launch and go off, for three seconds.
        new("film-reward-run", 2400, _ =>
        {
            PastFirstLesson();
            RewardRun().Forget();
        }),
        // Level 2 lost with its moves spent and the offer of more moves declined: the try-again card's button pressed,
        // and the new attempt's board and panels for one second.
        new("film-try-again", 2400, _ =>
        {
            Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",",
                Mossgrove.Tutorial.Match3TutorialDescriptions.FIRST_SWAP, Mossgrove.Tutorial.Match3TutorialDescriptions.Unlocks[0].Name));
            Core.GameModeRuntimeManager.MaybeCreateInstance();
            Core.GameModeRuntimeManager.Instance!.CustomLevelIndex = 2;
            TryAgain().Forget();
        }),
        // A new player's boot goes straight into level 1, as the end-of-level shots do.
        new("film-win", 2400, _ =>
        {
            PastFirstLesson();
            Win().Forget();
        }),
        // Level 1 won at rest: the "Level Complete!" banner from its first frame, as it springs in, holds and shrinks away.
        new("film-fanfare", 2400, _ =>
        {
            PastFirstLesson();
            Fanfare().Forget();
        }),
        // A returning player's boot, from the frame the menu is first loaded: the menu's first frames.
        new("film-menu-start", 2400, world =>
        {
            MenuShots.Returning(world);
            MenuStart().Forget();
        }),
        // A returning player's level won at once and left by its dialog: the menu's first frames after a level.
        new("film-menu-return", 3600, world =>
        {
            MenuShots.Returning(world);
            MenuReturn().Forget();
        }),
    };

    private static bool MenuLoaded() => World.Current.Scenes.Loaded.Any(s => s.Name == UI.MainMenuScene.SceneName);

    private static async Task MenuStart()
    {
        await GameTask.Until(MenuLoaded);
        FilmRoll.Start(Seconds);
    }

    private static async Task MenuReturn()
    {
        await MenuShots.AfterMenuAsync(() => { });
        UI.GRVInstantiatedPopupDialogController.Instance!.StageSelect!.TryLoadingGameMode();
        await WonAndSkipped();
        for (var i = 0; i < 180; i++)
            await GameTask.NextFrame();
        LevelCompleteDialog.Instance!.OnClick();
        await GameTask.Until(() => !MenuLoaded());
        await GameTask.Until(MenuLoaded);
        FilmRoll.Start(Seconds);
    }

    private static void PastFirstLesson() =>
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, Mossgrove.Tutorial.Match3TutorialDescriptions.FIRST_SWAP);

    private static async Task LevelStart()
    {
        await GameTask.Until(() => GameModeMatch3.Instance != null);
        FilmRoll.Start(Seconds + 15);
    }

    private static async Task RewardRun()
    {
        await ShotScreens.LevelAtRest();
        GameModeMatch3.Instance!.EndGame(true);
        await GameTask.Until(() => EndGameManager.Instance?.CurrentState is SpawnPowerupsEndGameState);
        FilmRoll.Start(3 * Seconds);
    }

    private static async Task Fanfare()
    {
        await ShotScreens.LevelAtRest();
        GameModeMatch3.Instance!.EndGame(true);
        await GameTask.Until(() => EndGameManager.Instance?.CurrentState is FanfareEndGameState);
        FilmRoll.Start(2 * Seconds);
    }

    /// <summary>The level won at once, its reward run skipped by a tap: the level-complete dialog from its first frame, for two seconds.</summary>
    private static async Task Win()
    {
        await WonAndSkipped();
        FilmRoll.Start(2 * Seconds);
    }

    /// <summary>The level at rest won at once and its reward run skipped, until the level-complete dialog is there.</summary>
    private static async Task WonAndSkipped()
    {
        await ShotScreens.LevelAtRest();
        GameModeMatch3.Instance!.EndGame(true);
        await GameTask.Until(() => EndGameManager.Instance?.CurrentState is SpawnPowerupsEndGameState);
        for (var i = 0; i < 90; i++)
            await GameTask.NextFrame();
        EndGameManager.Instance!.SkipFanfare();
        await GameTask.Until(() => LevelCompleteDialog.Instance != null);
    }

    private static async Task TryAgain()
    {
        await ShotScreens.LevelAtRest();
        var mode = GameModeMatch3.Instance!;
        while (mode.GetMovesRemaining() > 0)
            mode.OnMove();
        ShowContinueDialogEndGameState? Offer() => EndGameManager.Instance?.StateMachine.GetState<ShowContinueDialogEndGameState>();
        await GameTask.Until(() => Offer()?.Dialog?.IsDialogShowing ?? false);
        Offer()!.OnEndGame();
        var retry = EndGameManager.Instance!.StateMachine.GetState<ShowTryAgainDialogEndGameState>()!;
        await GameTask.Until(() => retry.Dialog is { } d && d.Node.ActiveInHierarchy);
        for (var i = 0; i < 40; i++)
            await GameTask.NextFrame();
        FilmRoll.Start(Seconds);
        retry.Dialog!.OnTryAgain();
    }

    private static void Roll(World world, Func<Board, (Tile A, Tile B)?> pick, int frames)
    {
        PastFirstLesson();
        ShotScreens.OpenLevel(world);
        Swap(pick, frames).Forget();
    }

    private static async Task Swap(Func<Board, (Tile A, Tile B)?> pick, int frames)
    {
        Match3HandlePlayerClicks? input = null;
        await GameTask.Until(() => GameModeMatch3.Instance is { IsLoaded: true }
            && (input = HandlePlayerClicks.Instance as Match3HandlePlayerClicks) is { } ready && ready.IsAtRest()
            && Board.Instance is { } board && board.IsBoardAtRest());
        // A few still frames, so that the first picture shows the board before the swap.
        for (var i = 0; i < 30; i++)
            await GameTask.NextFrame();
        if (pick(Board.Instance!) is not { } swap)
        {
            Log.Error("Film: no swap of the wanted kind on this board");
            return;
        }
        Log.Info($"Film: swapping {swap.A.BoardPos} with {swap.B.BoardPos}");
        FilmRoll.Start(frames);
        await GameTask.NextFrame();
        input!.Swap(swap.A, swap.B);
    }

    /// <summary>Two neighbours of different colours whose exchange lines up three of neither colour.</summary>
    private static (Tile A, Tile B)? InvalidSwap(Board board)
    {
        foreach (var a in board.GetAllTiles())
        {
            var b = board.GetTile(a.BoardPos + CellPos.Right);
            if (a.Piece == null || b?.Piece == null || a.Piece.GetPieceType() == b.Piece.GetPieceType()
                || Piece.IsPowerup(a.Piece.GetPieceType()) || Piece.IsPowerup(b.Piece.GetPieceType()))
                continue;
            Piece.PieceType At(CellPos p) => p == a.BoardPos ? b.Piece.GetPieceType()
                : p == b.BoardPos ? a.Piece.GetPieceType()
                : board.GetTile(p)?.Piece?.GetPieceType() ?? Piece.PieceType.NONE;
            bool Lined(CellPos at)
            {
                var type = At(at);
                int Run(CellPos step)
                {
                    var n = 0;
                    for (var p = at + step; At(p) == type; p += step)
                        n++;
                    return n;
                }
                return Run(CellPos.Right) + Run(CellPos.Left) >= 2 || Run(CellPos.Up) + Run(CellPos.Down) >= 2;
            }
            if (!Lined(a.BoardPos) && !Lined(b.BoardPos))
                return (a, b);
        }
        return null;
    }
}
