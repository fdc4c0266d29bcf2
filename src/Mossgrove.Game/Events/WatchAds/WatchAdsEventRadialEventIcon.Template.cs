using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class WatchAdsEventRadialEventIcon
{
    public static readonly Point2 Size = new(200, 215);

    /// <summary>The medallion of the radial icons in the watch-ads colours, with the little screen inside.</summary>
    public static readonly Template<WatchAdsEventRadialEventIcon> Template = new(WatchAdsEventContent.RadialIconKey, (node, icon) =>
    {
        icon.BuildMedallion(node, WatchAdsEventContent.Theme, Size);
        icon._flyingItemCollectSfx = "event_item_collect";
    });
}
