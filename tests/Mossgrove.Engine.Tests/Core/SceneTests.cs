/*
 * Checks the scene tree and the loading of scenes: lookup by path and by name, the frame on which
 * a load completes, what a load destroys, and the version counters that report changes to the
 * tree. Loading tests register a builder under a name, ask for it through World.Scenes and step
 * the world, since a request is only carried out during a step. The nested actors report through
 * static members, because the builders create them out of the test's reach; a test resets those
 * members before relying on them. Seeded random draws are checked here too.
 */
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.Core;

public sealed class SceneTests
{
    /// <summary>
    /// Counts callbacks across all instances, so a test that reads the counters zeroes them first.
    /// The underscore keeps the field's name apart from the Awake method, as C# does not allow both
    /// to share one.
    /// </summary>
    private sealed class Marker : SceneActor
    {
        public static int Destroyed;
        public static int Awake_;
        protected internal override void Awake() => Awake_++;
        protected internal override void OnDestroy() => Destroyed++;
    }

    /// <summary>
    /// "board/gone/piece" must fail although a piece was made under gone and another one lives
    /// under cell: the destroyed node breaks the path. A trailing slash asks for a child with an
    /// empty name and finds none, and an empty path does not return the root itself.
    /// </summary>
    [Theory]
    [InlineData("board", "board")]
    [InlineData("board/cell/piece", "piece")]
    [InlineData("board/gone/piece", null)]
    [InlineData("board/missing", null)]
    [InlineData("board/", null)]
    [InlineData("", null)]
    public void A_path_finds_the_live_descendant_it_names_without_allocating(string path, string? found)
    {
        using var t = new TestWorld();
        var root = new SceneNode("root");
        var board = new SceneNode("board", root);
        var gone = new SceneNode("gone", board);
        new SceneNode("piece", gone);
        t.World.DestroyImmediate(gone);
        new SceneNode("piece", new SceneNode("cell", board));
        Assert.Equal(found, root.Find(path)?.Name);
        // A warm-up call, so that one-time costs of the first run stay out of the measurement. The
        // counter below covers only this thread, so work elsewhere cannot disturb it.
        root.Find(path);
        var before = GC.GetAllocatedBytesForCurrentThread();
        root.Find(path);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Loads_complete_on_a_later_frame_after_wake_and_single_load_unloads_others()
    {
        using var t = new TestWorld();
        SceneCatalog.Register("SceneTestA", s => new SceneNode("a").AddComponent<Marker>());
        SceneCatalog.Register("SceneTestB", s => new SceneNode("b").AddComponent<Marker>());
        Marker.Destroyed = Marker.Awake_ = 0;
        var kept = new SceneNode("kept");
        t.World.Scenes.KeepAcrossLoads(kept);
        var op = t.World.Scenes.LoadAsync("SceneTestA");
        // Starting at -1 separates a callback that never ran from one that ran before the marker
        // woke, which would store 0.
        var awakeAtCompletion = -1;
        op.Completed += _ => awakeAtCompletion = Marker.Awake_;
        Assert.False(op.IsDone);
        t.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1, awakeAtCompletion);
        Assert.Equal("SceneTestA", t.World.Scenes.ActiveScene.Name);
        var additive = t.World.Scenes.LoadAsync("SceneTestB", SceneLoadMode.Additive);
        t.Step();
        Assert.Equal(2, t.World.Scenes.LoadedCount);
        Assert.Equal("SceneTestA", t.World.Scenes.ActiveScene.Name);
        // Unloading the additive scene destroys its one marker, bringing the count to 1. The load
        // of SceneTestB that follows uses the default single mode and so removes SceneTestA and
        // its marker, making 2.
        t.World.Scenes.UnloadAsync(additive.Scene!);
        t.Step();
        Assert.Equal(1, Marker.Destroyed);
        t.World.Scenes.LoadAsync("SceneTestB");
        t.Step();
        Assert.Equal(2, Marker.Destroyed);
        // A destroyed engine object compares equal to null while its reference stays set, so the
        // check goes through the operator; a plain reference check would pass either way. The kept
        // node survives without adding to LoadedCount.
        Assert.False(kept == null);
        Assert.Equal(1, t.World.Scenes.LoadedCount);
    }

    /// <summary>
    /// Writes callbacks to one shared list, so their order can be compared across scenes. OnAwake
    /// lets a test act in the middle of a scene's construction, and runs for every Journal that
    /// wakes while it is set.
    /// </summary>
    private sealed class Journal : SceneActor
    {
        public static readonly List<string> Lines = new();
        public static Action? OnAwake;
        protected internal override void Awake()
        {
            Lines.Add(Node.Name + " awake");
            OnAwake?.Invoke();
        }

        protected internal override void Start() => Lines.Add(Node.Name + " start");

        protected internal override void Update() => Lines.Add(Node.Name + " update");
    }

