/*
 * Shows the player's standing and the top prize before and during an event's leaderboard phase.
 * The Template builder makes the nodes and stores them in the dialog's fields, so it has to run
 * before anything fills them. SetUpDialog puts the canvas on its sorting layer and then hands over
 * to the base. SetUpUserInfo writes the avatar, score and place into the built nodes, taking the
 * figures from the board's row or from the local total. A tap on the prize runs
 * ShowPrizeInfoDialog, which hides this dialog and gives OpenDialog to the info dialog as the way
 * back.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The collection event's leaderboard teaser and start screen in the game's dress: the player's avatar with the
/// score so far and the place ("?" until the phase), the goal piece that scores, and the top prize, whose decoration
/// opens on a tap.
/// </summary>
public sealed partial class GRVEventLeaderboardStartingDialog : EventLeaderboardStartingDialog
{
    public const string CAMERA_SORTING_LAYER_NAME = "UI";
    public const string POPUP_KEY = "leaderboard_starting_dialog";

    /// <summary>
    /// Loaded once for each dialog instance; SetUpUserInfo takes both the player's icon and the
    /// NONE fallback from it.
    /// </summary>
    private ProfileAvatarLibraryBlueprint _avatarLibrary = ProfileAvatarLibraryBlueprint.Load();

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        // The layer is set before the base set-up, which therefore finds the canvas already on it.
        // Without a canvas the step is skipped.
        if (DialogCanvas != null)
            DialogCanvas.SortingLayerName = CAMERA_SORTING_LAYER_NAME;
        base.SetUpDialog(eventID, originIcon);
    }

    /// <summary>
    /// The board is asked for the player's row only when isInLeaderboardMode is true, so outside
    /// the phase the place is "?" whatever the board holds.
    /// </summary>
    protected override void SetUpUserInfo(EventLeaderboardMode leaderboardManager, string? userID, bool isInLeaderboardMode)
    {
        // NONE stands in both when there is no ProgressionHandler and when the handler returns
        // null for the avatar.
        var name = (ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetProfileAvatar() : null) ?? AvatarType.NONE.ToString();
        // A name that does not parse gives a null sprite, the same result as a type without an
        // icon, so both take the fallback below.
        var sprite = AvatarTypes.TryParse(name, out var type) ? _avatarLibrary.IconFor(type) : null;
        if (sprite == null)
        {
            // The fallback also writes NONE to the profile, not just to this screen; the call is
            // skipped when there is no handler.
            ProgressionHandler.Instance?.SetProfileAvatar(AvatarType.NONE.ToString());
            sprite = _avatarLibrary.IconFor(AvatarType.NONE);
        }
        _avatar.Init(name, sprite, false, null, true);
        // In the phase the place is the board's; a player the board does not list yet shows the local total and "?".
        if (isInLeaderboardMode && leaderboardManager.GetUserInfo(userID) is { } row)
        {
            // The n0 format groups digits by the current culture and drops decimals: 12345 reads
            // "12,345" in US English.
            _scoreText.Text = string.Format(CultureInfo.CurrentCulture, "{0:n0}", row.GetScoreAsNumber());
            _rankText.Text = string.Format(CultureInfo.CurrentCulture, _rankModeString, row.GetRankAsNumber());
            return;
        }
        _scoreText.Text = string.Format(CultureInfo.CurrentCulture, "{0:n0}", leaderboardManager.GetTotalScore());
        _rankText.Text = string.Format(CultureInfo.CurrentCulture, _rankModeString, "?");
    }

    /// <summary>The top prize's decoration; the dialog steps aside and comes back when it closes.</summary>
    public override void ShowPrizeInfoDialog()
    {
        // Each lookup has to succeed before anything changes on screen. A prize that is not an
        // idle skin, or a skin the idle game cannot find, makes the tap do nothing.
        if (Organizer is not CollectionEventOrganizer { LeaderboardMode: { } mode }
            || mode.GetTopPrizeChaseRewardParameter() is not { EventReward: EventRewardType.IdleSkin } prize
            || IdleGame.Instance is not { } idle || DecorationInfoDialog.Instance is not { } info || idle.FindSkinFromEventReward(prize) is not { } skin)
            return;
        // Hiding waits until the skin and the info dialog are in hand, because the OpenDialog
        // callback passed below is what brings this dialog back.
        HideDialog(true);
        info.ShowFromNonPurchaseable(skin, false, OpenDialog);
    }

    public static Template<GRVEventLeaderboardStartingDialog> Template { get; } = new(POPUP_KEY, (node, dialog) =>
    {
        var content = LeaderboardDialogKit.Frame(node, dialog, new Point2(940, 1480), out var title);
        dialog._eventTitleText = title;
        // The ribbon names the event the race belongs to; the running season's name is the board's alone, as a line
        // under this title it read as if the race were the season's.
        dialog._timerView = LeaderboardDialogKit.Timer(content, -80);
        var podium = PopupKit.Picture(content, "Trophy", "icons/trophy", new Point2(160, 160));
        podium.Box.AnchorAt(new Point2(0.5f, 1));
        podium.Box.AnchoredPosition = new Point2(0, -190);
        var glow = PopupKit.Picture(podium.Node, "Glow", "ui/glow", new Point2(320, 320));
        glow.Node.SetAsFirstSibling();
        glow.Colour = new Rgba(1, 0.9f, 0.5f, 0.75f);
        dialog._unlockBlurbText = LeaderboardDialogKit.Caption(content, "", -345, TextSize.Lead);
        // Caption makes its box 820 by 60; the height goes up to 130 so that a wrapped blurb has
        // room.
        dialog._unlockBlurbText.Box.ParentBox!.SizeDelta = new Point2(820, 130);

        var section = Kit.Image(content, "YourSection", "ui/card", new Point2(0, 200));
        section.RaycastTarget = false;
        // The anchors span the content from side to side, so SizeDelta.X is added to the content's
        // width and 0 means full width. The height stays 200.
        section.Box.AnchorMin = new Point2(0, 1);
        section.Box.AnchorMax = new Point2(1, 1);
        section.Box.Pivot = new Point2(0.5f, 1);
        section.Box.AnchoredPosition = new Point2(0, -490);
        dialog._leaderboardSectionRect = section.Box;
        dialog._avatar = ProfileAvatar.Template.Instantiate(section.Node);
        var avatarBox = dialog._avatar.AvatarRectTransform;
        avatarBox.SizeDelta = new Point2(150, 150);
        avatarBox.AnchorAt(new Point2(0, 0.5f));
        avatarBox.AnchoredPosition = new Point2(105, 0);
        var goal = Kit.Image(section.Node, "Goal", "ui/glow", new Point2(84, 84), ImageType.Simple);
        goal.PreserveAspect = true;
        goal.RaycastTarget = false;
        goal.Box.AnchorAt(new Point2(0, 0.5f));
        goal.Box.AnchoredPosition = new Point2(245, 0);
        dialog._goalIcon = goal;
        dialog._scoreText = Kit.Label(section.Node, "0", UiStyle.TitleSize, UiStyle.TextOutline);
        dialog._scoreText.Box.AnchorAt(new Point2(0, 0.5f));
        // With the pivot on the left edge the text box starts at 292 whatever its width; at 150
        // wide it ends at 442.
        dialog._scoreText.Box.Pivot = new Point2(0, 0.5f);
        dialog._scoreText.Box.SizeDelta = new Point2(150, 90);
        dialog._scoreText.Box.AnchoredPosition = new Point2(292, 0);
        dialog._rankBackingImage = Kit.Image(section.Node, "RankBacking", UiStyle.RibbonTeal, new Point2(200, 90));
        dialog._rankBackingImage.RaycastTarget = false;
        dialog._rankBackingImage.Box.AnchorAt(new Point2(1, 0.5f));
        dialog._rankBackingImage.Box.AnchoredPosition = new Point2(-118, 0);
        dialog._rankText = Kit.Label(dialog._rankBackingImage.Node, "", TextSize.CardTitle, UiStyle.RibbonOutline);
        dialog._rankText.Box.Stretch(20, 10, 20, 20);
        // SetUpUserInfo uses this as a format string with the rank or "?" as its argument, so it
        // must be set before that method runs.
        dialog._rankModeString = EventStrings.Get("leaderboard_rank");

        var prize = Kit.Box(content, "TopPrize", new Point2(200, 200));
        prize.AnchorAt(new Point2(0.5f, 1));
        prize.AnchoredPosition = new Point2(0, -790);
        var rays = PopupKit.Picture(prize.Node, "Rays", "ui/glow", new Point2(320, 320));
        rays.Colour = new Rgba(1, 0.86f, 0.45f, 0.85f);
        dialog._topPrizeRewardParent = Kit.Box(prize.Node, "Icon", new Point2(170, 170));
        var prizeRibbon = Kit.Image(prize.Node, "Ribbon", UiStyle.RibbonTeal, new Point2(340, 80));
        prizeRibbon.RaycastTarget = false;
        prizeRibbon.Box.AnchorAt(new Point2(0.5f, 0));
        prizeRibbon.Box.AnchoredPosition = new Point2(0, -30);
        Kit.Label(prizeRibbon.Node, EventStrings.Get("leaderboard_top_prize"), TextSize.Caption, UiStyle.RibbonOutline).Box.Stretch(40, 12, 40, 20);
        // The clear image gives the button an area to hit without hiding the prize. It is created
        // after the rays, icon and ribbon, so it lies over them.
        var hit = Kit.Box(prize.Node, "PrizeInfo", new Point2(200, 200));
        hit.Node.AddComponent<Image>().Colour = Rgba.Clear;
        hit.Node.AddComponent<Button>().OnClick.AddListener(dialog.ShowPrizeInfoDialog);

        dialog._teaserModeBlurb = EventStrings.Get("leaderboard_teaser");
        dialog._startingModeBlurb = EventStrings.Get("leaderboard_starting");
        dialog._teaserModeButtonString = EventStrings.Get("leaderboard_teaser_button");
        dialog._startingModeButtonString = EventStrings.Get("leaderboard_starting_button");
        // Both values are offsets from the content's width, as the section is anchored to both
        // sides: content 900 wide would give a section of 600 for the teaser and 870 for the
        // start.
        dialog._leaderboardSectionTeaserSizeDeltaX = -300;
        dialog._leaderboardSectionStartingSizeDeltaX = -30;
        dialog._operatingButton = Kit.Button(content, "", ButtonStyle.Green, new Point2(500, 160));
        dialog._operatingButton.Node.Name = "Operate";
        var buttonBox = dialog._operatingButton.Node.GetComponent<RectBox>()!;
        buttonBox.AnchorAt(new Point2(0.5f, 0));
        buttonBox.AnchoredPosition = new Point2(0, 70);
        // The button is created with an empty caption, and its label is looked up here so the text
        // can be set later. This relies on Kit.Button placing a Label beneath the button's node.
        dialog._buttonText = dialog._operatingButton.Node.GetComponentInChildren<Label>()!;
    });
}
