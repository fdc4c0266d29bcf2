/*
 * Drives the grove's camera with fed pointer and wheel input and with direct calls to
 * IdleScrolling, then reads the outcome from the scroll state, the camera's position and its
 * orthographic size. Input counts only once a frame has run, so each fed event is followed by a
 * step. Most tests then step on until a glide or a snap has come to rest. The last two go further:
 * one follows a tap through to the coins it pays, the other draws the map and watches its glyph
 * textures.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Game.Tests.Idle;

/// <summary>The map's camera through the real pointer: pans, glides, taps, wheel zoom, snaps and its limits.</summary>
public sealed class MapScrollingTests : IDisposable
{
    private readonly IdleWorld _w = new(screens: true);
    private readonly IdleScrolling _scrolling;
    private readonly IdleCamera _camera;
    /// <summary>
    /// Leaves room for the 420 pixel drags below: they end at x 120 or 960 and y 540 or 1380.
    /// </summary>
    private static readonly Point2 Middle = new(540, 960);

    public MapScrollingTests()
    {
        // The world's constructor has already loaded the map and run a frame, so both instances
        // exist by now.
        _scrolling = IdleScrolling.Instance!;
        _camera = IdleCamera.Instance!;
        _w.Idle.UnlockBusinesses(20);
        _w.Idle.Show();
        _w.Step();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Takes frames + 2 steps: one for the press, one for each move and one for the release. The
    /// release is at the point of the last move, so it adds no movement of its own.
    /// </summary>
    private void Drag(Point2 from, Point2 to, int frames)
    {
        var input = _w.Progression.World.Input;
        input.FeedPointer(true, from);
        _w.Step();
        for (var i = 1; i <= frames; i++)
        {
            // The cast matters: whole-number division would give 0 until the last frame and turn
            // the drag into one jump.
            input.FeedPointer(true, from + (to - from) * (i / (float)frames));
            _w.Step();
        }
        input.FeedPointer(false, to);
        _w.Step();
    }

    // The point of the map picture (in its own pixels) that lies under a point of the screen.
    private Point2 MapPointUnder(Point2 screen)
    {
        _camera.Map.ScreenToLocal(screen, out var local);
        return local;
    }

    [Fact]
    public void The_map_stays_under_the_finger_glides_on_after_release_and_never_leaves_its_edges()
    {
        var grabbed = MapPointUnder(Middle);
        var input = _w.Progression.World.Input;
        input.FeedPointer(true, Middle);
        _w.Step();
        for (var i = 1; i <= 10; i++)
        {
            input.FeedPointer(true, Middle + new Point2(-12 * i, 15 * i));
            _w.Step();
        }
        Assert.Equal(IdleScrolling.State.SCROLLING, _scrolling.CurrentState);
        var held = MapPointUnder(Middle + new Point2(-120, 150));
        // After ten moves of (-12, 15) the finger is at (-120, 150) from its start, and the map
        // pixel it grabbed must still be under it, within 1.5 map pixels.
        Assert.InRange((held - grabbed).Length, 0, 1.5f);
        input.FeedPointer(false, Middle + new Point2(-120, 150));
        _w.Step();
        Assert.Equal(IdleScrolling.State.MOMENTUM, _scrolling.CurrentState);
        var released = _camera.Position;
        _w.Step(5);
        Assert.NotEqual(released, _camera.Position);

        // Far drags towards every corner end at the map's limits, never past them.
        foreach (var towards in new[] { new Point2(1, 1), new Point2(-1, -1), new Point2(1, -1), new Point2(-1, 1) })
        {
            // Six drags of 420 pixels add up to 2520 along each axis, enough to run into the
            // limits.
            for (var i = 0; i < 6; i++)
                Drag(Middle, Middle + towards * 420, 6);
            _w.Step(120);
            // The limits are worked out afresh before MinPos and MaxPos are read.
            _scrolling.CalcCameraBoundsX();
            _scrolling.CalcCameraBoundsY();
            var at = _camera.Position;
            Assert.InRange(at.X, _scrolling.MinPos.X - 0.001f, _scrolling.MaxPos.X + 0.001f);
            Assert.InRange(at.Y, _scrolling.MinPos.Y - 0.001f, _scrolling.MaxPos.Y + 0.001f);
            // Taking absolute values lets one check serve all four corners. It relies on the
            // limits lying evenly about zero.
            Assert.True(Math.Abs(at.X) > _scrolling.MaxPos.X - 0.01f && Math.Abs(at.Y) > _scrolling.MaxPos.Y - 0.01f, $"not at a corner: {at}");
        }
    }

    [Fact]
    public void A_last_movement_of_two_units_glides_58_steps_and_stops_on_the_59th()
    {
        // Fixes the glide method, as the count of steps below belongs to this one.
        _scrolling.MomentumMethod = ScrollSettings.MomentumType.UPATE;
        var input = _w.Progression.World.Input;
        input.FeedPointer(true, Middle);
        _w.Step();
        // Two map units at the start zoom are 200 pixels of the surface.
        input.FeedPointer(true, Middle + new Point2(200, 0));
        _w.Step();
        // Released where it already is, so the last movement stays the two units of the frame
        // before.
        input.FeedPointer(false, Middle + new Point2(200, 0));
        _w.Step();
        var glides = 0;
        // The step that ends the glide is counted too, which makes 58 gliding steps and a 59th
        // that stops. The bound of 100 keeps a glide that never ends from hanging the test.
        while (_scrolling.CurrentState == IdleScrolling.State.MOMENTUM && glides < 100)
        {
            _w.Step();
            glides++;
        }
        Assert.Equal(59, glides);
        Assert.Equal(IdleScrolling.State.NONE, _scrolling.CurrentState);
    }

    [Fact]
    public void The_wheel_zooms_between_its_limits_and_zoom_max_zooms_in()
    {
        var start = IdleCamera.StartOrthoSize;
        var input = _w.Progression.World.Input;
        // More turns than the zoom needs, so the size checked is the limit and not the sum of the
        // turns.
        for (var i = 0; i < 40; i++)
        {
            input.FeedWheel(1);
            _w.Step();
        }
        Assert.Equal(start / 1.2f, _camera.OrthographicSize, 3);
        for (var i = 0; i < 80; i++)
        {
            input.FeedWheel(-1);
            _w.Step();
        }
        // Never taller than the map: its half height, well below ten times the start size.
        Assert.Equal(IdleGame.MapSize.Y / 2 / IdleCamera.PixelsPerUnit, _camera.OrthographicSize, 3);
        // Takes effect within the call, with no frame between it and the check.
        _scrolling.ZoomMax();
        Assert.Equal(start / 1.2f, _camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_view_wider_than_the_map_rests_at_the_lower_limit_instead_of_flipping()
    {
        // A map 700 pixels wide is narrower than the view, so the limits cross and MinPos.X lies
        // above MaxPos.X. The lower limit has to win from either side.
        _camera.Map.SizeDelta = new Point2(700, IdleGame.MapSize.Y);
        foreach (var x in new[] { -5f, 0, 5 })
        {
            _camera.Position = new Point2(x, 0);
            _scrolling.ClampCamera();
            var first = _camera.Position.X;
            // Clamping a second time must change nothing, or the camera would jump between the
            // crossed limits.
            _scrolling.ClampCamera();
            Assert.Equal(_scrolling.MinPos.X, first);
            Assert.Equal(first, _camera.Position.X);
        }
        Assert.True(_scrolling.MinPos.X > _scrolling.MaxPos.X);
        // A snap's destination is clamped as soon as it is asked for, before any frame runs.
        _scrolling.SnapToPosition(new Point2(-7, 0), null);
        Assert.Equal(_scrolling.MinPos.X, _scrolling.SnapDestination.X);
    }

    [Fact]
    public void A_second_snap_replaces_the_first_whose_completion_never_runs()
    {
        var first = 0;
        var second = 0;
        _scrolling.SnapToPosition(new Point2(2, 3), () => first++);
        // Two frames leave the first snap still under way when the second replaces it.
        _w.Step(2);
        _scrolling.SnapToPosition(new Point2(-2, -3), () => second++);
        _w.Step(120);
        Assert.Equal((0, 1), (first, second));
        // Exact equality: a snap ends on its destination itself, not merely close to it.
        Assert.Equal(new Point2(-2, -3), _camera.Position);
        Assert.Equal(IdleScrolling.State.NONE, _scrolling.CurrentState);
    }

    [Fact]
    public void A_short_touch_is_a_tap_on_the_map_a_long_drag_is_not()
    {
        var tea = _w.Business("teahouse");
        // One hour per reward lies well inside the two hours waited below, so one is sure to be
        // ready.
        tea.Rewards[0].HoursPerSpawn = 1;
        foreach (var skin in tea.DecorateSlots[0].SkinOptions.Take(1))
            skin.UnlockData("", "");
        tea.Upgrade();
        _w.Progression.Wait(TimeSpan.FromHours(2));
        var at = tea.Node.GetComponent<RectBox>()!.ScreenBounds.Center;
        var coins = _w.Progression.Handler.GetNumCoins();

        // A drag that starts on the business moves the map and collects nothing.
        Drag(at, at + new Point2(0, 400), 20);
        Assert.True(tea.HasRewardAvailable());
        // Lets the glide after the drag run out. The building has moved on the screen, so its
        // centre is read again before the tap.
        _w.Step(120);

        at = tea.Node.GetComponent<RectBox>()!.ScreenBounds.Center;
        _w.TapAt(at);
        Assert.False(tea.HasRewardAvailable());
        // The reward is gone at the tap, but the balance is read only after these frames, which
        // give the payment time to arrive.
        _w.Step(200);
        Assert.Equal(coins + tea.Rewards[0].Amount, _w.Progression.Handler.GetNumCoins());
    }

    [Fact]
    public void The_map_in_focus_has_made_the_glyphs_of_the_text_a_drag_brings_into_view()
    {
        // Focus has to come before the first drawing, since it is what must have made the glyphs.
        new SceneNode("Page").AddComponent<Mossgrove.UI.IdlePageController>().OnPageFocus();
        // Only the map is drawn: the page's counters over it count to their balances, each new digit a glyph of its own.
        for (var i = 0; i < _w.Screen!.Node.ChildCount; i++)
            _w.Screen.Node.GetChild(i).SetActive(_w.Screen.Node.GetChild(i) == _w.Idle.Node);
        _w.Step();
        // Each glyph page as it was first drawn, its pixels made as the window makes them to put it on the card: a
        // glyph made for text that came into view later would change it.
        var first = new Dictionary<Texture, int>();
        var list = new DrawList();
        foreach (var business in _w.Idle.Businesses)
        {
            _scrolling.JumpTo(business.Node);
            _w.Step();
            new FrameDrawer().Build(_w.Progression.World, list);
            foreach (var quad in list.Passes.SelectMany(p => p.Quads).Where(q => q.Texture.Name.StartsWith("glyphs/", StringComparison.Ordinal)))
            {
                _ = quad.Texture.Pixels;
                // TryAdd keeps the version from the first view that drew the page. A later change
                // then shows as a difference at the end instead of overwriting the record.
                first.TryAdd(quad.Texture, quad.Texture.Version);
            }
        }
        // Without this the check below would pass on an empty set, had no text been drawn.
        Assert.NotEmpty(first);
        Assert.All(first, page => Assert.True(page.Key.Version == page.Value, page.Key.Name));
    }
}
