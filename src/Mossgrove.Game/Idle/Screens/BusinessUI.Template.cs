using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class BusinessUI
{
    public static readonly Point2 Size = new(840, 360);

    /// <summary>A business at its last level has no step to show: its card holds the picture and the reward only.</summary>
    public static readonly Point2 CompleteSize = new(840, 250);

    /// <summary>
    /// A card: the business's picture and name on the left; on the right its reward now (or the collect button, or
    /// its lock), the next level's reward, the points bar, the price and the upgrade button.
    /// </summary>
    public static BusinessUI Build(SceneNode list)
    {
        var back = Kit.Image(list, "BusinessUI_Panel", "ui/card", Size);
        back.Node.SetActive(false);
        var ui = back.Node.AddComponent<BusinessUI>();
        ui._background = back;
        var node = back.Node;
        var icon = PopupKit.Picture(node, "BusinessIcon", Icons.Coin, new Point2(230, 230));
        icon.Box.AnchoredPosition = new Point2(-290, 30);
        icon.Node.AddComponent<BusinessImage>();
        ui._businessIcon = icon;
        ui._businessNameText = Kit.Label(Kit.Box(node, "Name", new Point2(236, 60)).Place(-290, -125).Node, "", TextSize.Lead, Rgba.Clear, UiStyle.TextDark);

        ui._currentRewardUI = IdleWidgets.CurrentReward(node, new Point2(540, 120), withTimer: true);
        ui._currentRewardUI.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(130, 105);
        ui._lockedDisplay = Kit.Box(node, "Locked", new Point2(520, 120)).Place(130, 105).Node;
        PopupKit.Picture(ui._lockedDisplay, "Lock", IdleUi.Lock, new Point2(90, 90)).Box.AnchoredPosition = new Point2(-200, 0);
        PopupKit.Line(ui._lockedDisplay, IdleUi.Text("panel_locked"), 0, TextSize.Caption, 380, 110).Box.AnchoredPosition = new Point2(50, 0);
        ui._lockedButton = ui._lockedDisplay.AddComponent<Button>();
        ui._lockedDisplay.AddComponent<Image>().Colour = Rgba.Clear;

        ui._collectNowParent = Kit.Box(node, "CollectNow", new Point2(520, 120)).Place(130, 105).Node;
        ui._collectNowButton = Kit.Button(ui._collectNowParent, IdleUi.Text("collect_now"), ButtonStyle.Orange, new Point2(320, 110));
        ui._collectNowButton.Box().AnchoredPosition = new Point2(-90, 0);
        ui._collectNowButton.Node.Name = "CollectNowButton";
        ui._collectNowImage = PopupKit.Picture(ui._collectNowParent, "Currency", Icons.Coin, new Point2(80, 80));
        ui._collectNowImage.Box.AnchoredPosition = new Point2(130, 0);
        ui._collectNowText = Kit.Label(Kit.Box(ui._collectNowParent, "Amount", new Point2(120, 80)).Place(220, 0).Node, "", TextSize.Plate);

        ui._nextRewardUI = IdleWidgets.NextReward(node, new Point2(520, 90));
        ui._nextRewardUI.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(130, 0);

        ui._progressBar = IdleWidgets.PointsBar(node, new Point2(330, 50));
        ui._progressBar.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(35, -85);
        ui._collectDecorationsText = Kit.Label(Kit.Box(node, "Blurb", new Point2(330, 40)).Place(35, -135).Node, "", TextSize.Note, Rgba.Clear, UiStyle.TextDark);

        // The price is the button's face: the cash icon and the amount the step costs.
        ui._upgradeButton = Kit.Button(node, "", ButtonStyle.Green, new Point2(210, 120));
        ui._upgradeButton.Box().AnchoredPosition = new Point2(305, -105);
        var price = ui._upgradeButton.Node;
        var cash = PopupKit.Picture(price, "CashIcon", IdleUi.CurrencyIcon(Currency.CASH_GREEN), new Point2(62, 62));
        cash.Box.AnchoredPosition = new Point2(-52, 4);
        ButtonImage.Dim(cash);
        ui._cashText = Kit.Label(Kit.Box(price, "Cash", new Point2(110, 70)).Place(34, 4).Node, "", TextSize.Plate);
        ButtonText.Dim(ui._cashText);
        // The arrow ends the next level's row, clear of its amount.
        var arrow = PopupKit.Picture(node, "Arrow", IdleUi.ArrowIcon, new Point2(58, 58));
        arrow.Box.AnchoredPosition = new Point2(358, 0);
        ui._arrowImage = arrow.Node.AddComponent<BusinessImageSwap>();
        ui._arrowImage._image = arrow;
        ui._arrowImage._lockedSprite = "idle_ui/arrow_grey";
        ui._arrowImage._unlockedSprite = IdleUi.ArrowIcon;
        // "Ready!" stands under the full bar, in the place of the line that asks for more decorations.
        ui._upgradeText = Kit.Label(Kit.Box(node, "UpgradeReady", new Point2(330, 44)).Place(35, -135).Node, IdleUi.Text("upgrade_ready"),
            TextSize.Pill, UiStyle.TextOutline).Node;
        // Over the dimmed upgrade button: a tap says what the step still needs.
        var cover = Kit.Image(node, "CantUpgradeButton", UiStyle.PanelCream, new Point2(210, 120));
        cover.Colour = Rgba.Clear;
        cover.Box.AnchoredPosition = new Point2(305, -105);
        ui._cantUpradeButton = cover.Node.AddComponent<Button>();
        PopupKit.Picture(cover.Node, "Why", "icons/info", new Point2(56, 56)).Box.AnchoredPosition = new Point2(88, 50);
        var badge = Kit.Badge(node, 1);
        badge.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(395, 160);
        ui._notificationIcon = badge.Node;
        ui._popup = BusinessUIPopup.Build(node, new Point2(520, 150), new Point2(130, 230));
        back.Node.SetActive(true);
        return ui;
    }
}
