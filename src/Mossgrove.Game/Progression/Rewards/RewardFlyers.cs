using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.UI;

namespace Mossgrove.Progression;

/// <summary>
/// The flying pictures of the main menu's rewards. Each pops in where it starts, then arcs to its counter; the arc dips
/// a little below the straight line so that it reads as thrown rather than slid.
/// </summary>
public static class RewardFlyers
{
    private const float Dip = 1.2f;
    private const float Speed = 16;
    private const float CashDip = 4;

    /// <summary>
    /// An item leaves its place gently and speeds into its counter: of two bound for the same counter, the one behind
    /// is still well back when the first lands, instead of catching it up at the end.
    /// </summary>
    public static readonly Curve Path = Curve.Eased(0, 1, 1, Ease.InQuad);

    public static Template<FlyToTargetUI> Coin { get; } = new("Coin", (node, motor) =>
    {
        Picture(node, Icons.Coin, 96);
        motor.Tune(Dip * 0.6f, Speed * 1.2f);
        FlyToTargetUI.BuildAppearAnimator(node, node.Find("Picture")!);
    });

    public static RewardItemUI Star(SceneNode parent) => Make<StarRewardItemUI>(parent, "StarReward", Icons.Star, 150, RewardUIManager.RewardType.STAR, "star_appear", "star_collect");

    // Green cash always lands on the grove's tab at the foot of the screen: it drops first, then slides to the tab,
    // so that from a row of rewards it leaves downwards, below the coins shown beside it, not across them.
    public static RewardItemUI Cash(SceneNode parent) =>
        Make<CashRewardItemUI>(parent, "CashReward", "icons/cash", 130, RewardUIManager.RewardType.CURRENCY_2, "", "coin_collect", dip: CashDip);

    public static RewardItemUI Lives(SceneNode parent) => Make<BasicRewardItemUI>(parent, "LivesReward", "icons/heart_full", 140, RewardUIManager.RewardType.LIVES, "", "reward_collect");

    public static RewardItemUI Boost(SceneNode parent)
    {
        var item = Make<BoostRewardItemUI>(parent, "BoostReward", "powerups/bomb", 140, RewardUIManager.RewardType.BOOST, "", "reward_collect");
        item.SetImage(item.Node.Find("Picture")!.GetComponent<Image>()!);
        return item;
    }

    public static RewardItemUI Powerup(SceneNode parent)
    {
        var item = Make<PowerupRewardItemUI>(parent, "PowerupReward", "hud/icon_hammer", 140, RewardUIManager.RewardType.POWERUP, "", "reward_collect");
        item.SetImage(item.Node.Find("Picture")!.GetComponent<Image>()!);
        return item;
    }

    /// <summary>A flying item that starts in the middle of the screen, a little above the centre, unless placed.</summary>
    private static T Make<T>(SceneNode parent, string name, string sprite, float size, RewardUIManager.RewardType type, string appear, string collected,
        float dip = Dip)
        where T : RewardItemUI, new()
    {
        var node = new SceneNode(name, parent);
        var box = node.AddComponent<RectBox>();
        box.SizeDelta = new Point2(size, size);
        box.AnchoredPosition = new Point2(0, 160);
        Picture(node, sprite, size);
        FlyToTargetUI.BuildAppearAnimator(node, node.Find("Picture")!);
        node.AddComponent<FlyToTargetUI>().Tune(dip, Speed, path: Path);
        var item = node.AddComponent<T>();
        item.Configure(type, appear, collected);
        return item;
    }

    private static void Picture(SceneNode node, string sprite, float size)
    {
        if (node.GetComponent<RectBox>() is null)
            node.AddComponent<RectBox>().SizeDelta = new Point2(size, size);
        var image = Kit.Image(node, "Picture", sprite, new Point2(size, size), ImageType.Simple);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }
}
