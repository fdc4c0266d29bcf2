using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Gives a camera's render texture the screen's size when it wakes.</summary>
public sealed class ResizeRenderTexture : SceneActor
{
    private Camera2D? _camera;

    protected override void Awake()
    {
        _camera ??= GetComponent<Camera2D>();
        if (_camera?.TargetTexture is not { } texture)
            return;
        _camera.TargetTexture = null;
        _camera.TargetTexture = RenderTargets.Create(texture.Name, Screen.Width, Screen.Height);
    }
}
