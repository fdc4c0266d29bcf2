/*
 * Fills the areas page and the tasks page of the cheat menu, three buttons to a row. Area buttons
 * come from the names of an enum, and each of their rows is a box of its own; task buttons share
 * one list box, which RebuildTaskButtons empties and fills again for the current area.
 * UpdateCurrentTaskButtons refreshes the marks from the progression handler without rebuilding
 * anything.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Debug;

public sealed partial class MainMenuDebugSceneController
{
    /// <summary>
    /// Made at the first rebuild that finds an area controller, then reused, so that rebuilding
    /// does not add another box to the page.
    /// </summary>
    private RectBox? _taskList;

    private void BuildAreaButtons()
    {
        if (_debugLoadAreaButtonsParent is not { } page || _debugLoadAreaButtonTemplate is not { } template)
            return;
        var names = Enum.GetNames<AreaScenesInBuild>();
        RectBox? row = null;
        for (var i = 0; i < names.Length; i++)
        {
            // Indexes 0, 3, 6 and so on open a row; as 0 is among them, row is set before its
            // first use.
            if (i % 3 == 0)
                row = page.NextRow("Areas " + i, DebugListButton.Size.Y);
            var area = template.Instantiate(row!.Node);
            Lay(area.Node, "DebugLoadArea_" + names[i], i % 3);
            area.InitializeButton(names[i]);
        }
        SetText(_areasPageCurrentAreaName, "Current Area: " + (SceneTaskManager.Instance?.CurrentAreaName ?? ""));
    }

    /// <summary>One button per task of the current area, in task order, each showing whether it is done.</summary>
    private void RebuildTaskButtons()
    {
        foreach (var old in _setCompletedTaskButtons)
        {
            if (old != null)
                Destroy(old.Node);
        }
        _setCompletedTaskButtons.Clear();
        if (_debugSetCompletedTaskButtonsParent is { } page && _debugSetCompletedTaskButtonTemplate is { } template
            && AreaTaskController.Instance is { } area)
        {
            var tasks = area.Tasks;
            // Rounds up: 7 tasks give 9 / 3 = 3 rows. No tasks give 0, and the height below still
            // reserves one row.
            var rows = (tasks.Count + 2) / 3;
            var size = DebugListButton.Size;
            _taskList ??= page.NextRow("Tasks", Math.Max(1, rows) * (size.Y + 10));
            for (var i = 0; i < tasks.Count; i++)
            {
                var task = template.Instantiate(_taskList.Node);
                Lay(task.Node, "DebugTask_" + tasks[i].TaskID, i % 3);
                var box = task.Node.GetComponent<RectBox>()!;
                // Lay centres a button vertically in a one-row box, but this box holds all the
                // rows, so the button is placed again from the top left. Index 4 falls in column 1
                // of the second row, at x 298 and y -106.
                box.AnchorAt(new Point2(0, 1));
                box.Pivot = new Point2(0, 1);
                box.AnchoredPosition = new Point2(i % 3 * (size.X + 14), -(i / 3) * (size.Y + 10));
                task.InitializeButton(tasks[i], UpdateCurrentTaskButtons);
                _setCompletedTaskButtons.Add(task);
            }
        }
        SetText(_tasksPageCurrentAreaName, (SceneTaskManager.Instance?.CurrentAreaName ?? "") + " Tasks");
        UpdateCurrentTaskButtons();
    }

    public void UpdateCurrentTaskButtons()
    {
        if (_progressionHandler == null)
            return;
        var done = _progressionHandler.GetCompletedTasksHashSet(_currentAreaID);
        var pending = _progressionHandler.GetLastCompletedTask();
        // Either source is enough for a mark: the area's completed set or the handler's last
        // completed task.
        foreach (var button in _setCompletedTaskButtons)
            button.UpdateTaskIcon(done.Contains(button.TaskID) || button.TaskID == pending);
    }

    /// <summary>Names a list button and puts it in its column of a row of three.</summary>
    private static void Lay(SceneNode button, string name, int column)
    {
        button.Name = name;
        var box = button.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(0, 0.5f));
        box.Pivot = new Point2(0, 0.5f);
        // Columns 0, 1 and 2 start at x 0, 298 and 596.
        box.AnchoredPosition = new Point2(column * (DebugListButton.Size.X + 14), 0);
    }
}
