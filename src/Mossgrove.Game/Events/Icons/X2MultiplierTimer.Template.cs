using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class X2MultiplierTimer
{
    /// <summary>A golden "x2" badge with the event's goal piece, and the time left on a pill beneath it, one icon of a column tall.</summary>
    public static X2MultiplierTimer Build(SceneNode parent)
    {
        var box = Kit.Box(parent, "X2MultiplierTimer", new Point2(220, 170));
        box.Node.SetActive(false);
        var timer = box.Node.AddComponent<X2MultiplierTimer>();
        var tag = Kit.Box(box.Node, "Tag", new Point2(220, 120));
        tag.AnchorAt(new Point2(0.5f, 1));
        var badge = Kit.Image(tag.Node, "Badge", "icons/clock", new Point2(110, 110), ImageType.Simple);
        badge.RaycastTarget = false;
        badge.Box.AnchoredPosition = new Point2(-40, 0);
        Kit.Label(badge.Node, EventStrings.Get("x2_tag"), UiStyle.TitleSize, Palette.MultiplierInk, Palette.Multiplier).Box.Stretch();
        timer._goalIcon = PopupKit.Picture(tag.Node, "Goal", "pieces/red", new Point2(84, 84));
        timer._goalIcon.Box.AnchoredPosition = new Point2(60, 0);
        timer._tagParent = tag.Node;
        var pill = Kit.Image(box.Node, "Timer", UiStyle.Pill, new Point2(200, 50));
        pill.RaycastTarget = false;
        // Under the badge and just touching it, as the event icons wear their times.
        pill.Box.AnchorAt(new Point2(0.5f, 0));
        pill.Box.AnchoredPosition = new Point2(0, 4);
        timer._timerText = Kit.Label(pill.Node, "", UiStyle.SmallSize, colour: UiStyle.TextDark);
        timer._timerText.OutlineColour = Rgba.Clear;
        timer._timerText.Box.Stretch(8, 4, 8, 4);
        timer._timerParent = pill.Node;
        box.Node.SetActive(true);
        return timer;
    }
}
