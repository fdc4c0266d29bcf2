using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public partial class SeasonPassLoopingPrizePanel
{
    /// <summary>
    /// The bonus prize on a gold card at the top of the path: its picture in a glow, the bar of the bonus step with
    /// its count, the line that says what to do, and the claim button with the number of prizes banked.
    /// </summary>
    /// <summary>How far below the card's top the heading's middle stands.</summary>
    private const float HeadingDrop = 90;

    public static readonly Template<SeasonPassLoopingPrizePanel> Template = new("SeasonPassLoopingPrize", (node, panel) =>
    {
        panel._panelRectTransform = node.AddComponent<RectBox>();
        panel._panelRectTransform.SizeDelta = new Point2(GRVSeasonPassEventDialog.ViewSize.X, panel._incompleteHeight);
        var card = Kit.Image(node, "Card", "season_pass/card_gold", new Point2(800, 400));
        card.RaycastTarget = false;
        card.Box.Stretch(30, 30, 30, 40);
        // The heading heads the card's right column, over the bar beside the prize: at the card's top it was cut in
        // half under the track names whenever the list came to rest with the step below in the middle of its view.
        var heading = Kit.Label(Kit.Box(card.Node, "Heading", new Point2(420, 60)).Node, SeasonPassArt.Text("loop_title"), UiStyle.CounterSize,
            Palette.GoldInk);
        SeasonPassArt.Place(heading.Box.ParentBox!, 70, -HeadingDrop);
        var prize = Kit.Box(card.Node, "Prize", new Point2(170, 170));
        prize.AnchorAt(new Point2(0, 0.5f));
        prize.AnchoredPosition = new Point2(130, 10);
        var glow = PopupKit.Picture(prize.Node, "Rays", "ui/glow", new Point2(260, 260));
        glow.Node.Animator(s => s.State("Turn", Clips.Spin(glow.Node, 14)).Default());
        panel._loopingPrizeParent = Kit.Box(prize.Node, "Icon", new Point2(150, 150));
        panel._prizeProgressBar = PopupKit.Bar(card.Node, new Point2(420, 50), PopupKit.BarFillOrange);
        panel._prizeProgressBar.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(70, 30);
        panel._stepProgressBar = PopupKit.Bar(card.Node, new Point2(420, 30));
        panel._stepProgressBar.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(70, -16);
        panel._inProgressStepCountText = Kit.Label(Kit.Box(card.Node, "Count", new Point2(300, 50)).Node, "", UiStyle.SmallSize, UiStyle.TextOutline);
        panel._inProgressStepCountText.Box.ParentBox!.AnchoredPosition = new Point2(70, 30);
        panel._loopingPrizeInstructions = PopupKit.Body(card.Node, "", new Point2(500, 110), UiStyle.SmallSize);
        panel._loopingPrizeInstructions.Box.ParentBox!.AnchoredPosition = new Point2(70, -95);
        panel._activateVIPPassIncompleteText = SeasonPassArt.Text("loop_activate_incomplete");
        panel._activateVIPPassCompleteText = SeasonPassArt.Text("loop_activate_complete");
        panel._finishPassText = SeasonPassArt.Text("loop_finish_pass");
        panel._passCompleteText = SeasonPassArt.Text("loop_pass_complete");
        panel._claimPrizeButton = Kit.Button(card.Node, SeasonPassArt.Text("pass_collect"), ButtonStyle.Green, new Point2(300, 100));
        panel._claimPrizeButton.Node.Name = "season_pass_loop_claim";
        panel._claimPrizeButton.Box().AnchoredPosition = new Point2(70, -90);
        panel._claimPrizeButton.OnClick.AddListener(panel.ClaimPrize);
        var amount = Kit.Badge(panel._claimPrizeButton.Node, 0);
        var amountBox = amount.Node.GetComponent<RectBox>()!;
        amountBox.AnchorAt(new Point2(1, 1));
        amountBox.AnchoredPosition = new Point2(-10, -10);
        panel._claimAmountIcon = amount.Node;
        panel._claimAmountText = amount.Text;
        var shade = Kit.Image(prize.Node, "VipLock", "ui/card", new Point2(190, 190));
        shade.RaycastTarget = false;
        shade.Colour = new Rgba(0.2f, 0.16f, 0.1f, 0.45f);
        // In the shade's upper corner, as on the golden steps' cards: in its middle it covered the prize's count.
        PopupKit.Picture(shade.Node, "Lock", "icons/lock", new Point2(84, 84)).Box.AnchoredPosition = new Point2(58, 50);
        panel._vipLock = shade.Node;
        panel._dingDongContainer = Kit.Box(card.Node, "Pops", new Point2(300, 200)).Node;
    });
}
