using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>One step's gift on the level dialog's meter: shut while in progress, bouncing when ready, gone once paid.</summary>
public sealed partial class LevelCollectionEventStepIcon : SceneActor
{
    public enum AnimationStates { NONE = 0, IN_PROGRESS = 1, READY = 2, HIDE = 3 }

    private Button _button = null!;
    private RectBox _dingDongContainer = null!;
    private string _dingDongSFX = "event_reward_collect";
    private Animator? _animator;
    private int _nextSpot;

    public AnimationStates State { get; private set; }
    public Button Button => _button;
    public int PopsShown => _nextSpot;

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
        foreach (var reward in rewards)
        {
            var spot = _nextSpot < _dingDongContainer.Node.ChildCount ? _dingDongContainer.Node.GetChild(_nextSpot) : _dingDongContainer.Node;
            _nextSpot++;
            EventDingDongFactory.Instance?.CreateRewardDingDong(reward, spot, null);
            if (!string.IsNullOrEmpty(_dingDongSFX))
                SoundManager.TryPlay(_dingDongSFX);
            yield return Wait.Seconds(0.2f);
        }
    }
}
