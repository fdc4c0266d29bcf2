using Mossgrove.Desktop;
using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// The short, seeded forms of the long soaks: a restless player over the whole game, the game process killed at
/// random moments, and boots on damaged data.
/// </summary>
[Collection("Match3")]
public sealed class SoakScenario
{
    /// <summary>Taps, swipes, leaving and returning, clock jumps and the server lost: nothing thrown, the home page always found again.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_restless_player_never_breaks_the_game_and_always_finds_the_home_page_again(int seed)
    {
        using var run = new SoakRun(seed);
        var ok = run.Run(frames: 3000, homeEvery: 1500);
        Assert.True(ok, $"seed {seed}: {run.Failure}");
        Assert.True(run.AtHome());
    }

    /// <summary>
    /// A player with the grove open, brought back to its page before every action: random taps and drags over the map,
    /// its buttons, screens and store leave no screen that cannot be left, and the home page is always found again.
    /// </summary>
    [Fact]
    public void A_restless_player_on_the_grove_leaves_no_screen_stuck()
    {
        using var driver = GameDriver.Start();
        Prefs.SetInt(Mossgrove.Progression.ProgressionHandler.LevelsCompletedKey("Match3"), 25);
        Prefs.SetInt(Mossgrove.Progression.MossgroveProgressionHandler.IDLE_UNLOCKED, 1);
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        Mossgrove.Idle.IdleGameDataManager.SaveLocalIdleData(new Mossgrove.Idle.IdleGameData { CashGreen = 3000 });
        Prefs.Save();
        driver.Restart();
        using var run = new SoakRun(driver, seed: 5);
        // Pressed again on the page itself, the page button changes nothing.
        var states = new HashSet<string>();
        run.BeforeAct = () =>
        {
            if (driver.CanTap("BusinessButton"))
                driver.Tap("BusinessButton");
            if (Mossgrove.Idle.IdleGame.Instance?.StateMachine?.CurrentState is { } state)
                states.Add(state.GetType().Name);
        };
        var ok = run.Run(frames: 4000, homeEvery: 1000);
        Assert.True(ok, run.Failure);
        Assert.True(run.AtHome());
        // The map's own screens were reached, not only the map.
        Assert.Contains(nameof(Mossgrove.Idle.PrizeScreenIdleState), states);
        Assert.True(states.Count >= 2, string.Join(", ", states));
    }

    [Fact]
    public void A_quit_in_the_first_frames_after_a_boot_throws_nothing()
    {
        using var driver = GameDriver.Start();
        driver.FailOnError = false;
        for (var frames = 0; frames <= 3; frames++)
        {
            driver.Restart();
            driver.Step(frames);
        }
        Assert.DoesNotContain(driver.Errors, e => e.Contains("\n   at ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_killed_game_always_boots_again_without_losing_a_finished_level_or_a_purchase()
    {
        var result = KillSoak.RunSeed(seed: 3, kills: 4, maxDelayMs: 3000);
        Assert.StartsWith("KILLS ok", result);
    }

    /// <summary>
    /// A seeded handful of the damage cases, with those that once broke the boot always among them: each boot on
    /// damaged data reaches the home page, keeps the damaged bytes and keeps the good data.
    /// </summary>
    [Fact]
    public void Damaged_data_gives_a_fallback_keeps_the_damage_aside_and_loses_no_good_data()
    {
        var prepared = Directory.CreateTempSubdirectory("mossgrove-damage-test-").FullName;
        try
        {
            DamageFolder.Prepare(prepared);
            var random = new Mossgrove.Engine.GameRandom(11);
            var cases = new[]
                {
                    DamageCase.Parse("local-server.db:garbled"), DamageCase.Parse("keys/*.xml:cut"), DamageCase.Parse("folder:read-only"),
                    new DamageCase(DamageFolder.PendingWebOrders, "garbled"), new DamageCase(DamageFolder.PendingWebOrders, "null-members"),
                    DamageCase.Parse("services/checkout-orders.json:cut"),
                }
                .Concat(DamageCase.Modes.Select(m => new DamageCase(DamageCase.IdleRecord, m)))
                .Concat(DamageCase.All.OrderBy(_ => random.Range(0, 1000)).Take(3))
                .Distinct();
            var failed = cases.Select(c => DamageSoak.RunCase(c, prepared)).Where(l => !l.StartsWith("DAMAGE ok", StringComparison.Ordinal)).ToList();
            Assert.Empty(failed);
        }
        finally
        {
            DamageFolder.Delete(prepared);
        }
    }
}
