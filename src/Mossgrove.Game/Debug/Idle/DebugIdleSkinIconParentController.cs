using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Idle;

namespace Mossgrove.Debug;

/// <summary>One cell of the skin gallery: a skin's reward icon at a size, labelled with the skin's node name.</summary>
public sealed class DebugIdleSkinIconParentController : SceneActor
{
    private Label? _elementLabel;
    private IdleSkinEventRewardIcon? _rewardIcon;

    public IdleSkinEventRewardIcon? Icon => _rewardIcon;

    public string LabelText => _elementLabel?.Text ?? "";

    public void Bind(Label label, IdleSkinEventRewardIcon icon) => (_elementLabel, _rewardIcon) = (label, icon);

    public static string IconName(EventRewardParameter reward, int iconSize) =>
        reward.IdleBusinessName + "_" + reward.IdleDecorationName + "_" + reward.IdleSkinName + "_" + iconSize;

    public void SetUpIconParent(EventRewardParameter reward, EventRewardParameter iconParameter, int iconSize)
    {
        if (_rewardIcon == null)
            return;
        _rewardIcon.Node.Name = IconName(reward, iconSize);
        _rewardIcon.SetIcon(iconParameter, false);
        _rewardIcon.SetIconScale(iconSize, iconSize);
        SetLabel(_rewardIcon.SkinSceneNodeName);
    }

    /// <summary>The form for an icon of another template, under a key of its own; the cell's own icon is hidden.</summary>
    public void SetUpIconParent(EventRewardParameter reward, KeyValuePair<string, Template<IdleSkinEventRewardIcon>> icon, int iconSize)
    {
        Node.Name = "Element " + icon.Key;
        SetLabel("Element " + icon.Key);
        var made = icon.Value.Instantiate(Node);
        made.Node.Name = IconName(reward, iconSize);
        made.SetIcon(reward, false);
        made.SetIconScale(iconSize, iconSize);
        _rewardIcon?.Node.SetActive(false);
    }

    private void SetLabel(string text)
    {
        if (_elementLabel != null)
            _elementLabel.Text = text;
    }
}
