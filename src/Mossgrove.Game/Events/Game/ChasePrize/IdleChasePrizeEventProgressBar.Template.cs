using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class IdleChasePrizeEventProgressBar
{
    public static string IconKey(CollectionEventTheme theme) => theme.Key + "_chase_bar";

    /// <summary>
    /// The event's bar, its corner prize grown into a button under a turning glow. The prize stays inside the plate's
    /// top corner, and the step's reward stands under it, so that both keep to the plate's right end, clear of the bar.
    /// </summary>
    public static new Template<IdleChasePrizeEventProgressBar> Template(CollectionEventTheme theme) =>
        ChaseTemplates.For(theme, () => Make(theme));

    private static readonly Dictionary<string, Template<IdleChasePrizeEventProgressBar>> ChaseTemplates = new();

    private static Template<IdleChasePrizeEventProgressBar> Make(CollectionEventTheme theme) => new("ChasePrizeBar_" + theme.Key, (node, bar) =>
    {
        Build(node, bar, theme);
        var prize = bar._grandPrizeRewardIconParent!;
        bar._grandPrizeRewardIconParent = null;
        bar._grandPrizeRewardIconParticleParent = null;
        var box = prize.GetComponent<RectBox>()!;
        box.SizeDelta = new Point2(100, 100);
        box.AnchoredPosition = new Point2(-70, -70);
        var glow = prize.GetComponentInChildren<Image>()!;
        glow.Box.SizeDelta = new Point2(140, 140);
        var reward = bar._rewardIconParent!.GetComponent<RectBox>()!;
        reward.SizeDelta = new Point2(64, 64);
        reward.AnchoredPosition = new Point2(-70, -55);
        glow.Node.Animator(s => s.State("Turn", Clips.Spin(glow.Node, 12)).Default());
        var hit = prize.AddComponent<Image>();
        hit.Colour = Rgba.Clear;
        // The small prize takes a fingertip's width around it, so that a tap on its picture is not the bar's.
        var reach = Kit.Image(prize, "Reach", UiStyle.Pill, new Point2(130, 120));
        reach.Colour = Rgba.Clear;
        reach.Box.AnchoredPosition = new Point2(0, 10);
        var button = prize.AddComponent<Button>();
        button.OnClick.AddListener(bar.OnChasePrizeIconClick);
        prize.Name = "ChasePrize";
        bar._chasePrizeIconParent = prize;
        bar._chasePrizeIconParticleParent = prize;
    });
}
