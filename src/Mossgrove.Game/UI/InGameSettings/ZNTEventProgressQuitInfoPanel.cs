/*
 * Works out which losses a give-up would bring and draws them as images, one line of text and a
 * win bar. DoDisplay reads the event counts, the progression and the remote config into private
 * fields and returns whether there is anything to show. Show turns those fields into visible
 * widgets, so it has to follow a DoDisplay that returned true. Set hands over the widgets
 * beforehand, and Show passes over the ones still unset.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;

namespace Mossgrove.UI;

/// <summary>
/// The game's view of what a give-up costs beyond the streak: the level's collection-event progress, the active
/// super disco ball, or the wins gathered toward it when they must be consecutive (the last collection event that
/// counted something in the level is the one named).
/// </summary>
public sealed class ZNTEventProgressQuitInfoPanel : QuitInfoPanel
{
    private Image? _currentCollectionGoalImage;
    private Image? _superDiscoBallActiveGoalImage;
    private Image? _superDiscoBallProgressGoalImage;
    private Label? _eventStepProgressAmountText;
    private Label? _eventStepProgressBlurb;
    private Label? _superDiscoProgressText;
    private Slider? _superDiscoProgressSlider;
    /// <summary>
    /// {0} takes the goal name; the two ball-only lines further down have no placeholder and are
    /// used unformatted.
    /// </summary>
    private string _eventProgressLossString = "You will lose your {0}!";
    private string _eventProgressDiscoActiveLossString = "You will lose your {0} and the Super Rainbow Ball!";
    private string _eventProgressDiscoProgressLossString = "You will lose your {0} and your Super Rainbow Ball progress!";
    private string _discoActiveLossString = "You will lose the Super Rainbow Ball!";
    private string _discoProgressLossString = "You will lose your Super Rainbow Ball progress!";
    private int _currentProgress;
    private CollectionEventOrganizer? _organizer;
    private string _goalName = "";
    private bool _showCollection;
    private bool _showSuperDiscoBallActive;
    private bool _showSuperDiscoBallProgress;
    private float _blurbY;

    // Room between the super disco ball's bar and the line under it.
    private const float BlurbBelowBar = 4;

    public ZNTEventProgressQuitInfoPanel() => _viewPanelType = QuitPanelController.ViewPanelState.EVENT_PROGRESS;

    public string Blurb => _eventStepProgressBlurb?.Text ?? "";

    public string ProgressText => _superDiscoProgressText?.Text ?? "";

    public void Set(Image collection, Image active, Image progress, Label amount, Label blurb, Label progressText, Slider slider)
    {
        _currentCollectionGoalImage = collection;
        _superDiscoBallActiveGoalImage = active;
        _superDiscoBallProgressGoalImage = progress;
        _eventStepProgressAmountText = amount;
        _eventStepProgressBlurb = blurb;
        // The resting height is read here because Show moves the line. Calling Set again after a
        // Show that lowered it would take the lowered height as the resting one.
        _blurbY = blurb.Box.AnchoredPosition.Y;
        _superDiscoProgressText = progressText;
        _superDiscoProgressSlider = slider;
    }

    public override bool DoDisplay()
    {
        // This return comes before the flags are reset, so they keep the values of the previous
        // call and the result alone tells the caller not to show the panel.
        if (EventManager.Instance == null)
            return false;
        _showCollection = false;
        _currentProgress = 0;
        _organizer = null;
        // A later positive count replaces an earlier one and nothing is summed: counts of 3, 0 and
        // 5 leave the third organizer with 5.
        foreach (var (organizer, count) in EventProgressQuitInfoPanel.LevelCounts())
            if (count > 0)
                (_currentProgress, _organizer, _showCollection) = (count, organizer, true);
        if (_organizer != null)
        {
            var goal = EventProgressQuitInfoPanel.GoalIcon(_organizer);
            _goalName = EventProgressQuitInfoPanel.GoalName(goal, _currentProgress);
            // A goal without an icon leaves the image with the sprite it already has.
            if (_currentCollectionGoalImage != null && goal.GoalIcon != null)
                _currentCollectionGoalImage.Sprite = goal.GoalIcon;
        }
        var progression = ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
        var config = SuperDiscoBallRemoteConfig.Current;
        _showSuperDiscoBallActive = progression?.IsSuperDiscoBallActive ?? false;
        // Gathered wins are at stake only when the config wants them in a row. An active ball
        // rules this flag out, so the two ball flags are never true together.
        _showSuperDiscoBallProgress = progression != null && progression.GetSuperDiscoBallNumWinsTowardActive() > 0
            && config.winsMustBeConsecutive && !_showSuperDiscoBallActive;
        return _showCollection || _showSuperDiscoBallActive || _showSuperDiscoBallProgress;
    }

    public override void Show()
    {
        // The images are switched both on and off, because the panel may be shown again with
        // another mix of losses.
        _currentCollectionGoalImage?.Node.SetActive(_showCollection);
        _superDiscoBallActiveGoalImage?.Node.SetActive(_showSuperDiscoBallActive);
        _superDiscoBallProgressGoalImage?.Node.SetActive(_showSuperDiscoBallProgress);
        if (_eventStepProgressAmountText != null)
            _eventStepProgressAmountText.Text = _showCollection ? _currentProgress.ToString(CultureInfo.InvariantCulture) : "";
        var showProgress = false;
        string blurb;
        if (_showCollection && _showSuperDiscoBallActive)
        {
            blurb = string.Format(CultureInfo.InvariantCulture, _eventProgressDiscoActiveLossString, _goalName);
            // Two images share the panel in this case, so both are drawn smaller.
            Scale(_currentCollectionGoalImage, 0.8f);
            Scale(_superDiscoBallActiveGoalImage, 0.9f);
        }
        else if (_showCollection && _showSuperDiscoBallProgress)
        {
            blurb = string.Format(CultureInfo.InvariantCulture, _eventProgressDiscoProgressLossString, _goalName);
            Scale(_currentCollectionGoalImage, 0.8f);
            Scale(_superDiscoBallProgressGoalImage, 0.9f);
            showProgress = true;
        }
        else if (_showCollection)
        {
            blurb = string.Format(CultureInfo.InvariantCulture, _eventProgressLossString, _goalName);
            // Full size is set outright, since an earlier Show with two images may have left this
            // one at 0.8.
            Scale(_currentCollectionGoalImage, 1);
        }
        else if (_showSuperDiscoBallActive)
        {
            blurb = _discoActiveLossString;
            Scale(_superDiscoBallActiveGoalImage, 1);
        }
        else
        {
            // After a DoDisplay that returned true, ball progress is the one loss left here, so
            // its flag needs no test.
            blurb = _discoProgressLossString;
            Scale(_superDiscoBallProgressGoalImage, 1);
            showProgress = true;
        }
        if (_eventStepProgressBlurb != null)
        {
            _eventStepProgressBlurb.Text = blurb;
            // Without the bar the line stands where the other views' lines stand; with it, just under the bar.
            var y = _blurbY;
            if (showProgress && _superDiscoProgressSlider?.Node.GetComponent<RectBox>() is { } bar)
                y = Math.Min(y, bar.AnchoredPosition.Y - bar.SizeDelta.Y / 2 - BlurbBelowBar - _eventStepProgressBlurb.Box.SizeDelta.Y / 2);
            _eventStepProgressBlurb.Box.AnchoredPosition = new Point2(0, y);
        }
        _superDiscoProgressSlider?.Node.SetActive(showProgress);
        if (showProgress)
            ShowProgress();
        base.Show();
    }

    private void ShowProgress()
    {
        // The wins are read again here, as DoDisplay keeps only the flag and not the number.
        var wins = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetSuperDiscoBallNumWinsTowardActive() : 0;
        var needed = SuperDiscoBallRemoteConfig.Current.numWinsNeededToActivate;
        if (_superDiscoProgressText != null)
            _superDiscoProgressText.Text = wins.ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture);
        // The cast avoids integer division, so 3 of 10 wins gives 0.3 and not 0; a needed count of
        // zero or less shows an empty bar.
        if (_superDiscoProgressSlider != null)
            _superDiscoProgressSlider.Value = needed > 0 ? wins / (float)needed : 0;
    }

    private static void Scale(Image? image, float scale)
    {
        if (image != null)
            image.Node.LocalScale = new Point3(scale, scale, 1);
    }
}
