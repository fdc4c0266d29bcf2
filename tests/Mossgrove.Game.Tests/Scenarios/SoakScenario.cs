using Mossgrove.Desktop;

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
