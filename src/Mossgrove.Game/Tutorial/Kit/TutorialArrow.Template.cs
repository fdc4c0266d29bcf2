using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

public sealed partial class TutorialArrow
{
    public static Template<TutorialArrow> Template { get; } = new("Arrow", (node, arrow) =>
    {
        node.AddComponent<RectBox>();
        var image = Kit.Image(node, "Image", "tutorial/arrow", type: ImageType.Simple);
        image.Box.Stretch();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        arrow._myImage = image;
    });
}
