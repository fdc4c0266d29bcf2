/*
 * Runs the loan of the season collection's button and the token flights to it. SetUpDialog borrows
 * the button, and a token claim then goes through OnClaimCurrency3, TokenStart, the flight and
 * TokenComplete. The count of tokens in flight ties these together: the first one up slides the
 * place in, the last one down slides it out. Without a button to borrow, claims start no flight.
 */
using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>
/// The game's season pass dialog: claimed season-collection tokens fly to the season collection's button, which the
/// dialog borrows from the main menu while it is open and gives back whenever it hides, closing included.
/// </summary>
public sealed partial class GRVSeasonPassEventDialog : SeasonPassEventDialog
{
    public const string TOKEN_FLIGHT_KEY = "season_collection_season_pass";

    private GRVSeasonPassEventDialogCollectionIconController _seasonCollectionIconController = null!;
    private SceneNode _rewardTarget = null!;
    private SceneNode _rewardManagerSpawnParent = null!;
    private ISeasonCollectionTokenButton? _viewManager;
    private SceneNode? _rightSkin;
    private int _seasonCollectionRewardInstanceCount;

    public int TokenFlights => _seasonCollectionRewardInstanceCount;
    public GRVSeasonPassEventDialogCollectionIconController CollectionIcon => _seasonCollectionIconController;

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        // Both an unset Current and one that answers null leave no button; the right-hand skin
        // then stays, and the token methods return early.
        _viewManager = ISeasonCollectionTokenButton.Current?.Invoke();
        if (_viewManager == null)
            return;
        _analyticsSubsource = "mainGame";
        _viewManager.ChangeLocation(_seasonCollectionIconController.GetTransform(), _seasonCollectionIconController.GetTargetLocalPosition(), -1);
        // The borrowed button stands at the header's right end, where the right-hand skin would be.
        _rightSkin?.SetActive(false);
    }

    /// <summary>
    /// Hiding, closing and destroying each call this, so it can run more than once for one loan.
    /// </summary>
    private void GiveButtonBack()
    {
        _viewManager?.ResetLocation();
        _rightSkin?.SetActive(true);
    }

    public override void HideDialog()
    {
        StopAllRoutines();
        GiveButtonBack();
        base.HideDialog();
    }

    // The base close hides without this dialog's hiding; the button must come home on every way out.
    public override void CloseDialog()
    {
        // The routines stop first, so that no pending slide or token start acts on the button
        // after it has gone back.
        StopAllRoutines();
        GiveButtonBack();
        base.CloseDialog();
    }

    protected override void OnDestroy()
    {
        GiveButtonBack();
        base.OnDestroy();
    }

    public override void OnClaimCurrency3(EventRewardParameter reward, SceneNode spawnParent)
    {
        if (_viewManager == null)
            return;
        // Counted before the flight is spawned, so that TokenComplete has this token to take off.
        TokenStart();
        var from = spawnParent.Position;
        RewardUIManager.Instance?.SpawnCoinReward(TOKEN_FLIGHT_KEY, reward.RewardQuantity, amount => _viewManager?.OnTokenCollect(amount), TokenComplete,
            new Point2(from.X, from.Y), _rewardManagerSpawnParent, false, _rewardTarget);
    }

    private void TokenStart()
    {
        if (_viewManager == null)
            return;
        // Only a claim that finds nothing in flight slides the place in; later ones just raise the
        // count.
        if (_seasonCollectionRewardInstanceCount == 0)
        {
            _seasonCollectionIconController.SlideIn();
            StartRoutine(WhenSlidIn());
        }
        _seasonCollectionRewardInstanceCount++;
    }

    /// <summary>
    /// Holds back the button's token start until the slide-in's end clears SlidingIn.
    /// </summary>
    private IEnumerator WhenSlidIn()
    {
        while (_seasonCollectionIconController.SlidingIn)
            yield return null;
        _viewManager?.OnTokenStart();
    }

    private void TokenComplete()
    {
        if (_viewManager == null)
            return;
        // With two tokens out, the first landing leaves 1 and only updates the button; the second
        // leaves 0, completes the run and starts the slide-out.
        _seasonCollectionRewardInstanceCount--;
        if (_seasonCollectionRewardInstanceCount > 0)
        {
            _viewManager.UpdateNofitier();
            return;
        }
        _viewManager.OnTokenComplete();
        StartRoutine(SlideOutWhenLanded());
    }

    /// <summary>
    /// Waits in turn for tokens claimed since the last landing, for the button's tag to finish
    /// hiding, and for the place's short delay, 0.2 seconds by default.
    /// </summary>
    private IEnumerator SlideOutWhenLanded()
    {
        while (_seasonCollectionRewardInstanceCount > 0)
            yield return null;
        while (_viewManager is { IsHidingTag: true })
            yield return null;
        yield return Wait.Seconds(_seasonCollectionIconController.DelayBeforeSlideOut);
        _seasonCollectionIconController.SlideOut();
    }
}
