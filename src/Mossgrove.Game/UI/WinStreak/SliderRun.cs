using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// A slider's timed run from one value to another, stepped by its owner every frame; a run between equal values
/// just sets the value. Both win-streak bars fill this way.
/// </summary>
public sealed class SliderRun
{
    private float _elapsed = float.MaxValue;

    public float From;
    public float To;
    public float Seconds = 0.5f;

    public bool Running => _elapsed < Seconds;

    public void Start(Slider slider)
    {
        slider.Value = From == To ? To : From;
        if (From != To)
            _elapsed = 0;
    }

    /// <summary>Moves the slider on; true in the frame the run ends, with the slider at its target.</summary>
    public bool Step(Slider slider, float deltaSeconds)
    {
        if (!Running)
            return false;
        _elapsed += deltaSeconds;
        var t = Math.Min(_elapsed / Seconds, 1);
        slider.Value = From + (To - From) * t;
        if (_elapsed < Seconds)
            return false;
        slider.Value = To;
        return true;
    }
}
