using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class SuperDiscoBallEventIcon
{
    /// <summary>The disco ball on a round plate with its wins bar beneath; the announcement opens on the dialog layer.</summary>
    public static SuperDiscoBallEventIcon Build(SceneNode place, SceneNode? dialogLayer)
    {
        var button = Kit.IconButton(place, "SuperDiscoBallIcon", "icons/booster_disco", new Point2(170, 170));
        button.Node.GetComponent<RectBox>()!.Stretch();
        var icon = button.Node.AddComponent<SuperDiscoBallEventIcon>();
        button.OnClick.AddListener(icon.OnClick);
        icon._progress = Kit.Bar(button.Node, 0, new Point2(170, 40));
        var bar = icon._progress.Node.GetComponent<RectBox>()!;
        bar.AnchorAt(new Point2(0.5f, 0));
        bar.AnchoredPosition = new Point2(0, -6);
        icon._progress.Caption.FontSize = TextSize.Pill;
        icon._activeDialogTemplate = SuperDiscoBallActiveDialogController.Build;
        icon._dialogLayer = dialogLayer;
        return icon;
    }
}
