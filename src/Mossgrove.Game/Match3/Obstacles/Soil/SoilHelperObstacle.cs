/*
 * Stands in for one further tile of a soil patch, keeping that tile's hit count, effect index and
 * stage pictures. A hit goes up to the parent patch, which lowers the count here and then calls
 * ChangeStage or starts clearing. The two static stage methods also serve the patch's main tile.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>One further tile of a soil patch: its own hits, pictures and edges; the patch decides what a hit does.</summary>
public sealed partial class SoilHelperObstacle : HelperObstacle
{
    private List<SceneNode> _backingStageObjects = new();
    private SpriteAutotiler? _spriteAutotiler;
    public int HitEffectIndex;

    /// <summary>
    /// Gives -1 when no stage picture is active.
    /// </summary>
    public int ShownStage => _backingStageObjects.FindIndex(s => s.ActiveSelf);

    private SoilObstacle? Soil => ParentObstacle as SoilObstacle;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        ShowLastStage(_backingStageObjects);
    }

    public override void OnTileMatched(object? source, int numHits) => StandardTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match? match, int numHits) => StandardAdjacentTileMatched(match, numHits);

    public override void OnHit(int numHits)
    {
        // Passing this helper's tile makes the patch charge the hit to this helper, not to its
        // main tile.
        if (Tiles.Count > 0)
            Soil?.OnHit(numHits, Tiles[0]);
    }

    public void ChangeStage() => ChangeStage(_backingStageObjects, HitsRemaining);

    public void HandleAutotiling(bool[,] grid) => _spriteAutotiler?.BuildTileQuad8Directions(grid);

    public List<Tile> GetTilesWithMostHits() => Soil?.GetTilesWithMostHits() ?? new List<Tile>();

    /// <summary>Only the intact picture, the last one, shows at first.</summary>
    internal static void ShowLastStage(List<SceneNode> stages)
    {
        for (var i = 0; i < stages.Count; i++)
            stages[i].SetActive(i == stages.Count - 1);
    }

    internal static void ChangeStage(List<SceneNode> stages, int hitsRemaining)
    {
        // Stage index is hits left less one: a hit from 5 to 4 hides index 4 and shows index 3.
        if (hitsRemaining < stages.Count)
            stages[hitsRemaining].SetActive(false);
        // At zero hits there is no index -1 to show.
        if (hitsRemaining - 1 >= 0 && hitsRemaining - 1 < stages.Count)
            stages[hitsRemaining - 1].SetActive(true);
    }
}
