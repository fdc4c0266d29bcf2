using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>How a leaderboard works, in three steps, with the player's place and score so far on two pills below.</summary>
public sealed class EventLeaderboardInstructionsDialog : LeaderboardInstructionsDialog
{
    public const string COLLECTION_KEY = "leaderboard_instructions_dialog";
    public const string WIN_STREAK_KEY = "winstreak_instructions_dialog";

    /// <summary>The collection leaderboard's instructions under the name the developer trigger opens by default.</summary>
    public const string HELICOPTER_KEY = "LeaderboardInstruction_Helicopter";

    private const float UnitGap = 10;
    private Label? _unitText;

    /// <summary>
    /// A place not yet known (no score posted) reads as a question mark rather than "Rank 0". The score and its unit
    /// then stand together in the middle of their pill, whatever the score's length.
    /// </summary>
    public override void Initialize(string countString, string rankString)
    {
        base.Initialize(countString, LeaderboardInfo.GetStringAsNumber(rankString) > 0 ? rankString : "?");
        if (_countText?.Box.ParentBox is not { } figure || _unitText?.Box.ParentBox is not { } unit)
            return;
        var figureWidth = Math.Min(_countText.PreferredSize.X, figure.SizeDelta.X);
        var unitWidth = Math.Min(_unitText.PreferredSize.X, unit.SizeDelta.X);
        var left = -(figureWidth + UnitGap + unitWidth) / 2;
        figure.Place(left + figureWidth - figure.SizeDelta.X / 2, figure.AnchoredPosition.Y);
        unit.Place(left + figureWidth + UnitGap + unit.SizeDelta.X / 2, unit.AnchoredPosition.Y);
    }

    public static Template<EventLeaderboardInstructionsDialog> Template(string key, string[] stepKeys) => new(key, (node, dialog) =>
    {
        var content = LeaderboardDialogKit.Frame(node, dialog, new Point2(900, 1180), out var title);
        title.Text = EventStrings.Get("collection_info");
        for (var i = 0; i < stepKeys.Length; i++)
        {
            var row = Kit.Image(content, "Step" + i, "ui/card", new Point2(800, 190));
            row.RaycastTarget = false;
            row.Box.AnchorAt(new Point2(0.5f, 1));
            row.Box.AnchoredPosition = new Point2(0, -30 - i * 205);
            var badge = Kit.Image(row.Node, "Number", UiStyle.ButtonRoundTeal, new Point2(110, 110), ImageType.Simple);
            badge.RaycastTarget = false;
            badge.Box.AnchorAt(new Point2(0, 0.5f));
            badge.Box.AnchoredPosition = new Point2(40, 0);
            Kit.Label(badge.Node, (i + 1).ToString(CultureInfo.InvariantCulture), TextSize.Subtitle, UiStyle.RibbonOutline).Box.Stretch(10, 10, 10, 18);
            var text = Kit.Label(row.Node, EventStrings.Get(stepKeys[i]), TextSize.Lead, Rgba.Clear, UiStyle.TextDark);
            text.Wrap = true;
            text.Alignment = UiAlignment.Left;
            text.Box.Stretch(175, 20, 30, 20);
        }
        dialog._rankText = Standing(content, "RankPill", -210, 0, out _);
        // The figure stands right against its unit, "420 points", whatever its length.
        dialog._countText = Standing(content, "CountPill", 210, -78, out var pill);
        dialog._countText.Alignment = UiAlignment.Right;
        var unit = Kit.Label(Kit.Box(pill, "Points", new Point2(150, 70)).Place(120, 0).Node, EventStrings.Get("leaderboard_points"), TextSize.Detail, Rgba.Clear, UiStyle.TextDark);
        unit.Alignment = UiAlignment.Left;
        dialog._unitText = unit;
        CollectionEventDialogFrame.Buttons(content, ("leaderboard_got_it", ButtonStyle.Green, dialog.CloseDialog));
    });

    // A cream pill under the steps holding one figure of the standing.
    private static Label Standing(SceneNode content, string name, float x, float textX, out SceneNode pill)
    {
        var plate = Kit.Image(content, name, UiStyle.Pill, new Point2(380, 96));
        plate.RaycastTarget = false;
        plate.Box.AnchorAt(new Point2(0.5f, 1));
        plate.Box.AnchoredPosition = new Point2(x, -645);
        pill = plate.Node;
        return Kit.Label(Kit.Box(pill, "Figure", new Point2(230, 76)).Place(textX, 0).Node, "", TextSize.Lead, Rgba.Clear, UiStyle.TextDark);
    }
}
