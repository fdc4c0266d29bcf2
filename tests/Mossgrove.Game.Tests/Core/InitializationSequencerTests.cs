/*
 * Checks how the initialization sequencer orders modules by their dependencies and how it ends a
 * run. Modules go into its list, BuildTable is called after the list has changed, and then frames
 * are stepped until the run is over. The tests cover a chain of modules, a module that throws, a
 * rerun that replaces a built object and a dependency that can never be met. Results are read from
 * the loaded names, the blocked flag and the errors logged by the world.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Desktop;

namespace Mossgrove.Game.Tests.Core;

[Collection(StartupCollection.Name)]
public sealed class InitializationSequencerTests
{
    /// <summary>
    /// A module whose work can be swapped by the test and which notes the frame it started in; -1
    /// means that it has not started.
    /// </summary>
    private sealed class Work : InitializationModule
    {
        public Func<Task<Result>> Body = () => Task.FromResult(Result.Initialized);
        public int StartedAtFrame = -1;

        protected override Task<Result> InitializeInternal()
        {
            StartedAtFrame = Clock.FrameCount;
            return Body();
        }
    }

    private static Work Module(string name, params string[] dependencies) => new() { Name = name, _dependencies = dependencies.ToList() };

    [Fact]
    public void Dependent_modules_run_in_later_passes_and_a_failure_blocks_with_its_message()
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        var a = Module("A");
        var b = Module("B", "A");
        var c = Module("C", "A", "B");
        var sequencer = new SceneNode("Sequencer").AddComponent<InitializationSequencer>();
        // The modules are listed in reverse, so running them in list order would fail the test:
        // only the dependencies can give A, B, C.
        sequencer._moduleList.AddRange(new InitializationModule[] { c, b, a });
        sequencer.BuildTable();
        // No call starts this run: with the table built, the sequencer begins by itself as frames
        // pass.
        game.StepUntil(() => sequencer.LoadedModules.Count == 3 && !sequencer.IsInitializing, 20, "all three modules");
        // The strict comparison asks for a later frame each time, not just a later place within
        // the same frame.
        Assert.True(a.StartedAtFrame < b.StartedAtFrame && b.StartedAtFrame < c.StartedAtFrame);
        Assert.Empty(game.Errors);

        var broken = Module("Broken");
        broken.LogMessage = "disk";
        // The exception is thrown before any task exists, so the sequencer must cope with a module
        // that fails at the call itself.
        broken.Body = () => throw new InvalidOperationException("no space");
        sequencer._moduleList.Add(broken);
        // The first run is over, so the new module needs the table built again and a run started
        // by hand.
        sequencer.BuildTable();
        sequencer.InitializeAll();
        game.StepUntil(() => !sequencer.IsInitializing, 10, "the blocked run");
        Assert.True(sequencer.IsBlocked);
        // The exception's text is added to the message the module already had, and the log line
        // below carries the joined text.
        Assert.Equal("disk Exception: no space", broken.LogMessage);
        Assert.Contains(game.Errors, e => e.Contains("[Initialization] Loading module Broken failed with result Error: disk Exception: no space."));
    }

    [Fact]
    public void A_checkpoint_waits_for_its_dependencies_and_a_mould_builds_its_object_and_replaces_it_when_it_reruns()
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        var built = 0;
        // The counter goes up on every build, so the node's name tells which build it came from:
        // Hud1, then Hud2.
        var mould = new InitializationMould { Name = "Hud", _rerunable = true, _mould = () => new SceneNode($"Hud{++built}") };
        var checkpoint = new InitializationCheckpoint { Name = "Ready", _dependencies = { "Hud" } };
        var sequencer = new SceneNode("Sequencer").AddComponent<InitializationSequencer>();
        sequencer._moduleList.AddRange(new InitializationModule[] { checkpoint, mould });
        sequencer.BuildTable();
        // Stops after 120 frames without failing; the assertions after each call catch a run that
        // did not finish. The count of loaded modules is tested as well, because a run that has
        // not begun yet is not initializing either.
        void Run()
        {
            // The checkpoint answers from a background task: it gets a moment of real time between frames.
            for (var i = 0; i < 120 && (sequencer.IsInitializing || sequencer.LoadedModules.Count < 2); i++)
            {
                game.Step();
                WallClock.LetOtherThreadsRun();
            }
        }
        Run();
        Assert.Equal(new[] { "Hud", "Ready" }, sequencer.LoadedModules.Order());
        var first = mould._instance!;
        Assert.Equal("Hud1", first.Name);

        sequencer.ReInitializeAll();
        Run();
        Assert.Equal("Hud2", mould._instance!.Name);
        // The variable still holds the old node, so the comparison is true only because the engine
        // treats a destroyed node as null.
        Assert.True(first == null, "the first copy was replaced, not kept beside the second");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_module_waiting_on_one_that_never_loads_ends_the_run_instead_of_passing_for_ever()
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        var sequencer = new SceneNode("Sequencer").AddComponent<InitializationSequencer>();
        sequencer._moduleList.Add(Module("Orphan", "Missing"));
        // The module depends on a name that is in no list, so no pass can ever make it ready. The
        // sequencer has to notice this, block, and name the module in an error.
        sequencer._modulesToLoad.Add("Orphan");
        sequencer.BuildTable();
        game.StepUntil(() => sequencer.IsBlocked && !sequencer.IsInitializing, 10, "the stuck run to end");
        Assert.Contains(game.Errors, e => e.Contains("Orphan"));
    }
}
