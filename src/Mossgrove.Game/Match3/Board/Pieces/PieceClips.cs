using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The animators of a piece: a squash on landing, a pop when matched, a wobble in a disco hold, the hint pulse and shimmy.</summary>
internal static class PieceClips
{
    /// <summary>Under a quarter of a second, so a match has gone before anything reacts to it.</summary>
    public const float MatchSeconds = 0.16f;

    public const float LandSeconds = 0.3f;

    /// <summary>How much a piece bound for its goal has swollen when its flying icon takes over from it.</summary>
    public const float LiftSwell = 1.18f;

    /// <summary>How much a landed piece is squashed at normalised time 0..1: a damped wave, negative while it stretches.</summary>
    public static float LandSquash(float t) => 0.24f * MathF.Sin(3 * MathF.PI * t) * MathF.Pow(1 - t, 1.5f);

    /// <summary>A clip that poses its object at a normalised time 0..1 over its length.</summary>
    public static AnimationClip Timed(string name, float seconds, Action<float> pose, bool loop = false) =>
        new(name, seconds, loop, new Track(Ramp(seconds), pose));

    /// <summary>A clip that poses its animator's subject at a normalised time 0..1 over its length.</summary>
    private static AnimationClip Timed(string name, float seconds, Action<SceneNode, float> pose, bool loop = false) =>
        new(name, seconds, loop, new Track(Ramp(seconds), pose));

    // Pieces build timed clips of a handful of lengths (a hinted piece its hint's); a ramp holds no node, so each
    // length's is made once. Keyed by the length's bits: a dictionary keyed by a float had its comparer compiled as the first level began.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, Curve> Ramps = new();

    private static Curve Ramp(float seconds) =>
        Ramps.GetOrAdd(BitConverter.SingleToInt32Bits(seconds), static bits => Curve.Linear(0, 0, BitConverter.Int32BitsToSingle(bits), 1));

    /// <summary>
    /// The body's states, ways and parameters, made once for every piece: each piece plays its own clips in them,
    /// given as overrides by the clips' names, since its clips move its own view. Building the graph for each piece
    /// cost more than anything else in making one.
    /// </summary>
    private static readonly AnimatorController BodyStates = BuildBodyStates();

    private static AnimatorController BuildBodyStates()
    {
        const string stop = Piece.AnimatorParams.STOP_FALLING;
        const string matched = Piece.AnimatorParams.MATCHED;
        const string disco = Piece.AnimatorParams.DISCO;
        const string lifted = Piece.AnimatorParams.LIFTED;
        // Stand-ins of the lengths the pieces' own clips have; each piece's override replaces them by name.
        var pop = AnimationClip.Empty("Matched", MatchSeconds);
        var lift = AnimationClip.Empty("Lifted", MatchSeconds);
        var land = AnimationClip.Empty("Landed", LandSeconds);
        var wobble = AnimationClip.Empty("Disco", 0.35f, loop: true);
        var still = AnimationClip.Empty("Idle");
        return new AnimatorBuilder("Piece")
            .Bool(stop).Bool(matched).Bool(disco).Bool(lifted)
            .State("Idle", still)
                .GoTo("Lifted", c => c.IsTrue(matched).IsTrue(lifted))
                .GoTo("Matched", c => c.IsTrue(matched))
                .GoTo("Landed", c => c.IsTrue(stop))
                .GoTo("Disco", c => c.IsTrue(disco))
            .State("Landed", land, (int)Piece.AnimationState.STOPPED_FALLING)
                .GoTo("Lifted", c => c.IsTrue(matched).IsTrue(lifted))
                .GoTo("Matched", c => c.IsTrue(matched))
                .GoTo("Idle", exitTime: 1)
            .State("Disco", wobble)
                .GoTo("Lifted", c => c.IsTrue(matched).IsTrue(lifted))
                .GoTo("Matched", c => c.IsTrue(matched))
                .GoTo("Idle", c => c.IsFalse(disco), exitTime: 1)
            .State("Matched", pop, (int)Piece.AnimationState.EXPLODING)
                .GoTo("Exploded", exitTime: 1)
            .State("Lifted", lift, (int)Piece.AnimationState.EXPLODING)
                .GoTo("Exploded", exitTime: 1)
            // Held while the piece stays matched: the piece has gone by then.
            .State("Exploded", report: (int)Piece.AnimationState.EXPLODED)
                .GoTo("Idle", c => c.IsFalse(matched))
            .Build();
    }

