/*
 * Exercises the loading, saving and querying of level files against a throwaway asset folder. The
 * constructor points the static Resources.AssetRoot at that folder, Write puts level text where
 * LoadLevelConfig looks for it, and Dispose restores the root and deletes the folder. Most tests
 * write a small JSON level, load it through LoadLevelConfig and assert on the resulting record.
 * The comparison of shipped levels reads from the previous root instead, and the column sequence
 * test builds its record in code.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3;

[Collection("Match3")]
public sealed class LevelFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the Guid gives each case its own folder
    /// and no level file carries over from another.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "mossgrove-levels-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the real root before the
    /// constructor replaces it.
    /// </summary>
    private readonly string _previousRoot = Resources.AssetRoot;

    public LevelFileTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Match3", "Levels"));
        Resources.AssetRoot = _root;
    }

    public void Dispose()
    {
        // The root is static and outlives this instance, so it must be put back, or later tests
        // would look for assets in a deleted folder.
        Resources.AssetRoot = _previousRoot;
        Directory.Delete(_root, true);
    }

    /// <summary>
    /// CreateDirectory does nothing to a folder that exists and returns it either way, so a variant
    /// folder such as Match3_Idle needs no setup. Writing the same index and folder again replaces
    /// the text.
    /// </summary>
    private void Write(int index, string text, string folder = "Match3") =>
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(_root, folder, "Levels")).FullName, $"Level{index}.tvconfig"), text);

    [Fact]
    public void The_sample_record_saves_and_reads_back_through_the_level_loader_with_the_base_summary()
    {
        var sample = new ExampleConfigFile();
        // A fresh record already holds one option with the value 0. Reading back "4,9" below
        // therefore also shows that the list in the file replaces this default: adding to it would
        // give "0,4,9".
        Assert.Equal(("MyLevel", 0), (sample.LevelName, Assert.Single(sample.NestedOptionList).IntConfig));
        sample.LevelName = "Pond";
        sample.NestedOptionList[0].IntConfig = 4;
        sample.NestedOptionList.Add(new NestedConfigOption { IntConfig = 9 });
        // The constructor does not make the Samples folder, so the save has to create it.
        var path = Path.Combine(_root, "Samples", "Pond.tvconfig");
        sample.SaveToFile(path);
        var back = LoadLevelConfig.LoadLevelFilesystem<ExampleConfigFile>(path)!;
        Assert.Equal(("Pond", "4,9"), (back.LevelName, string.Join(",", back.NestedOptionList.Select(o => o.IntConfig))));
        Assert.Equal("Override this function to add a summary of the config!", back.Summarize());
    }

    // Level files are plain enough to be read straight into their records; each shipped one must read exactly as the
    // document reader reads it (reading over a fresh record always takes that reader).
    [Fact]
    public void Every_shipped_level_reads_as_the_document_reader_reads_it()
    {
        // AssetRoot points at the temporary folder by now, so the shipped files are found through
        // the saved root.
        var files = Directory.GetFiles(_previousRoot, "*.tvconfig", SearchOption.AllDirectories);
        // The floor keeps the loop from passing on an empty or badly incomplete set of files.
        Assert.True(files.Length >= 200, $"{files.Length} level files");
        foreach (var file in files)
        {
            var text = File.ReadAllText(file);
            var reference = new LevelConfigFile();
            PlainJson.FromJsonOverwrite(text, reference);
            // The reader alone leaves the record as the file states it, so it is normalised here
            // before it is compared with what Parse returns.
            reference.Normalize();
            // Comparing the JSON of both records covers whatever is serialised without naming
            // fields; state left out of the JSON is not compared.
            Assert.Equal(PlainJson.ToJson(reference), PlainJson.ToJson(LevelFileJson.Parse(typeof(LevelConfigFile), text)));
        }
    }

    [Fact]
    public void An_empty_object_gives_the_documented_defaults()
    {
        // An object without keys is still a valid level, unlike the empty text in the malformed
        // cases, which gives no record.
        Write(1, "{}");
        var level = LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", 1)!;
        Assert.Equal(("MyLevel", 5, 5, 15), (level.LevelName, level.Width, level.Height, level.TotalMoves));
        Assert.Equal(GameModeBase.LevelDifficulty.EASY, level.Difficulty);
        Assert.Empty(level.Goals);
        Assert.Equal(0.8f, level.GetObstaclePieceMaxPercentage());
        Assert.Equal(0f, level.GetObstaclePieceSpawnRate());
        Assert.Equal(-1, level.TutorialGameInfo.DelayStartUntilTutorialStage);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"Width\": 7, ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"Width\": \"seven\" }")]
    [InlineData("")]
    public void A_missing_or_malformed_file_gives_no_record(string? text)
    {
        // The null case writes nothing and stands for the missing file; the empty string does
        // write a file, with no content.
        if (text is not null)
            Write(3, text);
        Assert.Null(LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", 3));
        // In all cases but null the file exists, so HasLevel must answer by whether the level can
        // be read, not by whether the file is there.
        Assert.False(LoadLevelConfig.HasLevel("Match3", 3));
    }

    [Theory]
    [InlineData("utf-8")]
    [InlineData("utf-8 with mark")]
    [InlineData("utf-16")]
    [InlineData("utf-32")]
    public void A_level_file_reads_the_same_in_any_encoding_that_marks_itself(string encoding)
    {
        // The ö and the dash lie outside ASCII, so decoding with the wrong encoding would change
        // the name.
        var text = "{ \"LevelName\": \"Mossgr\u00f6ve \u2013 Pond\" }";
        // GetBytes never adds a byte order mark, so the marked cases put the preamble in front
        // themselves; plain UTF-8 goes without and must still be read.
        var bytes = encoding switch
        {
            "utf-8" => System.Text.Encoding.UTF8.GetBytes(text),
            "utf-8 with mark" => System.Text.Encoding.UTF8.GetPreamble().Concat(System.Text.Encoding.UTF8.GetBytes(text)).ToArray(),
            "utf-16" => System.Text.Encoding.Unicode.GetPreamble().Concat(System.Text.Encoding.Unicode.GetBytes(text)).ToArray(),
            _ => System.Text.Encoding.UTF32.GetPreamble().Concat(System.Text.Encoding.UTF32.GetBytes(text)).ToArray(),
        };
        Write(9, "");
        File.WriteAllBytes(LoadLevelConfig.GetLevelPath("Match3", 9, null), bytes);
        Assert.Equal("Mossgr\u00f6ve \u2013 Pond", LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", 9)!.LevelName);
    }

    [Fact]
    public void Levels_are_found_by_index_and_variant_and_neighbours_are_tested()
    {
        Write(7, "{ \"LevelName\": \"Plain\" }");
        Write(7, "{ \"LevelName\": \"Idle\" }", "Match3_Idle");
        Assert.EndsWith("/Match3/Levels/Level7.tvconfig", LoadLevelConfig.GetLevelPath("Match3", 7, null));
        Assert.Equal("Plain", LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", 7)!.LevelName);
        Assert.Equal("Idle", LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", 7, "Idle")!.LevelName);
        // Only level 7 exists: it is the one before 8, while the one after 7 would be 8, which was
        // not written.
        Assert.True(LoadLevelConfig.HasPreviousLevel("Match3", 8));
        Assert.False(LoadLevelConfig.HasNextLevel("Match3", 7));
    }

    [Fact]
    public void Names_match_without_case_and_unknown_obstacles_are_dropped_with_a_log_line()
    {
        Write(2, """
        {
          "AvailableGems": ["red", "", "teal", "Blue", "3"],
          "Obstacles": [
            { "PositionX": 1, "PositionY": 2, "ObstacleType": "crate", "ColorType": "Purple", "Direction": "left", "HitsRemaining": -3 },
            { "PositionX": 1, "PositionY": 2, "ObstacleType": "volcano" },
            { "PositionX": 1, "PositionY": 2, "ObstacleType": "Honey", "HitsRemaining": 5, "IgnoreColorTypes": ["RED", "nope", ""] }
          ],
          "ObstaclePieceSpawnRate": 1.7,
          "ObstaclePieceMaxPercentage": -0.2,
          "UnknownKey": { "nested": true }
        }
        """);
        var errors = new List<string>();
        void Capture(LogLevel level, string line)
        {
            if (level == LogLevel.Error)
                errors.Add(line);
        }
        // The event is static, so the handler is taken off in the finally block even when an
        // assertion fails; otherwise it would go on collecting lines from later tests.
        Log.Logged += Capture;
        try
        {
            var level = LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", 2)!;
            // The empty name and "teal" are dropped, "red" matches despite its case, and the
            // numeric text "3" comes out as YELLOW.
            Assert.Equal(new[] { PieceType.RED, PieceType.BLUE, PieceType.YELLOW }, level.GetAvailableGems().Select(g => g.PieceType));
            var obstacles = level.GetObstacles(1, 2);
            Assert.Equal(new[] { ObstacleType.CRATE, ObstacleType.HONEY }, obstacles.Select(o => o.ObstacleType));
            // The negative hit count of -3 is raised to 1.
            Assert.Equal((PieceType.PURPLE, Directions.LEFT, 1, 0), (obstacles[0].ColorType, obstacles[0].Direction, obstacles[0].HitsRemaining, obstacles[0].Index));
            // Index is the place in the file's list: the dropped volcano stood at 1, so the honey
            // keeps 2 rather than moving up.
            Assert.Equal((5, 2), (obstacles[1].HitsRemaining, obstacles[1].Index));
            Assert.Equal(new[] { PieceType.RED }, obstacles[1].IgnoreColorTypes);
            // Both rates are held between 0 and 1: 1.7 becomes 1 and -0.2 becomes 0.
            Assert.Equal((1f, 0f), (level.GetObstaclePieceSpawnRate(), level.GetObstaclePieceMaxPercentage()));
            // Only the unknown obstacle logs an error; "teal" and "nope" are dropped without one.
            Assert.Equal(new[] { "Error parsing obstable type: volcano" }, errors);
        }
        finally
        {
            Log.Logged -= Capture;
        }
    }

    [Fact]
    public void Column_sequences_run_out_loop_and_rewind()
    {
        var level = new LevelConfigFile
        {
            ColumnSpecifiedPieces =
            {
                new ColumnSpecifiedPieces { Column = 2, Row = 9, Pieces = { new PieceStringInfo { PieceType = "RED" }, new PieceStringInfo { PieceType = "BLUE" } } },
                new ColumnSpecifiedPieces { Column = 3, Row = -1, LoopSpawn = true, Pieces = { new PieceStringInfo { PieceType = "GREEN" } } },
            },
        };
        // Each call hands out the next piece and moves the sequence on, so two pieces serve two
        // calls and the third gets null until the reset.
        Assert.Equal(PieceType.RED, level.GetSpecifiedColumnPiece(2, 9)!.PieceType);
        Assert.Equal(PieceType.BLUE, level.GetSpecifiedColumnPiece(2, 9)!.PieceType);
        Assert.Null(level.GetSpecifiedColumnPiece(2, 9));
        level.ResetColumnSpecifiedPieces();
        Assert.Equal(PieceType.RED, level.GetSpecifiedColumnPiece(2, 9)!.PieceType);
        // With LoopSpawn the single GREEN comes round again on each call instead of running out.
        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal(PieceType.GREEN, level.GetSpecifiedColumnPiece(3, -1)!.PieceType));
    }

    [Fact]
    public void Goal_counts_follow_split_shares_and_birdhouses()
    {
        Write(4, """
        {
          "Goals": [
            { "_goalType": 9, "_threshold": 10, "_colorPieceType": "DISCO",
              "_splitObstaclePieceColorGoalInfos": [ { "SplitColorType": "RED", "SplitThreshold": 3 }, { "SplitColorType": "BLUE", "SplitThreshold": 4 } ] },
            { "_goalType": 15, "_threshold": 20 },
            { "_goalType": 28, "_threshold": 5 },
            { "_goalType": 3, "_threshold": 12 }
          ]
        }
        """);
        var level = LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", 4)!;
        var counts = level.GetObstaclePieceGoalCounts();
        Assert.Equal(3, counts[new PieceInfo(PieceType.BALLOON, PieceType.RED, 0, null)]);
        Assert.Equal(4, counts[new PieceInfo(PieceType.BALLOON, PieceType.BLUE, 9, null)]);
        Assert.Equal(5, counts[new PieceInfo(PieceType.DUCK, PieceType.NONE, 0, null)]);
        // Four goals make three entries: the split goal gives one for each colour, and the other
        // three goals together add only the DUCK entry.
        Assert.Equal(3, counts.Count);
        // The shares win over the written threshold of 10: 3 + 4 = 7.
        Assert.Equal(7, level.Goals[0].Threshold);
    }

    [Fact]
    public void A_saved_level_reads_back_with_its_goals_and_without_its_run_time_state()
    {
        Write(5, """
        {
          "LevelName": "Round", "Width": 7, "ObstaclePieceSpawnRate": 0.25,
          "ColumnSpecifiedPieces": [ { "Column": 2, "Row": 9, "Pieces": [ { "PieceType": "RED" }, { "PieceType": "BLUE" } ] } ],
          "Goals": [ { "_goalType": 9, "_threshold": 10, "_colorPieceType": "DISCO", "Completed": true,
            "_splitObstaclePieceColorGoalInfos": [ { "SplitColorType": "RED", "SplitThreshold": 4 }, { "SplitColorType": "BLUE", "SplitThreshold": 5 } ] } ]
        }
        """);
        var level = LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", 5)!;
        Assert.Equal(9, level.Goals[0].Threshold);
        // Taking RED moves the sequence on before the save. Had that position been saved, the
        // reloaded level would hand out BLUE first, and the last assertion would fail.
        Assert.NotNull(level.GetSpecifiedColumnPiece(2, 9));
        LoadLevelConfig.SaveLevel(level, "Match3", 6, null);
        var text = File.ReadAllText(LoadLevelConfig.GetLevelPath("Match3", 6, null));
        Assert.DoesNotContain("CurrIndex", text);
        var again = LoadLevelConfig.LoadLevel<LevelConfigFile>("Match3", 6)!;
        Assert.Equal(("Round", 7, 0.25f), (again.LevelName, again.Width, again.GetObstaclePieceSpawnRate()));
        var goal = again.Goals.Single();
        // Completed is part of the file and survives the round trip, unlike the sequence position.
        // The threshold of 9 is the sum of the shares, 4 + 5, not the 10 first written.
        Assert.Equal((GoalsManager.GoalType.BALLOON, 9, PieceType.DISCO, true, 2),
            (goal.GoalType, goal.Threshold, goal.ColorPieceType, goal.Completed, goal.SplitObstaclePieceColorGoalInfos.Count));
        Assert.Equal(PieceType.RED, again.GetSpecifiedColumnPiece(2, 9)!.PieceType);
    }
}
