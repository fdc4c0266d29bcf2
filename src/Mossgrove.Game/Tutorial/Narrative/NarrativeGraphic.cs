/*
 * Plays one picture's part in each stage from a list of stage records. The runner calls SetUp in
 * pass 0, which selects the record and moves the node to its layer, then Begin and TriggerNext in
 * the passes that GetPriorityOrder names. SHOW and HIDE switch only the visual node, while ANIMATE
 * activates the component's own node and fires the animator's trigger.
 */
using Mossgrove.Engine;

namespace Mossgrove.Common.NarrativeKit;

/// <summary>A picture that shows, hides or animates at each stage, in front of the dialogue or behind it.</summary>
public sealed class NarrativeGraphic : NarrativeAnimatedComponent
{
    private SceneNode? _visualParentObject;
    private List<NarrativeAnimatedComponentData> _stageDatas = new();
    private int _currStageIndex = -1;
    private NarrativeAnimatedComponentData? _currData;

    /// <summary>Authoring: the node that is shown and hidden, and the stage records.</summary>
    public void Configure(SceneNode visual, List<NarrativeAnimatedComponentData> stages) => (_visualParentObject, _stageDatas) = (visual, stages);

    public SceneNode? Visual => _visualParentObject;

    public override void SetUp(int stageIndex, Action? onShowAction)
    {
        _currStageIndex = stageIndex;
        // Without a record for the stage the graphic stays in its present layer and does nothing
        // in either phase.
        _currData = _stageDatas.FirstOrDefault(d => d.StageIndex == stageIndex);
        if (_currData is not null)
            PlaceInLayer(_currData.PlaceInForeground);
    }

    /// <summary>
    /// Reaches the runner through the manager, so nothing moves while no narrative is active.
    /// </summary>
    public void PlaceInLayer(bool pushToForeground) => NarrativeManager.Instance?.ActiveNarrative?.SetGraphicParent(Node, pushToForeground);

    public override void Begin()
    {
        if (_currData is not null)
            Act(_currData.StageBeginState, _currData.StageBeginAnimationTrigger);
    }

    public override void TriggerNext()
    {
        if (_currData is not null)
            Act(_currData.StageEndState, _currData.StageEndAnimationTrigger);
    }

    public override void End()
    {
    }

    private void Act(NarrativeComponentState state, string trigger)
    {
        switch (state)
        {
            case NarrativeComponentState.SHOW:
                _visualParentObject?.SetActive(true);
                break;
            case NarrativeComponentState.HIDE:
                _visualParentObject?.SetActive(false);
                break;
            case NarrativeComponentState.ANIMATE:
                Animate(trigger);
                break;
        }
    }

    /// <summary>
    /// A graphic without a record still counts in pass 0, where its Begin and TriggerNext do
    /// nothing.
    /// </summary>
    public override int GetPriorityOrder(bool getBeginOrder) =>
        _currData is null ? 0 : getBeginOrder ? _currData.StageBeginOrder : _currData.StageEndOrder;
}
