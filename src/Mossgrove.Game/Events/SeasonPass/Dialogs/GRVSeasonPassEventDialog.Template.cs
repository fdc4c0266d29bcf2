using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class GRVSeasonPassEventDialog
{
    public const string POPUP_KEY = "season_pass_event_dialog";
    public static readonly Point2 Size = new(960, 1740);
    public static readonly Point2 ViewSize = new(860, 990);

    /// <summary>The top of the column's view, down from the content's top.</summary>
    private const float STEPS_TOP = -392;

    /// <summary>
    /// The season's scene across the top with its skins and the time left, the two track names over a scrolling
    /// column of steps under the bonus prize, and at the bottom the golden pass's button (or its badge, or the
    /// collect-all button after the month). The season collection's button is lent a place beside the header.
    /// </summary>
    public static readonly Template<GRVSeasonPassEventDialog> Template = new(POPUP_KEY, (node, dialog) =>
    {
        var content = SeasonPassArt.Frame(node, dialog, Size, "pass_title", out var title, out var themes);
        dialog._titleText = title;
        dialog._canvasRectTransform = node.GetComponent<RectBox>()!;
        var header = SeasonPassArt.Header(content, 0, new Point2(864, 300));
        node.AddComponent<SeasonPassEventDialogHeaderBackgroundSkinner>().For(header);
        SeasonPassIdleSkinSkinner.Place(header.Node, IdleSkinLocation.EVENT_DIALOG_LEFT, new Point2(-300, -20), new Point2(200, 200));
        dialog._rightSkin = SeasonPassIdleSkinSkinner.Place(header.Node, IdleSkinLocation.EVENT_DIALOG_RIGHT, new Point2(300, -20), new Point2(200, 200)).Node;
        SeasonPassIdleSkinSkinner.Place(header.Node, IdleSkinLocation.HEADER, new Point2(0, 10), new Point2(210, 210));
        dialog._timerView = SeasonPassArt.Timer(header.Node, new Point2(0, 30));
        var info = Kit.IconButton(header.Node, "season_pass_info", "icons/info", new Point2(96, 96));
        info.Box().AnchorAt(new Point2(0, 1));
        info.Box().AnchoredPosition = new Point2(70, -60);
        info.OnClick.AddListener(dialog.OnInfoButtonPress);
        var icon = Kit.Box(header.Node, "SeasonCollectionIcon", new Point2(150, 150));
        icon.AnchorAt(new Point2(1, 1));
        // The borrowed button, 200 x 215, stands wholly inside the header's right end.
        icon.AnchoredPosition = new Point2(-120, -150);
        dialog._seasonCollectionIconController = icon.Node.AddComponent<GRVSeasonPassEventDialogCollectionIconController>();
        dialog._seasonCollectionIconController.Configure(icon.Node);
        dialog._rewardTarget = icon.Node;

        // The track names hang from under the header and end just above the column's view, so that no row
        // scrolls in under them.
        var tracks = Kit.Box(content, "TrackNames", new Point2(ViewSize.X, 70));
        SeasonPassArt.Place(tracks, 0, STEPS_TOP + 76);
        SeasonPassArt.TrackName(tracks.Node, "pass_free_track", -260, UiStyle.RibbonTeal, UiStyle.RibbonOutline);
        var gold = SeasonPassArt.TrackName(tracks.Node, "pass_golden_track", 260, "season_pass/ribbon_gold", Palette.GoldInk);
        themes.Outline(gold);
        dialog._scrollRectHeader = tracks.Node;

        dialog._eventStepParent = CollectionEventDialogFrame.StepList(content, ViewSize, STEPS_TOP, out dialog._eventScrollRect);
        dialog._stepPanelTemplate = SeasonPassEventStepPanel.Template;
        dialog._loopingPrizePanel = SeasonPassLoopingPrizePanel.Template;

        var buttons = Kit.Box(content, "Buttons", new Point2(ViewSize.X, 170));
        SeasonPassArt.Place(buttons, 0, 30, 0);
        dialog._activateButton = Kit.Button(buttons.Node, SeasonPassArt.Text("pass_activate"), ButtonStyle.Green, new Point2(640, 150));
        dialog._activateButton.Node.Name = "season_pass_activate";
        dialog._activateButton.OnClick.AddListener(dialog.OnActivateButtonPress);
        var crown = PopupKit.Picture(dialog._activateButton.Node, "Crown", "season_pass/crown", new Point2(110, 110));
        crown.Box.AnchorAt(new Point2(0, 0.5f));
        crown.Box.AnchoredPosition = new Point2(-46, 22);
        dialog._activeButton = SeasonPassArt.Badge(buttons.Node, SeasonPassArt.Text("pass_active"));
        dialog._claimAllButton = Kit.Button(buttons.Node, SeasonPassArt.Text("pass_claim_all"), ButtonStyle.Orange, new Point2(520, 150));
        dialog._claimAllButton.Node.Name = "season_pass_claim_all";
        dialog._claimAllButton.OnClick.AddListener(dialog.OnClaimAllRewards);
    });
}
