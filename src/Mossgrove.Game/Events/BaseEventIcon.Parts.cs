using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public abstract partial class BaseEventIcon
{
    /// <summary>
    /// The round face every column icon wears at its top: a medallion of the event's own colours that takes the
    /// icon's tap and opens its dialog. Answers the face, on which the kinds lay their pictures.
    /// </summary>
    protected RectBox BuildFace(SceneNode node, string medallion, float size, out Image plate)
    {
        var face = Kit.Box(node, "Face", new Point2(size, size));
        // Centred half its height down: the medallion fills the icon's top and the pill crosses its foot.
        face.AnchorAt(new Point2(0.5f, 1));
        face.Pivot = new Point2(0.5f, 0.5f);
        face.AnchoredPosition = new Point2(0, -size / 2);
        plate = Kit.Image(face.Node, "Medallion", medallion, new Point2(size, size), ImageType.Simple);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.OnClick.AddListener(OpenDialogOnButtonPress);
        _iconButton = button;
        return face;
    }

    /// <summary>A cream pill across the icon's foot with a dark line of text: the time left, or what the kind puts there.</summary>
    protected static Label FootPill(SceneNode node, string name, Point2 size, float y, out Image pill)
    {
        pill = Kit.Image(node, name, UiStyle.Pill, size);
        pill.RaycastTarget = false;
        pill.Box.AnchorAt(new Point2(0.5f, 0));
        pill.Box.AnchoredPosition = new Point2(0, y);
        var text = Kit.Label(pill.Node, "", TextSize.Pill, colour: UiStyle.TextDark);
        text.OutlineColour = Rgba.Clear;
        text.Box.Stretch(8, 4, 8, 4);
        return text;
    }
}
