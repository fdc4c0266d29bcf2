/*
 * Builds the cut-out's node from three stretched layers: a sprite image, a raw texture image and
 * an echo for copied words and pictures. The raw layer starts inactive, since at most one picture
 * layer shows.
 */
using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

public sealed partial class TutorialHighlight
{
    public static Template<TutorialHighlight> Template { get; } = new("Highlight", (node, highlight) =>
    {
        node.AddComponent<RectBox>();
        var image = Kit.Image(node, "Image", Art.WhiteName, type: ImageType.Simple);
        image.Box.Stretch();
        highlight._myImage = image;
        var raw = Kit.Box(node, "RawImage");
        raw.Stretch();
        highlight._myRawImage = raw.Node.AddComponent<RawImage>();
        raw.Node.SetActive(false);
        var echo = Kit.Box(node, "Echo");
        echo.Stretch();
        highlight._echo = echo.Node.AddComponent<GraphicEcho>();
    });
}
