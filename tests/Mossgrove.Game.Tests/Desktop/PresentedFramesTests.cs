using Mossgrove.Desktop;

namespace Mossgrove.Game.Tests.Desktop;

public sealed class PresentedFramesTests
{
    private static readonly long Step = StepPacer.StepTicks;
    private static readonly long Millisecond = StepPacer.TicksPerSecond / 1000;

    /// <summary>
    /// Ten seconds of a window's frames, each shown between a fraction of a millisecond and 16 ms after its step was
    /// due (wherever the stretch happens to open): a window that keeps the pace reads exactly 60 a second. A frame
    /// shown after the next step was due, a step that shared its frame with the next, and a stall of a second each
    /// read as frames missed.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(16.5, 0, 0, 0)]
    [InlineData(17, 0, 0, 1)]
    [InlineData(0, 2, 0, 1)]
    [InlineData(25, 3, 0, 3)]
    [InlineData(0, 0, 60, 60)]
    public void A_window_that_keeps_the_pace_reads_sixty_and_every_late_merged_or_dropped_step_one_less(
        double lateMs, int stepsInOne, int stepsDropped, int missed)
    {
        var frames = new PresentedFrames(10);
        var origin = 7_777 * Step;
        var chance = new System.Random(19);
        frames.Start();
        for (var step = 0; !frames.Done; step++)
        {
            var lag = (long)(chance.Next(1, 160) * Millisecond / 10.0);
            if (step == 200 && lateMs > 0)
                lag = (long)(lateMs * Millisecond);
            // The window woke late at step 300 and took this many steps in one frame, or fell so far behind at step 400
            // that the steps in between were dropped.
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
