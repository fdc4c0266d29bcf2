/*
 * Adds to the shared card the detail objects and new tag that SetUpCollectionStepPanel hands to
 * ShowDetails for each reward, keeping the templates by theme.
 */
using Mossgrove.Engine;

namespace Mossgrove.Events;

public sealed partial class GRVCollectionEventStepPanel
{
    private static readonly Dictionary<string, Template<GRVCollectionEventStepPanel>> Templates = new();

    /// <summary>The framework's card, with the decoration's details beside its reward and the new tag over its corner.</summary>
    public static Template<GRVCollectionEventStepPanel> Template(CollectionEventTheme theme) => Templates.For(theme, () =>
        new Template<GRVCollectionEventStepPanel>("StepPanel_" + theme.Key, (node, panel) =>
        {
            // Comes first because the additions below attach to the node of panel._popupButton,
            // which the shared layout supplies.
            Build(node, panel, theme);
            var card = panel._popupButton.Node;
            (panel._idleDetailsObject, panel._idleDetailsImage, panel._idleDetailsText) = IdleChasePrizeIconPeripherals.Details(card, new Point2(RewardX + 140, -20));
            panel._newTag = IdleChasePrizeIconPeripherals.NewTag(card, new Point2(RewardX - 30, 52));
        }));
}
