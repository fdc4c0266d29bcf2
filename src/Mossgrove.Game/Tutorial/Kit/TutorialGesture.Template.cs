/*
 * Builds the gesture's node with one picture child, kept in _image for the gesture to drive.
 */
using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

public sealed partial class TutorialGesture
{
    public static Template<TutorialGesture> Template { get; } = new("Gesture", (node, gesture) =>
    {
        var image = ElementPicture(node, "Hand", "tutorial/hand");
        gesture._image = image;
    });
}
