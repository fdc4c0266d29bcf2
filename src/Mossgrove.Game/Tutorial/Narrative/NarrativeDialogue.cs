using Mossgrove.Core;

namespace Mossgrove.Common.NarrativeKit;

/// <summary>A dialogue box, the one piece of its stage (dialogue i is stage i), with its show and hide sounds.</summary>
public sealed class NarrativeDialogue : NarrativeAnimatedComponent
{
    public enum DialogueType
    {
        NONE = 0,
        SPEECH = 1,
        THOUGHT = 2,
    }

    private NarrativeAnimatedComponentData _currData = new();
    private string _showSfxOverrideName = "";
    private string _hideSfxOverrideName = "";
    private string _showSfx = "";
    private string _hideSfx = "";

    /// <summary>Authoring: what the box does, and the sounds that replace the kit's own.</summary>
    public void Configure(NarrativeAnimatedComponentData data, string showSfxOverride = "", string hideSfxOverride = "") =>
        (_currData, _showSfxOverrideName, _hideSfxOverrideName) = (data, showSfxOverride, hideSfxOverride);

    public override void SetUp(int stageIndex, Action? onShowAction)
    {
        var manager = NarrativeManager.Instance;
        _showSfx = _showSfxOverrideName.Length > 0 ? _showSfxOverrideName : manager?.GetSoundName(NarrativeSoundData.SoundTypes.DIALOGUE_SHOW) ?? "";
        _hideSfx = _hideSfxOverrideName.Length > 0 ? _hideSfxOverrideName : manager?.GetSoundName(NarrativeSoundData.SoundTypes.DIALOGUE_HIDE) ?? "";
        _onShowAction = onShowAction;
    }

    public override void Begin() => Act(_currData.StageBeginState, _currData.StageBeginAnimationTrigger, _showSfx);

    // Playing out at the stage's end sounds as hiding; every other action sounds as what it does.
    public override void TriggerNext() => Act(_currData.StageEndState, _currData.StageEndAnimationTrigger, _hideSfx);

    private void Act(NarrativeComponentState state, string trigger, string animateSfx)
    {
        switch (state)
        {
            case NarrativeComponentState.SHOW:
                Show();
                Play(_showSfx);
                break;
            case NarrativeComponentState.HIDE:
                Hide();
                Play(_hideSfx);
                break;
            case NarrativeComponentState.ANIMATE:
                Animate(trigger);
                Play(animateSfx);
                break;
        }
    }

    public override void End()
    {
    }

    public override int GetPriorityOrder(bool getBeginOrder) => getBeginOrder ? _currData.StageBeginOrder : _currData.StageEndOrder;

    /// <summary>The sounds this box plays now, for whoever checks them.</summary>
    public (string Show, string Hide) Sounds => (_showSfx, _hideSfx);

    private static void Play(string sfx)
    {
        if (sfx.Length > 0)
            SoundManager.TryPlayRestart(sfx);
    }
}
