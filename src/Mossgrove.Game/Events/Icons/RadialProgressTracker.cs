using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// A round meter of one step's progress. A jump of k steps plays k full sweeps, each ending with the step-filled
/// callback, and then a sweep to the new step's fill; after the final step the meter stays full.
/// </summary>
public sealed class RadialProgressTracker : SceneActor
{
    private Image _radialFillImage = null!;
    private float _minFillPercent;
    private float _maxFillPercent = 1;
    private float _fillTime = 0.5f;
    private int _currStepIndex = -1;
    private int _finalStepIndex = -1;
    private Action<int>? _onMeterFilledEvent;
    private bool _isFilling;

    public bool IsDone => !_isFilling;
    public float Fill => _radialFillImage.FillAmount;
    public int CurrentStepIndex => _currStepIndex;

    public void Configure(Image fill, float minFill = 0, float maxFill = 1, float fillTime = 0.5f)
    {
        _radialFillImage = fill;
        (_minFillPercent, _maxFillPercent, _fillTime) = (minFill, maxFill, fillTime);
    }

    public void Setup(int finalStepIndex, Action<int>? onMeterFilledEvent)
    {
        _finalStepIndex = finalStepIndex;
        _onMeterFilledEvent = onMeterFilledEvent;
    }

    public float CalcFillAmount(float currentProgress, float goalAmount) =>
        Maths.Clamp(_minFillPercent + currentProgress / goalAmount * (_maxFillPercent - _minFillPercent), _minFillPercent, _maxFillPercent);

    /// <summary>At once, or animated through every step passed; a call while a sweep runs is ignored.</summary>
    public void SetProgressMeter(float step, float totalSteps, int currStepIndex, bool setImmediate)
    {
        if (setImmediate)
        {
            _radialFillImage.FillAmount = CalcFillAmount(step, totalSteps);
            _currStepIndex = currStepIndex;
            return;
        }
        if (_isFilling)
            return;
        _isFilling = true;
        StartRoutine(FillRoutine(currStepIndex - _currStepIndex, CalcFillAmount(step, totalSteps)));
    }

    private IEnumerator FillRoutine(int cycles, float finalFill)
    {
        while (true)
        {
            var target = cycles <= 0 ? finalFill : _maxFillPercent;
            var start = _radialFillImage.FillAmount;
            for (var elapsed = 0f; elapsed < _fillTime; elapsed += Clock.DeltaTime)
            {
                _radialFillImage.FillAmount = start + (target - start) * Maths.Clamp01(elapsed / _fillTime);
                yield return null;
            }
            _radialFillImage.FillAmount = target;
            if (target < _maxFillPercent)
                break;
            cycles--;
            _currStepIndex++;
            if (_finalStepIndex >= _currStepIndex)
                _radialFillImage.FillAmount = _minFillPercent;
            _onMeterFilledEvent?.Invoke(_currStepIndex);
            if (cycles < 0)
                break;
        }
        _isFilling = false;
    }

    public void SetExpired() => _radialFillImage.FillAmount = _minFillPercent;
}
