/*
 * Tweens a sprite's scale and alpha together over Seconds after Delay, then destroys the node. The
 * public properties are read in Start, so they must be set before it runs, as EffectParts.Flash
 * does.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A picture that grows and fades once when shown, then removes itself.</summary>
public sealed class EffectFlash : SceneActor
{
    private SpriteRenderer? _renderer;

    public float FromScale { get; set; } = 0.5f;
    public float ToScale { get; set; } = 1.4f;
    public float FromAlpha { get; set; } = 1;
    public float Seconds { get; set; } = 0.25f;
    public float Delay { get; set; }
    public float SpinDegrees { get; set; }
    public Func<float, float> ScaleEase { get; set; } = Ease.OutCubic;

    protected override void Awake() => _renderer = Node.GetComponent<SpriteRenderer>();

    protected override void Start()
    {
        Node.LocalScale = new Point3(FromScale, FromScale, 1);
        if (_renderer != null)
        {
            _renderer.Colour = _renderer.Colour with { A = FromAlpha };
            _renderer.TweenAlpha(0, Seconds, Ease.InQuad).Delay(Delay);
        }
        // Has no delay of its own: it turns from the start and lasts Seconds + Delay, so it ends
        // with the fade and the growth.
        if (SpinDegrees != 0)
            Node.TweenRotation(Node.LocalRotation + SpinDegrees, Seconds + Delay, Ease.OutQuad);
        Node.TweenScale(ToScale, Seconds, ScaleEase).Delay(Delay).OnComplete(() => Destroy(Node));
    }
}
