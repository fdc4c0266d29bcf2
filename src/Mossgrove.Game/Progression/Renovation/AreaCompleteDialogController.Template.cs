/*
 * Builds the area-complete screen in code and fills the fields that the rest of the class drives.
 * OpenDialog fires the darken trigger, the end of the HUD's slide-out fires the fanfare, and
 * leaving the fanfare state starts the full build through the listener added in Awake. The tap
 * layer is a canvas of its own, so it can stay hidden until that build is done.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Progression;

public sealed partial class AreaCompleteDialogController
{
    public const string DialogName = "AreaCompleteDialog";
    public const string TapToContinueName = "TapToContinue";

    /// <summary>A shade over the screen, a teal banner that lands with the fanfare and lifts for the build, and the tap-to-continue layer.</summary>
    public static AreaCompleteDialogController Build(SceneNode parent)
    {
        var root = Kit.Box(parent, DialogName);
        root.Stretch();
        // Inactive before the controller is added: Awake uses the state handler, which is assigned
        // only further down, so it must not run earlier. OpenDialog switches the node on.
        root.Node.SetActive(false);
        var canvas = root.Node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 46;
        root.Node.AddComponent<CanvasRaycaster>();
        var screen = root.Node.AddComponent<AreaCompleteDialogController>();
        screen._canvas = canvas;

        var shade = Kit.Box(root.Node, "Shade").Node.AddComponent<Image>();
        shade.Box.Stretch();
        shade.Colour = Rgba.Clear;
        shade.RaycastTarget = true;

        var banner = Kit.Image(root.Node, "Banner", UiStyle.RibbonTeal, new Point2(900, 230));
        banner.RaycastTarget = false;
        var title = Kit.Label(banner.Node, "Area Complete!", TextSize.Celebration, UiStyle.RibbonOutline);
        title.Box.Stretch(80, 40, 80, 48);
        // The fanfare's title arches a little, as a banner held up at both ends.
        title.Node.AddComponent<DynamicWarpText>();
        var glow = Kit.Image(root.Node, "Glow", "ui/glow", new Point2(1300, 1300), ImageType.Simple);
        glow.RaycastTarget = false;
        glow.Colour = Rgba.Clear;
        // Moves the glow between the shade at 0 and the banner, so that it shines from behind the
        // banner.
        glow.Node.SiblingIndex = 1;

        // Shared by both clips: the fanfare starts its fade from the very shade the darkening
        // ended on, without a jump.
        var dim = Palette.Dusk.WithAlpha(0.69f);
        // The fanfare's trigger is taken from Dark, after the 0.4 s darkening. The banner
        // overshoots to 1.2, settles by 0.55 s and leaves from 1.7 s, while the shade clears
        // between 1.6 s and 2.2 s, so the area is in full view when the build begins.
        screen._areaCompleteAnimator = root.Node.Animator(a => a
            .State("Idle")
            .On(DARKEN_SCREEN_TRIGGER, new AnimationClip("Darken", 0.4f, false,
                Tracks.Colour(c => shade.Colour = c, Rgba.Clear, dim, Curve.Linear(0, 0, 0.4f, 1))))
                .Then("Dark")
            .State("Dark")
            .On(START_AREA_COMPLETE_TRIGGER, new AnimationClip("Fanfare", 2.2f, false,
                Tracks.Scale(banner.Node, Curve.Smooth((0, 0), (0.35f, 1.2f), (0.55f, 1), (1.7f, 1), (2.2f, 0.7f))),
                Tracks.OffsetY(banner.Node, Curve.Smooth((0, 0), (1.7f, 0), (2.2f, 700))),
                Tracks.Colour(c => glow.Colour = c, Rgba.Clear, Palette.Glow.WithAlpha(0.75f), Curve.Smooth((0, 0), (0.4f, 1), (1.6f, 1), (2.1f, 0))),
                Tracks.Rotation(glow.Node, Curve.Linear(0, 0, 2.2f, 40)),
                Tracks.Colour(c => shade.Colour = c, dim, Rgba.Clear, Curve.Linear(1.6f, 0, 2.2f, 1))), report: FANFARE_DONE_ANIMATOR_STATE)
                .Then("Built")
            .State("Built"));
        // Hidden only now: the clips scale from the size they were built at.
        banner.Node.LocalScale = Point3.Zero;
        screen._areaCompleteAnimatorStateHandler = root.Node.AddComponent<AnimatorStateHandler>();
        screen._tutorialHook = root.Node.AddComponent<TutorialHook>();
        screen._tutorialHook.SetInfos(new TutorialLevelNameInfo { Name = MainMenuTutorialDescriptions.UNLOCK_IDLE, RunLevel = 0 });

        var tapRoot = Kit.Box(root.Node, TapToContinueName);
        tapRoot.Stretch();
        var tapCanvas = tapRoot.Node.AddComponent<Canvas>();
        tapCanvas.OverrideSorting = true;
        // One above the dialog's 46, so the layer lies over the shade and takes the tap.
        tapCanvas.SortingOrder = 47;
        tapRoot.Node.AddComponent<CanvasRaycaster>();
        var catcher = tapRoot.Node.AddComponent<Image>();
        catcher.Colour = Rgba.Clear;
        var tap = tapRoot.Node.AddComponent<Button>();
        tap.Squash = false;
        tap.TargetGraphic = null;
        tap.OnClick.AddListener(screen.TapToContinueAfterFullBuild);
        var label = Kit.Label(tapRoot.Node, "Tap to continue", TextSize.TapToContinue);
        label.Box.Stretch(100, 0, 100, 0);
        // These anchors replace the stretch's: the line runs along the bottom edge, 200 narrower
        // than the screen, and is raised by 380.
        label.Box.AnchorMin = new Point2(0, 0);
        label.Box.AnchorMax = new Point2(1, 0);
        label.Box.SizeDelta = new Point2(-200, 140);
        label.Box.AnchoredPosition = new Point2(0, 380);
        label.Node.Animator(a => a.State("Pulse", Clips.Pulse(label.Node, 1.2f, 0.08f)));
        screen._tapToContinueCanvas = tapCanvas;
        return screen;
    }
}
