/*
 * Builds the icon as a button carrying the view component, with the title tag and the tick as its
 * children. Both panels are handed to the view, whose SetEventCompletionStatus later shows one and
 * hides the other.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class InGameEventIcon
{
    /// <summary>The random-level mode's icon: its chest on a round plate, a title tag or, once complete, a tick.</summary>
    public static InGameEventIcon Build(SceneNode parent, string icon, string titleKey, Action onClick)
    {
        var button = Kit.IconButton(parent, "SnackleModeIcon", icon, new Point2(190, 190));
        button.OnClick.AddListener(onClick);
        var view = button.Node.AddComponent<InGameEventIcon>();
        var tag = Kit.Image(button.Node, "Title", UiStyle.RibbonTeal, new Point2(230, 70));
        // The tag lies over the button, so it must not catch the pointer itself.
        tag.RaycastTarget = false;
        tag.Box.AnchorAt(new Point2(0.5f, 0));
        tag.Box.AnchoredPosition = new Point2(0, 0);
        Kit.Label(tag.Node, PopupKit.Text(titleKey), UiStyle.SmallSize, UiStyle.RibbonOutline).Box.Stretch(24, 10, 24, 14);
        var done = PopupKit.Picture(button.Node, "Complete", "icons/check", new Point2(90, 90));
        done.Box.AnchorAt(new Point2(1, 0));
        done.Box.AnchoredPosition = new Point2(-20, 20);
        // Starts in the running state: title visible, tick hidden.
        done.Node.SetActive(false);
        view._eventTitlePanel = tag.Node;
        view._eventCompletePanel = done.Node;
        return view;
    }
}
