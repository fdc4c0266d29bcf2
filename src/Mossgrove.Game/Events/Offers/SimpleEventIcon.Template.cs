/*
 * Builds the offer icon's parts in code. OfferEventContent adds one template per theme to the
 * event manager's icons, and making an icon from it runs the builder, which sizes the node, lays
 * picture and ribbon over the medallion and hands the icon its timer label.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class SimpleEventIcon
{
    public static readonly Point2 Size = new(200, 215);

    /// <summary>
    /// Looked up by theme without the word key, so a theme must keep to one ribbon word.
    /// </summary>
    private static readonly Dictionary<string, Template<SimpleEventIcon>> Templates = new();

    /// <summary>The offer's medallion with its picture, a ribbon naming the offer, and the time left on a pill beneath.</summary>
    public static Template<SimpleEventIcon> Template(CollectionEventTheme theme, string wordKey) => Templates.For(theme, () =>
        new Template<SimpleEventIcon>(OfferEventContent.IconKey(theme), (node, icon) =>
        {
            node.AddComponent<RectBox>().SizeDelta = Size;
            var face = icon.BuildFace(node, theme.Medallion, 200, out _);
            var picture = PopupKit.Picture(face.Node, "Picture", theme.Prop, new Point2(124, 124));
            // The animator sits on the face but pulses the picture alone; medallion and ribbon
            // hold still.
            face.Node.Animator(s => s.State("Idle", Clips.Pulse(picture.Node, 1.6f, 0.05f)).Default());
            var ribbon = Kit.Image(node, "Ribbon", UiStyle.RibbonTeal, new Point2(176, 50));
            // Keeps the ribbon from catching taps meant for the icon.
            ribbon.RaycastTarget = false;
            ribbon.Box.AnchorAt(new Point2(0.5f, 0));
            ribbon.Box.AnchoredPosition = new Point2(0, 62);
            Kit.Label(ribbon.Node, EventStrings.Get(wordKey), TextSize.Note, UiStyle.RibbonOutline).Box.Stretch(14, 4, 14, 8);
            icon._timerText = FootPill(node, "TimerPill", new Point2(190, 48), 26, out _);
        }));
}
