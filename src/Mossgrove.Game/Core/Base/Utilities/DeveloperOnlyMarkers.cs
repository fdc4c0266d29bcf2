using Mossgrove.Debug;
using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>Developer-tool objects carry it: they leave as soon as they wake while cheats are off, as in every release.</summary>
public sealed class DestroyOnCheatsDisabled : SceneActor
{
    protected override void Awake()
    {
        if (!DebugMode.IsDebugMode())
            Destroy(Node);
    }
}

/// <summary>Objects that only help while authoring: the running game removes them as they wake.</summary>
public sealed class EditorOnlySceneNode : SceneActor
{
    protected override void Awake() => Destroy(Node);
}
