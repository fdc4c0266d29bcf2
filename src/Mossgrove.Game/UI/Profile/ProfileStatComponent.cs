/*
 * Shows one statistic as a card with a picture, a value and a caption. The template builds the
 * parts and stores them in the fields, and Init then fills them, so Init works only on a tile made
 * from the template.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>A statistic tile: picture, caption and value.</summary>
public sealed class ProfileStatComponent : SceneActor
{
    public static readonly Point2 TileSize = new(250, 240);

    private Image _statIcon = null!;
    private Label _statNameText = null!;
    private Label _statValueText = null!;

    public string StatName => _statNameText.Text;

    public string StatValue => _statValueText.Text;

    public void Init(Sprite? icon, string statName, string statValue)
    {
        // Assigned even when null, so no earlier picture stays behind.
        _statIcon.Sprite = icon;
        _statNameText.Text = statName;
        _statValueText.Text = statValue;
        Node.Name = "ProfileStatComponent_" + statName;
    }

    public static Template<ProfileStatComponent> Template { get; } = new("ProfileStatComponent", (node, c) =>
    {
        node.AddComponent<RectBox>().SizeDelta = TileSize;
        var card = Kit.Image(node, "Card", "ui/card");
        card.Box.Stretch();
        card.RaycastTarget = false;
        c._statIcon = Kit.Image(node, "Icon", "icons/star", new Point2(96, 96), ImageType.Simple);
        c._statIcon.PreserveAspect = true;
        c._statIcon.RaycastTarget = false;
        // The insets stack three bands in the 240-high tile, measured from the bottom: caption 14
        // to 60, value 62 to 130, picture 134 to 224. Changing one means checking its neighbours.
        c._statIcon.Box.Stretch(70, 134, 70, 16);
        c._statValueText = Kit.Label(node, "0", UiStyle.TitleSize * 0.75f);
        c._statValueText.Box.Stretch(12, 62, 12, 110);
        c._statNameText = Kit.Label(node, "", UiStyle.SmallSize * 0.85f, Rgba.Clear, UiStyle.TextDark);
        c._statNameText.Box.Stretch(12, 14, 12, 180);
    });
}
