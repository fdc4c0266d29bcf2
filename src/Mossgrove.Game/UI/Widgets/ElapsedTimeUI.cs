/*
 * Adds each frame's Clock.DeltaTime to a running total, which grows even without a label, and
 * writes it in the invariant culture when there is one.
 */
using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Seconds since it started, as a plain number.</summary>
public sealed class ElapsedTimeUI : SceneActor
{
    public Label? _text { get; set; }
    public float _elapsedTime { get; private set; }

    protected override void Update()
    {
        _elapsedTime += Clock.DeltaTime;
        if (_text != null)
            _text.Text = _elapsedTime.ToString(CultureInfo.InvariantCulture);
    }
}
