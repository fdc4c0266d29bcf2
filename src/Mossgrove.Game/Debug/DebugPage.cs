using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Debug;

/// <summary>
/// One tab of the developer screens: a scrolling column of rows, each a caption with an optional number field and a
/// few buttons, built top to bottom. The rows are plain kit controls, so a test taps them by their node names.
/// </summary>
public sealed class DebugPage
{
    public const float RowHeight = 118;
    private const float CaptionWidth = 260;
    public const float Width = 880;
    private static readonly Point2 ButtonSize = new(190, 100);
    private static readonly Point2 FieldSize = new(200, 100);

    private readonly RectBox _content;
    private float _y;
    private RectBox? _lastRow;
    private float _lastX;

    public DebugPage(UiGroup group, RectBox content)
    {
        Group = group;
        _content = content;
    }

    public UiGroup Group { get; }

    public SceneNode Content => _content.Node;

    /// <summary>A light heading across the page.</summary>
    public Label Heading(string text)
    {
        var row = NextRow("Heading " + text, RowHeight * 0.8f);
        var label = Kit.Label(row.Node, text, TextSize.Row, UiStyle.RibbonOutline, Palette.Cream);
        label.Alignment = UiAlignment.Left;
        return label;
    }

    /// <summary>A line of dark text that an operation may rewrite.</summary>
    public Label Info(string name, string text, int lines = 1)
    {
        var row = NextRow(name, RowHeight * 0.55f * lines + 12);
        var label = Kit.Label(row.Node, text, TextSize.Detail, Rgba.Clear, UiStyle.TextDark);
        label.Alignment = UiAlignment.Left;
        label.Wrap = lines > 1;
        return label;
    }

    /// <summary>The caption of the last row made, for an operation that rewrites it.</summary>
    public Label? LastCaption { get; private set; }

    /// <summary>
    /// A caption, a field when <paramref name="field"/> names one ("Name" or "Name|what to type", a number by default),
    /// then the row's buttons.
    /// </summary>
    public InputField? Row(string caption, string? field, params (string Caption, string Name, Action Click)[] buttons)
    {
        var row = _lastRow = NextRow("Row " + caption, RowHeight);
        // A row of one button and no field gives its caption the rest of the width (a date, a name).
        var captionWidth = field is null && buttons.Length == 1 ? Width - ButtonSize.X - 10 : CaptionWidth;
        var text = LastCaption = Kit.Label(Kit.Box(row.Node, "Caption", new Point2(captionWidth, RowHeight)).Node, caption, TextSize.Lead, Rgba.Clear, UiStyle.TextDark);
        text.Alignment = UiAlignment.Left;
        Place(text.Node.Parent!, 0, captionWidth);
        var x = captionWidth + 10f;
        InputField? input = null;
        if (field is not null)
        {
            var parts = field.Split('|');
            // A number takes a short field; a name, a pattern or a date a wider one.
            var size = parts.Length > 1 ? new Point2(FieldSize.X * 1.6f, FieldSize.Y) : FieldSize;
            input = AccountText.Input(row.Node, parts.Length > 1 ? parts[1] : "0", size);
            input.Node.Name = parts[0];
            input.Placeholder!.FontSize = parts.Length > 1 ? UiStyle.SmallSize : UiStyle.BodySize;
            Place(input.Node, x, size.X);
            x += size.X + 10;
        }
        // As many buttons as the row holds: each at most the usual width, sharing what is left.
        var width = buttons.Length == 0 ? 0 : Math.Min(ButtonSize.X, (Width - x - 10 * (buttons.Length - 1)) / buttons.Length);
        foreach (var (label, name, click) in buttons)
        {
            var button = Kit.Button(row.Node, label, name.StartsWith("Clear", StringComparison.Ordinal) || name.StartsWith("Reset", StringComparison.Ordinal)
                ? ButtonStyle.Red : ButtonStyle.Teal, ButtonSize);
            button.Node.Name = name;
            button.OnClick.AddListener(click);
            Place(button.Node, x, width);
            x += width + 10;
        }
        _lastX = x;
        return input;
    }

    /// <summary>Puts a control made elsewhere (from a template) after the last row's buttons, at its own width.</summary>
    public T? AddToLastRow<T>(Func<SceneNode, T> make) where T : SceneActor
    {
        if (_lastRow is null)
            return null;
        var control = make(_lastRow.Node);
        var width = control.GetComponent<RectBox>()!.SizeDelta.X;
        Place(control.Node, _lastX, Math.Min(width, Width - _lastX));
        _lastX += width + 10;
        return control;
    }

    /// <summary>The whole number a field holds, or null: an operation stops before it changes anything.</summary>
    public static int? Number(InputField? field) =>
        field is not null && int.TryParse(field.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;

    /// <summary>A free slot of the given height, for rows a caller lays out itself (lists of buttons).</summary>
    public RectBox NextRow(string name, float height)
    {
        var row = Kit.Box(_content.Node, name, new Point2(Width, height));
        row.AnchorAt(new Point2(0.5f, 1));
        row.Pivot = new Point2(0.5f, 1);
        row.AnchoredPosition = new Point2(0, -_y);
        _y += height + 8;
        _content.SizeDelta = new Point2(_content.SizeDelta.X, _y + 40);
        return row;
    }

    private static void Place(SceneNode node, float x, float width)
    {
        var box = node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(0, 0.5f));
        box.Pivot = new Point2(0, 0.5f);
        box.AnchoredPosition = new Point2(x, 0);
        box.SizeDelta = new Point2(width, box.SizeDelta.Y);
    }
}
