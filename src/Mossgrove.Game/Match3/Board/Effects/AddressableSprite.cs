using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A picture that is fetched after its object wakes; the renderer stays hidden until it has one.</summary>
public sealed class AddressableSprite : SceneActor
{
    private string _sprite = "";
    private SpriteRenderer? _spriteRenderer;

    public string SpriteName { get => _sprite; set => _sprite = value; }

    protected override void Awake()
    {
        _spriteRenderer = Node.GetComponent<SpriteRenderer>();
        if (_spriteRenderer != null)
            _spriteRenderer.Enabled = false;
        StartRoutine(Load());
    }

    private IEnumerator Load()
    {
        yield return null;
        var sprite = string.IsNullOrEmpty(_sprite) ? null : BoardArt.Get(_sprite);
        if (sprite == null || _spriteRenderer == null)
        {
            Log.Error("Failed to load AddressableSprite for: " + Node.Name);
            yield break;
        }
        _spriteRenderer.Sprite = sprite;
        _spriteRenderer.Enabled = true;
    }
}
