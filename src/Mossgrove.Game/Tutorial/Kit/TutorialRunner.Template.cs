/*
 * Builds the node tree of a tutorial run: three overlay canvases with full-screen layers under
 * them, stored in the runner's private fields. Within a canvas a layer made later is drawn over
 * the earlier ones, so the order of the Layer calls matters. The order between the canvases is set
 * by Init, which needs the canvases made here.
 */
using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

public sealed partial class TutorialRunner
{
    public static Template<TutorialRunner> Template { get; } = new("TutorialRunner", (node, runner) =>
    {
        runner._gameElementHighlightCanvas = Overlay(node, "GameElementHighlightCanvas", out runner._gameElementHighlightCanvasRaycaster);
        var cutouts = runner._gameElementHighlightCanvas.Node;
        // Built before the cut-out layers so that the shade lies beneath them.
        runner._darkenedBackground = TutorialDarkBackground.Build(cutouts);
        runner._sceneNodeCutoutsParent = Layer(cutouts, "SceneNodeCutouts");
        runner._defaultCutoutsParent = Layer(cutouts, "DefaultCutouts");

        runner._mainCanvas = Overlay(node, "MainCanvas", out runner._mainCanvasRaycaster);
        var main = runner._mainCanvas.Node;
        runner._backgroundGraphicsParent = Layer(main, "BackgroundGraphics");
        runner._copiedOverlaysParent = Layer(main, "CopiedOverlays");
        runner._stagesParent = Layer(main, "Stages");
        runner._arrowsParent = Layer(main, "Arrows");
        // The words are drawn over the pointers: a hand that swings from a low button onto the words at the screen's
        // foot passes under them, and they stay whole.
        runner._gesturesParent = Layer(main, "Gestures");
        runner._popupsParent = Layer(main, "Popups");
        // PointersShown and PanelsShown set the alpha of these groups, so arrows, hands and panels
        // can vanish while their nodes stay active.
        runner._pointerLayers = new[] { runner._arrowsParent.AddComponent<UiGroup>(), runner._gesturesParent.AddComponent<UiGroup>() };
        runner._panelLayer = runner._popupsParent.AddComponent<UiGroup>();
        runner._foregroundGraphicsParent = Layer(main, "ForegroundGraphics");

        // The raycaster is not kept, because ToggleRaycasters leaves this canvas catching input.
        runner._absoluteClickablesCanvas = Overlay(node, "AbsoluteClickablesCanvas", out _);
        runner._skipButtonParent = Layer(runner._absoluteClickablesCanvas.Node, "SkipButton");
        runner._debugButtonParent = Layer(runner._absoluteClickablesCanvas.Node, "DebugButton");
    });

    private static Canvas Overlay(SceneNode parent, string name, out CanvasRaycaster raycaster)
    {
        var node = new SceneNode(name, parent);
        var canvas = node.AddComponent<Canvas>();
        // The node is searched first, so that a raycaster it already has is used and no second one
        // is added.
        raycaster = node.GetComponent<CanvasRaycaster>() ?? node.AddComponent<CanvasRaycaster>();
        return canvas;
    }

    /// <summary>A full-screen parent; children placed by world position land on the surface pixel they name.</summary>
    private static SceneNode Layer(SceneNode parent, string name)
    {
        var box = Kit.Box(parent, name);
        box.Stretch();
        return box.Node;
    }
}
