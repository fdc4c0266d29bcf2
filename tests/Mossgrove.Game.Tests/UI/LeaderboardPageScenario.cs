/*
 * Drives the leaderboard page of a booted main menu against the game's local server: a full board,
 * a nearly empty one, a lost connection and a changed avatar. Scores are written through the
 * session's leaderboard service and reach the rows only with a load, so the tests wait for the
 * write, call RefreshLeaderboards and wait until the page is no longer updating. Waiting goes
 * through StepUntil with a frame limit, as the server work and the menu advance while the driver
 * steps. Each scenario ends by checking that the driver recorded no errors.
 */
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.UI;
using static Mossgrove.Game.Tests.UI.AccountScreens;

namespace Mossgrove.Game.Tests.UI;

/// <summary>
/// Shares its collection with other tests so that they run one after another; the menu, the session
/// and the local server are reached through static members.
/// </summary>
[Collection("Match3")]
public sealed class LeaderboardPageScenario
{
    [Fact]
    public void A_board_of_a_hundred_rows_scrolls_and_holds_the_players_own_row()
    {
        using var driver = MenuBoot.Start();
        ToPage(driver, MainMenuPageType.CENTER_LEFT);
        AddGardeners(driver, 120);
        // Between the 60th and the 61st gardener.
        var write = Session.LeaderboardService.UpdateLeaderboardAsync(LeaderboardPageController.GLOBAL_WIN_STREAK_LEADERBOARD, 186);
        driver.StepUntil(() => write.IsCompleted, 300, "the player's score");
        var page = MenuBoot.Find<LeaderboardPageController>(driver);
        driver.StepUntil(() => page.IsSetUp && !page.IsUpdating, 3000, "the first load");
        // The first load may have read the board before the score of 186 arrived, so the boards
        // are fetched once more.
        page.RefreshLeaderboards();
        driver.StepUntil(() => !page.IsUpdating, 3000, "the refreshed boards");

        // Rows that are not in use stay in the list as inactive nodes and have to be filtered out.
        var rows = page.WinStreakRows.Where(r => r.Node.ActiveSelf).ToList();
        // There are 121 scores, the 120 gardeners and the player, but the board stops at 100 rows.
        Assert.Equal(100, rows.Count);
        Assert.Equal(Enumerable.Range(1, 100), rows.Select(r => r.RankNum));
        var own = Assert.Single(rows, r => r.IsUser);
        Assert.Equal(61, own.RankNum);
        Assert.Equal(LeaderboardRank.USER, own.LeaderboardRank);
        // The player's separate row must agree with her row inside the list.
        Assert.Equal((61, true), (page.UserRow.RankNum, page.UserRow.IsUser));
        Assert.Equal(LeaderboardRank.FIRST, rows[0].LeaderboardRank);
        Assert.Equal("FOX", rows[0].Avatar.AvatarType);
        // A full board leaves no room for open places, so neither their card nor any such row is
        // shown.
        Assert.False(page.IsOpenPlacesShown);
        Assert.Equal(0, page.OpenPlacesShown);

        // A drag up the list shows rows further down; a sideways drag turns no page while the idle game runs.
        var content = page.WinStreakScroll.Content!;
        // The finger moves up by 600, and the content's Y grows as rows further down come into
        // view.
        driver.Swipe(new Point2(540, 700), new Point2(540, 1300), 12);
        driver.Step(10);
        Assert.True(content.AnchoredPosition.Y > 300, $"content at {content.AnchoredPosition.Y}");
        var scrolled = content.AnchoredPosition.Y;
        // The drag is almost level, 750 across and 20 up, and must neither change the page nor
        // scroll the list. The position is compared rounded to whole units.
        driver.Swipe(new Point2(900, 1100), new Point2(150, 1120), 12);
        driver.Step(60);
        Assert.False(MainMenuInputController.IsMainMenuOnHomePage());
        Assert.Equal(scrolled, content.AnchoredPosition.Y, 0);
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// The server lists only players with a best streak: a new player's board is empty, then holds her alone once she
    /// has one. Under the last row the board shows a few open places and says how to climb it, instead of a bare panel.
    /// </summary>
    [Fact]
    public void A_short_board_says_under_its_last_row_how_to_climb_it()
    {
        using var driver = MenuBoot.Start();
        ToPage(driver, MainMenuPageType.CENTER_LEFT);
        var page = MenuBoot.Find<LeaderboardPageController>(driver);
        driver.StepUntil(() => page.IsSetUp && !page.IsUpdating, 3000, "the first load");
        Assert.DoesNotContain(page.WinStreakRows, r => r.Node.ActiveSelf);
        Assert.True(page.IsOpenPlacesShown);
        // Rank 0 marks a player who is not on the board.
        Assert.Equal(0, page.UserRow.RankNum);

        var write = Session.LeaderboardService.UpdateLeaderboardAsync(LeaderboardPageController.GLOBAL_WIN_STREAK_LEADERBOARD, 3);
        driver.StepUntil(() => write.IsCompleted, 300, "the player's score");
        page.RefreshLeaderboards();
        driver.StepUntil(() => !page.IsUpdating, 3000, "the refreshed boards");
        var own = Assert.Single(page.WinStreakRows, r => r.Node.ActiveSelf);
        Assert.True(own.IsUser);
        Assert.Equal((1, 1), (own.RankNum, page.UserRow.RankNum));
        Assert.True(page.IsOpenPlacesShown);
        // Open places follow her row, ranked on from hers, each below the last; the card comes after them.
        var content = page.WinStreakScroll.Content!.Node;
        // The rows share a name prefix with the card called OpenPlaces, so the card is excluded by
        // its full name.
        var open = content.Children.Where(c => c.Name.StartsWith("OpenPlace", StringComparison.Ordinal) && c.Name != "OpenPlaces" && c.ActiveSelf)
            .Select(c => c.GetComponent<GlobalLeaderboardEntry>()!).ToList();
        Assert.Equal(3, open.Count);
        // Her row is 1, so the three open places continue with 2, 3 and 4.
        Assert.Equal(new[] { 2, 3, 4 }, open.Select(r => r.RankNum));
        Assert.All(open, r => Assert.False(r.IsUser));
        var card = content.Find("OpenPlaces")!.GetComponent<RectBox>()!.GetWorldCorners();
        var row = open[^1].Node.GetComponent<RectBox>()!.GetWorldCorners();
        // Corner 0 is the bottom left and corner 1 the top left: her lower edge must be at or
        // above the upper edge of the first open place.
        Assert.True(own.Node.GetComponent<RectBox>()!.GetWorldCorners()[0].Y >= open[0].Node.GetComponent<RectBox>()!.GetWorldCorners()[1].Y);
        var view = page.WinStreakScroll.Viewport!.GetWorldCorners();
        // The card has to begin below the last open place and end above the viewport's lower edge,
        // so it can be read without scrolling.
        Assert.True(card[1].Y <= row[0].Y && card[0].Y >= view[0].Y, $"the card {card[0].Y:0}..{card[1].Y:0} beside the last open place {row[0].Y:0} in the view from {view[0].Y:0}");
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void A_regained_connection_brings_the_boards_back_in_place_of_the_offline_panel()
    {
        using var driver = MenuBoot.Start();
        MenuBoot.UntilSequenceDone(driver);
        var page = MenuBoot.Find<LeaderboardPageController>(driver);
        // The set-up has to finish while the server still answers, so that what follows tests
        // losing a connection and not a failed start.
        driver.StepUntil(() => page.IsSetUp, 1200, "the boards set up while online");
        // The menu's own start-up saves are done before the server goes away; a save caught by it fails and logs.
        driver.StepUntil(() => Mossgrove.Events2.EventInitialization.Ready && Mossgrove.Server.CloudServiceHandler.Instance!.CloudIOService is { } io && !io.IsSaving(), 600,
            "the menu's saves done");
        driver.Step(30);
        GameServerServices.Local.Offline = true;
        // The page is opened only after the server is offline, so its own attempt to load meets
        // the failure.
        MainMenuInputController.Instance!.GoToPageImmediate((int)MainMenuPageType.CENTER_LEFT);
        driver.StepUntil(() => page.IsNoInternetShown, 1200, "the offline panel after the page's first retry");
        GameServerServices.Local.Offline = false;
        // Nothing is tapped or refreshed here; the page has to notice the restored connection by
        // itself within the frame limit.
        driver.StepUntil(() => !page.IsNoInternetShown, 1500, "the boards after reconnecting");
        Assert.False(page.IsSpinnerShown);
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void An_avatar_picked_and_saved_shows_in_the_players_own_rows()
    {
        // A function and not a stored value, because the handler exists only once the boot has
        // created it; it is looked up at each call.
        var game = () => (Mossgrove.Progression.MossgroveProgressionHandler)Mossgrove.Progression.ProgressionHandler.Instance!;
        // The profile is changed before the menu is built, so the page starts with a named player
        // whose avatar is NONE.
        using var driver = MenuBoot.Start(beforeMenu: () => game().SetProfileStatData(game().GetProfileStatData() with { AvatarName = "NONE", NameSet = true }));
        ToPage(driver, MainMenuPageType.CENTER_LEFT);
        var page = MenuBoot.Find<LeaderboardPageController>(driver);
        // Waiting for UserRow.IsUser as well makes sure the row has been filled before its avatar
        // is read.
        driver.StepUntil(() => page.IsSetUp && !page.IsUpdating && page.UserRow.IsUser, 3000, "the boards");
        Assert.Equal("NONE", page.UserRow.Avatar.AvatarType);

        // The profile badge is tapped on the centre page, so the menu goes back there first.
        MainMenuInputController.Instance!.GoToPageImmediate((int)MainMenuPageType.CENTER);
        driver.Step(2);
        driver.Tap("ProfileBadge");
        var edit = Dialog<GRVEditProfileDialogController>(GRVEditProfileDialogController.POPUP_KEY);
        // A player without an avatar is led to the picker first.
        driver.StepUntil(() => edit.IsDialogShowing, 120, "the avatar picker");
        edit.Avatars.Single(a => a.AvatarType == "FOX").OnClick();
        driver.Tap("SaveButton");
        // The picker closes only when the save is through, so its disappearance is the sign to go
        // on.
        driver.StepUntil(() => !edit.IsDialogShowing, 600, "the saved profile");
        // Both popups are closed so that none lies over the page; a dialog that is not registered
        // is skipped.
        foreach (var key in new[] { MainMenuDialogs.PROFILE, GRVEditProfileDialogController.POPUP_KEY })
            MainMenuDialogs.Get(key)?.CloseDialog();
        driver.Step(30);

        MainMenuInputController.Instance!.GoToPageImmediate((int)MainMenuPageType.CENTER_LEFT);
        driver.Step(2);
        // No refresh is requested after the save, so the row must take the new avatar from the
        // saved profile when the page is shown again.
        Assert.Equal("FOX", page.UserRow.Avatar.AvatarType);
        Assert.All(page.WinStreakRows.Where(r => r.IsUser && r.Node.ActiveSelf), r => Assert.Equal("FOX", r.Avatar.AvatarType));
        Assert.Empty(driver.Errors);
    }
}
