using System.Diagnostics;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// A level's load ends with a collection of the two young generations, in the step that built the level's scene and
/// loaded its mode, before the frame that replaces the loading screen is drawn. What the load made and keeps (the
/// scene, its art's records, the board and its pieces) was still young when play began, so the first young
/// collection in play had to copy all of it and held a step mid-cascade for 20 ms; collected here, it is old before
/// the board comes in, and play's own young collections go through little more than play made. Only a window's run
/// pays for it: a headless run is never drawn, and nobody waits on its steps.
/// </summary>
internal sealed class LevelLoadCollection
{
    private bool _levelBuilt;

    /// <summary>The longest the load waits for the level's pages (see <see cref="LevelArt"/>).</summary>
    private static readonly TimeSpan ArtAtMost = TimeSpan.FromSeconds(1);

    public void SceneLoaded(Scene scene)
    {
        if (scene.Name == Mossgrove.Match3.Match3Scene.SceneName)
            _levelBuilt = true;
    }

    /// <summary>After each step: the level's mode loads in the step its scene is built, once the scene's actors wake.</summary>
    public void Stepped()
    {
        if (!_levelBuilt || Mossgrove.Match3.GameModeMatch3.Instance is not { IsLoaded: true })
            return;
        _levelBuilt = false;
        // What rasterising the level's pages leaves is collected with the rest of the load.
        var waited = LevelArt.WaitMade(ArtAtMost);
        var started = Stopwatch.GetTimestamp();
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        Log.Info($"Host: the level's load collected in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms, "
                 + $"{GC.GetGCMemoryInfo(GCKind.Ephemeral).PromotedBytes / 1024} KB kept, after {waited:0.0} ms for its pictures");
    }
}
