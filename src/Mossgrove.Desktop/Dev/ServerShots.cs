/*
 * Builds the list of account shots: the leaderboard, the name, deletion, profile, credits,
 * save-progress and survey dialogs, and the sign-in status dialogs. An entry's action runs before
 * the first frame, so it only writes stored state at once and leaves the rest to an unawaited task
 * that goes on when the menu is up. Dialog entries go through Open, which splits the work into a
 * step before boot and a step after the menu. The leaderboard entries go through Seeded, which
 * fills the local server first. The entry's frame count has to cover that whole wait, since
 * nothing signals that the screen was reached.
 */
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Desktop;

/// <summary>The account screens, each reached in the real main menu the way the player reaches it.</summary>
public static class ServerShots
{
    private const int Frames = 520;
    /// <summary>
    /// One shot is made for each value, named after it in lower case, so a status added to the enum
    /// gets its shot without a change here.
    /// </summary>
    private static readonly SignInWithStatusDialogsController.LoginStatus[] Statuses = Enum.GetValues<SignInWithStatusDialogsController.LoginStatus>();

    /// <summary>
    /// Each read builds the entries anew. Names must stay unique, because a lookup by name takes
    /// the first match.
    /// </summary>
    public static IEnumerable<ShotScreen> All => new ShotScreen[]
    {
        new("leaderboard-rows", 720, w =>
        {
            MenuShots.Returning(w);
            Seeded(() => MainMenuInputController.Instance!.GoToPageImmediate((int)MainMenuPageType.CENTER_LEFT)).Forget();
        }),
        new("leaderboard-scrolled", 760, w =>
        {
            MenuShots.Returning(w);
            Seeded(() => MainMenuInputController.Instance!.GoToPageImmediate((int)MainMenuPageType.CENTER_LEFT), scroll: true).Forget();
        }),
        new("dialog-change-name", Frames, w => Open(w, () => Name(ChangeNameDialogController.ChangeNameDialogContext.CHANGE_NAME, "Thistle7"))),
        new("dialog-set-name", Frames, w => Open(w, () => Name(ChangeNameDialogController.ChangeNameDialogContext.SET_NAME, "ab "))),
        new("dialog-delete-account", Frames, w => Open(w, () => Deletion("DELETE"))),
        new("dialog-delete-account-in-progress", Frames, w => Open(w, () =>
        {
            Deletion("DELETE");
            // Set before the click that sends the request, so that the deletion stays unanswered
            // and the dialog is still in progress when the shot is taken.
            GameServerServices.Local.HangNext("GET /v2/rpc/delete_account");
            AccountDeletion()!.OnDeleteAccountClick();
        })),
        new("dialog-delete-account-success", Frames, w => Open(w, () => Deletion(""),
            () => Prefs.SetInt(AccountDeletionDialogController.DELETE_STATUS_KEY, 2))),
        new("dialog-profile", Frames, w => Open(w, () => GRVInstantiatedPopupDialogController.Instance?.InstantiateProfileDialog(), () => Avatar("FOX"))),
        new("dialog-edit-profile", Frames, w => Open(w, () => GRVInstantiatedPopupDialogController.Instance?.InstantiateEditProfileDialog(null), () => Avatar("OWL"))),
        new("dialog-quit-editing", Frames, w => Open(w, () =>
        {
            GRVInstantiatedPopupDialogController.Instance?.InstantiateEditProfileDialog(null);
            var edit = (GRVEditProfileDialogController)MainMenuDialogs.Get(GRVEditProfileDialogController.POPUP_KEY)!;
            // An avatar is picked before the dialog is hidden, so that it is left in the middle of
            // an edit.
            edit.Avatars[1].OnClick();
            edit.HideDialog();
        }, () => Avatar("OWL"))),
        new("dialog-credits", Frames, w => Open(w, () => GRVInstantiatedPopupDialogController.Instance!.InstantiateCreditsProfileDialog())),
        new("dialog-save-progress", Frames, w => Open(w, () => GRVInstantiatedPopupDialogController.Instance!.InstantiateSaveProgressDialog())),
        new("dialog-survey", Frames, w => Open(w, () =>
        {
            // The config is in place before the dialog is created.
            PlayerSurveyRemoteConfig.Instance!.Config = new PlayerSurveyConfig { surveyID = 1, surveyURL = "https://survey.mossgrove.game/?uid=[uid_value]" };
            GRVInstantiatedPopupDialogController.Instance!.InstantiatePlayerSurveyDialog();
        })),
    }.Concat(Statuses.Select(s => new ShotScreen("dialog-facebook-" + s.ToString().ToLowerInvariant(), Frames,
        w => Open(w, () => GRVInstantiatedPopupDialogController.Instance?.InstantiateSignInWithFacebookDialog(s))))).Concat(new[]
    {
        new ShotScreen("dialog-apple-signout", Frames, w => Open(w, () => GRVInstantiatedPopupDialogController.Instance?.InstantiateSignInWithAppleStatusDialog(SignInWithStatusDialogsController.LoginStatus.SignOut))),
    });

