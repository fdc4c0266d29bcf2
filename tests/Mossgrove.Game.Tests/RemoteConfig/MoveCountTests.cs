using Mossgrove.Game.Tests.Boot;
using Mossgrove.Platform;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Game.Tests.RemoteConfig;

[Collection(ServiceCollection.Name)]
public sealed class MoveCountTests
{
    private const string CatchAllThenFive = """
        { "ex_version": "1.0.0", "_data": [
          { "from": -1, "to": -1, "level": [-1], "move_percent": 80, "move_adjust": 0 },
          { "from": -1, "to": -1, "level": [5], "move_percent": 120, "move_adjust": 0 } ] }
        """;

    private const string FiveThenCatchAll = """
        { "ex_version": "1.0.0", "_data": [
          { "from": -1, "to": -1, "level": [5], "move_percent": 120, "move_adjust": 0 },
          { "from": -1, "to": -1, "level": [-1], "move_percent": 80, "move_adjust": 0 } ] }
        """;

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
        using var world = new ServiceWorld();
        BootServices.RemoteConfig = new LocalRemoteConfigService(() => Task.FromResult<string?>(
            Newtonsoft.Json.JsonConvert.SerializeObject(new Dictionary<string, object> { [ABTesting_LevelData.KEY] = Newtonsoft.Json.Linq.JObject.Parse(json) })));
        ZNTRemoteConfigHandler.Template.Instantiate();
        ABTesting_LevelData.Template.Instantiate();
        InternetTester.Template.Instantiate();
        RemoteConfigHandler.EnableChecking(true);
        world.Step();
        RemoteConfigHandler.PullConfigData(RemoteConfigInterface.eRefreshSource.COLD_BOOT);
        Assert.True(world.StepUntil(() => ABTesting_LevelData.CurrentABTesting_LevelDataInstance!.LevelOverrideData is not null));
        Assert.Equal(expected, ABTesting_LevelData.AdjustMoveCount(levelIndex, moves));
    }

    [Theory]
    [InlineData("""{ "ex_version": "1.1.0", "balance_version": 5, "_data": [] }""", 5)]
    [InlineData("""{ "ex_version": "1.1.0", "_data": [] }""", 1)]
    [InlineData("""{ "ex_version": "1.2.0", "balance_version": 5, "_data": [] }""", 0)]
    [InlineData("""{ "level": [1], "move_percent": 100 }""", 0)]
    public void The_balance_version_comes_only_from_the_1_1_0_form(string json, int expected) =>
        Assert.Equal(expected, ABTesting_LevelData.Read(json).balance_version);
}
