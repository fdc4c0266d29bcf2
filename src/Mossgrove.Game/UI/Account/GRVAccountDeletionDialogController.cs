using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>The game's deletion dialog: the install-level keys survive the wipe, and the events start again.</summary>
public sealed partial class GRVAccountDeletionDialogController : AccountDeletionDialogController
{
    private static readonly string[] IntegerKeys =
    {
        ApplicationRuntime.ALREADY_INSTALLED_KEY,
        ApplicationRuntime.NOTIFICATIONS_ENABLED_KEY,
        AddressablesPredownloaderHandler.ADDRESSABLE_FIRST_LAUNCH,
    };

    public override void ResetLocalStores(bool isQuittingApp)
    {
        // Absent keys stay absent: writing a default back would change what the next start reads (notifications default to on).
        var kept = IntegerKeys.Where(Prefs.HasKey).ToDictionary(key => key, key => Prefs.GetInt(key));
        var udid = Prefs.HasKey(ApplicationRuntime.PLAYER_UDID_KEY) ? Prefs.GetString(ApplicationRuntime.PLAYER_UDID_KEY) : null;
        base.ResetLocalStores(isQuittingApp);
        // The handler outlives the reload: its copy of the wiped lives clock must not run on.
        if (Progression.ProgressionHandler.HasInstance)
            Progression.ProgressionHandler.Instance!.ClearCachedLivesRegenStartTime();
        IAPCompletedTransactionSaveData.Instance.DeleteAllData();
        foreach (var (key, value) in kept)
            Prefs.SetInt(key, value);
        if (udid is not null)
            Prefs.SetString(ApplicationRuntime.PLAYER_UDID_KEY, udid);
        Prefs.Save();
        if (isQuittingApp)
            return;
        EventManager.Instance?.Restart();
        Events2.EventInitialization.Instance?.ResetForReload();
    }
}
