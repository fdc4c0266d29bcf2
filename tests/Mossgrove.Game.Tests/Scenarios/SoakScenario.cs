using Mossgrove.Desktop;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// The short, seeded form of the long soak: a restless player taps, swipes, leaves and returns, jumps the clock
/// and loses the server over the whole game, and must always find the home page again with nothing thrown.
/// </summary>
[Collection("Match3")]
public sealed class SoakScenario
{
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
}
