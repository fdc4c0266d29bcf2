using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The look of an ice machine along one axis: the crusher on the first tile and the bar of ice beyond it, which
/// shrinks one tile per hit. Shrinks queue and play one after another, each for the full shrink time.
/// </summary>
public partial class IceMachineView : SceneActor
{
    public enum AnimationState { NONE = 0, IDLE = 1, HIT = 2, MATCH = 3, DONE = 4 }

    protected bool _isHorizontal;
    protected float _shrinkTime = 0.25f;
    protected SpriteRenderer? _crusherRend;
    protected SpriteRenderer? _iceRend;
    protected SpriteRenderer? _iceEndRend;
    protected SceneNode? _exhaustTransform;
    protected Animator? _animator;
    protected AnimatorStateHandler? _animatorStateHandler;
    protected ObstacleFx.Effect? _onHitEffectTemplate;
    protected readonly Dictionary<Directions, (Sprite? Crusher, Sprite? End)> _directionSprites = new();
    protected Directions _direction;
    private readonly Queue<System.Collections.IEnumerator> _shrinkQueue = new();
    private Routine? _currentShrink;
    private float _iceLength;

    /// <summary>Tiles of ice still drawn, fractional while a shrink plays.</summary>
    public float IceLength => _iceLength;

    public bool IsShrinking => _currentShrink is not null;

    public void Hide() => Node.SetActive(false);

    /// <summary>Lays the crusher and the ice out along the direction over a footprint of the given size.</summary>
    public void Show(float iceWidth, float iceHeight, Directions direction)
    {
        _direction = direction;
        _iceLength = (_isHorizontal ? iceWidth : iceHeight) - 1;
        if (_directionSprites.TryGetValue(direction, out var sprites))
        {
            if (_crusherRend != null)
                _crusherRend.Sprite = sprites.Crusher;
            if (_iceEndRend != null)
                _iceEndRend.Sprite = sprites.End;
        }
        if (_exhaustTransform != null)
            _exhaustTransform.LocalPosition = Along(-0.35f);
        Layout();
        Node.SetActive(true);
    }

    private Point3 Along(float distance)
    {
        var (x, y) = _direction switch
        {
            Directions.UP => (0, 1),
            Directions.DOWN => (0, -1),
            Directions.LEFT => (-1, 0),
            _ => (1, 0),
        };
        return new Point3(x * distance, y * distance, 0);
    }

    // Tile i of the ice is centred i tiles from the crusher; the rounded end takes the farthest tile.
    private void Layout()
    {
        var body = Math.Max(0, _iceLength - 1);
        if (_iceRend != null)
        {
            _iceRend.Enabled = body > 0.001f;
            _iceRend.Size = _isHorizontal ? new Point2(body, 1) : new Point2(1, body);
            _iceRend.Node.LocalPosition = Along(0.5f + body / 2);
        }
        if (_iceEndRend != null)
        {
            var end = Math.Min(1, _iceLength);
            _iceEndRend.Enabled = end > 0.001f;
            _iceEndRend.Node.LocalScale = _isHorizontal ? new Point3(end, 1, 1) : new Point3(1, end, 1);
            _iceEndRend.Node.LocalPosition = Along(0.5f + body + end / 2);
        }
    }

    public void AddOnMatchListener(Action callback) => _animatorStateHandler?.AddListener((int)AnimationState.MATCH, callback);

    public void AddFinishListener(Action callback) => _animatorStateHandler?.AddListener((int)AnimationState.DONE, callback);

    public void Shrink(int amount, Action? action)
    {
        _shrinkQueue.Enqueue(AnimateShrink(amount, action));
        if (_currentShrink is null)
            _currentShrink = StartRoutine(_shrinkQueue.Dequeue());
    }

    public virtual void CreateOnHitParticles(Directions direction) =>
        _onHitEffectTemplate?.Invoke(_exhaustTransform?.Position ?? Node.Position);

    public System.Collections.IEnumerator AnimateShrink(int amount, Action? action)
    {
        var elapsed = 0f;
        var start = _iceLength;
        var end = Math.Max(0, start - amount);
        CreateOnHitParticles(_direction);
        _animator?.SetTrigger(nameof(AnimationState.HIT));
        while (elapsed < _shrinkTime)
        {
            _iceLength = start + (end - start) * Maths.Clamp(elapsed / _shrinkTime, 0, 1);
            Layout();
            elapsed += Clock.DeltaTime;
            yield return null;
        }
        _iceLength = end;
        Layout();
        yield return null;
        if (action is not null)
        {
            action();
            _animator?.SetTrigger(nameof(AnimationState.IDLE));
        }
        else
        {
            _animator?.SetTrigger(nameof(AnimationState.MATCH));
        }
        _currentShrink = _shrinkQueue.Count > 0 ? StartRoutine(_shrinkQueue.Dequeue()) : null;
    }
}
