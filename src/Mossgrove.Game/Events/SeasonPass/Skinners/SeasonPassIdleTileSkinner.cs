/*
 * Puts a reward icon on one tile, taken from the VIP rewards of the step that the pass's tile
 * record points to. Place sets the fields while the node is inactive, and activating it runs
 * Awake, which finds the pass and dresses the tile at once; the inherited Update repeats both
 * calls. _applySkin is raised only for a pass whose VIP is not active, and falls once an icon has
 * been made.
 */
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The older upsell tile: the VIP idle skin of a chosen step on a moves or shop tile, for a pass defined without
/// an idle-skin list, and only while its premium pass is not bought.
/// </summary>
public sealed class SeasonPassIdleTileSkinner : SeasonPassSkinner
{
    private IdleSkinTileLocation _tileLocation;
    private RectBox? _idleSkinParent;
    private BaseEventRewardIcon? _currentRewardIcon;

    public BaseEventRewardIcon? CurrentRewardIcon => _currentRewardIcon;

    public static SeasonPassIdleTileSkinner Place(SceneNode parent, IdleSkinTileLocation location, Point2 size)
    {
        var box = Kit.Box(parent, "IdleTile_" + location, size);
        box.Node.SetActive(false);
        var skinner = box.Node.AddComponent<SeasonPassIdleTileSkinner>();
        skinner._tileLocation = location;
        skinner._idleSkinParent = box;
        box.Node.SetActive(true);
        return skinner;
    }

    protected override (bool CheckExpired, bool CheckQueued) PassesAsked => (false, false);

    // Made at once rather than at its first frame: a tile in a list that is built hidden still shows its skin.
    protected override void Awake()
    {
        GetCurrentSeasonPassOrganizer();
        ApplySkin();
    }

    /// <summary>
    /// Left empty because Awake has already done what the base Start would do.
    /// </summary>
    protected override void Start() { }

    public override void GetCurrentSeasonPassOrganizer()
    {
        if (_currentSeasonPassOrganizer != null && !_currentSeasonPassOrganizer.IsPastEndTime)
            return;
        if (EventManager.Instance?.GetFirstSeasonPassOrganizer(false, false) is not { } pass)
            return;
        // A pass with an idle-skin list, even an empty one, is not taken here, and the skinner
        // switches itself off.
        if (pass.SeasonPassEventData.IdleSkins != null)
        {
            Enabled = false;
            return;
        }
        _currentSeasonPassOrganizer = pass;
        _applySkin = !pass.Progress.IsVipActive;
    }

    public override void ApplySkin()
    {
        if (!_applySkin || Definition is not { } definition || _idleSkinParent == null)
            return;
        if (_currentRewardIcon != null && !_currentRewardIcon.IsDestroyed)
            Destroy(_currentRewardIcon.Node);
        _currentRewardIcon = null;
        var steps = definition.SeasonPassEventSteps;
        foreach (var tile in (definition.IdleSkinTiles ?? System.Array.Empty<SeasonPassIdleTileSkinningData>()).Where(t => t.TileLocation == _tileLocation))
        {
            // A step index outside the pass's steps is passed over, so with 10 steps only 0 to 9
            // can supply an icon.
            if (tile.IdleSkinVIPStepIndex < 0 || tile.IdleSkinVIPStepIndex >= steps.Length)
                continue;
            foreach (var reward in steps[tile.IdleSkinVIPStepIndex].VipStepRewards.Where(r => r.EventReward == EventRewardType.IdleSkin))
            {
                if (EventManager.Instance?.RewardIconDictionary.GetRewardIconParameter(reward)?.RewardIconMould is not { } mould)
                    continue;
                _currentRewardIcon = mould.Make(_idleSkinParent.Node);
                _currentRewardIcon.SetIcon(reward, true);
                _currentRewardIcon.SetIconScale(_idleSkinParent.SizeDelta.X, _idleSkinParent.SizeDelta.Y);
                // Mirrored when the asset direction names the tile's own side: LEFT on MOVES_LEFT
                // is flipped, LEFT on MOVES_RIGHT is shown as it comes.
                if ((tile.AssetDirection == IdleSkinAssetDirection.LEFT && _tileLocation is IdleSkinTileLocation.MOVES_LEFT or IdleSkinTileLocation.SHOP_LEFT)
                    || (tile.AssetDirection == IdleSkinAssetDirection.RIGHT && _tileLocation is IdleSkinTileLocation.MOVES_RIGHT or IdleSkinTileLocation.SHOP_RIGHT))
                    _currentRewardIcon.FlipVisual();
                // The first icon made ends the search, so a tile holds one at most; if none could
                // be made, the flag stays raised and the next call searches again.
                _applySkin = false;
                return;
            }
        }
    }
}
