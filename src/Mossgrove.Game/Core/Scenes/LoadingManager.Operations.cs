/*
 * Runs the single loads and unloads that every request is made of. A Run coroutine starts the
 * operations and waits for the pending count to fall; the callers must have raised that count
 * beforehand. Each started operation ends in exactly one of OnSceneLoaded, OnSceneUnloaded or
 * FailedOperation, which lowers the count by one. Whichever of them brings it to zero closes the
 * batch, and for a load that means running the one-shot callback and hiding the loading canvas.
 */
using System.Collections;
using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Core;

public sealed partial class LoadingManager
{
    private static SceneDirector Director => World.Current.Scenes;

    private IEnumerator RunSingleLoadOperation(string sceneName, LoadPhase phase, SceneLoadMode mode)
    {
        _operationStartTime = Clock.RealTime;
        var startCount = _currentNumLoadingOperations;
        if (phase == LoadPhase.UnloadingScenes)
            StartSceneUnload(sceneName);
        else
            StartSceneLoad(sceneName, mode);
        // The caller has counted this operation already, so one completion is enough to end the
        // wait: from a start of 2 it ends at 1, with the next step still pending.
        while (_currentNumLoadingOperations >= startCount)
            yield return null;
    }

    private IEnumerator RunMultipleLoadOperations(List<string> sceneNames, LoadPhase phase)
    {
        _operationStartTime = Clock.RealTime;
        var startCount = _currentNumLoadingOperations;
        // A copy is walked because a scene that is skipped completes at once, and the callback
        // this may set off could change the list during the loop.
        foreach (var name in sceneNames.ToArray())
        {
            if (phase == LoadPhase.UnloadingScenes)
                StartSceneUnload(name);
            else
                StartSceneLoad(name, SceneLoadMode.Additive);
        }
        // With three scenes and a start count of 4 the wait ends at 1. An empty list ends it at
        // once.
        while (_currentNumLoadingOperations > startCount - sceneNames.Count)
            yield return null;
    }

    /// <param name="then">Run once the scene is in (or found loaded already), before the loader counts it done.</param>
    private void StartSceneLoad(string name, SceneLoadMode mode, Action? then = null)
    {
        // A Single load replaces the loaded scenes, so their records go first. This also lets a
        // scene be loaded again in this mode without being skipped as already loaded.
        if (mode == SceneLoadMode.Single)
            ClearLoadedScenes();
        if (_loadedScenes.ContainsKey(name))
        {
            Log.Error($"<color=red>[LoadingManager]</color> The scene {name} is already loaded and will be skipped.");
            then?.Invoke();
            // A skipped scene still counts as done, or the coroutine waiting for it would never go
            // on.
            OnSceneLoaded(name);
            return;
        }
        // Scenes with a build index are loaded by name, others by address. Only the second kind
        // hands back a scene to keep for its unload.
        var builtIn = IsSceneBuiltIn(name);
        var op = builtIn ? Director.LoadAsync(name, mode) : Director.LoadAddressAsync(name, mode);
        op.Completed += done =>
        {
            // This runs before the count is lowered and even if the load failed, so scenes chained
            // to this one are always started and their share of the count is worked off.
            then?.Invoke();
            if (builtIn)
                CompleteBuiltInLoad(name);
            else
                CompleteAddressableLoad(name, done.Scene);
        };
        Log.Info($"<color=red>[LoadingManager]</color> LOAD SCENE: {name}");
    }

    private void CompleteBuiltInLoad(string name)
    {
        // The operation's end alone does not prove success; the director must know the scene by
        // name.
        if (Director.GetLoaded(name) is null)
        {
            Log.Error($"<color=red>[LoadingManager]</color> Failed to load built in scene: {name}");
            FailedOperation(LoadPhase.LoadingScenes, name);
            return;
        }
        Log.Info($"<color=red>[LoadingManager]</color> BUILT IN SCENE LOAD COMPLETE: {name}");
        _loadedScenes[name] = new BuiltInLoadedSceneData();
        OnSceneLoaded(name);
    }

    private void CompleteAddressableLoad(string address, Scene? scene)
    {
        if (scene is null)
        {
            Log.Error($"<color=red>[LoadingManager]</color> Failed to load addressable scene: no scene at address {address}");
            FailedOperation(LoadPhase.LoadingScenes, address);
            return;
        }
        Log.Info($"<color=red>[LoadingManager]</color> ADDRESSABLE SCENE LOAD COMPLETE: {scene.Name}");
        // The record is kept under the scene's own name, not the address, so IsSceneLoaded and
        // later unloads have to ask by that name.
        _loadedScenes[scene.Name] = new AddressableLoadedSceneData(scene);
        OnSceneLoaded(scene.Name);
    }

