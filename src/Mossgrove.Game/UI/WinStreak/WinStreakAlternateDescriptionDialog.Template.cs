/*
 * Builds the stepped streak's description dialog and fills the close-button list and the frame
 * that Init, Show and Hide rely on. The frame's canvas is left disabled, so the owner instantiates
 * the dialog, calls Init once and then Show.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class WinStreakAlternateDescriptionDialog
{
    /// <summary>The stepped streak explained: the five steps in a row and the flame that rides the current one.</summary>
    public static Template<WinStreakAlternateDescriptionDialog> Template { get; } = new("WinStreakAlternateDescription", (node, dialog) =>
    {
        node.AddComponent<RectBox>().Stretch();
        var frame = PopupKit.Plain(node, "streak_description_title", new Point2(920, 900), order: StreakDialogs.DescriptionOrder);
        // Drops the listeners the frame came with, so that a close runs only the action given to
        // Init.
        frame.Close.OnClick.RemoveAllListeners();
        var column = PopupKit.Column(frame);
        var flame = Kit.Box(column, "Flame", new Point2(200, 220)).Node.AddComponent<SkeletonGraphic>();
        flame.Data = StreakSkeletons.Flame;
        flame.Node.LocalScale = new Point3(0.8f, 0.8f, 1);
        flame.SetAnimation(0, StreakSkeletons.IDLE, true);
        var row = Kit.Box(column, "Steps", new Point2(780, 140));
        // Centres the row on step 3: step 1 lands at -300 and step 5 at 300.
        for (var i = 1; i <= StreakSkeletons.STEP_COUNT; i++)
            PopupKit.Picture(row.Node, $"Step{i}", StreakSkeletons.StepIcon(i), new Point2(120, 120)).Box.AnchoredPosition = new Point2((i - 3) * 150, 0);
        PopupKit.Body(column, PopupKit.Text("streak_alternate_description"), new Point2(760, 200));
        var ok = Kit.Button(column, PopupKit.Text("got_it"), ButtonStyle.Green);
        dialog._closeButtons.Add(ok);
        dialog._closeButtons.Add(frame.Close);
        dialog._frame = frame;
        frame.Canvas.Enabled = false;
    });
}
