using Mossgrove.Events;

namespace Mossgrove.Debug;

/// <summary>Opens the premium-pass dialog of the running season pass.</summary>
public sealed class DebugPremiumPassDialog : DebugRunTool
{
    protected override void Run()
    {
        if (EventManager.Instance?.GetSeasonPassOrganizers(false, false).FirstOrDefault() is not { } pass || PremiumPassUnlockDialog.Instance is not { } dialog)
            return;
        dialog.SetUpDialog(pass.EventID, null);
        dialog.OpenDialog();
    }
}
