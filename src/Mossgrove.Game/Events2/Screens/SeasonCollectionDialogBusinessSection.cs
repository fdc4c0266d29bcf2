/*
 * Shows one business's header and holds the cards of its skins.
 * SeasonCollectionDialogParts.Section builds the widgets and fills the fields; Initialize must
 * then store the event and the business, because later counts are read from those two. Cards are
 * hung under the section through AddRewardDisplay, and each card's SetStatus finds the section
 * among its parents and calls UpdateCollectedCountText, which keeps the count in step with
 * purchases.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Events2;

/// <summary>One business's part of the collection dialog: its picture, "{name} Decorations", the owned count and its skins.</summary>
public sealed class SeasonCollectionDialogBusinessSection : SceneActor
{
    public SceneNode _rewardsParent = null!;
    public Image? _businessIcon;
    public Label? _collectedCountText;
    public Label? _businessNameText;
    public ContentSizeFitter? _contentSizeFitter;
    private SeasonCollectionEvent? _event;
    private Business? _business;

    public string BusinessName { get; private set; } = "";

    public string CollectedCount => _collectedCountText?.Text ?? "";

    public void Initialize(SeasonCollectionEvent e, Business business)
    {
        _event = e;
        _business = business;
        BusinessName = business.BusinessName;
        if (_businessIcon != null && Art.TryGet(IdleUi.BusinessIcon(business), out var icon))
            _businessIcon.Sprite = icon;
        if (_businessNameText != null)
            _businessNameText.Text = business.DisplayName + " Decorations";
        UpdateCollectedCountText();
    }

    /// <summary>
    /// Does nothing before Initialize has stored the event and business. With 3 of 8 skins owned
    /// the label reads "3/8".
    /// </summary>
    public void UpdateCollectedCountText()
    {
        if (_collectedCountText != null && _event != null && _business != null)
            _collectedCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _event.GetAlreadyPurchasedCount(_business), _event.GetTotalRewardCount(_business));
    }

    public void AddRewardDisplay(SeasonCollectionDialogReward rewardDisplay)
    {
        rewardDisplay.Node.SetParent(_rewardsParent, false);
        rewardDisplay.Node.LocalScale = new Point3(1, 1, 1);
    }

    /// <summary>
    /// Counts the child nodes themselves, with no separate list, so anything else parented there
    /// would count as a reward.
    /// </summary>
    public int GetRewardCount() => _rewardsParent.ChildCount;

    public void Show()
    {
        Node.SetActive(true);
        if (_contentSizeFitter != null)
        {
            // Runs after the node is activated, and leaves the fitter enabled whatever state it
            // was in before.
            _contentSizeFitter.Enabled = false;
            _contentSizeFitter.Enabled = true;
        }
    }

    public void Hide() => Node.SetActive(false);
}
