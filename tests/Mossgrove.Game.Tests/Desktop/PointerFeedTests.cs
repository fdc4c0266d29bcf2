/*
 * Feeds raw mouse readings in window pixels to a PointerFeed and reads the resulting touch back
 * from a real World. Each simulated frame hands one reading to the feed and then steps the world,
 * in that order, because the step is what makes the reading visible as a touch phase, position or
 * wheel value. Tests that need the press details call the feed directly and step the world
 * themselves.
 */
using Mossgrove.Desktop;
using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Desktop;

/// <summary>The mouse as the world sees it: touch 0, through the real input system.</summary>
public sealed class PointerFeedTests : IDisposable
{
    private readonly World _world = new(new ManualClock(new DateTime(2026, 1, 1)));
    private readonly PointerFeed _feed = new();
    /// <summary>
    /// The window's centre (640, 360) maps to (540, 960), so the surface is 1080 x 1920 and shown
    /// at 720 / 1920 = 0.375. It is about 405 pixels wide, with a bar of about 437 on either side.
    /// </summary>
    private readonly Letterbox _box = Letterbox.Fit(1280, 720);

    public void Dispose() => _world.Dispose();

    private void Frame(float x, float y, bool down, int wheel = 0)
    {
        _feed.Feed(_world.Input, _box, x, y, down, focused: true, wheel);
        _world.Step();
    }

    [Fact]
    public void A_click_on_the_surface_is_a_touch_that_begins_and_ends_where_it_was()
    {
        Frame(640, 360, down: false);
        Frame(640, 360, down: true);
        Assert.Equal(TouchPhase.Began, _world.Input.GetTouch(0).Phase);
        Assert.Equal(540, _world.Input.PointerPosition.X, 1);
        Assert.Equal(960, _world.Input.PointerPosition.Y, 1);
        Frame(640, 360, down: false);
        Assert.Equal(TouchPhase.Ended, _world.Input.GetTouch(0).Phase);
        // An ended touch lasts for one step, so it takes one more reading with the button up
        // before the count is back to zero.
        Frame(640, 360, down: false);
        Assert.Equal(0, _world.Input.TouchCount);
    }

    [Fact]
    public void A_tap_that_went_down_and_up_between_two_readings_still_begins_and_ends_a_touch()
    {
        Frame(640, 360, down: false);
        // The button reads as up both before and now. Only pressedSinceLast tells of the tap,
        // whose end must wait for the next step so that the game sees both phases.
        _feed.Feed(_world.Input, _box, 640, 360, buttonDown: false, focused: true, 0, pressedSinceLast: true);
        _world.Step();
        Assert.Equal(TouchPhase.Began, _world.Input.GetTouch(0).Phase);
        Frame(640, 360, down: false);
        Assert.Equal(TouchPhase.Ended, _world.Input.GetTouch(0).Phase);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_read_after_it_moved_begins_where_it_went_down(bool upAgain)
    {
        // A flick: down at the right, and by the next reading far to the left, or already up again there.
        Frame(640, 360, down: false);
        _feed.Feed(_world.Input, _box, 500, 360, buttonDown: !upAgain, focused: true, 0, pressedSinceLast: true, pressedAt: (640, 360));
        _world.Step();
        Assert.Equal(TouchPhase.Began, _world.Input.GetTouch(0).Phase);
        Assert.Equal(540, _world.Input.PointerPosition.X, 1);
        // The pointer stays at 500 here, so the delta can only come from the distance between the
        // press and the reading after it: (500 - 640) / 0.375, about -373 units.
        Frame(500, 360, down: false);
        Assert.Equal(TouchPhase.Ended, _world.Input.GetTouch(0).Phase);
        Assert.True(_world.Input.PointerDelta.X < -200, $"the move {_world.Input.PointerDelta} is lost");
    }

    [Fact]
    public void A_press_in_the_bars_is_no_touch_but_a_drag_that_leaves_the_surface_goes_on()
    {
        // At x = 100 the pointer is in the left bar, so this press must not start a touch.
        Frame(100, 360, down: true);
        Assert.Equal(0, _world.Input.TouchCount);
        Frame(100, 360, down: false);

        Frame(640, 360, down: true);
        Frame(100, 360, down: true);
        Assert.Equal(TouchPhase.Moved, _world.Input.GetTouch(0).Phase);
        // A drag is not clamped to the surface: (100 - 437.5) / 0.375 gives about -900.
        Assert.True(_world.Input.PointerPosition.X < 0);
        Frame(100, 360, down: false);
        Assert.Equal(TouchPhase.Ended, _world.Input.GetTouch(0).Phase);
    }

    [Fact]
    public void The_wheel_arrives_in_notches_from_the_second_reading_on()
    {
        // The wheel value is a running total, so the first reading only sets the base. After that
        // 120 make a notch: 1200 - 960 gives 2, and 1080 - 1200 gives -1.
        Frame(640, 360, down: false, wheel: 960);
        Assert.Equal(0, _world.Input.Wheel);
        Frame(640, 360, down: false, wheel: 1200);
        Assert.Equal(2, _world.Input.Wheel);
        Frame(640, 360, down: false, wheel: 1080);
        Assert.Equal(-1, _world.Input.Wheel);
    }
}
