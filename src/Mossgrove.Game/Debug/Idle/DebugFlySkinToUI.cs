using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Debug;

/// <summary>
/// On its key, sends a skin's picture flying to a point of the interface and holds it at a fraction of its path, to
/// look at the flight frame by frame.
/// </summary>
public sealed class DebugFlySkinToUI : SceneActor
{
    private Template<FlyNewSkinToUI>? _template;
    private SceneNode? _parent;
    private SceneNode? _dest;
    private KeyCode _keyCode = KeyCode.O;
    private Skin? _skin;
    private float _t;
    private FlyNewSkinToUI? _flying;

    public void Configure(Template<FlyNewSkinToUI> template, SceneNode parent, SceneNode destination) =>
        (_template, _parent, _dest) = (template, parent, destination);

    public Skin? Skin
    {
        get => _skin;
        set => _skin = value;
    }

    /// <summary>Where along its path the flying picture is held, 0 to 1.</summary>
    public float Fraction
    {
        get => _t;
        set => _t = value;
    }

    public FlyNewSkinToUI? Flying => _flying != null ? _flying : null;

    protected override void Awake()
    {
        if (!DeveloperTools.Enabled)
            Destroy(this);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(_keyCode) && Flying == null && _template is not null && _skin != null && _dest != null)
        {
            _flying = _template.Instantiate(_parent);
            _flying.Init(_skin, _dest);
        }
        if (Flying is { } flying && flying.GetComponent<FlyToUISimple>() is { } flight)
            flight.ShowFraction(_t);
    }
}
