using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>A picture fetched when its node wakes, hidden until it has arrived and hidden for good when it cannot.</summary>
public sealed class AddressableTexture : SceneActor
{
    private SpriteRenderer? _renderer;

    public SpriteReference? _texture { get; set; }

    protected override void Awake()
    {
        _renderer = GetComponent<SpriteRenderer>();
        if (_renderer != null)
            _renderer.Enabled = false;
        if (_texture is null)
            return;
        var handle = _texture.LoadAssetAsync();
        handle.Completed += OnLoaded;
    }

    private void OnLoaded(AssetLoadHandle<Sprite> handle)
    {
        if (handle.Status != AssetLoadStatus.Succeeded || handle.Result is null)
        {
            Log.Error("Failed to load AddressableSprite for: " + Node.Name);
            return;
        }
        if (_renderer == null)
            return;
        _renderer.Sprite = handle.Result;
        _renderer.Enabled = true;
    }
}
