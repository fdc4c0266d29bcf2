using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>One round button of the powerup bar with its count badge.</summary>
public sealed class PowerupButton : SceneActor
{
    public ConsumableType Type { get; private set; }

    public bool Locked { get; set; }

    /// <summary>What input is told was chosen: a template naming this button's consumable type.</summary>
    public Consumable Template { get; private set; } = null!;

    private SpriteRenderer _face = null!;
    private TextRenderer _count = null!;

    public void SetInteractable(bool interactable) =>
        _face.Colour = interactable && !Locked ? Rgba.White : new Rgba(0.72f, 0.72f, 0.72f, 1);

    public void SetCount(int count) => _count.Text = count.ToString("N0");

    public void Squash()
    {
        Node.LocalScale = new Point3(1.12f, 0.86f, 1);
        Node.TweenScale(1, 0.2f, Ease.OutBack);
    }

    public static PowerupButton Build(SceneNode parent, ConsumableType type, string sprite, float x, int count)
    {
        var node = new SceneNode("PowerupButton_" + type, parent) { LocalPosition = new Point3(x, 0, 0), Layer = PowerupManager.ButtonLayer };
        var button = node.AddComponent<PowerupButton>();
        button.Type = type;
        button.Template = new ConsumableChoice { ConsumableType = type };
        button._face = HudKit.Picture(node, sprite, 0, 0, 1, "Face");
        node.AddComponent<BoxCollider2D>().Size = new Point2(1.8f, 1.8f);
        HudKit.Picture(node, "hud/count_badge", 0.62f, -0.6f, 2, "Badge");
        button._count = HudKit.Text(node, "Count", 0.62f, -0.58f, 0.5f, 0.45f, 0.36f, Rgba.White, 3);
        button.SetCount(count);
        return button;
    }

    /// <summary>A consumable record that only names its type; the settings hold the working templates.</summary>
    private sealed class ConsumableChoice : Consumable
    {
        public override void Use(Tile? tile)
        {
        }
    }
}
