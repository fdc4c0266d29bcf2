using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>A chest of a given grade; it keeps no reward of its own but can open a panel listing what it holds.</summary>
public sealed partial class ChestEventRewardIcon : BaseEventRewardIcon
{
    private Template<EventRewardIconDescription>? _descriptionMould;
    private SceneNode? _descriptionParent;
    private EventRewardIconDescription? _eventRewardDescriptionInstance;

    public EventRewardIconDescription? Description => _eventRewardDescriptionInstance;

    public override void SetIcon(EventRewardParameter reward, bool showText) { }

    /// <summary>Shows the grade's closed chest.</summary>
    public void SetChest(ChestRewardType type)
    {
        if (_rewardImage != null)
            _rewardImage.Sprite = UiStyle.Sprite(ChestSprite(type, open: false));
    }

    public static string ChestSprite(ChestRewardType type, bool open) =>
        (open ? "icons/chest_open" : "icons/chest_closed") + (type == ChestRewardType.None ? "" : "_" + type.ToString().ToLowerInvariant());

    /// <summary>The contents panel, made once and hidden; the icon's button toggles it. None without a panel mould.</summary>
    public EventRewardIconDescription? SetUpDescriptionPanel(List<EventRewardParameter> rewards, Canvas? parentCanvas, CornerAnchor defaultAnchor)
    {
        if (_descriptionMould == null)
            return null;
        _eventRewardDescriptionInstance ??= _descriptionMould.Instantiate(_descriptionParent ?? Node);
        if (_showDescriptionButton != null)
        {
            _showDescriptionButton.Interactable = true;
            _showDescriptionButton.OnClick.RemoveAllListeners();
            _showDescriptionButton.OnClick.AddListener(_eventRewardDescriptionInstance.OnToggle);
        }
        if (_showDescriptionImage != null)
            _showDescriptionImage.Enabled = true;
        _eventRewardDescriptionInstance.SetUp(rewards, parentCanvas, defaultAnchor);
        _eventRewardDescriptionInstance.Hide();
        return _eventRewardDescriptionInstance;
    }
}
