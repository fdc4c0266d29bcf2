using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>
/// Builds an area scene from its art: the painted backdrop, then each task's run-down and restored layers in
/// list order, the task animator with one reveal per task, idle loops for the tasks that have one, the
/// full-build timeline and the area camera. The scene sits far from the menu and level cameras and only the
/// area camera draws it.
/// </summary>
public static partial class AreaScene
{
    /// <summary>Drawn by the area camera in both of its modes.</summary>
    public const int AreaLayer = 20;

    /// <summary>Idle loops and sparkles: drawn behind the main menu, left out behind a level.</summary>
    public const int AreaEffectsLayer = 21;

    public static readonly Point3 Origin = new(600, 0);

    public static void Register()
    {
        foreach (var area in Enum.GetNames<AreaScenesInBuild>())
            SceneCatalog.Register(area, Build);
    }

    public static void Build(Scene scene)
    {
        var area = Enum.Parse<AreaScenesInBuild>(scene.Name);
        var root = new SceneNode(scene.Name) { LocalPosition = Origin, Layer = AreaLayer };
        var controller = root.AddComponent<AreaTaskController>();
        controller.AreaID = scene.Name;
        var specs = Art.Has(AreaContent.BaseArt(area)) ? AreaContent.Tasks(area) : Array.Empty<AreaTaskSpec>();
        var backdrop = Layer(root, "Base", Art.Has(AreaContent.BaseArt(area)) ? AreaContent.BaseArt(area) : MetaAreasBlueprint.LockedPreview, 0);
        if (specs.Count == 0)
            backdrop.Node.LocalScale = new Point3(4, 4, 1);
        var tasks = BuildTasks(root, specs);
        controller._tasks.AddRange(tasks);
        controller._revealSparkles = Sparkles(root);
        controller._makeSparkles = () => Sparkles(root);
        controller._tasksAnimator = TaskAnimator(root, controller, tasks);
        controller._tasksAnimatorStateHandler = root.AddComponent<AnimatorStateHandler>();
        controller._buildTimeline = FullBuildTimeline(root, controller, tasks);
        controller._areaCameraController = AreaCamera(root);
    }

    private static List<TaskData> BuildTasks(SceneNode root, IReadOnlyList<AreaTaskSpec> specs)
    {
        var tasks = new List<TaskData>();
        var byId = new Dictionary<string, TaskData>();
        for (var i = 0; i < specs.Count; i++)
        {
            var spec = specs[i];
            var node = new SceneNode(spec.Id, root) { Layer = AreaLayer };
            var task = node.AddComponent<TaskData>();
            task.TaskID = spec.Id;
            task._taskAnimationTriggerName = spec.Id;
            task._taskStartingSFX = "task_build_start";
            task._taskEndingSFX = "task_build_done";
            task._taskItemData = new TaskItemData { Name = spec.Id, _taskIcon = spec.Icon, _taskName = spec.Name, _taskCost = spec.Cost };
            // A task's run-down and restored pictures keep one place in the list's drawing order, so that what is
            // still to do stays in front of what it stands on or hangs from once that is restored (the boarded
            // windows on the painted walls) and behind what stands before it (the torn curtains behind the stage).
            var before = Layer(node, "Before", spec.Before, 1 + i * 3);
            var after = Layer(node, "After", spec.After, 2 + i * 3);
            task._taskSceneNodesToDisable.Add(before.Node);
            task._taskSceneNodesToEnable.Add(after.Node);
            if (spec.Idle.Length > 0)
                task._postTaskAnimationTriggers = IdleLoop(node, spec.Idle, 3 + i * 3);
            task.ApplyAuthoringDefaults();
            tasks.Add(task);
            byId[spec.Id] = task;
        }
        foreach (var (spec, task) in specs.Zip(tasks))
        {
            if (spec.Parent.Length == 0)
                continue;
            if (byId.TryGetValue(spec.Parent, out var parent))
                task._parentTaskData.Add(parent);
            else
                Log.Error($"[AreaScene] {spec.Id} names the unknown parent {spec.Parent}");
        }
        return tasks;
    }

    private static SpriteRenderer Layer(SceneNode parent, string name, string sprite, int order, int layer = AreaLayer)
    {
        var node = new SceneNode(name, parent) { Layer = layer };
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = Art.Get(sprite);
        renderer.SortingOrder = order;
        return renderer;
    }
}
