using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events2;

public sealed partial class SeasonCollectionTokenConversionDialogController
{
    /// <summary>The season's banner, the tokens left on the left turning into green cash on the right, the rule, and collect.</summary>
    public static readonly Template<SeasonCollectionTokenConversionDialogController> Template = new(POPUP_KEY, (node, dialog) =>
    {
        var frame = SeasonArt.Frame(node, dialog, "conversion_title", new Point2(880, 1000), 6);
        var content = PopupKit.Column(frame, 34);
        frame.Close.Node.SetActive(false);
        dialog._seasonCollectionEventBanner = SeasonScreens.Banner(content, Point2.Zero);
        var row = Kit.Box(content, "Conversion", new Point2(760, 260));
        dialog._tokenConversionText = SeasonScreens.Amount(row.Node, "Tokens", SeasonArt.Token, new Point2(-220, 0));
        // The arrow's picture points up; turned, it leads from the tokens to the cash they become.
        PopupKit.Picture(row.Node, "Arrow", "idle_ui/arrow", new Point2(120, 100)).Node.LocalEuler = new Point3(0, 0, -90);
        dialog._cashConversionText = SeasonScreens.Amount(row.Node, "Cash", SeasonArt.Cash, new Point2(220, 0));
        dialog._tokenConversionBlurbString = SeasonArt.Text("conversion_blurb");
        dialog._tokenConversionBlurbText = SeasonArt.Text(content, "Blurb", "", new Point2(760, 130), new Point2(0.5f, 0.5f), Point2.Zero);
        var collect = SeasonScreens.MainButton(content, "conversion_collect", ButtonStyle.Green, dialog.OnCollect);
        collect.Node.Name = "conversion_collect";
    });
}
