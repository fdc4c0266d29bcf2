/*
 * Refreshes the built dialog each time it opens: OpenDialog runs the base opening, then
 * initialises the bar and the button and reads both streaks from the player's progression. The
 * fields it writes to are filled by Build.
 */
using System.Globalization;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>The streak overview opened from the menu's streak button: the stepped bar, the current and best streaks.</summary>
public sealed partial class WinStreakOverviewDialogController : BasePopupDialogController
{
    private WinStreakAlternateProgressBarUI _winStreakProgressBar = null!;
    private WinStreakCTAButton _winStreakCTA = null!;
    private Engine.Label _currentStreakText = null!;
    private Engine.Label _allTimeStreakText = null!;

    public string CurrentStreakText => _currentStreakText.Text;
    public string AllTimeStreakText => _allTimeStreakText.Text;
    public WinStreakAlternateProgressBarUI Bar => _winStreakProgressBar;

    public override void OpenDialog()
    {
        base.OpenDialog();
        // The bar gets its description button, no group to dim behind the description, and an
        // immediate update.
        _winStreakProgressBar.InitFromMainMenu(true, null, true);
        _winStreakCTA.Init(false, null);
        var progression = Player.Progression;
        // Without a progression both numbers fall back to 0 instead of failing.
        _currentStreakText.Text = (progression?.GetTotalWinStreak() ?? 0).ToString(CultureInfo.InvariantCulture);
        var best = progression?.GetProfileStatValue(ProfileStatType.BEST_WIN_STREAK) ?? 0;
        _allTimeStreakText.Text = best.ToString(CultureInfo.InvariantCulture);
    }

    public void OnPlayButtonPress()
    {
        // The dialog is hidden before the event is raised, so handlers run after HideDialog has
        // been called.
        HideDialog();
        OnOpenDialog?.Invoke();
    }
}
