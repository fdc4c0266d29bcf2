/*
 * Lays out the profile dialog as one column: avatar with an edit button, name, level and join
 * date, then two rows for statistics. Build leaves the name, the values and the rows empty and
 * stores them in fields that UpdateProfile and SetUpStats fill when the dialog opens. Stats
 * supplies the list that SetUpStats walks, so its order is the order of the tiles on screen.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

public sealed partial class GRVProfileDialogController
{
    public static GRVProfileDialogController Build(SceneNode layer)
    {
        var dialog = AccountText.Frame<GRVProfileDialogController>(layer, MainMenuDialogs.PROFILE, "profile_title", new Point2(940, 1420), d => d.CloseDialog, out var frame);
        dialog._backgroundCloseButton = frame.Backdrop;
        frame.Backdrop.OnClick.AddListener(dialog.CloseDialog);
        dialog._avatarLibrary = ProfileAvatarLibraryBlueprint.Load();
        var column = PopupKit.Column(frame, 18);

        var top = Kit.Box(column, "Header", new Point2(820, 300));
        dialog._avatar = ProfileAvatar.Template.Instantiate(top.Node);
        dialog._avatar.AvatarRectTransform.SizeDelta = new Point2(280, 280);
        var edit = Kit.IconButton(top.Node, "EditButton", "icons/settings_gear", new Point2(110, 110));
        edit.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(140, -100);
        edit.OnClick.AddListener(dialog.OnEditClick);

        dialog._usernameText = PopupKit.Heading(column, "", new Point2(820, 100));
        var facts = Kit.Box(column, "Facts", new Point2(820, 90));
        dialog._currLevelValueText = Fact(facts.Node, "Level", AccountText.Get("profile_level"), 0);
        dialog._dateJoinedText = Fact(facts.Node, "Joined", AccountText.Get("profile_joined"), 1);

        // Two rows of PROFILE_STAT_LINE_LIMIT (3) tiles hold exactly the six entries of Stats. A
        // seventh entry needs a third row here, or SetUpStats logs an error and leaves it out.
        for (var i = 0; i < 2; i++)
        {
            var line = Kit.Box(column, "StatLine" + (i + 1), new Point2(820, ProfileStatComponent.TileSize.Y));
            var row = line.Node.AddComponent<HorizontalLayout>();
            // Three tiles of 250 with two gaps of 22 take 794 of the row's 820 units.
            row.Spacing = 22;
            row.ChildAlignment = UiAlignment.Centre;
            row.ForceExpandChildWidth = row.ForceExpandChildHeight = false;
            dialog._profileStatLines.Add(line.Node);
        }
        dialog._profileStatParameters = Stats();
        return PopupKit.Done(dialog);
    }

    /// <summary>A caption and its value side by side on a cream pill, in one half of the row.</summary>
    private static Label Fact(SceneNode parent, string name, string caption, int half)
    {
        var pill = Kit.Image(parent, name, UiStyle.Pill);
        pill.RaycastTarget = false;
        // Half 0 spans 0 to 0.5 of the row and half 1 spans 0.5 to 1. In a row of 820 that is 410
        // each, less 20 for the gap, so a pill is 390 wide.
        pill.Box.AnchorMin = new Point2(half * 0.5f, 0);
        pill.Box.AnchorMax = new Point2(half * 0.5f + 0.5f, 1);
        pill.Box.SizeDelta = new Point2(-20, 0);
        var label = Kit.Label(pill.Node, caption, UiStyle.SmallSize, Rgba.Clear, UiStyle.TextDark);
        label.Alignment = UiAlignment.Left;
        label.Box.Stretch(34, 10, 180, 10);
        var value = Kit.Label(pill.Node, "", UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        value.Alignment = UiAlignment.Right;
        // In a 390-wide pill the caption's box runs from 34 to 210 and this one from 150 to 356.
        // They share 60 units, and the opposite alignments keep short texts apart.
        value.Box.Stretch(150, 10, 34, 10);
        return value;
    }

    private static List<ProfileStat> Stats() => new()
    {
        new(ProfileStatType.LEVELS_WON, AccountText.Get("stat_levels_won"), UiStyle.Sprite("icons/trophy")),
        new(ProfileStatType.FIRST_TRY_WINS, AccountText.Get("stat_first_try"), UiStyle.Sprite("icons/star")),
        new(ProfileStatType.BEST_WIN_STREAK, AccountText.Get("stat_best_streak"), UiStyle.Sprite("streak/flame_outer")),
        new(ProfileStatType.ITEMS_1_COLLECTED, AccountText.Get("stat_decor"), UiStyle.Sprite("icons/skin")),
        new(ProfileStatType.CURRENCY_2_SPENT, AccountText.Get("stat_cash_spent"), UiStyle.Sprite("icons/cash")),
        new(ProfileStatType.EVENTS_COMPLETED, AccountText.Get("stat_events"), UiStyle.Sprite("icons/chest_open")),
    };
}
