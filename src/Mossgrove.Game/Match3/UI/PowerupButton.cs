using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>One round button of the powerup bar with its count badge; its tap chooses that consumable.</summary>
public sealed class PowerupButton : SceneActor
{
    public ConsumableType Type { get; private set; }

    public bool Locked { get; set; }

    /// <summary>Whether the level settings hold the working consumable behind this button.</summary>
    public bool Available { get; set; } = true;

    /// <summary>What input is told was chosen: a template naming this button's consumable type.</summary>
    public Consumable Template { get; private set; } = null!;

    public Button Button { get; private set; } = null!;

    private Badge _count = null!;

    /// <summary>A disabled or locked button greys out and takes no tap; a locked one shows no count.</summary>
    public void SetInteractable(bool interactable)
    {
        Button.Interactable = interactable && !Locked;
        _count.Node.SetActive(!Locked);
    }

    public void SetCount(int count) => _count.Count = count;

    public static PowerupButton Build(SceneNode parent, ConsumableType type, string sprite, float x, int count)
    {
        var face = Kit.Image(parent, "PowerupButton_" + type, sprite, new Point2(192, 196), ImageType.Simple);
        face.Box.AnchoredPosition = new Point2(x, 0);
        var button = face.Node.AddComponent<PowerupButton>();
        button.Type = type;
        button.Template = new ConsumableChoice { ConsumableType = type };
        button.Button = face.Node.AddComponent<Button>();
        button.Button.TargetGraphic = face;
        button.Button.DisabledTint = DisabledTint;
        button.Button.OnClick.AddListener(() => PowerupManager.Instance?.Click(button));
        button._count = Kit.Badge(face.Node, count);
        var badge = button._count.Node.GetComponent<RectBox>()!;
        badge.AnchorAt(new Point2(1, 0));
        badge.Pivot = new Point2(0.5f, 0.5f);
        badge.AnchoredPosition = new Point2(-34, 34);
        return button;
    }

    /// <summary>Greyed but solid, so the garden does not show through a disabled button.</summary>
    private static readonly Rgba DisabledTint = new(0.66f, 0.66f, 0.66f, 1);

    /// <summary>A consumable record that only names its type; the settings hold the working templates.</summary>
    private sealed class ConsumableChoice : Consumable
    {
        public override void Use(Tile? tile)
        {
        }
    }
}
