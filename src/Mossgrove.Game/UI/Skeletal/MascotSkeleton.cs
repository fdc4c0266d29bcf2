/*
 * Defines the mascot's bones and its animations as data, built once on first access and shared
 * through Data. Bones form a tree under "root", so moving a parent carries its children: a hop
 * moves "root", breathing scales "torso", and a held item follows "arm_r". Each animation method
 * sets curves on bones by name and adds timed sprite swaps for eyes, mouth, brows or prop. Bone
 * names are plain strings, so renaming one means changing it in the animations too.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The hedgehog as a skeleton of its mascot parts, with the moods the level and the menus play.</summary>
public static class MascotSkeleton
{
    /// <summary>
    /// These names are the keys the animations are registered under, so players should use the
    /// constants.
    /// </summary>
    public const string IDLE = "idle";
    public const string SHOW = "show";
    public const string HIDE = "hide";
    public const string WIN = "win";
    public const string LOSE = "lose";
    public const string LOW_MOVES = "low_moves";
    public const string CHEER = "cheer";

    /// <summary>The live events' poses: each holds the event's goal piece in its right hand.</summary>
    public const string EVENT_BASKET = "event_basket";
    public const string EVENT_WAVE = "event_wave";
    public const string EVENT_LAUNCH = "event_launch";

    /// <summary>
    /// Built on the first read of Data and reused afterwards, so changing the returned skeleton
    /// would change it for every user.
    /// </summary>
    private static readonly Lazy<SkeletonData> _data = new(Build);

    public static SkeletonData Data => _data.Value;

    private static SkeletonData Build()
    {
        // The head hangs from this point and the spines from 20 below it, at (0, 130), so moving
        // the neck moves both.
        var neck = new Point2(0, 150);
        // Positions are relative to the parent: an eye at height 150 on a head at 150 ends up 300
        // above the torso's origin. A null sprite means the bone draws nothing by itself: "root"
        // and "torso" only carry others, and the brows appear only when an animation swaps a
        // sprite in.
        var data = new SkeletonData("Mascot")
            .Bone("root", null, null, Point2.Zero)
            .Bone("feet", "root", "mascot/feet", new Point2(0, 22))
            .Bone("torso", "root", null, Point2.Zero)
            .Bone("spines", "torso", "mascot/spines", neck + new Point2(0, -20))
            .Bone("body", "torso", "mascot/body", Point2.Zero)
            .Bone("arm_l", "torso", "mascot/arm_left", new Point2(-92, 150))
            .Bone("arm_r", "torso", "mascot/arm_right", new Point2(92, 150))
            .Bone("head", "torso", "mascot/head", neck)
            .Bone("eye_l", "head", "mascot/eye_open", new Point2(-56, 150))
            .Bone("eye_r", "head", "mascot/eye_open", new Point2(56, 150))
            .Bone("brow_l", "head", null, new Point2(-56, 206), -8)
            .Bone("brow_r", "head", null, new Point2(56, 206), 8)
            .Bone("cheek_l", "head", "mascot/cheek_blush", new Point2(-98, 92))
            .Bone("cheek_r", "head", "mascot/cheek_blush", new Point2(98, 92))
            .Bone("mouth", "head", "mascot/mouth_smile", new Point2(0, 96))
            // Empty unless a pose puts something in the hand.
            .Bone("prop", "arm_r", null, new Point2(26, -96));
        // Win is registered twice, at 1.2 seconds as the win and at 1.0 as the quicker cheer.
        return data.Animation(Idle()).Animation(Show()).Animation(Hide()).Animation(Win(WIN, 1.2f))
            .Animation(Win(CHEER, 1.0f)).Animation(Lose()).Animation(LowMoves())
            .Animation(Basket()).Animation(Wave()).Animation(Launch());
    }

    /// <summary>
    /// Gives both eyes the same swaps, so they blink together. A sprite stays until the next key,
    /// so a single key at 0 holds for the whole animation.
    /// </summary>
    private static void Eyes(SkeletalAnimation a, params (float Time, string Sprite)[] keys)
    {
        foreach (var eye in new[] { "eye_l", "eye_r" })
            foreach (var (time, sprite) in keys)
                a[eye].Swaps.Add((time, sprite));
    }

    // Breathes, sways its head and blinks once a pass.
    private static SkeletalAnimation Idle()
    {
        var a = new SkeletalAnimation(IDLE, 2.4f);
        // The curves here end on the value they start with, so the loop repeats without a jump.
        a["torso"].ScaleY = Curve.Smooth((0, 1), (1.2f, 1.025f), (2.4f, 1));
        a["head"].Rotation = Curve.Smooth((0, 0), (0.8f, 2.5f), (1.8f, -1.5f), (2.4f, 0));
        // The arms mirror each other with opposite signs: negative lifts the left arm outwards,
        // positive the right.
        a["arm_l"].Rotation = Curve.Smooth((0, 0), (1.2f, -4), (2.4f, 0));
        a["arm_r"].Rotation = Curve.Smooth((0, 0), (1.2f, 4), (2.4f, 0));
        // The eyes are shut from 2.0 to 2.14, a blink of 0.14 seconds in a pass of 2.4.
        Eyes(a, (0, "mascot/eye_open"), (2.0f, "mascot/eye_closed"), (2.14f, "mascot/eye_open"));
        return a;
    }

    private static SkeletalAnimation Show()
    {
        var a = new SkeletalAnimation(SHOW, 0.45f);
        // OutBack overshoots, so the mascot grows from 0.2 to slightly more than full size before
        // settling at 1.
        a["root"].Scale = new Curve(new Keyframe(0, 0.2f, Ease: Ease.OutBack), new Keyframe(0.45f, 1));
        return a;
    }

    private static SkeletalAnimation Hide()
    {
        var a = new SkeletalAnimation(HIDE, 0.25f);
        // InBack first pulls the other way, so the mascot swells a little before it shrinks to
        // nothing.
        a["root"].Scale = new Curve(new Keyframe(0, 1, Ease: Ease.InBack), new Keyframe(0.25f, 0));
        return a;
    }

    // A hop with both arms flung up, happy eyes and an open mouth; the landing squashes the body.
    private static SkeletalAnimation Win(string name, float seconds)
    {
        var a = new SkeletalAnimation(name, seconds);
        // The top of the hop and the landing scale with the length: 0.36 and 0.66 seconds for the
        // win, 0.3 and 0.55 for the cheer.
        var up = seconds * 0.3f;
        var down = seconds * 0.55f;
        a["root"].Y = Curve.Smooth((0, 0), (up, 70), (down, 0), (seconds, 0));
        // The rebound follows the landing by a fixed 0.12 seconds, and the arms' by 0.15. For the
        // keys to stay in order, the 45% of the time after landing must be longer than 0.15, so
        // the length must exceed a third of a second.
        a["torso"].ScaleY = Curve.Smooth((0, 0.94f), (up * 0.5f, 1.06f), (down, 0.9f), (down + 0.12f, 1.03f), (seconds, 1));
        // The arms end 20 out from the body instead of fully lowered.
        a["arm_l"].Rotation = Curve.Smooth((0, 0), (up, -115), (down, -95), (down + 0.15f, -110), (seconds, -20));
        a["arm_r"].Rotation = Curve.Smooth((0, 0), (up, 115), (down, 95), (down + 0.15f, 110), (seconds, 20));
        a["head"].Rotation = Curve.Smooth((0, 0), (up, 4), (down, -3), (seconds, 0));
        Eyes(a, (0, "mascot/eye_happy"));
        a["mouth"].Swaps.Add((0, "mascot/mouth_open"));
        return a;
    }

    // Drooping, worried and sad, with a slow sigh.
    private static SkeletalAnimation Lose()
    {
        var a = new SkeletalAnimation(LOSE, 2.0f);
        // The head swings between -4 and -8 and so never comes upright, which keeps the droop
        // through the whole loop.
        a["head"].Rotation = Curve.Smooth((0, -4), (1.0f, -8), (2.0f, -4));
        // Y is an offset from the bone's own place: the neck is at 150, so -14 puts the head at
        // 136 at the deepest point of the sigh.
        a["head"].Y = Curve.Smooth((0, -8), (1.0f, -14), (2.0f, -8));
        a["torso"].ScaleY = Curve.Smooth((0, 0.97f), (1.0f, 0.95f), (2.0f, 0.97f));
        // The signs are the reverse of a raised arm, so both arms hang inwards.
        a["arm_l"].Rotation = Curve.Constant(8);
        a["arm_r"].Rotation = Curve.Constant(-8);
        a["mouth"].Swaps.Add((0, "mascot/mouth_sad"));
        a["brow_l"].Swaps.Add((0, "mascot/brow_worried"));
        a["brow_r"].Swaps.Add((0, "mascot/brow_worried"));
        return a;
    }

    // A nervous shiver each second, brows raised.
    private static SkeletalAnimation LowMoves()
    {
        var a = new SkeletalAnimation(LOW_MOVES, 1.0f);
        // The swings alternate and fade from 3 to -1, and are over at 0.4; the remaining 0.6
        // seconds are still, which makes the shiver come in bursts.
        a["torso"].Rotation = Curve.Points((0, 0), (0.08f, 3), (0.16f, -3), (0.24f, 2), (0.32f, -1), (0.4f, 0), (1.0f, 0));
        a["brow_l"].Swaps.Add((0, "mascot/brow_worried"));
        a["brow_r"].Swaps.Add((0, "mascot/brow_worried"));
        a["mouth"].Swaps.Add((0, "mascot/mouth_open"));
        return a;
    }

    // Holds a berry high and bounces on the spot, the other paw on the hip.
    private static SkeletalAnimation Basket()
    {
        var a = new SkeletalAnimation(EVENT_BASKET, 1.2f);
        // The bounce lands at 0.6 and the second half stays on the ground, giving a pause between
        // bounces.
        a["root"].Y = Curve.Smooth((0, 0), (0.3f, 18), (0.6f, 0), (1.2f, 0));
        a["torso"].ScaleY = Curve.Smooth((0, 0.97f), (0.3f, 1.03f), (0.6f, 0.96f), (0.75f, 1.01f), (1.2f, 1));
        // Stays near 140 and rises by 10 at the top of the bounce, so the berry is lifted with the
        // jump.
        a["arm_r"].Rotation = Curve.Smooth((0, 140), (0.3f, 150), (0.6f, 140), (1.2f, 140));
        a["arm_l"].Rotation = Curve.Constant(-25);
        a["head"].Rotation = Curve.Smooth((0, -3), (0.6f, 4), (1.2f, -3));
        // The prop bone is a child of the right arm, so the berry follows its swing without curves
        // of its own.
        a["prop"].Swaps.Add((0, "pieces/red"));
        Eyes(a, (0, "mascot/eye_happy"));
        return a;
    }

    // Waves with the left paw and holds a raindrop in the right, head tilted.
    private static SkeletalAnimation Wave()
    {
        var a = new SkeletalAnimation(EVENT_WAVE, 1.0f);
        // Two strokes of half a second each, from -120 to -150 and back, ending where they began.
        a["arm_l"].Rotation = Curve.Smooth((0, -120), (0.25f, -150), (0.5f, -120), (0.75f, -150), (1.0f, -120));
        // Held still at 60, so the raindrop stays steady while the other arm waves.
        a["arm_r"].Rotation = Curve.Constant(60);
        a["head"].Rotation = Curve.Smooth((0, 6), (0.5f, 9), (1.0f, 6));
        a["prop"].Swaps.Add((0, "pieces/blue"));
        Eyes(a, (0, "mascot/eye_open"), (0.8f, "mascot/eye_closed"), (0.9f, "mascot/eye_open"));
        a["mouth"].Swaps.Add((0, "mascot/mouth_open"));
        return a;
    }

    // Leaps with a rocket held up to the sky, both paws high.
    private static SkeletalAnimation Launch()
    {
        var a = new SkeletalAnimation(EVENT_LAUNCH, 1.4f);
        a["root"].Y = Curve.Smooth((0, 0), (0.35f, 60), (0.7f, 0), (1.4f, 0));
        // The body stretches at 0.2, before the leap peaks at 0.35, and is flattest at 0.7,
        // exactly when "root" is back on the ground.
        a["torso"].ScaleY = Curve.Smooth((0, 0.93f), (0.2f, 1.06f), (0.7f, 0.9f), (0.85f, 1.03f), (1.4f, 1));
        // Both arms reach furthest at 0.35, together with the top of the leap: 165 on the right,
        // -130 on the left.
        a["arm_r"].Rotation = Curve.Smooth((0, 150), (0.35f, 165), (0.7f, 150), (1.4f, 150));
        a["arm_l"].Rotation = Curve.Smooth((0, -110), (0.35f, -130), (0.7f, -110), (1.4f, -110));
        a["prop"].Swaps.Add((0, "powerups/rocket_vertical"));
        Eyes(a, (0, "mascot/eye_happy"));
        a["mouth"].Swaps.Add((0, "mascot/mouth_open"));
        return a;
    }
}
