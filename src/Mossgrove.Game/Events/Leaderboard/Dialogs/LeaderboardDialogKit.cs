using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>The leaderboard dialogs' shared pieces: the frame, the time left, the list with its pinned row, the buttons.</summary>
public static class LeaderboardDialogKit
{
    public static SceneNode Frame(SceneNode node, BaseEventDialog dialog, Point2 size, out Label title)
    {
        node.AddComponent<RectBox>().Stretch();
        var frame = Kit.DialogFrame(node, "", size, MainMenuScene.DialogLayerOrder + 2);
        dialog.Bind(frame, backdropCloses: false);
        title = frame.Title;
        return frame.Content.Node;
    }

    public static TimerView Timer(SceneNode content, float y)
    {
        var view = CollectionEventArt.TimerPill(content, new Point2(300, 64), TextSize.Caption, 54);
        var pill = view.Node.GetComponent<RectBox>()!;
        pill.AnchorAt(new Point2(0.5f, 1));
        pill.AnchoredPosition = new Point2(0, y);
        return view;
    }

    /// <summary>A recessed well holding the scrolling rows, top at <paramref name="top"/>, <paramref name="height"/> tall.</summary>
    public static ScrollView List(SceneNode content, float top, float height)
    {
        var well = Kit.Image(content, "ListWell", "ui/card", new Point2(880, height + 24));
        well.RaycastTarget = false;
        well.Colour = new Rgba(0.93f, 0.86f, 0.72f, 1);
        well.Box.AnchorAt(new Point2(0.5f, 1));
        well.Box.Pivot = new Point2(0.5f, 1);
        well.Box.AnchoredPosition = new Point2(0, top + 12);
        return PopupKit.ScrollArea(PopupKit.Hanging(content, "Board", new Point2(870, height), top), "Rows", out _);
    }

    /// <summary>A row standing outside the list (the player's, or the winner's header) at <paramref name="y"/> from the top.</summary>
    public static EventLeaderboardEntry Row(SceneNode content, string name, float y, bool fromBottom = false)
    {
        var row = EventLeaderboardEntry.Template.Instantiate(content);
        row.Node.Name = name;
        var box = row.Node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(0.5f, fromBottom ? 0 : 1));
        box.Pivot = new Point2(0.5f, fromBottom ? 0 : 1);
        box.AnchoredPosition = new Point2(0, y);
        row.Hide();
        return row;
    }

    /// <summary>The running season's name, in small type under the title ribbon; hidden until a season pass runs.</summary>
    public static Label SeasonPassName(SceneNode content)
    {
        var label = Caption(content, "", -18, TextSize.Caption, 600);
        label.Node.Name = "SeasonPassName";
        label.Box.ParentBox!.SizeDelta = new Point2(600, 40);
        label.Colour = UiStyle.RibbonOutline;
        label.Node.SetActive(false);
        return label;
    }

    /// <summary>Shows the first running season pass's title in the label, when both are there; hides the label otherwise.</summary>
    public static void ShowSeasonPassName(Label? label)
    {
        if (label == null)
            return;
        var pass = EventManager.Instance?.GetFirstSeasonPassOrganizer(false, false);
        label.Node.SetActive(pass != null);
        if (pass != null)
            label.Text = EventStrings.Get(pass.BaseEventData.EventTitleText);
    }

    public static Label Caption(SceneNode content, string text, float y, float size = TextSize.Detail, float width = 820)
    {
        var label = Kit.Label(Kit.Box(content, "Caption", new Point2(width, 60)).Node, text, size, Rgba.Clear, UiStyle.TextDark);
        label.Wrap = true;
        label.Box.ParentBox!.AnchorAt(new Point2(0.5f, 1));
        label.Box.ParentBox!.AnchoredPosition = new Point2(0, y);
        return label;
    }
}
