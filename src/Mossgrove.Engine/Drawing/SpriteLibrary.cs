namespace Mossgrove.Engine;

/// <summary>Holds the library the resolvers below it read; swapping the asset re-skins them all at once.</summary>
public sealed class SpriteLibrary : SceneActor
{
    private SpriteLibraryAsset? _asset;

    public SpriteLibraryAsset? Asset
    {
        get => _asset;
        set
        {
            _asset = value;
            foreach (var resolver in Node.GetComponentsInChildren<SpriteResolver>(includeInactive: true))
                resolver.Resolve();
        }
    }
}
