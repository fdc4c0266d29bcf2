/*
 * Checks how skeletal animations advance, when completion listeners fire, and how a view turns the
 * playing tracks into bone poses. Timing tests drive a SkeletonAnimationState directly with
 * Update, while view tests attach a SkeletonGraphic to a canvas and advance the world or call
 * ApplyPose. Most of them share the small two-bone skeleton built by Arm, whose setup pose and
 * curves give the expected numbers.
 */
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.Skeletal;

public sealed class SkeletonAnimationTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Both animations key the arm's rotation, so tracks can compete for it, while only one keys
    /// its height. The setup pose is not zero, at (10, 20) with a turn of 5, so a pose that forgot
    /// to start from it would show. Bones are added before the animations because an animation is
    /// checked against them when it is added.
    /// </summary>
    private static SkeletonData Arm()
    {
        var wave = new SkeletalAnimation("wave", 0.5f);
        wave["arm"].Rotation = Curve.Linear(0, 0, 0.5f, 90);
        var lift = new SkeletalAnimation("lift", 1f);
        lift["arm"].Y = Curve.Linear(0, 0, 1, 100);
        lift["arm"].Rotation = Curve.Constant(-30);
        return new SkeletonData("Arm")
            .Bone("root", null, null, Point2.Zero)
            .Bone("arm", "root", null, new Point2(10, 20), rotation: 5)
            .Animation(wave).Animation(lift);
    }

    /// <summary>
    /// The animation lasts 0.5 seconds. Looping for 1.6 seconds passes the ends at 0.5, 1.0 and
    /// 1.5, so it completes three times and stands at 0.1; without looping it completes once and
    /// its time stays at 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0.4f, 0)]
    [InlineData(false, 0.5f, 1)]
    [InlineData(false, 3.0f, 1)]
    [InlineData(true, 0.4f, 0)]
    [InlineData(true, 1.6f, 3)]
    public void An_entry_completes_once_at_its_end_or_at_the_end_of_every_pass(bool loop, float seconds, int completions)
    {
        var state = new SkeletonAnimationState();
        var entry = state.SetAnimation(0, Arm().FindAnimation("wave")!, loop);
        var heard = 0;
        state.Complete += _ => heard++;
        // The small margin stops rounding in the summed time from causing an extra update, and the
        // minimum shortens the last one so that the total is exactly the wanted time.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.1f)
            state.Update(Math.Min(0.1f, seconds - t));
        Assert.Equal(completions, heard);
        Assert.Equal(loop ? seconds % 0.5f : Math.Min(seconds, 0.5f), entry.AnimationTime, 3);
    }

    [Fact]
    public void A_jump_to_the_end_is_reported_at_the_next_update_only()
    {
        var state = new SkeletonAnimationState();
        var entry = state.SetAnimation(0, Arm().FindAnimation("wave")!, false);
        var heard = 0;
        entry.Complete += _ => heard++;
        // Setting the time only moves the entry. The event waits for an update, even one of zero
        // length, and the later update of a full second must not raise it again.
        entry.TrackTime = entry.AnimationEnd;
        Assert.Equal(0, heard);
        state.Update(0);
        state.Update(1);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void One_shot_listeners_run_at_the_next_completion_and_never_again()
    {
        var state = new SkeletonAnimationState();
        var wave = Arm().FindAnimation("wave")!;
        var runs = new List<string>();
        for (var replay = 0; replay < 3; replay++)
        {
            state.SetAnimation(0, wave, false);
            // The lambda reads the shared loop variable when it runs, not when it is added. A
            // listener that survived its own round would therefore add an extra entry in a later
            // one.
            state.OnNextComplete(_ => runs.Add($"step{replay}"));
            state.Update(0.6f);
        }
        Assert.Equal(new[] { "step0", "step1", "step2" }, runs);
        Assert.Equal(0, state.OnceListenerCount);
    }

    [Fact]
    public void A_listener_added_while_completions_run_waits_for_the_next_one()
    {
        var state = new SkeletonAnimationState();
        var wave = Arm().FindAnimation("wave")!;
        var order = new List<int>();
        state.SetAnimation(0, wave, true);
        state.OnNextComplete(_ =>
        {
            order.Add(1);
            // Added while the completion is being handled, so this must wait for the next pass;
            // running it at once would put 2 in the list after the first update.
            state.OnNextComplete(_ => order.Add(2));
        });
        state.Update(0.5f);
        Assert.Equal(new[] { 1 }, order);
        state.Update(0.5f);
        Assert.Equal(new[] { 1, 2 }, order);
    }

    [Fact]
    public void The_view_poses_bones_from_their_setup_with_later_tracks_over_earlier_ones()
    {
        var canvas = Kit.Screen("Screen");
        var view = Kit.Box(canvas.Node, "Arm", new Point2(100, 100)).Node.AddComponent<SkeletonGraphic>();
        view.Data = Arm();
        var arm = view.FindBone("arm")!;
        Assert.Equal(5, arm.LocalEuler.Z, 3);
        view.SetAnimation(0, "wave", false);
        view.SetAnimation(1, "lift", false);
        // A quarter second in, the wave stands at 45 degrees and the lift at 25 units with its
        // constant turn of -30.
        _w.LongStep(0.25f);
        // Track 1 keys the rotation too, so its value wins; the position is set up plus track 1's offset.
        Assert.Equal(5 - 30, arm.LocalEuler.Z, 3);
        Assert.Equal(20 + 25, arm.GetComponent<RectBox>()!.AnchoredPosition.Y, 1);
        view.State.ClearTrack(1);
        // Poses again without advancing time. With track 1 gone, the wave's 45 degrees show
        // through on top of the setup's 5.
        view.ApplyPose();
        Assert.Equal(5 + 45, arm.LocalEuler.Z, 1);
    }

    [Fact]
    public void A_world_that_nothing_draws_makes_no_bones_but_still_plays_and_completes_its_animations()
    {
        // Set before the view gets its data, since that is when bones would be made.
        _w.World.IsDrawn = false;
        var canvas = Kit.Screen("Screen");
        var view = Kit.Box(canvas.Node, "Arm", new Point2(100, 100)).Node.AddComponent<SkeletonGraphic>();
        view.Data = Arm();
        Assert.Null(view.FindBone("arm"));
        Assert.Equal(0, view.Node.ChildCount);
        // The completion must come from the animation's clock alone, as there are no bones to
        // pose: 0.6 seconds pass its end at 0.5 once.
        var completed = 0;
        view.SetAnimation(0, "wave", false)!.Complete += _ => completed++;
        _w.LongStep(0.6f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_swapped_picture_stays_swapped_without_laying_the_canvas_out_again()
    {
        // The two pictures differ in size, so a swap is visible in the box's size as well as in
        // the sprite's name.
        Art.Register("test/closed", new Sprite("test/closed", Texture.WhitePixel, new RectF(0, 0, 10, 10), 100));
        Art.Register("test/open", new Sprite("test/open", Texture.WhitePixel, new RectF(0, 0, 20, 30), 100));
        var blink = new SkeletalAnimation("blink", 1f);
        blink["eye"].Swaps.Add((0, "test/open"));
        var canvas = Kit.Screen("Screen");
        var view = Kit.Box(canvas.Node, "Face", new Point2(100, 100)).Node.AddComponent<SkeletonGraphic>();
        view.Data = new SkeletonData("Face").Bone("eye", null, "test/closed", Point2.Zero).Animation(blink);
        view.SetAnimation(0, "blink", true);
        _w.LongStep(0.25f);
        var picture = view.FindBone("eye")!.GetComponentInChildren<Image>()!;
        Assert.Equal(("test/open", new Point2(20, 30)), (picture.Sprite!.Name, picture.Box.SizeDelta));
        // Each frame poses the bone again; a picture that stays the same must not ask for a layout.
        _w.World.Ui.LayoutDirty = false;
        view.ApplyPose();
        Assert.False(_w.World.Ui.LayoutDirty);
        // Without a track the bone returns to its setup picture. That changes the box from 20 by
        // 30 back to the old size, so this time a layout must be asked for.
        view.State.ClearTrack(0);
        view.ApplyPose();
        Assert.Equal(("test/closed", true), (picture.Sprite!.Name, _w.World.Ui.LayoutDirty));
    }

    [Fact]
    public void An_animation_that_moves_an_unknown_bone_is_refused()
    {
        var bad = new SkeletalAnimation("bad", 1);
        // The skeleton has no bone called "tail". The mistake must surface when the animation is
        // added, not later during play.
        bad["tail"].Rotation = Curve.Constant(1);
        Assert.Throws<ArgumentException>(() => Arm().Animation(bad));
    }
}
