using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Gives its text the look of a named description, when it starts and whenever restyled.</summary>
public sealed class TolvaText : SceneActor
{
    private Label? _text;

    public string _fontKey { get; set; } = "";

    public Label? Text => _text;

    protected override void Awake() => _text = GetComponent<Label>();

    protected override void Start() => SetFont(_fontKey);

    /// <summary>An unknown key (logged by the lookup) or no manager leaves the text as it is; no material keeps its outline.</summary>
    public void SetFont(string fontKey)
    {
        if (FontsManager.Instance is not { } fonts || _text == null || fonts.GetFont(fontKey) is not { } description)
            return;
        if (description.Material is { } outline)
        {
            _text.OutlineColour = outline.Colour;
            _text.OutlineWidth = outline.Width;
        }
        _text.Colour = description.Color;
    }
}
