/*
 * Runs the content verifier over the shipped assets, then tries single rules on small made-up
 * input. The level tests build a 5 by 5 level in memory and hand it straight to the level rule,
 * inside a current world that is disposed afterwards. The sound test writes a source file to a
 * temporary folder and checks which ids the rule reads out of it, then repeats the scan on the
 * game's own sources. The last test passes stub rules to the verifier to see how it reports a rule
 * that throws.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Match3;
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.KindBoard;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Core;

/// <summary>The shipped content against every rule of the verifier, and the verifier's own reporting.</summary>
public sealed class ContentVerifierTests
{
    [Fact]
    public void The_shipped_content_keeps_every_rule()
    {
        // Joining the problems into the assertion message makes a failed run list them all at
        // once, not just their count.
        var problems = ContentVerifier.Run();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The first two kinds and the third fail for different reasons, so the message must tell a
    /// kind that lacks a template from a name that is no obstacle type.
    /// </summary>
    [Theory]
    [InlineData("BUBBLE", "has no template")]
    [InlineData("HONEYPOT", "has no template")]
    [InlineData("TEAPOT", "is not an obstacle type")]
    public void A_level_naming_a_kind_without_a_template_is_reported_with_its_file_and_field(string type, string problem)
    {
        // Process-wide state is cleared before the world is made and again after it is disposed,
        // so neither an earlier test nor this one leaks into the next.
        Statics.ResetAll();
        var world = new World(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)), 1);
        world.MakeCurrent();
        try
        {
            var level = BoardFixture.Level(5, 5);
            // A sound obstacle goes in first. The single problem must then be about the second
            // entry, which is why the field reads Obstacles[1]: the index is zero-based and counts
            // sound entries too.
            level.Obstacles.Add(At("CRATE", 0, 0));
            level.Obstacles.Add(At(type, 2, 2));
            var found = Assert.Single(LevelKindsRule.Problems("assets/Match3/Levels/Level5.tvconfig", level, Match3GameSettings.Authored()));
            Assert.Equal(("assets/Match3/Levels/Level5.tvconfig", "Obstacles[1]", $"{type} at (2, 2) {problem}"), (found.File, found.Field, found.Message));
        }
        finally
        {
            world.Dispose();
            Statics.ResetAll();
        }
    }

    /// <summary>The goal panel showed a blank white tile for a goal of crates of any colour.</summary>
    [Theory]
    [InlineData(GoalsManager.GoalType.CRATE, PieceType.DISCO, true)]
    [InlineData(GoalsManager.GoalType.CRATE, PieceType.NONE, true)]
    [InlineData(GoalsManager.GoalType.GRASS, PieceType.RED, false)]
    public void A_goal_without_a_picture_for_the_goal_panel_is_reported(GoalsManager.GoalType type, PieceType colour, bool pictured)
    {
        Statics.ResetAll();
        var world = new World(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)), 1);
        world.MakeCurrent();
        try
        {
            var level = BoardFixture.Level(5, 5);
            level.Goals.Add(new LevelGoal { GoalType = type, Threshold = 5, ColorPieceType = colour });
            // The path is only a label carried into the problems; the level itself comes from
            // memory. Only the field is compared, so a goal with a picture must give an empty
            // sequence and one without must give Goals[0].
            var found = LevelKindsRule.Problems("assets/Match3/Levels/Level5.tvconfig", level, Match3GameSettings.Authored()).Select(p => p.Field);
            Assert.Equal(pictured ? Array.Empty<string>() : new[] { "Goals[0]" }, found);
        }
        finally
        {
            world.Dispose();
            Statics.ResetAll();
        }
    }

    [Fact]
    public void Sound_calls_are_followed_through_literals_and_declared_names_to_their_ids_with_file_and_line()
    {
        var root = Directory.CreateTempSubdirectory("mossgrove-sources-").FullName;
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(root, "src", "Mossgrove.Game")).FullName;
            File.WriteAllText(Path.Combine(folder, "Chime.cs"), """
                public sealed class Chime
                {
                    private const string SFX = "chime";
                    public void Ring() => SoundManager.Instance?.Play(SFX, false);
                    public void Toll() => SoundManager.TryPlay(Bells.Big, false, 0);
                    public void Hush() => SoundManager.Instance?.Play("hush");
                }
                public static class Bells
                {
                    public const string Big = "bell_big";
                }
                """);
            // Sorting by line makes the comparison independent of the order in which the rule
            // finds the calls. The expected paths start at src and use forward slashes on every
            // platform.
            var asked = SoundCallsRule.AskedFor(Path.Combine(root, "src")).OrderBy(a => a.Line).ToList();
            Assert.Equal(new[] { ("chime", "src/Mossgrove.Game/Chime.cs", 4), ("bell_big", "src/Mossgrove.Game/Chime.cs", 5), ("hush", "src/Mossgrove.Game/Chime.cs", 6) }, asked);
        }
        finally
        {
            Directory.Delete(root, true);
        }

        // The rule sees the game's own calls, or it would pass on finding none.
        var shipped = SoundCallsRule.AskedFor(new ShippedContent().SourceRoot!).Select(a => a.Id).ToHashSet();
        // Superset asks that the shipped ids contain these three; further ids are welcome, so a
        // new sound in the game does not break the test.
        Assert.Superset(new HashSet<string> { "try_again_dialog", "reward_pop", EndGamePowerupSpawn.SPAWN_SFX }, shipped);
    }

    [Fact]
    public void A_rule_that_breaks_is_reported_by_name_and_the_rules_after_it_still_run()
    {
        // The throwing rule stands first on purpose: the second problem can appear only if the
        // verifier catches the exception and goes on.
        var problems = ContentVerifier.Run(new IContentRule[] { new Broken(), new Found() });
        Assert.Equal(new[] { "Broken: the rule \"breaks\" could not finish: no such file", "a.json: Field: wrong" },
            problems.Select(p => p.ToString()));
    }

    private sealed class Broken : IContentRule
    {
        public string Name => "breaks";

        /// <summary>
        /// This is no iterator, so the exception leaves the call to Check itself and not the later
        /// enumeration of its result.
        /// </summary>
        public IEnumerable<ContentProblem> Check(ShippedContent content) => throw new FileNotFoundException("no such file");
    }

    private sealed class Found : IContentRule
    {
        public string Name => "finds";

        public IEnumerable<ContentProblem> Check(ShippedContent content) => new[] { new ContentProblem("a.json", "Field", "wrong") };
    }
}
