using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Gives a camera's render texture the screen's size when it wakes.</summary>
public sealed class ResizeRenderTexture : SceneActor
{
    private Camera2D? _camera;
    private Texture? _renderTexture;

    /// <summary>The texture the camera draws into, at the screen's size once woken.</summary>
    public Texture? RenderTexture => _renderTexture;

    protected override void Awake()
    {
        _camera ??= GetComponent<Camera2D>();
        if (_camera?.TargetTexture is not { } texture)
            return;
        _camera.TargetTexture = null;
        _renderTexture = RenderTargets.Create(texture.Name, Screen.Width, Screen.Height);
        _camera.TargetTexture = _renderTexture;
    }
}
