using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.UI;

public static partial class MainMenuScene
{
    /// <summary>
    /// The live events' place on the menu: the dialog factory with the home page's icon columns and progress-bar slot,
    /// the dialog layer, a layer for reward visuals, and for each page where every reward type flies to. Off the home
    /// page the level button is out of sight, so boosters and powerups fly to the home page's button in the bar.
    /// </summary>
    private static EventDialogFactory BuildEvents(SceneNode managers, Canvas pagesCanvas, SceneNode dialogs, SceneNode flyLayer, TopBar bar,
        HomePageView home, IReadOnlyList<MainMenuPageButton> pageButtons, HorizontalPageSwipingScrollRect scroller, BasePopupDialogController stageSelect)
    {
        var rewardsLayer = Kit.Box(flyLayer, "EventRewards");
        rewardsLayer.Stretch();
        var library = new List<EventRewardTypeFlyToInfoSet>();
        for (var i = 0; i < pageButtons.Count; i++)
        {
            var onHome = i == (int)MainMenuPageType.CENTER;
            var items = onHome ? home.LevelButton.Node : pageButtons[(int)MainMenuPageType.CENTER].Node;
            library.Add(new EventRewardTypeFlyToInfoSet
            {
                SetKey = scroller.PageNumberToString(i),
                RewardFlyToInfos = FlyTo(bar, items, pageButtons[(int)MainMenuPageType.CENTER_RIGHT].Node),
            });
        }
        var factory = managers.AddComponent<EventDialogFactory>();
        factory.Configure(pagesCanvas.Box, home.EventIconArea.GetComponent<RectBox>()!, home.EventProgressBarSlot.GetComponent<RectBox>()!,
            home.LeftEventIcons.GetComponent<RectBox>()!, home.RightEventIcons.GetComponent<RectBox>()!, dialogs, rewardsLayer.Node, stageSelect,
            library[(int)MainMenuPageType.CENTER].RewardFlyToInfos, library);
        factory.SetIconMetrics(HomePageView.EventIconSize, HomePageView.EventIconGap);
        return factory;
    }

    /// <summary>Every reward type and the counter it lands on.</summary>
    private static List<EventRewardTypeFlyToInfo> FlyTo(TopBar bar, SceneNode items, SceneNode idle) =>
        Enum.GetValues<EventRewardType>().Select(type => new EventRewardTypeFlyToInfo
        {
            RewardType = type,
            Destination = type switch
            {
                EventRewardType.None => null,
                EventRewardType.Coins => bar.CoinTarget,
                EventRewardType.Lives or EventRewardType.InfiniteLives or EventRewardType.ExtraMaxLives => bar.LivesTarget,
                EventRewardType.GreenCash or EventRewardType.IdleSkin or EventRewardType.Currency_3 => idle,
                _ => items,
            },
        }).ToList();
}