    /// <summary>
    /// A scene asked for by another's completion is built in the same frame, after that frame's starts and updates of the
    /// first (so it wakes where it would have a frame later) and before the frame ends; one asked for while a scene is
    /// being built still waits for the next frame.
    /// </summary>
    [Fact]
    public void A_load_asked_for_by_a_completion_is_carried_out_later_in_the_same_frame()
    {
        using var t = new TestWorld();
        Journal.Lines.Clear();
        SceneCatalog.Register("SceneTestMenu", s => new SceneNode("menu").AddComponent<Journal>());
        SceneCatalog.Register("SceneTestArea", s => new SceneNode("area").AddComponent<Journal>());
        SceneCatalog.Register("SceneTestLate", s => new SceneNode("late").AddComponent<Journal>());
        var scenes = t.World.Scenes;
        SceneOperation? area = null;
        scenes.LoadAsync("SceneTestMenu", SceneLoadMode.Additive).Completed += _ => area = scenes.LoadAsync("SceneTestArea", SceneLoadMode.Additive);
        t.Step();
        Assert.True(area!.IsDone);
        Assert.Equal(new[] { "menu awake", "menu start", "menu update", "area awake" }, Journal.Lines);

        Journal.Lines.Clear();
        SceneOperation? late = null;
        // The late scene's own Journal calls this hook again when it wakes. Without ??= that call
        // would replace the operation with a new, pending one, and the last assertion would look
        // at the wrong load.
        Journal.OnAwake = () => late ??= scenes.LoadAsync("SceneTestLate", SceneLoadMode.Additive);
        try
        {
            scenes.LoadAsync("SceneTestMenu", SceneLoadMode.Additive);
            t.Step();
            Assert.False(late!.IsDone);
            t.Step();
            Assert.True(late.IsDone);
        }
        finally
        {
            // The hook is static, so left in place it would make Journals of later tests request
            // loads from this test's world.
            Journal.OnAwake = null;
        }
    }

    [Fact]
    public void Find_by_name_sees_active_nodes_of_every_loaded_scene_and_renames_at_once()
    {
        using var t = new TestWorld();
        SceneCatalog.Register("SceneTestFind", s =>
        {
            // The inactive Panel is made first and sits at the top of the scene, so a search that
            // ignored activity could return it. The path "Holder/Panel" proves that the active one
            // was found.
            var hidden = new SceneNode("Panel");
            hidden.SetActive(false);
            new SceneNode("Panel", new SceneNode("Holder"));
        });
        t.World.Scenes.LoadAsync("SceneTestFind", SceneLoadMode.Additive);
        t.Step();
        var scenes = t.World.Scenes;
        var found = scenes.FindActive("Panel");
        Assert.Equal("Holder/Panel", found?.Path);
        // No step follows the rename, so the lookup must already answer to the new name and no
        // longer to the old one.
        found!.Name = "Shown";
        Assert.Same(found, scenes.FindActive("Shown"));
        Assert.Null(scenes.FindActive("Panel"));
        var kept = new SceneNode("Kept");
        scenes.KeepAcrossLoads(kept);
        Assert.Same(kept, scenes.FindActive("Kept"));
        EngineObject.Destroy(kept);
        t.Step();
        Assert.Null(scenes.FindActive("Kept"));
    }

    /// <summary>
    /// Both generators must be called in step, one draw each per pass, for their sequences to
    /// match. The integer range leaves out its upper end, so Range(0, 3) yields 0, 1 and 2, while
    /// equal ends return that value, as with 5 and 5.
    /// </summary>
    [Fact]
    public void Same_seed_gives_the_same_draws_and_ranges_have_their_ends()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var seen = new HashSet<int>();
        for (var i = 0; i < 1000; i++)
        {
            var x = a.Range(0, 3);
            Assert.Equal(x, b.Range(0, 3));
            seen.Add(x);
        }
        Assert.Equal(new[] { 0, 1, 2 }, seen.Order());
        Assert.Equal(5, a.Range(5, 5));
        Assert.InRange(a.Range(1f, 2f), 1f, 2f);
    }

    [Fact]
    public void A_trees_version_moves_with_changes_inside_it_and_stands_still_for_changes_elsewhere()
    {
        using var t = new TestWorld();
        var ui = new SceneNode("ui");
        var panel = new SceneNode("panel", ui);
        var board = new SceneNode("board");
        var piece = new SceneNode("piece", board);
        // The entries run in order on one tree and build on each other: piece must be moved into
        // panel before it can be moved out. The last flag says whether ui's own version should
        // change; the global version must change for each entry.
        var changes = new (string What, Action Change, bool MovesUi)[]
        {
            ("a node made elsewhere", () => new SceneNode("another", board), false),
            ("a node switched elsewhere", () => piece.SetActive(false), false),
            ("a component added elsewhere", () => piece.AddComponent<Marker>(), false),
            ("a node made inside", () => new SceneNode("label", panel), true),
            ("a node switched inside", () => panel.SetActive(false), true),
            ("a component added inside", () => panel.AddComponent<Marker>(), true),
            ("a node moved in", () => piece.SetParent(panel), true),
            ("a node moved out", () => piece.SetParent(board), true),
        };
        foreach (var (what, change, movesUi) in changes)
        {
            // Both versions are read again before each change, so an entry is judged only by its
            // own effect. The text in what names the entry if an assertion fails.
            var (before, hierarchy) = (ui.SubtreeVersion, SceneNode.HierarchyVersion);
            change();
            Assert.True(SceneNode.HierarchyVersion != hierarchy, what);
            Assert.True(movesUi == (ui.SubtreeVersion != before), what);
        }
    }
}
