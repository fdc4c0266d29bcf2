using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Scenarios;

[Collection("Match3")]
public sealed class TutorialScenarios
{
    [Fact]
    public void The_first_level_teaches_the_swap_by_pointing_and_remembers_it_across_a_restart()
    {
        using var driver = GameDriver.Start();
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, 900, "the first-swap tutorial");
        var manager = TutorialManager.Instance!;
        Assert.Equal(Match3TutorialDescriptions.FIRST_SWAP, manager.GetCurrTutorialName());
        var mode = GameModeMatch3.Instance!;
        var moves = mode.GetMovesRemaining();
        // The words ask for a line of three, so the swap shown makes just that: one plain line of three (the first
        // board also offers larger matches, which the hints would show first).
        List<Match>? swapped = null;
        MatchHandler.Instance!.AddPreHandleMatchesAction((matches, _, automatch) => swapped ??= automatch ? null : matches.ToList());
        TutorialFollower.Finish(driver, maxStages: 1);
        Assert.Equal(moves - 1, mode.GetMovesRemaining());
        var match = Assert.Single(swapped!);
        Assert.Equal(Match.MatchType.NORMAL, match.MyMatchType);
        Assert.Equal(3, match.Tiles.Count);
        TutorialFollower.Finish(driver);
        Assert.False(manager.IsTutorialRunning);
        Assert.Contains(Match3TutorialDescriptions.FIRST_SWAP, manager.GetCompletedTutorialsHashSet());
        driver.Restart();
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && HandlePlayerClicks.Instance is { } i && i.IsAtRest(), 900, "the level again");
        driver.Step(60);
        Assert.False(TutorialManager.Instance!.IsTutorialRunning);
    }

    /// <summary>
    /// The lesson's canvases draw over every dialog and every panel of the level: its hand or arrow and its words
    /// stand down while one covers what they are about, and come back when it goes. The first-swap lesson points
    /// with a hand at pieces in the world; an unlock lesson points with an arrow at a button of the level's bar.
    /// </summary>
    [Theory]
    [InlineData("a dialog", false)]
    [InlineData("the settings menu", false)]
    [InlineData("the quit panel", false)]
    [InlineData("a powerup's purchase", false)]
    [InlineData("the offer of more moves", false)]
    [InlineData("the out-of-lives dialog", false)]
    [InlineData("the try-again dialog", false)]
    [InlineData("the quit panel", true)]
    [InlineData("a powerup's purchase", true)]
    public void The_lessons_pointer_and_words_stand_down_while_a_dialog_or_panel_covers_what_they_are_about(string cover, bool unlockLesson)
    {
        using var driver = GameDriver.Start();
        if (unlockLesson)
        {
            var (name, level, _, _) = Match3TutorialDescriptions.Unlocks.First(u => u.Type == ConsumableType.SWEEP_VERTICAL);
            // The level's new obstacle, introduced before the unlock, is known already.
            var others = Match3TutorialDescriptions.Unlocks.Select(u => u.Name).Where(n => n != name).Prepend(Match3TutorialDescriptions.FIRST_SWAP)
                .Concat(Enum.GetValues<ObstacleType>().Select(Match3TutorialDescriptions.ObstacleIntroName));
            Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", others));
            Mossgrove.Core.GameModeRuntimeManager.MaybeCreateInstance();
            Mossgrove.Core.GameModeRuntimeManager.Instance!.CustomLevelIndex = level;
        }
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true, CurrentStage: { } s } && s.Node.ActiveInHierarchy, 900, "the lesson");
        var runner = TutorialManager.Instance!.TutorialRunner!;
        bool PointerUp() => runner.PointersShown && (unlockLesson
            ? runner.ArrowsParent.GetComponentsInChildren<TutorialArrow>().Count > 0
            : runner.GesturesParent.GetComponentsInChildren<TutorialGesture>().Any(g => g.ImageShown && UiGroup.AlphaOf(g.Node) > 0));
        driver.StepUntil(PointerUp, 300, "the pointer at what the lesson is about");
        var manager = TutorialManager.Instance!;
        driver.StepUntil(() => manager.SkipButtonShown, 900, "the skip button");
        // The first-swap lesson speaks from the screen's foot, where the powerup bar rests: the bar makes way for the
        // words, and takes its place again while they stand down.
        var bar = driver.World.Scenes.FindActive("PowerupBar")!.GetComponent<RectBox>()!;
        bool BarShown() => bar.ScreenBounds.Overlaps(new RectF(0, 0, Screen.SurfaceWidth, Screen.SurfaceHeight));
        Assert.Equal(unlockLesson, BarShown());
        var close = Open(driver, cover);
        driver.Step(2);
        Assert.False(manager.SkipButtonShown, "the skip button is drawn over " + cover);
        Assert.False(runner.PointersShown, "the pointer is drawn over " + cover);
        Assert.False(runner.PanelsShown, "the words are drawn over " + cover);
        driver.Step(60);
        Assert.False(PointerUp());
        Assert.Equal(0, UiGroup.AlphaOf(runner.PopupsParent.GetComponentsInChildren<TutorialPopup>().First().Node));
        Assert.True(BarShown(), "the bar stayed away under " + cover);
        close();
        driver.StepUntil(PointerUp, 120, "the pointer back once " + cover + " has gone");
        Assert.True(runner.PanelsShown, "the words stayed away");
        Assert.True(manager.SkipButtonShown, "the skip button stayed away");
        driver.StepUntil(() => BarShown() == unlockLesson, 60, "the bar making way again");
        TutorialFollower.Finish(driver, maxStages: 1);
        Assert.Empty(driver.Errors);
    }

    /// <summary>Opens the cover named over the level as the player's way to it would; returns how it closes.</summary>
    private static Action Open(GameDriver driver, string cover)
    {
        var level = GameModeMatch3.Instance!.Node;
        switch (cover)
        {
            case "a dialog":
                var popup = PowerupUnlockedPopup.Template.Instantiate();
                popup.OnOpen(GameModeSettings.GetBoosterAndPowerupGameModeSettings(GameModeMatch3.GAME_MODE)!.PowerupLibrary[0]);
                return popup.CloseDialog;
            case "the settings menu" or "the quit panel":
                var menu = InGameSettingsMenuController.Instance!;
                menu.LevelSettingsButton!.OnClick.Invoke();
                if (cover == "the settings menu")
                    return menu.Node.Find("Menu/Buttons/MenuSettingsButton")!.GetComponent<Button>()!.OnClick.Invoke;
                driver.Step(40);
                menu.OnClickQuit();
                Assert.True(menu.ActiveQuitPanel!.Node.ActiveInHierarchy);
                return menu.ActiveQuitPanel.OnCloseClick;
            case "a powerup's purchase":
                PowerupManager.Instance!.Buttons[0].OpenShop();
                var shop = driver.World.Scenes.ActiveScene!.FindAll<PowerupShopPopup>().Single();
                Assert.True(shop.IsOpen);
                return shop.OnClose;
            case "the offer of more moves":
                var offer = GRVContinueDialog.Template.Instantiate(level);
                ((BasePopupDialogController)offer).OpenDialog();
                return () => offer.DestroyDialog(true);
            case "the out-of-lives dialog":
                var lives = GRVInGameOutOfLivesDialogController.Build(level);
                lives.OpenDialog();
                return () => lives.DestroyDialog(true);
            default:
                var retry = GRVTryAgainDialogController.Template.Instantiate(level);
                retry.Show();
                return retry.Hide;
        }
    }

    [Fact]
    public void Every_shipped_tutorial_is_finished_by_doing_only_what_it_points_at()
    {
        using var driver = GameDriver.Start();
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, 900, "the first-swap tutorial");
        TutorialFollower.Finish(driver);
        var manager = TutorialManager.Instance!;
        // The powerup lessons fire what they point at: the level is made long enough to outlast them all.
        Outlast(GameModeMatch3.Instance!);
        var level = manager.GetDescriptionsFromPath(null)!.Tutorials.Select(t => t.Name).Where(n => n != Match3TutorialDescriptions.FIRST_SWAP).ToList();
        foreach (var name in level)
            Follow(driver, manager, name, false, () => driver.StepUntil(() => Board.Instance!.IsBoardAtRest(true), 600, "the board to rest"));

        Prefs.SetInt(Mossgrove.Progression.ProgressionHandler.LevelsCompletedKey("Match3"), 3);
        driver.Restart();
        driver.StepUntil(() => Mossgrove.UI.MainMenuMetaController.Instance is { UpdateState: Mossgrove.UI.MainMenuMetaController.UIUpdateState.NONE }, 1200, "the menu");
        // The menu itself announces the powerup of the coming level.
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, 600, "the menu's tutorial");
        manager = TutorialManager.Instance!;
        Assert.Equal("PowerupTutorial_BROOM", manager.GetCurrTutorialName());
        // While the hand points at the popup's button, a tap beside it reaches neither the backdrop nor the close button.
        bool PopupShown() => GRVInstantiatedPopupDialogController.Instance?.PowerupUnlockedPopup is { IsDialogShowing: true };
        driver.StepUntil(PopupShown, 300, "the announced powerup's popup");
        driver.Step(90);
        driver.TapAt(new Point2(60, 1700));
        driver.Step(30);
        Assert.True(manager.IsTutorialRunning);
        Assert.True(PopupShown(), "the popup was closed under the hand");
        Assert.True(manager.TutorialRunner!.PointersShown, "the hand on the popup's own button stood down");
        Assert.True(manager.TutorialRunner.PanelsShown, "the words about the popup stood down");
        TutorialFollower.Finish(driver);
        manager.Initialize(MainMenuTutorialDescriptions.PATH);
        foreach (var (name, runLevel) in manager.GetDescriptionsFromPath(null)!.Tutorials.Select(t => (t.Name, t.RunLevel)).ToList())
        {
            // The grove's lessons walk through its map and are followed by the grove's own scenario.
            if (manager.GetCompletedTutorialsHashSet().Contains(name) || GroveLessons.Contains(name))
                continue;
            // An announcement speaks over the popup that the menu opens as it begins.
            if (MainMenuTutorialDescriptions.PowerupAnnouncements.Any(a => a.Name == name))
                GRVInstantiatedPopupDialogController.Instance!.InstantiatePowerupUnlockedPopup(GRVMainMenuMetaController.PowerupUnlockingAt(runLevel));
            if (GameTutorials.TargetsShown(manager, name))
                Follow(driver, manager, name, true, () => { });
        }
        var done = manager.GetCompletedTutorialsHashSet();
        Assert.Contains(MainMenuTutorialDescriptions.FIRST_BUILD, done);
        Assert.Contains(Mossgrove.Progression.StatDescriptions.PROFILE_TUTORIAL, done);
        Assert.All(MainMenuTutorialDescriptions.PowerupAnnouncements, a => Assert.Contains(a.Name, done));
        Assert.Contains(Mossgrove.Progression.StatDescriptions.NARRATIVE_PROFILE_TUTORIAL, done);
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// A powerup's unlock lesson lights its button and ends with one tap on it, and that same tap chooses the
    /// powerup: its aiming screen opens without a second tap. A tap beside the button leaves the lesson up. The use
    /// the lesson asks for is the unlock level's free one: it takes nothing from the stock, and once it is spent the
    /// button shows the whole award of the unlock.
    /// </summary>
    [Theory]
    [InlineData(ConsumableType.SHUFFLE)]
    [InlineData(ConsumableType.HAMMER)]
    [InlineData(ConsumableType.SWEEP_HORIZONTAL)]
    [InlineData(ConsumableType.SWEEP_VERTICAL)]
    public void An_unlock_lesson_chooses_its_powerup_with_the_first_tap_on_its_button_and_its_use_is_free(ConsumableType type)
    {
        using var driver = GameDriver.Start();
        var name = AtUnlockLesson(driver, type);
        var manager = TutorialManager.Instance!;
        var button = manager.CurrentStage!.Highlights[0].Node.GetComponent<RectBox>()!.ScreenBounds.Center;
        // The words and the arrow keep off the board, and the words off the goals and the moves: the player reads the
        // lesson beside what the level asks, with the board whole.
        var half = new Point2(0.5f, 0.5f);
        var tiles = Board.Instance!.GetAllTiles().Select(t => (Point2)t.Node.Position)
            .Select(at => RectF.FromMinMax(driver.ToSurface(at - half), driver.ToSurface(at + half))).ToList();
        var panels = new[] { LevelGoalsUI.Instance!.Node, MovesRemainingUI.Instance!.Node }.Select(n => n.GetComponent<RectBox>()!.ScreenBounds).ToList();
        RectF Drawn(SceneNode part) => part.GetComponentsInChildren<Image>().Where(i => i.Node.ActiveInHierarchy).Select(i => i.Box.ScreenBounds).Aggregate(RectF.Union);
        var said = manager.CurrentStage.Popups.Select(p => Drawn(p.Node)).ToList();
        foreach (var popup in manager.CurrentStage.Popups)
        {
            var words = Drawn(popup.Node);
            Assert.DoesNotContain(tiles.Concat(panels), r => r.Overlaps(words));
            // The lower panel still holds all its lines.
            var (text, label) = (popup.MainText.Block.Bounds, popup.MainText.Box);
            var (a, b) = (label.LocalToScreen(text.Min), label.LocalToScreen(text.Max));
            var panel = popup.Panel.ScreenBounds;
            Assert.True(MathF.Min(a.Y, b.Y) >= panel.Y && MathF.Max(a.Y, b.Y) <= panel.YMax, $"the words {a}-{b} run out of their panel {panel}");
        }
        foreach (var arrow in manager.CurrentStage.Arrows.Select(a => Drawn(a.Node)))
            Assert.DoesNotContain(tiles, r => r.Overlaps(arrow));
        driver.TapAt(new Point2(540, 900));
        driver.Step(10);
        Assert.True(manager.IsTutorialRunning, "a tap beside the button ended the lesson");
        Assert.False(ConsumablesScreen.Instance is { IsShown: true });
        // More taps beside it bring the skip button up at once, off the words, the board, the goals and the moves.
        for (var i = 0; i < 6 && manager.SkipButton is not { Node.ActiveInHierarchy: true }; i++)
        {
            driver.TapAt(new Point2(540, 900));
            driver.Step(2);
        }
        var skip = Assert.IsType<TutorialHelperButton>(manager.SkipButton).Node.GetComponent<RectBox>()!.ScreenBounds;
        Assert.DoesNotContain(tiles.Concat(panels).Concat(said), r => r.Overlaps(skip));
        Assert.True(skip.X >= 0 && skip.XMax <= Screen.SurfaceWidth && skip.YMax <= Screen.SurfaceHeight, $"the skip button {skip} runs off the screen");
        driver.TapAt(button);
        driver.StepUntil(() => ConsumablesScreen.Instance is { IsShown: true }, 120, "the powerup chosen by the lesson's tap");
        Assert.False(manager.IsTutorialRunning);
        Assert.Contains(name, manager.GetCompletedTutorialsHashSet());
        Assert.Equal(type, ConsumablesScreen.Instance!.Shown!.ConsumableType);
        var input = (Match3HandlePlayerClicks)HandlePlayerClicks.Instance!;
        Assert.Equal(Match3HandlePlayerClicks.InputState.CONSUMABLE_SELECTED, input.State);

        var powerup = PowerupManager.Instance!.Buttons.Single(b => b.ConsumableType == type);
        Assert.Equal(PowerupUI.LockState.DOUNLOCK, powerup.State);
        driver.Step(10);
        if (type == ConsumableType.SHUFFLE)
            driver.Tap(Match3HandlePlayerClicks.CONSUMABLE_BUTTON);
        else
            driver.TapAt(driver.ToSurface(Board.Instance!.GetAllTiles().First(t => t.Piece != null && Piece.IsColorPiece(t.Piece.GetPieceType())).Node.Position));
        driver.StepUntil(() => input.State == Match3HandlePlayerClicks.InputState.CONSUMABLE_RUNNING, 60, "the lesson's use under way");
        // Spent from the free button: it still reads "Free" while the use plays.
        Assert.Equal(PowerupUI.LockState.DOUNLOCK, powerup.State);
        driver.StepUntil(() => input.IsAtRest() && Board.Instance!.IsBoardAtRest(false), 900, "the use played out");
        driver.Step(2);
        var award = GameModeSettings.GetBoosterAndPowerupGameModeSettings(GameModeMatch3.GAME_MODE)!.PowerupLibrary
            .Single(p => p.NumKey == (int)type).NumAwardedAfterUnlock;
        Assert.Equal(award, Mossgrove.Progression.ProgressionHandler.Instance!.GetPowerupCount((int)type));
        Assert.Equal((PowerupUI.LockState.UNLOCKED, award), (powerup.State, powerup.Count));
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// A swipe on the board under an unlock lesson's shade is not taken: the lesson holds the board until its lit button
    /// is used, so the card stays up, no move is spent, no powerup is chosen and no piece is left held.
    /// </summary>
    [Fact]
    public void A_swipe_under_an_unlock_lessons_shade_is_not_taken_and_the_lesson_stays()
    {
        using var driver = GameDriver.Start();
        var name = AtUnlockLesson(driver, ConsumableType.SHUFFLE);
        var manager = TutorialManager.Instance!;
        var mode = GameModeMatch3.Instance!;
        var board = Board.Instance!;
        var moves = mode.GetMovesRemaining();
        Point2 At(CellPos cell) => driver.ToSurface((Point2)board.GetTile(cell)!.Node.Position);
        var (from, to) = LevelTutorials.FirstSwap(board)!.Value;
        driver.Swipe(At(from), At(to));
        driver.Step(60);
        Assert.True(manager.IsTutorialRunning, "the swipe ended the lesson");
        Assert.Equal(name, manager.GetCurrTutorialName());
        Assert.Equal(moves, mode.GetMovesRemaining());
        Assert.False(ConsumablesScreen.Instance is { IsShown: true }, "the swipe chose the lesson's powerup");
        Assert.True(HandlePlayerClicks.Instance!.IsAtRest(), "the swipe left a piece held");
        Assert.Empty(driver.Errors);
    }

    /// <summary>The level that unlocks a powerup, every other lesson and introduction seen, with its unlock lesson up; gives its name.</summary>
    private static string AtUnlockLesson(GameDriver driver, ConsumableType type)
    {
        var (name, level, _, _) = Match3TutorialDescriptions.Unlocks.First(u => u.Type == type);
        var others = Enum.GetValues<ObstacleType>().Select(Match3TutorialDescriptions.ObstacleIntroName)
            .Concat(Match3TutorialDescriptions.Unlocks.Select(u => u.Name).Where(n => n != name)).Prepend(Match3TutorialDescriptions.FIRST_SWAP);
        Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", others));
        Mossgrove.Core.GameModeRuntimeManager.MaybeCreateInstance();
        Mossgrove.Core.GameModeRuntimeManager.Instance!.CustomLevelIndex = level;
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true, CurrentStage: { } s } && s.Node.ActiveInHierarchy, 900, "the unlock lesson");
        Assert.Equal(name, TutorialManager.Instance!.GetCurrTutorialName());
        driver.Step(10);
        return name;
    }

    /// <summary>
    /// The first campaign level of an obstacle kind, read from the level files, that also brings a tutorial of its
    /// own: both speak, one at a time, and play opens after both. A lesson whose last tap chooses a powerup speaks
    /// last, after the kind's introduction, so that the tap opens the powerup at once; any other comes first.
    /// </summary>
    [Fact]
    public void A_kind_is_introduced_in_its_first_campaign_level_beside_that_levels_own_tutorial()
    {
        using var driver = GameDriver.Start();
        // The descriptions are registered as the game installs its tutorials.
        driver.StepUntil(() => TutorialManager.HasInstance, 300, "the tutorials installed");
        var due = Mossgrove.Engine.Resources.Load<TutorialBlueprint>(Match3TutorialDescriptions.PATH)!.Tutorials
            .Where(t => t.TutorialStartType == TutorialStartType.IMMEDIATE).Select(t => t.RunLevel).ToHashSet();
        var firsts = new Dictionary<string, int>();
        for (var n = 1; n <= Mossgrove.Progression.MossgroveProgressionHandler.CountDesignedLevels(); n++)
            foreach (var o in LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", n)!.Obstacles)
                firsts.TryAdd(o.ObstacleType, n);
        var (kind, level) = firsts.Select(p => (p.Key, p.Value)).First(p => due.Contains(p.Value));
        Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, Match3TutorialDescriptions.FIRST_SWAP);
        Mossgrove.Core.GameModeRuntimeManager.MaybeCreateInstance();
        Mossgrove.Core.GameModeRuntimeManager.Instance!.CustomLevelIndex = level;
        var intro = Match3TutorialDescriptions.ObstacleIntroName(Enum.Parse<ObstacleType>(kind));
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, 900, "the level's tutorial");
        var manager = TutorialManager.Instance!;
        TutorialFollower.Finish(driver, shown: stage =>
        {
            if (Match3TutorialDescriptions.UnlockedBy(manager.GetCurrTutorialName()!) is null)
                return;
            // The powerup bar slides back from under the introduction's words as the unlock lesson begins: the arrow
            // follows the button it points at to its place, under it.
            driver.Step(40);
            var arrow = stage.Arrows[0].Node.GetComponent<RectBox>()!.ScreenBounds;
            var button = stage.Arrows[0].Target!.GetComponent<RectBox>()!.ScreenBounds;
            Assert.InRange(arrow.Center.X, button.X, button.XMax);
            Assert.InRange(button.Y - arrow.YMax, -button.Height / 4, button.Height);
        });
        Assert.False(manager.IsTutorialRunning);
        var order = manager.GetAllTutorialsCompleted().Split(',');
        var own = Assert.Single(order, n => n != Match3TutorialDescriptions.FIRST_SWAP && n != intro);
        var chosen = Match3TutorialDescriptions.UnlockedBy(own);
        Assert.Equal(chosen is null ? new[] { Match3TutorialDescriptions.FIRST_SWAP, own, intro } : new[] { Match3TutorialDescriptions.FIRST_SWAP, intro, own }, order);
        if (chosen is not null)
        {
            driver.StepUntil(() => ConsumablesScreen.Instance is { Shown: { } c } && c.ConsumableType == chosen, 60, "the lesson's powerup chosen");
            Assert.False(manager.IsTutorialRunning);
        }
        else
        {
            driver.StepUntil(() => PowerupManager.Instance is { } p && HandlePlayerClicks.Instance is { } i && i.IsAtRest(), 300, "play to open");
        }
        Assert.Empty(driver.Errors);
    }

    /// <summary>The grass lesson lights the grass and, drawn over it as on the board, the piece standing on it.</summary>
    [Fact]
    public void An_obstacle_lesson_lights_the_piece_on_the_obstacle_above_it()
    {
        using var driver = GameDriver.Start();
        var grass = Match3TutorialDescriptions.ObstacleIntroName(ObstacleType.GRASS);
        var level = Enumerable.Range(1, 40).First(n => LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", n)!.Obstacles.Any(o => o.ObstacleType == "GRASS"));
        // Every other lesson of the level seen, so the grass one comes first.
        var levelLessons = new[] { Match3TutorialDescriptions.FIRST_SWAP }.Concat(Match3TutorialDescriptions.Unlocks.Select(u => u.Name));
        Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", levelLessons));
        Mossgrove.Core.GameModeRuntimeManager.MaybeCreateInstance();
        Mossgrove.Core.GameModeRuntimeManager.Instance!.CustomLevelIndex = level;
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true, CurrentStage: not null }, 900, "the grass lesson");
        var manager = TutorialManager.Instance!;
        Assert.Equal(grass, manager.GetCurrTutorialName());
        driver.Step(10);
        var lights = manager.CurrentStage!.Highlights;
        var obstacle = lights[0].Target!.GetComponent<Obstacle>()!;
        Assert.Equal(ObstacleType.GRASS, obstacle.GetObstacleType());
        var piece = obstacle.Tile!.Piece!;
        Assert.Same(piece.Node, lights[1].Target);
        Assert.True(lights[1].Picture.Node.ActiveInHierarchy && lights[1].Picture.Sprite is not null, "the piece's cut-out shows no picture");
        TutorialFollower.Finish(driver);
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// The first build's lesson lights the first task's price, and the tap it asks for buys that task. At the price,
    /// the arrow keeps off the list's star counter and the hand off the lesson's words (it covered "spend").
    /// </summary>
    [Fact]
    public void The_build_lesson_points_at_the_task_price_and_its_tap_builds_the_task()
    {
        var seen = TutorialFollower.MenuTutorials.Split(',').Where(n => n != MainMenuTutorialDescriptions.FIRST_BUILD);
        var area = Enum.GetValues<Mossgrove.Core.AreaScenesInBuild>()[0];
        using var driver = Mossgrove.Game.Tests.UI.MenuBoot.Start(levelsCompleted: MainMenuTutorialDescriptions.FIRST_BUILD_LEVEL - 1, stars: 5,
            beforeMenu: () => Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", seen)));
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, 900, "the build lesson");
        var manager = TutorialManager.Instance!;
        Assert.Equal(MainMenuTutorialDescriptions.FIRST_BUILD, manager.GetCurrTutorialName());
        var lit = new List<string?>();
        TutorialFollower.Finish(driver, shown: stage =>
        {
            lit.Add(stage.Highlights.FirstOrDefault()?.Target?.Name);
            if (lit.Count < 2)
                return;
            driver.Step(40);
            var stars = Mossgrove.Progression.SceneTaskManager.Instance!.BuildMenu.Node.FindDeep("Stars")!.GetComponent<RectBox>()!.ScreenBounds;
            TutorialFollower.AssertPointersClear(stage, ("the list's stars", stars));
        });
        // It ended on a talk over the dimmed dialog before, with nothing lit, and a tap anywhere only closed it.
        Assert.Equal(new[] { "BuildButton", MainMenuTutorialDescriptions.FirstTaskButton }, lit);
        var game = (Mossgrove.Progression.MossgroveProgressionHandler)Mossgrove.Progression.ProgressionHandler.Instance!;
        // The lesson's tap paid the first task's one star.
        Assert.Equal(5 - Mossgrove.Progression.AreaContent.Tasks(area)[0].Cost, game.GetNumStars());
        Assert.Contains(MainMenuTutorialDescriptions.FIRST_BUILD, manager.GetCompletedTutorialsHashSet());
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// The skip button a lesson on the home page offers after some taps beside its target covers none of the event
    /// icons nor the lesson's words (the profile lesson's panel stands where the button would), and no arrow lies
    /// over the top bar's counters (the profile badge's neighbour is the lives counter).
    /// </summary>
    [Theory]
    [InlineData(MainMenuTutorialDescriptions.FIRST_BUILD, MainMenuTutorialDescriptions.FIRST_BUILD_LEVEL)]
    [InlineData(Mossgrove.Progression.StatDescriptions.PROFILE_TUTORIAL, Mossgrove.Progression.StatDescriptions.PROFILE_TUTORIAL_LEVEL)]
    public void The_skip_button_and_arrows_stand_clear_of_the_words_the_event_icons_and_the_counters(string lesson, int level)
    {
        var seen = TutorialFollower.MenuTutorials.Split(',').Where(n => n != lesson);
        using var driver = Mossgrove.Game.Tests.UI.MenuBoot.Start(levelsCompleted: level - 1, stars: 5, beforeMenu: () =>
        {
            Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", seen));
            ((Mossgrove.Progression.MossgroveProgressionHandler)Mossgrove.Progression.ProgressionHandler.Instance!).SetProfileNameSet(true);
        });
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true, CurrentStage.Highlights.Count: > 0 }, 1500, "the lesson");
        var manager = TutorialManager.Instance!;
        Assert.Equal(lesson, manager.GetCurrTutorialName());
        for (var i = 0; i < 10 && !manager.SkipButtonShown; i++)
        {
            driver.TapAt(new Point2(540, 700));
            driver.Step(5);
        }
        Assert.True(manager.SkipButtonShown);
        var skip = manager.SkipButton!.Node.GetComponent<RectBox>()!.ScreenBounds;
        var layer = manager.SkipButton.Node.Parent!.GetComponent<RectBox>()!.ScreenBounds;
        Assert.True(layer.Contains(skip.Min) && layer.Contains(skip.Max), $"skip {skip} off the screen {layer}");
        foreach (var column in new[] { "LeftEventIcons", "RightEventIcons" })
        {
            var icons = driver.World.Scenes.FindActive(column)!.GetComponent<RectBox>()!.ScreenBounds;
            Assert.False(skip.Overlaps(icons), $"skip {skip} over {column} {icons}");
        }
        var stage = manager.CurrentStage!;
        foreach (var panel in stage.Popups.Select(p => p.Panel.ScreenBounds))
            Assert.False(skip.Overlaps(panel), $"skip {skip} over the words {panel}");
        var bar = driver.World.Scenes.FindActive("TopBar")!;
        var counters = bar.FindDeep("LivesCounter")!.GetComponent<RectBox>()!.ScreenBounds;
        foreach (var arrow in stage.Arrows.Select(a => a.Node.GetComponent<RectBox>()!.ScreenBounds))
            Assert.False(arrow.Overlaps(counters), $"an arrow {arrow} over the lives counter {counters}");
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// A player who built a task before the first build's lesson came never meets it, and the menu's visits to
    /// levels that have no lesson by design log nothing about it. A task bought and not yet folded into the area's
    /// list by a later visit to the build menu counts as built: the lesson came and failed on its missing price.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_build_lesson_does_not_come_after_the_player_has_built_and_lessonless_levels_warn_of_nothing(bool stillPending)
    {
        var warnings = new List<string>();
        void Listen(LogLevel level, string line)
        {
            if (level >= LogLevel.Warning && line.Contains("utorial", StringComparison.Ordinal))
                lock (warnings)
                    warnings.Add(line);
        }
        Log.Logged += Listen;
        try
        {
            var seen = TutorialFollower.MenuTutorials.Split(',').Where(n => n != MainMenuTutorialDescriptions.FIRST_BUILD);
            var area = Enum.GetValues<Mossgrove.Core.AreaScenesInBuild>()[0];
            using var driver = Mossgrove.Game.Tests.UI.MenuBoot.Start(levelsCompleted: MainMenuTutorialDescriptions.FIRST_BUILD_LEVEL - 1, stars: 5, beforeMenu: () =>
            {
                Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", seen));
                var game = (Mossgrove.Progression.MossgroveProgressionHandler)Mossgrove.Progression.ProgressionHandler.Instance!;
                var first = Mossgrove.Progression.AreaContent.Tasks(area)[0].Id;
                if (stillPending)
                    game.SetLastCompletedTask(first);
                else
                    game.SetAreaCompletedTasks(area.ToString(), first);
            });
            Mossgrove.Game.Tests.UI.MenuBoot.UntilSequenceDone(driver);
            driver.Step(300);
            var manager = TutorialManager.Instance!;
            Assert.False(manager.IsTutorialRunning, manager.GetCurrTutorialName());
            Assert.Contains(MainMenuTutorialDescriptions.FIRST_BUILD, manager.GetCompletedTutorialsHashSet());
            Assert.Empty(driver.Errors);
        }
        finally
        {
            Log.Logged -= Listen;
        }
        Assert.Empty(warnings);
    }

    /// <summary>
    /// At the profile's level the menu's hook introduces the profile; a player who never chose a name meets the mascot
    /// first. The lesson's tap on the picture opens what its words promise, and the lesson lasts until the profile opens.
    /// </summary>
    [Theory]
    [InlineData(false, Mossgrove.Progression.StatDescriptions.NARRATIVE_PROFILE_TUTORIAL)]
    [InlineData(true, Mossgrove.Progression.StatDescriptions.PROFILE_TUTORIAL)]
    public void The_profile_lesson_is_chosen_by_the_name_and_its_tap_on_the_picture_opens_the_profile_screens(bool named, string expected)
    {
        var seen = TutorialFollower.MenuTutorials.Split(',')
            .Where(n => n is not (Mossgrove.Progression.StatDescriptions.PROFILE_TUTORIAL or Mossgrove.Progression.StatDescriptions.NARRATIVE_PROFILE_TUTORIAL));
        using var driver = Mossgrove.Game.Tests.UI.MenuBoot.Start(levelsCompleted: Mossgrove.Progression.StatDescriptions.PROFILE_TUTORIAL_LEVEL - 1, beforeMenu: () =>
        {
            Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", seen));
            ((Mossgrove.Progression.MossgroveProgressionHandler)Mossgrove.Progression.ProgressionHandler.Instance!).SetProfileNameSet(named);
        });
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, 1500, "the profile tutorial");
        var manager = TutorialManager.Instance!;
        Assert.Equal(expected, manager.GetCurrTutorialName());
        // The mascot's greeting comes first for a player without a name.
        if (!named)
            TutorialFollower.Finish(driver, maxStages: 1);
        driver.StepUntil(() => manager.CurrentStage is { Highlights.Count: > 0 } s && s.Node.ActiveInHierarchy, 300, "the lit picture");
        driver.Step(20);
        driver.TapAt(Mossgrove.Game.Tests.UI.MenuBoot.Find<GRVProfileHUDView>(driver).Node.GetComponent<RectBox>()!.ScreenBounds.Center);
        driver.Step(30);
        Assert.Contains(expected, manager.GetCompletedTutorialsHashSet());
        if (!named)
        {
            Assert.True(MainMenuDialogs.Get(GRVChangeNameDialogController.POPUP_KEY) is { IsDialogShowing: true }, "the lesson's tap did not open the name");
            Assert.True(manager.IsTutorialRunning, "the lesson ended before the profile opened");
        }
        else
        {
            // A named player without a picture picks one, and the profile that follows ends the lesson.
            var edit = (GRVEditProfileDialogController)MainMenuDialogs.Get(GRVEditProfileDialogController.POPUP_KEY)!;
            Assert.True(edit.IsDialogShowing, "the lesson's tap did not open the picture choice");
            edit.Avatars.Single(a => a.AvatarType == "BEE").OnClick();
            edit.OnSaveClick();
            driver.StepUntil(() => MainMenuDialogs.Get(MainMenuDialogs.PROFILE) is { IsDialogShowing: true }, 600, "the profile after the picker");
            driver.StepUntil(() => !manager.IsTutorialRunning, 300, "the lesson's end");
        }
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// However the announced powerup's popup is left (its button, its close button or the shade, while it settles or
    /// after), the announcement goes with it: the hand never points at a popup that is gone.
    /// </summary>
    [Theory]
    [InlineData(MainMenuTutorialDescriptions.POPUP_BUTTON, true)]
    [InlineData(MainMenuTutorialDescriptions.POPUP_BUTTON, false)]
    [InlineData("Close", true)]
    [InlineData("Close", false)]
    [InlineData("Backdrop", false)]
    public void Leaving_the_announced_powerups_popup_ends_the_announcement(string way, bool settled)
    {
        const string hammer = "PowerupTutorial_HAMMER";
        var seen = TutorialFollower.MenuTutorials.Split(',').Where(n => n != hammer);
        using var driver = Mossgrove.Game.Tests.UI.MenuBoot.Start(levelsCompleted: 2,
            beforeMenu: () => Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", seen)));
        driver.StepUntil(() => GRVInstantiatedPopupDialogController.Instance?.PowerupUnlockedPopup is { IsDialogShowing: true }, 1500, "the announcement's popup");
        var popup = GRVInstantiatedPopupDialogController.Instance!.PowerupUnlockedPopup!;
        var manager = TutorialManager.Instance!;
        Assert.Equal(hammer, manager.GetCurrTutorialName());
        if (settled)
            driver.StepUntil(() => manager.GetCurrStageIndex() == 1, 300, "the stage that points at the popup's button");
        var control = way == MainMenuTutorialDescriptions.POPUP_BUTTON
            ? driver.World.Ui.FindControl(way)!
            : popup.Node.GetComponentsInChildren<Button>(true).First(b => b.Node.Name == way).Node;
        // The shade's middle lies under the window: it is pressed at the screen's left edge.
        var at = way == "Backdrop" ? new Point2(20, 960) : EventSystem.ScreenCentre(control);
        driver.TapAt(at);
        for (var frame = 0; frame < 90; frame++)
        {
            driver.Step();
            Assert.Equal(popup.IsDialogShowing, TutorialManager.IsTutorialWithNameRunning(hammer));
        }
        if (manager.IsTutorialRunning)
            TutorialFollower.Finish(driver);
        Assert.False(popup.IsDialogShowing);
        Assert.Contains(hammer, manager.GetCompletedTutorialsHashSet());
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// A lesson due on the menu and a dialog that opens by itself never stand over each other: on the season's
    /// second-chance day the level's coins land, the column sweep is announced, and the second chance opens once the
    /// lesson is done.
    /// </summary>
    [Fact]
    public void A_menu_lesson_and_the_second_chance_never_stand_over_each_other()
    {
        const string sweep = "PowerupTutorial_SHOVEL";
        // A player who has met the month's pass and its season collection wins level 4 as the second chance's day begins.
        using var driver = GameDriver.Start(startUtc: new DateTime(2026, 6, 21, 23, 0, 0, DateTimeKind.Utc));
        Prefs.SetInt(Mossgrove.Progression.ProgressionHandler.LevelsCompletedKey("Match3"), 3);
        Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", TutorialFollower.MenuTutorials.Split(',').Where(n => n != sweep)));
        Prefs.Save();
        driver.Restart();
        driver.StepUntil(() => Mossgrove.Events2.EventsManager.Instance?.GetEvent<Mossgrove.Events2.SeasonCollectionEvent>()?.IsActive() == true, 1500,
            "the season collection");
        Scenarios.EventMenuSteps.AtRest(driver);
        var both = 0;
        driver.Stepped = () => both += TutorialManager.Instance!.IsTutorialRunning
            && Mossgrove.Events2.SeasonCollectionEventViewManager.Instance?.SecondChanceDialog is { IsDialogShowing: true } ? 1 : 0;
        Scenarios.EventMenuSteps.PlayAndWin(driver, "Nothing", 0, _ => driver.AdvanceClock(TimeSpan.FromHours(2)));
        driver.StepUntil(() => TutorialManager.IsTutorialWithNameRunning(sweep), 1500, "the column sweep's announcement");
        TutorialFollower.Finish(driver);
        SeasonCollectionScenario.UntilSecondChance(driver);
        driver.Step(120);
        driver.Stepped = null;
        Assert.Equal(0, both);
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void A_powerup_lesson_still_running_when_the_level_ends_gives_way_to_the_end_screens_and_is_taught_later()
    {
        using var driver = GameDriver.Start();
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, 900, "the first-swap tutorial");
        TutorialFollower.Finish(driver);
        driver.StepUntil(() => Board.Instance!.IsBoardAtRest(true), 600, "the board to rest");
        var manager = TutorialManager.Instance!;
        var lesson = Match3TutorialDescriptions.PowerupLessons.First(l => l.Type == Piece.PieceType.BOMB).Name;
        TutorialShots.FormPowerups(Piece.PieceType.BOMB);
        Assert.True(LevelTutorials.FillWords(lesson, Board.Instance, manager.DynamicConfig));
        Assert.True(manager.Load(lesson, false));
        Assert.True(manager.IsTutorialRunning);
        GameModeMatch3.Instance!.EndGame(forceWin: true);
        driver.Step();
        Assert.False(manager.IsTutorialRunning);
        Assert.DoesNotContain(lesson, manager.GetCompletedTutorialsHashSet());
        // The reward run's own powerups start no lesson over the end screens either.
        driver.Step(600);
        Assert.False(manager.IsTutorialRunning);
    }

    [Fact]
    public void A_powerup_lesson_waits_for_the_board_to_rest_before_it_shades_it()
    {
        using var driver = GameDriver.Start();
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, 900, "the first-swap tutorial");
        TutorialFollower.Finish(driver);
        var board = Board.Instance!;
        driver.StepUntil(() => board.IsBoardAtRest(true), 600, "the board to rest");
        var manager = TutorialManager.Instance!;
        // The refill may make powerups of its own: only the bomb's lesson is left to come.
        OnlyLessonDue(driver, manager, Piece.PieceType.BOMB);
        var bomb = board.GetAllTiles().First(t => t.Piece is { } p && p.IsColorPiece());
        bomb.Piece!.SetPieceType(Piece.PieceType.BOMB);
        // A cell emptied far from the bomb: the board refills under the would-be lesson.
        var emptied = board.GetAllTiles().Last(t => t.Piece is { } p && p.IsColorPiece());
        emptied.Piece!.OnBroken(false, Piece.PieceType.NONE, null, null);
        LevelTutorials.OnPowerupFormed();
        driver.Step();
        Assert.False(board.IsBoardAtRest());
        Assert.False(manager.IsTutorialRunning);
        driver.StepUntil(() => manager.IsTutorialRunning, 600, "the bomb's lesson");
        Assert.True(board.IsBoardAtRest());
        Assert.Equal(Match3TutorialDescriptions.PowerupLessons.First(l => l.Type == Piece.PieceType.BOMB).Name, manager.GetCurrTutorialName());
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// Pieces that have just landed in a line stand still for the frame before the cascade breaks them: a lesson
    /// started then would shade a cascade, and one that wins the level would take the lesson away at once.
    /// </summary>
    [Fact]
    public void A_powerup_lesson_waits_for_a_line_that_has_landed_to_break()
    {
        using var driver = GameDriver.Start();
        var (board, manager) = PastTheFirstSwapWithOnlyLessonDue(driver, Piece.PieceType.BOMB);
        board.GetAllTiles().Last(t => t.Piece is { } p && p.IsColorPiece()).Piece!.SetPieceType(Piece.PieceType.BOMB);
        var line = Enumerable.Range(0, 3).Select(x => board.GetTile(new CellPos(x, 0))!).ToList();
        Assert.All(line, t => Assert.True(t.Piece is { } p && p.IsColorPiece()));
        foreach (var t in line)
            t.Piece!.SetPieceType(Piece.PieceType.RED);
        Assert.True(board.IsBoardAtRest());
        LevelTutorials.OnPowerupFormed();
        driver.StepUntil(() => manager.IsTutorialRunning, 600, "the bomb's lesson");
        Assert.False(line.TrueForAll(t => t.Piece is { } p && p.GetPieceType() == Piece.PieceType.RED), "the lesson came before the line broke");
        Assert.True(board.IsBoardAtRest());
        Assert.Equal(Match3TutorialDescriptions.PowerupLessons.First(l => l.Type == Piece.PieceType.BOMB).Name, manager.GetCurrTutorialName());
        Assert.Empty(driver.Errors);
    }

    /// <summary>The first level with its first-swap lesson played through and the board and input at rest.</summary>
    private static Board PastTheFirstSwap(GameDriver driver)
    {
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, 900, "the first-swap tutorial");
        TutorialFollower.Finish(driver);
        var board = Board.Instance!;
        driver.StepUntil(() => board.IsBoardAtRest(true) && HandlePlayerClicks.Instance!.IsAtRest(), 600, "the board to rest");
        return board;
    }

    /// <summary>
    /// The first level past its first swap with only the given powerup's lesson left to come and the level made to
    /// outlast the test: moves to spare and goals out of reach.
    /// </summary>
    private static (Board Board, TutorialManager Manager) PastTheFirstSwapWithOnlyLessonDue(GameDriver driver, Piece.PieceType type)
    {
        var board = PastTheFirstSwap(driver);
        var manager = TutorialManager.Instance!;
        OnlyLessonDue(driver, manager, type);
        Outlast(GameModeMatch3.Instance!);
        return (board, manager);
    }

    /// <summary>Marks every other powerup lesson as seen, once a lesson the first swap's own powerups may have started is over.</summary>
    private static void OnlyLessonDue(GameDriver driver, TutorialManager manager, Piece.PieceType type)
    {
        var others = Match3TutorialDescriptions.PowerupLessons.Where(l => l.Type != type).Select(l => l.Name);
        manager.SetAllTutorialsCompleted(string.Join(",", manager.GetAllTutorialsCompleted().Split(',').Concat(others).Distinct()));
        driver.Step(3);
        if (manager.IsTutorialRunning)
            TutorialFollower.Finish(driver);
        driver.StepUntil(() => Board.Instance!.IsBoardAtRest(true) && HandlePlayerClicks.Instance!.IsAtRest(), 600, "the board to rest");
    }

    /// <summary>
    /// A level left while a powerup lesson still waits for its board to rest keeps nothing of the level: neither the
    /// wait nor the quit panel's button, the last control pressed, holds the board (and with it the level's scene)
    /// once the menu is back.
    /// </summary>
    [Fact]
    public void A_level_left_while_a_powerup_lesson_waits_for_the_board_can_be_collected()
    {
        using var driver = GameDriver.Start();
        var board = WaitOnTheBoardAndQuit(driver);
        for (var i = 0; i < 4; i++)
        {
            GC.Collect(2, GCCollectionMode.Forced, blocking: true);
            GC.WaitForPendingFinalizers();
        }
        Assert.False(board.IsAlive, "the board, and so the level, is still held after the level was left");
        Assert.Empty(driver.Errors);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference WaitOnTheBoardAndQuit(GameDriver driver)
    {
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, 900, "the first-swap tutorial");
        TutorialFollower.Finish(driver);
        var board = Board.Instance!;
        driver.StepUntil(() => board.IsBoardAtRest(true), 600, "the board to rest");
        var manager = TutorialManager.Instance!;
        board.GetAllTiles().First(t => t.Piece is { } p && p.IsColorPiece()).Piece!.SetPieceType(Piece.PieceType.BOMB);
        board.GetAllTiles().Last(t => t.Piece is { } p && p.IsColorPiece()).Piece!.OnBroken(false, Piece.PieceType.NONE, null, null);
        LevelTutorials.OnPowerupFormed();
        driver.Step();
        Assert.False(board.IsBoardAtRest());
        Assert.False(manager.IsTutorialRunning);
        WholeLoopScenario.QuitLevel(driver);
        driver.StepUntil(() => driver.World.Scenes.ActiveScene.Name == MainMenuScene.SceneName && Board.Instance == null, 600, "the menu");
        driver.Step(30);
        return new WeakReference(board);
    }

    /// <summary>
    /// A level that ends while its own lesson still runs (a win forced from the developer panel during the first
    /// swap) stands the lesson down at once: nothing of it stays over the reward run or the win card, whose first
    /// tap goes on to the menu, and the next visit's stage select offers the next level. Its end does not start the
    /// level as an opening lesson's end does.
    /// </summary>
    [Fact]
    public void A_level_won_while_its_lesson_runs_stands_the_lesson_down_and_goes_on_to_the_next_level()
    {
        using var driver = GameDriver.Start(devTools: true);
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true, CurrentStage: { } s } && s.Node.ActiveInHierarchy, 900, "the first-swap tutorial");
        var manager = TutorialManager.Instance!;
        driver.StepUntil(() => driver.CanTap(Mossgrove.Debug.Match3InGameDebugController.BUTTON), 300, "the developer panel's button");
        driver.Tap(Mossgrove.Debug.Match3InGameDebugController.BUTTON);
        driver.Step(40);
        driver.Tap("DebugWinLevel");
        driver.Step(2);
        Assert.False(manager.IsTutorialRunning, "the lesson runs on over the level's end");
        // Nor does its end open the level as its start would: the board takes no swaps once the level is over.
        driver.Step(10);
        Assert.False(HandlePlayerClicks.Instance!.IsAtRest(), "the board takes swaps after the level's end");
        driver.StepUntil(() => driver.CanTap("Continue") && LevelCompleteDialog.Instance != null, 60 * 40, "the win card");
        Assert.False(manager.IsTutorialRunning, "a lesson runs over the win card");
        Assert.Null(manager.TutorialRunner);
        driver.Tap("Continue");
        driver.StepUntil(() => driver.World.Scenes.ActiveScene.Name == MainMenuScene.SceneName, 60 * 20, "the menu after one tap on the win card");
        TutorialFollower.Finish(driver);
        WholeLoopScenario.WaitForMenu(driver);
        Assert.Equal(1, Mossgrove.Progression.ProgressionHandler.Instance!.GetLevelsCompleted("Match3"));
        driver.Tap("LevelButton");
        driver.StepUntil(() => driver.CanTap("PlayButton"), 600, "the stage select");
        var stageSelect = driver.World.Scenes.ActiveScene.FindAll<StageSelectDialogController>(true).Single();
        Assert.Contains(stageSelect.Node.GetComponentsInChildren<Label>(false), l => l.Text == "Level 2");
        Assert.Empty(driver.Errors);
    }

    private static void Outlast(GameModeMatch3 mode)
    {
        mode.AddMovesRemaining(50);
        foreach (var goal in mode.Goals)
            goal.Threshold = 999;
    }

    /// <summary>
    /// With two rockets on the board the lesson lights one and points at it, the goals stay unshaded, and the first
    /// tap on the lit rocket, or a swipe of it onto a neighbour, fires it (a move spent, the rocket gone) as it ends
    /// the lesson, and leaves no piece held; a tap beside it does neither.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rocket_lesson_points_at_one_of_two_rockets_and_its_first_tap_or_swipe_fires_it(bool swiped)
    {
        using var driver = GameDriver.Start();
        var board = PastTheFirstSwap(driver);
        var manager = TutorialManager.Instance!;
        // The first swap may have made a rocket of its own: it goes back to a plain piece, so two rockets stand.
        foreach (var t in board.GetAllTiles().Where(t => t.Piece is { } p && p.IsPowerup()))
            t.Piece!.SetPieceType(Piece.PieceType.BLUE);
        Outlast(GameModeMatch3.Instance!);
        var (lit, a, b) = StartPowerupLesson(driver, manager, Piece.PieceType.ROCKET_HORIZONTAL);
        Assert.True(ReferenceEquals(lit, a.Piece!.Node) || ReferenceEquals(lit, b.Piece!.Node), "the lesson lights neither rocket");
        var rocket = ReferenceEquals(lit, a.Piece!.Node) ? a : b;
        var other = ReferenceEquals(rocket, a) ? b : a;
        Assert.Single(manager.CurrentStage!.Arrows);
        Assert.Same(lit, manager.CurrentStage.Arrows[0].Target);
        var mode = GameModeMatch3.Instance!;
        var moves = mode.GetMovesRemaining();
        Point2 At(Tile t) => driver.ToSurface(new Point2(t.Node.Position.X, t.Node.Position.Y));
        // The other rocket is under the shade: tapping it fires nothing and keeps the lesson.
        driver.TapAt(At(other));
        driver.Step(20);
        Assert.True(manager.IsTutorialRunning);
        Assert.Equal(moves, mode.GetMovesRemaining());
        if (swiped)
        {
            var neighbour = new[] { new CellPos(1, 0), new CellPos(-1, 0), new CellPos(0, 1), new CellPos(0, -1) }
                .Select(d => board.GetTile(rocket.BoardPos + d)).First(t => t?.Piece is { } p && p.IsColorPiece())!;
            driver.Swipe(At(rocket), At(neighbour));
        }
        else
        {
            driver.TapAt(manager.CurrentStage.Highlights[0].Node.GetComponent<RectBox>()!.ScreenBounds.Center);
        }
        driver.StepUntil(() => !manager.IsTutorialRunning, 120, "the lesson to end");
        Assert.Contains("RocketTutorial", manager.GetCompletedTutorialsHashSet());
        driver.StepUntil(() => board.IsBoardAtRest(true), 600, "the board to rest");
        Assert.Equal(moves - 1, mode.GetMovesRemaining());
        Assert.DoesNotContain(board.GetAllTiles(), t => t.Piece is { } p && ReferenceEquals(p.Node, lit));
        Assert.True(HandlePlayerClicks.Instance!.IsAtRest(), "a piece is still held: " + ((Match3HandlePlayerClicks)HandlePlayerClicks.Instance).State);
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// A drag begun on a lesson's lit rainbow ball and let go in the shade, with no swipe read on the way, ends there:
    /// the ball is not left held after the finger (it stayed held until a later touch ended on the lit ball), and the
    /// lesson still waits for its swap.
    /// </summary>
    [Fact]
    public void A_drag_let_go_in_the_lessons_shade_leaves_no_piece_held()
    {
        using var driver = GameDriver.Start();
        var (board, manager) = PastTheFirstSwapWithOnlyLessonDue(driver, Piece.PieceType.DISCO);
        var (lit, _, _) = StartPowerupLesson(driver, manager, Piece.PieceType.DISCO);
        var lesson = manager.GetCurrTutorialName();
        var ball = board.GetAllTiles().Single(t => t.Piece is { } p && ReferenceEquals(p.Node, lit));
        Point2 At(Tile t) => driver.ToSurface(new Point2(t.Node.Position.X, t.Node.Position.Y));
        var shade = board.GetAllTiles().Where(t => !t.IsMissingTile && Math.Abs(t.BoardPos.X - ball.BoardPos.X) + Math.Abs(t.BoardPos.Y - ball.BoardPos.Y) >= 3).First();
        driver.Swipe(At(ball), At(shade), frames: 1);
        driver.Step(5);
        Assert.True(HandlePlayerClicks.Instance!.IsAtRest(), "the ball is still held: " + ((Match3HandlePlayerClicks)HandlePlayerClicks.Instance).State);
        Assert.True(manager.IsTutorialRunning);
        Assert.Equal(lesson, manager.GetCurrTutorialName());
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// A powerup kind's lesson, not yet seen, started on the powerups formed for it as a player's forming them starts it;
    /// gives the piece it lights and the tiles formed.
    /// </summary>
    private static (SceneNode? Lit, Tile A, Tile B) StartPowerupLesson(GameDriver driver, TutorialManager manager, Piece.PieceType type)
    {
        var lesson = Match3TutorialDescriptions.PowerupLessons.First(l => l.Type == type).Name;
        manager.SetAllTutorialsCompleted(string.Join(",", manager.GetAllTutorialsCompleted().Split(',').Where(n => n != lesson)));
        var (a, b) = TutorialShots.FormPowerups(type);
        LevelTutorials.OnPowerupFormed();
        driver.StepUntil(() => manager is { IsTutorialRunning: true, CurrentStage: not null } && manager.CurrentStage.Node.ActiveInHierarchy, 300, lesson);
        Assert.Equal(lesson, manager.GetCurrTutorialName());
        driver.Step(10);
        return (manager.CurrentStage!.Highlights[0].Target, a, b);
    }

    /// <summary>Starts a tutorial where it belongs (an obstacle's words name a tile here) and plays it through.</summary>
    private static readonly string[] GroveLessons =
    {
        Mossgrove.Idle.IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME, Mossgrove.Idle.IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME,
        Mossgrove.Idle.IdleTutorialDescriptions.UNLOCK_SKIN_NAME,
    };

    private static void Follow(GameDriver driver, TutorialManager manager, string name, bool inMenu, Action settle)
    {
        settle();
        if (name.StartsWith(Match3TutorialDescriptions.OBSTACLE_PREFIX, StringComparison.Ordinal))
            manager.DynamicConfig.AddReplaceableUIElementTargetWords(TutorialUIElementType.HIGHLIGHT,
                new List<TutorialUIElementTargetConfig>
                {
                    new() { StageIndex = 0, ElementIndex = 0, ReplaceableWords = new[] { "Tile_3_3" } },
                    new() { StageIndex = 0, ElementIndex = 1, ReplaceableWords = new[] { "Tile_3_3" } },
                });
        if (Match3TutorialDescriptions.PowerupLessons.FirstOrDefault(l => l.Name == name) is { Name: not null } lesson)
        {
            TutorialShots.FormPowerups(lesson.Type);
            Assert.True(LevelTutorials.FillWords(name, Board.Instance, manager.DynamicConfig), name);
        }
        // The menu leaves the pointer check to the manager; the level makes it itself.
        Assert.True(manager.Load(name, inMenu), name);
        TutorialFollower.Finish(driver);
        Assert.False(manager.IsTutorialRunning, name);
        Assert.True(manager.State == TutorialManager.TutorialState.NONE, name + " ended " + manager.State);
        Assert.True(manager.GetCompletedTutorialsHashSet().Contains(name), name + string.Join("\n", driver.Errors));
    }
}
