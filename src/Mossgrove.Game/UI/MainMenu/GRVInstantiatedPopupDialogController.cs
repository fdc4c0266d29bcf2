using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.UI;

/// <summary>
/// The game's dialogs that are not placed in the scene, beyond the framework's two: each made on first use, kept and
/// opened. A copy destroyed with its scene counts as absent, so the next main menu's controller takes over.
/// </summary>
public sealed partial class GRVInstantiatedPopupDialogController : BaseInstantiatedPopupDialogController
{
    private static GRVInstantiatedPopupDialogController? _instance;

    private StageSelectDialogController? _stageSelectDialogController;

    static GRVInstantiatedPopupDialogController() => Statics.Register(() => _instance = null);

    public static GRVInstantiatedPopupDialogController? Instance => _instance != null ? _instance : null;

    public StageSelectDialogController? StageSelect => _stageSelectDialogController;

    public void Configure(StageSelectDialogController? stageSelect, SceneNode dialogLayer)
    {
        _stageSelectDialogController = stageSelect;
        _dialogLayer = dialogLayer;
    }

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(Node);
            return;
        }
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    public void InstantiateSnackleModeDialog() => OpenWithStageSelect(MainMenuDialogs.RANDOM_MODE);

    public void InstantiateSuperDiscoBallDialog() => OpenWithStageSelect(MainMenuDialogs.SUPER_DISCO);

    public void InstantiateWinStreakOverviewDialog()
    {
        if (_stageSelectDialogController == null)
            return;
        OpenWithStageSelect(MainMenuDialogs.WIN_STREAK_OVERVIEW);
    }

    public void InstantiateNextAreaDialog() => GetOrMake(MainMenuDialogs.NEXT_AREA)?.OpenDialog();

    public void InstantiateAreaCompleteDialog() => GetOrMake(MainMenuDialogs.AREA_COMPLETE)?.OpenDialog();

    public void InstantiateAreaCompleteRewardDialog() => GetOrMake(MainMenuDialogs.AREA_COMPLETE_REWARD)?.OpenDialog();

    public void InstantiateSaveProgressDialog() => GetOrMake(MainMenuDialogs.SAVE_PROGRESS)?.OpenDialog();

    public void InstantiatePlayerSurveyDialog() => GetOrMake(MainMenuDialogs.PLAYER_SURVEY)?.OpenDialog();

    public void InstantiateProfileDialog() => GetOrMake(MainMenuDialogs.PROFILE)?.OpenDialog();

    public void InstantiateCreditsProfileDialog() => GetOrMake(MainMenuDialogs.CREDITS)?.OpenDialog();

    public void DestroyNextAreaDialog()
    {
        try
        {
            if (_instances.TryGetValue(MainMenuDialogs.NEXT_AREA, out var dialog) && dialog != null)
                dialog.DestroyDialog(true);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        _instances.Remove(MainMenuDialogs.NEXT_AREA);
    }

    // The play buttons of these dialogs reopen the stage select; the action is set only when the copy is made.
    private void OpenWithStageSelect(string popupKey)
    {
        var stageSelect = _stageSelectDialogController;
        GetOrMake(popupKey, made => made.OnOpenDialog = stageSelect != null ? stageSelect.OpenDialog : null)?.OpenDialog();
    }
}
