using Mossgrove.Desktop;

namespace Mossgrove.Game.Tests.Desktop;

public sealed class StepPacerTests
{
    private static readonly long Step = StepPacer.TicksPerSecond / 60;
    private static readonly long Millisecond = StepPacer.TicksPerSecond / 1000;

    /// <summary>
    /// On a clock that moves only by the work done and the sleeps asked for: steps keep to 60 a second by sleeping,
    /// a step due in under a millisecond is not waited for, and a window that fell behind takes the steps it missed
    /// together, at most half a second of them.
    /// </summary>
    [Fact]
    public void Steps_keep_time_by_sleeping_and_catch_up_half_a_second_at_most()
    {
        var pacer = new StepPacer();
        var start = 1_000 * Step;
        var now = start;
        var slept = new List<int>();
        int Wait() => pacer.Wait(() => now, ms =>
        {
            slept.Add(ms);
            now += ms * Millisecond;
        });

        Assert.Equal(1, Wait());
        Assert.Empty(slept);
        now += 4 * Millisecond;
        Assert.Equal(1, Wait());
        Assert.True(slept.Sum() >= 11 && slept.Sum() <= 13, $"slept {string.Join(", ", slept)} ms in all");

        slept.Clear();
        now = start + 2 * Step - Millisecond / 2;
        Assert.Equal(1, Wait());
        Assert.Empty(slept);

        // Due at the third, fourth and fifth step.
        now += 3 * Step + Millisecond;
        Assert.Equal(3, Wait());
        now += 10 * StepPacer.TicksPerSecond;
        Assert.Equal(30, Wait());
        Assert.Equal(1, Wait());
        Assert.NotEmpty(slept);
    }

    /// <summary>
    /// A window without the focus slows down only once nobody plays it: the pointer moving or pressing over it keeps
    /// it at the full rate, as a window system without a window manager leaves the focus elsewhere while it is played.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5, 0)]
    [InlineData(false, 9.5, 0)]
    [InlineData(false, 10.5, 100)]
    [InlineData(true, 60, 0)]
    public void A_window_in_the_background_sleeps_only_once_it_is_no_longer_played(bool photographing, double secondsSinceInput, int sleepMs)
    {
        Assert.Equal(TimeSpan.FromMilliseconds(sleepMs), MossgroveWindow.BackgroundSleep(photographing, TimeSpan.FromSeconds(secondsSinceInput)));
    }
}
