using Mossgrove.Idle;
using Mossgrove.Tutorial;

namespace Mossgrove.UI;

/// <summary>The game's page scroller: with the idle game running only the bottom buttons change pages.</summary>
public sealed class GRVHorizontalPageSwipingScrollRect : HorizontalPageSwipingScrollRect
{
    protected override void Start()
    {
        if (IdleGame.IsIdleRunning)
        {
            DisableSwipe();
            DisableSwipeToggle();
            Horizontal = false;
        }
        base.Start();
    }

    public override string PageNumberToString(int pageNumber) => pageNumber switch
    {
        0 => "shop_button",
        1 => "leaderboard_button",
        3 => "business_button",
        4 => "settings_button",
        _ => "home_button",
    };

    public override void OnPageSwitch(string previousPage, string currentPage)
    {
        // The idle unlock tutorial advances when its page is reached; no main-menu tutorial runs in this build.
        if (TutorialManager.HasInstance && TutorialManager.Instance!.IsTutorialRunning)
            Engine.Log.Info("[MainMenu] page switched during a tutorial");
        base.OnPageSwitch(previousPage, currentPage);
    }
}
