using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>A camera authored for 9:16 keeps its width on narrower screens by showing more height.</summary>
public sealed class FitCameraToScreen : SceneActor
{
    private Camera2D? _cameraToAdjust;
    private float _defaultAspectRatio = 0.5625f;

    public static float SizeFor(float authoredSize, float defaultAspect, float screenAspect) => defaultAspect * authoredSize / screenAspect;

    protected override void Awake()
    {
        _cameraToAdjust ??= GetComponent<Camera2D>();
        if (_cameraToAdjust != null)
            _cameraToAdjust.OrthographicSize = SizeFor(_cameraToAdjust.OrthographicSize, _defaultAspectRatio, Screen.Width / (float)Screen.Height);
    }
}
