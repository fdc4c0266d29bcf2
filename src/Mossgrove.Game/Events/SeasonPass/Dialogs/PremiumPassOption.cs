using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// One thing the premium pass gives, as a card of the premium offer: a picture in its item place and the words of
/// its description. The card says the same whatever the step, so showing it for a step changes nothing.
/// </summary>
public sealed class PremiumPassOption : SceneActor
{
    internal RectBox? _itemParent;
    internal Label? _descriptionText;
    internal string _itemDescription = "";

    public RectBox? ItemParent => _itemParent;

    public string ItemDescription => _itemDescription;

    protected override void Awake()
    {
        if (_descriptionText != null)
            _descriptionText.Text = _itemDescription;
    }

    public void Show(SeasonPassEventStepData stepData) { }
}
