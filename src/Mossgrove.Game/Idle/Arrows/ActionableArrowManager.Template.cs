using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class ActionableArrowManager
{
    private static readonly Point2[] Directions =
    {
        new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1),
    };

    // Clear of the balances and the menu's bars above and below the map.
    private const float TopInset = 400;
    private const float BottomInset = 420;
    private const float SideInset = 130;

    /// <summary>Eight arrows round the view, each a green arrow beside a bobbing coin badge, pointing the way to the reward.</summary>
    public static ActionableArrowManager Build(SceneNode page) => Template.Instantiate(page);

    public static Template<ActionableArrowManager> Template { get; } = new("ActionableArrows", (node, manager) =>
    {
        node.AddComponent<RectBox>().Stretch();
        var parent = Kit.Box(node, "Arrows");
        parent.Stretch();
        foreach (var direction in Directions)
            ActionableArrow.Build(parent.Node, direction, Inset(direction));
        manager._parent = parent.Node;
    });

    private static Point2 Inset(Point2 d) => new(-d.X * SideInset, d.Y > 0 ? -TopInset : d.Y < 0 ? BottomInset : 0);
}
