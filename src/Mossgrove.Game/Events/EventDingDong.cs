using System.Collections;
using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>A goal piece's "+N" over the board: it pops up, rises, fades and removes itself.</summary>
public sealed class EventDingDong : SceneActor
{
    public const float Seconds = 0.8f;

    private SpriteRenderer _iconSprite = null!;
    private TextRenderer _amountText = null!;

    public string AmountText => _amountText.Text;

    public static Template<EventDingDong> Template { get; } = new("EventDingDong", (node, pop) =>
    {
        var icon = new SceneNode("Icon", node);
        icon.LocalPosition = new Point3(-0.28f, 0, 0);
        icon.LocalScale = new Point3(0.45f, 0.45f, 1);
        pop._iconSprite = icon.AddComponent<SpriteRenderer>();
        pop._iconSprite.SortingLayerName = "Effects";
        pop._iconSprite.SortingOrder = 20;
        var text = new SceneNode("Amount", node);
        text.LocalPosition = new Point3(0.22f, 0, 0);
        pop._amountText = text.AddComponent<TextRenderer>();
        pop._amountText.Size = new Point2(0.8f, 0.45f);
        pop._amountText.Style = new TextStyle { Size = 0.38f, OutlineEm = 0.16f, Colour = Rgba.White, Wrap = false };
        pop._amountText.SortingLayerName = "Effects";
        pop._amountText.SortingOrder = 21;
    });

    public void SetUpDingDong(Sprite? goalIconSprite, int amount)
    {
        _iconSprite.Sprite = goalIconSprite;
        _iconSprite.Node.SetActive(goalIconSprite != null);
        _amountText.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        Node.LocalScale = new Point3(0.3f, 0.3f, 1);
        Node.TweenScale(1, 0.2f, Ease.OutBack);
        var from = Node.Position;
        for (var t = 0f; t < Seconds; t += Clock.DeltaTime)
        {
            var k = t / Seconds;
            Node.Position = from + new Point3(0, 0.6f * Ease.OutQuad(k), 0);
            var fade = k < 0.6f ? 1 : 1 - (k - 0.6f) / 0.4f;
            _iconSprite.Colour = Rgba.White.WithAlpha(fade);
            _amountText.Colour = Rgba.White.WithAlpha(fade);
            yield return null;
        }
        Destroy(Node);
    }
}
