/*
 * Tests three menu animations in a stepped GameWorld: the slide of a UI element off and back onto
 * the screen, a label counting to a number, and a flyer moving to a target. Each test starts its
 * animation, advances the game frame by frame and compares callbacks, texts or run times with
 * exact expectations. The world has to be created before any node, and its data goes into a
 * temporary folder that is disposed after it.
 */
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Core;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

[Collection(StartupCollection.Name)]
public sealed class MenuAnimationTests
{
    private static (UISlideAnimateRunner Runner, RectBox Element) Runner(bool windup)
    {
        var canvas = Kit.Screen("Canvas");
        var element = Kit.Box(canvas.Node, "Element", new Point2(100, 100));
        var holder = new SceneNode("Runner");
        // The node stays inactive until Configure has supplied the items, so the runner first
        // becomes active with its element and offsets in place.
        holder.SetActive(false);
        var runner = holder.AddComponent<UISlideAnimateRunner>();
        runner.Configure(new[] { new UISlideAnimateItem { RectTransform = element, OffscreenTranslation = new Point2(0, -500), WindupTranslation = new Point2(0, 30) } }, windup);
        holder.SetActive(true);
        return (runner, element);
    }

    [Fact]
    public void A_slide_towards_the_side_already_running_joins_it_and_the_opposite_one_waits_its_turn()
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        var (runner, element) = Runner(windup: true);
        var calls = new List<string>();
        runner.SlideOutUI(() => calls.Add("out1 before"), () => calls.Add("out1 after"));
        game.Step(5);
        // A second slide-out while one runs starts no second run over the same element.
        runner.SlideOutUI(() => calls.Add("out2 before"), () => calls.Add("out2 after"));
        runner.SlideInUI(() => calls.Add("in before"), () => calls.Add("in after"));
        runner.SlideInUI(() => calls.Add("in2 before"), () => calls.Add("in2 after"));
        // The joined slide-out has its "before" callback run at once, since its slide is already
        // under way. The queued slide-in has run nothing yet.
        Assert.Equal(new[] { "out1 before", "out2 before" }, calls);
        game.StepUntil(() => runner.IsUIShowing == false, 60, "the slide out");
        Assert.Equal(new Point2(0, -500), element.AnchoredPosition);
        Assert.Equal(new[] { "out1 before", "out2 before", "out1 after", "out2 after" }, calls);
        // The queued slide-in starts in the next frame; the one after it was dropped.
        game.Step();
        Assert.True(runner.IsAnimating);
        var frames = 0;
        // The cap of 120 frames ends the loop if the slide never finishes; the range check below
        // then fails instead of the test hanging.
        while (runner.IsAnimating && frames++ < 120)
            game.Step();
        // 0.5 s of slide and 0.15 s of wind-up, about 39 frames at 60 a second.
        Assert.InRange(frames, 37, 41);
        Assert.Equal(Point2.Zero, element.AnchoredPosition);
        Assert.Equal(new[] { "out1 before", "out2 before", "out1 after", "out2 after", "in before", "in after" }, calls);
    }

    [Theory]
    [InlineData(0, 100, "7,14,21,28,35,42,49,56,63,70,77,84,91,98,100")]
    [InlineData(100, 0, "93,86,79,72,65,58,51,44,37,30,23,16,9,2,0")]
    [InlineData(5, 5, "")]
    public void A_counted_number_steps_by_an_equal_amount_to_exactly_its_target(int from, int to, string shown)
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        var node = new SceneNode("Counter");
        var counter = node.AddComponent<AnimatedNumberCounter>();
        var label = Kit.Label(Kit.Screen("Canvas").Node, "start", 40);
        var seen = new List<string>();
        var routine = counter.StartRoutine(counter.CountText(label, from, to, "{0}"));
        for (var i = 0; i < 60; i++)
        {
            // A text is noted only when it differs from the last one, so frames that repeat a
            // number add nothing. From 0 to 100 the step is 7: fourteen steps reach 98, and the
            // last is cut short to land on 100.
            if (seen.Count == 0 || seen[^1] != label.Text)
                seen.Add(label.Text);
            game.Step();
        }
        // With equal ends the first text seen is skipped, and the empty expectation then demands
        // that the label never changes afterwards.
        Assert.Equal(shown, string.Join(",", seen.Skip(from == to ? 1 : 0).Where(s => s != "start")));
    }

    [Theory]
    [InlineData(true, 2000, 0.5f)]
    [InlineData(false, 2000, 2f)]
    public void A_flight_lasts_its_fixed_time_or_its_distance_over_its_speed(bool fixedTime, float distance, float seconds)
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        var canvas = Kit.Screen("Canvas");
        var target = Kit.Box(canvas.Node, "Target", new Point2(10, 10));
        target.AnchoredPosition = new Point2(0, 0);
        var flyer = Kit.Box(canvas.Node, "Flyer", new Point2(10, 10));
        flyer.AnchoredPosition = new Point2(distance, 0);
        var motor = flyer.Node.AddComponent<FlyToTargetUI>();
        motor.Tune(1, 10, fixedTime, 0.5f);
        var arrived = 0;
        motor.Init(target.Node, false, null);
        motor.SetCompleteCallback(() => arrived++);
        motor.StartAnimation();
        // The run time is known as soon as the flight starts. With a fixed time it is the 0.5 s
        // given to Tune whatever the distance; otherwise 2000 units take 2 s, which is 1000 units
        // a second.
        Assert.Equal(seconds, motor.RunTime, 3);
        game.StepUntil(() => arrived > 0, 200, "the arrival");
        // On arrival the flyer's node is gone without the test removing it, and the callback has
        // run just once.
        Assert.True(flyer.Node == null);
        Assert.Equal(1, arrived);
    }
}
