using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Debug;

public sealed partial class MainMenuDebugSceneController
{
    private static readonly Point2 ListButtonSize = new(284, 96);
    private RectBox? _taskList;

    private void BuildAreaButtons()
    {
        if (_debugLoadAreaButtonsParent is not { } page)
            return;
        var names = Enum.GetNames<AreaScenesInBuild>();
        RectBox? row = null;
        for (var i = 0; i < names.Length; i++)
        {
            if (i % 3 == 0)
                row = page.NextRow("Areas " + i, ListButtonSize.Y);
            var button = ListButton(row!.Node, "DebugLoadArea_" + names[i], i % 3, ButtonStyle.Grey);
            var area = button.Node.AddComponent<DebugLoadAreaButton>();
            area.Bind(button.Node.GetComponentInChildren<Label>()!);
            area.InitializeButton(names[i]);
            button.OnClick.AddListener(area.LoadArea);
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
        if (_debugSetCompletedTaskButtonsParent is { } page && AreaTaskController.Instance is { } area)
        {
            var tasks = area.Tasks;
            var rows = (tasks.Count + 2) / 3;
            _taskList ??= page.NextRow("Tasks", Math.Max(1, rows) * (ListButtonSize.Y + 10));
            for (var i = 0; i < tasks.Count; i++)
            {
                var button = ListButton(_taskList.Node, "DebugTask_" + tasks[i].TaskID, i % 3, ButtonStyle.Grey);
                button.Node.GetComponent<RectBox>()!.AnchorAt(new Point2(0, 1));
                button.Node.GetComponent<RectBox>()!.Pivot = new Point2(0, 1);
                button.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(i % 3 * (ListButtonSize.X + 14), -(i / 3) * (ListButtonSize.Y + 10));
                var task = button.Node.AddComponent<DebugSetCompletedTaskButton>();
                task.Bind(button.Node.GetComponentInChildren<Label>()!, TaskMark(button.Node));
                task.InitializeButton(tasks[i], UpdateCurrentTaskButtons);
                button.OnClick.AddListener(task.SetCompletedTask);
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
        foreach (var button in _setCompletedTaskButtons)
            button.UpdateTaskIcon(done.Contains(button.TaskID) || button.TaskID == pending);
    }

    private static Button ListButton(SceneNode row, string name, int column, ButtonLook look)
    {
        var button = Kit.Button(row, name, look, ListButtonSize);
        button.Node.Name = name;
        var box = button.Node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(0, 0.5f));
        box.Pivot = new Point2(0, 0.5f);
        box.AnchoredPosition = new Point2(column * (ListButtonSize.X + 14), 0);
        return button;
    }

    private static Image TaskMark(SceneNode button)
    {
        var mark = PopupKit.Picture(button, "Done", "ui/checkbox_on", new Point2(56, 56));
        mark.Box.AnchorAt(new Point2(1, 1));
        mark.Box.AnchoredPosition = new Point2(-14, -14);
        return mark;
    }
}