    /// <summary>
    /// The body's clips, made once and shared by every piece: each pose moves the view of the piece whose animator
    /// plays it (its subject). Made for each piece, they were a good part of making one, and a level makes hundreds.
    /// </summary>
    private static readonly AnimatorOverrideSet BodyClips = BuildBodyClips();

    private static AnimatorOverrideSet BuildBodyClips()
    {
        var pop = Timed("Matched", MatchSeconds, static (view, t) =>
        {
            var s = t < 0.45f ? 1 + 0.3f * (t / 0.45f) : 1.3f * (1 - (t - 0.45f) / 0.55f);
            view.LocalScale = new Point3(s, s, 1);
            view.LocalPosition = Point3.Zero;
            view.LocalRotation = 0;
        });
        // A goal piece swells off its cell and stays whole: its flying icon takes over at this size and carries it away.
        var lift = Timed("Lifted", MatchSeconds, static (view, t) =>
        {
            var s = 1 + (LiftSwell - 1) * Ease.OutQuad(t);
            view.LocalScale = new Point3(s, s, 1);
            view.LocalPosition = Point3.Zero;
            view.LocalRotation = 0;
        });
        // A squash on impact, a stretch that lifts it a little and a last small settle; the base stays on the cell, so
        // the piece sits down rather than shrinking. Cosmetic: the piece is at rest, and may be swapped, from the start.
        var land = Timed("Landed", LandSeconds, static (view, t) =>
        {
            var squash = LandSquash(t);
            view.LocalScale = new Point3(1 + 0.7f * squash, 1 - squash, 1);
            view.LocalPosition = new Point3(0, -0.45f * squash, 0);
        });
        var wobble = Timed("Disco", 0.35f, static (view, t) => view.LocalRotation = 9 * MathF.Sin(t * MathF.PI * 2), loop: true);
        var still = AnimationClip.Empty("Idle").Event(0, static view =>
        {
            view.LocalScale = Point3.One;
            view.LocalPosition = Point3.Zero;
            view.LocalRotation = 0;
        });
        return new AnimatorOverrideSet("Piece").Set("Matched", pop).Set("Lifted", lift).Set("Landed", land)
            .Set("Disco", wobble).Set("Idle", still);
    }

    /// <summary>The piece's body animator on <paramref name="node"/>, its clips moving <paramref name="view"/>.</summary>
    public static Animator Body(SceneNode node, SceneNode view)
    {
        var animator = node.Animator(BodyStates);
        animator.Subject = view;
        animator.Overrides = BodyClips;
        return animator;
    }

    /// <summary>Built when the piece is first hinted: most pieces leave the board without ever being.</summary>
    public static Animator Hint(SceneNode hint)
    {
        const string highlight = nameof(PieceHintController.AnimationState.HIGHLIGHT);
        const string shimmy = nameof(PieceHintController.AnimationState.SHIMMY);
        return hint.DeferredAnimator(a =>
        {
            var pulse = Timed("Highlight", 0.9f, t =>
            {
                var s = 1 + 0.1f * MathF.Sin(t * MathF.PI * 2);
                hint.LocalScale = new Point3(s, s, 1);
            });
            a.Bool(highlight).Int(shimmy).State("Idle").GoTo("Highlight", c => c.IsTrue(highlight));
            foreach (var direction in new[] { Directions.UP, Directions.DOWN, Directions.LEFT, Directions.RIGHT })
                a.GoTo("Shimmy" + direction, c => c.Equal(shimmy, (int)direction));
            a.State("Highlight", pulse, (int)PieceHintController.AnimationState.HIGHLIGHT).GoTo("Idle", exitTime: 1);
            // One state per direction: the direction is read when the shimmy starts, before the parameter is cleared.
            foreach (var direction in new[] { Directions.UP, Directions.DOWN, Directions.LEFT, Directions.RIGHT })
            {
                var offset = direction.ToPoint2();
                a.State("Shimmy" + direction, Timed("Shimmy" + direction, 0.6f,
                        t => hint.LocalPosition = (Point3)(offset * (0.12f * MathF.Sin(t * MathF.PI * 4) * (1 - t)))),
                    (int)PieceHintController.AnimationState.SHIMMY)
                    .GoTo("Idle", exitTime: 1);
            }
            return a;
        });
    }
}
