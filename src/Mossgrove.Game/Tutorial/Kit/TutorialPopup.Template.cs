/*
 * Builds the popup's node tree and hands its parts to the private fields that the rest of the
 * class reads. The panel holds the text, arranged by a HorizontalLayout, and three character parts
 * that Part creates hidden. InitInternal later shows and places the parts that the character data
 * asks for.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Tutorial;

public sealed partial class TutorialPopup
{
    public static Template<TutorialPopup> Template { get; } = new("Popup", (node, popup) =>
    {
        node.AddComponent<RectBox>();
        var panel = Kit.Image(node, "Panel", UiStyle.PanelCream);
        panel.RaycastTarget = false;
        popup._resizablePopup = panel.Box;
        popup._popupPanelImage = panel;
        popup._horizontalLayout = panel.Node.AddComponent<HorizontalLayout>();
        popup._horizontalLayout.ChildAlignment = UiAlignment.Centre;
        popup._horizontalLayout.ControlChildWidth = true;
        popup._horizontalLayout.ControlChildHeight = true;
        var text = Kit.Label(panel.Node, "", TextSize.Popup, Rgba.Clear, UiStyle.TextDark);
        text.Wrap = true;
        text.Alignment = UiAlignment.Centre;
        popup._mainText = text;

        popup._characterBubbleImage = Part(panel.Node, "CharacterBubble", "mascot/portrait", out popup._characterBubbleTransform);
        popup._characterTailImage = Part(panel.Node, "CharacterTail", "tutorial/tail", out popup._characterTailTransform);
        popup._characterNameplateImage = Part(panel.Node, "CharacterNameplate", UiStyle.RibbonTeal, out popup._characterNameplateTransform);
        // Part makes its pictures Simple; the ribbon is switched to Sliced afterwards so that its
        // borders keep their shape when the nameplate is resized.
        popup._characterNameplateImage.Type = ImageType.Sliced;
        // The label hangs under the nameplate, so hiding that part hides the name too.
        popup._characterNameplateText = Kit.Label(popup._characterNameplateTransform.Node, "", TextSize.Nameplate, UiStyle.RibbonOutline);
    });

    private static Image Part(SceneNode parent, string name, string sprite, out RectBox box)
    {
        var image = Kit.Image(parent, name, sprite, type: ImageType.Simple);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // Character parts stand outside the layout; the panel only arranges its text.
        image.Node.AddComponent<LayoutElement>().IgnoreLayout = true;
        box = image.Box;
        // The part stays off until DressPart finds its flag in CharacterData.
        image.Node.SetActive(false);
        return image;
    }
}
