using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A value against a maximum, drawn as a bar with an optional "value / maximum" caption.</summary>
public sealed class ProgressBar : ValueBar
{
    public Engine.ProgressBar? _slider;

    protected override void Draw(float fraction)
    {
        if (_slider != null)
            _slider.Value = fraction;
    }
}
