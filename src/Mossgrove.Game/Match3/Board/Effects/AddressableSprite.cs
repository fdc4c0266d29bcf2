using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A picture loaded through its sprite reference when its object wakes; the renderer beside it stays hidden
/// until the load brings a sprite.
/// </summary>
public sealed class AddressableSprite : SceneActor
{
    private SpriteReference? _sprite;
    private SpriteRenderer? _spriteRenderer;

    /// <summary>Set before the object wakes (by its template).</summary>
    public SpriteReference? Sprite { get => _sprite; set => _sprite = value; }

    protected override void Awake()
    {
        _spriteRenderer = Node.GetComponent<SpriteRenderer>();
        if (_spriteRenderer != null)
            _spriteRenderer.Enabled = false;
        if (_sprite is null)
        {
            OnLoaded(null);
            return;
        }
        _sprite.LoadAssetAsync().Completed += handle => OnLoaded(handle.Result);
    }

    private void OnLoaded(Sprite? sprite)
    {
        if (sprite == null)
        {
            Log.Error("Failed to load AddressableSprite for: " + Node.Name);
            return;
        }
        if (_spriteRenderer == null)
            return;
        _spriteRenderer.Sprite = sprite;
        _spriteRenderer.Enabled = true;
    }
}
