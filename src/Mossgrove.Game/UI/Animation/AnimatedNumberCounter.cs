using System.Collections;
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Counts a number text from an old to a new value in equal steps, about half a second whatever the gap.</summary>
public sealed class AnimatedNumberCounter : SceneActor
{
    private int _countFPS = 30;
    private float _duration = 0.5f;
    private string _numberFormat = "";
    private string _countSfx = "";

    public void Configure(int countFps = 30, float duration = 0.5f, string numberFormat = "", string countSfx = "")
    {
        _countFPS = countFps;
        _duration = duration;
        _numberFormat = numberFormat;
        _countSfx = countSfx;
    }

    /// <summary>The step between shown values: the gap over the number of frames, rounded away from zero.</summary>
    public int StepFor(int previousValue, int newValue)
    {
        var raw = (newValue - previousValue) / (_duration * _countFPS);
        return (int)(raw >= 0 ? MathF.Ceiling(raw) : MathF.Floor(raw));
    }

    public IEnumerator CountText(Label text, int previousValue, int newValue, string formattedResult)
    {
        if (previousValue == newValue)
            yield break;
        var step = StepFor(previousValue, newValue);
        var value = previousValue;
        var rising = previousValue < newValue;
        while (rising ? value < newValue : value > newValue)
        {
            if (!string.IsNullOrEmpty(_countSfx))
                SoundManager.Instance?.Play(_countSfx);
            value = rising ? Math.Min(value + step, newValue) : Math.Max(value + step, newValue);
            var shown = string.IsNullOrEmpty(_numberFormat) ? value.ToString(CultureInfo.InvariantCulture) : value.ToString(_numberFormat, CultureInfo.InvariantCulture);
            text.Text = string.Format(CultureInfo.InvariantCulture, formattedResult, shown);
            yield return Wait.Seconds(1f / _countFPS);
        }
    }
}
