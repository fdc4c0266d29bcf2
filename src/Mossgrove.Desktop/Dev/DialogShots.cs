using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Desktop;

/// <summary>
/// The menu's small dialogs and characters, each shown over the garden once the boot has made the player's
/// progression, in the state a shot names.
/// </summary>
public static class DialogShots
{
    public static IEnumerable<ShotScreen> All => new ShotScreen[]
    {
        new("dialog-random-mode", 300, w => Show(w, () => Snackle(3), SnackleModeDialogController.Build)),
        new("dialog-random-mode-complete", 300, w => Show(w, () => Snackle(8), SnackleModeDialogController.Build)),
        new("dialog-super-disco", 300, w => Show(w, () => Disco(4), SuperDiscoBallDialogController.Build)),
        new("dialog-super-disco-active", 300, w => Show(w, () => Disco(12), SuperDiscoBallDialogController.Build)),
        new("dialog-super-disco-instructions", 300, w => Show(w, () => Disco(0, shown: false), SuperDiscoBallDialogController.Build)),
        new("dialog-super-disco-on", 300, w => Show(w, () => Returning(), SuperDiscoBallActiveDialogController.Build)),
        new("dialog-need-download", 300, w => Show(w, () => Returning(), NeedToDownloadMainMenuDialogController.Build)),
        new("dialog-save-failed", 300, w => Show(w, () => Returning(), l => { var d = SaveFailedDialogController.Build(l); d.SetUpDialog(); return d; })),
        new("dialog-full-lives", 300, w => Show(w, () => Returning(), FullLivesDialogController.Build, d => d.TryOpenDialogOnButtonPress())),
        new("dialog-out-of-lives", 300, w => Show(w, () => Lives(0), GRVOutOfLivesDialogController.Build)),
        new("dialog-refill-lives", 300, w => Show(w, () => Lives(2), GRVOutOfLivesDialogController.Build, d => d.TryOpenDialogOnButtonPress())),
        new("dialog-out-of-lives-level", 300, w => Show(w, () => Lives(0), GRVInGameOutOfLivesDialogController.Build)),
        new("dialog-out-of-stars", 300, w => Show(w, () => Returning(), OutOfStarsDialogController.Build)),
        new("dialog-end-of-content", 300, w => Show(w, () => Returning(), EndOfContentDialogController.Build)),
        new("dialog-connection-lost", 300, w => Show(w, () => Returning(), InternetConnectionLostDialogController.Build)),
        new("dialog-link", 300, w => Show(w, () => Returning(), LinkDialogController.Build, d => d.Show("https://help.mossgrove.game/hc/en-us"))),
        new("dialog-message", 300, w => Show(w, () => Returning(), l =>
        {
            var d = MessageDialogController.Build(l);
            d.Initialize("Your garden was saved on the server.", "Saved", "Great", () => { }, null);
            return d;
        })),
        new("dialog-win-streak", 330, w => Show(w, () => Streak(3, 7), WinStreakOverviewDialogController.Build)),
        new("dialog-win-streak-max", 330, w => Show(w, () => Streak(5, 12), WinStreakOverviewDialogController.Build)),
        new("characters", 200, w => Characters(w)),
        // A returning player on a streak: the flame button beside the level button.
        new("menu-win-streak", 420, _ => Streak(3, 7)),
        new("chest-grades", 300, _ => { Returning(); ChestGrades().Forget(); }),
    };

    private const string LevelsCompleted = "MATCH3" + ProgressionHandler.LEVELS_COMPLETED_SUFFIX;

