using Mossgrove.Engine;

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
        if (NextAreaDialog is null && Parent is { } parent)
            _nextArea = NextAreaDialogController.Build(parent);
        if (NextAreaDialog is not { } dialog)
            return;
        dialog.SetDialogInfo(nextAreaData);
        dialog.OpenDialog();
    }

    public static void DestroyNextAreaDialog()
    {
        if (NextAreaDialog is { } dialog)
            EngineObject.Destroy(dialog.Node);
        _nextArea = null;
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
