/*
 * Assembles the information dialog's widgets under a layer and stores them in the fields that the
 * rest of the class fills and listens to. Rows go into one stacked column from top to bottom, so
 * the order of the calls is the order on screen. Texts and pictures that depend on the business
 * start empty or with a placeholder, and OpenDialog sets them each time the dialog is shown.
 * PopupKit.Done comes last, once the fields are assigned.
 */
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
        // One column: at the top level the next reward hides, and what follows closes up under the current one.
        dialog._column = PopupKit.Stack(frame.Content.Node, "Column", 0, 6, 760);
        var body = dialog._column.Node;
        dialog._businessIcon = PopupKit.Picture(body, "BusinessIcon", Icons.Coin, new Point2(300, 300));
        dialog._businessNameText = Kit.Label(Kit.Box(body, "Name", new Point2(760, 90)).Node, "", TextSize.ItemName);
        dialog._currentReward = IdleWidgets.CurrentReward(body, new Point2(760, 170), withTimer: true);
        dialog._nextReward = IdleWidgets.NextReward(body, new Point2(760, 150));
        dialog._unlockedParent = Kit.Box(body, "Unlocked", new Point2(760, 100)).Node;
        PopupKit.Line(dialog._unlockedParent, IdleUi.Text("points_to_next"), 0, TextSize.Detail, 760, 80);
        dialog._lockedParent = Kit.Box(body, "Locked", new Point2(760, 100)).Node;
        PopupKit.Line(dialog._lockedParent, IdleUi.Text("points_to_open"), 0, TextSize.Detail, 760, 80);
        // The dialog starts in its open-business look; OpenDialog then shows exactly one of these
        // two boxes, according to the level.
        dialog._lockedParent.SetActive(false);
        dialog._progressBar = IdleWidgets.PointsBar(body, new Point2(620, 60));
        var price = Kit.Box(body, "Price", new Point2(760, 90)).Node;
        dialog._upgradeCalloutText = PopupKit.Line(price, IdleUi.Text("upgrade_costs"), 0, TextSize.Detail, 380, 80);
        dialog._upgradeCalloutText.Box.AnchoredPosition = new Point2(-170, 0);
        dialog._cashIcon = PopupKit.Picture(price, "CashIcon", IdleUi.CurrencyIcon(Currency.CASH_GREEN), new Point2(72, 72));
        dialog._cashIcon.Box.AnchoredPosition = new Point2(70, 0);
        dialog._cashText = Kit.Label(Kit.Box(price, "Cash", new Point2(200, 80)).Place(200, 0).Node, "", TextSize.Amount);
        // This line shares the price box with the callout, icon and amount, and is as wide as the
        // box. OpenDialog shows either this line or those three, or they would be drawn over each
        // other.
        dialog._unlockText = PopupKit.Line(price, IdleUi.Text("upgrade_free"), 0, TextSize.Detail, 760, 80);
        var buttonRow = Kit.Box(body, "UpgradeRow", new Point2(760, 150));
        // The click action is empty because Awake adds OnUpgradeClicked to this button. Awake uses
        // the field without a null check, so the button has to be assigned before Awake runs.
        dialog._upgradeButton = IdleUi.Button(buttonRow.Node, "upgrade_button", ButtonStyle.Green, () => { }, new Point2(440, 150));
        dialog._upgradeButton.Node.Name = "BusinessInfoUpgradeButton";
        return PopupKit.Done(dialog);
    }
}
