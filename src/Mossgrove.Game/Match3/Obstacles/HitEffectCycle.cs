using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The hit effects of an obstacle that takes several hits: each hit plays the next one, and once the list runs out
/// the last keeps playing, so the later hits look as heavy as the heaviest drawn.
/// </summary>
public sealed class HitEffectCycle
{
    private readonly List<ObstacleFx.Effect> _effects;
    private int _next;
    private ObstacleFx.Effect? _current;

    public HitEffectCycle(IEnumerable<ObstacleFx.Effect> effects) => _effects = effects.ToList();

    public static HitEffectCycle None { get; } = new(Array.Empty<ObstacleFx.Effect>());

    public void Play(Point2 at)
    {
        if (_next < _effects.Count)
            _current = _effects[_next++];
        _current?.Invoke(at);
    }
}
