using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The win-streak button on the home page, as the main menu drives it.</summary>
public interface IWinStreakCTAButton
{
    SceneNode Node { get; }

    void Init(bool didWin, Action openAction);

    void Animate();
}

/// <summary>
/// Places on the main menu that other parts of the game fill when each menu is built: each builder gets the node it
/// owns and builds its widget there. An empty slot leaves its place bare.
/// </summary>
public static class MainMenuSlots
{
    /// <summary>The win-streak button, left of the level button.</summary>
    public static Func<SceneNode, IWinStreakCTAButton>? WinStreakButton { get; set; }

    /// <summary>The random-level mode icon above the level button.</summary>
    public static Action<SceneNode>? RandomModeIcon { get; set; }

    /// <summary>The super-disco-ball progress icon; it is told to update its status on each visit.</summary>
    public static Func<SceneNode, Action>? SuperDiscoIcon { get; set; }

    /// <summary>The two columns of live-event icons at the screen's sides.</summary>
    public static Action<SceneNode, SceneNode>? EventIconColumns { get; set; }

    /// <summary>A flourish of particles over a button (the level or idle button) when something lands on it.</summary>
    public static Action<SceneNode>? Flourish { get; set; }

    /// <summary>The lives counter in the top bar; the lives dialogs make it a button that opens them.</summary>
    public static Action<SceneNode>? LivesCounter { get; set; }

    /// <summary>The profile badge in the top bar; the profile screens make it a button that opens them.</summary>
    public static Action<SceneNode>? ProfileBadge { get; set; }

    /// <summary>Page contents of the shop, leaderboard and settings pages, built into each page's body.</summary>
    public static Action<SceneNode>? ShopPage { get; set; }

    public static Action<SceneNode>? LeaderboardPage { get; set; }

    public static Action<SceneNode>? SettingsPage { get; set; }
}
