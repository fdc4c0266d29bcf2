using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// Fades a picture or a label on a button while the button cannot be pressed. The button's own face is tinted by the
/// button; what sits on it (a price, a currency icon) would otherwise stay bright on a dead button.
/// </summary>
public abstract class ButtonGraphicAlpha : SceneActor
{
    public Button? _button;
    public float _enabledAlpha = 1;
    public float _disabledAlpha = 0.25f;

    protected abstract Graphic? Target { get; }

    protected override void Awake() => _button ??= Node.GetComponentInParent<Button>();

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (Target is not { } graphic || _button == null)
            return;
        var alpha = _button.IsInteractable() ? _enabledAlpha : _disabledAlpha;
        // Only the alpha changes; the graphic keeps its colour.
        if (graphic.Colour.A != alpha)
            graphic.Colour = graphic.Colour.WithAlpha(alpha);
    }
}

/// <summary>Fades its own picture while its button cannot be pressed.</summary>
public sealed class ButtonImage : ButtonGraphicAlpha
{
    public Image? _image;

    protected override Graphic? Target => _image;

    protected override void Awake()
    {
        _image ??= GetComponent<Image>();
        base.Awake();
    }

    public static ButtonImage Dim(Image image) => image.Node.AddComponent<ButtonImage>();
}
