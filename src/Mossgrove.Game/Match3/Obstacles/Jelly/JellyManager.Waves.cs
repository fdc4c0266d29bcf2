/*
 * Does the jelly's per-frame work: redraws borders if jelly was laid since the last update, then
 * moves each growing wave on by at most one step. SpawnJelly feeds both halves by setting
 * _didSpawn and filling _animationSequenceDict, while AddJellyObstacle queues the new jelly in
 * _jelliesToAssess. A wave waits on its current jelly's DoneAnimating, and finished waves are
 * dropped at the end of the frame.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class JellyManager
{
    protected override void Update()
    {
        if (_didSpawn)
        {
            _didSpawn = false;
            BuildBorders();
        }
        StepWaves();
    }

    /// <summary>
    /// Redraws every queued jelly and, through them, each connected jelly that can still change; a jelly whose
    /// neighbourhood is settled for good is locked out of later passes.
    /// </summary>
    public void BuildBorders()
    {
        // Assess appends to this list during the walk, so the count is read afresh each turn; a
        // foreach would throw. Entries stay until the final Clear, which stops Assess queueing a
        // jelly twice.
        for (var i = 0; i < _jelliesToAssess.Count; i++)
        {
            var jelly = _jelliesToAssess[i];
            if (jelly == null || jelly.Tiles.Count == 0)
                continue;
            var tile = jelly.Tiles[0];
            jelly.BuildBorders(GetAdjacencyMatrix(tile));
            Assess(jelly, tile);
        }
        _jelliesToAssess.Clear();
    }

    private void Assess(JellyObstacle jelly, Tile tile)
    {
        var open = false;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dy == 0)
                    continue;
                var other = Board.Instance?.GetTile(tile.BoardPos.X + dx, tile.BoardPos.Y + dy);
                if (other == null || other.IsMissingTile)
                    continue;
                if (_jellyDict.TryGetValue(other, out var neighbour))
                {
                    if (!_jelliesToAssess.Contains(neighbour) && !_assessLockedJellies.Contains(neighbour))
                        _jelliesToAssess.Add(neighbour);
                    continue;
                }
                // A jelly-free neighbour with nothing or something destructible on top may still
                // take jelly and change this outline, so it keeps the jelly unlocked.
                var top = other.GetObstacleOnTop();
                if (top == null || top.CanBeDestroyed())
                    open = true;
            }
        }
        if (!open)
            _assessLockedJellies.Add(jelly);
    }

    /// <summary>Each wave shows its jellies one after another; waves run side by side.</summary>
    private void StepWaves()
    {
        foreach (var (key, wave) in _animationSequenceDict)
        {
            if (wave.IsComplete())
            {
                _animationSequenceDictKeysToRemove.Add(key);
                continue;
            }
            var jelly = wave.Jellies[wave.Index];
            if (jelly == null || jelly.DoneAnimating)
            {
                // With three jellies Index runs 0 to 3, and at 3 the wave is complete.
                wave.Index++;
                if (wave.IsComplete())
                    _animationSequenceDictKeysToRemove.Add(key);
                else
                    wave.Jellies[wave.Index]?.StartAnimate();
            }
            else if (!jelly.IsAnimating && wave.Index == 0)
            {
                // Starts a wave's first jelly; each later one is started above, once its
                // predecessor is done.
                jelly.StartAnimate();
            }
        }
        if (_animationSequenceDictKeysToRemove.Count == 0)
            return;
        StartRoutine(RemoveFinishedWaves());
    }

    private IEnumerator<object?> RemoveFinishedWaves()
    {
        yield return Wait.EndOfFrame;
        foreach (var key in _animationSequenceDictKeysToRemove)
            _animationSequenceDict.Remove(key);
        _animationSequenceDictKeysToRemove.Clear();
    }
}
