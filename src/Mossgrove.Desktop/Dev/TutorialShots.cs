using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Desktop;

/// <summary>The first stage of each shipped tutorial, reached in the level or the menu where it runs.</summary>
internal static class TutorialShots
{
    public const int Frames = 420;

    // A level reached through boot shows its lesson later than one opened at once.
    private const int BootFrames = 900;

    public static IEnumerable<ShotScreen> All()
    {
        yield return new ShotScreen("tutorial-first-swap", Frames, OpenLevel);
        yield return new ShotScreen("tutorial-first-swap-goals", Frames, world =>
        {
            OpenLevel(world);
            ToGoals().Forget();
        });
        foreach (var (name, level, _, _) in Match3TutorialDescriptions.Unlocks)
            yield return new ShotScreen("tutorial-" + Slug(name), level <= 5 ? BootFrames : Frames, world =>
            {
                if (level <= 5)
                    AtLevel(level);
                else
                    Forced(world, name);
            });
        // The row sweep's lesson ended by its tap: the sweep is aimed over the shaped board of its level.
        yield return new ShotScreen("tutorial-row-sweep-unlock-tapped", BootFrames + 300, _ =>
        {
            var (name, level, _, _) = Match3TutorialDescriptions.Unlocks.First(u => u.Type == ConsumableType.SWEEP_HORIZONTAL);
            AtLevel(level);
            EndByItsTap(name).Forget();
        });
        foreach (var (name, _, _) in Match3TutorialDescriptions.PowerupLessons)
            yield return new ShotScreen("tutorial-" + Slug(name), Frames, world => Forced(world, name));
        yield return new ShotScreen("tutorial-free-coins", Frames, world => Forced(world, Match3TutorialDescriptions.FREE_COINS));
        yield return new ShotScreen("tutorial-obstacle-crate", Frames, world => FirstLevelOf(world, ObstacleType.CRATE));
        yield return new ShotScreen("tutorial-obstacle-grass", Frames, world => FirstLevelOf(world, ObstacleType.GRASS));
        // The first build: its press on the build button, then the first task's price lit in the list it opened.
        yield return new ShotScreen("tutorial-first-build", Frames, world => FirstBuild(world, 0));
        yield return new ShotScreen("tutorial-first-build-price", Frames + 300, world => FirstBuild(world, 1));
        yield return new ShotScreen("tutorial-profile", Frames, world => InMenu(world, Progression.StatDescriptions.PROFILE_TUTORIAL));
        yield return new ShotScreen("tutorial-narrative-profile", Frames, world => InMenu(world, Progression.StatDescriptions.NARRATIVE_PROFILE_TUTORIAL));
        yield return new ShotScreen("tutorial-unlock-idle", Frames, world => InMenu(world, MainMenuTutorialDescriptions.UNLOCK_IDLE));
        yield return new ShotScreen("tutorial-powerup-broom", Frames, world =>
        {
            MenuShots.Returning(world);
            Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, "");
        });
        yield return new ShotScreen("tutorial-win-streak", Frames, world => InMenu(world, MainMenuTutorialDescriptions.WIN_STREAK));
    }

    private static string Slug(string name) => string.Concat(name.Replace("Tutorial", "").Select((c, i) => i > 0 && char.IsUpper(c) ? "-" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));

    /// <summary>The level opened at once, before boot has made the tutorial manager, so it is made here.</summary>
    private static void OpenLevel(World world)
    {
        GameTutorials.Install();
        Match3Scene.RegisterScene();
        world.Scenes.LoadAsync(Match3Scene.SceneName);
    }

    /// <summary>
    /// A level whose number brings its own tutorial, reached through boot as a player reaches it (so that the unlock
    /// books its powerups); the first swap is already behind the player.
    /// </summary>
    private static void AtLevel(int level)
    {
        Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, Match3TutorialDescriptions.FIRST_SWAP);
        Core.GameModeRuntimeManager.MaybeCreateInstance();
        Core.GameModeRuntimeManager.Instance!.CustomLevelIndex = level;
    }

    /// <summary>The first campaign level that shows a kind, with the level's own tutorials seen: the kind is introduced.</summary>
    private static void FirstLevelOf(World world, ObstacleType kind)
    {
        var level = Enumerable.Range(1, 200).First(n => LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", n) is { } file
            && file.Obstacles.Any(o => o.ObstacleType == kind.ToString()));
        Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED,
            string.Join(",", Match3TutorialDescriptions.Unlocks.Select(u => u.Name).Prepend(Match3TutorialDescriptions.FIRST_SWAP)));
        Core.GameModeRuntimeManager.MaybeCreateInstance();
        Core.GameModeRuntimeManager.Instance!.CustomLevelIndex = level;
        OpenLevel(world);
    }

    /// <summary>A tutorial that the level starts by name, started once the board is handed over.</summary>
    private static void Forced(World world, string name, string? word = null)
    {
        Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, Match3TutorialDescriptions.FIRST_SWAP);
        Core.GameModeRuntimeManager.MaybeCreateInstance();
        Core.GameModeRuntimeManager.Instance!.CustomLevelIndex = 1;
        OpenLevel(world);
        StartWhenReady(name, word).Forget();
    }

    private static async Task StartWhenReady(string name, string? word)
    {
        await ShotScreens.LevelAtRest();
        var manager = TutorialManager.Instance!;
        if (Match3TutorialDescriptions.PowerupLessons.Any(l => l.Name == name))
        {
            FormPowerups(Match3TutorialDescriptions.PowerupLessons.First(l => l.Name == name).Type);
            LevelTutorials.FillWords(name, Board.Instance, manager.DynamicConfig);
        }
        if (word != null)
            manager.DynamicConfig.AddReplaceableUIElementTargetWords(TutorialUIElementType.HIGHLIGHT,
                new List<TutorialUIElementTargetConfig> { new() { StageIndex = 0, ElementIndex = 0, ReplaceableWords = new[] { word } } });
        manager.Load(name, false);
    }

    /// <summary>
    /// The powerups a lesson is due for, as a player might have formed them: two rockets for the rockets' lesson (so
    /// that it points at one), a bomb beside a rocket for the combination's, one of any other kind.
    /// </summary>
    internal static (Tile A, Tile B) FormPowerups(Piece.PieceType type)
    {
        var tiles = Board.Instance!.GetAllTiles().Where(t => t.Piece is { } p && p.IsColorPiece()).ToList();
        var (a, b) = (tiles[tiles.Count / 3], tiles[tiles.Count * 2 / 3]);
        if (type == Piece.PieceType.NONE)
            b = tiles.First(t => Match3HandlePlayerClicks.AreAdjacent(a, t));
        a.Piece!.SetPieceType(type == Piece.PieceType.NONE ? Piece.PieceType.BOMB : type);
        if (type is Piece.PieceType.ROCKET_HORIZONTAL or Piece.PieceType.NONE)
            b.Piece!.SetPieceType(Piece.PieceType.ROCKET_VERTICAL);
        return (a, b);
    }

    /// <summary>The lesson's stage ended as its tap on the lit button ends it.</summary>
    private static async Task EndByItsTap(string name)
    {
        await GameTask.Until(() => TutorialManager.Instance is { IsTutorialRunning: true, CurrentStage: not null } m && m.GetCurrTutorialName() == name);
        await GameTask.Delay(0.5f);
        TutorialManager.Instance!.NextStage();
    }

    /// <summary>The first swap made: the lesson's second stage, on the goals.</summary>
    private static async Task ToGoals()
    {
        await GameTask.Until(() => TutorialManager.Instance is { IsTutorialRunning: true, CurrentStage: not null });
        await GameTask.Delay(0.5f);
        TutorialManager.Instance!.TriggerNextStage((int)TutorialGameActionKeys.MATCHED);
    }

    // A player back from level 5 with stars to spend: the menu starts the lesson by itself.
    private static void FirstBuild(World world, int stage)
    {
        MenuShots.Returning(world, MainMenuTutorialDescriptions.FIRST_BUILD_LEVEL - 1, stars: 3);
        if (stage > 0)
            LessonFollower.ToStage(MainMenuTutorialDescriptions.FIRST_BUILD, stage).Forget();
    }

    private static void InMenu(World world, string name)
    {
        MenuShots.Returning(world);
        StartInMenu(name).Forget();
    }

    private static async Task StartInMenu(string name)
    {
        // The sequence starts from NONE too, so its end is the second NONE.
        await GameTask.Until(() => MainMenuMetaController.Instance is { UpdateState: not MainMenuMetaController.UIUpdateState.NONE });
        await GameTask.Until(() => MainMenuMetaController.Instance is { UpdateState: MainMenuMetaController.UIUpdateState.NONE });
        TutorialManager.Instance!.Load(name, true);
    }
}
