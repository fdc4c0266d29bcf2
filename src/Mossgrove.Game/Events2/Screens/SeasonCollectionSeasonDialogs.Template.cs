/*
 * Builds the node trees of three season dialogs in code and hands the pieces to the private fields
 * of the dialog being built, which the partial classes make reachable. Format strings are loaded
 * here, but the labels that need live values start empty; each dialog's OpenDialog fills them and
 * swaps the default art for the configured one. A field left unassigned here is mostly skipped
 * there by a null check, so a forgotten assignment shows up as missing content and not as an
 * error.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events2;

public sealed partial class SeasonCollectionSecondChanceDialog
{
    /// <summary>The banner, a row of tokens, the announcement, the time left and the button to the collection.</summary>
    public static readonly Template<SeasonCollectionSecondChanceDialog> Template = new("SeasonCollectionSecondChanceDialog", (node, dialog) =>
    {
        var frame = SeasonArt.Frame(node, dialog, "second_chance_title", new Point2(860, 1040));
        frame.Close.Node.Name = "second_chance_close";
        // Clears whatever the frame attached, so that a tap on close runs just the action added
        // next.
        frame.Close.OnClick.RemoveAllListeners();
        frame.Close.OnClick.AddListener(() => dialog.DestroyDialog(true));
        var content = PopupKit.Column(frame, 34);
        dialog._banner = SeasonScreens.Banner(content, Point2.Zero);
        // Three tokens 170 apart around the centre: x is -170, 0 and 170, with the middle one
        // raised by 14. The images are kept so that OpenDialog can give them the season's token.
        dialog._tokenImages = SeasonScreens.TokenRow(content, 3, 0);
        dialog._descriptionString = SeasonArt.Text("second_chance_body");
        dialog._descriptionText = SeasonArt.Text(content, "Description", "", new Point2(740, 170), new Point2(0.5f, 0.5f), Point2.Zero);
        dialog._timerView = SeasonArt.Timer(content, Point2.Zero, new Point2(0.5f, 0.5f));
        // The empty action only satisfies MainButton. SetUpOpenMainDialogButton clears it and
        // installs the real one, and until then a tap does nothing.
        dialog._openMainDialogButton = SeasonScreens.MainButton(content, "second_chance_open", ButtonStyle.Green, () => { });
        dialog._openMainDialogButton.Node.Name = "second_chance_open";
    });
}

public sealed partial class SeasonCollectionInstructionsDialog
{
    /// <summary>Three numbered steps: win tokens, buy the season's skins, leftovers become green cash.</summary>
    public static readonly Template<SeasonCollectionInstructionsDialog> Template = new("SeasonCollectionInstructionsDialog", (node, dialog) =>
    {
        var frame = SeasonArt.Frame(node, dialog, "instructions_title", new Point2(880, 1200), 5);
        frame.Close.OnClick.RemoveAllListeners();
        frame.Close.OnClick.AddListener(dialog.HideDialog);
        var content = frame.Content.Node;
        // The third key is empty because that sentence needs the conversion rate and cap, which
        // are known only when the dialog opens.
        var steps = new[] { ("Step1", SeasonArt.Token, "instructions_step1"), ("Step2", "icons/skin", "instructions_step2"), ("Step3", SeasonArt.Cash, "") };
        for (var i = 0; i < steps.Length; i++)
        {
            var (name, sprite, key) = steps[i];
            var card = Kit.Image(content, name, "ui/card", new Point2(780, 250));
            card.RaycastTarget = false;
            card.Box.AnchorAt(new Point2(0.5f, 1));
            // Cards are 250 high and placed 280 apart, at -150, -430 and -710, which leaves gaps
            // of 30. A fourth step would also need a taller frame.
            card.Box.AnchoredPosition = new Point2(0, -150 - i * 280);
            var icon = PopupKit.Picture(card.Node, "Icon", sprite, new Point2(170, 170));
            icon.Box.AnchorAt(new Point2(0, 0.5f));
            icon.Box.AnchoredPosition = new Point2(45, 0);
            // Just the pictures drawn from the token art are collected, so OpenDialog leaves the
            // skin and cash icons alone.
            if (sprite == SeasonArt.Token)
                dialog._tokenIcons.Add(icon);
            var text = SeasonArt.Text(card.Node, "Text", key.Length > 0 ? SeasonArt.Text(key) : "", new Point2(510, 210), new Point2(0, 0.5f), new Point2(240, 0));
            // Tied to the position in the array: reordering the steps means changing this index
            // too.
            if (i == 2)
                dialog._step3Text = text;
        }
        dialog._step3String = SeasonArt.Text("instructions_step3");
        // How many tokens the running pass holds over both its tracks, beside the first step.
        var pass = Kit.Image(content, "PassTokens", UiStyle.Pill, new Point2(230, 64));
        pass.RaycastTarget = false;
        pass.Box.AnchorAt(new Point2(0.5f, 1));
        pass.Box.AnchoredPosition = new Point2(0, -70);
        PopupKit.Picture(pass.Node, "Token", SeasonArt.Token, new Point2(56, 56)).Box.AnchoredPosition = new Point2(-78, 2);
        var amount = Kit.Label(pass.Node, "", UiStyle.SmallSize, colour: UiStyle.TextDark);
        amount.OutlineColour = Rgba.Clear;
        amount.Box.Stretch(60, 6, 14, 6);
        // The dialog never writes this number itself; the label is handed to the component, which
        // has to be given it here.
        amount.Node.AddComponent<SetSeasonPassTokenAmount>()._tokenAmount = amount;
        dialog._cashConversionText = SeasonArt.Text(content, "Rate", "", new Point2(200, 60), new Point2(0.5f, 0), new Point2(300, 40), UiStyle.SmallSize);
        // The rate label stays hidden, yet OpenDialog still writes it and CashConversion reads it
        // back, so it cannot simply be removed.
        dialog._cashConversionText.Node.SetActive(false);
    });
}

public sealed partial class SeasonCollectionCollectionCompleteDialog
{
    /// <summary>The season's hero on a glow, its banner, and the words of the finished set.</summary>
    public static readonly Template<SeasonCollectionCollectionCompleteDialog> Template = new("SeasonCollectionCompleteDialog", (node, dialog) =>
    {
        var frame = SeasonArt.Frame(node, dialog, "complete_title", new Point2(860, 1040));
        var content = PopupKit.Column(frame, 30);
        frame.Close.OnClick.RemoveAllListeners();
        frame.Close.OnClick.AddListener(() => dialog.DestroyDialog(true));
        dialog._banner = SeasonScreens.Banner(content, Point2.Zero);
        // Default hero art, replaced on opening when the configuration names a hero picture that
        // the icon library holds.
        dialog._heroImage = PopupKit.Hero(content, SeasonArt.Hero, 300, out _);
        dialog._descriptionString = SeasonArt.Text("complete_body");
        dialog._descriptionText = SeasonArt.Text(content, "Description", "", new Point2(740, 160), new Point2(0.5f, 0.5f), Point2.Zero);
        SeasonScreens.MainButton(content, "complete_ok", ButtonStyle.Green, () => dialog.DestroyDialog(true)).Node.Name = "complete_ok";
    });
}
