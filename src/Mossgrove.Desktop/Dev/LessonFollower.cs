using Mossgrove.Engine;
using Mossgrove.Tutorial;

namespace Mossgrove.Desktop;

/// <summary>
/// Follows a running lesson in the window as a player would, pressing only where it points, until it reaches a given
/// stage. The presses stand in for the mouse through <see cref="PointerFeed.Scripted"/>.
/// </summary>
internal static class LessonFollower
{
    public static async Task ToStage(string lesson, int stage)
    {
        await GameTask.Until(() => TutorialManager.Instance is { IsTutorialRunning: true } m && m.GetCurrTutorialName() == lesson);
        var manager = TutorialManager.Instance!;
        while (manager.IsTutorialRunning && manager.GetCurrTutorialName() == lesson && manager.GetCurrStageIndex() < stage)
        {
            var at = manager.GetCurrStageIndex();
            await GameTask.Until(() => !manager.IsTutorialRunning || manager.CurrentStage is { } s && s.Node.ActiveInHierarchy);
            if (!manager.IsTutorialRunning)
                return;
            // The stage's own entrance plays first, as a player would wait for it.
            await GameTask.Delay(0.4f);
            if (Target(manager) is { } point)
                await Tap(point);
            await GameTask.Until(() => !manager.IsTutorialRunning || manager.GetCurrStageIndex() != at);
        }
    }

    // Where the hand taps when a lit panel holds the control it points at; otherwise the lit thing itself. Stages that
    // move on by themselves, or by what the game does, are not pressed.
    private static Point2? Target(TutorialManager manager)
    {
        var stage = manager.CurrentStage!;
        var lit = stage.Highlights.FirstOrDefault()?.Node.GetComponent<RectBox>()?.ScreenBounds.Center;
        var pointed = stage.Gestures.FirstOrDefault(g => g.Target?.GetComponent<RectBox>() is not null)?.Target!.GetComponent<RectBox>()!.ScreenBounds.Center;
        if (manager.CompareTriggerType(TriggerType.BUTTON))
            return pointed ?? lit;
        if (manager.CompareTriggerType(TriggerType.SCREEN_CLICK))
            return new Point2(Screen.SurfaceWidth / 2f, Screen.SurfaceHeight * 0.45f);
        if (manager.CompareTriggerType(TriggerType.HIGHLIGHT_CLICK) || manager.CompareTriggerType(TriggerType.MANUAL))
            return lit;
        return null;
    }

    /// <summary>Presses the named control of the running scenes where it stands on screen.</summary>
    public static async Task TapNamed(string name)
    {
        if (World.Current.Scenes.FindActive(name)?.GetComponent<RectBox>() is { } box)
            await Tap(box.ScreenBounds.Center);
    }

    private static async Task Tap(Point2 point)
    {
        PointerFeed.Scripted = (true, point);
        await GameTask.NextFrame();
        await GameTask.NextFrame();
        PointerFeed.Scripted = (false, point);
        await GameTask.NextFrame();
        await GameTask.NextFrame();
        PointerFeed.Scripted = null;
    }
}
