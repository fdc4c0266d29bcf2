/*
 * Fills the season dialog from the event and the idle game's businesses, and keeps it hidden until
 * its layout has settled. OpenDialog calls Initialize to build the sections and cards, then turns
 * the canvas off; Update refreshes the header and timer and calls RebuildUI, whose last pass turns
 * the canvas on again. Event must be set before OpenDialog: without it Initialize builds nothing
 * and Update returns before RebuildUI, so the canvas stays off. Closing refreshes the menu button
 * and destroys the dialog.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Idle;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Events2;

/// <summary>
/// The season's skins grouped by business, each with its state and price, the owned count over the whole set and the
/// time left. Built at each opening; the sections' counts are the opening's, the title, bar and timer follow each frame.
/// </summary>
public sealed partial class SeasonCollectionDialog : BasePopupDialogController
{
    /// <summary>
    /// Layout passes made before the dialog appears, one for each Update.
    /// </summary>
    public const int TOTAL_REBUILDS = 3;

    private Func<SceneNode, SeasonCollectionDialogBusinessSection> _sectionTemplate = null!;
    private Func<SceneNode, SeasonCollectionDialogReward> _rewardTemplate = null!;
    private SceneNode _businessSectionsParent = null!;
    private SceneNode _contentParent = null!;
    private RectBox _imageTransform = null!;
    private RectBox _scrollViewTransform = null!;
    private Image? _topImage;
    private Image? _ribbonImage;
    private SceneNode? _cashParent;
    private SceneNode? _tokensParent;
    /// <summary>
    /// Picks the header for the whole dialog: true for the title, bar and gift button, false for
    /// the ribbon that holds title and count in one line.
    /// </summary>
    private bool _useCompletionRewards;
    private TimerView? _timerView;
    private SceneNode? _rewardsView;
    private Label? _rewardsViewTitleText;
    private SceneNode? _noRewardsView;
    private Label? _noRewardsViewTitleText;
    private Slider? _progressBarSlider;
    private Label? _progressBarText;
    private Button? _showDescriptionButton;
    private SceneNode? _completionRewardDescriptionPanel;
    private Label? _groveNote;
    private readonly List<SeasonCollectionDialogBusinessSection> _businessSections = new();
    private int _rebuildCount;

    public Button? ShowInstructionsButton { get; private set; }

    public SeasonCollectionEvent? Event { get; set; }

    public IReadOnlyList<SeasonCollectionDialogBusinessSection> Sections => _businessSections;

    public string TitleText => (_useCompletionRewards ? _rewardsViewTitleText : _noRewardsViewTitleText)?.Text ?? "";

    public bool CashShown => _cashParent?.ActiveSelf == true;

    /// <summary>The note over the sections while the grove has not opened; empty once it has.</summary>
    public string GroveNoteText => _groveNote is { Node.Parent.ActiveSelf: true } note ? note.Text : "";

    public override void OpenDialog()
    {
        base.OpenDialog();
        Initialize();
        // Disabling the canvas hides the unfinished layout while Update goes on running, which the
        // rebuild passes depend on.
        if (DialogCanvas != null)
            DialogCanvas.Enabled = false;
        // Opening this dialog is itself a step of the season's tutorial, so a running one is moved
        // on by hand.
        if (TutorialManager.IsTutorialWithNameRunning(SeasonCollectionEventViewManager.SEASON_COLLECTION_TUTORIAL_NAME))
            TutorialManager.Instance!.DoManualAdvance();
    }

    /// <summary>
    /// Meant to run once for each dialog, since it appends sections to the list without clearing
    /// it.
    /// </summary>
    public void Initialize()
    {
        if (Event == null)
            return;
        // Sections come first, in the businesses' order, because the rewards below look theirs up
        // by name. Without an idle game there are none.
        foreach (var business in IdleGame.Instance?.Businesses ?? new List<Business>())
        {
            var section = _sectionTemplate(_businessSectionsParent);
            section.Node.LocalScale = new Point3(1, 1, 1);
            section.Initialize(Event, business);
            _businessSections.Add(section);
        }
        foreach (var reward in Event.Config?.RewardList ?? new List<SeasonCollectionReward>())
        {
            // A reward for a business without a section is left out of the list; the header's
            // totals come from the event and do not depend on this.
            if (GetBusinessSection(reward.SkinInfo.BusinessName) is not { } section)
                continue;
            var display = _rewardTemplate(section.Node);
            // The card receives the dialog's own methods, so that it can close the dialog or clear
            // the counters away without knowing the dialog.
            display.Initialize(Event, reward, CloseDialog, HideHUD, ShowHUD);
            section.AddRewardDisplay(display);
        }
        // Runs after the cards are placed, when the counts are final, so that businesses with
        // nothing in this season show no empty heading.
        foreach (var section in _businessSections)
        {
            if (section.GetRewardCount() == 0)
                section.Hide();
            else
                section.Show();
        }
        if (_topImage != null && SeasonIcons.Get(i => i.Hero) is { } hero)
            _topImage.Sprite = hero;
        if (_ribbonImage != null && SeasonIcons.Get(i => i.DialogRibbonTop) is { } ribbon)
            _ribbonImage.Sprite = ribbon;
        _cashParent?.SetActive(HasCashPurchaseAvailable());
        ShowGroveNote();
        _noRewardsView?.SetActive(!_useCompletionRewards);
        _rewardsView?.SetActive(_useCompletionRewards);
        if (!_useCompletionRewards)
            return;
        _completionRewardDescriptionPanel?.SetActive(false);
        // Each press flips the panel, which starts closed.
        _showDescriptionButton?.OnClick.AddListener(() => _completionRewardDescriptionPanel?.SetActive(!_completionRewardDescriptionPanel.ActiveSelf));
    }

    // Before the grove opens its businesses are names the player has not met: the note says what the decorations
    // dress and when the grove opens.
    private void ShowGroveNote()
    {
        if (_groveNote?.Node.Parent is not { } row)
            return;
        var opensAfter = IdleGame.Configuration.UnlockAfterLeveIndex;
        // With an opening level of 20, for example, 19 completed levels still count as closed and
        // 20 as open. If there is no progression handler the grove is taken as open and the note
        // stays hidden.
        var closed = Progression.ProgressionHandler.Instance is { } progression && progression.GetLevelsCompleted("MATCH3") < opensAfter;
        row.SetActive(closed);
        if (closed)
            _groveNote.Text = SeasonArt.Format("collection_grove_closed", opensAfter);
    }

    /// <summary>
    /// True while at least one reward has a skin that is still locked and is priced in green cash.
    /// A missing event or configuration gives false, so the cash counter is hidden.
    /// </summary>
    public bool HasCashPurchaseAvailable() => Event?.Config?.RewardList.Any(r => r.Skin is { } skin && !skin.IsUnlocked()
        && r.RewardSource.Source == CollectionItem.SourceType.GREEN_CASH) == true;

    /// <summary>
    /// Ignores case, so "Teahouse" finds "teahouse"; null when no section matches.
    /// </summary>
    public SeasonCollectionDialogBusinessSection? GetBusinessSection(string businessName) =>
        _businessSections.FirstOrDefault(s => string.Equals(s.BusinessName, businessName, StringComparison.OrdinalIgnoreCase));

    protected override void Update()
    {
        base.Update();
        if (Event == null || !IsDialogShowing)
            return;
        var owned = Event.GetAlreadyPurchasedCount();
        var total = Event.GetTotalRewardCount();
        var title = (Event.Config?.DisplayName ?? SeasonCollectionEventConfig.DEFAULT_DISPLAY_NAME).ToUpper(CultureInfo.CurrentCulture);
        if (_useCompletionRewards)
        {
            if (_rewardsViewTitleText != null)
                _rewardsViewTitleText.Text = title;
            // An empty set gives 0 rather than a division by zero. The cast comes before the
            // division, so 3 of 12 gives 0.25 where whole numbers would give 0.
            if (_progressBarSlider != null)
                _progressBarSlider.Value = total == 0 ? 0 : (float)owned / total;
            if (_progressBarText != null)
                _progressBarText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", owned, total);
        }
        else if (_noRewardsViewTitleText != null)
            _noRewardsViewTitleText.Text = string.Format(CultureInfo.InvariantCulture, "{0}  {1} / {2}", title, owned, total);
        // Called after the header's texts are written, so that each pass lays out the text that
        // will be shown.
        RebuildUI();
        if (Event.RunningData is { } running)
            _timerView?.UpdateTimerText(running.Window.GetTimeRemaining());
    }

    /// <summary>Lets the layout settle for a few frames before the dialog shows, so that it never appears half laid out.</summary>
    public void RebuildUI()
    {
        // Passes run at counts 0, 1 and 2; from 3 on the call returns at once, and the layout is
        // left alone.
        if (_rebuildCount > TOTAL_REBUILDS - 1)
            return;
        _rebuildCount++;
        _scrollViewTransform.OffsetMin = new Point2(_scrollViewTransform.OffsetMin.X, 0);
        // A negative Y lowers the list's top edge by the hero's height: 440 gives -440, so the
        // list begins where the hero ends.
        _scrollViewTransform.OffsetMax = new Point2(_scrollViewTransform.OffsetMin.X, -_imageTransform.SizeDelta.Y);
        // Switching the content off and on makes its layout start afresh with the new offsets.
        _contentParent.SetActive(false);
        _contentParent.SetActive(true);
        if (_rebuildCount == TOTAL_REBUILDS && DialogCanvas != null)
            DialogCanvas.Enabled = true;
    }

    public override void CloseDialog()
    {
        // Purchases made here change the owned count, the tokens and the badge, so the menu button
        // reads them again before it is seen.
        SeasonCollectionEventViewManager.Instance?.MainMenuButton?.UpdateValues();
        base.CloseDialog();
        DestroyDialog(true);
    }

    public void HideHUD()
    {
        _cashParent?.SetActive(false);
        _tokensParent?.SetActive(false);
    }

    /// <summary>
    /// Cash is worked out again instead of simply restored, because a purchase made meanwhile may
    /// have taken the last item priced in it.
    /// </summary>
    public void ShowHUD()
    {
        _cashParent?.SetActive(HasCashPurchaseAvailable());
        _tokensParent?.SetActive(true);
    }
}
