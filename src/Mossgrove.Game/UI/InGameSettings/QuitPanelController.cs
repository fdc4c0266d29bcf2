using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// What quitting would cost, one view after another (a life, the win streak, event progress, an event reward);
/// each press of quit moves on, skipping views with nothing to show, and the last one quits.
/// </summary>
public sealed partial class QuitPanelController : SceneActor
{
    public enum ViewPanelState { NONE = 0, LIVES = 1, WIN_STREAK = 2, EVENT_PROGRESS = 3, EVENT_REWARD = 4, QUIT = 5 }

    public sealed class ViewPanelInfo
    {
        public ViewPanelState ViewPanelState;
        public QuitInfoPanel InfoPanel = null!;
    }

    private readonly List<ViewPanelInfo> _viewPanelInfos = new();
    private ViewPanelState _viewPanelState;
    private Action? _quitCallback;
    private Action? _closeCallback;

    public ViewPanelState CurrentView => _viewPanelState;

    public List<ViewPanelInfo> ViewPanelInfos => _viewPanelInfos;

    public void Init(Action? quitCallback) => _quitCallback = quitCallback;

    public void AddSettingsCloseListener(Action? closeCallback) => _closeCallback = closeCallback;

    public void OnOpen()
    {
        Node.SetActive(true);
        ChangeToPanel(ViewPanelState.LIVES);
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>The close button: play resumes and the settings menu folds away.</summary>
    public void OnCloseClick()
    {
        _closeCallback?.Invoke();
        InGameSettingsMenuController.Instance?.OnCloseSettings();
    }

    public bool ChangeToPanel(ViewPanelState target)
    {
        foreach (var info in _viewPanelInfos)
        {
            if (info.ViewPanelState == target && !info.InfoPanel.DoDisplay())
                return false;
        }
        foreach (var info in _viewPanelInfos)
        {
            if (info.ViewPanelState == target)
            {
                _viewPanelState = target;
                info.InfoPanel.Show();
            }
            else
            {
                info.InfoPanel.Hide();
            }
        }
        return true;
    }

    public void OnQuitClick()
    {
        switch (_viewPanelState)
        {
            case ViewPanelState.NONE:
                return;
            case ViewPanelState.QUIT:
                // A press while the level already leaves: the exit is reported and the request repeated, which
                // only replaces the pending unload.
                _quitCallback?.Invoke();
                GameModeRuntimeManager.PeekMode()?.SendLevelQuitAnalytics();
                _quitCallback?.Invoke();
                return;
        }
        for (var next = _viewPanelState + 1; next < ViewPanelState.QUIT; next++)
        {
            if (ChangeToPanel(next))
            {
                _viewPanelState = next;
                return;
            }
        }
        _viewPanelState = ViewPanelState.QUIT;
        _quitCallback?.Invoke();
    }
}
