/*
 * Places the panel beside its target and applies its look, text and name. SetToTarget works on
 * what Init and InitInternal leave behind (the target, the panel's size and the screen bounds), so
 * it must run after them. It derives a point from TargetSide, clamps it into the bounds and writes
 * it to the panel, not to the popup's own node.
 */
using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

public sealed partial class TutorialPopup
{
    public override Status SetToTarget()
    {
        // A template or a free panel is shown where Init left it; none of the placement below
        // applies to it.
        if (UseTemplate || TargetSide == Side.Free)
        {
            Show();
            return Status.SUCCESS;
        }
        // This returns before Show, so a popup without a target is not made visible here.
        if (_target == null)
            return Status.NO_TARGET;
        Show();
        var p = TargetPosition();
        var hasRect = TargetIsInterface && TargetScreenRect(out _);
        // The call above is skipped for a world target, so r gets its value here. In that case
        // hasRect stays false, and Above and Below measure from p.Y.
        TargetScreenRect(out var r);
        var (w, h) = (_resizablePopup.SizeDelta.X, _resizablePopup.SizeDelta.Y);
        // Above and below, the panel is centred on the screen rather than on the target, so it never runs off an edge.
        var x = Screen.Width / 2f;
        var y = p.Y;
        switch (TargetSide)
        {
            case Side.Above:
                x += ConvertPixelToEngineUnit(SpacingLateral);
                // Half the panel's height is added so that Spacing is the gap between the edges: a
                // target top of 500, Spacing 20 and a height of 200 give a centre of 620 at one
                // pixel per unit.
                y = (hasRect ? r.YMax : p.Y) + ConvertPixelToEngineUnit(Spacing + h / 2);
                break;
            case Side.Below:
                x += ConvertPixelToEngineUnit(SpacingLateral);
                y = (hasRect ? r.Y : p.Y) - ConvertPixelToEngineUnit(Spacing + h / 2);
                break;
            case Side.Right:
                x = (hasRect ? r.XMax : x) + ConvertPixelToEngineUnit(Spacing + w / 2);
                y = p.Y + ConvertPixelToEngineUnit(SpacingLateral);
                break;
            case Side.Left:
                x = (hasRect ? r.X : x) - ConvertPixelToEngineUnit(Spacing + w / 2);
                y = p.Y + ConvertPixelToEngineUnit(SpacingLateral);
                break;
        }
        // The limits move in by half the panel because x and y are its centre: bounds of 0 to 1080
        // and a width of 400 at scale 1 leave 200 to 880.
        var minX = ConvertScreenToWorldPoint(new Point3(_xBounds.X + ScaleToCanvas(w / 2), 0)).X;
        var maxX = ConvertScreenToWorldPoint(new Point3(_xBounds.Y - ScaleToCanvas(w / 2), 0)).X;
        var minY = ConvertScreenToWorldPoint(new Point3(0, _yBounds.X + ScaleToCanvas(h / 2))).Y;
        var maxY = ConvertScreenToWorldPoint(new Point3(0, _yBounds.Y - ScaleToCanvas(h / 2))).Y;
        if (x < minX)
            x = minX;
        else if (x > maxX)
            x = maxX;
        if (y < minY)
            y = minY;
        else if (y > maxY)
            y = maxY;
        _resizablePopup.Node.Position = new Point3(x, y, _resizablePopup.Node.Position.Z);
        return Status.SUCCESS;
    }

    /// <summary>
    /// The panel's look. A panel picture's border widths widen the padding, each side by its own border: the
    /// sprite keeps them as left, bottom, right, top.
    /// </summary>
    public void SetTextures(Sprite? panelSprite, Padding innerPadding, string? fontKey, float fixedFontSize)
    {
        // Without a sprite, innerPadding is ignored as well and the layout keeps the padding it
        // has.
        if (panelSprite != null)
        {
            _popupPanelImage.Sprite = panelSprite;
            var b = panelSprite.Borders;
            _horizontalLayout.Padding = new Padding(
                (int)innerPadding.Left + (int)b.Left,
                (int)innerPadding.Right + (int)b.Right,
                (int)innerPadding.Top + (int)b.Top,
                (int)innerPadding.Bottom + (int)b.Bottom);
        }
        // A size of -1 or less keeps the label's own sizes. Otherwise an equal minimum and maximum
        // leave the size no range to vary in.
        if (fixedFontSize > -1)
        {
            _mainText.FontSize = fixedFontSize;
            _mainText.MinFontSize = fixedFontSize;
            _mainText.MaxFontSize = fixedFontSize;
        }
        // One typeface serves every text of the game, so a font key changes nothing.
        _ = fontKey;
    }

    public void SetText(string text)
    {
        _mainText.Text = text;
        if (UseTemplate && SetTemplateText && _childPopup != null)
            _childPopup.SetText(text);
    }

    public void SetName(string newName)
    {
        // In template mode Init has switched the panel off, so the custom popup takes the name and
        // the panel keeps its own.
        foreach (var child in Node.Children)
        {
            if (child.ActiveSelf)
                child.Name = newName;
        }
    }
}
