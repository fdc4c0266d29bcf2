using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class LevelGoalsUI
{
    private TextRenderer? _title;

    /// <summary>The cream goals panel with its teal "Goals" ribbon; widgets sit in its middle.</summary>
    public static Template<LevelGoalsUI> Template { get; } = new("GoalsPanel", (node, ui) =>
    {
        HudKit.Picture(node, "hud/goals_panel", 0, 0, 0, "Frame");
        HudKit.Picture(node, "hud/ribbon", 0, 1.2f, 2, "Ribbon");
        ui._title = HudKit.Text(node, "Title", 0, 1.22f, 2.2f, 0.6f, 0.42f, Rgba.White, 3);
        ui._title.Text = "Goals";
        ui._uiParent = new SceneNode("Goals", node) { LocalPosition = new Point3(0, -0.15f, 0) };
    });
}
