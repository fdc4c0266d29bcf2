/*
 * Pins how HostOptions.Parse turns command-line arguments into values, which frame counts it fills
 * in itself, and that refused arguments raise a FormatException with a message.
 */
using Mossgrove.Desktop;

namespace Mossgrove.Game.Tests.Desktop;

public sealed class HostOptionsTests
{
    [Fact]
    public void Reads_every_option()
    {
        // The capital X in 800X600 must be accepted as the separator, and -7 read as the seed's
        // value although it starts with a dash.
        var o = HostOptions.Parse(new[]
        {
            "--data-dir", "/tmp/x", "--seed", "-7", "--window", "800X600", "--screenshot", "a.png", "--frames", "12", "--screen", "demo",
            "--link", "mossgrove://web_payment?success=1",
        });
        Assert.Equal(("/tmp/x", -7, (800, 600), "a.png", 12, "demo"), (o.DataDir, o.Seed, o.WindowSize!.Value, o.Screenshot, o.Frames!.Value, o.Screen));
        Assert.Equal("mossgrove://web_payment?success=1", o.Link);
        Assert.False(o.Headless);
        Assert.True(HostOptions.Parse(new[] { "--headless" }).Headless);
        Assert.Null(HostOptions.Parse(Array.Empty<string>()).Frames);
        Assert.Equal(60, HostOptions.Parse(new[] { "--screenshot", "a.png" }).Frames);
        // A screen's picture waits for its route as the shots command does, not the bare default.
        Assert.Equal(1500, HostOptions.Parse(new[] { "--screen", "level-settings", "--window-screenshot", "a.png" }).Frames);
    }

    /// <summary>
    /// Each row breaks one rule: a size with one number, a zero width, a seed that is no number,
    /// zero frames, an unknown option, a missing value, and headless combined with a screenshot.
    /// </summary>
    [Theory]
    [InlineData("--window", "800")]
    [InlineData("--window", "0x600")]
    [InlineData("--seed", "seven")]
    [InlineData("--frames", "0")]
    [InlineData("--bogus")]
    [InlineData("--data-dir")]
    [InlineData("--headless", "--screenshot", "a.png")]
    public void Refuses_what_it_cannot_run_with_a_message(params string[] args)
    {
        var e = Assert.Throws<FormatException>(() => HostOptions.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }
}
