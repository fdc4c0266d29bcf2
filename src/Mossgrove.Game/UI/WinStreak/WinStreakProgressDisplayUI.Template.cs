/*
 * Builds the gift pictures and the two number labels that the display's Awake fills in. Gifts are
 * added in streak order, because Awake uses the streak as an index into the list; the list's
 * length also sets the highest streak shown.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class WinStreakProgressDisplayUI
{
    /// <summary>The gift of the streak reached, with the streak and the wins left to the top gift.</summary>
    public static Template<WinStreakProgressDisplayUI> Template { get; } = new("WinStreakProgressDisplay", (node, display) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(300, 200);
        for (var k = 0; k <= 3; k++)
            display._displays.Add(PopupKit.Picture(node, $"Gift{k}", $"icons/streak_gift_{k}", new Point2(150, 150)).Node);
        display._streakNumber = PopupKit.Heading(node, "0", new Point2(90, 70), UiStyle.CounterSize);
        display._streakNumber.Box.ParentBox!.AnchoredPosition = new Point2(-110, -60);
        display._countDownNumber = PopupKit.Heading(node, "0", new Point2(90, 70), UiStyle.CounterSize);
        display._countDownNumber.Box.ParentBox!.AnchoredPosition = new Point2(110, -60);
    });
}
