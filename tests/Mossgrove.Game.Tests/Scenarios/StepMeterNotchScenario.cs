using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;
using SkiaSharp;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>The notches of a one-meter event's meter, as drawn: each stands out from the meter beside it, filled or not.</summary>
[Collection("Match3")]
public sealed class StepMeterNotchScenario
{
    [Theory]
    // Nothing watched yet: every notch on the bare track.
    [InlineData("event-watch-ads-dialog")]
    // A first step filled: one notch on the green fill, the others on the track.
    [InlineData("event-level-dialog-rain")]
    public void Each_notch_stands_out_from_the_meter_on_either_side_of_the_fill(string screen)
    {
        using var driver = ShotScreenSteps.StartAtShot(screen);
        var dialog = driver.ShowingDialog<StepMeterEventDialog>();
        var picture = Path.Combine(driver.DataDir, "meter.png");
        driver.Screenshot(picture);
        using var bitmap = SKBitmap.Decode(picture);
        float Light(Point2 at)
        {
            var c = bitmap.GetPixel((int)at.X, bitmap.Height - 1 - (int)at.Y);
            return 0.2126f * c.Red + 0.7152f * c.Green + 0.0722f * c.Blue;
        }
        // A notch under the meter's count is hidden by its words, as it should be.
        var caption = dialog.StepNotches[0].Parent!.GetComponent<ProgressBar>()!.Caption!;
        var words = caption.Block.Bounds;
        var (from, to) = (caption.Box.LocalToScreen(words.Min).X, caption.Box.LocalToScreen(words.Max).X);
        var notches = dialog.StepNotches.Where(n => n.ActiveInHierarchy).Select(n => n.GetComponent<RectBox>()!.ScreenBounds)
            .Where(n => n.XMax < from - 30 || n.X > to + 30).ToList();
        Assert.NotEmpty(notches);
        foreach (var notch in notches)
        {
            // Beside the notch, on whichever of track or fill lies there, half a gift's width off.
            foreach (var side in new[] { -30f, 30f })
            {
                var (on, off) = (Light(notch.Center), Light(notch.Center + new Point2(side, 0)));
                Assert.True(Math.Abs(on - off) >= 40, $"{screen}: the notch at {notch.Center} reads {on:0} against {off:0} beside it");
            }
        }
    }
}
