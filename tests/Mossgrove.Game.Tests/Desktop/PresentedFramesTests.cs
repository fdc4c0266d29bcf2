using Mossgrove.Desktop;

namespace Mossgrove.Game.Tests.Desktop;

public sealed class PresentedFramesTests
{
    private static readonly long Step = StepPacer.StepTicks;
    private static readonly long Millisecond = StepPacer.TicksPerSecond / 1000;

    /// <summary>
    /// Ten seconds of a window's frames, each shown a while after its step was due, give or take 3 ms (wherever the
    /// stretch happens to open): a window that keeps the pace reads exactly 60 a second, even when every frame takes
    /// longer than a step to show. A frame shown so much later than the rest that it shares a refresh with the next, a
    /// step that shared its frame with the next, and steps dropped after a stall each read as a frame missed.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 0)]
    [InlineData(30, 0, 0, 0, 0)]
    [InlineData(1, 5, 0, 0, 0)]
    [InlineData(1, 12, 0, 0, 0)]
    [InlineData(1, 20, 0, 0, 1)]
    [InlineData(30, 20, 0, 0, 1)]
    [InlineData(1, 0, 2, 0, 1)]
    [InlineData(1, 25, 3, 0, 3)]
    [InlineData(1, 0, 0, 60, 60)]
    public void A_window_that_keeps_the_pace_reads_sixty_and_every_late_merged_or_dropped_frame_one_less(
        int latencyMs, int laterMs, int stepsInOne, int stepsDropped, int missed)
    {
        var frames = new PresentedFrames(10);
        var origin = 7_777 * Step;
        var chance = new System.Random(19);
        frames.Start();
        for (var step = 0; !frames.Done; step++)
        {
            var lag = latencyMs * Millisecond + chance.Next(0, 60) * Millisecond / 10;
            if (step == 200)
                lag = (latencyMs + 3 + laterMs) * Millisecond;
            // The window took this many steps in one frame at step 300, or fell so far behind at step 400 that the
            // steps in between were dropped.
            if (step == 300 && stepsInOne > 1)
                step += stepsInOne - 1;
            if (step == 400)
                step += stepsDropped;
            var due = origin + step * Step;
            frames.Add(due, due + lag, drawn: step % 3 == 0);
        }

        Assert.Equal(600, frames.Steps);
        Assert.Equal(missed, frames.Missed);
        Assert.Equal((600 - missed) / 10.0, frames.ShownPerSecond, 9);
        Assert.InRange(frames.Drawn, (600 - missed) / 3 - 1, (600 - missed) / 3 + 1);
    }
}
