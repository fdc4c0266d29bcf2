using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Debug;

public sealed partial class DebugTutorialResetOption
{
    public static readonly Point2 Size = new(DebugPage.Width, 96);

    public static Template<DebugTutorialResetOption> Template { get; } = new("DebugTutorialResetOption", (node, option) =>
    {
        option._button = DebugListButton.Dress(node, ButtonStyle.Grey, Size);
        option._tutorialNameText = node.GetComponentInChildren<Label>(true);
        // A name in one line across the plate: the caption takes the plate's whole face.
        option._tutorialNameText?.Box.Stretch(36, 18, 36, 22);
    });
}
