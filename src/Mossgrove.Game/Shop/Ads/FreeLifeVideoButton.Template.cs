/*
 * Builds the free-life control for a dialog: a watch button and a grey timer button of the same
 * size in one box. Build stores both nodes and the timer's label on the component, so later code
 * can switch between them and write the time.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Shop;

public sealed partial class FreeLifeVideoButton
{
    /// <summary>The watch button and its disabled timer twin in one box of <paramref name="size"/>, for a dialog's layout.</summary>
    public static FreeLifeVideoButton Build(SceneNode parent, BasePopupDialogController? owner, Point2 size)
    {
        var box = Kit.Box(parent, "FreeLifeVideoButton", size);
        var button = box.Node.AddComponent<FreeLifeVideoButton>();
        button._Owner = owner;
        var watch = Kit.Button(box.Node, "Free Life", ButtonStyle.Teal, size);
        watch.OnClick.AddListener(button.OnButtonClick);
        Icon(watch.Node, "icons/play");
        button.WatchVideoButton = watch.Node;
        var timer = Kit.Button(box.Node, "", ButtonStyle.Grey, size);
        // The timer button only displays the wait, so it takes no clicks and gets no listener.
        timer.Interactable = false;
        Icon(timer.Node, "icons/clock");
        button.TimerText = timer.Node.GetComponentInChildren<Label>(true)!;
        button.DisableTimerButton = timer.Node;
        // Nothing here chooses which of the two is visible; both are left as they were built.
        return button;
    }

    private static void Icon(SceneNode plate, string sprite)
    {
        var icon = Kit.Image(plate, "Icon", sprite, new Point2(90, 90), ImageType.Simple);
        icon.PreserveAspect = true;
        // Lets a tap on the icon reach the button beneath it.
        icon.RaycastTarget = false;
        icon.Box.AnchorAt(new Point2(0, 0.5f));
        icon.Box.AnchoredPosition = new Point2(70, 4);
        // Moves the label's edges inwards so that its text leaves room for the icon.
        plate.GetComponentInChildren<Label>(true)!.Box.Stretch(120, 26, 36, 30);
    }
}
