using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// An image whose sprite comes from a sprite reference, shared with other images through the reference
/// manager. Destroying it releases the reference for every image that shows it.
/// </summary>
public sealed class AddressableUIImage : SceneActor
{
    private SpriteReference? _loadedSpriteReference;
    private SpriteRenderer? _image;

    public SpriteReference? LoadedSpriteReference => _loadedSpriteReference;

    public Sprite? Sprite => Image?.Sprite;

    protected override void Awake() => _image = Node.GetComponent<SpriteRenderer>() ?? Node.AddComponent<SpriteRenderer>();

    private SpriteRenderer? Image => _image == null ? null : _image;

    private static AddressableReferenceManager? Manager => AddressableReferenceManager.Instance;

    public void LoadAddressableSpriteAsync(SpriteReference reference)
    {
        if (Manager != null && Manager.IsAssetValid(reference))
            SetSprite(reference);
        else
            StartLoad(reference);
    }

    /// <summary>Shipped sprites load at once, so this returns with the sprite shown or the failure logged.</summary>
    public void LoadAddressableSpriteSync(SpriteReference reference) => LoadAddressableSpriteAsync(reference);

    public void SetSprite(SpriteReference reference)
    {
        if (ReferenceEquals(reference, _loadedSpriteReference))
            return;
        Show(reference.Asset);
        LetGoOf(_loadedSpriteReference);
        _loadedSpriteReference = reference;
        Manager?.IncrementReference(reference);
    }

    public AssetLoadHandle<Sprite> StartLoad(SpriteReference reference)
    {
        LetGoOf(_loadedSpriteReference);
        _loadedSpriteReference = reference;
        var handle = reference.LoadAssetAsync();
        handle.Completed += OnAddressableSpriteLoaded;
        return handle;
    }

    public void OnAddressableSpriteLoaded(AssetLoadHandle<Sprite> handle)
    {
        switch (handle.Status)
        {
            case AssetLoadStatus.Succeeded:
                Show(handle.Result);
                if (_loadedSpriteReference is not null)
                    Manager?.AddAsset(_loadedSpriteReference);
                break;
            case AssetLoadStatus.Failed:
                Log.Error("[AddressableUIImage] Addressable Sprite load failed");
                _loadedSpriteReference = null;
                break;
        }
    }

    public void ReleaseAssetReference(bool clearSprite)
    {
        if (clearSprite)
            Show(null);
        var reference = _loadedSpriteReference;
        if (reference is null || !reference.IsValid())
            return;
        Manager?.RemoveReference(reference);
        reference.ReleaseAsset();
        _loadedSpriteReference = null;
    }

    protected override void OnDestroy() => ReleaseAssetReference(true);

    // The old reference is released once no image counts it, keeping the newly shown sprite.
    private void LetGoOf(SpriteReference? old)
    {
        if (old is null || Manager == null)
            return;
        Manager.DecrementReference(old);
        if (!Manager.AssetHasReferences(old))
            ReleaseAssetReference(false);
    }

    private void Show(Sprite? sprite)
    {
        if (Image != null)
            Image.Sprite = sprite;
    }
}
