using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

public sealed partial class TutorialGesture
{
    public static Template<TutorialGesture> Template { get; } = new("Gesture", (node, gesture) =>
    {
        node.AddComponent<RectBox>();
        var image = Kit.Image(node, "Hand", "tutorial/hand", type: ImageType.Simple);
        image.Box.Stretch();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        gesture._image = image;
    });
}
