/*
 * Builds the arrow's node with its picture, kept in _myImage for InitInternal to dress.
 */
using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

public sealed partial class TutorialArrow
{
    public static Template<TutorialArrow> Template { get; } = new("Arrow", (node, arrow) =>
    {
        var image = ElementPicture(node, "Image", "tutorial/arrow");
        arrow._myImage = image;
    });
}
