/*
 * Builds the template for a task row: it lays out the card, icon, name and price button, and
 * stores the parts that change in the TaskItem's own fields. The constants divide the row's width,
 * so the name gets just what the icon and button leave over. The animator set up last has one clip
 * for showing the row and one for completing it, and both drive the node's scale and the group's
 * alpha.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Progression;

public sealed partial class TaskItem
{
    public static readonly Point2 RowSize = new(780, 180);

    // Left to right: icon plate, a clear gap, the name, a clear gap, the price button.
    private const float IconInset = 26;
    private const float IconSize = 140;
    private const float ButtonInset = 26;
    private const float ButtonWidth = 200;
    private const float Gap = 24;
    /// <summary>
    /// 26 + 140 + 24 = 190 from the left edge; NameRight is 26 + 200 + 24 = 250 from the right. A
    /// row 780 wide thus leaves 340 for the name, and a change to any constant moves the name with
    /// it.
    /// </summary>
    private const float NameLeft = IconInset + IconSize + Gap;
    private const float NameRight = ButtonInset + ButtonWidth + Gap;

    /// <summary>A cream card: the task's icon in a round plate, its name, and a green button with the star price.</summary>
    public static Template<TaskItem> Template { get; } = new("TaskItem", (node, row) =>
    {
        var box = node.AddComponent<RectBox>();
        box.SizeDelta = RowSize;
        // One alpha for the whole row; both clips below fade through it.
        row._taskItemUiGroup = node.AddComponent<UiGroup>();
        var card = Kit.Image(node, "Card", "ui/card");
        card.Box.Stretch();
        card.RaycastTarget = false;
        var plate = Kit.Image(node, "IconPlate", UiStyle.ButtonRoundTeal, new Point2(IconSize, IconSize), ImageType.Simple);
        plate.PreserveAspect = true;
        plate.RaycastTarget = false;
        plate.Box.AnchorAt(new Point2(0, 0.5f));
        // The plate's pivot is its left edge (it is anchored there), so this is its inset from the card's edge.
        plate.Box.AnchoredPosition = new Point2(IconInset, 0);
        row._taskImage = Kit.Image(plate.Node, "Icon", Icons.Star, type: ImageType.Simple);
        row._taskImage.PreserveAspect = true;
        row._taskImage.RaycastTarget = false;
        row._taskImage.Box.Stretch(14, 14, 14, 14);
        row._taskName = Kit.Label(node, "", TextSize.Row, Rgba.Clear, UiStyle.TextDark);
        row._taskName.Box.Stretch(NameLeft, 20, NameRight, 20);
        row._taskName.Wrap = true;
        row._taskName.Alignment = UiAlignment.Left;
        row._doItButton = Kit.Button(node, "Do it", ButtonStyle.Green, new Point2(ButtonWidth, 124));
        var buttonBox = row._doItButton.Node.GetComponent<RectBox>()!;
        buttonBox.AnchorAt(new Point2(1, 0.5f));
        // Negative because the button is anchored to the right edge, so its inset runs leftwards.
        buttonBox.AnchoredPosition = new Point2(-ButtonInset, 0);
        var caption = row._doItButton.Node.GetComponentInChildren<Label>(true)!;
        // Insets of 104 on the left and 28 on the right leave 68 of the button's 200 for the
        // price.
        caption.Box.Stretch(104, 24, 28, 28);
        // The label that Kit.Button made for "Do it" is reused to show the cost.
        row._taskCost = caption;
        var star = Kit.Image(row._doItButton.Node, "Star", Icons.Star, new Point2(66, 66), ImageType.Simple);
        star.PreserveAspect = true;
        star.RaycastTarget = false;
        star.Box.AnchorAt(new Point2(0, 0.5f));
        star.Box.AnchoredPosition = new Point2(54, 4);
        // Showing grows the row from 0 to 1.08 at 0.22 s and settles at 1 by 0.35 s; alpha is full
        // at 0.15 s, so the overshoot is seen opaque. Completing swells to 1.06 first, and the
        // fade waits until 0.2 s, so scale and alpha reach 0 together at 0.45 s.
        row._taskItemAnimator = node.Animator(a => a
            .State("Idle")
            .On(SHOW_TASK_TRIGGER, new AnimationClip(SHOW_TASK_TRIGGER, 0.35f, false,
                Tracks.Scale(node, Curve.Smooth((0, 0), (0.22f, 1.08f), (0.35f, 1))),
                Tracks.Float(v => row._taskItemUiGroup.Alpha = v, Curve.Linear(0, 0, 0.15f, 1))))
            .On(COMPLETE_TASK_TRIGGER, new AnimationClip(COMPLETE_TASK_TRIGGER, 0.45f, false,
                Tracks.Scale(node, Curve.Smooth((0, 1), (0.12f, 1.06f), (0.45f, 0))),
                Tracks.Float(v => row._taskItemUiGroup.Alpha = v, Curve.Linear(0.2f, 1, 0.45f, 0))), report: TASK_FINISHED_ANIMATOR_STATE));
        row._taskItemAnimationStateHandler = node.AddComponent<AnimatorStateHandler>();
    });
}
