/*
 * Checks that a SpriteResolver keeps its renderer in line with the library on the parent node,
 * with no frame stepped in between.
 */
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.Drawing;

public sealed class SpriteLibraryTests
{
    private static Sprite Pixel(string name) => new(name, Texture.WhitePixel, new RectF(0, 0, 1, 1));

    [Fact]
    public void Swapping_the_asset_reskins_every_resolver_and_keeps_category_order()
    {
        using var t = new TestWorld();
        var red = new SpriteLibraryAsset("red").Add("Body", "Idle", Pixel("red-idle")).Add("Body", "Hit", Pixel("red-hit"));
        var blue = new SpriteLibraryAsset("blue").Add("Body", "Idle", Pixel("blue-idle")).Add("Body", "Hit", Pixel("blue-hit"));
        var root = new SceneNode("piece");
        var library = root.AddComponent<SpriteLibrary>();
        var child = new SceneNode("body", root);
        var renderer = child.AddComponent<SpriteRenderer>();
        var resolver = child.AddComponent<SpriteResolver>();
        library.Asset = red;
        resolver.SetCategoryAndLabel("Body", "Hit");
        Assert.Equal("red-hit", renderer.Sprite!.Name);
        // The resolver holds a category and label rather than a sprite, so the new asset is
        // searched for the same pair and the renderer changes at once. Labels keep the order they
        // were added in; sorted by name, Hit would come first.
        library.Asset = blue;
        Assert.Equal("blue-hit", renderer.Sprite!.Name);
        Assert.Equal(new[] { "Idle", "Hit" }, blue.GetCategoryLabelNames("Body"));
        Assert.Null(blue.GetSprite("Body", "Missing"));
    }
}
