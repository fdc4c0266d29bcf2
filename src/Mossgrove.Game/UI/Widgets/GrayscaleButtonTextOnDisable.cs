/*
 * Polls the button each frame and swaps its texts' colours when it stops or starts being
 * interactable. The cache doubles as the state: empty means the texts wear their own colours,
 * filled means they are grey. Update fills it while greying and clears it after restoring, so each
 * swap is made once per change.
 */
using System.Text;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Greys a button's texts while it cannot be pressed, and gives them their own look back when it can.</summary>
public sealed class GrayscaleButtonTextOnDisable : SceneActor
{
    public const int PARENT_SCENENODE_MAX_SEARCH_DEPTH = 5;

    private Button? _mainButton;
    private List<(Rgba Colour, Rgba Outline)> _cachedFontMaterials = new();
    private int _parentSceneNodeCurrentSearchDepth;

    public List<Label> _buttonTexts { get; } = new();

    /// <summary>The grey look: the text's fill and outline colours.</summary>
    public (Rgba Colour, Rgba Outline)? _grayFontMaterial { get; set; } = (Palette.DisabledText, Palette.DisabledOutline);

    protected override void Awake()
    {
        _mainButton = GetComponent<Button>();
        _cachedFontMaterials = new();
        _buttonTexts.RemoveAll(t => t == null);
    }

    protected override void Update()
    {
        // Without a grey look nothing is greyed, and texts already grey are not restored either.
        if (_buttonTexts.Count == 0 || _grayFontMaterial is not { } gray || _mainButton == null)
            return;
        if (!_mainButton.IsInteractable() && _cachedFontMaterials.Count == 0)
        {
            foreach (var text in _buttonTexts)
            {
                _cachedFontMaterials.Add((text.Colour, text.OutlineColour));
                (text.Colour, text.OutlineColour) = gray;
            }
        }
        else if (_mainButton.IsInteractable() && _cachedFontMaterials.Count > 0)
        {
            // Colours go back by index, so the list of texts must keep its order while grey. The
            // second bound skips texts added since, which have no cached colours.
            for (var i = 0; i < _buttonTexts.Count && i < _cachedFontMaterials.Count; i++)
                (_buttonTexts[i].Colour, _buttonTexts[i].OutlineColour) = _cachedFontMaterials[i];
            _cachedFontMaterials.Clear();
        }
    }

    /// <summary>The names of up to five parents, outermost first, one a line; a diagnostic aid.</summary>
    public string GetParentSceneNodeNames(SceneNode node, string hierarchy)
    {
        var levels = new List<string>();
        for (var at = node; at.Parent is { } parent && _parentSceneNodeCurrentSearchDepth < PARENT_SCENENODE_MAX_SEARCH_DEPTH; at = parent)
        {
            _parentSceneNodeCurrentSearchDepth++;
            levels.Add(parent.Name);
        }
        // The walk collected the nearest parent first, so names are appended in reverse: a node
        // under Button under Panel yields the given text, then Panel, then Button.
        var text = new StringBuilder(hierarchy);
        for (var i = levels.Count - 1; i >= 0; i--)
            text.Append('\n').Append(levels[i]);
        return text.ToString();
    }
}
