using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Events;

public partial class CollectionEventFlyingItemSystem
{
    /// <summary>
    /// The radial icons' show, built inside the icon: for each column a start place toward the middle of the screen
    /// (so the pieces cross into the icon), its "+N" label and an x2 badge that flies onto the label.
    /// </summary>
    public static CollectionEventFlyingItemSystem Build(SceneNode icon, SceneNode collectPoint)
    {
        var box = Kit.Box(icon, "FlyingItems");
        box.Stretch();
        var system = box.Node.AddComponent<CollectionEventFlyingItemSystem>();
        system._itemTemplate = CollectionEventFlyingItem.Template;
        system._collectPoint = collectPoint;
        foreach (var (location, offset) in new[]
        {
            (EventDialogFactory.IconLocation.LEFT, new Point2(330, -60)),
            (EventDialogFactory.IconLocation.RIGHT, new Point2(-330, -60)),
            (EventDialogFactory.IconLocation.PROGRESSBAR, new Point2(0, -300)),
        })
            system._spawnPoints.Add(SpawnGroup(box.Node, location, offset, new Point2(0, 120)));
        return system;
    }

    /// <summary>A start place with its label above it and the x2 badge waiting beside the label.</summary>
    protected static CollectionEventFlyingItemSpawnPointInfo SpawnGroup(SceneNode parent, EventDialogFactory.IconLocation location, Point2 at, Point2 labelAt)
    {
        var group = Kit.Box(parent, "Spawn" + location, new Point2(10, 10));
        group.AnchoredPosition = at;
        var point = Kit.Box(group.Node, "SpawnPoint", new Point2(10, 10));
        var label = CollectionEventFlyingItemText.Build(group.Node, labelAt);
        var badge = Kit.Box(group.Node, "X2Badge", new Point2(130, 130));
        badge.AnchoredPosition = labelAt + new Point2(260, 120);
        var badgeImage = Kit.Image(badge.Node, "Picture", "icons/clock", type: ImageType.Simple);
        badgeImage.Box.Stretch();
        badgeImage.RaycastTarget = false;
        Kit.Label(badgeImage.Node, "x2", UiStyle.TitleSize, colour: Palette.Multiplier).Box.Stretch();
        FlyToTargetUI.BuildAppearAnimator(badge.Node, badgeImage.Node);
        var motor = badge.Node.AddComponent<FlyToTargetUI>();
        motor.Tune(0.8f, 10);
        badge.Node.SetActive(false);
        group.Node.SetActive(false);
        return new CollectionEventFlyingItemSpawnPointInfo
        {
            IconLocation = location,
            ParentObject = group.Node,
            SpawnPoint = point.Node,
            AmountText = label,
            X2MultiplierMotor = motor,
        };
    }
}

public sealed partial class FullScreenCollectionEventFlyingItemSystem
{
    /// <summary>A full-screen layer: the dimmer, the layer above it that the bar is lifted into, and the big piece's place in the middle.</summary>
    public static Template<FullScreenCollectionEventFlyingItemSystem> Template { get; } = new("FullScreenFlyingItems", (node, system) =>
    {
        node.AddComponent<RectBox>().Stretch();
        var dim = Kit.Box(node, "Dimmer");
        dim.Stretch();
        var image = dim.Node.AddComponent<Image>();
        image.Colour = Rgba.Clear;
        system._fadingBackground = dim.Node.AddComponent<FadingBackground>();
        system._fadingBackground.Configure(image, UiStyle.Backdrop, Rgba.Clear, 0.25f);
        var lifted = Kit.Box(node, "Lifted");
        lifted.Stretch();
        system._backgroundTransform = lifted.Node;
        system._itemTemplate = CollectionEventFlyingItem.LabelledTemplate;
        system._spawnPoints.Add(SpawnGroup(node, EventDialogFactory.IconLocation.PROGRESSBAR, new Point2(0, 120), new Point2(0, -170)));
        system._spawnPoints[0].AmountText!.Node.SetActive(false);
    });
}
