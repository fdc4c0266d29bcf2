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
        var button = Kit.ButtonOn(node, "", look);
        // Tutorial and area names run long: they shrink further than a button's caption would.
        if (node.GetComponentInChildren<Label>(true) is { } label)
            label.MinFontSize = 11;
        return button;
    }
}
