using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class LevelGoalsUI
{
    private Label? _title;

    /// <summary>The panel's name, by which lessons point at it.</summary>
    public const string PanelName = "GoalsPanel";

    /// <summary>The cream goals panel with its teal "Goals" ribbon; widgets sit in its middle.</summary>
    public static Template<LevelGoalsUI> Template { get; } = new(PanelName, (node, ui) =>
    {
        var panel = HudKit.Panel(node, "hud/goals_panel", new Point2(400, 228));
        ui._title = HudKit.Ribbon(panel, "Goals");
        var goals = Kit.Box(node, "Goals");
        goals.Stretch(24, 20, 24, 40);
        ui._uiParent = goals.Node;
        // Three goals share one row; more start a second.
        ui._maxColumns = 3;
    });
}