    /// <summary>
    /// The order matters: what before writes comes after the returning player's state, so it wins
    /// over it, and still ahead of the first frame. open runs only once the menu is reached.
    /// </summary>
    private static void Open(World world, Action open, Action? before = null)
    {
        MenuShots.Returning(world);
        before?.Invoke();
        MenuShots.AfterMenuAsync(open).Forget();
    }

    /// <summary>
    /// The text goes straight into the field, so the dialog must be registered as soon as it is
    /// instantiated; otherwise the line that sets it throws.
    /// </summary>
    private static void Name(ChangeNameDialogController.ChangeNameDialogContext context, string typed)
    {
        var cloud = CloudServiceHandler.Instance!;
        GRVInstantiatedPopupDialogController.Instance?.InstantiateChangeNameDialog(context, cloud.ChangeUsername, cloud.GetUsername(), false, null);
        var dialog = (ChangeNameDialogController)MainMenuDialogs.Get(GRVChangeNameDialogController.POPUP_KEY)!;
        dialog.Input.Text = typed;
    }

    /// <summary>
    /// Null when no such dialog is registered; callers create it through Deletion first.
    /// </summary>
    private static AccountDeletionDialogController? AccountDeletion() =>
        MainMenuDialogs.Get(GRVAccountDeletionDialogController.POPUP_KEY) as AccountDeletionDialogController;

    private static void Deletion(string typed)
    {
        GRVInstantiatedPopupDialogController.Instance?.InstantiateAccountDeletionDialog(CloudServiceHandler.Instance!.AuthenticationService.DeleteAccount);
        AccountDeletion()!.Input.Text = typed;
    }

    // Written before the boot reads the profile, with a few counters to show.
    private static void Avatar(string name) => Prefs.SetString(MossgroveProgressionHandler.PROFILE_STAT_DATA, ProgressionJson.Write(new ProfileStatData
    {
        AvatarName = name,
        NameSet = true,
        LevelsWon = 11,
        FirstTryWins = 7,
        BestWinStreak = 5,
        DecorCollected = 3,
        CashSpent = 2000,
        EventsCompleted = 2,
    }));

    private static async Task Seeded(Action then, bool scroll = false)
    {
        // The entries are added before the page is opened, so that it finds them when it loads.
        await LeaderboardGardeners.AddAsync(GameServerServices.Local, 100);
        await MenuShots.AfterMenuAsync(then);
        if (!scroll)
            return;
        // The content can be moved only after the page has been set up, and the search gives null
        // until the page exists, which keeps the wait going.
        await GameTask.Until(() => MenuShotsFind<LeaderboardPageController>() is { IsSetUp: true });
        var page = MenuShotsFind<LeaderboardPageController>()!;
        // Forty rows down, counting a gap of 14 with each: rows 100 high would give 40 * 114 =
        // 4560.
        page.WinStreakScroll.Content!.AnchoredPosition = new Point2(0, 40 * (GlobalLeaderboardEntry.RowSize.Y + 14));
    }

    /// <summary>
    /// Goes through the scene's roots in order and takes the first match, or null when no root
    /// holds one.
    /// </summary>
    private static T? MenuShotsFind<T>() where T : SceneActor =>
        World.Current.Scenes.ActiveScene.Roots.Select(r => r.GetComponentInChildren<T>(true)).FirstOrDefault(s => s != null);
}
