using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class GRVEventUIController
{
    /// <summary>
    /// The two icons on the home page's side: the random-level mode's chest, and the super disco ball, shown once the
    /// feature is unlocked. The controller wakes after both are in place.
    /// </summary>
    public static GRVEventUIController Build(SceneNode homePage, Point2 modeIconAt, Point2 discoIconAt)
    {
        var node = new SceneNode(nameof(GRVEventUIController), homePage);
        node.AddComponent<RectBox>().Stretch();
        node.SetActive(false);
        var controller = node.AddComponent<GRVEventUIController>();
        controller._snackleModeEventIcon = InGameEventIcon.Build(node, "icons/chest_closed", "random_mode_title", controller.OnSnackleModeIconPressed);
        controller._snackleModeEventIcon.Node.GetComponent<RectBox>()!.AnchoredPosition = modeIconAt;
        var disco = Kit.IconButton(node, "SuperDiscoBallIcon", "icons/booster_disco", new Point2(170, 170));
        disco.Node.GetComponent<RectBox>()!.AnchoredPosition = discoIconAt;
        disco.OnClick.AddListener(controller.OnSuperDiscoBallIconPressed);
        controller._superDiscoBallEventIcon = disco.Node;
        node.SetActive(true);
        return controller;
    }
}
