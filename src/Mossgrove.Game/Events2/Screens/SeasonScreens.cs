using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events2;

/// <summary>Parts the season's dialogs build alike: the banner, an amount beside its currency, the main button.</summary>
public static class SeasonScreens
{
    /// <summary>The teal season ribbon with the title on the left and the owned count on the right.</summary>
    public static SeasonCollectionEventBannerUI Banner(SceneNode parent, Point2 at)
    {
        var image = Kit.Image(parent, "SeasonBanner", SeasonArt.RibbonTop, new Point2(800, 130), ImageType.Simple);
        image.RaycastTarget = false;
        image.Box.AnchorAt(new Point2(0.5f, 1));
        image.Box.AnchoredPosition = at;
        var banner = image.Node.AddComponent<SeasonCollectionEventBannerUI>();
        banner._bannerImage = image;
        // The ribbon carries a snowflake inside each end (x -330 to -290 and 290 to 330): the title starts after the
        // left one and shrinks to fit, the count stops well before the right one.
        banner._titleText = Kit.Label(Kit.Box(image.Node, "Title", new Point2(385, 80)).Node, "", UiStyle.BodySize);
        banner._titleText.Box.ParentBox!.AnchoredPosition = new Point2(-87, 6);
        banner._countText = Kit.Label(Kit.Box(image.Node, "Count", new Point2(130, 80)).Node, "", UiStyle.BodySize);
        banner._countText.Box.ParentBox!.AnchoredPosition = new Point2(190, 6);
        banner._animatedNumberCounter = image.Node.AddComponent<AnimatedNumberCounter>();
        return banner;
    }

    /// <summary>A currency picture with a number under it.</summary>
    public static Label Amount(SceneNode parent, string name, string sprite, Point2 at)
    {
        var box = Kit.Box(parent, name, new Point2(240, 240));
        box.AnchoredPosition = at;
        PopupKit.Picture(box.Node, "Icon", sprite, new Point2(170, 170)).Box.AnchoredPosition = new Point2(0, 30);
        var amount = Kit.Label(Kit.Box(box.Node, "Amount", new Point2(240, 80)).Node, "0", UiStyle.CounterSize);
        amount.Box.ParentBox!.AnchoredPosition = new Point2(0, -85);
        return amount;
    }

    public static Button MainButton(SceneNode content, string labelKey, ButtonLook style, Action onClick)
    {
        var button = Kit.Button(content, SeasonArt.Text(labelKey), style, new Point2(440, 150));
        var box = button.Node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(0.5f, 0));
        box.AnchoredPosition = new Point2(0, 100);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>Tokens of the season in a row, the way the dialogs show what they are about.</summary>
    public static List<Image> TokenRow(SceneNode parent, int count, float y)
    {
        var row = Kit.Box(parent, "Tokens", new Point2(700, 170));
        row.AnchoredPosition = new Point2(0, y);
        var images = new List<Image>();
        for (var i = 0; i < count; i++)
        {
            var token = PopupKit.Picture(row.Node, "Token" + i, SeasonArt.Token, new Point2(150, 150));
            token.Box.AnchoredPosition = new Point2((i - (count - 1) / 2f) * 170, i % 2 == 0 ? 0 : 14);
            images.Add(token);
        }
        return images;
    }
}
