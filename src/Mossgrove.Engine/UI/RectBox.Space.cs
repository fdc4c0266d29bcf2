using System.Numerics;

namespace Mossgrove.Engine;

/// <summary>Corners and conversions between the box, the world and the screen.</summary>
public sealed partial class RectBox
{
    /// <summary>World corners: lower left, upper left, upper right, lower right.</summary>
    public Point2[] GetWorldCorners()
    {
        var r = Rect;
        var m = Node.WorldMatrix;
        return new[]
        {
            (Point2)Vector2.Transform(new Vector2(r.X, r.Y), m),
            (Point2)Vector2.Transform(new Vector2(r.X, r.YMax), m),
            (Point2)Vector2.Transform(new Vector2(r.XMax, r.YMax), m),
            (Point2)Vector2.Transform(new Vector2(r.XMax, r.Y), m),
        };
    }

    /// <summary>Axis-aligned world bounds of the box (mirrored or turned boxes included).</summary>
    public RectF WorldBounds
    {
        get
        {
            var r = Rect;
            var m = Node.WorldMatrix;
            var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
            var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
            var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
            var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return RectF.FromMinMax(new Point2(min.X, min.Y), new Point2(max.X, max.Y));
        }
    }

    /// <summary>Axis-aligned bounds on the surface, through the canvas's camera for camera-space canvases.</summary>
    public RectF ScreenBounds
    {
        get
        {
            var m = Node.WorldMatrix * WorldToScreen();
            var r = Rect;
            // Asked for by every drawn and hit-tested graphic each frame, so it allocates nothing.
            var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
            var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
            var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
            var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return RectF.FromMinMax(new Point2(min.X, min.Y), new Point2(max.X, max.Y));
        }
    }

    public Point2 LocalToWorld(Point2 local) => Node.LocalToWorld(local);

    public Point2 WorldToLocal(Point2 world) => Node.WorldToLocal(world);

    /// <summary>A surface point in this box's local units; false when the box is edge-on and has no such point.</summary>
    public bool ScreenToLocal(Point2 screen, out Point2 local) => ScreenToLocal(screen, WorldToScreen(), out local);

    private bool ScreenToLocal(Point2 screen, in Matrix3x2 worldToScreen, out Point2 local)
    {
        var m = Node.WorldMatrix * worldToScreen;
        if (!Matrix3x2.Invert(m, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    public Point2 LocalToScreen(Point2 local) => Vector2.Transform(local, Node.WorldMatrix * WorldToScreen());

    public bool ContainsScreenPoint(Point2 screen) => ContainsScreenPoint(screen, WorldToScreen());

    /// <summary>The same test with the canvas's world-to-surface mapping already found (a cast finds it once per canvas).</summary>
    internal bool ContainsScreenPoint(Point2 screen, in Matrix3x2 worldToScreen) =>
        ScreenToLocal(screen, worldToScreen, out var local) && Rect.Contains(local);

    /// <summary>World units to surface pixels for this box's canvas (identity on an overlay).</summary>
    public Matrix3x2 WorldToScreen() => Node.GetComponentInParent<Canvas>()?.RootCanvas.WorldToScreen ?? Matrix3x2.Identity;
}
