using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Progression;

/// <summary>
/// Makes the renovation's dialogs on first use under the main menu's renovation layer, keeps them and opens
/// them. The end-of-content and out-of-stars dialogs belong to the main menu's common dialogs; their openers
/// are set by whoever builds those.
/// </summary>
public static class RenovationDialogs
{
    private static NextAreaDialogController? _nextArea;
    private static AreaCompleteDialogController? _areaComplete;
    private static AreaCompleteRewardDialogController? _chest;

    static RenovationDialogs() => Statics.Register(() =>
    {
        _nextArea = null;
        _areaComplete = null;
        _chest = null;
        OpenEndOfContentDialog = null;
        OpenOutOfStarsDialog = null;
    });

    public static Action? OpenEndOfContentDialog { get; set; }

    public static Action? OpenOutOfStarsDialog { get; set; }

    public static NextAreaDialogController? NextAreaDialog => _nextArea != null ? _nextArea : null;
    public static AreaCompleteDialogController? AreaCompleteDialog => _areaComplete != null ? _areaComplete : null;
    public static AreaCompleteRewardDialogController? ChestDialog => _chest != null ? _chest : null;

    private static SceneNode? Parent => SceneTaskManager.Instance?.Node;

    public static void InstantiateNextAreaDialog(MetaAreaData nextAreaData)
    {
        // The menu's own copy under its popup key first; once a move to the next area destroyed it, a new one.
        _nextArea ??= GRVInstantiatedPopupDialogController.Instance?.GetOrMake(MainMenuDialogs.NEXT_AREA) as NextAreaDialogController;
        if (NextAreaDialog is null && Parent is { } parent)
        {
            _nextArea = NextAreaDialogController.Build(parent);
            MainMenuDialogs.Add(MainMenuDialogs.NEXT_AREA, _nextArea);
        }
        if (NextAreaDialog is not { } dialog)
            return;
        dialog.SetDialogInfo(nextAreaData);
        dialog.OpenDialog();
    }

    /// <summary>
    /// Takes down the dialog that led to the area now loaded, and puts a fresh one under the popup key, so that the
    /// home page's next-area button finds one when this area is done.
    /// </summary>
    public static void DestroyNextAreaDialog()
    {
        var dialog = NextAreaDialog ?? MainMenuDialogs.Get(MainMenuDialogs.NEXT_AREA) as NextAreaDialogController;
        if (dialog is null)
            return;
        var layer = dialog.Node.Parent;
        GRVInstantiatedPopupDialogController.Instance?.DestroyNextAreaDialog();
        if (dialog != null)
            dialog.DestroyDialog(true);
        _nextArea = null;
        if (layer is null)
            return;
        _nextArea = NextAreaDialogController.Build(layer);
        MainMenuDialogs.Add(MainMenuDialogs.NEXT_AREA, _nextArea);
    }

    public static void InstantiateAreaCompleteDialog()
    {
        if (AreaCompleteDialog is null && Parent is { } parent)
            _areaComplete = AreaCompleteDialogController.Build(parent);
        AreaCompleteDialog?.OpenDialog();
    }

    public static void InstantiateAreaCompleteRewardDialog()
    {
        if (ChestDialog is null && Parent is { } parent)
            _chest = AreaCompleteRewardDialogController.Build(parent);
        ChestDialog?.OpenDialog();
    }

    public static void InstantiateEndOfContentDialog()
    {
        if (OpenEndOfContentDialog is { } open)
            open();
        else if (GRVInstantiatedPopupDialogController.Instance is { } dialogs && MainMenuDialogs.Has(MainMenuDialogs.END_OF_CONTENT))
            dialogs.InstantiateEndOfContentDialog();
        else
            Log.Info("[RenovationDialogs] Every area is restored; no end-of-content dialog is set");
    }

    public static void InstantiateOutOfStarsDialog()
    {
        if (OpenOutOfStarsDialog is { } open)
            open();
        else
            Log.Info("[RenovationDialogs] Not enough stars; no out-of-stars dialog is set");
    }
}
