using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// Every screen that `dev shots` photographs, in order. Each is reached in the real game after boot: <see cref="Reach"/>
/// runs once before the first frame and may start loads or routines that get there; the shot is taken after
/// <see cref="ShotScreen.Frames"/> frames.
/// </summary>
public static class ShotScreens
{
    public static IReadOnlyList<ShotScreen> All { get; } = new ShotScreen[]
    {
        // Held in the wait for a purchase manager that does not answer, the last boot step before the title.
        new("loading", 150, _ => new SceneNode("IAPManager").AddComponent<StalledPurchases>()),
        // Held on the title: the first scenes wait for the splash screen, which never ends here.
        new("title", 200, _ => Mossgrove.Core.BootManager.SplashScreenFinished = () => false),
        // A returning launch whose idle art cannot be fetched once the idle game is open: the title keeps the player.
        new("need-internet", 200, _ =>
        {
            Prefs.SetInt(Mossgrove.Core.AddressablesPredownloaderHandler.ADDRESSABLE_FIRST_LAUNCH,
                (int)Mossgrove.Core.AddressablesPredownloaderHandler.eAddressableDownloadStates.MISSING_DATA_MSG);
            Mossgrove.Idle.IdleInit.ActiveConfig = new Mossgrove.Idle.IdleConfig { idle_init_level = 1 };
            Mossgrove.Core.AddressablesPredownloaderHandler.DownloadSize = _ => (false, 0);
        }),
        new("demo", 90, world => DemoScene.Boot(world, null!)),
        new("demo-dialog", 90, world =>
        {
            DemoScene.Boot(world, null!);
            DemoKit.TapBonus(world).Forget();
        }),
        // An installed version below the shipped minimum: the first configuration response locks the game.
        new("forced-update", 90, _ =>
            Platform.ServiceSettings.Current = Platform.ServiceSettings.Current.With(Platform.ServiceKeys.AppVersion, "0.9")),
        // The local server's stand-in for a social sign-in prompt, asked for as the sign-in buttons ask for it.
        new("test-sign-in", 200, _ => AskTestSignIn().Forget()),
        new("level", 150, OpenLevel),
        new("level-difficult", 150, world =>
        {
            Core.GameModeRuntimeManager.MaybeCreateInstance();
            Core.GameModeRuntimeManager.Instance!.CustomLevelIndex = 5;
            OpenLevel(world);
        }),
        // The campaign's tallest board, ten rows: the powerup bar at its lowest under it.
        new("level-tall", 150, world =>
        {
            Core.GameModeRuntimeManager.MaybeCreateInstance();
            Core.GameModeRuntimeManager.Instance!.CustomLevelIndex = 103;
            OpenLevel(world);
        }),
        // The crates' lesson level: one-hit crates stand whole until a match beside them breaks them.
        new("level-crates", 150, world =>
        {
            Core.GameModeRuntimeManager.MaybeCreateInstance();
            Core.GameModeRuntimeManager.Instance!.CustomLevelIndex = 9;
            OpenLevel(world);
        }),
        new("level-bonus", 150, world =>
        {
            Core.GameModeRuntimeManager.MaybeCreateInstance();
            Core.GameModeRuntimeManager.Instance!.CustomLevelIndex = 18;
            OpenLevel(world);
        }),
        new("level-flight", 240, world =>
        {
            // A player past the first-swap tutorial, whose swap would be held to the tiles it shows.
            Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, Tutorial.Match3TutorialDescriptions.FIRST_SWAP);
            OpenLevel(world);
            SwipeOnce(world).Forget();
        }),
        new("kinds-cupboards", 200, KindShots.Cupboards),
        new("kinds-collectors", 200, KindShots.Collectors),
        new("kinds-spawners", 200, KindShots.Spawners),
        new("kinds-pieces", 200, KindShots.Pieces),
        new("kinds-closed", 200, KindShots.Closed),
        new("level-won-fanfare", 1500, world => Level(world, EndLevelShots.Fanfare)),
        new("level-reward-run", 1500, world => PastFirstLesson(() => Level(world, EndLevelShots.RewardRun))),
        // The result dialogs past the first-swap lesson, so that its bubble does not stand over them.
        new("level-complete", 1500, world => PastFirstLesson(() => Level(world, EndLevelShots.LevelComplete))),
        // Amounts of three and four digits beside the star.
        new("level-complete-hundreds", 1500, world => PastFirstLesson(() => Level(world, () => EndLevelShots.LevelCompleteWithCoins(117)))),
        new("level-complete-thousands", 1500, world => PastFirstLesson(() => Level(world, () => EndLevelShots.LevelCompleteWithCoins(1170)))),
        new("level-complete-event-ad", 600, world => Level(world, EndLevelShots.EventLevelComplete, 12)),
        new("level-out-of-moves", 1500, world => Level(world, EndLevelShots.OutOfMoves)),
        new("level-continue", 1500, world =>
        {
            // Past the first-swap tutorial, so that its bubble does not stand over the offer carousel.
            Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, Tutorial.Match3TutorialDescriptions.FIRST_SWAP);
            Level(world, EndLevelShots.Continue);
        }),
        // Three goals left, a leaf among them: each with its picture, cross and count apart.
        new("level-continue-goals", 1500, world => PastFirstLesson(() => Level(world, EndLevelShots.Continue, 4))),
        // A vase left beside the grass and crates of other levels: each goal's picture as tall as the plate gives it.
        new("level-continue-vase", 1500, world => PastLevelLessons(() => Level(world, EndLevelShots.Continue, 23))),
        new("level-try-again-goals", 1500, world => PastFirstLesson(() => Level(world, EndLevelShots.TryAgain, 4))),
        new("level-try-again", 1500, world => PastFirstLesson(() => Level(world, EndLevelShots.TryAgain))),
        new("level-out-of-lives", 1500, world => PastFirstLesson(() => Level(world, EndLevelShots.OutOfLives))),
        new("level-settings", 1500, world => Level(world, () => EndLevelShots.Settings(false))),
        new("level-quit-panel", 1500, world => Level(world, () => EndLevelShots.Settings(true))),
        new("level-hammer-chosen", 1500, world => PastLevelLessons(() => Level(world, () => EndLevelShots.Choose(Match3.ConsumableType.HAMMER), 5))),
        new("level-shuffle-chosen", 1500, world => PastLevelLessons(() => Level(world, () => EndLevelShots.Choose(Match3.ConsumableType.SHUFFLE), 5))),
        // Each powerup at work on a level past the powerup lessons.
        new("level-column-sweep-chosen", 1500, world => Level(world, () => EndLevelShots.Choose(Match3.ConsumableType.SWEEP_VERTICAL), 7)),
        new("level-hammer-swing", 1500, world => Level(world, () => EndLevelShots.Use(Match3.ConsumableType.HAMMER, 22), 7)),
        new("level-row-sweep-aim", 1500, world => Level(world, () => EndLevelShots.Use(Match3.ConsumableType.SWEEP_HORIZONTAL, 14), 7)),
        new("level-row-sweep", 1500, world => Level(world, () => EndLevelShots.Use(Match3.ConsumableType.SWEEP_HORIZONTAL, 58), 7)),
        new("level-column-sweep", 1500, world => Level(world, () => EndLevelShots.Use(Match3.ConsumableType.SWEEP_VERTICAL, 78), 7)),
        new("level-shuffle-spin", 1500, world => Level(world, () => EndLevelShots.Use(Match3.ConsumableType.SHUFFLE, 22), 7)),
        // The level's grass and its free powerup are known already: their lessons keep the bar's other buttons from
        // taps, so a player meets the shop only without them.
        new("level-powerup-shop", 1500, world => PastLevelLessons(() => Level(world, () => EndLevelShots.Shop(Match3.ConsumableType.SWEEP_HORIZONTAL), 5))),
        new("powerup-unlocked", 1500, world => Level(world, EndLevelShots.PowerupUnlocked)),
        // The result dialogs of a player on a streak of two, past the streak's first level.
        new("level-complete-streak", 1500, world => PastFirstLesson(() => Level(world, () => OnStreak(2, EndLevelShots.LevelComplete)))),
        new("level-try-again-streak", 1500, world => PastFirstLesson(() => Level(world, () => OnStreak(2, EndLevelShots.TryAgain)))),
        new("level-complete-top-streak", 1500, world => Level(world, TopStreak)),
        // A returning player past the streak's first level, on a streak of two.
        new("level-streak-bonus", 2400, _ =>
        {
            Prefs.SetInt("MATCH3_LEVELS_COMPLETED", 40);
            Prefs.SetInt("WIN_STREAK", 2);
            Prefs.SetInt("ALREADY_INSTALLED", 1);
            EndLevelShots.StreakBonus().Forget();
        }),
        new("shop-test-purchase", ShopShots.Frames, ShopShots.TestPurchase),
        new("shop-test-ad", ShopShots.Frames, ShopShots.TestAd),
        new("shop-cards", ShopShots.Frames, ShopShots.Cards),
        new("shop-dialog", ShopShots.Frames, ShopShots.Dialog),
        new("shop-promo", ShopShots.Frames, ShopShots.Promo),
        new("shop-carousel", 700, ShopShots.Carousel),
        new("shop-status-connecting", ShopShots.Frames, ShopShots.Status(UI.IAPDialogsController.IAPPageType.Connecting)),
        new("shop-status-web-connecting", ShopShots.Frames, ShopShots.WebCheckoutWait),
        new("shop-status-no-internet", ShopShots.Frames, ShopShots.Status(UI.IAPDialogsController.IAPPageType.NoInternet)),
        new("shop-status-cancelled", ShopShots.Frames, ShopShots.Status(UI.IAPDialogsController.IAPPageType.Cancelled)),
        new("shop-status-failed", ShopShots.Frames, ShopShots.Status(UI.IAPDialogsController.IAPPageType.Failed)),
        new("shop-status-not-allowed", ShopShots.Frames, ShopShots.Status(UI.IAPDialogsController.IAPPageType.NotAllowed)),
        new("shop-status-deferred", ShopShots.Frames, ShopShots.Status(UI.IAPDialogsController.IAPPageType.Deferred)),
        new("shop-status-success", ShopShots.Frames, ShopShots.Status(UI.IAPDialogsController.IAPPageType.Success)),
        new("menu", 420, world => MenuShots.Returning(world)),
        new("menu-infinite-lives", 420, MenuShots.InfiniteLives),
        new("menu-shop", 480, world => MenuShots.Page(world, UI.MainMenuPageType.LEFT)),
        new("menu-shop-dialog", 480, world => MenuShots.CoinShop(world)),
        new("menu-leaderboard", 480, world => MenuShots.Page(world, UI.MainMenuPageType.CENTER_LEFT)),
        new("menu-business", 480, world => MenuShots.Page(world, UI.MainMenuPageType.CENTER_RIGHT)),
        new("menu-business-grown", 480, IdleShots.Grown),
        new("menu-grove-reward", 480, IdleShots.HomeWithReward),
        new("idle-level-zero", 480, IdleShots.LevelZero),
        new("idle-full", 480, IdleShots.Full),
        new("idle-info", 520, IdleShots.Screen(IdleShots.Info)),
        new("idle-businesses", 520, IdleShots.Screen(idle => idle.StateMachine!.SetState<Idle.BusinessesScreenIdleState>())),
        new("idle-opened", 560, IdleShots.Screen(IdleShots.Opened)),
        new("idle-upgraded", 600, IdleShots.Screen(IdleShots.Upgraded)),
        new("idle-decorate", 520, IdleShots.Screen(idle => Idle.PrizeScreen.Instance!.ShowDecorateMode())),
        new("idle-choose", 560, IdleShots.Screen(IdleShots.Choose)),
        new("idle-store", 520, IdleShots.Screen(idle => Idle.PrizeScreen.Instance!.ShowDecorateStore())),
        new("idle-store-info", 520, IdleShots.Screen(IdleShots.StoreInfo)),
        new("idle-new-skin", 520, IdleShots.Screen(IdleShots.NewSkin)),
        new("idle-new-season-skin", 560, IdleShots.Screen(IdleShots.NewSeasonSkin)),
        new("idle-skin-placed", 560, IdleShots.Screen(IdleShots.Placed)),
        new("idle-duplicate", 520, IdleShots.Screen(IdleShots.Duplicate)),
        new("idle-video", 520, IdleShots.Screen(_ => Idle.ShowVideoAdDialog.Instance!.OpenDialog())),
        new("idle-locked", 520, IdleShots.Screen(IdleShots.Locked)),
        new("idle-toast", 540, IdleShots.Screen(IdleShots.Toast)),
        new("idle-locked-dialog", 520, IdleShots.Screen(_ => Idle.BusinessLockedDialog.Instance!.Show())),
        new("idle-arrow", 520, IdleShots.Screen(IdleShots.FarFromReward)),
        new("idle-collection", 520, IdleShots.Screen(IdleShots.Collection)),
        new("menu-settings", 480, world => MenuShots.Page(world, UI.MainMenuPageType.RIGHT)),
        new("stage-select", 500, world => MenuShots.StageSelect(world, 1)),
        new("stage-select-boosters", 500, world => MenuShots.StageSelect(world, 5)),
        new("stage-select-bonus", 500, world => MenuShots.StageSelect(world, 17)),
        new("tutorial-booster-unlock", 500, world => MenuShots.StageSelect(world, 5, boosterLesson: true)),
        new("tutorial-booster-bomb", 500, world => MenuShots.StageSelect(world, 8, boosterLesson: true)),
        new("tutorial-booster-rainbow", 500, world => MenuShots.StageSelect(world, 11, boosterLesson: true)),
        new("stage-select-win-streak", 500, world => MenuShots.StageSelect(world, 40)),
        new("stage-select-win-streak-alternate", 500, world => MenuShots.StageSelect(world, 40, alternateStreak: true)),
        new("menu-reward-flight", 600, MenuShots.RewardFlight),
        new("menu-powerup-unlocked", 500, MenuShots.PowerupUnlocked),
        new("stage-select-booster-shop", 500, MenuShots.BoosterShop),
        // Safes, potions cabinets, lightbulb cabinets, owl statues and mole boxes, fresh and worn down.
        new("obstacles-blockers", 260, world => ObstacleShots.Open(world, 100,
            (2, 7, 2), (4, 7, 4), (0, 5, 2), (6, 5, 2), (6, 4, 1))),
        // Ice machines and steel pipes in all four directions, some with their ice shrunk by hits.
        new("obstacles-machines", 260, world => ObstacleShots.Open(world, 101, (0, 8, 1), (1, 7, 2), (3, 6, 2), (3, 2, 1))),
        // Soil: one tile at each of its five stages, an L-shaped patch, a ring with a hole and a square, partly dug.
        new("obstacles-soil", 200, world => ObstacleShots.Open(world, 102,
            (1, 8, 1), (2, 8, 2), (3, 8, 3), (4, 8, 4), (0, 5, 2), (2, 6, 3), (5, 5, 1), (6, 6, 2), (3, 4, 3))),
        // Teacup shelves of several shapes, framed round their outline, some cups already broken.
        new("obstacles-teacups", 220, world => ObstacleShots.Open(world, 103, (1, 8, 1), (5, 6, 1), (0, 4, 1), (3, 5, 1))),
        // Dynamite boxes full, with three sticks gone and with six gone; birdhouses new, worn and nearly broken.
        new("obstacles-boxes", 220, world => ObstacleShots.Open(world, 104, (3, 7, 3), (6, 7, 6), (3, 4, 2), (6, 4, 4))),
        // Treasure maps under their covers, some covers already torn off by bottles.
        new("obstacles-maps", 260, world => ObstacleShots.Open(world, 105, (4, 7, 2), (1, 2, 3), (5, 2, 4))),
        // Grass of one and two layers, plain and purple; crates of every strength, plain and coloured; a bush at each
        // stage; honey, chains of one to three links, a roof tile and a patch of jelly.
        new("obstacles-floors", 200, world => ObstacleShots.Open(world, 106, (4, 8, 1), (1, 6, 1), (2, 6, 2), (3, 6, 3), (4, 6, 4))),
        // Special pieces beside their damaged selves, and every powerup.
        new("obstacles-specials", 200, world => ObstacleShots.Open(world, 107, (5, 8, 1), (7, 8, 1), (1, 7, 1), (5, 7, 1), (7, 7, 1), (1, 6, 1), (3, 6, 1))),
    }.Concat(DialogShots.All).Concat(EventShots.All).Concat(WatchAdsShots.All).Concat(LeaderboardShots.All).Concat(SeasonPassShots.All).Concat(OfferShots.All).Concat(SeasonShots.All).Concat(RenovationShots.All()).Concat(ServerShots.All).Concat(TutorialShots.All()).Concat(IdleLessonShots.All()).Concat(DevToolShots.All()).ToArray();

    /// <summary>
    /// A new player's boot into the first level (a later one when given, so that the powerups are unlocked, with
    /// none left of the row sweep), then a route through it.
    /// </summary>
    private static void Level(World world, Func<Task> route, int level = 0)
    {
        if (level > 0)
        {
            Core.GameModeRuntimeManager.MaybeCreateInstance();
            Core.GameModeRuntimeManager.Instance!.CustomLevelIndex = level;
            for (var n = 1; n <= 4; n++)
                Prefs.SetInt("NUM_POWERUP" + n, n == 2 ? 0 : 3);
        }
        route().Forget();
    }

    private static void PastLevelLessons(Action reach)
    {
        Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", Enum.GetValues<Match3.ObstacleType>()
            .Select(Tutorial.Match3TutorialDescriptions.ObstacleIntroName).Concat(Tutorial.Match3TutorialDescriptions.Unlocks.Select(u => u.Name))
            .Prepend(Tutorial.Match3TutorialDescriptions.FIRST_SWAP)));
        reach();
    }

    private static void PastFirstLesson(Action reach)
    {
        Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, Tutorial.Match3TutorialDescriptions.FIRST_SWAP);
        reach();
    }

    /// <summary>The level-complete dialog once the top streak is reached: the multiplier has flown into the celebration.</summary>
    private static async Task TopStreak()
    {
        await LevelAtRest();
        Match3.GameModeMatch3.Instance!.EndGame(true);
        await GameTask.Until(() => Match3.LevelCompleteDialog.Instance is { IsDialogShowing: true } || Match3.EndGameManager.Instance?.CurrentState is Match3.SpawnPowerupsEndGameState);
        Match3.EndGameManager.Instance?.SkipFanfare();
        await GameTask.Until(() => Match3.LevelCompleteDialog.Instance is { IsDialogShowing: true });
        Match3.LevelCompleteDialog.Instance!.ShowStreakMax(Point3.Zero, 0.1f);
        for (var i = 0; i < 150; i++)
            await GameTask.NextFrame();
        Clock.TimeScale = 0;
    }

    /// <summary>Once the level is in, the player is made one past the streak's first level, on the given streak.</summary>
    private static async Task OnStreak(int streak, Func<Task> route)
    {
        await GameTask.Until(() => Match3.GameModeMatch3.Instance is { IsLoaded: true });
        Prefs.SetInt("MATCH3_LEVELS_COMPLETED", 32);
        Prefs.SetInt("WIN_STREAK", streak);
        await route();
    }

    private static async Task AskTestSignIn()
    {
        await GameTask.Until(() => Server.TestSignInSheet.Instance != null);
        await Platform.BootServices.Facebook.LogInAsync(new[] { "public_profile" }, false);
    }

    /// <summary>
    /// The level is the player's: loaded, its entrance over and input open, as the player's own first touch finds it.
    /// Every route into a level waits for this before it acts.
    /// </summary>
    internal static Task LevelAtRest() => GameTask.Until(() => Match3.GameModeMatch3.Instance is { IsLoaded: true }
        && Match3.HandlePlayerClicks.Instance is Match3.Match3HandlePlayerClicks input && input.IsAtRest());

    /// <summary>The level scene, loaded by name as the menu loads it; the mode picks the next level.</summary>
    internal static void OpenLevel(World world)
    {
        Match3.Match3Scene.RegisterScene();
        world.Scenes.LoadAsync(Match3.Match3Scene.SceneName);
    }

    /// <summary>
    /// Once the board is handed over, the bot's best swap, so that gems fly to the goal. The window feeds the real
    /// mouse every frame, so the swap goes to input directly rather than through the pointer.
    /// </summary>
    private static async Task SwipeOnce(World world)
    {
        await LevelAtRest();
        var input = (Match3.Match3HandlePlayerClicks)Match3.HandlePlayerClicks.Instance!;
        var board = Match3.Board.Instance!;
        if (GoalSwap(board) is not { } swap)
            return;
        input.Swap(swap.A, swap.B);
        // Game time stops a few frames into the flight, so the shot catches the gems on their way.
        await GameTask.Until(() => Match3.FlyToUIParent.Instance is { } layer && layer.HasChildren());
        for (var i = 0; i < 24; i++)
            await GameTask.NextFrame();
        Clock.TimeScale = 0;
    }

    /// <summary>A swap of neighbours that lines up three red pieces, the first level's goal colour.</summary>
    internal static (Match3.Tile A, Match3.Tile B)? GoalSwap(Match3.Board board)
    {
        const Match3.Piece.PieceType red = Match3.Piece.PieceType.RED;
        foreach (var a in board.GetAllTiles())
        {
            foreach (var step in new[] { CellPos.Right, CellPos.Up })
            {
                var b = board.GetTile(a.BoardPos + step);
                if (a.Piece == null || b?.Piece == null || a.Piece.GetPieceType() == b.Piece.GetPieceType())
                    continue;
                bool Red(CellPos p) => p == a.BoardPos ? b.Piece.GetPieceType() == red
                    : p == b.BoardPos ? a.Piece.GetPieceType() == red
                    : board.GetTile(p)?.Piece?.GetPieceType() == red;
                bool Line(CellPos at, CellPos axis) => Red(at) && (Red(at + axis) && (Red(at - axis) || Red(at + axis + axis)) || Red(at - axis) && Red(at - axis - axis));
                if (Line(a.BoardPos, CellPos.Right) || Line(a.BoardPos, CellPos.Up) || Line(b.BoardPos, CellPos.Right) || Line(b.BoardPos, CellPos.Up))
                    return (a, b);
            }
        }
        return null;
    }

    public static ShotScreen? Find(string name) => All.Concat(FilmScreens.All).FirstOrDefault(s => s.Name == name) ?? Board(name);

    /// <summary>"board-N": level N's starting board, for the contact sheets of the campaign; not part of every run.</summary>
    private static ShotScreen? Board(string name)
    {
        if (!name.StartsWith("board-", StringComparison.Ordinal) || !int.TryParse(name.AsSpan(6), out var level))
            return null;
        return new(name, 150, world =>
        {
            Core.GameModeRuntimeManager.MaybeCreateInstance();
            Core.GameModeRuntimeManager.Instance!.CustomLevelIndex = level;
            OpenLevel(world);
        });
    }

    public static void Reach(World world, string name)
    {
        var screen = Find(name) ?? throw new ArgumentException($"No screen named \"{name}\"; known: {string.Join(", ", All.Select(s => s.Name))}");
        SeasonShots.WithoutSecondChance();
        screen.Reach(world);
    }
}

/// <param name="Name">File name of the shot, without ".png".</param>
/// <param name="Frames">Frames to run before the shot, enough for the screen to settle.</param>
/// <param name="Reach">Gets there from the booted game.</param>
public sealed record ShotScreen(string Name, int Frames, Action<World> Reach);
