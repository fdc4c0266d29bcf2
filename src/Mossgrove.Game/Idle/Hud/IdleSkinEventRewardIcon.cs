/*
 * Shows one decoration reward from its first picture to its flight into the grove. SetIcon must
 * run first, because it resolves the reward to a Skin, and the pills, the description dialog and
 * the queueing flight all depend on that Skin. While it is null the icon still works as a plain
 * reward: no pills, no dialog, and the base class's flight. ShowAreas is the one place that
 * switches the pills and the ribbon.
 */
using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Idle;

/// <summary>
/// An idle decoration among an event's rewards: its close-up, and the points it brings to its business, marked as a
/// duplicate when the player owned it already. Its flight to the grove queues it to be shown on the map.
/// </summary>
public sealed partial class IdleSkinEventRewardIcon : BaseEventRewardIcon
{
    public Image? _iconBackingPanel;
    public Image _decorationImage = null!;
    public SceneNode _pointsAreaNew = null!;
    public Label _pointsNewText = null!;
    public Image _pointsAreaNewBizzIcon = null!;
    public SceneNode _duplicateTag = null!;
    public SceneNode _pointsAreaDuplicate = null!;
    public string _displayDuplicateIconTrigger = "DisplayDuplicateIconTrigger";
    public Animator? _duplicateAnimator;
    public Label _pointsDuplicateText = null!;
    public Image _pointsAreaDuplicateBizzIcon = null!;
    private Skin? _skin;

    public Skin? Skin => _skin;

    public string SkinSceneNodeName => _skin?.Node.Name ?? "";

    /// <summary>
    /// Resolves the Skin only while the grove exists. If none matches, the error is logged, _skin
    /// becomes null and the picture stays as it was. Without the grove only the picture may change
    /// and _skin is left untouched.
    /// </summary>
    public override void SetIcon(EventRewardParameter reward, bool showText)
    {
        RewardParameters = reward;
        if (IdleGame.Instance is { } idle)
        {
            _skin = idle.FindSkinFromEventReward(reward);
            if (_skin == null)
            {
                Log.Error("[IdleEventRewardIcon] Could not find skin");
                return;
            }
            _decorationImage.Sprite = _skin.GetCloseupIcon();
            return;
        }
        // Away from the grove, the picture the events kept for their next decoration rewards.
        if (EventManager.Instance?.NextIdleSkinRewards.GetIdleSkinRewardSprite(reward) is { } sprite)
            _decorationImage.Sprite = sprite;
    }

    /// <summary>New or duplicate points; with <paramref name="onlyDisplayIfDuplicate"/> a new decoration shows none.</summary>
    public void SetDisplayInfo(bool onlyDisplayIfDuplicate)
    {
        if (_skin is not { } skin)
        {
            ShowAreas(false, false, false);
            return;
        }
        Image businessIcon;
        Label points;
        // The temporary unlocked state, not the parameter, decides whether this is a duplicate, so
        // a duplicate shows its points whatever onlyDisplayIfDuplicate says.
        if (skin.GetTempUnlockedState())
        {
            // The animator sits on the duplicate pill itself, so the pill is switched on before
            // its trigger is set.
            ShowAreas(false, true, true);
            _duplicateAnimator?.SetTrigger(_displayDuplicateIconTrigger);
            businessIcon = _pointsAreaDuplicateBizzIcon;
            points = _pointsDuplicateText;
        }
        else if (onlyDisplayIfDuplicate)
        {
            ShowAreas(false, false, false);
            return;
        }
        else
        {
            ShowAreas(true, false, false);
            businessIcon = _pointsAreaNewBizzIcon;
            points = _pointsNewText;
        }
        // A business without a view or an icon name keeps the picture already on the pill; the
        // points are written either way.
        if (skin.Business.BusinessView is { } view && !string.IsNullOrEmpty(view.Icon))
            businessIcon.Sprite = UiStyle.Sprite(view.Icon);
        // The invariant culture keeps the digits the same in every locale: 1500 points read
        // "+1500", with no group separator.
        points.Text = "+" + skin.Points.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Sets all three nodes on every call, so nothing from an earlier display lingers. Callers pass
    /// the ribbon and the duplicate pill the same value, and never combine them with the new pill.
    /// </summary>
    private void ShowAreas(bool isNew, bool duplicateTag, bool duplicate)
    {
        _pointsAreaNew.SetActive(isNew);
        _duplicateTag.SetActive(duplicateTag);
        _pointsAreaDuplicate.SetActive(duplicate);
    }

    public override void HideIconBacking(bool removeIconPadding)
    {
        if (_iconBackingPanel != null)
            _iconBackingPanel.Enabled = false;
        // Stretching without insets lets the picture fill its parent once the card no longer
        // frames it.
        if (removeIconPadding)
            _decorationImage.Box.Stretch();
    }

    /// <summary>
    /// Does nothing for an icon built without the button. The dialog's listener is added before the
    /// caller's action, which is optional.
    /// </summary>
    public override void SetUpShowDescriptionButton(Action? onClickAction)
    {
        if (_showDescriptionButton == null)
            return;
        _showDescriptionButton.Interactable = true;
        _showDescriptionButton.OnClick.AddListener(OnShowDescription);
        if (onClickAction != null)
            _showDescriptionButton.OnClick.AddListener(onClickAction);
        if (_showDescriptionImage != null)
            _showDescriptionImage.Enabled = true;
    }

    /// <summary>
    /// Opens the dialog only when the grove, the dialog and the Skin are all present; otherwise the
    /// tap passes silently.
    /// </summary>
    public void OnShowDescription()
    {
        if (IdleGame.HasInstance && DecorationInfoDialog.Instance is { } dialog && _skin != null)
            dialog.ShowFromNonPurchaseable(_skin, true, null);
    }

    /// <summary>A decoration arriving with a completion is queued to be shown on the map; without one it only sounds.</summary>
    public override void BeginFlyToEndPoint(SceneNode dest, Action? completeAction, float? newSpeed)
    {
        if (_skin is not { } skin)
        {
            base.BeginFlyToEndPoint(dest, completeAction, newSpeed);
            return;
        }
        // The pills and the ribbon are hidden before the flight, so only the picture travels.
        ShowAreas(false, false, false);
        if (_flyToTargetController == null)
            return;
        _flyToTargetController.InitAndControlScale(dest, _flyToTargetDestScale, newSpeed);
        _flyToTargetController.SetCompleteCallback(() =>
        {
            if (completeAction != null)
            {
                // Queued before completeAction runs, so whatever the completion starts can already
                // find the decoration in the queue. Without a queue the sound and the completion
                // still follow.
                RewardQueue.Instance?.Enqueue(skin);
                PlaySfx();
                completeAction();
            }
            else
                PlaySfx();
        });
        // Started last, once the target, scale and callback are in place.
        _flyToTargetController.StartAnimation();
    }
}
