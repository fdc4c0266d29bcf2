using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>A scene that the loading manager loaded and has not unloaded.</summary>
public class LoadedSceneData
{
}

public sealed class BuiltInLoadedSceneData : LoadedSceneData
{
}

/// <summary>A scene loaded by address; its handle is what unloads it.</summary>
public sealed class AddressableLoadedSceneData : LoadedSceneData
{
    private readonly Scene _loadedSceneHandle;

    public AddressableLoadedSceneData(Scene handle) => _loadedSceneHandle = handle;

    public Scene LoadedSceneHandle => _loadedSceneHandle;
}
