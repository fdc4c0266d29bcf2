/*
 * Sets the gift and both numbers once, in Awake, from the player's bonus win streak; the list of
 * displays must be filled by then, as an empty one leaves everything untouched.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>Shows the display for the streak reached (the last one beyond it), its number and the steps left.</summary>
public sealed partial class WinStreakProgressDisplayUI : SceneActor
{
    private readonly List<SceneNode> _displays = new();
    private Label? _streakNumber;
    private Label? _countDownNumber;

    protected override void Awake()
    {
        if (_displays.Count == 0)
            return;
        var streak = Player.Progression?.GetBonusWinStreak() ?? 0;
        var k = Math.Clamp(streak, 0, _displays.Count - 1);
        if (_streakNumber != null)
            _streakNumber.Text = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // With four displays, streak 1 leaves 2 steps, and streak 7 is held at 3 and leaves 0.
        if (_countDownNumber != null)
            _countDownNumber.Text = (_displays.Count - k - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < _displays.Count; i++)
            _displays[i]?.SetActive(i == k || ReferenceEquals(_displays[i], _displays[k]));
    }
}
