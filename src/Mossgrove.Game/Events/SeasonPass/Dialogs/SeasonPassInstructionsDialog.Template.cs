/*
 * Builds the instructions dialog's nodes in code: a framed window, a stack of three picture cards
 * and a continue button. The callback stores that button in the dialog's _continueButton, which
 * Awake in the class's other half dereferences to attach CloseDialog, so the field has to be
 * filled before Awake runs.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public partial class SeasonPassInstructionsDialog
{
    public const string POPUP_KEY = "season_pass_instructions_dialog";

    /// <summary>Three ways the pass works, each with its picture, and the continue button back to the pass.</summary>
    public static readonly Template<SeasonPassInstructionsDialog> Template = new(POPUP_KEY, (node, dialog) =>
    {
        var content = SeasonPassArt.Frame(node, dialog, new Point2(900, 1150), "instructions_title", out _, out _, SeasonPassArt.DialogOrder + 2);
        // Each key does double duty below: it names the card's node and looks up the card's words
        // through SeasonPassArt.Text, so renaming one changes both.
        var rows = new[] { ("instructions_levels", "icons/star"), ("instructions_golden", "season_pass/crown"), ("instructions_bonus", "icons/gift") };
        var list = PopupKit.Stack(content, "Rows", -40, 20, 780);
        foreach (var (key, icon) in rows)
        {
            var card = Kit.Image(list.Node, key, "ui/card", new Point2(780, 220));
            card.RaycastTarget = false;
            PopupKit.Picture(card.Node, "Icon", icon, new Point2(120, 120)).Box.AnchoredPosition = new Point2(-290, 0);
            PopupKit.Body(card.Node, SeasonPassArt.Text(key), new Point2(560, 190), TextSize.Caption).Box.ParentBox!.AnchoredPosition = new Point2(70, 0);
        }
        dialog._continueButton = Kit.Button(content, SeasonPassArt.Text("instructions_continue"), ButtonStyle.Green, new Point2(440, 150));
        dialog._continueButton.Node.Name = "season_pass_instructions_continue";
        SeasonPassArt.Place(dialog._continueButton.Box(), 0, 40, 0);
    });
}
