/*
 * Holds the dialog factories for the collection events and the lookup that picks one by event type
 * and ad flag. Each factory builds its dialog when it is called with a parent node, so choosing
 * one creates nothing yet.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class GRVMLevelComplete
{
    // The event variants: the standard dialog dressed in the event's goal, with or without the ad button.
    private static readonly Func<SceneNode, LevelCompleteDialog> levelComplete_RedGummyEvent2 = p => GRVMLevelCompleteDialog.EventTemplate(p, "pieces/red", false);
    private static readonly Func<SceneNode, LevelCompleteDialog> levelComplete_GreenGummyEvent = p => GRVMLevelCompleteDialog.EventTemplate(p, "pieces/green", false);
    private static readonly Func<SceneNode, LevelCompleteDialog> levelComplete_AirplaneEvent = p => GRVMLevelCompleteDialog.EventTemplate(p, HelicopterSprite, false);
    private static readonly Func<SceneNode, LevelCompleteDialog> levelComplete_RedGummyEvent_ProgressAdButton = p => GRVMLevelCompleteDialog.EventTemplate(p, "pieces/red", true);
    private static readonly Func<SceneNode, LevelCompleteDialog> levelComplete_GreenGummyEvent_ProgressAdButton = p => GRVMLevelCompleteDialog.EventTemplate(p, "pieces/green", true);
    private static readonly Func<SceneNode, LevelCompleteDialog> levelComplete_AirplaneEvent_ProgressAdButton = p => GRVMLevelCompleteDialog.EventTemplate(p, HelicopterSprite, true);

    private const string HelicopterSprite = "powerups/helicopter";

    /// <summary>
    /// Each event type needs two arms, one per ad flag: (RED_GUMMY, true) gives the red piece with
    /// the ad button, (RED_GUMMY, false) the same without it. NONE, or a new enum value without
    /// arms, throws, and the flag then merely selects the message. Callers therefore have to deal
    /// with NONE first, as getLevelCompleteDialog does by returning the standard dialog.
    /// </summary>
    private static Func<SceneNode, LevelCompleteDialog> EventDialog(CollectionEventType type, bool ad) => (type, ad) switch
    {
        (CollectionEventType.RED_GUMMY, false) => levelComplete_RedGummyEvent2,
        (CollectionEventType.GREEN_GUMMY, false) => levelComplete_GreenGummyEvent,
        (CollectionEventType.AIRPLANES, false) => levelComplete_AirplaneEvent,
        (CollectionEventType.RED_GUMMY, true) => levelComplete_RedGummyEvent_ProgressAdButton,
        (CollectionEventType.GREEN_GUMMY, true) => levelComplete_GreenGummyEvent_ProgressAdButton,
        (CollectionEventType.AIRPLANES, true) => levelComplete_AirplaneEvent_ProgressAdButton,
        _ => throw new ArgumentException((ad ? "Unhandled Dialog requested: " : "Unhandled EventType requested: ") + type),
    };
}
