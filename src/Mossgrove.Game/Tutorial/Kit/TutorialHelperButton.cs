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
        // Left of the home page's right column of event icons, and below the level's moves counter.
        box.AnchoredPosition = new Point2(-260, -350);
        var plate = node.AddComponent<Image>();
        plate.Sprite = UiStyle.Sprite(ButtonStyle.Grey.Sprite);
        plate.Type = ImageType.Sliced;
        helper._button = node.AddComponent<Button>();
        helper._button.TargetGraphic = plate;
        var label = Kit.Label(node, "Skip", UiStyle.CounterSize, ButtonStyle.Grey.LabelOutline);
        label.Box.Stretch(20, 14, 20, 18);
    });

    public Button Button => _button;

    public void Init(Action onClickAction) => _button.OnClick.AddListener(onClickAction);

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);
}
