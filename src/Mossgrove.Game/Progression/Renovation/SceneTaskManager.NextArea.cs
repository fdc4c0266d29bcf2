/*
 * Takes the player from a finished area to the next one. CheckForNextArea picks the dialog to
 * open; the next-area dialog's button then calls GoToNextArea, which records the new area and has
 * LoadNextArea swap the scenes, and the finished load ends in PlayNextAreaFanfare. The current
 * area's ID and index are shared with the rest of the class and have to change together.
 */
using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Server;

namespace Mossgrove.Progression;

public sealed partial class SceneTaskManager
{
    /// <summary>For the next-area button: the next area's dialog, the end of content, or the download dialog.</summary>
    public void CheckForNextArea()
    {
        if (AddressablesPredownloaderHandler.HasWorldData(_currentAreaIndex + 2))
        {
            // Without a progression handler the limit is 0, so the end-of-content path is taken
            // whatever the list holds.
            var max = _progressionHandler?.GetMaxAreas() ?? 0;
            if (_currentAreaIndex + 1 < max && _currentAreaIndex + 1 < _metaAreas.MetaAreas.Count)
                RenovationDialogs.InstantiateNextAreaDialog(_metaAreas.MetaAreas[_currentAreaIndex + 1]);
            else
                RenovationDialogs.InstantiateEndOfContentDialog();
        }
        else if (DownloadDialog != null)
            DownloadDialog.OpenDialog();
    }

    public void GoToNextArea()
    {
        // Kept because the next line overwrites the field, and LoadNextArea needs the old ID to
        // know which scene to unload.
        var old = _currentAreaID;
        // Relies on the bounds test in CheckForNextArea: past the last entry this indexer throws.
        _currentAreaID = _metaAreas.MetaAreas[_currentAreaIndex + 1].AreaSceneName.ToString();
        MossgroveProgressionHandler.SetCurrentArea(_currentAreaID);
        _currentAreaIndex = MossgroveProgressionHandler.GetAreaIndex(_currentAreaID);
        _progressionHandler?.SetCurrentAreaRewardGiven(false);
        SaveMetadata();
        // The index has already moved on, so the area just left is at index - 1.
        AnalyticsManager.Instance?.SendSwitchArea(_metaAreas.MetaAreas[_currentAreaIndex].AreaName,
            _metaAreas.MetaAreas[_currentAreaIndex - 1].AreaName, _currentAreaIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        LoadNextArea(old);
        try
        {
            // Every second area asks for a store review.
            if ((int)Enum.Parse<AreaScenesInBuild>(_currentAreaID) % 2 == 1)
                ApplicationRuntime.RequestApplicationStoreReview();
        }
        catch (Exception)
        {
            // A review prompt is a courtesy; nothing depends on it.
        }
    }

    public void LoadNextArea(string areaToUnload)
    {
        AreaTaskController.Instance?.AreaCameraController.DisableAreaCamera();
        if (LoadingManager.Instance is { } loading)
        {
            // Registered before the swap starts, so the callback is in place whenever loading
            // ends.
            loading.SetOneShotSceneLoadCallback(PlayNextAreaFanfare);
            loading.SwapScenes(_currentAreaID, areaToUnload, null, false);
            return;
        }
        // Shown on its own (no boot chain): swap the scenes directly.
        var scenes = World.Current.Scenes;
        scenes.UnloadAsync(areaToUnload);
        scenes.LoadAsync(_currentAreaID, SceneLoadMode.Additive).Completed += _ => PlayNextAreaFanfare();
    }

    public void PlayNextAreaFanfare()
    {
        if (_nextAreaUnlockParticles != null)
            _nextAreaUnlockParticles.Play();
        RenovationSounds.Play(_nextAreaUnlockSFX);
    }
}
