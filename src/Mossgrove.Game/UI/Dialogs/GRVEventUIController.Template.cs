using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class GRVEventUIController
{
    /// <summary>The controller with the random-level mode's icon in the home page's place for it.</summary>
    public static GRVEventUIController Build(SceneNode place)
    {
        var node = new SceneNode(nameof(GRVEventUIController), place);
        node.AddComponent<RectBox>().Stretch();
        // Woken once its icon is in place.
        node.SetActive(false);
        var controller = node.AddComponent<GRVEventUIController>();
        controller._snackleModeEventIcon = InGameEventIcon.Build(node, "icons/chest_closed", "random_mode_title", controller.OnSnackleModeIconPressed);
        controller._snackleModeEventIcon.Node.GetComponent<RectBox>()!.Stretch();
        node.SetActive(true);
        return controller;
    }
}
