/*
 * Builds the nodes of a flying goal piece and of its "+N" text. Both piece templates go through
 * one Build and differ in size and in the labelled extras, which the item treats as optional. The
 * root node carries the size and the flight motor, while a stretched body beneath it carries the
 * picture and the pop.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class CollectionEventFlyingItem
{
    /// <summary>A goal piece that pops on its "POP" trigger and flies on a dipping curve; the big show's piece carries a label.</summary>
    public static Template<CollectionEventFlyingItem> Template { get; } = new("CollectionEventFlyingItem", (node, item) => Build(node, item, 110, false));

    /// <summary>
    /// At 240 units this piece is over twice the plain one's 110, and it alone gets the amount
    /// text, the flourish and the bonus label.
    /// </summary>
    public static Template<CollectionEventFlyingItem> LabelledTemplate { get; } = new("CollectionEventBigItem", (node, item) => Build(node, item, 240, true));

    private static void Build(SceneNode node, CollectionEventFlyingItem item, float size, bool labelled)
    {
        // The item's Init multiplies this size by the arrival scale: 110 at a scale of 0.5 arrives
        // at 55.
        node.AddComponent<RectBox>().SizeDelta = new Point2(size, size);
        var body = Kit.Box(node, "Body");
        body.Stretch();
        // The red piece shows only until Init is given a sprite; with a null sprite it stays.
        item._image = Kit.Image(body.Node, "Picture", "pieces/red", type: ImageType.Simple);
        item._image.PreserveAspect = true;
        item._image.RaycastTarget = false;
        item._image.Box.Stretch();
        // The pop plays on the body, so it does not compete with the motor for the root node.
        item._animator = body.Node.Animator(s => s.On(POP_TRIGGER, Clips.Pop(body.Node, 0.3f, 0.3f)));
        if (labelled)
        {
            // At size 240 the amount sits 132 below the centre, and the bonus 132 to the right and
            // 108 up.
            item._amountText = CollectionEventFlyingItemText.Build(body.Node, new Point2(0, -size * 0.55f));
            item._flourish = body.Node.AddComponent<UIFlourish>();
            var bonus = Kit.Label(Kit.Box(body.Node, "Bonus", new Point2(220, 110)).Node, "", UiStyle.TitleSize, colour: Palette.Bonus);
            bonus.Box.ParentBox!.AnchoredPosition = new Point2(size * 0.55f, size * 0.45f);
            item.multiplierText = bonus;
        }
        FlyToTargetUI.BuildAppearAnimator(node, body.Node);
        item._motor = node.AddComponent<FlyToTargetUI>();
        item._motor.Tune(1.4f, 12);
    }
}

public sealed partial class CollectionEventFlyingItemText
{
    /// <summary>An outlined "+N" that fades in, pops when its amount changes, and leaves upward.</summary>
    public static CollectionEventFlyingItemText Build(SceneNode parent, Point2 at)
    {
        var box = Kit.Box(parent, "AmountText", new Point2(260, 100));
        box.AnchoredPosition = at;
        var text = box.Node.AddComponent<CollectionEventFlyingItemText>();
        text._text = Kit.Label(box.Node, "", UiStyle.TitleSize);
        text._text.Box.Stretch();
        text._flourish = box.Node.AddComponent<UIFlourish>();
        // The default clip holds the scale at 0, so the text is unseen until a trigger arrives.
        // FADE_IN and POP both settle in "Shown" at scale 1, and POP starts from 1, so it also
        // reveals hidden text. EXIT shrinks the text to 0 while lifting it by 40, then rests in
        // DONE at scale 0.
        text._animator = box.Node.Animator(s => s
            .State("NONE", new AnimationClip("None", 0, false, Tracks.Scale(box.Node, Curve.Constant(0)))).Default()
            .On("FADE_IN", new AnimationClip("FadeIn", 0.25f, false, Tracks.Scale(box.Node, Curve.Smooth((0, 0), (0.18f, 1.15f), (0.25f, 1)))),
                report: (int)AnimationStates.FADE_IN).Then("Shown")
            .On("POP", new AnimationClip("Pop", 0.3f, false, Tracks.Scale(box.Node, Curve.Smooth((0, 1), (0.12f, 1.35f), (0.3f, 1)))),
                report: (int)AnimationStates.POP).Then("Shown")
            .On("EXIT", new AnimationClip("Exit", 0.3f, false, Tracks.Scale(box.Node, Curve.Smooth((0, 1), (0.3f, 0))),
                Tracks.OffsetY(box.Node, Curve.Smooth((0, 0), (0.3f, 40)))), report: (int)AnimationStates.EXIT).Then("DONE")
            .State("Shown", new AnimationClip("Shown", 0, false, Tracks.Scale(box.Node, Curve.Constant(1))))
            .State("DONE", new AnimationClip("Done", 0, false, Tracks.Scale(box.Node, Curve.Constant(0))), report: (int)AnimationStates.DONE));
        return text;
    }
}
