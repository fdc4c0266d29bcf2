using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A value against a maximum drawn by a picture that grows from its left edge, with an optional caption.</summary>
public sealed class SpriteProgressBar : ValueBar
{
    public Image _spriteRenderer = null!;
    private float _fullWidth = -1;

    /// <summary>Scale s of the picture's width, moved left by half of what it lost, so that its left edge stays put.</summary>
    protected override void Draw(float fraction)
    {
        var box = _spriteRenderer.Box;
        if (_fullWidth < 0)
            _fullWidth = box.SizeDelta.X;
        // Sized rather than scaled, so that the picture's rounded ends keep their shape.
        box.SizeDelta = new Point2(_fullWidth * fraction, box.SizeDelta.Y);
        box.AnchoredPosition = new Point2(-(0.5f - 0.5f * fraction) * _fullWidth, box.AnchoredPosition.Y);
        _spriteRenderer.Enabled = fraction > 0;
    }
}
