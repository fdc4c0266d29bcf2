using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>One step's gift on the level dialog's meter: shut while in progress, bouncing when ready, gone once paid.</summary>
public sealed partial class LevelCollectionEventStepIcon : SceneActor
{
    public enum AnimationStates { NONE = 0, IN_PROGRESS = 1, READY = 2, HIDE = 3 }

    private Button _button = null!;
    // Spots for a step's rewards: the shipped steps give at most three.
    private const int SpotCount = 4;

    private DingDongContainer_UI _dingDongContainer = null!;
    private string _dingDongSFX = "event_reward_collect";
    private Animator? _animator;

    public AnimationStates State { get; private set; }
    public Button Button => _button;
    public int PopsShown { get; private set; }

    public void DoAnimate(AnimationStates state)
    {
        if (state == AnimationStates.NONE || _animator == null)
            return;
        State = state;
        _animator.SetTrigger(state.ToString());
    }

    public void Hide()
    {
        _button.Node.SetActive(false);
        DoAnimate(AnimationStates.HIDE);
    }

    public void GiveRewardDingDongs(CollectionEventStepData step)
    {
        Hide();
        StartRoutine(AnimateRewardDingDongs(step.StepRewards.Select(r => r.Clone()).ToList()));
    }

    private IEnumerator AnimateRewardDingDongs(List<EventRewardParameter> rewards)
    {
        _dingDongContainer.SetActiveSpaces(rewards.Count);
        foreach (var reward in rewards)
        {
            // Past the last spot a pop rises from the container itself.
            var spot = _dingDongContainer.IsSpotAvailable ? _dingDongContainer.GetAvailableSpace() : _dingDongContainer.Node;
            PopsShown++;
            EventDingDongFactory.Instance?.CreateRewardDingDong(reward, spot, null);
            if (!string.IsNullOrEmpty(_dingDongSFX))
                SoundManager.TryPlay(_dingDongSFX);
            yield return Wait.Seconds(0.2f);
        }
    }
}
