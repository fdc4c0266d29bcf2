/*
 * Builds the test sign-in sheet: a canvas, a dialog frame with a prompt, and one button per test
 * identity. Every way out runs through Choose, which hides the sheet and completes the pending
 * answer.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Server;

public sealed partial class TestSignInSheet
{
    public static Template<TestSignInSheet> Template { get; } = new(nameof(TestSignInSheet), (node, sheet) =>
    {
        var canvas = Kit.Screen("TestSignInCanvas", order: 950);
        canvas.Node.SetParent(node, false);
        // Over every dialog, the sign-in status dialog that opens with it among them.
        sheet._frame = PopupKit.Plain(canvas.Node, "test_sign_in_title", new Point2(920, 980), order: 960);
        sheet._prompt = Kit.Label(sheet._frame.Content.Node, "", UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        sheet._prompt.Wrap = true;
        sheet._prompt.Box.AnchorAt(new Point2(0.5f, 1));
        sheet._prompt.Box.SizeDelta = new Point2(760, 200);
        sheet._prompt.Box.AnchoredPosition = new Point2(0, -40);
        for (var i = 0; i < Identities.Length; i++)
        {
            // Copied to a local for the click handler: a captured i would have moved past the last
            // identity by the time of a click.
            var identity = Identities[i];
            var button = Kit.Button(sheet._frame.Content.Node, "Player " + identity, i == 0 ? ButtonStyle.Green : ButtonStyle.Teal);
            var box = button.Node.GetComponent<RectBox>()!;
            box.AnchorAt(new Point2(0.5f, 1));
            // Buttons stack downwards in steps of 175: -240, -415 and -590 for the three
            // identities.
            box.AnchoredPosition = new Point2(0, -240 - i * 175);
            button.OnClick.AddListener(() => sheet.Choose(identity));
        }
        // Closing or tapping outside answers null, so the waiting caller is not left hanging.
        sheet._frame.Close.OnClick.AddListener(() => sheet.Choose(null));
        sheet._frame.Backdrop.OnClick.AddListener(() => sheet.Choose(null));
        // Starts hidden; Ask shows it.
        sheet._frame.Canvas.Enabled = false;
    });
}
