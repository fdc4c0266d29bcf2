using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// The game's look for a button that cannot be pressed: its plate turns grey and its texts grey with it; both take
/// their own colours back once it can be pressed again.
/// </summary>
public sealed class GreyPlateOnDisable : SceneActor
{
    private Button? _button;
    private Sprite? _ownPlate;
    private bool? _shownDisabled;

    public bool ShowsDisabled => _shownDisabled == true;

    /// <summary>Gives the button the disabled look; the grey plate replaces the darkening tint.</summary>
    public static GreyPlateOnDisable Attach(Button button)
    {
        button.DisabledTint = Rgba.White;
        var texts = button.Node.AddComponent<GrayscaleButtonTextOnDisable>();
        texts._buttonTexts.AddRange(button.Node.GetComponentsInChildren<Label>(true));
        return button.Node.AddComponent<GreyPlateOnDisable>();
    }

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _ownPlate = (_button?.TargetGraphic as Image)?.Sprite;
    }

    protected override void Update()
    {
        if (_button?.TargetGraphic is not Image plate)
            return;
        var disabled = !_button.IsInteractable();
        if (disabled == _shownDisabled)
            return;
        _shownDisabled = disabled;
        plate.Sprite = disabled ? UiStyle.Sprite(ButtonStyle.Grey.Sprite) : _ownPlate;
    }
}
