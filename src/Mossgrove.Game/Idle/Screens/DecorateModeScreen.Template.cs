/*
 * Builds the decorate mode's overlay: a ribbon with the hint near the top and a green button near
 * the bottom. The root is activated only after the parent and button are assigned, since Awake
 * uses both.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class DecorateModeScreen
{
    public static DecorateModeScreen Build(SceneNode page)
    {
        var root = Kit.Box(page, "DecorateModeScreen");
        root.Stretch();
        root.Node.SetActive(false);
        var screen = root.Node.AddComponent<DecorateModeScreen>();
        screen._parent = root.Node;
        var ribbon = Kit.Image(root.Node, "Ribbon", UiStyle.RibbonTeal, new Point2(860, 160));
        // The hint is only for reading, so its ribbon lets touches pass to whatever lies below.
        ribbon.RaycastTarget = false;
        IdleUi.FromTop(ribbon.Box, 230);
        Kit.Label(Kit.Box(ribbon.Node, "Hint", new Point2(720, 110)).Node, IdleUi.Text("decorate_hint"), UiStyle.BodySize, UiStyle.RibbonOutline);
        screen._backButton = IdleUi.Button(root.Node, "decorate_done", ButtonStyle.Green, () => { }, new Point2(400, 150));
        IdleUi.FromBottom(screen._backButton.Box(), 260);
        screen._backButton.Node.Name = "DecorateModeBackButton";
        root.Node.SetActive(true);
        return screen;
    }
}
