/*
 * Builds the leaderboard page in code and lays out its rows. Build creates the tabs, the two
 * scroll lists, the pinned row, the notices and the spinner, stores them in the controller's
 * fields, and only then configures the tabs and wakes the page. Later, UpdateEntries in the
 * loading code calls PlaceRow and SizeContent as a board fills, and PlaceOpenPlaces to use up the
 * space under a short one. Row positions are measured downward from the top of the list's content.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class LeaderboardPageController
{
    private const float RowSpacing = 14;
    private const float TabHeight = 116;
    /// <summary>
    /// The order matters: the index picks the tab's page in Build and is what a click passes to
    /// SwitchTabs, with 0 for the top players and 1 for friends.
    /// </summary>
    private static readonly string[] TabNames = { "Top Players", "Friends" };

    /// <summary>Builds the page's body and puts the controller on the page that holds it.</summary>
    public static LeaderboardPageController Build(SceneNode body)
    {
        // The controller sits on the node of the canvas around the body, so the body must already
        // be under a canvas.
        var pageNode = body.GetComponentInParent<Canvas>()!.Node;
        var page = pageNode.AddComponent<LeaderboardPageController>();
        page._avatarLibrary = ProfileAvatarLibraryBlueprint.Load();

        page._mainLeaderboardUI = Kit.Box(body, "MainLeaderboardUI").Node;
        page._mainLeaderboardUI.GetComponent<RectBox>()!.Stretch();
        var main = page._mainLeaderboardUI;
        var tabs = new UiGroup[TabNames.Length];
        page._selectedTabButtonObjects = new SceneNode[TabNames.Length];
        page._unselectedTabButtonObjects = new SceneNode[TabNames.Length];
        for (var i = 0; i < TabNames.Length; i++)
        {
            // A copy for the click handler. The loop variable is shared by the lambdas, so without
            // the copy both tabs would pass its final value, 2.
            var index = i;
            var tab = Kit.Box(main, TabNames[i] + "Tab");
            // The tabs split the width evenly: with two names the first spans 0 to 0.5 and the
            // second 0.5 to 1. The -16 in the size leaves 8 free on either side.
            tab.AnchorMin = new Point2(i / (float)TabNames.Length, 1);
            tab.AnchorMax = new Point2((i + 1) / (float)TabNames.Length, 1);
            tab.Pivot = new Point2(0.5f, 1);
            tab.SizeDelta = new Point2(-16, TabHeight);
            tab.AnchoredPosition = Point2.Zero;
            var off = Kit.Image(tab.Node, "Unselected", "ui/card");
            off.Box.Stretch();
            var on = Kit.Image(tab.Node, "Selected", ButtonStyle.Teal.Sprite);
            on.Box.Stretch();
            page._unselectedTabButtonObjects[i] = off.Node;
            page._selectedTabButtonObjects[i] = on.Node;
            // White on the teal of the open tab, dark on the cream of the other: both read at a glance.
            Kit.Label(on.Node, TabNames[i], UiStyle.BodySize, ButtonStyle.Teal.LabelOutline).Box.Stretch(20, 14, 20, 18);
            Kit.Label(off.Node, TabNames[i], UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark).Box.Stretch(20, 14, 20, 18);
            var button = tab.Node.AddComponent<Button>();
            button.TargetGraphic = on;
            button.OnClick.AddListener(() => page.SwitchTabs(index));

            var tabPage = Kit.Box(main, TabNames[i] + "Page");
            // The top inset leaves the tab bar's height and a gap of 18 free.
            tabPage.Stretch(0, 0, 0, TabHeight + 18);
            tabs[i] = tabPage.Node.AddComponent<UiGroup>();
        }

        // Top players: the list above, the player's own row pinned below it.
        page._globalWinStreakLeaderboardScrollRect = List(tabs[0].Node, "WinStreakLeaderboard", GlobalLeaderboardEntry.RowSize.Y + 30);
        var listContent = page._globalWinStreakLeaderboardScrollRect.Content!;
        // The open places have a list of their own, so board loads neither fill them nor count
        // them as rows.
        for (var i = 0; i < OpenPlaceRows; i++)
        {
            var ghost = page._entryTemplate.Instantiate(listContent.Node);
            ghost.Node.Name = "OpenPlace" + i;
            ghost.Hide();
            page._openPlaceRows.Add(ghost);
        }
        page._openPlaces = OpenPlaces(listContent);
        page._globalWinStreakLeaderboardUserEntry = page._entryTemplate.Instantiate(tabs[0].Node);
        page._globalWinStreakLeaderboardUserEntry.Node.Name = "UserEntry";
        var pinned = page._globalWinStreakLeaderboardUserEntry.Node.GetComponent<RectBox>()!;
        pinned.AnchorAt(new Point2(0.5f, 0));
        pinned.Pivot = new Point2(0.5f, 0);
        pinned.AnchoredPosition = new Point2(0, 4);
        // Stays hidden until SetEntry fills it with the player's record.
        page._globalWinStreakLeaderboardUserEntry.Hide();

        // No row is pinned on this tab, so the list reaches the bottom.
        page._friendLeaderboardScrollRect = List(tabs[1].Node, "FriendLeaderboard", 0);
        page._friendsNotConnectedObject = Notice(tabs[1].Node, "FriendsNotConnected", "icons/trophy",
            "Sign in with Facebook in Settings to race your friends here.");
        page._noInternetConnectionPanel = Notice(body, "NoInternetConnection", "icons/info",
            "No connection.\nThe leaderboards come back as soon as you are online.");
        page._noInternetConnectionPanel.SetActive(false);

        var spinner = Kit.Image(body, "BufferSpinner", "ui/spinner", new Point2(150, 150), ImageType.Simple);
        spinner.RaycastTarget = false;
        spinner.Node.AddComponent<Spinner>();
        page._bufferSpinner = spinner.Node;
        page._bufferSpinner.SetActive(false);

        // The tab groups and the fields set above must be complete before the page is configured
        // and woken.
        page.ConfigureTabs(tabs, 0);
        page.Wake();
        return page;
    }

    private static NestedScrollRect List(SceneNode parent, string name, float bottom)
    {
        var view = Kit.Box(parent, name);
        view.Stretch(0, bottom, 0, 0);
        view.Node.AddComponent<RectMask2D>();
        var catcher = view.Node.AddComponent<Image>();
        // The row backings take no raycasts, so this clear image gives the view a surface to be
        // dragged by.
        catcher.Colour = Rgba.Clear;
        var scroll = view.Node.AddComponent<NestedScrollRect>();
        var content = Kit.Box(view.Node, "Content");
        // Tied to the view's top edge with the pivot at the top, so the content grows downward as
        // rows are added. PlaceRow's negative offsets rely on this; the width follows the view.
        content.AnchorMin = new Point2(0, 1);
        content.AnchorMax = new Point2(1, 1);
        content.Pivot = new Point2(0.5f, 1);
        content.SizeDelta = Point2.Zero;
        content.AnchoredPosition = Point2.Zero;
        scroll.Content = content;
        scroll.Viewport = view;
        return scroll;
    }

    private static SceneNode Notice(SceneNode parent, string name, string icon, string text)
    {
        var box = Kit.Box(parent, name);
        box.Stretch();
        var picture = Kit.Image(box.Node, "Icon", icon, new Point2(260, 260), ImageType.Simple);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.Box.AnchoredPosition = new Point2(0, 170);
        var label = Kit.Label(box.Node, text, UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        label.Wrap = true;
        label.Box.AnchorMin = new Point2(0, 0.5f);
        label.Box.AnchorMax = new Point2(1, 0.5f);
        // The anchors span the full width, so -60 leaves a margin of 30 on either side; the height
        // is a plain 220.
        label.Box.SizeDelta = new Point2(-60, 220);
        label.Box.AnchoredPosition = new Point2(0, -110);
        return box.Node;
    }

    /// <summary>
    /// The card under the last row while the board has room to spare: the server lists only players who have a
    /// best streak, so a new player's board is short, and the card says how to get on it.
    /// </summary>
    private static RectBox OpenPlaces(RectBox content)
    {
        var card = Kit.Image(content.Node, "OpenPlaces", "ui/card", new Point2(GlobalLeaderboardEntry.RowSize.X, OpenPlacesHeight));
        card.RaycastTarget = false;
        var trophy = Kit.Image(card.Node, "Trophy", "icons/trophy", new Point2(170, 170), ImageType.Simple);
        trophy.PreserveAspect = true;
        trophy.RaycastTarget = false;
        trophy.Box.AnchorAt(new Point2(0, 0.5f));
        trophy.Box.Pivot = new Point2(0.5f, 0.5f);
        trophy.Box.AnchoredPosition = new Point2(120, 0);
        var flame = Kit.Image(trophy.Node, "Flame", "events/streak_flame", new Point2(80, 80), ImageType.Simple);
        flame.RaycastTarget = false;
        flame.Box.AnchorAt(new Point2(1, 0));
        flame.Box.Pivot = new Point2(0.5f, 0.5f);
        flame.Box.AnchoredPosition = new Point2(-6, 14);
        var heading = Kit.Label(card.Node, "Win levels in a row to climb the board!", UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        heading.Wrap = true;
        // The left inset of 230 clears the trophy, which reaches 120 + 85 = 205. The heading takes
        // the card's height from 100 up to 220, and the smaller line below it takes 30 to 100.
        heading.Box.Stretch(230, 100, 40, 30);
        var line = Kit.Label(card.Node, "Each gardener's best win streak is their score.", UiStyle.SmallSize, Rgba.Clear, UiStyle.TextDark);
        line.Wrap = true;
        line.Box.Stretch(230, 30, 40, 150);
        // Hidden until PlaceOpenPlaces finds room for it.
        card.Node.SetActive(false);
        return card.Box;
    }

    private const float OpenPlacesHeight = 250;

    private static void PlaceRow(RectBox content, GlobalLeaderboardEntry row, int index)
    {
        var box = row.Node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(0.5f, 1));
        box.Pivot = new Point2(0.5f, 1);
        // One step is 140 + 14 = 154, and half a gap goes above the first row: index 0 lies at -7
        // and index 2 at -315.
        box.AnchoredPosition = new Point2(0, -index * (GlobalLeaderboardEntry.RowSize.Y + RowSpacing) - RowSpacing / 2);
    }

    /// <summary>
    /// Half a gap above the first row and half below the last add up to one whole step per row, so
    /// 5 rows need 770.
    /// </summary>
    private static void SizeContent(RectBox content, int rows) =>
        content.SizeDelta = new Point2(0, rows * (GlobalLeaderboardEntry.RowSize.Y + RowSpacing));

    /// <summary>Open places below a short board before its card; never more than the view holds with the card.</summary>
    private const int OpenPlaceRows = 3;

    /// <summary>
    /// Under the <paramref name="rows"/> rows shown: as many open places as leave room in the view for the card, and
    /// the card; nothing when the rows fill the view.
    /// </summary>
    private void PlaceOpenPlaces(int rows)
    {
        var step = GlobalLeaderboardEntry.RowSize.Y + RowSpacing;
        // The space for the card and one gap is set aside first, so the open places cannot crowd
        // the card out.
        var room = _globalWinStreakLeaderboardScrollRect.Viewport!.Size.Y - OpenPlacesHeight - RowSpacing;
        // In a view 1000 high the room is 1000 - 250 - 14 = 736. With 3 rows, (736 - 462) / 154 is
        // about 1.8, so one open place fits; with none, 4.8 is clamped to 3. With 5 rows the
        // result is negative and becomes 0.
        var ghosts = Math.Clamp((int)MathF.Floor((room - rows * step) / step), 0, OpenPlaceRows);
        var empty = _avatarLibrary.IconFor(AvatarType.NONE);
        for (var i = 0; i < _openPlaceRows.Count; i++)
        {
            // Places beyond the count are hidden too, as an earlier call with fewer rows may have
            // shown them.
            if (i >= ghosts)
            {
                _openPlaceRows[i].Hide();
                continue;
            }
            PlaceRow(_globalWinStreakLeaderboardScrollRect.Content!, _openPlaceRows[i], rows + i);
            // The index counts from 0 and the rank from 1, so after 3 rows the first open place is
            // shown as rank 4.
            _openPlaceRows[i].ShowOpenPlace(rows + i + 1, empty);
        }
        // The offset the next row would have: 3 rows and 1 open place give 4 * 154 + 7 = 623.
        var top = (rows + ghosts) * step + RowSpacing / 2;
        // Tested separately because the rows alone may fill the view: 5 rows give 777 + 250 =
        // 1027, too much for 1000. The view is the measure, since neither the card nor the open
        // places add to the content's height.
        var fits = top + OpenPlacesHeight <= _globalWinStreakLeaderboardScrollRect.Viewport!.Size.Y;
        _openPlaces.Node.SetActive(fits);
        if (!fits)
            return;
        _openPlaces.AnchorAt(new Point2(0.5f, 1));
        _openPlaces.AnchoredPosition = new Point2(0, -top);
    }
}