    // Each state is written before the boot reads it: a returning player, so the boot goes to the menu, not level 1.
    // The menu's own announcements (the random-level mode, the super disco ball's first explanation) are taken as
    // seen, so that each shot shows its own dialog rather than the popup queue's.
    private static void Returning(int levels = 12)
    {
        Prefs.SetInt(LevelsCompleted, levels);
        Prefs.SetInt(MossgroveProgressionHandler.GAME_MODE + ProgressionHandler.STARTED_RANDOM_MODE_SUFFIX, 1);
        Prefs.SetInt(ProgressionHandler.SUPER_DISCO_BALL_IS_TUTORIAL_SHOWN_KEY, 1);
        // The menu's own tutorials were seen on earlier visits, so each dialog shows alone.
        Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",",
            Tutorial.MainMenuTutorialDescriptions.PowerupAnnouncements.Select(a => a.Name)
                .Concat(Tutorial.MainMenuTutorialDescriptions.BoosterUnlocks.Select(b => b.Name)).Concat(new[]
            {
                Tutorial.MainMenuTutorialDescriptions.FIRST_BUILD, StatDescriptions.PROFILE_TUTORIAL,
                StatDescriptions.NARRATIVE_PROFILE_TUTORIAL, Tutorial.MainMenuTutorialDescriptions.WIN_STREAK,
                Tutorial.MainMenuTutorialDescriptions.UNLOCK_IDLE,
            })));
    }

    private static void Snackle(int levels)
    {
        Returning();
        Prefs.SetInt(MossgroveProgressionHandler.PREVIOUS_SNACKLE_MODE_LEVELS_COMPLETED, Math.Max(levels - 2, 0));
        Prefs.SetInt(MossgroveProgressionHandler.SNACKLE_MODE_LEVELS_COMPLETED, levels);
    }

    private static void Disco(int wins, bool shown = true)
    {
        Returning();
        Prefs.SetInt(ProgressionHandler.SUPER_DISCO_BALL_NUM_WINS_TOWARD_ACTIVE_KEY, wins);
        Prefs.SetInt(ProgressionHandler.SUPER_DISCO_BALL_IS_TUTORIAL_SHOWN_KEY, shown ? 1 : 0);
    }

    private static void Lives(int lives)
    {
        Returning();
        Prefs.SetInt(ProgressionHandler.NUM_LIVES, lives);
        // The regeneration starts now, so the boot does not hand back the lives of a long absence.
        Prefs.SetString(ProgressionHandler.LIVES_REGEN_START_TIME, ProgressionDates.Write(Clock.UtcNow));
    }

    private static void Streak(int bonus, int total)
    {
        Returning(40);
        Prefs.SetInt(ProgressionHandler.WIN_STREAK, bonus);
        Prefs.SetInt(ProgressionHandler.TOTAL_WIN_STREAK, total);
    }

    private static void Show<T>(World world, Action setUp, Func<SceneNode, T> build, Action<T>? open = null)
        where T : BasePopupDialogController
    {
        setUp();
        ShowAsync(build, open).Forget();
    }

    private static async Task ShowAsync<T>(Func<SceneNode, T> build, Action<T>? open)
        where T : BasePopupDialogController
    {
        await GameTask.Until(() => ProgressionHandler.HasInstance && Core.LoadingManager.Instance is { IsLoading: false });
        for (var i = 0; i < 30; i++)
            await GameTask.NextFrame();
        var layer = Garden();
        var dialog = build(layer);
        if (open is null)
            dialog.OpenDialog();
        else
            open(dialog);
    }

    private static SceneNode Garden()
    {
        var canvas = Kit.Screen("DialogShot", order: 5);
        // The boot goes on to its first scene meanwhile; the shot's layer stays over it.
        World.Current.Scenes.KeepAcrossLoads(canvas.Node);
        canvas.Node.AddComponent<CanvasRaycaster>();
        var sky = Kit.Image(canvas.Node, "Sky", "backgrounds/sky", type: ImageType.Simple);
        sky.Box.Stretch();
        var hills = Kit.Image(canvas.Node, "Hills", "backgrounds/hills", type: ImageType.Simple);
        hills.Box.Stretch();
        return canvas.Node;
    }

    /// <summary>The five chest grades of the leaderboard theme, closed above and open below, as the reward presenter serves them.</summary>
    private static async Task ChestGrades()
    {
        await GameTask.Until(() => RewardUIManager.Instance != null && Core.LoadingManager.Instance is { IsLoading: false });
        var layer = Garden();
        var grades = Enum.GetValues<ChestRewardType>().Where(t => t != ChestRewardType.None).ToArray();
        for (var i = 0; i < grades.Length; i++)
        {
            foreach (var (piece, y) in new[] { (GachaBoxVisualPieceType.CLOSED, 180f), (GachaBoxVisualPieceType.OPEN, -180f) })
            {
                var image = Kit.Image(layer, $"{grades[i]}{piece}", "icons/chest_closed", type: ImageType.Simple);
                image.Sprite = RewardUIManager.Instance!.GetGachaBoxVisual(GachaBoxLibrary.LEADERBOARD, grades[i], piece);
                image.PreserveAspect = true;
                image.Box.SizeDelta = new Point2(200, 200);
                image.Box.AnchoredPosition = new Point2((i - 2) * 205, y);
            }
        }
    }

    /// <summary>The hedgehog in each mood and the streak flame, side by side, a moment into their animations.</summary>
    private static void Characters(World world) => CharactersAsync().Forget();


    private static async Task CharactersAsync()
    {
        await GameTask.Until(() => Core.LoadingManager.Instance is { IsLoading: false });
        var layer = Garden();
        string[] moods = { MascotSkeleton.IDLE, MascotSkeleton.WIN, MascotSkeleton.LOSE, MascotSkeleton.LOW_MOVES };
        for (var i = 0; i < moods.Length; i++)
        {
            var view = PopupKit.Mascot(layer, new Point2(400, 460), 0.8f, moods[i]);
            view.Box.AnchoredPosition = new Point2(i % 2 == 0 ? -260 : 260, i < 2 ? 560 : 60);
        }
        var flame = Kit.Box(layer, "Flame", new Point2(260, 300)).Node.AddComponent<SkeletonGraphic>();
        flame.Data = StreakSkeletons.Flame;
        flame.Box.AnchoredPosition = new Point2(-300, -520);
        flame.SetAnimation(0, StreakSkeletons.IDLE, true);
        for (var s = 1; s <= StreakSkeletons.STEP_COUNT; s++)
        {
            var step = Kit.Box(layer, $"Step{s}", new Point2(150, 150)).Node.AddComponent<SkeletonGraphic>();
            step.Origin = new Point2(0.5f, 0.5f);
            step.Data = StreakSkeletons.Step(s);
            step.Box.AnchoredPosition = new Point2((s - 3) * 180, -800);
            step.SetAnimation(0, s % 2 == 0 ? StreakSkeletons.ACTIVATE : StreakSkeletons.IDLE, s % 2 != 0);
        }
    }
}
