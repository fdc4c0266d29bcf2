using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.UI;

/// <summary>The idle business page: the grove's map filling the page, its buttons, and the green cash the player can spend.</summary>
public static class IdlePageView
{
    public static IdleGame Build(SceneNode page)
    {
        var idle = IdleGame.Template.Instantiate(page);
        idle.Node.Name = "IdleMap";
        var bar = IdleScreens.BuildOnPage(page);
        // Nothing to spend before the businesses open: the balances wait with them.
        idle.GetComponentInChildren<IdleLockedView>()!.HiddenWhileLocked = bar.Node;
        return idle;
    }
}
