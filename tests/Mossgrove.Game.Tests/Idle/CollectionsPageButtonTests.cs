/*
 * Presses the collections' page button on either side of the level at which the grove opens. With
 * 19 levels completed the press must reach the locked callback and show the bubble; with 20 it
 * must pass on the page and leave the bubble hidden. Both callbacks are recorded, so each case
 * also proves that the other one stayed silent.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Idle;

/// <summary>The collections' page button against the grove's opening level, pressed as a tap presses it.</summary>
public sealed class CollectionsPageButtonTests : IDisposable
{
    private readonly IdleWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void The_button_is_locked_until_the_grove_opens_and_a_locked_press_shows_its_bubble(int completed, bool opens)
    {
        _w.Progression.Handler.SetLevelsCompleted(completed);
        var node = Kit.Box(new SceneNode("Bar"), "CollectionsButton", new Point2(200, 200)).Node;
        node.AddComponent<Button>();
        var button = node.AddComponent<CollectionsMainMenuPageButton>();
        button.NextPage = MainMenuPageType.RIGHT;
        button._lockedPopup = BusinessLockedPopup.Build(node, "Locked", Point2.Zero);
        int? page = null;
        var lockedPresses = 0;
        // Unlocked is handed in for both cases, so the locked result at 19 has to come from the
        // button's own check of the level.
        button.Init(MainMenuPageButton.State.UNLOCKED, p => page = p, () => lockedPresses++);

        button.Button.OnClick.Invoke();

        Assert.Equal(opens ? MainMenuPageButton.State.UNLOCKED : MainMenuPageButton.State.LOCKED, button.LockState);
        Assert.Equal(opens ? (int)MainMenuPageType.RIGHT : null, page);
        Assert.Equal((opens ? 0 : 1, !opens), (lockedPresses, button._lockedPopup.IsShown));
    }
}
