using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Turns a tap on link i of its text into action i; a tap beside the links, or on a link without an action, does nothing.</summary>
public sealed class UILinkClick : SceneActor, IPointerDownHandler, IPointerUpHandler
{
    private Label? _targetText;

    public List<Action> _onClickEvents { get; } = new();

    protected override void Awake() => _targetText = GetComponent<Label>();

    public void OnPointerDown(PointerEventData e)
    {
    }

    /// <summary>The pointer's own release position stands for the first touch.</summary>
    public void OnPointerUp(PointerEventData e) => ClickAt(e.Position);

    public void ClickAt(Point2 screen)
    {
        if (_targetText == null || _targetText.GetLinkAt(screen) is not { } id)
            return;
        var links = _targetText.Block.Links;
        var index = -1;
        for (var i = 0; i < links.Count; i++)
            if (links[i].Id == id)
            {
                index = i;
                break;
            }
        if (index >= 0 && index < _onClickEvents.Count)
            _onClickEvents[index]();
    }
}
