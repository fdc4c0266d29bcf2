namespace Mossgrove.Engine;

/// <summary>
/// One animated property of a clip: a curve over the clip's seconds, applied through a setter, or through a pose of the
/// node its animator animates (<see cref="Animator.Subject"/>), which lets one clip serve every object of a kind.
/// </summary>
public sealed class Track
{
    private readonly Curve _curve;
    private readonly Action<float>? _apply;
    private readonly Action<SceneNode, float>? _pose;

    public Track(Curve curve, Action<float> apply)
    {
        _curve = curve;
        _apply = apply;
    }

    public Track(Curve curve, Action<SceneNode, float> pose)
    {
        _curve = curve;
        _pose = pose;
    }

    /// <summary>Last key time: clips are at least this long.</summary>
    public float Length => _curve.EndTime;

    public void Apply(float seconds) => Apply(seconds, null);

    /// <summary>Applies the value at <paramref name="seconds"/>; a posing track needs the node it poses.</summary>
    public void Apply(float seconds, SceneNode? subject)
    {
        var value = _curve.Evaluate(seconds);
        if (_apply is not null)
            _apply(value);
        else
            _pose!(subject ?? throw new InvalidOperationException("A track that poses its animator's node was played without one"), value);
    }
}
