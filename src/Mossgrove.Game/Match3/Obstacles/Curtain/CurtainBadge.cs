using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The count badge on a curtain; when the curtain is cleared it breaks off, tumbles and falls away.</summary>
public sealed class CurtainBadge : SceneActor
{
    internal SpriteRenderer? _badgeRend;
    internal TextRenderer? _countText;
    internal List<PieceTypeSpritePair> _colorSpriteInfos = new();
    internal Body2D? _rigidbody;
    private float _torque = 100;
    private float _force = 100;
    private float _gravityScale = 1;

    public string Text => _countText?.Text ?? "";

    public bool IsBrokenOff { get; private set; }

    public void SetText(string text)
    {
        if (_countText != null)
            _countText.Text = text;
    }

    public void SetBadgeColor(PieceType colour)
    {
        if (PieceTypeSpritePair.GetPairFromList(colour, _colorSpriteInfos) is { } pair && _badgeRend != null)
            _badgeRend.Sprite = pair._sprite;
    }

    /// <summary>Leaves the curtain where it is in the world and falls with a push up and a spin.</summary>
    public void BreakOff()
    {
        IsBrokenOff = true;
        Node.SetParent(Board.Instance?.BoardView.GridParent, true);
        _countText?.Node.SetActive(false);
        if (_rigidbody == null)
            return;
        _rigidbody.BodyType = BodyType.Dynamic;
        _rigidbody.GravityScale = _gravityScale;
        _rigidbody.AddForce(GetForce(), ForceMode2D.Force);
        _rigidbody.AddTorque(GetTorque(), ForceMode2D.Force);
    }

    /// <summary>Up, leaning at most about 27 degrees to either side.</summary>
    public Point2 GetForce()
    {
        var lean = Chance.Cosmetic.Range(-0.5f, 0.5f);
        var length = MathF.Sqrt(lean * lean + 1);
        return new Point2(lean / length * _force, 1 / length * _force);
    }

    public float GetTorque() => Chance.Cosmetic.Range(0, 2) == 0 ? _torque : -_torque;

    protected override void Update()
    {
        if (Node.Position.Y < -10)
            Destroy(Node);
    }
}
