using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// Owner of the background texture that the renovation area draws into, kept across scenes; the first copy to
/// wake stays. What the level reads of it: the texture, and whether it is meant as the level's background.
/// Until the area renders into it, no texture is set and readers leave their images as authored.
/// </summary>
public class GeneratedRenderTexture : SceneActorSingleton<GeneratedRenderTexture>
{
    private bool _isGameBackground = true;
    private Texture? _rTexture;

    public bool IsGameBackground { get => _isGameBackground; set => _isGameBackground = value; }

    public Texture? RTexture { get => _rTexture; set => _rTexture = value; }
}
