using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The leaderboard lists' motion: a glide that centres a row in the view (as far as the list's ends allow), taking
/// longer for longer distances up to a limit, in either direction, and ending exactly on its target; and the rule
/// that a scroll through the middle of the list puts away an open chest description.
/// </summary>
public static class LeaderboardScroll
{
    public static IEnumerator ScrollTo(ScrollView scroll, RectBox? target, Curve curve, float scrollTime, int heightForMaxScrollSpeed)
    {
        if (target == null || scroll.Content is not { } content)
            yield break;
        scroll.StopMovement();
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        var view = scroll.ViewBox.Rect.Height;
        var rowTop = -target.AnchoredPosition.Y;
        var y = rowTop + target.Rect.Height * 0.5f - view * 0.5f;
        y = Math.Clamp(y, 0, Math.Max(0, content.Rect.Height - view));
        var start = content.AnchoredPosition;
        // The distance either way counts, so the list moves down to a row as surely as up to one.
        var d = Math.Clamp(scrollTime * Math.Abs(y - start.Y) / Math.Max(1, heightForMaxScrollSpeed), 0, scrollTime);
        for (var t = 0f; t < d; t += Clock.DeltaTime)
        {
            // A finger on the list takes it over: the glide gives way rather than pull the list back.
            if (scroll.IsDragging)
                yield break;
            var a = Math.Clamp(curve.Evaluate(t / d), 0, 1);
            content.AnchoredPosition = new Point2(start.X * (1 - a), start.Y + (y - start.Y) * a);
            yield return null;
        }
        if (!scroll.IsDragging)
            content.AnchoredPosition = new Point2(0, y);
    }

    /// <summary>Whether a scroll to <paramref name="value"/> puts away the open description: only away from the list's ends.</summary>
    public static bool HidesDescription(EventRewardIconDescriptionManager? descriptions, Point2 value, float verticalPosition) =>
        descriptions != null && descriptions.HasActiveDescriptions() && (value - Point2.Zero).LengthSquared >= 1e-10f
        && verticalPosition >= 0.05f && verticalPosition < 0.95f;
}
