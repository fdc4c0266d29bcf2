/*
 * Builds the area button's template: dresses its node as a grey plate, keeps the caption for
 * InitializeButton and routes presses to LoadArea.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Debug;

public sealed partial class DebugLoadAreaButton
{
    public static Template<DebugLoadAreaButton> Template { get; } = new("DebugLoadAreaButton", (node, area) =>
    {
        var button = DebugListButton.Dress(node, ButtonStyle.Grey);
        area._areaSceneNameText = node.GetComponentInChildren<Label>(true);
        button.OnClick.AddListener(area.LoadArea);
    });
}
