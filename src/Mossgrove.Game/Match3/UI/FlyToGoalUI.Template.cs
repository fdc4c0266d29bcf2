using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class FlyToGoalUI
{
    protected Image? _image;

    /// <summary>Places the flyer over a point of the surface (a board cell seen through its camera).</summary>
    public void PlaceAtScreenPoint(Point2 screen)
    {
        var parent = Node.Parent?.GetComponent<RectBox>();
        if (parent != null && parent.ScreenToLocal(screen, out var local))
            Node.LocalPosition = new Point3(local.X, local.Y, 0);
    }
}
