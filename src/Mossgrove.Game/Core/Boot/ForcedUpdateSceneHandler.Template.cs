using Mossgrove.Engine;

namespace Mossgrove.Core;

public sealed partial class ForcedUpdateSceneHandler
{
    public static Template<ForcedUpdateSceneHandler> Template { get; } = new(nameof(ForcedUpdateSceneHandler), (_, _) => { });

    /// <summary>Registers the lock scene; its screen (message and store button) is laid out by the interface code.</summary>
    public static void RegisterScene(Action<Scene, ForcedUpdateSceneHandler>? layout = null) =>
        SceneCatalog.Register(ForcedUpdateChecker.LockSceneName, scene =>
        {
            var handler = Template.Instantiate();
            layout?.Invoke(scene, handler);
        });
}
