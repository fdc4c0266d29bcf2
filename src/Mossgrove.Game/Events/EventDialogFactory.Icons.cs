using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>The icon columns: made, removed, ordered by slot and scaled to the height left under the progress-bar slot.</summary>
public sealed partial class EventDialogFactory
{
    /// <summary>An icon for the event, or none when its key has no template (a remote key is checked before use).</summary>
    public BaseEventIcon? CreateIcon(string iconKey, string eventID, IconLocation location, int preferredIconSlot)
    {
        var parent = location switch
        {
            IconLocation.RIGHT => _rightSideEventIconParent,
            IconLocation.LEFT => _leftSideEventIconParent,
            IconLocation.PROGRESSBAR => _progressBarParent,
            _ => null,
        };
        if (EventManager.Instance?.EventIconDictionary.GetIcon(iconKey) is not { } template)
        {
            Log.Error("<color=cyan>[EventDialogFactory]</color> No icon template for the key " + iconKey + " of " + eventID);
            return null;
        }
        var icon = template.Make(parent?.Node);
        icon.Node.Name = template.Name;
        icon.SetUpIcon(eventID, preferredIconSlot);
        if (location == IconLocation.LEFT)
            _leftSideIcons.Add(icon);
        else if (location == IconLocation.RIGHT)
            _rightSideIcons.Add(icon);
        ScaleIcons(location, icon.Rect?.Height ?? 0);
        return icon;
    }

    public void RemoveIcon(BaseEventIcon icon)
    {
        if (!_leftSideIcons.Remove(icon))
            _rightSideIcons.Remove(icon);
    }

    /// <summary>Both columns share one scale, so that the taller just fits and the two stay alike.</summary>
    public void ScaleIcons(IconLocation location, float progressBarHeight)
    {
        if (location == IconLocation.PROGRESSBAR)
        {
            // A slot at the top of the icon area pushes the columns down; one elsewhere (above the level button) takes
            // none of their height.
            _progressBarTotalHeight = _progressBarParent is { AnchorMin.Y: < 1 } ? 0 : progressBarHeight + (progressBarHeight > 0 ? _iconSpacing : 0);
            if (_progressBarParent != null)
                _progressBarParent.SizeDelta = new Point2(_progressBarParent.SizeDelta.X, progressBarHeight);
        }
        var needed = Math.Max(Needed(_leftSideEventIconParent), Needed(_rightSideEventIconParent));
        var available = _pagesCanvasRect == null || _parentEventLayoutGroupRect == null ? needed + _progressBarTotalHeight
            : (1 - _parentEventLayoutGroupRect.AnchorMin.Y) * _pagesCanvasRect.Height + _parentEventLayoutGroupRect.SizeDelta.Y - _progressBarTotalHeight;
        var over = needed - available;
        var top = over <= 0 ? -_progressBarTotalHeight : over - _progressBarTotalHeight;
        var scale = over <= 0 || needed <= 0 ? 1f : available / needed;
        foreach (var column in new[] { _leftSideEventIconParent, _rightSideEventIconParent })
        {
            if (column == null)
                continue;
            column.OffsetMax = new Point2(column.OffsetMax.X, top);
            column.Node.LocalScale = new Point3(scale, scale, 1);
        }
    }

    private float Needed(RectBox? column)
    {
        if (column == null)
            return 0;
        // A place the column's layout passes over (a button whose face is hidden) takes none of its height; one taller
        // than an icon (the season's button, its token tag under its medallion) takes all of it, or a full column ran
        // past the area's foot by the difference.
        var (n, height) = (0, 0f);
        foreach (var child in column.Node.Children)
        {
            var box = child.GetComponent<RectBox>();
            if (!child.ActiveSelf || box is not null && LayoutUtility.Ignored(box))
                continue;
            n++;
            height += Math.Max(_iconHeight, box?.Size.Y ?? 0);
        }
        return n == 0 ? 0 : height + (n - 1) * _iconSpacing;
    }

    public static int SortIconsBySlot(BaseEventIcon iconA, BaseEventIcon iconB) => iconA.PreferredIconSlot.CompareTo(iconB.PreferredIconSlot);

    /// <summary>Each column in slot order, top first. The super disco ball has its own place above the level button.</summary>
    public void OrderIcons()
    {
        Order(_leftSideIcons);
        _leftSideEventIconParent?.Node.GetComponentInChildren<SuperDiscoBallEventIcon>(true)?.SetIconFirst();
        Order(_rightSideIcons);
    }

    private static void Order(List<BaseEventIcon> icons)
    {
        icons.RemoveAll(i => i.IsDestroyed);
        icons.Sort(SortIconsBySlot);
        for (var i = icons.Count - 1; i >= 0; i--)
            icons[i].Node.SetAsFirstSibling();
    }
}
