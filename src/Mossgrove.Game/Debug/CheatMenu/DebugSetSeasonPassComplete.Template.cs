/*
 * Builds the season pass button's template, a teal plate with a fixed caption. The press is not
 * wired here: Initialize adds it together with the organizers it acts on.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Debug;

public sealed partial class DebugSetSeasonPassComplete
{
    public static Template<DebugSetSeasonPassComplete> Template { get; } = new("SetSeasonPassComplete", (node, complete) =>
    {
        complete._button = DebugListButton.Dress(node, ButtonStyle.Teal, new Point2(190, 100));
        complete._buttonImage = complete._button.TargetGraphic as Image;
        complete._buttonText = node.GetComponentInChildren<Label>(true);
        complete._buttonText!.Text = "All steps";
    });
}
