/*
 * Tests how rules in the remote values change a level's number of moves: a percentage first, then
 * a fixed amount. The theory sends each rule set through a real pull into the ABTesting_LevelData
 * holder and asks AdjustMoveCount. The balance version is checked on Read alone. The last test
 * writes configuration files to a temporary directory and starts the whole game on them.
 */
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Boot;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.Match3;
using Mossgrove.Platform;
using Mossgrove.RemoteConfig;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.RemoteConfig;

[Collection(ServiceCollection.Name)]
public sealed class MoveCountTests
{
    /// <summary>
    /// A level of -1 names all levels. Where several rules fit, the last one wins without stacking:
    /// level 5 gets 120 percent of 20, so 24, and the others get 16.
    /// </summary>
    private const string CatchAllThenFive = """
        { "ex_version": "1.0.0", "_data": [
          { "from": -1, "to": -1, "level": [-1], "move_percent": 80, "move_adjust": 0 },
          { "from": -1, "to": -1, "level": [5], "move_percent": 120, "move_adjust": 0 } ] }
        """;

    /// <summary>
    /// The same rules in reverse order: the catch-all now comes last, so level 5 gets 16.
    /// </summary>
    private const string FiveThenCatchAll = """
        { "ex_version": "1.0.0", "_data": [
          { "from": -1, "to": -1, "level": [5], "move_percent": 120, "move_adjust": 0 },
          { "from": -1, "to": -1, "level": [-1], "move_percent": 80, "move_adjust": 0 } ] }
        """;

    /// <summary>
    /// Both ends of the span count: indices 2 and 5 are levels 3 and 6 and go from 10 to 12, while
    /// index 6 is level 7 and keeps 10.
    /// </summary>
    private const string Span = """
        { "ex_version": "1.1.0", "balance_version": 3, "_data": [ { "from": 3, "to": 6, "level": [], "move_percent": 100, "move_adjust": 2 } ] }
        """;

    // Level indices count from 0, the rules' level numbers from 1.
    [Theory]
    [InlineData(CatchAllThenFive, 4, 20, 24)]
    [InlineData(CatchAllThenFive, 3, 20, 16)]
    [InlineData(FiveThenCatchAll, 4, 20, 16)]
    [InlineData(Span, 2, 10, 12)]
    [InlineData(Span, 5, 10, 12)]
    [InlineData(Span, 6, 10, 10)]
    [InlineData("""{ "level": [-1], "move_percent": 50, "move_adjust": 0 }""", 0, 1, 1)]
    [InlineData("""{ "level": [-1], "move_percent": 100, "move_adjust": -10 }""", 0, 15, 5)]
    [InlineData("""{ "level": [-1], "move_percent": 100, "move_adjust": -20 }""", 0, 15, 1)]
    [InlineData("""{ "level": [2], "move_percent": 150 }""", 1, 3, 5)]
    [InlineData("""{ "move_percent": 150 }""", 1, 3, 3)]
    public void Rules_change_the_moves_of_the_levels_they_name(string json, int levelIndex, int moves, int expected)
    {
        // The single-rule cases pin the edges: 150 percent of 3 is 4.5 and gives 5, 15 less 20
        // stops at 1, and a rule with no level list changes nothing.
        using var world = new ServiceWorld();
        BootServices.RemoteConfig = new LocalRemoteConfigService(() => Task.FromResult<string?>(
            Newtonsoft.Json.JsonConvert.SerializeObject(new Dictionary<string, object> { [ABTesting_LevelData.KEY] = Newtonsoft.Json.Linq.JObject.Parse(json) })));
        ZNTRemoteConfigHandler.Template.Instantiate();
        ABTesting_LevelData.Template.Instantiate();
        InternetTester.Template.Instantiate();
        RemoteConfigHandler.EnableChecking(true);
        world.Step();
        RemoteConfigHandler.PullConfigData(RemoteConfigInterface.eRefreshSource.COLD_BOOT);
        // The holder reads its rules some time after the response, so the wait is for its data and
        // not for the end of the pull.
        Assert.True(world.StepUntil(() => ABTesting_LevelData.CurrentABTesting_LevelDataInstance!.LevelOverrideData is not null));
        Assert.Equal(expected, ABTesting_LevelData.AdjustMoveCount(levelIndex, moves));
    }

    /// <summary>
    /// Within form 1.1.0 a missing number reads as 1; another version, or a rule without one, gives
    /// 0 even if a number is present.
    /// </summary>
    [Theory]
    [InlineData("""{ "ex_version": "1.1.0", "balance_version": 5, "_data": [] }""", 5)]
    [InlineData("""{ "ex_version": "1.1.0", "_data": [] }""", 1)]
    [InlineData("""{ "ex_version": "1.2.0", "balance_version": 5, "_data": [] }""", 0)]
    [InlineData("""{ "level": [1], "move_percent": 100 }""", 0)]
    public void The_balance_version_comes_only_from_the_1_1_0_form(string json, int expected) =>
        Assert.Equal(expected, ABTesting_LevelData.Read(json).balance_version);

    [Fact]
    public void A_rule_in_the_remote_values_changes_the_moves_of_the_level_the_player_starts()
    {
        using var dir = new TempDir();
        // Starting from the shipped document and replacing one key leaves the rest of the game's
        // configuration as usual.
        var values = JObject.Parse(File.ReadAllText(Resources.FindFile(LocalRemoteConfigService.ShippedDocument, ".json")!));
        values[ABTesting_LevelData.KEY] = JObject.Parse("""
            { "test_name": "moves", "test_group": "B", "ex_version": "1.1.0", "balance_version": 2,
              "_data": [ { "from": -1, "to": -1, "level": [1], "move_percent": 200, "move_adjust": 1 } ] }
            """);
        File.WriteAllText(dir.File("remote.json"), values.ToString());
        // The settings file points the game at remote.json, so both files must be written before
        // the driver starts on this directory.
        File.WriteAllText(dir.File(ServiceSettings.FileName), new JObject { [ServiceKeys.RemoteConfigFile] = dir.File("remote.json") }.ToString());
        // Read from the level file so that the test still holds when the level's own count is
        // edited.
        var fileMoves = LoadLevelConfig.LoadLevel<LevelConfigFile>(GameModeMatch3.GAME_MODE, 1, null)!.TotalMoves;

        using var driver = GameDriver.Start(dir.Path);
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level to load");
        // The addition follows the scaling: a file count of 20 would give 41, not 42.
        Assert.Equal(fileMoves * 2 + 1, GameModeMatch3.Instance!.GetMovesRemaining());
    }
}
