/*
 * Builds the node tree of a four-stage story and hands it to its runner. The template callback
 * lays out the layers from back to front, then calls one builder per background, dialogue box or
 * graphic; the builders return components that already hold their per-stage data, and the runner
 * is configured last with all of them. A dialogue or graphic names animation triggers in its data,
 * and an animator on the same node answers those names with clips that call DoneAnimating when
 * they end. The trigger constants are therefore shared by both sides and have to match.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Common.NarrativeKit;

public static partial class MascotArrivesNarrative
{
    /// <summary>
    /// Also sets the room for the spoken line, which is this size less 120 by 170, so 840 by 260.
    /// </summary>
    private static readonly Point2 BoxSize = new(960, 430);

    /// <summary>The runner: garden and night veil behind, the two graphic layers around the four dialogue boxes, the skip button on top.</summary>
    public static Template<NarrativeRunner> Template { get; } = new("MascotArrives", (node, runner) =>
    {
        var root = node.AddComponent<RectBox>();
        root.SizeDelta = new Point2(Screen.SurfaceWidth, Screen.SurfaceHeight);
        var canvas = node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        node.AddComponent<CanvasRaycaster>();
        // Takes every tap, so that nothing under the story answers while it plays.
        var blocker = Kit.Box(node, "TapCatcher").Node.AddComponent<Image>();
        // Invisible, yet still an image that can receive taps. It is made before the layers, so
        // the skip button, made last, lies above it and can still be pressed.
        blocker.Colour = Rgba.Clear;
        blocker.Box.Stretch();

        // Creation order is drawing order here: a layer made later covers the earlier ones. The
        // grove is likewise built before the veil so that the night lies over the garden.
        var backgrounds = Layer(node, "Backgrounds");
        var grove = Grove(backgrounds);
        var veil = Veil(backgrounds);
        var behind = Layer(node, "BackgroundGraphics");
        var dialogues = Layer(node, "Dialogues");
        var inFront = Layer(node, "ForegroundGraphics");
        var skip = Layer(node, "SkipButton");

        // The begin orders interleave with those of the graphics. In stages 1 and 2 the hedgehog's
        // entrance and the rising house have order 0 and the box has 1, so the box follows them.
        // In stage 3 the box has 0, the cheer 1 and the sparkles 2. Changing one number means
        // checking the others of that stage. The texts are looked up while the template is being
        // built.
        var boxes = new List<NarrativeDialogue>
        {
            Dialogue(dialogues, 0, Text("narrator"), Text("stage_0"), beginOrder: 0),
            Dialogue(dialogues, 1, Text("pip"), Text("stage_1"), beginOrder: 1),
            Dialogue(dialogues, 2, Text("pip"), Text("stage_2"), beginOrder: 1),
            Dialogue(dialogues, 3, Text("pip"), Text("stage_3"), beginOrder: 0),
        };
        // House and hedgehog share a layer, so the house is built first to stand behind him.
        var graphics = new List<NarrativeGraphic> { House(behind), Mascot(behind), Sparkles(inFront) };

        NarrativeState.AddMachine(node);
        runner.Configure(canvas, behind, inFront, skip, new List<NarrativeBackground> { grove, veil }, boxes, graphics);
    });

    /// <summary>
    /// Adds a child that fills its parent. The order of calls for one parent decides which child
    /// covers which.
    /// </summary>
    private static SceneNode Layer(SceneNode parent, string name)
    {
        var box = Kit.Box(parent, name);
        box.Stretch();
        return box.Node;
    }

    /// <summary>The garden at rest, shown from the first stage to the end.</summary>
    private static NarrativeBackground Grove(SceneNode parent)
    {
        var node = Layer(parent, "Grove");
        GardenBackdrop.Build(node, drifting: true);
        var background = node.AddComponent<NarrativeBackground>();
        // The node has no image of its own, so this finds one that the backdrop has just built;
        // the lookup has to stay after Build.
        var sky = node.GetComponentInChildren<Image>()!;
        // A single row is enough, as nothing in later stages changes the garden. The closing data
        // names no end state, unlike the veil's, so no fade is asked for here.
        background.Configure(sky, new List<NarrativeBackgroundData>
        {
            new() { StageIndex = 0, Order = 0, StageBeginState = NarrativeComponentState.SHOW },
        }, new NarrativeBackgroundData { Order = 9 });
        return background;
    }

    /// <summary>Night over the garden: it lifts halfway in the first stage, is gone by the second, and returns as a light curtain at the end.</summary>
    private static NarrativeBackground Veil(SceneNode parent)
    {
        var node = Layer(parent, "Veil");
        var image = node.AddComponent<Image>();
        // Equal to the start colour of the first fade, so there is no jump when that fade begins.
        image.Colour = Night;
        image.RaycastTarget = false;
        var background = node.AddComponent<NarrativeBackground>();
        // Each opening fade starts at the colour where the previous one ended: Night to Dawn
        // (alpha 0.55) in 1.4 seconds, then Dawn to Day (alpha 0) in 1.2. These share one hue and
        // differ in alpha. The closing fade changes to the curtain's hue, which goes unseen after
        // stage 1 because it also starts at alpha 0.
        background.Configure(image, new List<NarrativeBackgroundData>
        {
            new() { StageIndex = 0, Order = 0, StageBeginState = NarrativeComponentState.ANIMATE, FadeInValues = new(Night, Dawn, 1.4f) },
            new() { StageIndex = 1, Order = 0, StageBeginState = NarrativeComponentState.ANIMATE, FadeInValues = new(Dawn, Day, 1.2f) },
        }, new NarrativeBackgroundData { Order = 9, StageEndState = NarrativeComponentState.ANIMATE, FadeOutValues = new(Curtain.WithAlpha(0), Curtain, 0.6f) });
        return background;
    }

    /// <summary>
    /// Makes one dialogue box that belongs to a single stage: it animates in when the stage begins
    /// and out when it ends. The begin order places it before or after that stage's graphics.
    /// </summary>
    private static NarrativeDialogue Dialogue(SceneNode parent, int stage, string speaker, string line, int beginOrder)
    {
        var box = Kit.Box(parent, "Dialogue " + stage, BoxSize);
        box.AnchorAt(new Point2(0.5f, 0));
        box.Pivot = new Point2(0.5f, 0);
        // The box spans heights 150 to 580 above the bottom edge. The hedgehog and the house are
        // placed just above that, so a taller box needs them moved too.
        box.AnchoredPosition = new Point2(0, 150);
        var node = box.Node;
        // One group over frame, text, nameplate and hint lets the clips below fade the whole box
        // through a single alpha.
        var group = node.AddComponent<UiGroup>();
        var frame = Kit.Image(node, "Frame", UiStyle.FrameGold);
        frame.Box.Stretch();
        // The box's pictures decline taps so that these reach the catcher underneath.
        frame.RaycastTarget = false;
        var panel = Kit.Image(frame.Node, "Panel", UiStyle.PanelCream);
        panel.Box.Stretch(UiStyle.FrameInset, UiStyle.FrameInset, UiStyle.FrameInset, UiStyle.FrameInset);
        panel.RaycastTarget = false;
        var text = PopupKit.Body(panel.Node, line, new Point2(BoxSize.X - 120, BoxSize.Y - 170), TextSize.Popup);
        // The label sits inside a box of its own, and it is that parent which has to be moved.
        text.Node.Parent!.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, 10);
        var plate = Kit.Image(node, "Nameplate", UiStyle.RibbonTeal, new Point2(360, 110));
        plate.RaycastTarget = false;
        plate.Box.AnchorAt(new Point2(0, 1));
        // With the pivot at half height on the box's top edge, the 110 high ribbon stands 55 above
        // the edge and 55 below it, reaching height 635.
        plate.Box.Pivot = new Point2(0, 0.5f);
        plate.Box.AnchoredPosition = new Point2(40, 0);
        Kit.Label(plate.Node, speaker, TextSize.Nameplate, UiStyle.RibbonOutline).Box.Stretch(40, 20, 40, 26);
        var hint = Kit.Label(Kit.Box(node, "TapHint", new Point2(520, 60)).Node, Text("tap"), UiStyle.SmallSize, Rgba.Clear, UiStyle.TextDark.WithAlpha(0.7f));
        var hintBox = hint.Node.Parent!.GetComponent<RectBox>()!;
        hintBox.AnchorAt(new Point2(1, 0));
        hintBox.Pivot = new Point2(1, 0);
        hintBox.AnchoredPosition = new Point2(-54, 44);
        hint.Alignment = UiAlignment.Right;
        // The pulse runs on the hint's own node with its own animator, so it starts by itself and
        // does not compete with the box's scale tracks.
        hint.Node.Parent!.Animator(states => states.State("Bob", Clips.Pulse(hint.Node.Parent!, 1.2f, 0.06f)).Default());

        var dialogue = node.AddComponent<NarrativeDialogue>();
        dialogue.Configure(new NarrativeAnimatedComponentData
        {
            StageIndex = stage,
            StageBeginState = NarrativeComponentState.ANIMATE,
            StageBeginOrder = beginOrder,
            StageBeginAnimationTrigger = IN,
            StageEndState = NarrativeComponentState.ANIMATE,
            StageEndAnimationTrigger = OUT,
        });
        // Event times are fractions of the clip, so 1 is its end whatever its length. On the way
        // in, the box is opaque after 0.15 seconds while its scale still runs from 0.7 past 1.06
        // to 1 at 0.35. After the way out it goes to a separate state, not back to Rest. Both
        // clips must report DoneAnimating, which is how the dialogue learns that the animation is
        // over.
        node.Animator(states => states
            .State("Rest").Default()
            .On(IN, new AnimationClip(IN, 0.35f, false,
                Tracks.Float(a => group.Alpha = a, Curve.Eased(0, 1, 0.15f, Ease.OutQuad)),
                Tracks.Scale(node, Curve.Smooth((0, 0.7f), (0.22f, 1.06f), (0.35f, 1)))))
            .Event(1, "DoneAnimating", dialogue.DoneAnimating).Then("Rest")
            .On(OUT, new AnimationClip(OUT, 0.22f, false,
                Tracks.Float(a => group.Alpha = a, Curve.Eased(1, 0, 0.22f, Ease.InQuad)),
                Tracks.Scale(node, Curve.Eased(1, 0.9f, 0.22f, Ease.InQuad))))
            .Event(1, "DoneAnimating", dialogue.DoneAnimating).Then("Gone")
            .State("Gone"));
        // Comes last, when the data and the animator are both in place.
        dialogue.OnValidate();
        return dialogue;
    }

    /// <summary>The hedgehog: walks in from the left in the second stage, cheers in front of the box in the last.</summary>
    private static NarrativeGraphic Mascot(SceneNode parent)
    {
        var node = Kit.Box(parent, "Mascot", new Point2(420, 520));
        node.AnchorAt(new Point2(0.5f, 0));
        node.Pivot = new Point2(0.5f, 0);
        // Feet at 660 leave 25 units above the nameplate's top at 635.
        node.AnchoredPosition = new Point2(-210, 660);
        // The outer node stays active and carries the animator and the graphic; only this inner
        // node is switched off and on. Were the outer one hidden instead, its animator could not
        // run the clip that reveals the picture.
        var visual = Kit.Box(node.Node, "Visual");
        visual.Stretch();
        var skeleton = PopupKit.Mascot(visual.Node, new Point2(420, 520), 1.05f, MascotSkeleton.IDLE);
        skeleton.Box.AnchorAt(new Point2(0.5f, 0));
        visual.Node.SetActive(false);
        var graphic = node.Node.AddComponent<NarrativeGraphic>();
        // The stage 2 row sets no state or trigger, so no clip is requested while the house rises.
        // The stage 3 row asks for the foreground, which brings him in front of the dialogue box.
        graphic.Configure(visual.Node, new List<NarrativeAnimatedComponentData>
        {
            new() { StageIndex = 1, StageBeginState = NarrativeComponentState.ANIMATE, StageBeginOrder = 0, StageBeginAnimationTrigger = ENTER },
            new() { StageIndex = 2 },
            new() { StageIndex = 3, PlaceInForeground = true, StageBeginState = NarrativeComponentState.ANIMATE, StageBeginOrder = 1, StageBeginAnimationTrigger = CHEER },
        });
        // Offsets are relative to the resting place, so a clip has to end at 0. He enters from 760
        // to the left with two hops of 40, overshoots by 20 and settles. The cheer has no Active
        // track because the entrance has already shown him. Its skeleton animation goes back to
        // idle at 0.9 of the 0.8 second clip, about 0.72 seconds, before the end is reported.
        node.Node.Animator(states => states
            .State("Rest").Default()
            .On(ENTER, new AnimationClip(ENTER, 1.1f, false,
                Tracks.Active(visual.Node, (0, true)),
                Tracks.OffsetX(node.Node, Curve.Smooth((0, -760), (0.8f, 20), (1.1f, 0))),
                Tracks.OffsetY(node.Node, Curve.Smooth((0, 0), (0.2f, 40), (0.4f, 0), (0.6f, 40), (0.8f, 0), (1.1f, 0)))))
            .Event(1, "DoneAnimating", graphic.DoneAnimating).Then("Rest")
            .On(CHEER, new AnimationClip(CHEER, 0.8f, false,
                Tracks.OffsetY(node.Node, Curve.Smooth((0, 0), (0.25f, 130), (0.5f, 0), (0.62f, 30), (0.8f, 0))),
                Tracks.Scale(node.Node, Curve.Smooth((0, 1), (0.5f, 1), (0.56f, 1.08f), (0.8f, 1)))))
            .Event(0, "Cheer", () => skeleton.SetAnimation(0, MascotSkeleton.CHEER, true))
            .Event(0.9f, "Settle", () => skeleton.SetAnimation(0, MascotSkeleton.IDLE, true))
            .Event(1, "DoneAnimating", graphic.DoneAnimating).Then("Rest"));
        graphic.OnValidate();
        return graphic;
    }

    /// <summary>The old house, still overgrown, rising behind the hedgehog in the third stage.</summary>
    private static NarrativeGraphic House(SceneNode parent)
    {
        // OldHouse scales its art to a width of 900, so this size and the number there have to
        // change together.
        var node = Kit.Box(parent, "House", new Point2(900, 900));
        node.AnchorAt(new Point2(0.5f, 0));
        node.Pivot = new Point2(0.5f, 0);
        node.AnchoredPosition = new Point2(150, 640);
        var visual = Kit.Box(node.Node, "Visual");
        visual.Stretch();
        OldHouse(visual.Node);
        var group = visual.Node.AddComponent<UiGroup>();
        visual.Node.SetActive(false);
        var graphic = node.Node.AddComponent<NarrativeGraphic>();
        graphic.Configure(visual.Node, new List<NarrativeAnimatedComponentData>
        {
            new() { StageIndex = 2, StageBeginState = NarrativeComponentState.ANIMATE, StageBeginOrder = 0, StageBeginAnimationTrigger = RISE },
        });
        // Rises from 120 below its place, passes it by 8 and settles. The fade is complete at 0.5
        // seconds, while the house is still moving.
        node.Node.Animator(states => states
            .State("Rest").Default()
            .On(RISE, new AnimationClip(RISE, 0.9f, false,
                Tracks.Active(visual.Node, (0, true)),
                Tracks.Float(a => group.Alpha = a, Curve.Eased(0, 1, 0.5f, Ease.OutQuad)),
                Tracks.OffsetY(node.Node, Curve.Smooth((0, -120), (0.7f, 8), (0.9f, 0)))))
            .Event(1, "DoneAnimating", graphic.DoneAnimating).Then("Rest"));
        graphic.OnValidate();
        return graphic;
    }

    // The first area's house as the renovation shows it before any task: its layers share one frame, of which the
    // house fills the square the area's preview shows.
    private static readonly string[] HouseLayers = { "walls", "roof", "windows", "door", "hedges", "weeds" };

    private static void OldHouse(SceneNode parent)
    {
        var window = Kit.Box(parent, "Mansion");
        window.Stretch();
        // Cuts off the parts of the tall frame that lie above and below the square.
        window.Node.AddComponent<RectMask2D>();
        const float frameWidth = 1736, frameHeight = 2894, squareTop = 480;
        // Fits the frame's width to 900, a factor of about 0.518. The frame then becomes about
        // 1500 high, and lifting it by 480 times the factor, about 249, puts row 480 at the
        // window's top edge. Rows 480 to 2216 remain visible, a square of 1736.
        var scale = 900 / frameWidth;
        var layers = Kit.Box(window.Node, "Layers", new Point2(900, frameHeight * scale));
        layers.AnchorAt(new Point2(0.5f, 1));
        layers.Pivot = new Point2(0.5f, 1);
        layers.AnchoredPosition = new Point2(0, squareTop * scale);
        // The array runs from back to front, walls first and weeds last. Since the layers share
        // one frame, stretching each over the same box keeps them aligned.
        foreach (var layer in HouseLayers)
        {
            var image = Kit.Image(layers.Node, layer, "areas/Area1_Mansion/" + layer + "_before", type: ImageType.Simple);
            image.RaycastTarget = false;
            image.Box.Stretch();
        }
    }

    /// <summary>A burst of sparkles over the cheering hedgehog.</summary>
    private static NarrativeGraphic Sparkles(SceneNode parent)
    {
        var node = Kit.Box(parent, "Sparkles", new Point2(640, 640));
        node.AnchorAt(new Point2(0.5f, 0));
        // Height 900 falls within the hedgehog's span of 660 to 1180, and -200 is close to his
        // -210.
        node.AnchoredPosition = new Point2(-200, 900);
        var visual = Kit.Box(node.Node, "Visual");
        visual.Stretch();
        var burst = PopupKit.Picture(visual.Node, "Burst", "effects/star_burst", new Point2(640, 640));
        // Fades burst and sparkles together, while the scale and rotation tracks below move the
        // burst alone.
        var group = visual.Node.AddComponent<UiGroup>();
        var points = new[] { new Point2(-220, 160), new Point2(230, 120), new Point2(-120, -200), new Point2(190, -170), new Point2(0, 260) };
        for (var i = 0; i < points.Length; i++)
        {
            var sparkle = PopupKit.Picture(visual.Node, "Sparkle " + i, "effects/sparkle", new Point2(110, 110));
            sparkle.Box.AnchoredPosition = points[i];
        }
        visual.Node.SetActive(false);
        var graphic = node.Node.AddComponent<NarrativeGraphic>();
        graphic.Configure(visual.Node, new List<NarrativeAnimatedComponentData>
        {
            new() { StageIndex = 3, PlaceInForeground = true, StageBeginState = NarrativeComponentState.ANIMATE, StageBeginOrder = 2, StageBeginAnimationTrigger = BURST },
        });
        // Unlike the other graphics, this one switches its picture off again, at 0.9 seconds, the
        // moment its alpha reaches 0 and the clip ends. The burst keeps growing and turning
        // throughout, so it is still moving as it fades.
        node.Node.Animator(states => states
            .State("Rest").Default()
            .On(BURST, new AnimationClip(BURST, 0.9f, false,
                Tracks.Active(visual.Node, (0, true), (0.9f, false)),
                Tracks.Float(a => group.Alpha = a, Curve.Smooth((0, 0), (0.15f, 1), (0.6f, 1), (0.9f, 0))),
                Tracks.Scale(burst.Node, Curve.Smooth((0, 0.3f), (0.35f, 1.1f), (0.9f, 1.25f))),
                Tracks.Rotation(burst.Node, Curve.Linear(0, 0, 0.9f, 40))))
            .Event(1, "DoneAnimating", graphic.DoneAnimating).Then("Rest"));
        graphic.OnValidate();
        return graphic;
    }
}
