using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.Tutorial;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Level;

/// <summary>
/// The shipped campaign as content: every level file reads, names only kinds the game knows and builds, asks for
/// goals its board can supply, and plays to an end.
/// </summary>
[Collection("Match3")]
public sealed class CampaignTests
{
    private const int Levels = 200;

    private static LevelConfigFile Load(int n) =>
        LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", n) ?? throw new Xunit.Sdk.XunitException($"Level{n} does not load");

    [Fact]
    public void The_campaign_has_every_level_from_one_to_the_last_and_no_more()
    {
        Assert.Equal(Levels, MossgroveProgressionHandler.CountDesignedLevels());
        Assert.Null(LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", Levels + 1));
    }

    [Fact]
    public void Every_level_names_known_kinds_and_asks_for_goals_its_board_can_meet()
    {
        Statics.ResetAll();
        var world = new World(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)), 1);
        world.MakeCurrent();
        var settings = Match3GameSettings.Authored();
        var problems = new List<string>();
        for (var n = 1; n <= Levels; n++)
            problems.AddRange(Problems(n, Load(n), settings).Select(p => $"Level{n}: {p}"));
        world.Dispose();
        Statics.ResetAll();
        Assert.Empty(problems);
    }

    /// <summary>Each kind first appears in an easy level, on its own or beside kinds met before.</summary>
    [Fact]
    public void Every_kind_is_introduced_on_an_easy_level_before_it_is_mixed()
    {
        var seen = new HashSet<string>();
        var problems = new List<string>();
        for (var n = 1; n <= Levels; n++)
        {
            var level = Load(n);
            var kinds = level.Obstacles.Select(o => o.ObstacleType.ToUpperInvariant())
                .Concat(level.SpecifiedPieces.Select(p => p.PieceType.ToUpperInvariant())).Distinct().ToList();
            var fresh = kinds.Where(k => !seen.Contains(k) && !IsCrateOrGrass(k, seen)).ToList();
            if (fresh.Count > 1)
                problems.Add($"Level{n} brings {string.Join(", ", fresh)} at once");
            if (fresh.Count == 1 && level.Difficulty is not (GameModeBase.LevelDifficulty.EASY or GameModeBase.LevelDifficulty.BONUS))
                problems.Add($"Level{n} brings {fresh[0]} on a {level.Difficulty} level");
            seen.UnionWith(kinds);
        }
        Assert.Empty(problems);
    }

    // Stronger crates and two-layer grass are the same kind as the plain one once it has been met; treasure
    // bottles come with the map they uncover.
    private static bool IsCrateOrGrass(string kind, HashSet<string> seen) =>
        (kind.StartsWith("CRATE_", StringComparison.Ordinal) && seen.Contains("CRATE")) || (kind == "GRASS_2" && seen.Contains("GRASS"))
        || kind == "TREASUREBOTTLE";

    /// <summary>
    /// The first level that shows an obstacle kind runs that kind's introduction, found by name among the level
    /// tutorials: a kind without one would arrive unexplained.
    /// </summary>
    [Fact]
    public void Every_obstacle_kind_in_the_campaign_has_an_introduction()
    {
        Statics.ResetAll();
        var world = new World(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)), 1);
        world.MakeCurrent();
        Match3TutorialDescriptions.Register();
        var tutorials = Resources.Load<TutorialBlueprint>(Match3TutorialDescriptions.PATH)!.Tutorials.Select(t => t.Name).ToHashSet();
        var first = new SortedDictionary<string, int>(StringComparer.Ordinal);
        for (var n = Levels; n >= 1; n--)
        {
            foreach (var obstacle in Load(n).Obstacles)
                first[obstacle.ObstacleType.ToUpperInvariant()] = n;
        }
        var missing = first.Where(k => !tutorials.Contains(Match3TutorialDescriptions.ObstacleIntroName(LevelConfigFile.GetObstacleType(k.Key))))
            .Select(k => $"{k.Key} (first in Level{k.Value})").ToList();
        world.Dispose();
        Statics.ResetAll();
        Assert.NotEmpty(first);
        Assert.Empty(missing);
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

    private static IEnumerable<string> Problems(int n, LevelConfigFile level, Match3GameSettings settings)
    {
        if (level.LevelName != $"Level{n}")
            yield return $"named {level.LevelName}";
        if (level.TotalMoves is < 15 or > 40)
            yield return $"{level.TotalMoves} moves";
        if (level.Width is < 5 or > 9 || level.Height is < 5 or > 11)
            yield return $"a {level.Width} x {level.Height} board";
        var gems = level.AvailableGems.Select(LevelConfigFile.GetPieceType).ToList();
        if (gems.Count < 3 || !gems.All(Piece.IsColorPiece))
            yield return $"gems {string.Join(",", level.AvailableGems)}";
        bool OnBoard(int x, int y) => x >= 0 && y >= 0 && x < level.Width && y < level.Height && !level.IsMissingTile(x, y);
        foreach (var piece in level.SpecifiedPieces)
        {
            if (piece.GetPieceType() == PieceType.NONE || (!string.IsNullOrEmpty(piece.ColorType) && piece.GetColorType() == PieceType.NONE))
                yield return $"piece {piece.PieceType}/{piece.ColorType}";
            if (!OnBoard(piece.PositionX, piece.PositionY))
                yield return $"piece off the board at {piece.PositionX},{piece.PositionY}";
        }
        foreach (var obstacle in level.Obstacles)
        {
            var type = LevelConfigFile.GetObstacleType(obstacle.ObstacleType);
            if (type == ObstacleType.NONE || settings.GetObstacleTemplate(type) is null)
                yield return $"obstacle {obstacle.ObstacleType} that the game cannot build";
            if (!OnBoard(obstacle.PositionX, obstacle.PositionY))
                yield return $"obstacle off the board at {obstacle.PositionX},{obstacle.PositionY}";
        }
        foreach (var name in level.HighestPriorityHelicopterTargets)
        {
            if (LevelConfigFile.GetPieceType(name) == PieceType.NONE && LevelConfigFile.GetObstacleType(name) == ObstacleType.NONE)
                yield return $"helicopter target {name}";
        }
        foreach (var piece in level.ColumnSpecifiedPieces.SelectMany(c => c.Pieces))
        {
            if (LevelConfigFile.GetPieceType(piece.PieceType) == PieceType.NONE)
                yield return $"scripted piece {piece.PieceType}";
        }
        if (level.Goals.Count is < 1 or > 4)
            yield return $"{level.Goals.Count} goals";
        foreach (var goal in level.Goals)
        {
            if (Unmet(level, goal, gems) is { } why)
                yield return $"goal {goal.GoalType} {goal.Threshold}: {why}";
        }
    }

    /// <summary>Why the board can never supply the goal, or null when it can.</summary>
    private static string? Unmet(LevelConfigFile level, LevelGoal goal, List<PieceType> gems)
    {
        if (!Enum.IsDefined(goal.GoalType) || goal.GoalType == GoalType.NONE || goal.Threshold <= 0)
            return "not a goal";
        int Obstacles(params string[] names) => level.Obstacles.Count(o => names.Contains(o.ObstacleType.ToUpperInvariant()));
        int Pieces(PieceType type, PieceType colour) => level.SpecifiedPieces.Count(p => p.GetPieceType() == type
            && (colour == PieceType.NONE || p.GetColorType() == colour));
        var colourGoal = Enumerable.Range(1, 5).Select(c => (PieceType)c).FirstOrDefault(c => GoalsManager.GetPieceGoal(c) == goal.GoalType);
        // A magic hat hands out purple gems and a cauldron green ones, on boards where that colour may not fall.
        if (colourGoal != PieceType.NONE)
            return gems.Contains(colourGoal) || (colourGoal == PieceType.PURPLE && Obstacles("MAGICHAT") > 0)
                || (colourGoal == PieceType.GREEN && Obstacles("CAULDRON") > 0) ? null : "its colour never falls";
        // Kinds that hand their goal a number of items of their own: one on the board is enough to meet it.
        int Dispenses(string name) => Obstacles(name) > 0 ? int.MaxValue : 0;
        var have = goal.GoalType switch
        {
            GoalType.TOTAL_GEMS => int.MaxValue,
            GoalType.GRASS => Obstacles("SEEDBOX") > 0 ? int.MaxValue : Obstacles("GRASS", "GRASS_2") + 12 * Obstacles("BUSH"),
            GoalType.CRATE => Obstacles("CRATE", "CRATE_2", "CRATE_3", "CRATE_4"),
            GoalType.BUSH => Obstacles("BUSH"),
            GoalType.HONEY => Obstacles("HONEY"),
            GoalType.ROOFTILE => Obstacles("ROOFTILE"),
            GoalType.SAFE => Obstacles("SAFE"),
            GoalType.SOIL => level.Obstacles.Where(o => o.ObstacleType.ToUpperInvariant() == "SOIL").Sum(o => Math.Max(1, o.TilePositions.Count)),
            // A mailbox hands out items until its goal is delivered.
            GoalType.MAILBOX or GoalType.COOKIEJAR or GoalType.CUPBOARD or GoalType.BOWLINGBOX or GoalType.POTIONS
                or GoalType.MOLEBOX or GoalType.LIGHTBULB or GoalType.TEACUPSHELF or GoalType.DYNAMITEBOX
                => Dispenses(goal.GoalType.ToString()),
            GoalType.UFO_LAUNCHER => Dispenses("UFOLAUNCHER"),
            GoalType.CRATE_GUMMY => Dispenses("GUMMYMAKER"),
            GoalType.OWLSTATUE => Obstacles("OWLSTATUE"),
            GoalType.ICEMACHINE => Obstacles("ICEMACHINE"),
            GoalType.STEELPIPE => Obstacles("STEELPIPE"),
            GoalType.BIRDHOUSE => Obstacles("BIRDHOUSE"),
            GoalType.TREASUREMAP => Obstacles("TREASUREMAP"),
            GoalType.JELLY => Obstacles("JELLY") > 0 ? level.Width * level.Height - level.MissingTiles.Count - Obstacles("JELLY") : 0,
            _ => -1,
        };
        if (have == -1 && LevelConfigFile.TryParseName<PieceType>(goal.GoalType.ToString(), out var kind))
        {
            // A goal piece: those on the board, and the refills when the level spawns them.
            if (level.GetObstaclePieceSpawnRate() > 0)
                return null;
            if (Piece.IsDiscoType(goal.ColorPieceType))
                return goal.SplitObstaclePieceColorGoalInfos.FirstOrDefault(s => Pieces(kind, LevelConfigFile.GetPieceType(s.SplitColorType)) < s.SplitThreshold)
                    is { } short_ ? $"too few {short_.SplitColorType}" : null;
            have = Pieces(kind, goal.ColorPieceType);
        }
        if (have == -1)
            return "no kind on the board counts for it";
        return have >= goal.Threshold ? null : $"only {have} on the board";
    }
}
