/*
 * Checks 2D physics queries and bodies by placing colliders at known coordinates and comparing the
 * hits with distances worked out by hand. xUnit builds a new instance for each test case, so each
 * case starts with its own test world and disposes of it afterwards. The tests create nodes,
 * usually step the world so that transforms reach the colliders, and then ask through the static
 * Physics2D class. The expected numbers rely on an untouched box collider being one unit wide and
 * high, centred on its node.
 */
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// No size is set, so the box keeps its default extent: at x = 3 it spans 2.5 to 3.5, and a ray
    /// from the origin meets it at 2.5.
    /// </summary>
    private static BoxCollider2D Box(string name, float x, float y, int layer = 0)
    {
        var node = new SceneNode(name) { Layer = layer, LocalPosition = new Point3(x, y) };
        return node.AddComponent<BoxCollider2D>();
    }

    [Fact]
    public void A_cast_keeps_no_hold_on_what_it_hit_once_that_is_destroyed()
    {
        // Only a weak reference comes back, so the test itself does not keep the collider alive.
        var hit = CastAtDestroyedBox();
        // Repeated rounds are needed because an object with a finalizer is freed only by a
        // collection that follows the finalizer's run.
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(hit.IsAlive, "the world still holds a destroyed collider through its last cast");
    }

    /// <summary>
    /// Must not be inlined: the locals that hold the box and the hit arrays would then belong to
    /// the caller's frame and could keep the collider alive during the collections.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference CastAtDestroyedBox()
    {
        var box = Box("gone", 3, 0);
        _w.Step();
        // Both query forms run and must really hit, otherwise there would be no last result for
        // the world to hold on to and the test would prove nothing.
        Assert.Same(box, Physics2D.RaycastAll(Point2.Zero, Point2.Right)[0].Collider);
        var taps = new RaycastHit2D[1];
        Assert.Equal(1, Physics2D.RaycastNonAlloc(new Point2(3.2f, 0.1f), Point2.Zero, taps, 1000));
        EngineObject.Destroy(box.Node);
        _w.Step();
        return new WeakReference(box);
    }

    [Fact]
    public void RaysFindTheNearestColliderOnTheMaskedLayersAtAnyLength()
    {
        // Created farthest first, so the nearest-first order expected below cannot come from
        // creation order.
        var far = Box("far", 40, 0);
        var near = Box("near", 3, 0);
        var other = Box("other", 1, 0, layer: 8);
        _w.Step();

        // The box on layer 8 is closer, with its edge at 0.5, so getting the one at 2.5 shows that
        // the mask is applied before the nearest is picked.
        var hit = Physics2D.Raycast(Point2.Zero, Point2.Right, layerMask: Physics2D.LayerMask(0));
        Assert.Same(near, hit.Collider);
        Assert.Equal(2.5f, hit.Distance, 4);
        Assert.Equal(new Point2(-1, 0), hit.Normal);
        Assert.Same(other, Physics2D.Raycast(Point2.Zero, Point2.Right).Collider);
        Assert.Equal(new[] { other, near, far }, Physics2D.RaycastAll(Point2.Zero, Point2.Right).Select(h => h.Collider));
        // A hit converts to bool. A length of 2 ends short of the masked box's edge at 2.5, so
        // nothing is found.
        Assert.False(Physics2D.Raycast(Point2.Zero, Point2.Right, 2f, Physics2D.LayerMask(0)));
        Assert.False(Physics2D.Raycast(Point2.Zero, Point2.Up));

        // A ray without direction is a tap: it finds only what holds the point.
        var taps = new RaycastHit2D[4];
        Assert.Equal(1, Physics2D.RaycastNonAlloc(new Point2(3.2f, 0.1f), Point2.Zero, taps, 1000));
        Assert.Same(near, taps[0].Collider);
        Assert.Equal(new Point2(3.2f, 0.1f), taps[0].Point);
        // x = 2.2 lies in the gap between the box that ends at 1.5 and the one that begins at 2.5.
        // The length of 1000 adds nothing without a direction.
        Assert.Equal(0, Physics2D.RaycastNonAlloc(new Point2(2.2f, 0.1f), Point2.Zero, taps, 1000));
    }

    /// <summary>
    /// The circle starts at x = 0.2 with radius 0.3, so its front is at 0.5. The second box begins
    /// at 1.5 and is met after 1.0; the third begins at 3.5 and is met after 3.0, which is why a
    /// length of 2.9 just misses it and 10 reaches it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 2.9f, "start,second")]   // the box under the start counts at distance 0
    [InlineData(1f, 0f, 0f, "start")]            // zero length: only what overlaps now
    [InlineData(0f, 0f, 3f, "start")]            // no direction: the same
    [InlineData(1f, 0f, 10f, "start,second,third")]
    [InlineData(-1f, 0f, 10f, "start")]
    public void CircleCastsReportOverlapsAtTheStartAndSortNearestFirst(float dx, float dy, float distance, string expected)
    {
        Box("third", 4, 0);
        Box("second", 2, 0);
        Box("start", 0, 0);
        _w.Step();
        var results = new RaycastHit2D[50];
        var count = Physics2D.CircleCastNonAlloc(new Point2(0.2f, 0), 0.3f, new Point2(dx, dy), distance, results);
        Assert.Equal(expected, string.Join(",", results.Take(count).Select(h => h.Node!.Name)));
        // Pairs each hit with its successor. With a single hit there are no pairs and the check
        // passes trivially.
        Assert.True(results.Take(count).Zip(results.Skip(1).Take(count - 1)).All(p => p.First.Distance <= p.Second.Distance));
    }

    [Fact]
    public void CircleCastsMeetCornersAndStopAtTheBufferSize()
    {
        // Spans 1.5 to 2.5 across and 0.2 to 1.2 upwards, so a circle of radius 0.3 moving along y
        // = 0 brushes its lower edge although a thin ray would pass beneath.
        Box("corner", 2, 0.7f);
        for (var i = 0; i < 5; i++)
            Box($"row{i}", 4 + i, 0);
        _w.Step();
        // Six boxes lie on the path but only three fit, so the result must be the three nearest
        // and the count must not exceed the buffer.
        var results = new RaycastHit2D[3];
        var count = Physics2D.CircleCastNonAlloc(Point2.Zero, 0.3f, Point2.Right, 20, results);
        Assert.Equal(3, count);
        Assert.Equal("corner", results[0].Node!.Name);
        // The circle touches the box's lower left corner (1.5, 0.2) when its centre is 0.3 away from it.
        Assert.Equal(1.5f - MathF.Sqrt(0.09f - 0.04f), results[0].Distance, 3);
        Assert.Equal(new[] { "row0", "row1" }, results.Skip(1).Select(h => h.Node!.Name));
    }

    [Fact]
    public void DisabledCollidersInactiveNodesAndOtherLayersAreIgnored()
    {
        // The disabled and inactive boxes are on layer 0, which the mask lets through, so only
        // their state can exclude them. The one on layer 5 is excluded by the mask alone.
        var disabled = Box("disabled", 1, 0);
        var inactive = Box("inactive", 2, 0);
        Box("masked", 3, 0, layer: 5);
        var seen = Box("seen", 4, 0, layer: 2);
        disabled.Enabled = false;
        inactive.Node.SetActive(false);
        _w.Step();
        var results = new RaycastHit2D[50];
        var count = Physics2D.CircleCastNonAlloc(Point2.Zero, 0.1f, Point2.Right, 10, results, Physics2D.LayerMask(0, 2));
        Assert.Equal(new[] { seen }, results.Take(count).Select(h => h.Collider));
        Assert.Null(Physics2D.OverlapPoint(new Point2(1, 0)));
        Assert.Null(Physics2D.OverlapPoint(new Point2(3, 0), Physics2D.LayerMask(0)));
        Assert.Same(seen, Physics2D.OverlapPoint(new Point2(4.4f, 0.4f)));
        // Switching a collider back on counts at once; no step comes between this and the query.
        disabled.Enabled = true;
        Assert.Same(disabled, Physics2D.OverlapPoint(new Point2(1, 0)));
    }

    [Fact]
    public void QueriesSeeLastFramesPositionsButResizingAtOnce()
    {
        var box = Box("piece", 5, 0);
        _w.Step();
        box.Node.LocalPosition = new Point3(10, 0);
        // The move has not been synced, so the hit is still at 5 - 0.5 = 4.5.
        Assert.Equal(4.5f, Physics2D.Raycast(Point2.Zero, Point2.Right).Distance, 4);
        box.Size = new Point2(3, 1);
        // Resizing refreshes the collider and picks up the pending move too: 10 - 1.5 = 8.5.
        Assert.Equal(8.5f, Physics2D.Raycast(Point2.Zero, Point2.Right).Distance, 4);
        box.Size = Point2.One;
        _w.Step();
        Assert.Equal(9.5f, Physics2D.Raycast(Point2.Zero, Point2.Right).Distance, 4);
    }

    [Fact]
    public void CircleCollidersAreMetByRaysCirclesAndPoints()
    {
        var ball = new SceneNode("ball") { LocalPosition = new Point3(5, 0) }.AddComponent<CircleCollider2D>();
        ball.Radius = 1;
        _w.Step();
        Assert.Equal(4f, Physics2D.Raycast(Point2.Zero, Point2.Right).Distance, 4);
        var results = new RaycastHit2D[4];
        Assert.Equal(1, Physics2D.CircleCastNonAlloc(Point2.Zero, 0.5f, Point2.Right, 10, results));
        // The centres are 5 apart and the radii add up to 1.5, leaving 3.5 to travel. The reported
        // point is where the surfaces touch, not the moving circle's centre.
        Assert.Equal(3.5f, results[0].Distance, 4);
        Assert.Equal(new Point2(4, 0), results[0].Point);
        Assert.Same(ball, Physics2D.OverlapPoint(new Point2(5.5f, 0.5f)));
        // This point is inside the ball's bounding square but about 1.27 from its centre, so a
        // test against bounds alone would wrongly find it.
        Assert.Null(Physics2D.OverlapPoint(new Point2(5.9f, 0.9f)));
    }

    [Fact]
    public void CollidersFollowTheirParentsAndScale()
    {
        var parent = new SceneNode("board") { LocalPosition = new Point3(2, 3), LocalScale = new Point3(2, 2, 1) };
        var tile = new SceneNode("tile", parent) { LocalPosition = new Point3(1, 0) }.AddComponent<BoxCollider2D>();
        _w.Step();
        // The parent's scale applies to both offset and size: the centre is 2 + 2 * 1 = 4 and the
        // width 2, giving 3 to 5.
        Assert.Equal(RectF.FromMinMax(new Point2(3, 2), new Point2(5, 4)), tile.Bounds);
        // Colliders that stood still are passed over by the frame's sync; one whose parent alone moved is not.
        _w.Step();
        parent.LocalPosition = new Point3(12, 3);
        _w.Step();
        Assert.Equal(RectF.FromMinMax(new Point2(13, 2), new Point2(15, 4)), tile.Bounds);

        // Moved twice before a sync asked for mid-frame, moved again after it, and moved while switched off.
        RectF At(float x) => RectF.FromMinMax(new Point2(x - 1, 2), new Point2(x + 1, 4));
        parent.LocalPosition = new Point3(20, 3);
        parent.LocalPosition = new Point3(22, 3);
        Physics2D.SyncTransforms();
        Assert.Equal(At(24), tile.Bounds);
        tile.Node.LocalPosition = new Point3(2, 0);
        _w.Step();
        Assert.Equal(At(26), tile.Bounds);
        tile.Enabled = false;
        parent.LocalPosition = new Point3(2, 3);
        _w.Step();
        // The move made while the collider was off must show as soon as it is on again, without a
        // step: 2 + 2 * 2 = 6.
        tile.Enabled = true;
        Assert.Equal(At(6), tile.Bounds);
        parent.LocalPosition = new Point3(0, 3);
        _w.Step();
        Assert.Equal(At(4), tile.Bounds);
    }

    /// <summary>
    /// The rows run from an unturned box to one turned, mirrored by a negative scale and shifted by
    /// an offset.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 0f, 0f)]
    [InlineData(30f, 1f, 1f, 0.2f, -0.1f)]
    [InlineData(90f, 2f, 0.5f, 0f, 0.3f)]
    [InlineData(-135f, -1f, 1.5f, -0.25f, 0.4f)]
    public void ATurnedBoxIsBoundedByItsCorners(float degrees, float scaleX, float scaleY, float offsetX, float offsetY)
    {
        // A third of the turn sits on the parent and the rest on the node, so the bounds must
        // combine rotations along the chain.
        var parent = new SceneNode("board") { LocalPosition = new Point3(2, -3), LocalRotation = degrees / 3 };
        var node = new SceneNode("piece", parent)
        {
            LocalPosition = new Point3(0.5f, 1),
            LocalRotation = degrees * 2 / 3,
            LocalScale = new Point3(scaleX, scaleY, 1),
        };
        var box = node.AddComponent<BoxCollider2D>();
        box.Size = new Point2(0.8f, 0.6f);
        box.Offset = new Point2(offsetX, offsetY);
        _w.Step();
        // The corners are half of 0.8 by 0.6 around the offset, taken to world space. In the first
        // row they reach from (2.1, -2.3) to (2.9, -1.7).
        var corners = new[] { (-0.4f, -0.3f), (0.4f, -0.3f), (-0.4f, 0.3f), (0.4f, 0.3f) }
            .Select(c => node.LocalToWorld(new Point2(offsetX + c.Item1, offsetY + c.Item2))).ToList();
        var expected = RectF.FromMinMax(new Point2(corners.Min(p => p.X), corners.Min(p => p.Y)), new Point2(corners.Max(p => p.X), corners.Max(p => p.Y)));
        Assert.Equal(expected.X, box.Bounds.X, 4);
        Assert.Equal(expected.Y, box.Bounds.Y, 4);
        Assert.Equal(expected.Width, box.Bounds.Width, 4);
        Assert.Equal(expected.Height, box.Bounds.Height, 4);
    }

    [Fact]
    public void TwoCollidersOnOneNodeFollowItAndTheOneLeftWhenTheOtherGoesOffStillDoes()
    {
        var node = new SceneNode("pair");
        var box = node.AddComponent<BoxCollider2D>();
        var ball = node.AddComponent<CircleCollider2D>();
        _w.Step();
        node.LocalPosition = new Point3(10, 0);
        _w.Step();
        Assert.Equal((new Point2(10, 0), new Point2(10, 0)), (box.Bounds.Center, ball.Centre));
        // Switching one collider off must not stop the node's moves from reaching the other. The
        // test then swaps the roles, so both types are tried.
        box.Enabled = false;
        node.LocalPosition = new Point3(20, 0);
        _w.Step();
        Assert.Equal(new Point2(20, 0), ball.Centre);
        box.Enabled = true;
        ball.Enabled = false;
        node.LocalPosition = new Point3(30, 0);
        _w.Step();
        Assert.Equal(new Point2(30, 0), box.Bounds.Center);
    }

    [Fact]
    public void BodiesFallUnderGravityAndKinematicOnesIgnoreForces()
    {
        var falling = new SceneNode("debris").AddComponent<Body2D>();
        falling.AddForce(new Point2(2, 0), ForceMode2D.Impulse);
        falling.AngularVelocity = 90;
        var kinematic = new SceneNode("carried").AddComponent<Body2D>();
        kinematic.IsKinematic = true;
        kinematic.Velocity = new Point2(0, 1);
        kinematic.AddForce(new Point2(100, 0), ForceMode2D.Impulse);
        // Sixty steps make one second, as the kinematic body shows by covering 1 unit at speed 1.
        _w.Step(60);
        // A range rather than an exact value leaves room for the error of stepwise integration.
        Assert.InRange(falling.Node.Position.Y, -5.1f, -4.8f);
        Assert.Equal(2f, falling.Node.Position.X, 3);
        Assert.Equal(90f, falling.Node.Rotation, 1);
        Assert.Equal(new Point2(0, 1), kinematic.Velocity);
        Assert.Equal(1f, kinematic.Node.Position.Y, 3);
        Assert.Equal(0f, kinematic.Node.Position.X, 3);
    }
}
