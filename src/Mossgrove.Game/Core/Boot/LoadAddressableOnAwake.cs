using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>Warms a shipped scene object when its scene starts, keeping nothing of the result.</summary>
public sealed class LoadAddressableOnAwake : SceneActor
{
    public string _viewAsset = "";

    protected override void Start()
    {
        if (_viewAsset.Length > 0)
            Resources.Load<TextAsset>(_viewAsset);
    }
}
