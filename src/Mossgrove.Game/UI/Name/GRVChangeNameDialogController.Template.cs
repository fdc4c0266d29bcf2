/*
 * Assembles the name dialog's scene objects in code and stores the ones needed later in the
 * controller's fields. Build makes the frame, fills a column with the current name, prompt, input,
 * status line, buttons and balance, then hands the dialog to PopupKit.Done. PriceTag and Balance
 * each build a small group and return the label holding its amount. OnOpen, Validate and OnSuccess
 * work on these fields afterwards and reach some containers through a label's parent, so the
 * nesting made here matters.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class GRVChangeNameDialogController
{
    public const string POPUP_KEY = "ChangeNameDialog";

    public static GRVChangeNameDialogController Build(SceneNode layer)
    {
        var dialog = AccountText.Frame<GRVChangeNameDialogController>(layer, POPUP_KEY, "change_name_title", new Point2(900, 980), d => d.OnExitClick, out var frame);
        dialog._backgroundCloseButton = frame.Backdrop;
        frame.Backdrop.OnClick.AddListener(dialog.OnExitClick);
        dialog.minCharacters = 5;
        dialog._usernameIsSameString = AccountText.Get("name_same");
        // The frame's own title is emptied because two captions, one for a change and one for a
        // first name, are laid over the same rectangle in its place.
        frame.Title.Text = "";
        dialog._changeNameText = Kit.Label(frame.Title.Node.Parent!, AccountText.Get("change_name_title"), UiStyle.TitleSize, UiStyle.RibbonOutline);
        dialog._changeNameText.Box.Stretch(70, 28, 70, 34);
        dialog._createNameText = Kit.Label(frame.Title.Node.Parent!, AccountText.Get("set_name_title"), UiStyle.TitleSize, UiStyle.RibbonOutline);
        dialog._createNameText.Box.Stretch(70, 28, 70, 34);

        var column = PopupKit.Column(frame, 26);
        var current = Kit.Box(column, "CurrentName", new Point2(760, 150));
        var caption = Kit.Label(current.Node, AccountText.Get("current_name"), UiStyle.SmallSize, Rgba.Clear, UiStyle.TextDark);
        caption.Box.Stretch(0, 90, 0, 0);
        dialog._currentUsernameText = Kit.Label(current.Node, "", UiStyle.TitleSize, UiStyle.TextOutline);
        dialog._currentUsernameText.Box.Stretch(0, 0, 0, 56);
        // OnOpen hides the parent of this label for a name change, so the label needs a box of its
        // own; placed straight into the column, it would take the whole column with it.
        dialog._enterNameText = PopupKit.Body(column, AccountText.Get("enter_name"), new Point2(760, 150));

        dialog._inputField = AccountText.Input(column, AccountText.Get("name_placeholder"), new Point2(720, 130));
        var filter = new AlphanumericWithSpaceInputValidator { CharacterLimit = 18 };
        // The limit is given to both the filter and the field, so a new maximum has to be set in
        // both places.
        dialog._inputField.CharacterLimit = 18;
        dialog._inputField.ValidateInput = filter.Validate;
        // Each edit wipes the old status before the name is judged again. Validate also refreshes
        // the balance and the change button, so both follow the typing.
        dialog._inputField.OnValueChanged.AddListener(_ =>
        {
            dialog.ClearStatus();
            dialog.Validate();
        });
        dialog._statusText = PopupKit.Body(column, "", new Point2(760, 90), UiStyle.SmallSize);
        dialog._statusText.Colour = dialog._invalidTextColor;

        var buttons = Kit.Box(column, "Buttons", new Point2(760, 170));
        dialog._confirmButton = Kit.Button(buttons.Node, AccountText.Get("confirm"), ButtonStyle.Green, new Point2(480, 160));
        dialog._confirmButton.Node.Name = "ConfirmButton";
        dialog._confirmButton.OnClick.AddListener(dialog.Confirm);
        dialog._changeNameButton = Kit.Button(buttons.Node, AccountText.Get("change"), ButtonStyle.Green, new Point2(560, 160));
        dialog._changeNameButton.Node.Name = "ChangeNameButton";
        // Both buttons lead to Confirm. Validate enables this one when the confirm button is
        // enabled, the dialog is open for a change and the cash covers the price.
        dialog._changeNameButton.OnClick.AddListener(dialog.Confirm);
        // The price is written once, here; 2000 reads "2,000". A later change to
        // _cashCostForRename would not reach this label.
        dialog._changeNameButtonCostText = PriceTag(dialog._changeNameButton, dialog._cashCostForRename);
        // Without the name or the cash a submit button turns grey, its words with it: dimmed, the green plate still
        // read as an offer, and a grey plate under green-edged words as a button half switched off.
        foreach (var submit in new[] { dialog._confirmButton, dialog._changeNameButton })
            GreyPlateOnDisable.Attach(submit);
        dialog._balance = Balance(column);
        return PopupKit.Done(dialog);
    }

    // "You have" and the player's green cash, under the price it is weighed against.
    private static Label Balance(SceneNode column)
    {
        // ShowBalance switches this box through the amount label's grandparent, so the chain box,
        // row, label must keep its depth.
        var box = Kit.Box(column, "Balance", new Point2(760, 80));
        var row = Kit.Box(box.Node, "Row");
        row.Stretch(0, 0, 0, 0);
        PopupKit.CentredRow(row.Node, 14);
        var caption = Kit.Label(row.Node, AccountText.Get("cash_balance"), UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        caption.Box.AnchorAt(new Point2(0.5f, 0.5f));
        caption.Box.SizeDelta = new Point2(210, 80);
        PopupKit.Picture(row.Node, "Cash", "icons/cash", new Point2(76, 76));
        var amount = Kit.Label(row.Node, "0", UiStyle.BodySize, UiStyle.TextOutline);
        amount.Box.AnchorAt(new Point2(0.5f, 0.5f));
        amount.Box.SizeDelta = new Point2(150, 80);
        return amount;
    }

    // The change button carries its price: the caption moves left and the cash sits at the right.
    private static Label PriceTag(Button button, int cost)
    {
        // The caption is found by its node name; a button without a "Label" child would fail here.
        var caption = button.Node.Find("Label")!.GetComponent<RectBox>()!;
        // The 250 kept free at the right is the price box's width of 220 plus its 30 inset from
        // the edge.
        caption.Stretch(36, 26, 250, 30);
        var price = Kit.Box(button.Node, "Price", new Point2(220, 110));
        price.AnchorAt(new Point2(1, 0.5f));
        price.Pivot = new Point2(1, 0.5f);
        price.AnchoredPosition = new Point2(-30, 4);
        var icon = PopupKit.Picture(price.Node, "Cash", "icons/cash", new Point2(80, 80));
        // Leaves the icon 220 - 136 = 84 units of width, and the amount starts at 90, so the two
        // don't overlap.
        icon.Box.Stretch(0, 14, 136, 14);
        var amount = Kit.Label(price.Node, cost.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), UiStyle.BodySize, ButtonStyle.Green.LabelOutline);
        amount.Box.Stretch(90, 10, 0, 10);
        return amount;
    }
}
