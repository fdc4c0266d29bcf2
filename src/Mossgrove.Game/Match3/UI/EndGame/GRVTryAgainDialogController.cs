using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The game's try-again dialog. A restart with lives may be preceded by an interstitial ad; this build shows
/// none, so the restart follows at once.
/// </summary>
public sealed partial class GRVTryAgainDialogController : TryAgainDialog
{
    public override void OnTryAgain() => TryAgainAction();

    public void OnInterstitialComplete(string adId, bool success) => TryAgainAction();
}
