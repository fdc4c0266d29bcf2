using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.UI;

public static partial class MainMenuScene
{
    /// <summary>
    /// The live events' part of the menu: the dialog factory with the home page's two icon columns and the slot above
    /// the level button, dialogs on the dialog layer, reward shows on the flying layer, and where each reward type
    /// lands on each page (on pages other than home the counters of the top bar, the rest at the home page's buttons).
    /// </summary>
    private static void BuildEvents(SceneNode managers, Canvas pages, HomePageView home, SceneNode dialogs, SceneNode fly,
        BasePopupDialogController stageSelect, TopBar bar, SceneNode idleButton)
    {
        var factory = managers.AddComponent<EventDialogFactory>();
        var flyTo = Enum.GetValues<EventRewardType>().Select(type => new EventRewardTypeFlyToInfo
        {
            RewardType = type,
            Destination = HomeFlyTo(type, bar, home, idleButton) ?? (type == EventRewardType.IdleSkin ? idleButton : home.LevelButton.Node),
        }).ToList();
        var library = PageTitles.Select(page => new EventRewardTypeFlyToInfoSet { SetKey = page, RewardFlyToInfos = flyTo }).ToList();
        factory.Configure(pages.Box, home.EventIconArea, home.EventProgressBarSlot, home.LeftEventIcons, home.RightEventIcons, dialogs, fly, stageSelect, flyTo, library);
        X2MultiplierTimer.Build(home.X2TagPlace);
    }
}
