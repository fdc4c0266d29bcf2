/*
 * Picks the banner for the streak, hands the caller's action to the play and close buttons, and
 * leaves showing and hiding to the frame; the action must call Hide itself.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Explains the classic streak: one banner for the streak reached, and play or close buttons that close it.</summary>
public sealed partial class WinStreakDescriptionDialog : SceneActor
{
    private readonly List<SceneNode> _activeBanners = new();
    private Button? _playButton;
    private readonly List<Button> _closeButtons = new();
    private DialogFrame _frame = null!;

    public IReadOnlyList<SceneNode> Banners => _activeBanners;
    public bool IsShown => _frame.IsShown;

    public void Init(int currStreak, Action onCloseAction)
    {
        // Streak 2 shows the banner at index 1, streak 7 is capped at 3 and shows index 2, and 0
        // shows none.
        var m = Math.Min(currStreak, _activeBanners.Count);
        for (var k = 0; k < _activeBanners.Count; k++)
            _activeBanners[k].SetActive(m > 0 && k == Math.Max(m - 1, 0));
        _playButton?.OnClick.AddListener(onCloseAction);
        foreach (var button in _closeButtons)
            button.OnClick.AddListener(onCloseAction);
    }

    public void Show() => _frame.Show();

    public void Hide() => _frame.Hide();
}
