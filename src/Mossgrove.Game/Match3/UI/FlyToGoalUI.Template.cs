using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class FlyToGoalUI
{
    protected Image? _image;

    /// <summary>Shows a piece's picture on the flyer.</summary>
    public void SetPicture(Sprite? sprite)
    {
        if (_image != null)
            _image.Sprite = sprite;
    }

    /// <summary>Places the flyer over a point of the surface (a board cell seen through its camera).</summary>
    public void PlaceAtScreenPoint(Point2 screen)
    {
        var parent = Node.Parent?.GetComponent<RectBox>();
        if (parent != null && parent.ScreenToLocal(screen, out var local))
            Node.LocalPosition = new Point3(local.X, local.Y, 0);
    }

    /// <summary>A matched gem on its way to its goal: it swells, then takes a quick dipping path.</summary>
    public static Template<FlyToGoalUI> GemTemplate { get; } = new("FlyingGem", (node, flyer) =>
    {
        node.AddComponent<RectBox>().SizeDelta = FlyerSize;
        flyer._image = node.AddComponent<Image>();
        flyer._image.PreserveAspect = true;
        flyer._image.RaycastTarget = false;
        flyer.SetFlight(2600, 260);
    });
}
