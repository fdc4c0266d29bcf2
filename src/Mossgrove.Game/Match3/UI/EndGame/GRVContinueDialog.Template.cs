using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

public sealed partial class GRVContinueDialog
{
    public static Template<GRVContinueDialog> Template { get; } = new("ContinueDialog", (node, dialog) =>
    {
        var frame = PopupKit.LevelFrame(node, "continue_title", new Point2(920, 1300));
        dialog.Bind(frame, backdropCloses: false);
        // Closing is a cancel, which first walks the quit panel.
        frame.Close.OnClick.RemoveAllListeners();
        frame.Close.OnClick.AddListener(dialog.OnCancel);
        // The body rises by the offset when the carousel takes the window's lower part.
        var body = Kit.Box(frame.Content.Node, "Body");
        body.Stretch();
        var content = body.Node;
        dialog._continueDialogLayoutGroup = body;
        dialog._continueDialogLayoutElement = frame.Window;
        dialog._continueDialogDefaultPreferredHeight = 1300;
        dialog._continueDialogPromoPreferredHeight = 1680;
        dialog._continueContentParentYOffset = 190;

        var coins = Kit.Box(content, "CoinArea", new Point2(420, 100));
        coins.Place(0, 470);
        var counter = Kit.Counter(coins.Node, Icons.Coin);
        counter.Node.GetComponent<RectBox>()!.Place(-40, 0);
        dialog._coinCount = counter;
        var shop = Kit.IconButton(coins.Node, "ShopButton", "icons/plus", new Point2(96, 96));
        shop.Box().Place(170, 0);
        shop.OnClick.AddListener(dialog.OpenShop);
        dialog._coinButtonArea = coins.Node;

        var moves = Kit.Image(content, "MovesPlate", "hud/moves_panel", new Point2(280, 220), ImageType.Simple);
        moves.RaycastTarget = false;
        moves.Box.Place(-210, 250);
        // Beside the moves, what they would be spent on: each goal still open with its count left.
        var left = Kit.Image(content, "GoalsLeft", "hud/goals_panel", new Point2(420, 220), ImageType.Simple);
        left.RaycastTarget = false;
        left.Box.Place(160, 250);
        // The goals sit below the ribbon, as on the level's own goals panel.
        PopupKit.CentredRow(left.Node, 6).Padding = new Padding(0, 0, 30, 0);
        dialog._goalsLeftParent = left.Node;
        dialog._movesPlate = moves.Box;
        // Both plates say what they hold, as the level's own panels do, not a bare ribbon.
        HudKit.Ribbon(moves.Box, "Moves");
        HudKit.Ribbon(left.Box, "Goals").Node.Parent!.AddComponent<LayoutElement>().IgnoreLayout = true;
        var plus = Kit.Label(moves.Node, "+5", TextSize.Hero, Rgba.Clear, UiStyle.TextDark);
        plus.Box.Stretch(20, 10, 20, 50);
        PopupKit.Line(content, "Keep playing with 5 extra moves!", 70);

        // The offer's button stands right under its words; the warning below it is about leaving, not continuing.
        var go = Kit.Button(content, "Continue", ButtonStyle.Green, new Point2(640, 180));
        go.Box().Place(0, -110);
        go.Node.Find("Label")!.GetComponent<RectBox>()!.Stretch(40, 30, 280, 34);
        go.OnClick.AddListener(dialog.OnContinue);
        var price = PopupKit.Price(go.Node, "Price", new Point2(170, 8));
        dialog._continueCost = price;
        dialog._continuePrice = price.Node.Parent;
        dialog._freeLabel = Kit.Label(go.Node, "Free!", TextSize.Prompt, ButtonStyle.Green.LabelOutline, Palette.Sunlit);
        dialog._freeLabel.Box.Stretch(380, 30, 40, 34);

        var quit = QuitPanelController.Build(content, new Point2(720, 360), false);
        quit.Node.GetComponent<RectBox>()!.Place(0, -400);
        dialog._quitPanelController = quit;

        BuildFreeOffer(content, dialog);
        BuildPromo(frame.Window.Node, dialog);
    });

    /// <summary>The offer carousel along the bottom of the window, hidden until an opening finds the lives few enough.</summary>
    private static void BuildPromo(SceneNode window, GRVContinueDialog dialog)
    {
        // On the window itself, whose resizing keeps the slot at the bottom edge.
        var slot = Kit.Box(window, "PromoCarousel", new Point2(780, 330));
        slot.AnchorAt(new Point2(0.5f, 0));
        slot.AnchoredPosition = new Point2(0, UiStyle.FrameInset + 40);
        dialog._promoCarousel = PromoCarousel.Build(slot.Node, PromoCarousel.ContinueConfig());
        slot.Node.SetActive(false);
    }

    /// <summary>A gift card over the moves plate: open it, then claim the free moves.</summary>
    private static void BuildFreeOffer(SceneNode content, GRVContinueDialog dialog)
    {
        var card = Kit.Image(content, "FreeOfferPanel", "ui/card", new Point2(760, 420));
        card.Box.Place(0, 200);
        dialog._freeOfferPanel = card.Node;
        var zero = Kit.Box(card.Node, "StageZero");
        zero.Stretch();
        var gift = Kit.Image(zero.Node, "Gift", "icons/streak_gift_3", new Point2(200, 200), ImageType.Simple);
        gift.PreserveAspect = true;
        gift.Box.Place(-220, 40);
        PopupKit.Line(zero.Node, "A gift: your next 5 moves are on us!", 70, UiStyle.BodySize, 420, 200).Box.Place(120, 70);
        var open = Kit.Button(zero.Node, "Open", ButtonStyle.Orange, new Point2(320, 130));
        open.Box().Place(120, -120);
        open.OnClick.AddListener(dialog.OnFreeOfferStageZeroClick);
        dialog._tutorialStageZeroObject = zero.Node;

        var one = Kit.Box(card.Node, "StageOne");
        one.Stretch();
        var worth = PopupKit.Price(one.Node, "Worth", new Point2(0, 110), UiStyle.TitleSize);
        dialog._freeOfferCoinText = worth;
        PopupKit.Line(one.Node, "Free for you this time", 10);
        var claim = Kit.Button(one.Node, "Tap to claim", ButtonStyle.Green, new Point2(440, 140));
        claim.Box().Place(0, -120);
        claim.OnClick.AddListener(dialog.OnFreeOfferTapToClaim);
        dialog._tutorialStageOneObject = one.Node;
        // The claimed coins swell once before the offer closes.
        dialog._freeOfferAnimator = one.Node.Animator(states => states.State("Idle").Default()
            .On(TAP_TO_CLAIM_TRIGGER, Clips.Pop(worth.Node, 0.35f, 0.3f)).Then("Idle", report: DONE_STATE));
        dialog._freeOfferAnimatorStateHandler = one.Node.AddComponent<AnimatorStateHandler>();
        card.Node.SetActive(false);
    }
}
