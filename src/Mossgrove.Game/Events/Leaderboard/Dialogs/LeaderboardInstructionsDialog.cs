using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>How a leaderboard works, in three steps, with the player's score and place so far.</summary>
public sealed class LeaderboardInstructionsDialog : BaseEventDialog
{
    public const string COLLECTION_KEY = "leaderboard_instructions_dialog";
    public const string WIN_STREAK_KEY = "winstreak_instructions_dialog";

    /// <summary>The collection leaderboard's instructions under the name the developer trigger opens by default.</summary>
    public const string HELICOPTER_KEY = "LeaderboardInstruction_Helicopter";

    public const string RANK_TEXT = "Rank {0}";

    private Label _countText = null!;
    private Label _rankText = null!;

    public string Standing => _countText.Text + " " + _rankText.Text;

    /// <summary>The player's count so far and their place, as the board gave them.</summary>
    public void Initialize(string countString, string rankString)
    {
        _countText.Text = countString;
        _rankText.Text = string.Format(CultureInfo.CurrentCulture, RANK_TEXT, rankString);
    }

    public static Template<LeaderboardInstructionsDialog> Template(string key, string[] stepKeys) => new(key, (node, dialog) =>
    {
        var content = LeaderboardDialogKit.Frame(node, dialog, new Point2(900, 1180), out var title);
        title.Text = EventStrings.Get("collection_info");
        for (var i = 0; i < stepKeys.Length; i++)
        {
            var row = Kit.Image(content, "Step" + i, "ui/card", new Point2(800, 210));
            row.RaycastTarget = false;
            row.Box.AnchorAt(new Point2(0.5f, 1));
            row.Box.AnchoredPosition = new Point2(0, -150 - i * 235);
            var badge = Kit.Image(row.Node, "Number", UiStyle.ButtonRoundTeal, new Point2(110, 110), ImageType.Simple);
            badge.RaycastTarget = false;
            badge.Box.AnchorAt(new Point2(0, 0.5f));
            badge.Box.AnchoredPosition = new Point2(90, 0);
            Kit.Label(badge.Node, (i + 1).ToString(CultureInfo.InvariantCulture), TextSize.Subtitle, UiStyle.RibbonOutline).Box.Stretch(10, 10, 10, 18);
            var text = Kit.Label(row.Node, EventStrings.Get(stepKeys[i]), TextSize.Lead, Rgba.Clear, UiStyle.TextDark);
            text.Wrap = true;
            text.Alignment = UiAlignment.Left;
            text.Box.Stretch(175, 20, 30, 20);
        }
        // The count and the place side by side on one pill under the steps.
        var standing = Kit.Image(content, "Standing", UiStyle.Pill, new Point2(620, 84));
        standing.RaycastTarget = false;
        standing.Box.AnchorAt(new Point2(0.5f, 1));
        standing.Box.AnchoredPosition = new Point2(0, -880);
        dialog._countText = Kit.Label(Kit.Box(standing.Node, "Count", new Point2(280, 70)).Node, "", TextSize.Standing, Rgba.Clear, UiStyle.TextDark);
        dialog._countText.Box.ParentBox!.AnchoredPosition = new Point2(-150, 4);
        dialog._rankText = Kit.Label(Kit.Box(standing.Node, "Rank", new Point2(280, 70)).Node, "", TextSize.Standing, Rgba.Clear, UiStyle.TextDark);
        dialog._rankText.Box.ParentBox!.AnchoredPosition = new Point2(150, 4);
        CollectionEventDialogFrame.Buttons(content, ("leaderboard_got_it", ButtonStyle.Green, dialog.CloseDialog));
    });
}
