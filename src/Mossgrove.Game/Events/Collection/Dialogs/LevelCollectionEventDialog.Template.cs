using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class LevelCollectionEventDialog
{
    private static readonly Dictionary<string, Template<LevelCollectionEventDialog>> Templates = new();

    /// <summary>Progress the meter gains each frame while it runs.</summary>
    public const float MeterFillSpeed = 3;

    /// <summary>The banner with the hedgehog, the meter of every step with the goal piece at its start, and play or collect.</summary>
    public static Template<LevelCollectionEventDialog> Template(CollectionEventTheme theme) => Templates.For(theme, () =>
        new Template<LevelCollectionEventDialog>(theme.LevelDialogKey, (node, dialog) =>
        {
            var buttons = BuildMeter(node, dialog, theme, "collection_meter_description", "collection_can_claim");
            // Pieces come by the dozen in a level, so the meter runs three a frame: at a quarter, one level's haul
            // held the collect button for seconds while the meter crept up.
            dialog._progressFillSpeed = MeterFillSpeed;
            dialog._actionButton = Kit.Button(buttons, EventStrings.Get("collection_play"), ButtonStyle.Green, new Point2(440, 150));
            dialog._actionButton.Node.Name = "collection_play";
            dialog._actionButton.OnClick.AddListener(dialog.OnPlayButtonPress);
            AddCollectButton(buttons, dialog, "collection_claim", dialog.OnClickAcceptRewards);
        }));
}
