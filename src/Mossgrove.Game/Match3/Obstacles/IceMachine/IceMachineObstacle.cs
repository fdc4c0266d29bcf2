/*
 * Keeps the rules of the ice machine while IceMachineView plays its animations. SetObstacleType
 * picks the view, sets the hit count and puts a helper on each tile after the first. OnHit lowers
 * the count at once but queues a shrink, and HitMachine frees the tile only when that shrink ends.
 * The last shrink carries no callback, so the view goes on to its Match and Done states, which
 * call OnMatchAnimation and then OnMatch.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A crusher with a bar of ice L tiles long in all (L at least 2) laid along its direction. It takes L - 1 hits:
/// each but the last shrinks the ice and frees the far tile; the last breaks the machine and counts the goal.
/// Helpers hold the tiles beyond the crusher's.
/// </summary>
public partial class IceMachineObstacle : Obstacle
{
    protected IceMachineView? _horizontalView;
    protected IceMachineView? _verticalView;
    protected SceneNode? _helperParent;
    protected ObstacleFx.Effect? _onMatchedEffectTemplate;
    /// <summary>
    /// Sorted nearest to the crusher first, so the last entry is the far end of the ice.
    /// </summary>
    private readonly List<HelperObstacle> _helperObstacles = new();
    private IceMachineView? _currentView;
    /// <summary>
    /// Turns false when the break animation starts; helpers read it too, through CanBeHit.
    /// </summary>
    private bool _canBeHit = true;
    protected string _hitSfxName = SoundDictionary.ICE_MACHINE_HIT;
    protected string _matchSfxName = SoundDictionary.ICE_MACHINE_MATCH;
    protected string _debugPrintName = "IceMachineObstacle";
    protected GoalsManager.GoalType _goalType = GoalsManager.GoalType.ICEMACHINE;

    public IReadOnlyList<HelperObstacle> Helpers => _helperObstacles;

    public IceMachineView? CurrentView => _currentView;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        // The bar needs one long side to take its length from, so a square footprint is refused
        // and the machine destroyed.
        if (Width == Height)
        {
            Log.Error("[" + _debugPrintName + "] " + Node.Name + " has equal width and height. Please set it so that they are not the same values.");
            if (Tiles.Count > 0)
                Tiles[0].RemoveObstacle(this);
            Destroy(Node);
            return;
        }
        _horizontalView?.Hide();
        _verticalView?.Hide();
        int length;
        switch (Direction)
        {
            case Directions.UP or Directions.DOWN:
                _currentView = _verticalView;
                length = Height;
                break;
            case Directions.LEFT or Directions.RIGHT:
                _currentView = _horizontalView;
                length = Width;
                break;
            default:
                Log.Error("[" + _debugPrintName + "] " + Node.Name + " has no Direction set.");
                return;
        }
        // The crusher's tile takes no hit of its own. With a length of 3 there are 2 hits: the
        // first frees the far tile, the second breaks the machine.
        HitsRemaining = length - 1;
        // Both listeners answer to the animator's reports: Match brings the sound and the burst,
        // Done brings the goal and the clearing, after the squash has played out.
        _currentView?.AddOnMatchListener(OnMatchAnimation);
        _currentView?.AddFinishListener(OnMatch);
        _currentView?.Show(Width, Height, Direction);
        var step = Direction switch
        {
            Directions.UP => new Point3(0, 1, 0),
            Directions.DOWN => new Point3(0, -1, 0),
            Directions.LEFT => new Point3(-1, 0, 0),
            _ => new Point3(1, 0, 0),
        };
        // Starts at 1 because Tiles[0] is the crusher's own tile.
        for (var i = 1; i < Tiles.Count; i++)
        {
            var cell = Tiles[i].BoardPos;
            var helper = ObstacleFactory.Instance?.CreateHelperObstacle(ObstacleType.HELPER, this, cell.X, cell.Y, _helperParent);
            if (helper == null)
                continue;
            // Helper i sits i tiles from the crusher; facing DOWN, the second is at (0, -2, 0).
            helper.Node.LocalPosition = step * i;
            _helperObstacles.Add(helper);
        }
        var crusher = Tiles[0].BoardPos;
        // HitMachine takes helpers from the end of the list, so without this order the ice could
        // free a tile in its middle.
        _helperObstacles.Sort((a, b) => Distance(a, crusher).CompareTo(Distance(b, crusher)));
        _canBeHit = true;
    }

    /// <summary>
    /// Reads the helper's first tile, so it must be called while the helper still stands on one.
    /// </summary>
    private static float Distance(HelperObstacle helper, CellPos from)
    {
        var cell = helper.Tiles[0].BoardPos;
        return MathF.Sqrt((cell.X - from.X) * (cell.X - from.X) + (cell.Y - from.Y) * (cell.Y - from.Y));
    }

    public override bool BlocksFalling() => true;

    public override bool CanBeHit() => _canBeHit;

    public override void OnTileMatched(object? source, int numHits) => StandardTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match? match, int numHits) => StandardAdjacentTileMatched(match, numHits);

    /// <summary>One hit whatever the strength; once none are left, later hits wait for the break and are not taken.</summary>
    public override void OnHit(int numHits)
    {
        // The count reaches zero before the last shrink and the break have played, and a hit in
        // that time must not queue another shrink.
        if (HitsRemaining <= 0)
            return;
        HitsRemaining--;
        SoundManager.TryPlayRestart(_hitSfxName, false, 0);
        if (HitsRemaining != 0)
        {
            DamageState = DamageStates.HIT;
            // HitMachine is passed on rather than called here, so the tile stays held until the
            // ice has visibly drawn back from it.
            _currentView?.Shrink(1, HitMachine);
            return;
        }
        DamageState = DamageStates.MATCH;
        Board.Instance?.BoardView.AddChildToExplodingObstaclesParent(Node);
        // A null callback tells the view that this is the last shrink, and it triggers MATCH
        // instead of IDLE.
        _currentView?.Shrink(1, null);
    }

    /// <summary>A shrink has ended: the farthest tile of ice is free.</summary>
    public void HitMachine()
    {
        DamageState = DamageStates.NONE;
        if (_helperObstacles.Count == 0)
            return;
        var helper = _helperObstacles[^1];
        // The machine drops the tile from its own list too, and reads it before DoDestroy takes
        // the helper off it.
        if (helper.Tiles.Count > 0)
            Tiles.Remove(helper.Tiles[0]);
        _helperObstacles.RemoveAt(_helperObstacles.Count - 1);
        helper.DoDestroy();
    }

    public void OnMatchAnimation()
    {
        _canBeHit = false;
        SoundManager.TryPlayRestart(_matchSfxName, false, 0);
        _onMatchedEffectTemplate?.Invoke(Node.Position);
    }

    public override void OnMatch()
    {
        GoalsManager.Instance?.Increment(_goalType, GetColorType(), 1);
        // Earlier hits freed all but one of the helpers, so normally just the one next to the
        // crusher is left here.
        foreach (var helper in _helperObstacles)
            helper.DoDestroy();
        _helperObstacles.Clear();
        LeaveBoardCleared();
    }
}
