using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// Keeps at most one save-failed dialog, across scenes: a second failure while one shows opens nothing more.
/// While it lives, a failed device save opens the dialog.
/// </summary>
public sealed partial class SaveFailedManager : SceneActorSingleton<SaveFailedManager>
{
    private Func<SceneNode, SaveFailedDialogController> _dialogTemplate = SaveFailedDialogController.Build;
    private SaveFailedDialogController? _dialogInstance;

    public bool test { get; set; }

    /// <summary>A manager with its own screen layer above every scene's, for the dialog to open on.</summary>
    public static Template<SaveFailedManager> Template { get; } = new(nameof(SaveFailedManager), (node, manager) =>
    {
        var layer = Kit.Screen("SaveFailedLayer", order: 100);
        layer.Node.SetParent(node, false);
        layer.Node.AddComponent<CanvasRaycaster>();
        manager._layer = layer.Node;
    });

    public SaveFailedDialogController? DialogInstance => _dialogInstance != null ? _dialogInstance : null;

    private SceneNode? _layer;

    protected override void Awake()
    {
        if (SetInstance())
            SaveFailure.OpenDialog = OpenSaveFailedDialog;
    }

    protected override void OnDestroy()
    {
        if (HasInstance && ReferenceEquals(Instance, this))
            SaveFailure.OpenDialog = null;
        base.OnDestroy();
    }

    /// <summary>The context is not shown; every failure reads the same.</summary>
    public void OpenSaveFailedDialog(string? context) => OpenSaveFailedDialog();

    public void OpenSaveFailedDialog()
    {
        if (DialogInstance != null)
            return;
        _dialogInstance = _dialogTemplate(_layer ?? Node);
        _dialogInstance.SetUpDialog();
        _dialogInstance.OpenDialog();
    }
}
