/*
 * Decides whether the season's banner belongs on a screen and keeps its "owned/total" text. The
 * three public set-up methods all lead to SetUpInternal, which asks ShouldShow when it is given a
 * skin or rewards and then fills in the title, ribbon and counts. UpdateCount comes afterwards,
 * since it continues from the _currentCount and _totalCount stored there. A screen that wants the
 * number to climb sets up with willAnimateCount and then calls UpdateCount with the increase.
 */
using System.Collections;
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Idle;
using Mossgrove.UI;

namespace Mossgrove.Events2;

/// <summary>
/// The season's banner that other screens embed: "{title} Collection:" and the owned count out of the whole set,
/// counting up when a new skin of the set has just arrived. It hides itself for anything outside the set.
/// </summary>
public sealed class SeasonCollectionEventBannerUI : SceneActor
{
    public const string SEASON_COLLECTION_TITLE_FORMAT = "{0} Collection:";

    public Image? _bannerImage;
    public Label? _titleText;
    public Label? _countText;
    public AnimatedNumberCounter? _animatedNumberCounter;
    private bool _isShowing;
    private int _currentCount;
    private int _totalCount;

    public bool IsShowing => _isShowing;

    public string CountText => _countText?.Text ?? "";

    public string TitleText => _titleText?.Text ?? "";

    public void SetUp(List<EventRewardParameter> skinRewards, bool isTopBanner, bool willAnimateCount) => SetUpInternal(null, skinRewards, isTopBanner, willAnimateCount);

    public void SetUp(Skin skin, bool isTopBanner, bool willAnimateCount) => SetUpInternal(skin, null, isTopBanner, willAnimateCount);

    /// <summary>
    /// With neither skin nor rewards, SetUpInternal skips ShouldShow, so the caller vouches that
    /// the banner belongs here.
    /// </summary>
    public void SetUpWithoutChecks(bool isTopBanner, bool willAnimateCount) => SetUpInternal(null, null, isTopBanner, willAnimateCount);

    public void SetUpInternal(Skin? skin, List<EventRewardParameter>? skinRewards, bool isTopBanner, bool willAnimateCount)
    {
        if (skin != null || skinRewards != null)
        {
            _isShowing = ShouldShow(skin, skinRewards);
            if (!_isShowing)
            {
                Node.SetActive(false);
                return;
            }
        }
        else
            _isShowing = true;
        var organizers = SeasonPassLink.Organizers(true, false);
        if (organizers.Count == 0)
            return;
        Node.SetActive(true);
        if (_titleText != null)
            _titleText.Text = string.Format(CultureInfo.CurrentCulture, SEASON_COLLECTION_TITLE_FORMAT, EventStrings.Get(organizers[0].BaseEventData.EventTitleText));
        // Without a season sprite for this position the banner keeps the image it has.
        if (_bannerImage != null && SeasonIcons.Get(i => isTopBanner ? i.DialogRibbonTop : i.DialogRibbonBot) is { } sprite)
            _bannerImage.Sprite = sprite;
        if (EventsManager.Instance?.GetEvent<SeasonCollectionEvent>() is not { } season)
            return;
        _totalCount = season.GetTotalRewardCount();
        // The new skin already counts as owned, so one is held back for the animation: with 5 of
        // 12 owned the text starts at "4/12", and UpdateCount(1) brings it to "5/12". The floor
        // keeps 0 owned from showing as -1.
        _currentCount = Math.Max(0, season.GetAlreadyPurchasedCount() - (willAnimateCount ? 1 : 0));
        if (_countText != null)
            _countText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _currentCount, _totalCount);
    }

    public bool ShouldShow(Skin? skin, List<EventRewardParameter>? skinRewards)
    {
        if (EventsManager.Instance?.GetEvent<SeasonCollectionEvent>() is not { Config: { } config } season || EventManager.Instance == null
            || config.RewardList.Count == 0 || !season.IsActive())
            return false;
        // A skin takes precedence over the list. In a list, one idle-skin reward from the set is
        // enough, and an empty or null list gives false.
        if (skin != null)
            return season.IsSkinPartOfCollection(skin);
        return skinRewards != null && skinRewards.Any(r => r.EventReward == EventRewardType.IdleSkin
            && season.IsSkinPartOfCollection(r.IdleBusinessName, r.IdleDecorationName, r.IdleSkinName));
    }

    public void Hide() => Node.SetActive(false);

    public void UpdateCount(int numIncrease) => StartRoutine(UpdateCountRoutine(numIncrease));

    public IEnumerator UpdateCountRoutine(int numIncrease)
    {
        var from = _currentCount;
        // Advanced before the animation starts, so a second call during the counting goes on from
        // the new value: 4 to 5, then 5 to 6. It advances even when there is no label to draw on.
        _currentCount += numIncrease;
        if (_countText == null)
            yield break;
        // The total is written into the format beforehand, leaving {0} for the moving number.
        if (_animatedNumberCounter != null)
            yield return _animatedNumberCounter.CountText(_countText, from, _currentCount, "{0}/" + _totalCount.ToString(CultureInfo.InvariantCulture));
        // Sets the final text when there is no counter to animate it, and after the counter has
        // finished when there is one.
        _countText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _currentCount, _totalCount);
    }
}
