namespace Mossgrove.Engine;

/// <summary>One animated property of a clip: a curve over the clip's seconds, applied through a setter.</summary>
public sealed class Track
{
    private readonly Curve _curve;
    private readonly Action<float> _apply;

    public Track(Curve curve, Action<float> apply)
    {
        _curve = curve;
        _apply = apply;
    }

    /// <summary>Last key time: clips are at least this long.</summary>
    public float Length => _curve.EndTime;

    public void Apply(float seconds) => _apply(_curve.Evaluate(seconds));
}
