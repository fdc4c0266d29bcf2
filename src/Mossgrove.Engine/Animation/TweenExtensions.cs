/*
 * Animates node and sprite properties by pairing a start value with a closure that writes the
 * blend. Each call reads the property once and builds a Tween, whose constructor adds it to the
 * current world's animation. Tween.Advance then feeds eased progress to the closure until time
 * runs out or the target is destroyed.
 */
namespace Mossgrove.Engine;

/// <summary>Tweens of the usual properties. Each starts from the current value; the default ease is out-quad.</summary>
public static class TweenExtensions
{
    public static Tween TweenPosition(this SceneNode node, Point3 to, float seconds, Func<float, float>? ease = null)
    {
        // Read at the call, not after a Delay, so a node moved during the wait starts from this
        // older position.
        var from = node.LocalPosition;
        return new Tween(node, "position", seconds, ease, t => node.LocalPosition = Point3.LerpUnclamped(from, to, t));
    }

    public static Tween TweenPosition(this SceneNode node, Point2 to, float seconds, Func<float, float>? ease = null) =>
        node.TweenPosition(new Point3(to.X, to.Y, node.LocalPosition.Z), seconds, ease);

    public static Tween TweenWorldPosition(this SceneNode node, Point3 to, float seconds, Func<float, float>? ease = null)
    {
        var from = node.Position;
        // Shares the "position" channel with the local tweens, since both move the same node.
        return new Tween(node, "position", seconds, ease, t => node.Position = Point3.LerpUnclamped(from, to, t));
    }

    public static Tween TweenScale(this SceneNode node, Point3 to, float seconds, Func<float, float>? ease = null)
    {
        var from = node.LocalScale;
        return new Tween(node, "scale", seconds, ease, t => node.LocalScale = Point3.LerpUnclamped(from, to, t));
    }

    public static Tween TweenScale(this SceneNode node, float to, float seconds, Func<float, float>? ease = null) =>
        node.TweenScale(new Point3(to, to, node.LocalScale.Z), seconds, ease);

    /// <summary>Turns about z to an angle in degrees (the long way round when asked: no wrapping).</summary>
    public static Tween TweenRotation(this SceneNode node, float degrees, float seconds, Func<float, float>? ease = null)
    {
        var from = node.LocalRotation;
        // From 350 to 10, t = 0.5 gives 180: the node turns back through 340 degrees.
        return new Tween(node, "rotation", seconds, ease, t => node.LocalRotation = from + (degrees - from) * t);
    }

    public static Tween TweenAlpha(this SpriteRenderer renderer, float to, float seconds, Func<float, float>? ease = null)
    {
        var from = renderer.Colour.A;
        // Linear is passed here because Tween turns a null ease into OutQuad. The clamp holds
        // alpha in 0..1 when an ease overshoots.
        return new Tween(renderer, "alpha", seconds, ease ?? Ease.Linear,
            t => renderer.Colour = renderer.Colour with { A = Maths.Clamp01(from + (to - from) * t) });
    }

    public static Tween TweenColour(this SpriteRenderer renderer, Rgba to, float seconds, Func<float, float>? ease = null)
    {
        var from = renderer.Colour;
        return new Tween(renderer, "colour", seconds, ease ?? Ease.Linear, t => renderer.Colour = Rgba.Lerp(from, to, t));
    }
}
