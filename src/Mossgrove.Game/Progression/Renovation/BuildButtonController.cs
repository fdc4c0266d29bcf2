using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>
/// The main menu's build button with the count of tasks the player can afford now; once the area's chest is
/// paid it gives way to the next-area button.
/// </summary>
public sealed partial class BuildButtonController : SceneActor
{
    private Button _buildMenuButton = null!;
    private Button _nextAreaButton = null!;
    private SceneNode _buildAlertIcon = null!;
    private Label _buildAlertIconAmount = null!;
    private SceneNode _nextAreaIcon = null!;
    private Label _areaLabel = null!;
    private ProgressBar _areaProgress = null!;
    private Badge? _badge;

    public Button BuildMenuButton => _buildMenuButton;
    public Button NextAreaButton => _nextAreaButton;
    public bool IsAlertShown => _buildAlertIcon.ActiveSelf;
    public string AlertText => _buildAlertIconAmount.Text;
    public bool IsNextAreaIconShown => _nextAreaIcon.ActiveSelf;

    public void UpdateButtonState(int numTasksCanBeCompleted)
    {
        var handler = ProgressionHandler.HasInstance ? ProgressionHandler.Instance as MossgroveProgressionHandler : null;
        var rewardGiven = handler?.GetCurrentAreaRewardGiven() ?? false;
        _buildMenuButton.Node.SetActive(!rewardGiven);
        _nextAreaButton.Node.SetActive(rewardGiven);
        UpdateBuildAlertIcon(numTasksCanBeCompleted);
        _nextAreaIcon.SetActive(MossgroveProgressionHandler.GetCurrentAreaIndex() + 1 < (handler?.GetMaxAreas() ?? 0));
        ShowAreaProgress(handler);
    }

    public void UpdateBuildAlertIcon(int numTasksCanBeCompleted)
    {
        if (_badge != null)
            _badge.Count = numTasksCanBeCompleted;
        _buildAlertIcon.SetActive(numTasksCanBeCompleted > 0);
        _buildAlertIconAmount.Text = numTasksCanBeCompleted.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>What the home page shows on the button: the area's name, tasks done of all, and the affordable count.</summary>
    public (string Caption, int Done, int Total, int Affordable) Progress()
    {
        var manager = SceneTaskManager.Instance;
        var area = AreaTaskController.Instance;
        var handler = ProgressionHandler.HasInstance ? ProgressionHandler.Instance as MossgroveProgressionHandler : null;
        if (manager == null || area == null || handler is null)
            return (manager?.CurrentAreaName ?? "", 0, 0, 0);
        var done = Math.Min(area.Tasks.Count, handler.GetNumCompletedTasksInCurrentArea(area.AreaID) + (handler.GetLastCompletedTask().Length > 0 ? 1 : 0));
        return (manager.CurrentAreaName, done, area.Tasks.Count, manager.BuildMenu.CalculateNumTasksCanBeCompleted());
    }

    /// <summary>The area's name and a bar of its tasks done, the pending one included.</summary>
    private void ShowAreaProgress(MossgroveProgressionHandler? handler)
    {
        if (SceneTaskManager.Instance is not { } manager)
            return;
        _areaLabel.Text = manager.CurrentAreaName;
        var area = AreaTaskController.Instance;
        if (area == null || area.Tasks.Count == 0 || handler is null)
            return;
        var done = handler.GetNumCompletedTasksInCurrentArea(area.AreaID) + (handler.GetLastCompletedTask().Length > 0 ? 1 : 0);
        done = Math.Min(done, area.Tasks.Count);
        _areaProgress.Value = (float)done / area.Tasks.Count;
        _areaProgress.Caption.Text = $"{done}/{area.Tasks.Count}";
    }
}
