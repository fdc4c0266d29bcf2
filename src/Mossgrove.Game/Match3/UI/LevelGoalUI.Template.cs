using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class LevelGoalUI
{
    public static Template<LevelGoalUI> Template { get; } = new("GoalWidget", (node, ui) =>
    {
        ui._goalImage = HudKit.Picture(node, "pieces/red", 0, 0.05f, 4, "Image");
        ui._goalImage.Node.LocalScale = new Point3(0.8f, 0.8f, 1);
        ui._text = HudKit.Text(node, "Count", 0.45f, -0.38f, 1.1f, 0.55f, 0.5f, Rgba.White, 6);
        ui._checkmark = HudKit.Picture(node, "hud/checkmark", 0.45f, -0.35f, 6, "Checkmark");
    });
}
