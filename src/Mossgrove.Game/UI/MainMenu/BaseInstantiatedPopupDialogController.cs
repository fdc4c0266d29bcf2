using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.UI;

/// <summary>
/// Dialogs made from their templates on first use and kept for later: the end-of-content dialog and the
/// powerup-unlocked popup here; the game's controller adds its own by popup key.
/// </summary>
public abstract class BaseInstantiatedPopupDialogController : SceneActor
{
    protected readonly Dictionary<string, BasePopupDialogController> _instances = new();
    protected SceneNode? _dialogLayer;
    private PowerupUnlockedPopup? _powerupUnlockedPopup;

    public PowerupUnlockedPopup? PowerupUnlockedPopup => _powerupUnlockedPopup;

    /// <summary>The dialog under a popup key, made on first use; null while no builder is registered for it.</summary>
    public BasePopupDialogController? GetOrMake(string popupKey, Action<BasePopupDialogController>? onMade = null)
    {
        if (_instances.TryGetValue(popupKey, out var existing) && existing != null)
            return existing;
        var dialog = MainMenuDialogs.Get(popupKey);
        if (dialog == null)
            return null;
        _instances[popupKey] = dialog;
        onMade?.Invoke(dialog);
        return dialog;
    }

    public void InstantiateEndOfContentDialog() => GetOrMake(MainMenuDialogs.END_OF_CONTENT)?.OpenDialog();

    /// <summary>Presents a newly unlocked powerup; the popup is made once and reused.</summary>
    public void InstantiatePowerupUnlockedPopup(BoosterOrPowerupInfo? powerupInfo)
    {
        if (_powerupUnlockedPopup == null)
        {
            _powerupUnlockedPopup = PowerupUnlockedPopup.Template.Instantiate(_dialogLayer);
            // Built at the level's dialog order; on the menu its shade must cover the top and bottom bars too.
            if (_powerupUnlockedPopup.Node.GetComponentInChildren<Canvas>(true) is { } canvas)
                canvas.SortingOrder = MainMenuScene.DialogLayerOrder;
        }
        _powerupUnlockedPopup.OnOpen(powerupInfo);
    }
}
