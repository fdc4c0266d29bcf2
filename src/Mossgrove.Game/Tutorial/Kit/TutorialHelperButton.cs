using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Tutorial;

/// <summary>The skip button: a small grey plate near the top right, above every other tutorial canvas.</summary>
public sealed class TutorialHelperButton : SceneActor
{
    private Button _button = null!;

    public const string SKIP_BUTTON_NAME = "TutorialSkipButton";

    public static Template<TutorialHelperButton> SkipTemplate { get; } = new(SKIP_BUTTON_NAME, (node, helper) =>
    {
        var box = node.AddComponent<RectBox>();
        box.AnchorAt(new Point2(1, 1));
        box.Pivot = new Point2(1, 1);
        box.SizeDelta = new Point2(220, 96);
        box.AnchoredPosition = Home;
        var plate = node.AddComponent<Image>();
        plate.Sprite = UiStyle.Sprite(ButtonStyle.Grey.Sprite);
        plate.Type = ImageType.Sliced;
        helper._button = node.AddComponent<Button>();
        helper._button.TargetGraphic = plate;
        var label = Kit.Label(node, "Skip", UiStyle.CounterSize, ButtonStyle.Grey.LabelOutline);
        label.Box.Stretch(20, 14, 20, 18);
    });

    /// <summary>Left of the home page's right column of event icons, and below the level's moves counter.</summary>
    public static readonly Point2 Home = new(-260, -350);

    // Room kept between the plate and a speech panel it steps under.
    private const float Gap = 24;

    public Button Button => _button;

    /// <summary>
    /// The plate at its place, or, where that would cover a speech panel or a control of a dialog the lesson stands
    /// over (screen rectangles), or a word on that dialog (a title, a ribbon's name, a count), just under the panels
    /// and controls it would cover, or else just over them, so that the lesson's words stay whole and the dialog's
    /// buttons and words stay in sight; where it covers a dialog's control or word, a spot just beyond that dialog's
    /// window, over or under it, comes first. Where none of those is clear, as over a dialog that fills the screen's
    /// height, it takes the clear spot that covers the least of the dialogs. A spot over one of the lesson's targets is
    /// passed over, so that a press meant for the target is never taken as a skip. The screen's landmarks (see
    /// <see cref="ILessonLandmarks"/>) are kept clear as the panels are, and a spot beside each of them is tried too.
    /// </summary>
    public void StandClearOf(IReadOnlyList<RectF> panels, IReadOnlyList<RectF> targets, IReadOnlyList<DialogArea>? dialogs = null,
        IReadOnlyList<RectF>? landmarks = null)
    {
        var box = Node.GetComponent<RectBox>()!;
        box.AnchoredPosition = Home;
        var plate = box.ScreenBounds;
        dialogs ??= Array.Empty<DialogArea>();
        landmarks ??= Array.Empty<RectF>();
        var controls = dialogs.SelectMany(d => d.Controls.Concat(d.Words ?? Array.Empty<RectF>())).ToList();
        var coveredControls = controls.Where(c => c.Overlaps(plate)).ToList();
        var covered = panels.Concat(landmarks).Where(p => p.Overlaps(plate)).Concat(coveredControls).ToList();
        if (covered.Count == 0)
            return;
        // Screen pixels for each unit of the plate's own layout.
        var scale = plate.Height / box.SizeDelta.Y;
        var screen = Node.Parent?.GetComponent<RectBox>()?.ScreenBounds;
        var shifts = new List<float>();
        if (coveredControls.Count > 0)
        {
            foreach (var dialog in dialogs.Where(d => d.Window.Overlaps(plate)))
            {
                shifts.Add(dialog.Window.Y - Gap - plate.YMax);
                shifts.Add(dialog.Window.YMax + Gap - plate.Y);
            }
        }
        shifts.Add(covered.Min(p => p.Y) - Gap - plate.YMax);
        shifts.Add(covered.Max(p => p.YMax) + Gap - plate.Y);
        var keep = panels.Concat(targets).Concat(controls).Concat(landmarks).ToList();
        foreach (var shift in shifts)
        {
            var spot = plate with { Y = plate.Y + shift };
            if (keep.Any(r => r.Overlaps(spot)) || screen is { } s && (spot.Y < s.Y || spot.YMax > s.YMax))
                continue;
            box.AnchoredPosition = Home + new Point2(0, shift / scale);
            return;
        }
        if (screen is { } area && ClearSpot(plate, area, keep, dialogs.Select(d => d.Window).ToList(), landmarks) is { } found)
            box.AnchoredPosition = Home + new Point2(found.X - plate.X, found.Y - plate.Y) / scale;
    }

    /// <summary>
    /// Where a dialog fills its column, the spot on the screen that covers none of <paramref name="keep"/> and the
    /// least of the dialogs' windows, the nearest to the plate's place among those: tried at the plate's own column, at
    /// the screen's two sides and beside each landmark, and over and under each thing kept clear, each window and the
    /// screen's edges.
    /// </summary>
    private static RectF? ClearSpot(RectF plate, RectF screen, List<RectF> keep, List<RectF> windows, IReadOnlyList<RectF> landmarks)
    {
        const float Margin = 12;
        var xs = new List<float> { plate.X, screen.XMax - Margin - plate.Width, screen.X + Margin };
        foreach (var r in landmarks)
            xs.AddRange(new[] { r.X - Gap - plate.Width, r.XMax + Gap });
        var ys = new List<float> { screen.Y + Margin, screen.YMax - Margin - plate.Height };
        foreach (var r in keep.Concat(windows))
            ys.AddRange(new[] { r.Y - Gap - plate.Height, r.YMax + Gap });
        RectF? best = null;
        var (bestCover, bestDistance) = (float.MaxValue, float.MaxValue);
        foreach (var x in xs)
        {
            foreach (var y in ys)
            {
                var spot = plate with { X = x, Y = y };
                if (spot.Y < screen.Y + Margin || spot.YMax > screen.YMax - Margin || spot.X < screen.X + Margin || spot.XMax > screen.XMax - Margin
                    || keep.Any(r => r.Overlaps(spot)))
                    continue;
                var cover = windows.Sum(w => Area(RectF.Intersect(w, spot)));
                var distance = Point2.Distance(spot.Min, plate.Min);
                if (cover < bestCover || cover == bestCover && distance < bestDistance)
                    (best, bestCover, bestDistance) = (spot, cover, distance);
            }
        }
        return best;
    }

    private static float Area(RectF r) => r.Width * r.Height;

    /// <summary>A showing dialog's window, the controls on it and the words it shows, in screen rectangles.</summary>
    public sealed record DialogArea(RectF Window, IReadOnlyList<RectF> Controls, IReadOnlyList<RectF>? Words = null);

    public void Init(Action onClickAction) => _button.OnClick.AddListener(onClickAction);

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);
}
