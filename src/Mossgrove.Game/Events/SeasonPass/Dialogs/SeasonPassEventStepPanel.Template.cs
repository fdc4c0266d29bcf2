using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public partial class SeasonPassEventStepPanel
{
    public const float Height = 260;

    /// <summary>
    /// One row of the path: the free prize on a cream card at the left, the golden prize on a gold card at the right
    /// under its lock, and between them the step's number on the path with its bar and count.
    /// </summary>
    public static readonly Template<SeasonPassEventStepPanel> Template = new("SeasonPassStep", (node, panel) =>
    {
        panel._panelRectTransform = node.AddComponent<RectBox>();
        panel._panelRectTransform.SizeDelta = new Point2(GRVSeasonPassEventDialog.ViewSize.X, Height);
        var path = Kit.Image(node, "Path", "ui/bar_fill_green", new Point2(22, Height + 4), ImageType.Sliced);
        path.RaycastTarget = false;
        path.Colour = Palette.TrackPath;
        var backing = Kit.Image(node, "InProgress", "ui/glow", new Point2(860, 260), ImageType.Simple);
        backing.RaycastTarget = false;
        backing.Colour = Palette.Cream;
        panel._inProgressStepBacking = backing.Node;

        Prize(node, -250, "ui/card", out panel._freePrizeParent, out panel._freePrizeSkinParent, out panel._freePrizeClaimButton,
            out panel._freePrizeClaimedCheckmark, out panel._freePrizeDingDongContainer, "FreeClaim", panel.ClaimFreePrize);
        var vipCard = Prize(node, 250, "season_pass/card_gold", out panel._vipPrizeParent, out panel._vipPrizeSkinParent, out panel._vipPrizeClaimButton,
            out panel._vipPrizeClaimedCheckmark, out panel._vipPrizeDingDongContainer, "VipClaim", panel.ClaimVIPPrize);
        var shade = Kit.Image(vipCard, "VipLock", "ui/card", new Point2(300, 236));
        shade.RaycastTarget = false;
        shade.Colour = new Rgba(0.2f, 0.16f, 0.1f, 0.45f);
        PopupKit.Picture(shade.Node, "Lock", "icons/lock", new Point2(92, 92)).Box.AnchoredPosition = new Point2(96, 44);
        panel._vipLock = shade.Node;

        var circle = Kit.Box(node, "Number", new Point2(120, 120));
        circle.AnchoredPosition = new Point2(0, 22);
        panel._completeStepCircle = PopupKit.Picture(circle.Node, "Complete", "season_pass/step_done", new Point2(120, 120)).Node;
        panel._incompleteStepCircle = PopupKit.Picture(circle.Node, "Incomplete", "season_pass/step_open", new Point2(120, 120)).Node;
        var puff = PopupKit.Picture(circle.Node, "Puff", "ui/glow", new Point2(170, 170));
        puff.Node.SetAsFirstSibling();
        puff.Colour = Palette.Glow;
        panel._incompleteStepPuff = puff.Node;
        panel._lockedStepIndexText = Kit.Label(circle.Node, "", UiStyle.CounterSize, UiStyle.TextOutline);
        panel._lockedStepIndexText.Box.Stretch(10, 16, 10, 22);
        // The step being filled carries its number too, without the lock: a bare disc read as a step missing.
        panel._currentStepIndexText = Kit.Label(circle.Node, "", UiStyle.CounterSize, UiStyle.TextOutline);
        panel._currentStepIndexText.Node.Name = "Current";
        panel._currentStepIndexText.Box.Stretch(10, 16, 10, 22);
        panel._lockedStepIcon = PopupKit.Picture(circle.Node, "Locked", "icons/lock", new Point2(52, 52)).Node;
        panel._lockedStepIcon.GetComponent<RectBox>()!.AnchoredPosition = new Point2(40, -40);
        var check = PopupKit.Picture(circle.Node, "Done", "icons/check", new Point2(70, 70));
        check.Node.SetParent(panel._completeStepCircle, false);
        var sparkle = PopupKit.Picture(circle.Node, "Particles", "ui/glow", new Point2(220, 220));
        sparkle.Colour = Palette.Sparkle;
        sparkle.Node.Animator(s => s.State("Pulse", Clips.Pulse(sparkle.Node, 1.2f, 0.12f)).Default());
        sparkle.Node.SetAsFirstSibling();
        panel._completeStepParticles = sparkle.Node;

        panel._stepProgressBar = PopupKit.Bar(node, new Point2(150, 36));
        panel._stepProgressBar.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, -72);
        panel._inProgressStepCountText = Kit.Label(Kit.Box(node, "Count", new Point2(170, 44)).Node, "", TextSize.Pill, UiStyle.TextOutline);
        panel._inProgressStepCountText.Box.ParentBox!.AnchoredPosition = new Point2(0, -72);
    });

    // A prize card with its icon's place (and a stand for an idle skin), its claim button, its check and the spot its
    // pops rise from; the returned node is the card. The prize stands high enough on the card that its count keeps
    // clear of the claim under it, also while a lesson's pulse swells the claim, and the claim's word takes most of
    // its plate: the plate's usual margins left a short button a word too small to read.
    private static SceneNode Prize(SceneNode node, float x, string card, out RectBox parent, out RectBox skinParent, out Button claim,
        out SceneNode check, out SceneNode pops, string claimName, Action onClaim)
    {
        var back = Kit.Image(node, claimName + "Card", card, new Point2(300, 236));
        back.RaycastTarget = false;
        back.Box.AnchoredPosition = new Point2(x, 4);
        parent = Kit.Box(back.Node, "Prize", new Point2(130, 130));
        parent.AnchoredPosition = new Point2(0, 46);
        skinParent = Kit.Box(back.Node, "SkinPrize", new Point2(140, 140));
        skinParent.AnchoredPosition = new Point2(0, 44);
        claim = Kit.Button(back.Node, SeasonPassArt.Text("pass_collect"), ButtonStyle.Green, new Point2(220, 72));
        claim.Node.Name = claimName;
        claim.Box().AnchorAt(new Point2(0.5f, 0));
        claim.Box().AnchoredPosition = new Point2(0, 8);
        claim.Node.GetComponentInChildren<Label>()!.Box.Stretch(22, 12, 22, 16);
        claim.OnClick.AddListener(onClaim);
        claim.Node.SetActive(false);
        var mark = PopupKit.Picture(back.Node, "Claimed", "icons/check", new Point2(88, 88));
        mark.Box.AnchoredPosition = new Point2(100, -50);
        check = mark.Node;
        check.SetActive(false);
        pops = Kit.Box(back.Node, "Pops", new Point2(200, 160)).Node;
        return back.Node;
    }
}
