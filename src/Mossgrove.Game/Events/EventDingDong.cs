using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>A goal piece's "+N" over the board: its animation pops it up, rises and fades it, and it removes itself as the animation leaves its state.</summary>
public sealed class EventDingDong : SceneActor
{
    public const float Seconds = 0.8f;

    /// <summary>The amount's style; its sizes are world units.</summary>
    private static readonly TextStyle AmountStyle = new() { Size = 0.38f, OutlineEm = 0.16f, Colour = Rgba.White, Wrap = false };

    private SpriteRenderer _iconSprite = null!;
    private TextRenderer _amountText = null!;
    private AnimatorStateHandler _dingDongAnimatorStateHandler = null!;

    public string AmountText => _amountText.Text;

    public static Template<EventDingDong> Template { get; } = new("EventDingDong", (node, pop) =>
    {
        // The motion is on a child, so that the pop rises from wherever it is placed.
        var body = new SceneNode("Body", node);
        var icon = new SceneNode("Icon", body);
        icon.LocalPosition = new Point3(-0.28f, 0, 0);
        icon.LocalScale = new Point3(0.45f, 0.45f, 1);
        pop._iconSprite = icon.AddComponent<SpriteRenderer>();
        pop._iconSprite.SortingLayerName = "Effects";
        pop._iconSprite.SortingOrder = 20;
        var text = new SceneNode("Amount", body);
        text.LocalPosition = new Point3(0.22f, 0, 0);
        pop._amountText = text.AddComponent<TextRenderer>();
        pop._amountText.Size = new Point2(0.8f, 0.45f);
        pop._amountText.Style = AmountStyle;
        pop._amountText.RasterisedAtRestOf = body;
        pop._amountText.SortingLayerName = "Effects";
        pop._amountText.SortingOrder = 21;
        pop._dingDongAnimatorStateHandler = node.AddComponent<AnimatorStateHandler>();
        pop._dingDongAnimatorStateHandler.Attach(node.Animator(states => states
            .State("Pop", new AnimationClip("Pop", Seconds, false,
                Tracks.Scale(body, Curve.Smooth((0, 0.3f), (0.14f, 1.1f), (0.22f, 1))),
                Tracks.OffsetY(body, Curve.Eased(0, 0.6f, Seconds, Ease.OutQuad)),
                Tracks.Float(pop.Fade, Curve.Points((0, 1), (Seconds * 0.6f, 1), (Seconds, 0)))), report: 0).Default()
            .GoTo("Gone", exitTime: 1)
            .State("Gone")));
    });

    /// <summary>
    /// Makes the glyphs a pop's amount is drawn with, at the size it settles at under <paramref name="camera"/> (the
    /// pop and its parts stand at scale 1 there), as a level opens behind its loading: the first pop of a cascade then
    /// only puts their pages on the card instead of rasterising them in the middle of it.
    /// </summary>
    public static void MakeGlyphsAhead(Camera2D camera) =>
        new TextLayout { Text = "+0123456789", Style = AmountStyle }.MakeGlyphs(camera.PixelsPerUnit);

    public void SetUpDingDong(Sprite? goalIconSprite, int amount)
    {
        _iconSprite.Sprite = goalIconSprite;
        _iconSprite.Node.SetActive(goalIconSprite != null);
        _amountText.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start() => _dingDongAnimatorStateHandler.AddListenerExit(0, () => Destroy(Node));

    private void Fade(float alpha)
    {
        _iconSprite.Colour = Rgba.White.WithAlpha(alpha);
        _amountText.Colour = Rgba.White.WithAlpha(alpha);
    }
}
