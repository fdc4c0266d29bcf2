/*
 * Builds the button under one node: the medallion with its play picture, then the timer pill, then
 * the hurry-up badge over them. Configure comes last because it hands the finished button, timer
 * and badge node to the VideoAdCTAButton.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events2;

/// <summary>The rewarded-ad event's button in the left icon column: the ads medallion, the time left, a hurry-up badge.</summary>
public static class VideoAdCTAButtonTemplate
{
    public static readonly Point2 Size = new(200, 215);

    public static readonly Template<VideoAdCTAButton> Template = new("VideoAdCTAButton", (node, cta) =>
    {
        node.AddComponent<RectBox>().SizeDelta = Size;
        var plate = Kit.Image(node, "Medallion", "events/ads_medallion", new Point2(200, 200), ImageType.Simple);
        plate.Box.AnchorAt(new Point2(0.5f, 1));
        // Centred half its height down: the medallion fills the icon's top and the pill crosses its foot.
        plate.Box.Pivot = new Point2(0.5f, 0.5f);
        // With its pivot at the centre, the 200-high plate hangs 100 below the top edge, so it
        // spans 0 to 200 of the 215 height and leaves 15 under it.
        plate.Box.AnchoredPosition = new Point2(0, -100);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = plate;
        PopupKit.Picture(plate.Node, "Play", "icons/play", new Point2(96, 96)).Box.AnchoredPosition = new Point2(0, 4);
        var pill = Kit.Image(node, "TimerPill", UiStyle.Pill, new Point2(190, 48));
        // The pill lies over the plate and must not catch presses meant for the button.
        pill.RaycastTarget = false;
        pill.Box.AnchorAt(new Point2(0.5f, 0));
        pill.Box.AnchoredPosition = new Point2(0, 26);
        var timer = pill.Node.AddComponent<TimerView>();
        var text = Kit.Label(pill.Node, "", TextSize.Pill, colour: UiStyle.TextDark);
        text.OutlineColour = Rgba.Clear;
        text.Box.Stretch(8, 4, 8, 4);
        // Hours and days share one label, so either form of the time shows in the same place.
        timer._hoursTimerText = text;
        timer._daysTimerText = text;
        var hurry = Kit.Image(node, "HurryUp", UiStyle.BadgeRed, UiStyle.BadgeBoxSize, ImageType.Simple);
        hurry.RaycastTarget = false;
        hurry.Box.AnchorAt(new Point2(1, 1));
        hurry.Box.AnchoredPosition = new Point2(-30, -30);
        Kit.Label(hurry.Node, "!", UiStyle.BadgeSize, UiStyle.BadgeOutline).Box.Stretch(8, 8, 8, 8);
        hurry.Node.SetActive(false);
        cta.Configure(button, timer, hurry.Node);
    });
}
