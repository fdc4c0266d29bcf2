using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class BusinessesScreen
{
    /// <summary>A tall dialog with one card a business, in the map's order, in a list that scrolls.</summary>
    public static BusinessesScreen Build(SceneNode layer, int panels)
    {
        var dialog = PopupKit.FrameTitled<BusinessesScreen>(layer, DIALOG_NAME, IdleUi.Text("businesses_title"), new Point2(980, 1560), d => d.OnCloseClicked, out var frame);
        dialog._backgroundCloseButton = frame.Backdrop;
        var scroll = PopupKit.VerticalList(frame.Content.Node, "BusinessList", 24, new Padding(0, 0, 12, 12), out var list);
        scroll.ViewBox.Stretch();
        dialog._scrollRect = scroll;
        for (var i = 0; i < panels; i++)
            dialog._businessUIs.Add(BusinessUI.Build(list.Node));
        return PopupKit.Done(dialog);
    }
}