    private void StartSceneUnload(string name)
    {
        // Only scenes recorded by this manager are unloaded. An unknown name is counted as done
        // without touching the director.
        if (!_loadedScenes.TryGetValue(name, out var record))
        {
            Log.Error($"<color=red>[LoadingManager]</color> The scene {name} is not loaded and will be skipped.");
            OnSceneUnloaded(name);
            return;
        }
        if (record is AddressableLoadedSceneData addressable)
        {
            var handle = addressable.LoadedSceneHandle;
            var op = Director.UnloadAsync(handle);
            op.Completed += _ =>
            {
                // A handle that is still loaded means the unload failed. The record then stays, so
                // the scene still counts as loaded and can be unloaded later.
                if (handle.IsLoaded)
                {
                    Log.Error($"<color=red>[LoadingManager]</color> Failed to unload addressable scene: {name}");
                    FailedOperation(LoadPhase.UnloadingScenes, name);
                    return;
                }
                Log.Info($"<color=red>[LoadingManager]</color> ADDRESSABLE SCENE UNLOAD COMPLETE");
                OnSceneUnloaded(name);
            };
        }
        else if (Director.UnloadAsync(name) is { } op)
        {
            op.Completed += _ => CompleteBuiltInUnload(name);
        }
        else
        {
            // Gone already: the completion still has to come on a later frame, like the engine's own.
            StartRoutine(CompleteNextFrame(name));
        }
        Log.Info($"<color=red>[LoadingManager]</color> UNLOAD SCENE: {name}");
    }

    private IEnumerator CompleteNextFrame(string name)
    {
        yield return null;
        CompleteBuiltInUnload(name);
    }

    private void CompleteBuiltInUnload(string name)
    {
        // Both the director's completion and the next-frame path end here. A scene that is still
        // present keeps its record and is counted as failed.
        if (Director.GetLoaded(name) is not null)
        {
            Log.Error($"<color=red>[LoadingManager]</color> Failed to unload built in scene: {name}");
            FailedOperation(LoadPhase.UnloadingScenes, name);
            return;
        }
        Log.Info($"<color=red>[LoadingManager]</color> BUILT IN SCENE UNLOAD COMPLETE");
        OnSceneUnloaded(name);
    }

    private void OnSceneLoaded(string name)
    {
        _currentNumLoadingOperations--;
        // The active scene is chosen by name before its load begins, and the director can take it
        // only now that it exists. Other scenes of the batch leave the active one alone.
        if (name == _currentActiveScene && Director.GetLoaded(name) is { } scene)
        {
            Director.SetActiveScene(scene);
            Log.Info($"<color=red>[LoadingManager]</color> ACTIVE SCENE: {name}");
        }
        if (_currentNumLoadingOperations > 0)
            return;
        EndLoadBatch(name);
    }

    private void OnSceneUnloaded(string name)
    {
        _currentNumLoadingOperations--;
        // The record goes before the check below, so the scene just unloaded cannot be made active
        // again. If the chosen scene was loaded all along, this is where the director switches to
        // it.
        _loadedScenes.Remove(name);
        if (_loadedScenes.ContainsKey(_currentActiveScene) && Director.GetLoaded(_currentActiveScene) is { } scene)
        {
            Director.SetActiveScene(scene);
            Log.Info($"<color=red>[LoadingManager]</color> ACTIVE SCENE: {_currentActiveScene}");
        }
        if (_currentNumLoadingOperations > 0)
            return;
        EndUnloadBatch();
    }

    /// <summary>
    /// A load or unload that failed still counts as done: otherwise the count never returns to zero and the
    /// loading canvas, the popups and the return to the menu stay blocked for the rest of the run.
    /// </summary>
    private void FailedOperation(LoadPhase phase, string name)
    {
        _currentNumLoadingOperations--;
        if (_currentNumLoadingOperations > 0)
            return;
        if (phase == LoadPhase.LoadingScenes)
            EndLoadBatch(name);
        else
            EndUnloadBatch();
    }

    private void EndLoadBatch(string name)
    {
        var callback = _oneShotOnSceneLoadCallback;
        // Cleared before the call, so that a callback which registers a new one does not have it
        // wiped. The callback runs with the count at zero and before the loading canvas is hidden.
        _oneShotOnSceneLoadCallback = null;
        callback?.Invoke();
        LoadingScreenUI.Instance?.LoadingComplete(name);
        HideLoadingScreen();
        Log.Info($"<color=red>[LoadingManager]</color> TOTAL LOAD TIME: {Seconds()}s");
    }

    private void EndUnloadBatch() => Log.Info($"<color=red>[LoadingManager]</color> TOTAL UNLOAD TIME: {Seconds()}s");

    // Real seconds: behind the loading bar the world may step faster than the wall clock.
    private string Seconds() => (Clock.RealTime - _operationStartTime).ToString("0.###", CultureInfo.InvariantCulture);

    private void ClearLoadedScenes()
    {
        // This only forgets the records and unloads nothing. Scenes that had already gone without
        // the manager's doing are logged first: addressable ones are checked by handle, built-in
        // ones by name.
        foreach (var name in _loadedScenes.Keys)
        {
            var gone = _loadedScenes[name] is AddressableLoadedSceneData a ? !a.LoadedSceneHandle.IsLoaded : Director.GetLoaded(name) is null;
            if (gone)
                Log.Error($"<color=red>[LoadingManager]</color> {name} should have been unloaded by LoadingManager, but it was unloaded by something else!");
        }
        _loadedScenes.Clear();
    }
}
