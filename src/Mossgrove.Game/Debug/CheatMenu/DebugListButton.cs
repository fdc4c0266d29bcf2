using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Debug;

/// <summary>The plate of the cheat menu's list buttons (areas, tasks, tutorials): a template's root that takes the press itself.</summary>
public static class DebugListButton
{
    public static readonly Point2 Size = new(284, 96);

    public static Button Dress(SceneNode node, ButtonLook look, Point2? size = null)
    {
        node.AddComponent<RectBox>().SizeDelta = size ?? Size;
        return Kit.ButtonOn(node, "", look);
    }
}
