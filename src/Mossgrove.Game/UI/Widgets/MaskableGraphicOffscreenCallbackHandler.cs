using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Runs a callback once when its graphic is next culled away, another once when it is next seen.</summary>
public sealed class MaskableGraphicOffscreenCallbackHandler : SceneActor
{
    private Graphic? _graphic;
    private Action? _onVisibleCallback;
    private Action? _onInvisibleCallback;

    protected override void Awake()
    {
        _graphic = GetComponent<Graphic>();
        if (_graphic != null)
            _graphic.CullStateChanged += OnCullStateChanged;
    }

    protected override void OnDestroy()
    {
        if (_graphic != null)
            _graphic.CullStateChanged -= OnCullStateChanged;
        _onVisibleCallback = null;
        _onInvisibleCallback = null;
    }

    public void SetOnVisibleCallback(Action? callback) => _onVisibleCallback = callback;

    public void SetOnInvisibleCallback(Action? callback) => _onInvisibleCallback = callback;

    /// <summary>Each callback is cleared once it has been considered, so a set callback runs at most once.</summary>
    public void OnCullStateChanged(bool culled)
    {
        if (culled)
        {
            var callback = _onInvisibleCallback;
            _onInvisibleCallback = null;
            callback?.Invoke();
        }
        else
        {
            var callback = _onVisibleCallback;
            _onVisibleCallback = null;
            callback?.Invoke();
        }
    }
}
