using Mossgrove.Match3;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Match3.Level;

/// <summary>
/// The shipped campaign as a whole: it has every level from the first to the last, and each plays to an end. What
/// each level file holds is the content verifier's to check.
/// </summary>
[Collection("Match3")]
public sealed class CampaignTests
{
    private const int Levels = 200;

    [Fact]
    public void The_campaign_has_every_level_from_one_to_the_last_and_no_more()
    {
        Assert.Equal(Levels, MossgroveProgressionHandler.CountDesignedLevels());
        Assert.Null(LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", Levels + 1));
    }

    /// <summary>
    /// The game's own autoplay plays each level once, spread over a few worker processes (each level alone in one
    /// process would take minutes); a run that fails, or one that never reports, counts as a failure.
    /// </summary>
    [Fact]
    public void Every_level_plays_to_its_end_without_an_error()
    {
        var workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        var result = Desktop.GameProcess.Run(
            new[] { "dev", "autoplay", "--levels", $"1-{Levels}", "--seeds", "1", "--workers", $"{workers}" },
            Desktop.GameProcess.NoDisplay, timeoutSeconds: 1200);
        var report = result.Output.Split('\n').Select(l => l.TrimEnd()).ToList();
        Assert.True(result.ExitCode == 0 && report.Contains($"runs={Levels} failures=0"),
            string.Join("\n", report.Where(l => l.Contains("failure", StringComparison.Ordinal))) + result.Errors);
    }
}
