using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Match3;
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.KindBoard;

namespace Mossgrove.Game.Tests.Core;

/// <summary>The shipped content against every rule of the verifier, and the verifier's own reporting.</summary>
public sealed class ContentVerifierTests
{
    [Fact]
    public void The_shipped_content_keeps_every_rule()
    {
        var problems = ContentVerifier.Run();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("BUBBLE", "has no template")]
    [InlineData("HONEYPOT", "has no template")]
    [InlineData("TEAPOT", "is not an obstacle type")]
    public void A_level_naming_a_kind_without_a_template_is_reported_with_its_file_and_field(string type, string problem)
    {
        Statics.ResetAll();
        var world = new World(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)), 1);
        world.MakeCurrent();
        try
        {
            var level = BoardFixture.Level(5, 5);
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

    [Fact]
    public void A_rule_that_breaks_is_reported_by_name_and_the_rules_after_it_still_run()
    {
        var problems = ContentVerifier.Run(new IContentRule[] { new Broken(), new Found() });
        Assert.Equal(new[] { "Broken: the rule \"breaks\" could not finish: no such file", "a.json: Field: wrong" },
            problems.Select(p => p.ToString()));
    }

    private sealed class Broken : IContentRule
    {
        public string Name => "breaks";

        public IEnumerable<ContentProblem> Check(ShippedContent content) => throw new FileNotFoundException("no such file");
    }

    private sealed class Found : IContentRule
    {
        public string Name => "finds";

        public IEnumerable<ContentProblem> Check(ShippedContent content) => new[] { new ContentProblem("a.json", "Field", "wrong") };
    }
}
