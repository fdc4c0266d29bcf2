using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.UI;

/// <summary>The multiplier badge at the end of the stepped bar: it glows when the streak multiplier is active.</summary>
public sealed partial class WinStreakMultiplierUI : SceneActor
{
    private Image? _goalImage;
    private SceneNode? _activeGlow;
    private bool _alwaysShowGlow = false;

    public SceneNode? Glow => _activeGlow;

    protected override void Start()
    {
        StartRoutine(PollGoalIcon());
        SetupGlow();
    }

    // The event's goal icon may arrive late: look again every 10 s until one is found.
    private IEnumerator PollGoalIcon()
    {
        var found = SetupGoalIcon();
        yield return Wait.Seconds(1);
        while (!found)
        {
            found = SetupGoalIcon();
            yield return Wait.Seconds(10);
        }
    }

    public void SetupGlow() =>
        _activeGlow?.SetActive(_alwaysShowGlow || EventManager.Instance is { WinStreakMultiplierActive: true });

    public void ShowGlow() => _activeGlow?.SetActive(true);

    public void HideGlow() => _activeGlow?.SetActive(false);

    public bool SetupGoalIcon()
    {
        if (_goalImage == null)
            return true;
        if (EventManager.Instance?.GetInGameCollectionEventGoalIcon(true)?.GoalIcon is { } icon)
        {
            _goalImage.Sprite = icon;
            _goalImage.Node.SetActive(true);
            return true;
        }
        _goalImage.Node.SetActive(false);
        return false;
    }
}
