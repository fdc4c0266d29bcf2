/*
 * Checks NewLivesTimerView by pushing a time span or a LivesTimerState into it and reading back
 * its text and which of its nodes are active. Each test builds its own view on a new screen. That
 * needs a current World, so the constructor clears the shared statics and installs one on a manual
 * clock, and Dispose takes both down again after the test.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>The lives counter's one timer text at a time and its four hearts.</summary>
[Collection("Match3")]
public sealed class LivesCounterTests : IDisposable
{
    private readonly World _world;

    public LivesCounterTests()
    {
        Statics.ResetAll();
        _world = new World(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)), 3);
        _world.MakeCurrent();
    }

    public void Dispose()
    {
        _world.Dispose();
        Statics.ResetAll();
    }

    private static NewLivesTimerView Build() => NewLivesTimerView.Build(Kit.Screen("Screen").Node, new Point2(268, 84)).View;

    [Theory]
    [InlineData(1, 2, 3, 4, "TimerDays", "01:02:03:04")]
    [InlineData(0, 2, 3, 4, "TimerHours", "02:03:04")]
    [InlineData(0, 0, 59, 5, "TimerMinutes", "59:05")]
    [InlineData(0, 0, -1, 0, "TimerMinutes", "00:00")]
    public void Only_the_timer_text_of_the_needed_precision_shows(int days, int hours, int minutes, int seconds, string shown, string text)
    {
        var view = Build();
        view.ShowRemainingTime(new TimeSpan(days, hours, minutes, seconds));
        // The query runs over all four text nodes in this order and keeps the active ones.
        // Comparing the result with a single name therefore also proves the other three hidden.
        // The row with minus one minute shows that a time already past reads "00:00" and not a
        // negative value.
        var texts = new[] { "LivesFull", "TimerDays", "TimerHours", "TimerMinutes" }.Select(n => view.Node.FindDeep(n)!);
        Assert.Equal(new[] { shown }, texts.Where(t => t.ActiveSelf).Select(t => t.Name));
        Assert.Equal(text, view.TimerText);
        view.ShowLivesFullText();
        Assert.Equal("Full", view.TimerText);
    }

    [Theory]
    // lives, infinite, zero shown: full, partial, none, infinite hearts; count shown
    [InlineData(5, false, true, true, false, false, false, true)]
    [InlineData(3, false, true, false, true, false, false, true)]
    [InlineData(0, false, true, false, false, true, false, true)]
    [InlineData(0, false, false, false, false, true, false, false)]
    [InlineData(5, true, true, true, false, false, true, false)]
    [InlineData(2, true, true, false, true, false, true, false)]
    public void Each_state_shows_its_own_heart_and_hides_the_count_when_asked(int lives, bool infinite, bool showZero,
        bool full, bool partial, bool none, bool infinity, bool count)
    {
        var view = Build();
        view.ShowTextForZeroLives = showZero;
        // The second argument is the maximum: 5 of 5 is the full heart, 3 of 5 the partial one, 0
        // the empty one. Unlimited lives add the infinity sign to the heart of the stored count,
        // so 2 lives show partial and infinity together, without a number.
        view.UpdateLivesIconState(new LivesTimerState(lives, 5, infinite, false));
        Assert.Equal(new[] { full, partial, none, infinity }, view.HeartsShown);
        Assert.Equal(count, view.CountShown);
    }

    [Fact]
    public void The_infinity_sign_sits_in_the_middle_of_the_heart()
    {
        var view = Build();
        view.UpdateLivesIconState(new LivesTimerState(5, 5, true, false));
        Point2 Centre(string name)
        {
            // Corners 0 and 2 are diagonally opposite, so their average is the box's centre.
            var corners = view.Node.Find("Icon/" + name)!.GetComponent<RectBox>()!.GetWorldCorners();
            return new Point2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        }
        var heart = view.Node.Find("Icon/FullLives")!.GetComponent<RectBox>()!.GetWorldCorners();
        var sign = Centre("InfiniteLives");
        var middle = Centre("FullLives");
        var (width, height) = (MathF.Abs(heart[2].X - heart[0].X), MathF.Abs(heart[2].Y - heart[0].Y));
        Assert.True(MathF.Abs(sign.X - middle.X) < width * 0.1f && MathF.Abs(sign.Y - middle.Y) < height * 0.15f,
            $"the sign's centre {sign} is off the heart's {middle} (heart {width} x {height})");
    }
}
