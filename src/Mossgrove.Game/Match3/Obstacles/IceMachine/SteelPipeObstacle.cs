using Mossgrove.Core;

namespace Mossgrove.Match3;

/// <summary>The ice machine's steel twin: the same shrinking bar, dented only by powerups and in-level consumables.</summary>
public sealed partial class SteelPipeObstacle : IceMachineObstacle
{
    public SteelPipeObstacle()
    {
        _hitSfxName = SoundDictionary.STEEL_PIPE_HIT;
        _matchSfxName = SoundDictionary.STEEL_PIPE_MATCH;
        _debugPrintName = "SteelPipeObstacle";
        _goalType = GoalsManager.GoalType.STEELPIPE;
    }

    public override void OnTileMatched(object? source, int numHits) => PowerupOnlyTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match? match, int numHits) { }
}
