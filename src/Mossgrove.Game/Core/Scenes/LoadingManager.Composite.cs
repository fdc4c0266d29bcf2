/*
 * Coroutines for requests that both load and unload scenes. Each one first adds all its operations
 * to the shared pending count, then runs its steps one after another and waits for each. Adding
 * them up front keeps the count above zero between steps, so IsLoading stays true and the
 * end-of-batch work runs only after the last step.
 */
using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Core;

// Unload first, unless the unload would leave no scene loaded; then load first.
public sealed partial class LoadingManager
{
    private IEnumerator LoadSingleUnloadSingle(string toLoad, string toUnload)
    {
        if (Director.LoadedCount > 1)
        {
            // With nothing else pending, the count goes 2, 1, 0: the unload brings it to 1, and
            // only the load that follows ends the batch.
            _currentNumLoadingOperations += 2;
            yield return RunSingleLoadOperation(toUnload, LoadPhase.UnloadingScenes, SceneLoadMode.Additive);
            yield return RunSingleLoadOperation(toLoad, LoadPhase.LoadingScenes, SceneLoadMode.Additive);
        }
        else
        {
            // Only one operation is counted, because loading in Single mode replaces the old scene
            // and needs no unload step of its own.
            _currentNumLoadingOperations += 1;
            yield return RunSingleLoadOperation(toLoad, LoadPhase.LoadingScenes, SceneLoadMode.Single);
        }
    }

    private IEnumerator LoadMultipleUnloadSingle(List<string> toLoad, string toUnload)
    {
        var unloadFirst = Director.LoadedCount > 1;
        _currentNumLoadingOperations += toLoad.Count + 1;
        if (unloadFirst)
            yield return RunSingleLoadOperation(toUnload, LoadPhase.UnloadingScenes, SceneLoadMode.Additive);
        yield return RunMultipleLoadOperations(toLoad, LoadPhase.LoadingScenes);
        if (!unloadFirst)
            yield return RunSingleLoadOperation(toUnload, LoadPhase.UnloadingScenes, SceneLoadMode.Additive);
    }

    private IEnumerator LoadMultipleUnloadMultiple(List<string> toLoad, List<string> toUnload)
    {
        // At least one scene must survive the unload for it to go first: 2 of 3 loaded scenes may
        // go at once, but 2 of 2 wait until the new ones are in.
        var unloadFirst = toUnload.Count < Director.LoadedCount;
        _currentNumLoadingOperations += toLoad.Count + toUnload.Count;
        if (unloadFirst)
            yield return RunMultipleLoadOperations(toUnload, LoadPhase.UnloadingScenes);
        yield return RunMultipleLoadOperations(toLoad, LoadPhase.LoadingScenes);
        if (!unloadFirst)
            yield return RunMultipleLoadOperations(toUnload, LoadPhase.UnloadingScenes);
    }

    // The secondary scenes are asked for the moment the primary one is in, so that they are built in the same frame:
    // asked for a frame later, the menu was drawn for a frame or two as an empty garden before its area came.
    private IEnumerator LoadSequentialUnloadSingle(string primary, List<string> secondary, string toUnload)
    {
        // The 2 stands for the primary scene and the unload. With two secondary scenes and nothing
        // else pending the count starts at 4, and the wait below ends at 1, when just the unload
        // is left.
        _currentNumLoadingOperations += secondary.Count + 2;
        _operationStartTime = Clock.RealTime;
        var startCount = _currentNumLoadingOperations;
        StartSceneLoad(primary, SceneLoadMode.Additive, then: () =>
        {
            foreach (var name in secondary)
                StartSceneLoad(name, SceneLoadMode.Additive);
        });
        while (_currentNumLoadingOperations > startCount - 1 - secondary.Count)
            yield return null;
        yield return RunSingleLoadOperation(toUnload, LoadPhase.UnloadingScenes, SceneLoadMode.Additive);
    }

    private IEnumerator UnloadSceneLoadMainMenuScene()
    {
        if (Director.LoadedCount > 1)
        {
            _currentNumLoadingOperations += 2;
            // The active scene's name is read here for the unload, so it must not be switched to
            // the menu earlier. It must be switched before the menu loads, because a finished load
            // is made active only if its name matches.
            yield return RunSingleLoadOperation(_currentActiveScene, LoadPhase.UnloadingScenes, SceneLoadMode.Additive);
            SetActiveScene(_mainMenuScene);
            yield return RunSingleLoadOperation(_mainMenuScene, LoadPhase.LoadingScenes, SceneLoadMode.Additive);
        }
        else
        {
            _currentNumLoadingOperations += 1;
            SetActiveScene(_mainMenuScene);
            yield return RunSingleLoadOperation(_mainMenuScene, LoadPhase.LoadingScenes, SceneLoadMode.Single);
        }
    }
}
