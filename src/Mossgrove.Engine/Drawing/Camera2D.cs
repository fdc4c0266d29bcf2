using System.Numerics;

namespace Mossgrove.Engine;

public enum CameraClear
{
    SolidColour,
    Nothing,
}

/// <summary>
/// An orthographic camera looking down the z axis. <see cref="OrthographicSize"/> is half the visible height in
/// world units. Screen points are surface pixels from the lower left; viewport points run 0..1.
/// </summary>
public sealed class Camera2D : SceneActor
{
    public Camera2D() => Listing = ActorListing.Camera;

    public float OrthographicSize { get; set; } = 5;

    /// <summary>Cameras draw in increasing depth; the one with the lowest depth that clears sets the background.</summary>
    public float Depth { get; set; }

    /// <summary>Bit n set: nodes on layer n are drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    public Rgba BackgroundColour { get; set; } = new(0.2f, 0.3f, 0.4f);

    public CameraClear Clear { get; set; } = CameraClear.SolidColour;

    /// <summary>When set, the camera draws into this texture instead of the surface.</summary>
    public Texture? TargetTexture { get; set; }

    public static Camera2D? Main => World.Current.Cameras.Main;

    public int TargetWidth => TargetTexture?.Width ?? Screen.Width;

    public int TargetHeight => TargetTexture?.Height ?? Screen.Height;

    public float PixelsPerUnit => TargetHeight / (2 * OrthographicSize);

    public Matrix3x2 WorldToTarget
    {
        get
        {
            var p = Node.Position;
            var k = PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateScale(k)
                * Matrix3x2.CreateTranslation(TargetWidth / 2f, TargetHeight / 2f);
        }
    }

    public Point3 WorldToScreenPoint(Point3 world)
    {
        var s = Vector2.Transform(new Vector2(world.X, world.Y), WorldToTarget);
        return new Point3(s.X, s.Y, world.Z - Node.Position.Z);
    }

    public Point3 ScreenToWorldPoint(Point3 screen)
    {
        Matrix3x2.Invert(WorldToTarget, out var inverse);
        var w = Vector2.Transform(new Vector2(screen.X, screen.Y), inverse);
        return new Point3(w.X, w.Y, Node.Position.Z + screen.Z);
    }

    public Point3 WorldToViewportPoint(Point3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Point3(s.X / TargetWidth, s.Y / TargetHeight, s.Z);
    }

    public Point3 ViewportToWorldPoint(Point3 viewport) =>
        ScreenToWorldPoint(new Point3(viewport.X * TargetWidth, viewport.Y * TargetHeight, viewport.Z));

    public Point3 ScreenToViewportPoint(Point3 screen) => new(screen.X / TargetWidth, screen.Y / TargetHeight, screen.Z);

    /// <summary>Visible width in world units.</summary>
    public float WorldWidth => 2 * OrthographicSize * TargetWidth / TargetHeight;
}
