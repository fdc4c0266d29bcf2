/*
 * Checks how sprite and component references are counted: who holds one, when the last holder lets
 * go, and what a failed load or a repeated release leaves behind. The image tests create the
 * reference manager before loading, since the images' holds are counted there. Loads are checked
 * straight after the call; only destroying a node needs a frame.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Core;

[Collection(CoreWorldCollection.Name)]
public sealed class AddressableImageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each gets its own world, made
    /// before the test body runs.
    /// </summary>
    private readonly CoreWorld _w = new();

    public void Dispose() => _w.Dispose();

    private static AddressableUIImage Image(string name) => new SceneNode(name).AddComponent<AddressableUIImage>();

    [Fact]
    public void Images_share_a_shipped_sprite_and_the_last_to_let_go_releases_it()
    {
        var manager = AddressableReferenceManager.Template.Instantiate();
        var coin = new SpriteReference("icons/coin");
        var star = new SpriteReference("icons/star");
        var first = Image("First");
        var second = Image("Second");

        first.LoadAddressableSpriteSync(coin);
        Assert.Equal("icons/coin", first.Sprite!.Name);
        second.LoadAddressableSpriteAsync(coin);
        second.LoadAddressableSpriteAsync(coin);
        // One hold for each image, not for each load: the second image asked twice and still
        // counts once, giving 1 + 1 = 2.
        Assert.Equal(2, manager.CountOf(coin));

        // Switching to another sprite lets go of the old one, so the coin drops from 2 to 1 and
        // stays loaded for the second image.
        first.LoadAddressableSpriteAsync(star);
        Assert.Equal(1, manager.CountOf(coin));
        Assert.True(coin.IsValid());

        // Destroying one image releases the reference for every image that shows it.
        EngineObject.Destroy(second.Node);
        _w.Step();
        Assert.False(coin.IsValid());
        Assert.False(manager.IsAssetValid(coin));
        Assert.True(manager.IsAssetValid(star));
    }

    [Fact]
    public void A_missing_sprite_is_logged_and_leaves_no_reference()
    {
        AddressableReferenceManager.Template.Instantiate();
        var image = Image("Preview");
        // The failure is reported within the call, as a logged error and not an exception.
        image.LoadAddressableSpriteAsync(new SpriteReference("areas/no_such_picture"));
        Assert.Null(image.LoadedSpriteReference);
        Assert.Contains("[AddressableUIImage] Addressable Sprite load failed", _w.Errors);
    }

    [Fact]
    public void Component_references_count_their_instances()
    {
        var reference = new ComponentReference<FlyToUISimple>(new Template<FlyToUISimple>("Coin", (_, _) => { }));
        var handle = reference.InstantiateAsync();
        Assert.Equal(AssetLoadStatus.Succeeded, handle.Status);
        Assert.Equal(1, reference.NumReferences);
        reference.Release(handle);
        // Releasing the same handle again must log an error and leave the count at 0, not take it
        // to -1.
        reference.Release(handle);
        Assert.Equal(0, reference.NumReferences);
        Assert.Contains("[ComponentReference] Attempted to release a handle that was not valid", _w.Errors);
    }
}
