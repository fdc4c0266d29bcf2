using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Tutorial;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// What the mascot says at each stage of a followed lesson, and where its words stand: they must leave in sight what
/// the stage lights or taps, and the title and close button of an open dialog.
/// </summary>
public sealed class LessonWords
{
    private readonly GameDriver _driver;

    public LessonWords(GameDriver driver) => _driver = driver;

    /// <summary>The words of each stage seen, by lesson and stage index.</summary>
    public Dictionary<(string Lesson, int Stage), string> Said { get; } = new();

    public List<string> Covered { get; } = new();

    /// <summary>The targets each stage lit or pointed at that stood in the scene, by lesson and stage index.</summary>
    public Dictionary<(string Lesson, int Stage), List<string>> Shown { get; } = new();

    public void Look(TutorialStage stage)
    {
        // Dialogs pop in with an overshoot for about half a second; their places are read once they stand still.
        _driver.Step(40);
        var manager = TutorialManager.Instance!;
        if (!manager.IsTutorialRunning || manager.CurrentStage != stage)
            return;
        var lesson = manager.GetCurrTutorialName() ?? "";
        var at = $"{lesson} stage {stage.StageIndex}";
        Shown[(lesson, stage.StageIndex)] = stage.Highlights.Cast<TutorialUIElement>().Concat(stage.Arrows)
            .Where(e => e.Target is { ActiveInHierarchy: true }).Select(e => e.TargetName).ToList();
        foreach (var popup in stage.Popups)
        {
            Said[(lesson, stage.StageIndex)] = popup.MainText.Text;
            if (popup.Panel is not { } panel || !panel.Node.ActiveInHierarchy)
                continue;
            foreach (var (what, box) in Kept(stage))
                if (panel.ScreenBounds.Overlaps(box.ScreenBounds))
                    Covered.Add($"{at}: \"{popup.MainText.Text}\" covers {what}");
            // The stage's own hand and arrow never hide its words through the hand's whole swing: they keep off
            // them, or pass under them.
            var words = Drawn(popup.MainText);
            for (var i = 0; i < 30; i++, _driver.Step())
            {
                foreach (var pointer in stage.Gestures.Select(g => g.Node).Concat(stage.Arrows.Select(a => a.Node)).Where(n => n.ActiveInHierarchy))
                    if (pointer.GetComponent<RectBox>()!.ScreenBounds.Overlaps(words) && !DrawnOver(popup.Node, pointer))
                        Covered.Add($"{at}: {pointer.Name} covers \"{popup.MainText.Text}\"");
            }
        }
    }

    /// <summary>Whether <paramref name="top"/> is drawn after <paramref name="under"/> in their shared canvas.</summary>
    private static bool DrawnOver(SceneNode top, SceneNode under)
    {
        List<SceneNode> Path(SceneNode n)
        {
            var path = new List<SceneNode>();
            for (var p = n; p != null; p = p.Parent)
                path.Insert(0, p);
            return path;
        }
        var (a, b) = (Path(top), Path(under));
        var i = 0;
        while (i < a.Count && i < b.Count && a[i] == b[i])
            i++;
        return i < a.Count && i < b.Count && a[i].SiblingIndex > b[i].SiblingIndex;
    }

    /// <summary>Where a label's letters are drawn on screen.</summary>
    private static RectF Drawn(Label label)
    {
        var text = label.Block.Bounds;
        var (a, b) = (label.Box.LocalToScreen(text.Min), label.Box.LocalToScreen(text.Max));
        return RectF.FromMinMax(new Point2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Point2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    private IEnumerable<(string, RectBox)> Kept(TutorialStage stage)
    {
        foreach (var light in stage.Highlights)
            if (light.Node.GetComponent<RectBox>() is { } box)
                yield return ("the lit " + light.TargetName, box);
        foreach (var gesture in stage.Gestures)
            if (gesture.Target?.GetComponent<RectBox>() is { } box)
                yield return ("the tapped " + gesture.TargetName, box);
        // The home page's two main buttons are never spoken over: a lesson of the bar below points past them.
        foreach (var button in new[] { "LevelButton", "BuildButton" })
            if (_driver.World.Ui.FindControl(button) is { ActiveInHierarchy: true } node && node.GetComponent<RectBox>() is { } box)
                yield return ("the home page's " + button, box);
        var scenes = _driver.World.Scenes.Loaded.Append(_driver.World.Scenes.Persistent);
        foreach (var frame in scenes.SelectMany(s => s.Roots).SelectMany(r => r.GetComponentsInChildren<DialogFrame>()))
        {
            if (!frame.IsShown)
                continue;
            if (frame.Title.Node.Parent?.GetComponent<RectBox>() is { } ribbon && frame.Title.Node.ActiveInHierarchy)
                yield return ($"the title of {frame.Node.Name}", ribbon);
            if (frame.Close.Node.ActiveInHierarchy && frame.Close.Node.GetComponent<RectBox>() is { } close)
                yield return ($"the close button of {frame.Node.Name}", close);
        }
    }
}
