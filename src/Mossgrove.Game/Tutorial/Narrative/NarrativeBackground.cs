/*
 * Shows, hides or fades one image in step with the narrative's stages. The runner reads GetOrder
 * to choose the pass, then calls SetUp, which picks the stage's record and applies its begin
 * state. End applies that same record's end state, and OnExit swaps in the exit record before
 * going through End. A fade spans several frames, and IsFading holds back the runner's CanAdvance
 * until it is over.
 */
using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Common.NarrativeKit;

/// <summary>A picture behind the dialogue that is shown, hidden or faded at each stage, and once more as the narrative exits.</summary>
public sealed class NarrativeBackground : NarrativeComponent
{
    private Image? _image;
    private List<NarrativeBackgroundData> _backgroundDatas = new();
    private NarrativeBackgroundData? _onExitBackgroundData;
    private int _currStageIndex = -1;
    private NarrativeBackgroundData? _currData;
    private bool _isFading;

    public Image? Picture => _image;

    /// <summary>Authoring: the stage records and the one used at exit.</summary>
    public void Configure(Image image, List<NarrativeBackgroundData> stages, NarrativeBackgroundData? onExit) =>
        (_image, _backgroundDatas, _onExitBackgroundData) = (image, stages, onExit);

    /// <summary>Authoring: takes the image of its own node.</summary>
    public void OnValidate() => _image = Node.GetComponent<Image>();

    /// <summary>
    /// Gives GetOrder a record to read before the first SetUp; with no records at all the order is
    /// 0.
    /// </summary>
    protected override void Start() => _currData ??= _backgroundDatas.Count > 0 ? _backgroundDatas[0] : _onExitBackgroundData;

    public override void SetUp(int stageIndex, Action? onShowAction)
    {
        _currStageIndex = stageIndex;
        // The first match wins. A stage without a record leaves the image as it was and makes
        // GetOrder return 0.
        _currData = _backgroundDatas.FirstOrDefault(d => d.StageIndex == stageIndex);
        if (_currData is not null)
            Apply(_currData.StageBeginState, _currData.FadeInValues);
    }

    public override void Begin()
    {
    }

    public override void TriggerNext()
    {
    }

    public override void End()
    {
        if (_currData is not null)
            Apply(_currData.StageEndState, _currData.FadeOutValues);
    }

    /// <summary>
    /// Only the exit record's StageEndState and FadeOutValues count here; its begin state and
    /// FadeInValues are not read.
    /// </summary>
    public void OnExit()
    {
        _currData = _onExitBackgroundData;
        End();
    }

    private void Apply(NarrativeComponentState state, FadeValues fade)
    {
        switch (state)
        {
            case NarrativeComponentState.SHOW:
                Show();
                break;
            case NarrativeComponentState.HIDE:
                Hide();
                break;
            case NarrativeComponentState.ANIMATE:
                Fade(fade);
                break;
        }
    }

    /// <summary>Fades only a shown background, one fade at a time, over a duration above zero.</summary>
    public void Fade(FadeValues fadeValues)
    {
        if (!Node.ActiveInHierarchy || _isFading || fadeValues.Duration <= 0)
            return;
        // Set before the routine starts, so CanAdvance already sees the fade.
        _isFading = true;
        StartRoutine(DoFade(fadeValues));
    }

    private IEnumerator DoFade(FadeValues fade)
    {
        var (start, end, duration) = (fade.startColor, fade.endColor, fade.Duration);
        var elapsed = 0f;
        while (elapsed <= duration)
        {
            SetColour(Rgba.Lerp(start, end, Maths.Clamp01(elapsed / duration)));
            elapsed += Clock.DeltaTime;
            yield return null;
        }
        // The loop can stop short of the end colour: with a duration of 1 and frames of 0.4 it
        // draws 0, 0.4 and 0.8, then leaves at 1.2.
        SetColour(end);
        _isFading = false;
    }

    private void SetColour(Rgba colour)
    {
        if (_image != null)
            _image.Colour = colour;
    }

    public bool GetActiveState() => Node.ActiveSelf;

    public bool IsFading() => _isFading;

    public int GetOrder() => _currData?.Order ?? 0;
}
