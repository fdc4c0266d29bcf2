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
        // Woken a little early, the step is still the one due on the grid.
        Assert.Equal(start + Step, pacer.DueAt);

        slept.Clear();
        now = start + 2 * Step - Millisecond / 2;
        Assert.Equal(1, Wait());
        Assert.Empty(slept);
        Assert.Equal(start + 2 * Step, pacer.DueAt);

        // Due at the third, fourth and fifth step.
        now += 3 * Step + Millisecond;
        Assert.Equal(3, Wait());
        Assert.Equal(start + 5 * Step, pacer.DueAt);
        now += 10 * StepPacer.TicksPerSecond;
        Assert.Equal(30, Wait());
        // The steps beyond half a second are dropped and the pace starts afresh from now.
        Assert.Equal(now, pacer.DueAt);
        Assert.Equal(1, Wait());
        Assert.NotEmpty(slept);
    }

    /// <summary>
    /// Free steps go as soon as the last is done, but never closer than a quarter of a step; the pace then starts
    /// afresh, so that a window leaving a loading screen after a long frame does not race through steps it missed.
    /// </summary>
    [Fact]
    public void Free_steps_go_at_once_a_quarter_step_apart_at_most_and_the_pace_starts_afresh_after_them()
    {
        var pacer = new StepPacer();
        var now = 1_000 * Step;
        var slept = new List<int>();
        void Sleep(int ms)
        {
            slept.Add(ms);
            now += ms * Millisecond;
        }

        Assert.Equal(1, pacer.Wait(() => now, Sleep));
        Assert.Equal(1, pacer.Free(() => now, Sleep));
        Assert.Empty(slept);
        // A step that took longer than a quarter of one is followed at once; a cheap one waits out the quarter.
        now += 6 * Millisecond;
        Assert.Equal(1, pacer.Free(() => now, Sleep));
        Assert.Empty(slept);
        now += Millisecond;
        Assert.Equal(1, pacer.Free(() => now, Sleep));
        Assert.Equal(3, Assert.Single(slept));

        // A long last free step (the next screen being built) leaves nothing to catch up: one step, then the pace.
        slept.Clear();
        now += 20 * Step;
        Assert.Equal(1, pacer.Wait(() => now, Sleep));
        Assert.Empty(slept);
        Assert.Equal(1, pacer.Wait(() => now, Sleep));
        Assert.True(slept.Sum() >= 15 && slept.Sum() <= 17, $"slept {string.Join(", ", slept)} ms in all");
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
