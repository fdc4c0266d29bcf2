/*
 * Lays out the rewarded-ad popup and hands the dialog the parts its code works with: the close
 * button, the reward's holder, the timer and the watch button. The dialog's Awake attaches
 * listeners to both buttons without a null check, so they must be assigned by the time it runs.
 * Parts anchored at y 1 hang from the top edge by negative offsets; those anchored at y 0 stand on
 * the bottom edge by positive ones.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events2;

public sealed partial class VideoAdPopupDialog
{
    public const string POPUP_KEY = "VideoAdEventDialog";

    /// <summary>The hedgehog by a little screen over the reward on a glow, the time left, and the green watch button.</summary>
    public static readonly Template<VideoAdPopupDialog> Template = new(POPUP_KEY, (node, dialog) =>
    {
        var frame = SeasonArt.Frame(node, dialog, "video_ad_title", new Point2(860, 1240));
        var content = frame.Content.Node;
        dialog._xButton = frame.Close;
        var mascot = PopupKit.Mascot(content, new Point2(300, 320), 0.7f, "happy");
        var mascotBox = mascot.Node.GetComponent<RectBox>()!;
        mascotBox.AnchorAt(new Point2(0.5f, 1));
        mascotBox.AnchoredPosition = new Point2(-170, -170);
        var screen = PopupKit.Picture(content, "Screen", "events/ads_banner", new Point2(300, 180));
        screen.Box.AnchorAt(new Point2(0.5f, 1));
        screen.Box.AnchoredPosition = new Point2(160, -190);
        SeasonArt.Text(content, "Offer", SeasonArt.Text("video_ad_body"), new Point2(720, 120), new Point2(0.5f, 1), new Point2(0, -400));
        var glow = PopupKit.Picture(content, "Glow", "ui/glow", new Point2(360, 360));
        glow.Box.AnchorAt(new Point2(0.5f, 1));
        glow.Box.AnchoredPosition = new Point2(0, -590);
        // An empty holder at the glow's own anchor and offset. The dialog later makes the reward's
        // icon under it and scales the icon to this box, so resizing the box resizes the icon.
        var icon = Kit.Box(content, "Reward", new Point2(200, 200));
        icon.AnchorAt(new Point2(0.5f, 1));
        icon.AnchoredPosition = new Point2(0, -590);
        dialog._iconParent = icon.Node;
        dialog._timer = SeasonArt.Timer(content, new Point2(0, 280), new Point2(0.5f, 0));
        var watch = Kit.Button(content, SeasonArt.Text("video_ad_watch"), ButtonStyle.Green, new Point2(480, 150));
        watch.Node.Name = "video_ad_watch";
        var watchBox = watch.Node.GetComponent<RectBox>()!;
        watchBox.AnchorAt(new Point2(0.5f, 0));
        watchBox.AnchoredPosition = new Point2(0, 110);
        var play = Kit.Image(watch.Node, "Play", "icons/play", new Point2(64, 64), ImageType.Simple);
        // Keeps the picture from taking taps meant for the button under it.
        play.RaycastTarget = false;
        play.Box.AnchorAt(new Point2(0, 0.5f));
        play.Box.AnchoredPosition = new Point2(62, 4);
        dialog._adButton = watch;
    });
}
