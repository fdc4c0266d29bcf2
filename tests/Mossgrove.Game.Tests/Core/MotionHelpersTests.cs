/*
 * Checks movement along a curve, and callbacks tied to arrival or to animator states, by stepping
 * a CoreWorld a known number of frames. xUnit builds a new instance for each test, so each starts
 * with its own world, and Dispose tears it down afterwards.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Core;

[Collection(CoreWorldCollection.Name)]
public sealed class MotionHelpersTests : IDisposable
{
    private readonly CoreWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_curve_runs_from_start_to_end_and_clamps()
    {
        var curve = new BezierCurve(new Point3(0, 0, 0), new Point3(5, -10, 0), new Point3(10, 0, 0));
        Assert.Equal(new Point3(0, 0, 0), curve.GetPosition(-1));
        Assert.Equal(new Point3(10, 0, 0), curve.GetPosition(2));
        // Quadratic weights at one half are 0.25, 0.5 and 0.25: X is 0.5 * 5 + 0.25 * 10 = 5 and Y
        // is 0.5 * -10 = -5.
        Assert.Equal(new Point3(5, -5, 0), curve.GetPosition(0.5f));
    }

    [Fact]
    public void A_flight_dips_on_its_way_and_calls_back_once_on_arrival()
    {
        var target = new SceneNode("Counter") { Position = new Point3(20, 0, 0) };
        var flyer = new SceneNode("Coin").AddComponent<FlyToUISimple>();
        var calls = 0;
        flyer.Init(target, () => calls++);
        // A distance of 20 takes 2 seconds, so 60 steps land halfway, where the dip is deepest at
        // about -5, and 70 more pass the end without a second call.
        Assert.Equal(2f, flyer.RunTime, 3);
        _w.Step(60);
        Assert.InRange(flyer.Node.Position.Y, -5.01f, -4.99f);
        _w.Step(70);
        Assert.Equal(new Point3(20, 0, 0), flyer.Node.Position);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Zero distance gives a run time of zero. The flight must still call back, once, and leave the
    /// position a valid number.
    /// </summary>
    [Fact]
    public void A_flight_that_starts_on_its_target_finishes_on_its_first_step()
    {
        var target = new SceneNode("Counter") { Position = new Point3(3, 4, 0) };
        var flyer = new SceneNode("Coin") { Position = new Point3(3, 4, 0) }.AddComponent<FlyToUISimple>();
        var calls = 0;
        flyer.Init(target, () => calls++);
        Assert.Equal(0, flyer.RunTime);
        _w.Step();
        Assert.Equal(1, calls);
        _w.Step(5);
        Assert.Equal(1, calls);
        Assert.Equal(new Point3(3, 4, 0), flyer.Node.Position);
    }

    /// <summary>
    /// The numbers given to the handler are the states' report values. Leaving Idle is heard before
    /// entering Matched, and listeners of one index run in the order they were added.
    /// </summary>
    [Fact]
    public void State_listeners_are_called_in_order_per_index_and_direction()
    {
        var node = new SceneNode("Piece");
        var animator = node.Animator(a => a
            .State("Idle", report: 0)
                .GoTo("Matched", c => c.IsTrue("Matched"))
            .State("Matched", report: 1)
                .GoTo("Exploded", exitTime: 1)
            .State("Exploded", report: 2));
        var handler = node.AddComponent<AnimatorStateHandler>();
        var heard = new List<string>();
        Action first = () => heard.Add("first");
        Action second = () => heard.Add("second");
        handler.AddListener(1, first);
        handler.AddListener(1, second);
        handler.AddListenerExit(0, () => heard.Add("left idle"));
        // This lambda is a new delegate equal to none registered, and index 7 has no listeners;
        // removing either must neither throw nor disturb the others.
        handler.RemoveListener(1, () => heard.Add("never added"));
        handler.RemoveListener(7, first);
        _w.Step();
        Assert.Empty(heard);

        animator.SetBool("Matched", true);
        _w.Step(3);
        Assert.Equal(new[] { "left idle", "first", "second" }, heard);

        handler.RemoveListener(1, first);
        handler.RemoveListener(1, second);
        // Called by hand, so that the removed listeners would be heard if they were still held;
        // the count stays at the three earlier entries.
        handler.OnStateEntered(1);
        handler.OnStateExited(1);
        Assert.Equal(3, heard.Count);
    }
}
