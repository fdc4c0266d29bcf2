using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events2;

/// <summary>The texts of the scheduled events' screens (table "season") and the few parts their dialogs share.</summary>
public static class SeasonArt
{
    public const string TABLE = "season";
    public const string Token = "icons/token";
    public const string Cash = "icons/cash";
    public const string Hero = "events/frostbloom_hero";
    public const string RibbonTop = "events/frostbloom_ribbon";

    public static string Text(string key) => Strings.Has(TABLE, key) ? Strings.Get(TABLE, key) : key;

    public static string Format(string key, params object[] args) => string.Format(System.Globalization.CultureInfo.CurrentCulture, Text(key), args);

    /// <summary>The kit's frame over the dialog layer, titled, bound to the dialog; the content node is returned.</summary>
    public static DialogFrame Frame(SceneNode node, BasePopupDialogController dialog, string titleKey, Point2 size, int over = 3)
    {
        node.AddComponent<RectBox>().Stretch();
        var frame = Kit.DialogFrame(node, Text(titleKey), size, MainMenuScene.DialogLayerOrder + over);
        dialog.Bind(frame, backdropCloses: false);
        return frame;
    }

    /// <summary>A pill showing the time left, with its clock.</summary>
    public static TimerView Timer(SceneNode parent, Point2 at, Point2 anchor)
    {
        var view = Events.CollectionEventArt.TimerPill(parent, new Point2(260, 64));
        var pill = view.Node.GetComponent<RectBox>()!;
        pill.AnchorAt(anchor);
        pill.AnchoredPosition = at;
        return view;
    }

    /// <summary>A line of dark text anchored at the content's top or bottom.</summary>
    public static Label Text(SceneNode parent, string name, string text, Point2 size, Point2 anchor, Point2 at, float fontSize = UiStyle.BodySize)
    {
        var label = PopupKit.Body(parent, text, size, fontSize);
        label.Box.ParentBox!.Node.Name = name;
        label.Box.ParentBox!.AnchorAt(anchor);
        label.Box.ParentBox!.AnchoredPosition = at;
        return label;
    }
}
