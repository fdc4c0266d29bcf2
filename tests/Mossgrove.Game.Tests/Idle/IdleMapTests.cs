/*
 * Checks the state a new player's map starts in and what IdleInit does on the first start. The
 * first class looks at the fresh business records and their registered keys. The second marks
 * areas as rewarded, adds IdleInit to a node and reads the cash paid, then checks which stored
 * settings GetActiveConfig accepts.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Game.Tests.Idle;

public sealed class IdleMapTests : IDisposable
{
    private readonly IdleWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Every_business_binds_a_fresh_locked_record_and_registers_its_key()
    {
        // Compared first, because the loop below would pass on an empty list.
        Assert.Equal(IdleMapContent.Businesses.Count, _w.Idle.Businesses.Count);
        foreach (var business in _w.Idle.Businesses)
        {
            Assert.True(business.IsLocked());
            Assert.Equal(0, business.GetCurrentUpgradeLevel());
        }
        Assert.Equal(string.Join(",", IdleMapContent.Businesses.Select(b => "BUSINESS_" + b.Name)), Prefs.GetString(IdleGameDataManager.ALL_BUSINESS_KEYS));
    }
}

public sealed class IdleStartTests : IDisposable
{
    private readonly IdleWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Turns each number into its AreaScenesInBuild name, the key under which the reward is marked.
    /// The world must exist already, since it supplies the progression instance.
    /// </summary>
    private static void Given(params int[] areas)
    {
        foreach (var area in areas)
            ((Mossgrove.Progression.MossgroveProgressionHandler)Mossgrove.Progression.ProgressionHandler.Instance!)
                .SetAreaRewardGiven(((Mossgrove.Core.AreaScenesInBuild)area).ToString(), true);
    }

    /// <summary>
    /// Payment starts at 50 and rises by 25 per area. Areas 0 and 1 alone pay nothing, a run
    /// through 2 pays 50 + 75 + 100 = 225, and area 4 adds nothing when 3 is missing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 50 + 75 + 100 + 125 + 150)]
    [InlineData(new[] { 0, 1 }, 0)]
    [InlineData(new[] { 0, 1, 2, 4 }, 50 + 75 + 100)]
    public void The_first_start_pays_once_for_the_unbroken_run_of_areas_finished_before(int[] areas, int paid)
    {
        Given(areas);
        // Adding the component is enough to pay; the explicit call further down must then change
        // nothing.
        var start = new SceneNode("IdleInit").AddComponent<IdleInit>();
        Assert.True(IdleGame.IsIdleRunning);
        Assert.Equal(paid, _w.Idle.IdleGameData.CashGreen);
        start.RetroacitvelyAwardCash();
        Assert.Equal(paid, _w.Idle.IdleGameData.CashGreen);
        // The mark is set in the row that pays 0 too.
        Assert.True(Mossgrove.Progression.ProgressionHandler.Instance!.GetBool(IdleInit.RETROACTIVELY_AWARDED_IDLE_CASH, false));
    }

    [Fact]
    public void The_players_own_enabled_copy_of_the_remote_settings_wins()
    {
        var game = (Mossgrove.Progression.MossgroveProgressionHandler)Mossgrove.Progression.ProgressionHandler.Instance!;
        // With nothing stored there is no configuration, and a stored copy with idle_enabled false
        // gives null as well.
        Assert.Null(IdleInit.GetActiveConfig());
        game.SetString(Mossgrove.Progression.MossgroveProgressionHandler.IDLE_AB_CONFIG, "{\"idle_enabled\": false, \"idle_init_level\": 5}");
        Assert.Null(IdleInit.GetActiveConfig());
        game.SetString(Mossgrove.Progression.MossgroveProgressionHandler.IDLE_AB_CONFIG, "{\"idle_enabled\": true, \"idle_init_level\": 12}");
        Assert.Equal(12, IdleInit.GetActiveConfig()!.idle_init_level);
    }
}
