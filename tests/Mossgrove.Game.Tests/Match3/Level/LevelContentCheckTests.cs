/*
 * Runs LevelContentCheck over level records against the authored game settings. The level files
 * under the build output's assets must give no problem, while a level built in code with one
 * unusable obstacle must give one. Each test has its own current world, made after a reset of the
 * statics and disposed before the next reset.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.KindBoard;

namespace Mossgrove.Game.Tests.Match3.Level;

[Collection("Match3")]
public sealed class LevelContentCheckTests : IDisposable
{
    private readonly World _world;

    // The settings draw their pictures through the running world's art library.
    public LevelContentCheckTests()
    {
        Statics.ResetAll();
        _world = new World(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)), 1);
        _world.MakeCurrent();
    }

    public void Dispose()
    {
        _world.Dispose();
        Statics.ResetAll();
    }

    [Fact]
    public void Every_shipped_level_names_only_obstacles_the_settings_can_build()
    {
        var settings = Match3GameSettings.Authored();
        var files = Directory.GetDirectories(Path.Combine(AppContext.BaseDirectory, "assets"), "Match3*")
            .SelectMany(d => Directory.GetFiles(Path.Combine(d, "Levels"), "*.tvconfig")).ToList();
        // An empty list of files would give an empty list of problems, and the test would pass
        // without checking anything.
        Assert.NotEmpty(files);
        var problems = files.SelectMany(f => LevelContentCheck.Problems(LoadLevelConfig.LoadLevelFilesystem<LevelConfigFile>(f)!, settings)).ToList();
        Assert.Empty(problems);
    }

    [Theory]
    [InlineData("BUBBLE", "has no template")]
    [InlineData("HONEYPOT", "has no template")]
    [InlineData("TEAPOT", "is not an obstacle type")]
    public void A_level_naming_a_kind_without_a_template_is_refused(string type, string problem)
    {
        var level = BoardFixture.Level(5, 5);
        level.Obstacles.Add(At("CRATE", 0, 0));
        level.Obstacles.Add(At(type, 2, 2));
        var settings = Match3GameSettings.Authored();
        // Single also proves that the CRATE at (0, 0), which has a template, is not reported
        // beside the bad kind.
        var found = Assert.Single(LevelContentCheck.Problems(level, settings));
        Assert.EndsWith($"{type} at (2, 2) {problem}", found);
    }
}
