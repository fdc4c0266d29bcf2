namespace Mossgrove.Engine;

/// <summary>
/// Tracks for the usual properties. Transform tracks work relative to the node's pose when the track is made
/// (its rest pose), so a clip that is cut short and replayed never drifts.
/// </summary>
public static class Tracks
{
    /// <summary>Adds the curve to the rest position along x.</summary>
    public static Track OffsetX(SceneNode node, Curve curve)
    {
        var rest = node.LocalPosition.X;
        return new Track(curve, v => node.LocalPosition = node.LocalPosition with { X = rest + v });
    }

    /// <summary>Adds the curve to the rest position along y.</summary>
    public static Track OffsetY(SceneNode node, Curve curve)
    {
        var rest = node.LocalPosition.Y;
        return new Track(curve, v => node.LocalPosition = node.LocalPosition with { Y = rest + v });
    }

    /// <summary>Multiplies the rest scale along x.</summary>
    public static Track ScaleX(SceneNode node, Curve curve)
    {
        var rest = node.LocalScale.X;
        return new Track(curve, v => node.LocalScale = node.LocalScale with { X = rest * v });
    }

    /// <summary>Multiplies the rest scale along y.</summary>
    public static Track ScaleY(SceneNode node, Curve curve)
    {
        var rest = node.LocalScale.Y;
        return new Track(curve, v => node.LocalScale = node.LocalScale with { Y = rest * v });
    }

    /// <summary>Multiplies the rest scale on both axes.</summary>
    public static Track Scale(SceneNode node, Curve curve)
    {
        var rest = node.LocalScale;
        return new Track(curve, v => node.LocalScale = new Point3(rest.X * v, rest.Y * v, rest.Z));
    }

    /// <summary>Adds degrees to the rest rotation about z.</summary>
    public static Track Rotation(SceneNode node, Curve curve)
    {
        var rest = node.LocalRotation;
        return new Track(curve, v => node.LocalRotation = rest + v);
    }

    /// <summary>Sets the fold about x (degrees; 90 is edge-on, 180 mirrored).</summary>
    public static Track EulerX(SceneNode node, Curve curve) =>
        new(curve, v => node.LocalEuler = node.LocalEuler with { X = v });

    /// <summary>Sets the fold about y (degrees).</summary>
    public static Track EulerY(SceneNode node, Curve curve) =>
        new(curve, v => node.LocalEuler = node.LocalEuler with { Y = v });

    public static Track Alpha(SpriteRenderer renderer, Curve curve) =>
        new(curve, v => renderer.Colour = renderer.Colour with { A = Maths.Clamp01(v) });

    /// <summary>Blends between two colours; the curve gives the blend (0 is <paramref name="from"/>).</summary>
    public static Track Colour(Action<Rgba> set, Rgba from, Rgba to, Curve blend) =>
        new(blend, v => set(Rgba.Lerp(from, to, v)));

    public static Track Colour(SpriteRenderer renderer, Rgba from, Rgba to, Curve blend) =>
        Colour(c => renderer.Colour = c, from, to, blend);

    public static Track Float(Action<float> set, Curve curve) => new(curve, set);

    /// <summary>Switches the node on or off at the given times (held until the next switch).</summary>
    public static Track Active(SceneNode node, params (float Time, bool Active)[] switches)
    {
        var keys = switches.Select(s => new Keyframe(s.Time, s.Active ? 1 : 0, Ease: static _ => 0)).ToArray();
        return new Track(new Curve(keys), v => node.SetActive(v > 0.5f));
    }
}
