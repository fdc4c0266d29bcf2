using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events2;

public sealed partial class SeasonCollectionTokenConversionDialogController
{
    /// <summary>The season's banner, the tokens left on the left turning into green cash on the right, the rule, and collect.</summary>
    public static readonly Template<SeasonCollectionTokenConversionDialogController> Template = new(POPUP_KEY, (node, dialog) =>
    {
        var frame = SeasonArt.Frame(node, dialog, "conversion_title", new Point2(880, 1000), 6);
        var content = frame.Content.Node;
        frame.Close.Node.SetActive(false);
        dialog._seasonCollectionEventBanner = SeasonScreens.Banner(content, new Point2(0, -60));
        var row = Kit.Box(content, "Conversion", new Point2(760, 260));
        row.AnchoredPosition = new Point2(0, 40);
        dialog._tokenConversionText = SeasonScreens.Amount(row.Node, "Tokens", SeasonArt.Token, new Point2(-220, 0));
        PopupKit.Picture(row.Node, "Arrow", "idle_ui/arrow", new Point2(120, 100));
        dialog._cashConversionText = SeasonScreens.Amount(row.Node, "Cash", SeasonArt.Cash, new Point2(220, 0));
        dialog._tokenConversionBlurbString = SeasonArt.Text("conversion_blurb");
        dialog._tokenConversionBlurbText = SeasonArt.Text(content, "Blurb", "", new Point2(760, 150), new Point2(0.5f, 0), new Point2(0, 300));
        var collect = SeasonScreens.MainButton(content, "conversion_collect", ButtonStyle.Green, dialog.OnCollect);
        collect.Node.Name = "conversion_collect";
    });
}
