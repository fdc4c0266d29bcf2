using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>Fades its own label while its button cannot be pressed.</summary>
public sealed class ButtonText : ButtonGraphicAlpha
{
    public Label? _text;

    protected override Graphic? Target => _text;

    protected override void Awake()
    {
        _text ??= GetComponent<Label>();
        base.Awake();
    }

    public static ButtonText Dim(Label label) => label.Node.AddComponent<ButtonText>();
}
