/*
 * Builds the classic streak's description dialog and fills the banner list, buttons and frame that
 * its Init, Show and Hide use. The frame's canvas is left disabled, so the owner instantiates the
 * dialog, calls Init and then Show.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class WinStreakDescriptionDialog
{
    /// <summary>The explanation with one banner per streak step, over its own click-blocking backdrop.</summary>
    public static Template<WinStreakDescriptionDialog> Template { get; } = new("WinStreakDescription", (node, dialog) =>
    {
        node.AddComponent<RectBox>().Stretch();
        var frame = PopupKit.Plain(node, "streak_description_title", new Point2(900, 1000), order: StreakDialogs.DescriptionOrder);
        // Drops the listeners the frame came with, so that closing runs only the action given to
        // Init.
        frame.Close.OnClick.RemoveAllListeners();
        var column = PopupKit.Column(frame);
        PopupKit.Body(column, PopupKit.Text("streak_description"), new Point2(760, 220));
        for (var k = 1; k <= 3; k++)
        {
            var banner = Kit.Image(column, $"Banner{k}", UiStyle.RibbonTeal, new Point2(760, 150));
            banner.RaycastTarget = false;
            var row = Kit.Box(banner.Node, "Row");
            row.Stretch(30, 20, 30, 30);
            PopupKit.Picture(row.Node, "Gift", $"icons/streak_gift_{k}", new Point2(110, 110)).Box.AnchoredPosition = new Point2(-300, 0);
            var text = Kit.Label(Kit.Box(row.Node, "Text", new Point2(560, 100)).Node, PopupKit.Text($"streak_banner_{k}"), TextSize.RibbonLine, UiStyle.RibbonOutline);
            text.Box.ParentBox!.AnchoredPosition = new Point2(60, 0);
            // Init picks a banner by its index here, so the banners must be added in streak order:
            // banner 1 at index 0.
            dialog._activeBanners.Add(banner.Node);
        }
        // Kept apart from the close buttons, though Init gives it the same action.
        dialog._playButton = Kit.Button(column, PopupKit.Text("play"), ButtonStyle.Green);
        dialog._closeButtons.Add(frame.Close);
        dialog._frame = frame;
        frame.Canvas.Enabled = false;
    });
}
