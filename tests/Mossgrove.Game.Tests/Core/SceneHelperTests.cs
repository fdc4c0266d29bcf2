/*
 * Covers small engine-facing helpers one at a time, each in a fresh CoreWorld that is stepped by
 * hand. Most tests build a few nodes, feed input, triggers or calls, step the world, then look at
 * what is left. Destroyed nodes matter throughout: comparing one with == null gives true while the
 * C# reference itself is still set, and Nullable turns that into a real null.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Core;

/// <summary>
/// The small helpers that no screen of the running game builds today: picking under the pointer, a data asset of one
/// instance, an effect that leaves with its animation, a fading backdrop, a flourish, and the authored records.
/// </summary>
[Collection(CoreWorldCollection.Name)]
public sealed class SceneHelperTests : IDisposable
{
    private readonly CoreWorld _w = new();

    public void Dispose() => _w.Dispose();

    private sealed class Tuning : SingletonBlueprint<Tuning>
    {
        public int Speed { get; set; }
    }

    /// <summary>
    /// Never registered as a resource, so asking for its instance takes the path that makes an
    /// empty one.
    /// </summary>
    private sealed class Unshipped : SingletonBlueprint<Unshipped>
    {
        public int Speed { get; set; } = 3;
    }

    private sealed class Marker : SceneActor
    {
    }

    [Fact]
    public void The_pointer_picks_every_object_under_it_or_the_topmost_and_only_on_the_asked_layers()
    {
        var camera = new SceneNode("Camera").AddComponent<Camera2D>();
        // Both crates cover the origin and differ in layer and depth, so one pointer position hits
        // the two of them.
        SceneNode Crate(string name, int layer)
        {
            var node = new SceneNode(name) { Layer = layer };
            node.AddComponent<BoxCollider2D>().Size = new Point2(2, 2);
            node.AddComponent<Marker>();
            return node;
        }
        var low = Crate("Low", 1);
        var high = Crate("High", 2);
        high.Position = new Point3(0, 0, -1);
        // The middle of the screen is world position (0, 0) for this camera.
        _w.World.Input.FeedPointer(true, new Point2(Screen.Width / 2f, Screen.Height / 2f));
        _w.Step();
        Assert.True(InputFrameworkUtils.DidTap(camera));
        Assert.Equal(new Point2(0, 0), InputFrameworkUtils.MousePosition2D(camera));
        Assert.Equal(2, InputFrameworkUtils.GetPickObjects<Marker>(camera, Physics2D.AllLayers, 100)!.Count);
        // The layer argument is a bit mask, not an index: 1 << 1 selects layer 1 and so only the
        // low crate.
        Assert.Same(low, InputFrameworkUtils.GetPickObjects<Marker>(camera, 1 << 1, 100)!.Single().Node);
        Assert.NotNull(InputFrameworkUtils.GetPickTopmostObject<Marker>(camera, 1 << 2, 100));
        // No hit gives null and not an empty list, so callers must check before they enumerate.
        Assert.Null(InputFrameworkUtils.GetPickObjects<Marker>(camera, 1 << 5, 100));
        _w.World.Input.FeedPointer(false, new Point2(Screen.Width / 2f, Screen.Height / 2f));
        _w.Step();
        // The second step takes the world past the frame in which the release arrived.
        _w.Step();
        Assert.False(InputFrameworkUtils.DidTap(camera));
    }

    [Fact]
    public void A_one_instance_data_asset_is_loaded_by_its_type_s_name_once_or_made_empty()
    {
        Resources.RegisterBlueprint(nameof(Tuning), () => new Tuning { Speed = 7 });
        // The first access loads the registered asset and names it after its type; the second must
        // return the same object.
        var first = Tuning.Instance;
        Assert.Equal((nameof(Tuning), 7), (first.Name, first.Speed));
        Assert.Same(first, Tuning.Instance);
        // Speed is 3 from the property's own initialiser, since no asset supplied a value.
        Assert.Equal((nameof(Unshipped), 3), (Unshipped.Instance.Name, Unshipped.Instance.Speed));
        Assert.Contains(_w.Lines, l => l.Text == $"Creating Resources/{nameof(Unshipped)}.asset");
    }

    [Fact]
    public void An_effect_leaves_when_its_animator_leaves_the_state_it_watches_and_not_before()
    {
        var node = new SceneNode("Burst");
        var animator = node.Animator(a => a
            .State("Idle").GoTo("Pop", c => c.Trigger("GO"))
            .State("Pop", report: 3).GoTo("Idle", c => c.Trigger("END")));
        // Matches the report number declared on the Pop state, not the state's place in the list.
        node.AddComponent<DestroyOnExit>().StateIndex = 3;
        animator.SetTrigger("GO");
        _w.Step(3);
        Assert.True(node != null);
        animator.SetTrigger("END");
        _w.Step(3);
        Assert.True(node == null, "the effect outlived its state");
    }

    [Fact]
    public void A_backdrop_fades_to_each_colour_and_a_new_fade_starts_where_the_last_one_got_to()
    {
        var image = Kit.Image(Kit.Screen("Shade").Node, "Backdrop", Art.WhiteName);
        image.Colour = Rgba.Clear;
        var fade = image.Node.AddComponent<FadingBackground>();
        fade.Configure(image, Palette.Shade.WithAlpha(0.6f), Rgba.Clear, 0.5f);
        fade.FadeIn();
        _w.Step(15);
        Assert.True(fade.IsFading);
        // 15 steps are a quarter of a second, half of the 0.5 second fade, so alpha should be near
        // 0.3, half of 0.6.
        Assert.InRange(image.Colour.A, 0.2f, 0.4f);
        var halfway = image.Colour.A;
        fade.FadeOut();
        _w.Step();
        // A fade out that began from the full 0.6 would jump above the halfway value here; one
        // that began at clear would fall far below it.
        Assert.InRange(image.Colour.A, halfway - 0.05f, halfway);
        // More steps than the 30 a whole fade needs, so the alpha must be exactly 0 and the fade
        // over.
        _w.Step(40);
        Assert.Equal((false, 0f), (fade.IsFading, image.Colour.A));
    }

    [Fact]
    public void A_flourish_starts_its_animation_and_makes_an_effect_under_the_parent_it_was_given()
    {
        var node = new SceneNode("Flourish");
        var entered = new List<string>();
        var animator = node.Animator(a => a.State("Idle").GoTo("Shine", c => c.Trigger("START")).State("Shine", report: 1));
        animator.StateEntered += i => entered.Add($"state {i}");
        var flourish = node.AddComponent<AnimateAndParticleFlourishUI>();
        flourish._animator = animator;
        flourish._effectsTemplate = new Template<TolvaUIParticle>("Sparkles", (n, _) => n.AddComponent<UIParticle>());
        var parent = new SceneNode("Sparkles");
        // Without a parent Play still runs the animation but makes no effect, so the node count
        // below stays at zero.
        flourish.SetParticleParent(null);
        flourish.Play();
        _w.Step(2);
        Assert.Equal(new[] { "state 1" }, entered);
        Assert.Equal(0, parent.ChildCount);
        flourish.SetParticleParent(parent);
        flourish.Play();
        // Each call makes its own effect, even when the two fall in the same frame.
        flourish.Play();
        Assert.Equal(2, parent.ChildCount);
    }

    /// <summary>
    /// Assert.Null looks at the reference and ignores the engine's own == operator, so it passes
    /// only if the helpers return a real null. The same holds for the ?. and ?? operators in
    /// calling code.
    /// </summary>
    [Fact]
    public void A_destroyed_object_reads_as_a_true_null_and_children_are_counted_by_whether_they_are_on()
    {
        var row = new SceneNode("Row");
        var on = new SceneNode("On", row);
        new SceneNode("Off", row).SetActive(false);
        var marker = on.AddComponent<Marker>();
        Assert.Equal((2, 1, "On"), (row.GetAllChildren().Count, row.GetActiveChildCount(), row.GetActiveChildren().Single().Name));
        Assert.Same(on, marker.NullableSceneNode());
        Assert.Same(marker, marker.Nullable());
        EngineObject.Destroy(on);
        _w.Step();
        Assert.Null(marker.NullableSceneNode());
        Assert.Null(marker.Nullable());
        Assert.Null(on.Nullable());
        // The helper also accepts a null reference, so callers need no check first.
        Assert.Null(((Marker?)null).NullableSceneNode());
        Assert.Equal("Off", Assert.Single(row.GetAllChildren()).Name);
    }

    [Fact]
    public void The_authored_records_and_markers_keep_their_defaults_and_live_in_a_scene()
    {
        // Two separate objects with the same contents are equal, and one differing flag makes them
        // unequal.
        Assert.Equal(new MossgroveAreaData { AreaId = "pond", CompletedTasks = "1,2" }, new MossgroveAreaData { AreaId = "pond", CompletedTasks = "1,2" });
        Assert.NotEqual(new MossgroveAreaData { AreaId = "pond" }, new MossgroveAreaData { AreaId = "pond", AreaRewardGiven = true });
        Assert.Contains("AreaRewardGiven = True", new MossgroveAreaData { AreaRewardGiven = true }.ToString());

        var set = new PieceTypeMouldParentSet { PieceType = Piece.PieceType.RED, TargetParent = new SceneNode("Pieces") };
        // The set stores a function that builds the piece; whoever calls it chooses the parent.
        set.Mould = parent => new SceneNode("Red", parent).AddComponent<Marker>();
        Assert.Same(set.TargetParent, set.Mould(set.TargetParent).Node.Parent);

        var node = new SceneNode("Markers");
        var tryOut = node.AddComponent<TestRunTutorial>();
        tryOut.TutorialToTestName = "Intro";
        node.AddComponent<ForcedAddressablesUpdateSceneHandler>();
        var teams = node.AddComponent<TeamsPageController>();
        teams._teamsUnlockedPage = new SceneNode("Unlocked", node);
        // A few frames let the markers wake and update; they must log no error even though hardly
        // any of their fields are filled in.
        _w.Step(3);
        Assert.Equal(("Intro", null), (tryOut.TutorialToTestName, tryOut.TutorialDescriptions));
        Assert.Empty(_w.Errors);
    }
}
