/*
 * Decides whether a win streak is at stake and shows its count with a matching gift. DoDisplay
 * reads the streak into _currWinStreak and Show only draws that value, so DoDisplay has to run
 * first, as ChangeToPanel does.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>A give-up ends the win streak that the level started with; shown only while there is one.</summary>
public sealed class WinStreakQuitInfoPanel : QuitInfoPanel
{
    private SceneNode? _winStreakGraphicTransform;
    private Label? _winsText;
    private int _currWinStreak;

    public int CurrentWinStreak => _currWinStreak;

    public string WinsText => _winsText?.Text ?? "";

    public void Set(SceneNode graphic, Label? wins = null)
    {
        _viewPanelType = QuitPanelController.ViewPanelState.WIN_STREAK;
        _winStreakGraphicTransform = graphic;
        _winsText = wins;
    }

    public override bool DoDisplay()
    {
        // Reset first, so that a locked or missing progression gives 0 and the view is skipped.
        _currWinStreak = 0;
        if (ProgressionHandler.HasInstance && !ProgressionHandler.Instance!.IsBonusWinStreakLocked(false))
            _currWinStreak = ProgressionHandler.Instance!.GetTempCachedBonusWinStreak();
        return _currWinStreak > 0;
    }

    public override void Show()
    {
        base.Show();
        if (_winsText != null)
            _winsText.Text = _currWinStreak.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_winStreakGraphicTransform is null)
            return;
        var children = _winStreakGraphicTransform.Children;
        // A streak of 1 picks child 0 and 3 picks child 2; with four children, 4 and above stay on
        // child 3.
        var shown = Maths.Clamp(_currWinStreak - 1, 0, children.Count - 1);
        for (var k = 0; k < children.Count; k++)
            children[k].SetActive(k == shown);
    }
}
