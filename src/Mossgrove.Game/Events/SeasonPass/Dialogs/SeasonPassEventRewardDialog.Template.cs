/*
 * Builds the season pass reward popup on the standard reward frame: BuildInto lays out the window,
 * the theme skinner dresses the ribbon if there is one and outlines the title, and Animate
 * connects the animator last.
 */
using Mossgrove.Engine;

namespace Mossgrove.Events;

public partial class SeasonPassEventRewardDialog
{
    public const string SEASON_PASS_POPUP_KEY = "season_pass_reward_dialog";

    /// <summary>The standard reward dialog's frame, rows and claim, titled with the pass.</summary>
    public static new Template<SeasonPassEventRewardDialog> Template { get; } = new(SEASON_PASS_POPUP_KEY, (node, dialog) =>
    {
        var frame = BuildInto(node, dialog);
        var themes = node.AddComponent<SeasonPassDialogThemeSkinner>();
        if (frame.Window.Node.Find("Ribbon")?.GetComponent<Image>() is { } ribbon)
            themes.Dress(ribbon, t => t.Ribbon);
        themes.Outline(frame.Title);
        Animate(dialog, frame, BuildAnimator);
    });
}
