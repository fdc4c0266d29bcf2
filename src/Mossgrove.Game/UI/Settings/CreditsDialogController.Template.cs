/*
 * Builds the credits dialog as one column: mascot, game name, a heading and body for each pair in
 * Lines, thanks and an OK button. The OK button, the backdrop and the frame's own close action
 * lead to CloseDialog. PopupKit.Done comes last, once the content is in place.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class CreditsDialogController
{
    /// <summary>
    /// These are text keys, looked up in Build, and their order is the order on screen. Each pair
    /// takes 56 + 120 = 176 units of the column before any gap, in a frame 1300 tall.
    /// </summary>
    private static readonly (string Heading, string Body)[] Lines =
    {
        ("credits_made_heading", "credits_made"),
        ("credits_font_heading", "credits_font"),
    };

    public static CreditsDialogController Build(SceneNode layer)
    {
        var dialog = AccountText.Frame<CreditsDialogController>(layer, MainMenuDialogs.CREDITS, "settings_credits", new Point2(900, 1300),
            d => d.CloseDialog, out var frame);
        dialog._backgroundCloseButton = frame.Backdrop;
        frame.Backdrop.OnClick.AddListener(dialog.CloseDialog);
        var column = PopupKit.Column(frame, 14);
        PopupKit.Mascot(column, new Point2(300, 250), 0.5f, MascotSkeleton.IDLE);
        PopupKit.Heading(column, "Mossgrove", new Point2(760, 90));
        foreach (var (heading, body) in Lines)
        {
            var title = PopupKit.Body(column, AccountText.Get(heading), new Point2(760, 56), UiStyle.SmallSize);
            title.Colour = UiStyle.TextDark.WithAlpha(0.7f);
            PopupKit.Body(column, AccountText.Get(body), new Point2(760, 120));
        }
        PopupKit.Body(column, AccountText.Get("credits_thanks"), new Point2(760, 90));
        var ok = Kit.Button(column, AccountText.Get("ok"), ButtonStyle.Green, new Point2(420, 140));
        ok.Node.Name = "CreditsOkButton";
        ok.OnClick.AddListener(dialog.CloseDialog);
        return PopupKit.Done(dialog);
    }
}
