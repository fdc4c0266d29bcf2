using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

public static partial class MainMenuScene
{
    public static readonly IReadOnlyList<string> RewardKeys = new[] { "default", "idle", "season_collection", "season_collection_season_pass" };

    /// <summary>
    /// The reward presenter with its templates under each key: stars to the star counter, boosters and powerups to the
    /// level button, green cash to the idle page's button, infinite lives to the lives counter, and a burst of ten
    /// coins to the coin counter. No key is exclusive, so the menu's own coin flight never waits on another. What the
    /// idle map's store sells flies to the home page's button, since the level button is out of sight there.
    /// </summary>
    private static RewardUIManager BuildRewards(SceneNode managers, SceneNode flyLayer, TopBar bar, HomePageView home, SceneNode idleButton,
        SceneNode homeButton)
    {
        var active = Kit.Box(flyLayer, "ActiveFlyingRewards");
        active.Stretch();
        var coinParent = Kit.Box(flyLayer, "CoinRewards");
        coinParent.Stretch();
        var coinStart = Kit.Box(coinParent.Node, "CoinStart", new Point2(10, 10));
        coinStart.AnchoredPosition = new Point2(0, 200);
        var manager = managers.AddComponent<RewardUIManager>();
        manager.SetGachaBoxComponentLibrary(GachaBoxLibrary.Build());
        manager.Configure(active.Node, coinStart.Node);
        foreach (var key in RewardKeys)
        {
            var group = new RewardUIManager.RewardTypeKeyedInfo { Key = key };
            var items = key == Idle.IdleGame.IDLE_REWARD_KEY ? homeButton : home.LevelButton.Node;
            group.Infos.Add(new(RewardUIManager.RewardType.STAR, RewardFlyers.Star, bar.StarTarget));
            group.Infos.Add(new(RewardUIManager.RewardType.BOOST, RewardFlyers.Boost, items));
            group.Infos.Add(new(RewardUIManager.RewardType.POWERUP, RewardFlyers.Powerup, items));
            group.Infos.Add(new(RewardUIManager.RewardType.CURRENCY_2, RewardFlyers.Cash, idleButton));
            group.Infos.Add(new(RewardUIManager.RewardType.LIVES, RewardFlyers.Lives, bar.LivesTarget));
            manager.RewardTypeKeyedInfos.Add(group);
            manager.CoinRewardKeyedManagers.Add(new RewardUIManager.CoinRewardManagerWithKey
            {
                Key = key,
                OnlyOneWithThisKey = false,
                Coin = Events.Mould<FlyToTargetUI>.From(RewardFlyers.Coin),
                Destination = bar.CoinTarget,
            });
        }
        // Season tokens burst into the season collection's button, each flight its own.
        foreach (var key in new[] { Events2.TokensManager.SEASON_COLLECTION_REWARD_KEY, Events2.TokensManager.SEASON_COLLECTION_SEASON_PASS_REWARD_KEY })
            manager.CoinRewardKeyedManagers.Add(new RewardUIManager.CoinRewardManagerWithKey
            {
                Key = key,
                OnlyOneWithThisKey = false,
                Coin = Events.Mould<FlyToTargetUI>.From(Events2.SeasonCollectionTokenFlyToTargetUI.Template),
                Destination = idleButton,
            });
        return manager;
    }
}
