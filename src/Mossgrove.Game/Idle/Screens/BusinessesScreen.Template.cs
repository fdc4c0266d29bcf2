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
        var viewport = Kit.Box(frame.Content.Node, "BusinessList");
        viewport.Stretch();
        viewport.Node.AddComponent<RectMask2D>();
        var scroll = viewport.Node.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        var list = Kit.Box(viewport.Node, "Content");
        list.AnchorMin = new Point2(0, 1);
        list.AnchorMax = new Point2(1, 1);
        list.Pivot = new Point2(0.5f, 1);
        list.SizeDelta = Point2.Zero;
        var column = list.Node.AddComponent<VerticalLayout>();
        column.Spacing = 24;
        column.Padding = new Padding(0, 0, 12, 12);
        column.ChildAlignment = UiAlignment.Top;
        column.ForceExpandChildWidth = false;
        column.ForceExpandChildHeight = false;
        list.Node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = list;
        scroll.Viewport = viewport;
        dialog._scrollRect = scroll;
        for (var i = 0; i < panels; i++)
            dialog._businessUIs.Add(BusinessUI.Build(list.Node));
        return PopupKit.Done(dialog);
    }
}
