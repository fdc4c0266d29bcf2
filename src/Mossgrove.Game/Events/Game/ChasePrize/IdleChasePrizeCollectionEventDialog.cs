using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>The event dialog of a chase-prize event: the chase prize's row carries the top-prize banner, and its lesson waits for this list.</summary>
public sealed partial class IdleChasePrizeCollectionEventDialog : CollectionEventDialog
{
    public const string CAMERA_SORTING_LAYER_NAME = "UI";

    // Dialogs here sort by their layer order in the one interface layer, so no camera or canvas is set.
    protected override bool ShowsTopPrize(CollectionEventStepData step) => step.StepRewards.FirstOrDefault()?.IsChasePrize == true;

    public override void OpenDialog()
    {
        base.OpenDialog();
        ChasePrizeTutorials.AdvanceOnListOpened();
    }

    private static readonly Dictionary<string, Template<IdleChasePrizeCollectionEventDialog>> ChaseTemplates = new();

    /// <summary>The collection event dialog's layout, listing its steps in chase-prize rows.</summary>
    public static new Template<IdleChasePrizeCollectionEventDialog> Template(CollectionEventTheme theme) =>
        ChaseTemplates.For(theme, () => new(theme.EventDialogKey,
            (node, dialog) => Build(node, dialog, theme, Mould<CollectionEventStepPanel>.From(IdleChasePrizeCollectionEventStepPanel.Template(theme)))));
}
