/*
 * Holds a fragment still as a kinematic body until Break makes it dynamic and gives it a random
 * push and spin. From then on Update counts the time, fades the sprite and calls Hide when
 * _timeToHide is reached. The sprite and the body are both optional: without a body the fragment
 * fades where it is.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A fragment that sits still on its obstacle until broken, then is knocked upwards with a spin, tumbles under
/// gravity, fades and hides where it fell. It is not reused.
/// </summary>
public class BreakablePhysicsPiece : SceneActor
{
    public SpriteRenderer? _spriteRenderer;
    public Body2D? _rigidBody;
    public float _torque = 100;
    public float _force = 100;
    public float _gravityScale = 1;
    public float _timeToHide = 0.5f;
    public bool _lowerAlphaWithLifetime = true;
    public List<PieceTypeSpritePair> _breakableSpriteLib = new();
    public Template<PieceTypeParticleRecolorer>? _onMatchedEffectTemplate;
    private PieceType _color;
    private float _timeHiding;
    private bool _breaking;

    public bool IsBreaking => _breaking;

    protected override void Awake()
    {
        // A renderer or body assigned beforehand is kept; only a missing one is looked up on the
        // node.
        _spriteRenderer ??= Node.GetComponent<SpriteRenderer>();
        _rigidBody ??= Node.GetComponent<Body2D>();
        if (_rigidBody != null)
            _rigidBody.BodyType = BodyType.Kinematic;
    }

    public void SetVisuals(PieceType colour)
    {
        // The colour is remembered even when it has no picture, because Break passes it to the
        // effect.
        _color = colour;
        if (PieceTypeSpritePair.GetPairFromList(colour, _breakableSpriteLib) is { } pair && _spriteRenderer != null)
            _spriteRenderer.Sprite = pair._sprite;
    }

    public void Show()
    {
        if (_spriteRenderer != null)
            _spriteRenderer.Enabled = true;
    }

    public bool IsShowing() => _spriteRenderer != null && _spriteRenderer.Enabled;

    public void Hide()
    {
        if (_spriteRenderer != null)
            _spriteRenderer.Enabled = false;
        if (_rigidBody == null)
            return;
        // Hide undoes what Break set in motion: the body is kinematic again and carries no speed
        // over from the tumble.
        _rigidBody.BodyType = BodyType.Kinematic;
        _rigidBody.Velocity = Point2.Zero;
        _rigidBody.AngularVelocity = 0;
    }

    public void Break()
    {
        if (_onMatchedEffectTemplate != null)
        {
            // The effect goes under the grandparent, or the parent if there is none, so it does
            // not move with the fragment.
            var effect = _onMatchedEffectTemplate.Instantiate(Node.Parent?.Parent ?? Node.Parent);
            effect.Node.Position = Node.Position;
            effect.Init(_color);
        }
        _breaking = true;
        _timeHiding = 0;
        // The fragment leaves the crate's transform so the crate's own wobble does not drag it along.
        Node.SetParent(Node.Parent?.Parent ?? Node.Parent, true);
        if (_rigidBody == null)
            return;
        _rigidBody.BodyType = BodyType.Dynamic;
        _rigidBody.GravityScale = _gravityScale;
        _rigidBody.AddForce(GetForce());
        _rigidBody.AddTorque(GetTorque());
    }

    /// <summary>Upwards, leaning at most about 27 degrees to either side.</summary>
    public Point2 GetForce()
    {
        // The direction (lean, 1) is divided by its length, so the push has the strength _force
        // whatever the lean. A lean of 0.5 has length 1.118 and, at force 100, gives about 44.7
        // sideways and 89.4 upwards.
        var lean = Chance.Cosmetic.Range(-0.5f, 0.5f);
        var length = MathF.Sqrt(lean * lean + 1);
        return new Point2(lean / length * _force, 1 / length * _force);
    }

    /// <summary>
    /// The draw is 0 or 1, so the spin has full strength and only its direction varies.
    /// </summary>
    public float GetTorque() => Chance.Cosmetic.Range(0, 2) == 0 ? -_torque : _torque;

    protected override void Update()
    {
        if (!_breaking)
            return;
        _timeHiding += Clock.DeltaTime;
        // Checked before the fade, so a _timeToHide of zero hides the fragment on the first update
        // and is never divided by.
        if (_timeHiding >= _timeToHide)
        {
            _breaking = false;
            Hide();
        }
        else if (_lowerAlphaWithLifetime && _spriteRenderer != null)
        {
            // Alpha falls in a straight line: after 0.25 of 0.5 seconds it is 0.5.
            _spriteRenderer.Colour = _spriteRenderer.Colour.WithAlpha(1 - _timeHiding / _timeToHide);
        }
    }
}
