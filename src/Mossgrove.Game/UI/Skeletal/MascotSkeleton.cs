using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The hedgehog as a skeleton of its mascot parts, with the moods the level and the menus play.</summary>
public static class MascotSkeleton
{
    public const string IDLE = "idle";
    public const string SHOW = "show";
    public const string HIDE = "hide";
    public const string WIN = "win";
    public const string LOSE = "lose";
    public const string LOW_MOVES = "low_moves";
    public const string CHEER = "cheer";

    private static readonly Lazy<SkeletonData> _data = new(Build);

    public static SkeletonData Data => _data.Value;

    private static SkeletonData Build()
    {
        var neck = new Point2(0, 150);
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
            .Bone("mouth", "head", "mascot/mouth_smile", new Point2(0, 96));
        return data.Animation(Idle()).Animation(Show()).Animation(Hide()).Animation(Win(WIN, 1.2f))
            .Animation(Win(CHEER, 1.0f)).Animation(Lose()).Animation(LowMoves());
    }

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
        a["torso"].ScaleY = Curve.Smooth((0, 1), (1.2f, 1.025f), (2.4f, 1));
        a["head"].Rotation = Curve.Smooth((0, 0), (0.8f, 2.5f), (1.8f, -1.5f), (2.4f, 0));
        a["arm_l"].Rotation = Curve.Smooth((0, 0), (1.2f, -4), (2.4f, 0));
        a["arm_r"].Rotation = Curve.Smooth((0, 0), (1.2f, 4), (2.4f, 0));
        Eyes(a, (0, "mascot/eye_open"), (2.0f, "mascot/eye_closed"), (2.14f, "mascot/eye_open"));
        return a;
    }

    private static SkeletalAnimation Show()
    {
        var a = new SkeletalAnimation(SHOW, 0.45f);
        a["root"].Scale = new Curve(new Keyframe(0, 0.2f, Ease: Ease.OutBack), new Keyframe(0.45f, 1));
        return a;
    }

    private static SkeletalAnimation Hide()
    {
        var a = new SkeletalAnimation(HIDE, 0.25f);
        a["root"].Scale = new Curve(new Keyframe(0, 1, Ease: Ease.InBack), new Keyframe(0.25f, 0));
        return a;
    }

    // A hop with both arms flung up, happy eyes and an open mouth; the landing squashes the body.
    private static SkeletalAnimation Win(string name, float seconds)
    {
        var a = new SkeletalAnimation(name, seconds);
        var up = seconds * 0.3f;
        var down = seconds * 0.55f;
        a["root"].Y = Curve.Smooth((0, 0), (up, 70), (down, 0), (seconds, 0));
        a["torso"].ScaleY = Curve.Smooth((0, 0.94f), (up * 0.5f, 1.06f), (down, 0.9f), (down + 0.12f, 1.03f), (seconds, 1));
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
        a["head"].Rotation = Curve.Smooth((0, -4), (1.0f, -8), (2.0f, -4));
        a["head"].Y = Curve.Smooth((0, -8), (1.0f, -14), (2.0f, -8));
        a["torso"].ScaleY = Curve.Smooth((0, 0.97f), (1.0f, 0.95f), (2.0f, 0.97f));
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
        a["torso"].Rotation = Curve.Points((0, 0), (0.08f, 3), (0.16f, -3), (0.24f, 2), (0.32f, -1), (0.4f, 0), (1.0f, 0));
        a["brow_l"].Swaps.Add((0, "mascot/brow_worried"));
        a["brow_r"].Swaps.Add((0, "mascot/brow_worried"));
        a["mouth"].Swaps.Add((0, "mascot/mouth_open"));
        return a;
    }
}
