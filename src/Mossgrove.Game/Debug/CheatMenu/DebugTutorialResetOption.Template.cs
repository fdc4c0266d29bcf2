using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Debug;

public sealed partial class DebugTutorialResetOption
{
    public static Template<DebugTutorialResetOption> Template { get; } = new("DebugTutorialResetOption", (node, option) =>
    {
        option._button = DebugListButton.Dress(node, ButtonStyle.Grey);
        option._tutorialNameText = node.GetComponentInChildren<Label>(true);
    });
}
