/*
 * Two ways to set up the controller that swaps the build button for the next-area button. Attach
 * binds to buttons that already exist and adds no click listeners, while Build creates both plates
 * and wires their clicks to the caller's actions. Both only fill the controller's fields; caption,
 * bar, count and visibility follow when UpdateButtonState runs.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Progression;

public sealed partial class BuildButtonController
{
    public const string BuildButtonName = "BuildButton";
    public const string NextAreaButtonName = "NextAreaButton";

    /// <summary>Drives the home page's own build and next-area buttons; their clicks are wired by the home page.</summary>
    public static BuildButtonController Attach(SceneNode buildButton, SceneNode nextAreaButton)
    {
        // The controller sits on a sibling node, so hiding either button does not deactivate it.
        var controller = new SceneNode("BuildButtonController", buildButton.Parent).AddComponent<BuildButtonController>();
        controller._buildMenuButton = buildButton.GetComponent<Button>()!;
        controller._nextAreaButton = nextAreaButton.GetComponent<Button>()!;
        var badge = buildButton.GetComponentInChildren<Badge>(true)!;
        controller._buildAlertIcon = badge.Node;
        controller._buildAlertIconAmount = badge.Text;
        controller._nextAreaIcon = nextAreaButton.Find("Label") ?? nextAreaButton;
        controller._areaLabel = buildButton.Find("Label")!.GetComponent<Label>()!;
        controller._areaProgress = buildButton.GetComponentInChildren<ProgressBar>(true)!;
        // With the badge set, UpdateBuildAlertIcon also passes it the count; Build leaves this
        // null and only the icon and its text are updated.
        controller._badge = badge;
        return controller;
    }

    /// <summary>An orange plate with the area's name over its task bar and a red count; the green next-area plate in the same place.</summary>
    public static BuildButtonController Build(SceneNode parent, Action openBuildMenu, Action checkForNextArea)
    {
        var slot = Kit.Box(parent, "BuildButtons", new Point2(470, 200));
        var controller = slot.Node.AddComponent<BuildButtonController>();
        var build = Kit.Button(slot.Node, BuildButtonName, ButtonStyle.Orange, new Point2(470, 200));
        var caption = build.Node.GetComponentInChildren<Label>(true)!;
        caption.Box.Stretch(40, 86, 40, 24);
        controller._areaLabel = caption;
        controller._areaProgress = Kit.Bar(build.Node, 0, new Point2(360, 52));
        // Measured from the plate's centre, the 52-high bar spans 32 to 84 above the bottom edge,
        // just under the caption, which starts at 86.
        controller._areaProgress.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, -42);
        var badge = Kit.Badge(build.Node, 1);
        badge.Node.GetComponent<RectBox>()!.SizeDelta = new Point2(84, 84);
        controller._buildAlertIcon = badge.Node;
        controller._buildAlertIconAmount = badge.Text;
        build.OnClick.AddListener(() =>
        {
            // The lock is read at each click, so a button built while input is locked works once
            // it is released.
            if (!RenovationInput.IsLocked)
                openBuildMenu();
        });
        controller._buildMenuButton = build;

        var next = Kit.Button(slot.Node, "Next Area", ButtonStyle.Green, new Point2(470, 200));
        next.Node.Name = NextAreaButtonName;
        next.Node.GetComponentInChildren<Label>(true)!.Box.Stretch(40, 30, 110, 30);
        var arrow = Kit.Image(next.Node, "NextMark", "icons/play", new Point2(90, 90), ImageType.Simple);
        arrow.PreserveAspect = true;
        // Lets clicks on the arrow reach the button beneath it.
        arrow.RaycastTarget = false;
        arrow.Box.AnchorAt(new Point2(1, 0.5f));
        arrow.Box.AnchoredPosition = new Point2(-80, 4);
        // UpdateButtonState hides only the arrow on the last area: with 6 areas, index 5 gives 6 <
        // 6, false.
        controller._nextAreaIcon = arrow.Node;
        next.OnClick.AddListener(() =>
        {
            if (!RenovationInput.IsLocked)
                checkForNextArea();
        });
        controller._nextAreaButton = next;
        // Both plates share one place, so only the build plate starts visible.
        next.Node.SetActive(false);
        return controller;
    }
}
