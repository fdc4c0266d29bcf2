namespace Mossgrove.Engine;

/// <summary>
/// Ready-made clips for the common answers of the game's objects. Each one animates the node relative to its
/// pose at the moment the clip is made and ends back at that pose (fades and scale-to excepted).
/// </summary>
public static class Clips
{
    /// <summary>Swells and settles: a press or a reward arriving.</summary>
    public static AnimationClip Pop(SceneNode node, float seconds = 0.25f, float amount = 0.2f) =>
        new("Pop", seconds, false, Tracks.Scale(node, Curve.Smooth((0, 1), (seconds * 0.4f, 1 + amount), (seconds, 1))));

    /// <summary>Flattens and springs back taller, keeping the base on the ground when the pivot is at the bottom.</summary>
    public static AnimationClip Squash(SceneNode node, float seconds = 0.25f, float amount = 0.2f)
    {
        var x = Curve.Smooth((0, 1), (seconds * 0.35f, 1 + amount), (seconds * 0.7f, 1 - amount * 0.5f), (seconds, 1));
        var y = Curve.Smooth((0, 1), (seconds * 0.35f, 1 - amount), (seconds * 0.7f, 1 + amount * 0.5f), (seconds, 1));
        return new AnimationClip("Squash", seconds, false, Tracks.ScaleX(node, x), Tracks.ScaleY(node, y));
    }

    /// <summary>Rocks about z with a dying swing.</summary>
    public static AnimationClip Wobble(SceneNode node, float seconds = 0.3f, float degrees = 12f)
    {
        var swing = Curve.Smooth((0, 0), (seconds * 0.2f, degrees), (seconds * 0.45f, -degrees * 0.6f),
            (seconds * 0.7f, degrees * 0.3f), (seconds, 0));
        return new AnimationClip("Wobble", seconds, false, Tracks.Rotation(node, swing));
    }

    /// <summary>Trembles sideways: a refused move, a hit that did not break.</summary>
    public static AnimationClip Shake(SceneNode node, float seconds = 0.3f, float distance = 0.08f, int swings = 4)
    {
        var points = new List<(float, float)> { (0, 0) };
        for (var i = 1; i <= swings; i++)
            points.Add((seconds * i / (swings + 1), (i % 2 == 1 ? distance : -distance) * (1 - (float)i / (swings + 1))));
        points.Add((seconds, 0));
        return new AnimationClip("Shake", seconds, false, Tracks.OffsetX(node, Curve.Points(points.ToArray())));
    }

    public static AnimationClip Fade(SpriteRenderer renderer, float from, float to, float seconds = 0.25f) =>
        new("Fade", seconds, false, Tracks.Alpha(renderer, Curve.Eased(from, to, seconds, Ease.InOutSine)));

    public static AnimationClip FadeOut(SpriteRenderer renderer, float seconds = 0.25f) => Fade(renderer, 1, 0, seconds);

    public static AnimationClip FadeIn(SpriteRenderer renderer, float seconds = 0.25f) => Fade(renderer, 0, 1, seconds);

    /// <summary>Grows or shrinks to a factor of the rest scale and stays there.</summary>
    public static AnimationClip ScaleTo(SceneNode node, float factor, float seconds = 0.25f, Func<float, float>? ease = null) =>
        new("ScaleTo", seconds, false, Tracks.Scale(node, Curve.Eased(1, factor, seconds, ease ?? Ease.OutBack)));

    /// <summary>Moves by an offset from the rest position and stays there.</summary>
    public static AnimationClip MoveBy(SceneNode node, Point2 offset, float seconds = 0.3f, Func<float, float>? ease = null)
    {
        var e = ease ?? Ease.OutCubic;
        return new AnimationClip("MoveBy", seconds, false,
            Tracks.OffsetX(node, Curve.Eased(0, offset.X, seconds, e)), Tracks.OffsetY(node, Curve.Eased(0, offset.Y, seconds, e)));
    }

    /// <summary>A landing: squashes on impact, hops a little and settles.</summary>
    public static AnimationClip BounceLand(SceneNode node, float seconds = 0.3f, float amount = 0.15f)
    {
        var y = Curve.Smooth((0, 1 - amount), (seconds * 0.35f, 1 + amount * 0.5f), (seconds * 0.7f, 1 - amount * 0.2f), (seconds, 1));
        var x = Curve.Smooth((0, 1 + amount), (seconds * 0.35f, 1 - amount * 0.3f), (seconds * 0.7f, 1 + amount * 0.1f), (seconds, 1));
        var hop = Curve.Smooth((0, 0), (seconds * 0.35f, amount * 0.4f), (seconds * 0.7f, 0), (seconds, 0));
        return new AnimationClip("BounceLand", seconds, false, Tracks.ScaleX(node, x), Tracks.ScaleY(node, y), Tracks.OffsetY(node, hop));
    }

    /// <summary>Breathes in and out for ever: a hint, a glowing powerup, a button that wants a tap.</summary>
    public static AnimationClip Pulse(SceneNode node, float period = 1f, float amount = 0.08f) =>
        new("Pulse", period, true, Tracks.Scale(node, Curve.Smooth((0, 1), (period / 2, 1 + amount), (period, 1))));

    /// <summary>Turns for ever at a steady speed (degrees a second, positive counter-clockwise).</summary>
    public static AnimationClip Spin(SceneNode node, float degreesPerSecond = 180f)
    {
        var period = 360f / MathF.Max(MathF.Abs(degreesPerSecond), 1e-3f);
        return new AnimationClip("Spin", period, true, Tracks.Rotation(node, Curve.Linear(0, 0, period, 360f * MathF.Sign(degreesPerSecond))));
    }

    /// <summary>Falls over sideways and fades: something that gives up.</summary>
    public static AnimationClip Topple(SceneNode node, SpriteRenderer? renderer = null, float seconds = 0.3f)
    {
        var clip = new AnimationClip("Topple", seconds, false,
            Tracks.Rotation(node, Curve.Eased(0, -80, seconds, Ease.InQuad)),
            Tracks.OffsetY(node, Curve.Eased(0, -0.3f, seconds, Ease.InQuad)));
        return renderer is null ? clip : clip.With(Tracks.Alpha(renderer, Curve.Eased(1, 0, seconds, Ease.InQuad)));
    }

    public static AnimationClip Pop(SceneActor target, float seconds = 0.25f, float amount = 0.2f) => Pop(target.Node, seconds, amount);
    public static AnimationClip Squash(SceneActor target, float seconds = 0.25f, float amount = 0.2f) => Squash(target.Node, seconds, amount);
    public static AnimationClip Wobble(SceneActor target, float seconds = 0.3f, float degrees = 12f) => Wobble(target.Node, seconds, degrees);
    public static AnimationClip Shake(SceneActor target, float seconds = 0.3f, float distance = 0.08f) => Shake(target.Node, seconds, distance);
    public static AnimationClip BounceLand(SceneActor target, float seconds = 0.3f, float amount = 0.15f) => BounceLand(target.Node, seconds, amount);
    public static AnimationClip Pulse(SceneActor target, float period = 1f, float amount = 0.08f) => Pulse(target.Node, period, amount);
    public static AnimationClip Spin(SceneActor target, float degreesPerSecond = 180f) => Spin(target.Node, degreesPerSecond);
    public static AnimationClip Topple(SpriteRenderer target, float seconds = 0.3f) => Topple(target.Node, target, seconds);
}
