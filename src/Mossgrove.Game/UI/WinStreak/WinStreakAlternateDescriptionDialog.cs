/*
 * Wires the close buttons to the caller's action and passes Show and Hide on to the frame; a click
 * only runs that action, so the action must call Hide.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Explains the stepped streak; every close button closes it.</summary>
public sealed partial class WinStreakAlternateDescriptionDialog : SceneActor
{
    private readonly List<Button> _closeButtons = new();
    private DialogFrame _frame = null!;

    public bool IsShown => _frame.IsShown;

    public void Init(int currStreak, Action onCloseAction)
    {
        foreach (var button in _closeButtons)
            button.OnClick.AddListener(onCloseAction);
    }

    public void Show() => _frame.Show();

    public void Hide() => _frame.Hide();
}
