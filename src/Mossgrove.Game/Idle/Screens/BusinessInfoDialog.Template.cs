using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class BusinessInfoDialog
{
    public const string DIALOG_NAME = "BusinessInfoDialog";

    public static BusinessInfoDialog Build(SceneNode layer)
    {
        var title = IdleUi.Text("upgrade_business_title");
        var dialog = PopupKit.FrameTitled<BusinessInfoDialog>(layer, DIALOG_NAME, title, new Point2(920, 1320), d => d.OnCloseClicked, out var frame);
        dialog._backgroundCloseButton = frame.Backdrop;
        dialog._titleText = frame.Title;
        var body = frame.Content.Node;
        dialog._businessIcon = PopupKit.Picture(body, "BusinessIcon", Icons.Coin, new Point2(300, 300));
        dialog._businessIcon.Box.AnchoredPosition = new Point2(0, 420);
        dialog._businessNameText = Kit.Label(Kit.Box(body, "Name", new Point2(760, 90)).Place(0, 230).Node, "", TextSize.ItemName);
        dialog._currentReward = IdleWidgets.CurrentReward(body, new Point2(760, 170), withTimer: true);
        dialog._currentReward.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, 90);
        dialog._nextReward = IdleWidgets.NextReward(body, new Point2(760, 150));
        dialog._nextReward.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, -80);
        dialog._unlockedParent = Kit.Box(body, "Unlocked", new Point2(760, 100)).Place(0, -200).Node;
        PopupKit.Line(dialog._unlockedParent, IdleUi.Text("points_to_next"), 0, TextSize.Detail, 760, 80);
        dialog._lockedParent = Kit.Box(body, "Locked", new Point2(760, 100)).Place(0, -200).Node;
        PopupKit.Line(dialog._lockedParent, IdleUi.Text("points_to_open"), 0, TextSize.Detail, 760, 80);
        dialog._progressBar = IdleWidgets.PointsBar(body, new Point2(620, 60));
        dialog._progressBar.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, -280);
        var price = Kit.Box(body, "Price", new Point2(760, 90)).Place(0, -370).Node;
        dialog._upgradeCalloutText = PopupKit.Line(price, IdleUi.Text("upgrade_costs"), 0, TextSize.Detail, 380, 80);
        dialog._upgradeCalloutText.Box.AnchoredPosition = new Point2(-170, 0);
        dialog._cashIcon = PopupKit.Picture(price, "CashIcon", IdleUi.CurrencyIcon(Currency.CASH_GREEN), new Point2(72, 72));
        dialog._cashIcon.Box.AnchoredPosition = new Point2(70, 0);
        dialog._cashText = Kit.Label(Kit.Box(price, "Cash", new Point2(200, 80)).Place(200, 0).Node, "", TextSize.Amount);
        dialog._unlockText = PopupKit.Line(price, IdleUi.Text("upgrade_free"), 0, TextSize.Detail, 760, 80);
        dialog._upgradeButton = IdleUi.Button(body, "upgrade_button", ButtonStyle.Green, () => { }, new Point2(440, 150));
        dialog._upgradeButton.Box().AnchoredPosition = new Point2(0, -500);
        dialog._upgradeButton.Node.Name = "BusinessInfoUpgradeButton";
        return PopupKit.Done(dialog);
    }
}
