/*
 * Builds the task button's template: a grey plate with a caption and a check mark in its top right
 * corner. Both are stored in the task, so that InitializeButton can set the name and
 * UpdateTaskIcon can switch the mark.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Debug;

public sealed partial class DebugSetCompletedTaskButton
{
    public static Template<DebugSetCompletedTaskButton> Template { get; } = new("DebugSetCompletedTaskButton", (node, task) =>
    {
        var button = DebugListButton.Dress(node, ButtonStyle.Grey);
        task._taskNameText = node.GetComponentInChildren<Label>(true);
        var mark = PopupKit.Picture(node, "Done", "ui/checkbox_on", new Point2(56, 56));
        mark.Box.AnchorAt(new Point2(1, 1));
        mark.Box.AnchoredPosition = new Point2(-14, -14);
        task._taskCompleteImage = mark;
        button.OnClick.AddListener(task.SetCompletedTask);
    });
}
