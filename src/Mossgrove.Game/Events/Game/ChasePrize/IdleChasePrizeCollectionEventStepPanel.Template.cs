using Mossgrove.Engine;

namespace Mossgrove.Events;

public sealed partial class IdleChasePrizeCollectionEventStepPanel
{
    private static readonly Dictionary<string, Template<IdleChasePrizeCollectionEventStepPanel>> Templates = new();

    /// <summary>The framework's card with the decoration's details, its new tag and, for other prizes, the amount in large type.</summary>
    public static Template<IdleChasePrizeCollectionEventStepPanel> Template(CollectionEventTheme theme) => Templates.For(theme, () =>
        new Template<IdleChasePrizeCollectionEventStepPanel>("ChaseStepPanel_" + theme.Key, (node, panel) =>
        {
            Build(node, panel, theme);
            // Only decoration rows answer a tap; the others keep their colour rather than reading as locked.
            panel._popupButton.DisabledTint = Rgba.White;
            panel._peripherals = IdleChasePrizeIconPeripherals.Attach(node, panel._popupButton.Node, new Point2(RewardX + 140, -20), new Point2(RewardX - 30, 52), null, theme.Outline);
        }));
}
