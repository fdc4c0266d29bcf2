/*
 * Shows one of four views according to the owned count, the total and the claimed flag. Initialize
 * stores the chest type and dresses the chest; UpdateUI then compares the incoming values with the
 * last ones and switches views through ShowOnly. A claim press only raises OnClaimClicked, and the
 * view changes when a later UpdateUI call reports the claim.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Idle;

/// <summary>
/// The end of a collection's section: how many of its skins are owned, as text or as a bar; the claim button once
/// all are owned; the completed mark once the chest was claimed.
/// </summary>
public sealed partial class CollectionCompletionRewardUI : SceneActor
{
    public SceneNode _progressTextParent = null!;
    public Label _progressText = null!;
    public SceneNode _progressBarParent = null!;
    public Engine.ProgressBar _progressBarSlider = null!;
    public Label _progressBarText = null!;
    public SceneNode _claimParent = null!;
    public Button? _claimCompletionRewardsButton;
    public SceneNode _completedParent = null!;
    public Label _completedText = null!;
    public List<Image> _chestImages = new();
    public SceneNode? _inProgressRewardChest;
    public string _completedTextCheckmarkTag = "<sprite=0>";
    public Button _claimButton = null!;
    public string _chestSetKey = "PRESENT";
    public ChestRewardType _chestRewardType;

    /// <summary>Run on a claim press; the section adds its claim to it.</summary>
    public Action? OnClaimClicked;

    protected override void Awake() => _claimButton.OnClick.AddListener(OnClaimButtonClicked);

    public void OnClaimButtonClicked() => OnClaimClicked?.Invoke();

    /// <summary>
    /// Call it before the first UpdateUI: the chest type chooses between plain text and bar with
    /// claim, and a later change alone would not redraw unchanged counts. Type and key are stored
    /// ahead of the early returns, so missing artwork leaves the template's chest picture but does
    /// not affect the choice of view.
    /// </summary>
    public void Initialize(ChestRewardType chestRewardType, string chestSetKey)
    {
        _chestSetKey = chestSetKey;
        _chestRewardType = chestRewardType;
        if (chestRewardType == ChestRewardType.None || RewardUIManager.Instance is not { } rewards || rewards.GetGachaBoxComponents(chestSetKey) is null)
            return;
        if (rewards.GetGachaBoxVisual(chestSetKey, chestRewardType, GachaBoxVisualPieceType.CLOSED) is not { } closed)
            return;
        foreach (var image in _chestImages)
            image.Sprite = closed;
    }

    /// <summary>
    /// The values last drawn; null at first, so the first UpdateUI call draws even for 0 of 0.
    /// </summary>
    private (int, int, bool)? _shown;

    /// <summary>Called every frame by the section; the views change only when the counts do.</summary>
    public void UpdateUI(int collectedCount, int totalCount, bool claimed)
    {
        if (_shown == (collectedCount, totalCount, claimed))
            return;
        _shown = (collectedCount, totalCount, claimed);
        var countText = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", collectedCount, totalCount);
        // With no chest there is nothing to claim, so the claimed flag is ignored and full counts
        // go straight to the completed mark.
        if (_chestRewardType == ChestRewardType.None)
        {
            SetProgressTextView(collectedCount == totalCount, countText);
            return;
        }
        _inProgressRewardChest?.SetActive(!claimed);
        // With a chest and a total of 5: 3 owned shows the bar, 5 unclaimed shows the claim
        // button, and 5 claimed shows the completed mark with "5/5".
        if (collectedCount != totalCount)
            SetProgressBarView(collectedCount, totalCount);
        else if (claimed)
            SetCompletedView(countText);
        else
            SetReadyToClaimView();
    }

    public void SetProgressTextView(bool isCompleted, string countText)
    {
        // Null matches no parent, so this hides all four views before one is turned on below.
        ShowOnly(null);
        if (isCompleted)
        {
            _completedParent.SetActive(true);
            _completedText.Text = _completedTextCheckmarkTag + " " + countText;
        }
        else
        {
            _progressTextParent.SetActive(true);
            _progressText.Text = countText;
        }
    }

    public void SetProgressBarView(int collectedCount, int totalCount)
    {
        ShowOnly(_progressBarParent);
        // The cast avoids integer division: 3 of 5 gives 0.6 instead of 0. UpdateUI comes here
        // only when the counts differ, so 0 of 0 does not reach the division.
        _progressBarSlider.Value = collectedCount / (float)totalCount;
        _progressBarText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", collectedCount, totalCount);
    }

    public void SetCompletedView(string countText)
    {
        ShowOnly(_completedParent);
        _completedText.Text = _completedTextCheckmarkTag + " " + countText;
    }

    public void SetReadyToClaimView() => ShowOnly(_claimParent);

    /// <summary>
    /// Created on first use because the template assigns the parents after construction; they must
    /// not be replaced afterwards.
    /// </summary>
    private SceneNode[] Views => _views ??= new[] { _progressTextParent, _progressBarParent, _claimParent, _completedParent };

    private SceneNode[]? _views;

    private void ShowOnly(SceneNode? shown)
    {
        foreach (var parent in Views)
        {
            var on = ReferenceEquals(parent, shown);
            // Skips nodes already in the wanted state, so a redraw of the same view does not
            // toggle it.
            if (parent.ActiveSelf != on)
                parent.SetActive(on);
        }
    }
}
