using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>A reference to a shipped sprite by its art name ("areas/mansion_preview").</summary>
public sealed class SpriteReference
{
    public SpriteReference(string spriteName) => SpriteName = spriteName;

    public string SpriteName { get; }

    /// <summary>The load this reference holds; null before the first load and after a release.</summary>
    public AssetLoadHandle<Sprite>? OperationHandle { get; private set; }

    public bool IsValid() => OperationHandle is { IsValid: true, Status: AssetLoadStatus.Succeeded };

    public Sprite? Asset => IsValid() ? OperationHandle!.Result : null;

    public AssetLoadHandle<Sprite> LoadAssetAsync()
    {
        var handle = new AssetLoadHandle<Sprite>();
        OperationHandle = handle;
        handle.Finish(Art.TryGet(SpriteName, out var sprite) ? sprite : null);
        return handle;
    }

    public void ReleaseAsset()
    {
        OperationHandle?.Release();
        OperationHandle = null;
    }

    public override string ToString() => SpriteName;
}
