using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.UI;

/// <summary>The idle business page: the grove's map filling the page, and the green cash the player can spend over it.</summary>
public static class IdlePageView
{
    public static IdleGame Build(SceneNode page)
    {
        var idle = IdleGame.Template.Instantiate(page);
        idle.Node.Name = "IdleMap";
        var cash = Kit.Counter(page, Icons.Cash);
        cash.Node.Name = "IdleCashCounter";
        var box = cash.Node.GetComponent<RectBox>()!;
        // Under the avatar, clear of the reward markers over the businesses in the middle of the view.
        box.AnchorAt(new Point2(0, 1));
        box.AnchoredPosition = new Point2(200, -200);
        cash.Node.AddComponent<IdleCashCounter>().Counter = cash;
        // Nothing to spend before the businesses open: the counter waits with them.
        idle.GetComponentInChildren<IdleLockedView>()!.HiddenWhileLocked = cash.Node;
        return idle;
    }
}
