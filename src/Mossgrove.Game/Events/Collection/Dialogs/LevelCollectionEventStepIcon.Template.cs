using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class LevelCollectionEventStepIcon
{
    /// <summary>
    /// The picture of a step's gift: the meter's gifts take turns in three wrappings and the sixth is a chest. The
    /// card a step's prize is opened in shows the same gift.
    /// </summary>
    public static string GiftPicture(int stepIndex) => stepIndex == 5 ? "icons/chest_closed_gold" : "icons/streak_gift_" + (Math.Max(stepIndex, 0) % 3 + 1);

    /// <summary>
    /// A gift's width and height at full size: six gifts on equal steps along the meter stand each over its own step's
    /// end with a little air between them (the ad party's six two-ad steps). Closer ends make all the gifts smaller.
    /// </summary>
    public const float GiftSize = 112;

    /// <summary>A gift on the meter (the last one a chest), with spots for its reward pops above it.</summary>
    public static LevelCollectionEventStepIcon Build(SceneNode parent, int index, CollectionEventTheme theme)
    {
        var box = Kit.Box(parent, "Gift" + index, new Point2(GiftSize, GiftSize));
        var icon = box.Node.AddComponent<LevelCollectionEventStepIcon>();
        // The gift and its glow are the button, which hides once its step is paid; the pops' spots stay beside it.
        var gift = Kit.Box(box.Node, "Button", new Point2(GiftSize, GiftSize));
        gift.Stretch();
        var picture = Kit.Image(gift.Node, "Picture", GiftPicture(index), type: ImageType.Simple);
        picture.PreserveAspect = true;
        picture.Box.Stretch();
        icon._button = gift.Node.AddComponent<Button>();
        icon._button.TargetGraphic = picture;
        var ready = PopupKit.Picture(gift.Node, "Ready", "ui/glow", new Point2(200, 200));
        ready.Colour = theme.Light;
        ready.Node.SetAsFirstSibling();
        var pops = Kit.Box(box.Node, "Pops", new Point2(160, 200));
        pops.AnchoredPosition = new Point2(0, 160);
        var spots = new List<SceneNode>();
        for (var s = 0; s < SpotCount; s++)
        {
            var spot = Kit.Box(pops.Node, "Spot" + s, new Point2(150, 60));
            spot.AnchoredPosition = new Point2(0, s * 55 - 80);
            spots.Add(spot.Node);
        }
        icon._dingDongContainer = pops.Node.AddComponent<DingDongContainer_UI>();
        icon._dingDongContainer.Configure(1, spots, spots);
        icon._animator = box.Node.Animator(s => s
            .State("NONE", new AnimationClip("None", 0, false, Tracks.Active(ready.Node, (0, false)))).Default()
            .On("IN_PROGRESS", new AnimationClip("InProgress", 0, false, Tracks.Active(ready.Node, (0, false)),
                Tracks.Scale(picture.Node, Curve.Constant(1))), report: (int)AnimationStates.IN_PROGRESS).Then("Held")
            .On("READY", new AnimationClip("Ready", 0.9f, true, Tracks.Active(ready.Node, (0, true)),
                Tracks.Scale(picture.Node, Curve.Smooth((0, 1), (0.2f, 1.15f), (0.45f, 0.95f), (0.6f, 1.05f), (0.9f, 1)))), report: (int)AnimationStates.READY)
                .Then("READY")
            .On("HIDE", new AnimationClip("Hide", 0.25f, false, Tracks.Scale(picture.Node, Curve.Smooth((0, 1), (0.25f, 0))),
                Tracks.Active(ready.Node, (0, false))), report: (int)AnimationStates.HIDE).Then("Gone")
            .State("Held")
            .State("Gone", new AnimationClip("Gone", 0, false, Tracks.Scale(picture.Node, Curve.Constant(0)))));
        return icon;
    }
}

public sealed partial class LevelCollectionEventStepDescriptionsPanel
{
    /// <summary>A card under the meter, its top <paramref name="top"/> below the top of the content, hidden until its gift is tapped.</summary>
    public static LevelCollectionEventStepDescriptionsPanel Build(SceneNode parent, int index, float top)
    {
        var card = Kit.Image(parent, "Contents" + index, UiStyle.PanelCream, new Point2(440, 250));
        card.Box.AnchorAt(new Point2(0.5f, 1));
        card.Box.AnchoredPosition = new Point2(0, top);
        var frame = Kit.Image(card.Node, "Frame", UiStyle.FrameGold);
        frame.Box.Stretch(-14, -14, -14, -14);
        frame.RaycastTarget = false;
        frame.Node.SetAsFirstSibling();
        var panel = card.Node.AddComponent<LevelCollectionEventStepDescriptionsPanel>();
        panel._rewardsGrid = Kit.Box(card.Node, "Grid", new Point2(420, 150));
        panel._rewardsGrid.AnchoredPosition = new Point2(0, 30);
        PopupKit.CentredColumn(panel._rewardsGrid.Node);
        panel._line = (grid, i) => PopupKit.RewardLine(grid, "Line" + i, 420, 4);
        panel._plus = line => Kit.Image(line, "Plus", "icons/plus", new Point2(34, 34), ImageType.Simple).Node;
        panel._descriptionText = Kit.Label(Kit.Box(card.Node, "Text", new Point2(400, 56)).Node, "", UiStyle.SmallSize, colour: UiStyle.TextDark);
        panel._descriptionText.OutlineColour = Rgba.Clear;
        panel._descriptionText.Box.ParentBox!.AnchorAt(new Point2(0.5f, 0));
        panel._descriptionText.Box.ParentBox!.AnchoredPosition = new Point2(0, 40);
        panel._descriptionString = EventStrings.Get("collection_step_description");
        card.Node.SetActive(false);
        return panel;
    }
}
