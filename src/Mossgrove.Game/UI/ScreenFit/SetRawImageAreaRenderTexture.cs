using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// Shows the area texture in the raw image on its node when the texture serves as the game's background. Without a
/// texture owner yet (the area has not drawn), the image stays off rather than showing a white sheet.
/// </summary>
public sealed class SetRawImageAreaRenderTexture : SceneActor
{
    private RawImage? _targetRawImage;

    protected override void Awake()
    {
        _targetRawImage = GetComponent<RawImage>();
        Apply();
    }

    // The area scene loads beside the menu and may make its texture after the menu woke.
    protected override void Update() => Apply();

    private void Apply()
    {
        if (_targetRawImage == null)
            return;
        if (!GeneratedRenderTexture.HasInstance)
        {
            _targetRawImage.Enabled = false;
            return;
        }
        var owner = GeneratedRenderTexture.Instance!;
        if (!owner.IsGameBackground)
            return;
        _targetRawImage.Texture = owner.RTexture;
        _targetRawImage.Enabled = owner.RTexture is not null;
    }
}
