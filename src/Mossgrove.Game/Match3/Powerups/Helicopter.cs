/*
 * Runs one helicopter powerup from take-off to crash. Init needs BoardPos, PowerupToFerry,
 * SpawnOffsetIndex and HitAdjacent to be set before it; it starts the slide to the spawn point and
 * the delayed hit on the neighbours, and asks HelicopterTargetManager for a target. After the
 * delay InitialCalculation plots the curve and clears _isDoingIntialTurn, at once or through
 * DoTurn. From then on Update drives the flight: Reassess may swap or lock the target,
 * TraversePath follows the curve, and FinishTraveral homes in until OnHitTarget strikes.
 * PlaySoundAndDestroy ends the flight and gives the target's booking back.
 */
using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Takes off from its cell, hits the four cells beside it, flies a curve to the target its targeting component
/// picks (choosing again near the end while that may still change) and hits it on landing; in a ferry it drops
/// the rocket or bomb it carries instead.
/// </summary>
public partial class Helicopter : Powerup
{
    public const string SHRINK = "Shrink";
    public const string POWERUP_FERRY_BOOL = "PowerupFerry";
    public const int FINISH_ANIMATION_STATE = 0;
    public const float MATCH_DELAY_DURATION = 0.0666667f;
    public const float HIT_DISTANCE = 0.15f;

    /// <summary>
    /// The order is tied to SideOrigin, which turns an index into the side the jelly comes from;
    /// reordering one without the other would spread jelly from the wrong side.
    /// </summary>
    private static readonly CellPos[] _adjacencyDirections = { new(0, -1), new(-1, 0), new(1, 0), new(0, 1) };

    protected HelicopterTargetManager _targetingSystem = null!;
    protected BezierPath _path = null!;
    protected List<Point3> _splitSpawnOffsets = new(4);
    protected Animator _animator = null!;
    protected AnimatorStateHandler _animationStateHandler = null!;
    protected Template<HelicopterFerriedBurst>? _helicopterFerriedBurstTemplate;
    protected HelicopterFerriedBurst? _helicopterFerriedBurst;
    protected SceneNode? _ferriedPowerupVisualObject;
    protected List<PieceTypeSceneNodePair> _ferriedPowerupInfo = new();
    protected SortingGroup? _helicopterSortingGroup;
    protected SortingGroup? _ferriedPowerupSortingGroup;
    protected int _topLayerValue = 1;
    protected int _botLayerValue;
    public PieceType PowerupToFerry;
    protected float _moveSpeed;
    protected float _acceleration = 1;
    protected float _startSpeed = 1;
    protected float _maxSpeed = 12;
    /// <summary>
    /// Floor used only while slowing down; take-off starts below it, at _startSpeed.
    /// </summary>
    protected float _minSpeed = 5;
    protected float _deceleration = 1;
    protected int _numSteps = 30;
    protected float _slowSpeedDistance = 0.5f;
    /// <summary>
    /// Fraction of the curve from which the target is checked again on each Update; from
    /// _lockinPercent on it is fixed.
    /// </summary>
    protected float _reassessPercent = 0.85f;
    protected float _lockinPercent = 0.95f;
    protected float _turnDuration = 0.15f;
    protected float _turnSpeed = 1;
    /// <summary>
    /// Replaces _turnSpeed once a new course is plotted in flight with rotation on: LookAt's
    /// countdown of 0.15 is then used up in 0.015 seconds instead of 0.15.
    /// </summary>
    protected float _turnSpeedFast = 10;
    protected (float Min, float Max) _curveXRange = (1.5f, 2.5f);
    protected (float Min, float Max) _curveYRange = (1.5f, 2.5f);
    public bool HitAdjacent;
    public uint SpawnOffsetIndex;
    protected Point3 _spawnPos;
    protected HelicopterTargetManager.DetailedTarget? _target;
    protected HelicopterTargetManager.DetailedTarget? _previousTarget;
    protected Point3 _destPos;
    protected int _currentWaypointIndex;
    protected bool _isTargetLocked;
    /// <summary>
    /// Starts true so that Update stays idle until InitialCalculation or DoTurn clears it; before
    /// that there is no course to follow.
    /// </summary>
    protected bool _isDoingIntialTurn = true;
    protected bool _doneShrinking;
    protected string _soundEffectKey = SoundDictionary.HELICOPTER_FLYING_ID;
    protected Routine? _lookRoutine;
    /// <summary>
    /// Null until FinishTraveral picks it after the lock, so along the curve CalcMoveDist can only
    /// speed up.
    /// </summary>
    protected EngineObject? _finalTarget;
    /// <summary>
    /// With four retries InitialCalculation tries to plot a course five times at most.
    /// </summary>
    protected int _timesToRetryInitialCalculation = 4;

    public HelicopterTargetManager.DetailedTarget? Target => _target;

    public bool IsTargetLocked => _isTargetLocked;

    public virtual void Init(object? triggerSource)
    {
        var board = Board.Instance!;
        Node.LocalPosition = board.BoardView.GetTileRestPos(BoardPos);
        _animationStateHandler.AddListener(FINISH_ANIMATION_STATE, ShowExplosionParticles);
        StartRoutine(MoveToSpawnPoint(Node.LocalPosition));
        var own = board.GetTile(BoardPos);
        CheckForJelly(own, this, triggerSource, true);
        // The targeting component copies PowerupToFerry and _spreadJelly in this call, so both
        // must be settled by now; a later change would not reach it.
        _targetingSystem.Init(this, _spreadJelly);
        if (_spreadJelly)
            JellyManager.Instance?.SpawnJelly(own, GetHashCode(), SpawnOrigin.HELICOPTER, true);
        // The own cell is matched now, but _destroyEvent is held back until MatchOnDelay invokes
        // it after the delay.
        Match(BoardPos, _destroyEvent, null, true);
        StartRoutine(MatchOnDelay());
        _moveSpeed = _startSpeed;
        MatchEffectsFactory.Instance?.CreateHelicopterExplosionEffect(Node.Position);
        if (Piece.IsPowerup(PowerupToFerry))
        {
            // With a template the cargo is a separate actor under the board's centring node that
            // follows the helicopter; without one the helicopter's own pictures are switched on.
            if (_helicopterFerriedBurstTemplate is not null)
            {
                _helicopterFerriedBurst = _helicopterFerriedBurstTemplate.Instantiate(board.BoardView.CenteringParent);
                _helicopterFerriedBurst.Setup(PowerupToFerry, Node);
            }
            else
            {
                SetupPowerupFerry();
            }
            _soundEffectKey = SoundDictionary.HELICOPTER_COMBO_FLYING;
        }
        else
        {
            _soundEffectKey = SoundDictionary.HELICOPTER_FLYING_ID;
        }
        PlaySingleInstanceSfx(SoundDictionary.HELICOPTER_START);
        PlaySingleInstanceSfx(_soundEffectKey, true);
        _target = _targetingSystem.GetTarget(null);
    }

    /// <summary>
    /// Slides over 0.2167 seconds, the match delay (0.0667) plus the first turn (0.15), so that
    /// slide and DoTurn end at about the same time. _spawnPos is set before the first wait because
    /// InitialCalculation plots from it while the slide is still running.
    /// </summary>
    private IEnumerator MoveToSpawnPoint(Point3 startPos)
    {
        // An index past the end, as with an empty list, means no offset: the course starts where
        // the helicopter stands.
        if (SpawnOffsetIndex >= _splitSpawnOffsets.Count)
        {
            _spawnPos = Node.Position;
            yield break;
        }
        var offset = _splitSpawnOffsets[(int)SpawnOffsetIndex];
        _spawnPos = Node.Position + offset;
        var dest = startPos + offset;
        var total = _turnDuration + MATCH_DELAY_DURATION;
        var remaining = total;
        while (remaining > 0)
        {
            var t = Maths.Clamp01(1 - remaining / total);
            Node.LocalPosition = Point3.Lerp(startPos, dest, t);
            remaining -= Clock.DeltaTime;
            yield return null;
        }
        // In the loop t is computed while time is still left, so it stays below 1; this line
        // covers the rest of the way.
        Node.LocalPosition = dest;
    }

    /// <summary>Neighbours are booked at once and hit after a fifteenth of a second, with the own piece's exit.</summary>
    private IEnumerator MatchOnDelay()
    {
        var booked = HitAdjacentTiles(true, null);
        var remaining = MATCH_DELAY_DURATION;
        while (remaining > 0)
        {
            yield return null;
            remaining -= Clock.DeltaTime;
        }
        _destroyEvent.Invoke();
        HitAdjacentTiles(false, booked);
        InitialCalculation();
    }

    /// <summary>
    /// With <paramref name="setAsTargets"/> books each neighbour whose piece is not matched and answers them; else
    /// releases exactly the tiles booked before (even those matched since) and hits those that are not matched.
    /// </summary>
    public List<Tile> HitAdjacentTiles(bool setAsTargets, List<Tile>? booked)
    {
        var result = new List<Tile>();
        var board = Board.Instance;
        if (!HitAdjacent || board == null)
            return result;
        var books = BurstsDataManager.Instance;
        for (var i = 0; i < _adjacencyDirections.Length; i++)
        {
            var tile = board.GetTile(BoardPos + _adjacencyDirections[i]);
            if (tile == null)
                continue;
            // Jelly comes before the check for matched pieces, so in both passes it also reaches a
            // neighbour that is already being matched.
            if (_spreadJelly)
                JellyManager.Instance?.SpawnJelly(tile, GetHashCode(), SideOrigin(i), true);
            // Has to stay ahead of the check below: a neighbour matched by something else during
            // the delay would otherwise be skipped with its booking still in place.
            if (!setAsTargets && booked != null && booked.Contains(tile))
                books?.RemoveHelicopterTarget(tile, PieceType.NONE);
            // A neighbour without a piece passes this test, so it is booked and hit as well.
            if (tile.Piece != null && tile.Piece.IsBeingMatched())
                continue;
            if (setAsTargets)
            {
                books?.AddHelicopterTarget(tile, PieceType.NONE);
                result.Add(tile);
            }
            else
            {
                Match(tile.BoardPos, null, null, true);
            }
        }
        return result;
    }

    /// <summary>
    /// Names the side as the neighbour sees it: the one at (0, -1) lies below the helicopter, so
    /// its jelly comes from UP.
    /// </summary>
    private static SpawnOrigin SideOrigin(int index) => index switch
    {
        0 => SpawnOrigin.UP,
        1 => SpawnOrigin.RIGHT,
        2 => SpawnOrigin.LEFT,
        _ => SpawnOrigin.DOWN,
    };

    /// <summary>
    /// Plots the first course and hands control to Update. With rotation on and no usable path it
    /// asks for a target again, passing the old one so that it is kept if still valid. Once the
    /// retries are used up, or with rotation off, it clears the flag even without a target, and
    /// Update deals with that.
    /// </summary>
    public void InitialCalculation()
    {
        while (true)
        {
            _previousTarget = _target;
            PlotCourse(_spawnPos, true);
            var turns = PowerupsFactory.Instance?.ShouldRotateHelicopter() ?? false;
            // The point one step (1/30) along the curve shows which way the helicopter must face
            // to start smoothly.
            var first = _path.Type == BezierPath.BezierType.NONE || _target == null ? null : _path.GetPosition(1f / _numSteps);
            if (turns && first is { } point)
            {
                StartRoutine(DoTurn(Node.Up, ((Point2)(point - Node.Position)).Normalized));
                return;
            }
            if (turns && _timesToRetryInitialCalculation > 0)
            {
                _timesToRetryInitialCalculation--;
                _target = _targetingSystem.GetTarget(_previousTarget);
                continue;
            }
            _isDoingIntialTurn = false;
            return;
        }
    }

    private IEnumerator DoTurn(Point2 startUp, Point2 targetUp)
    {
        _isDoingIntialTurn = true;
        var remaining = _turnDuration;
        while (remaining > 0)
        {
            var t = Maths.Clamp01(1 - remaining / _turnDuration);
            Node.Up = Point2.Lerp(startUp, targetUp, t);
            remaining -= Clock.DeltaTime;
            yield return null;
        }
        // The loop ends just short of the full turn, so the exact direction is set before Update
        // is let loose.
        Node.Up = targetUp;
        _isDoingIntialTurn = false;
    }

    /// <summary>
    /// Rebuilds _path from start to the target and sets the waypoint back to 0, so the percentages
    /// in Reassess count along the new curve. Without a target or board the old path stays as it
    /// is.
    /// </summary>
    public void PlotCourse(Point3 start, bool isInitialAssessment)
    {
        var board = Board.Instance;
        if (_target == null || board == null)
            return;
        _currentWaypointIndex = 0;
        _destPos = _target.DestinationPosition();
        var dx = _destPos.X - start.X;
        var dy = _destPos.Y - start.Y;
        // Chooses whether the curve first swings towards the target (1) or away from it (-1). On a
        // board 9 wide a target 3 columns off gives -1, since 3 is not over 4.5, unless the
        // take-off cell is in an edge column; 6 columns off gives 1.
        var side = MathF.Abs(dx) > board.Width / 2f || BoardPos.X == 0 || BoardPos.X == board.Width - 1 ? 1 : -1;
        start = start with { Z = 0 };
        var dest = _destPos with { Z = 0 };
        if (PowerupsFactory.Instance?.ShouldRotateHelicopter() ?? false)
        {
            if (isInitialAssessment)
            {
                var rx = Chance.Rules.Range(_curveXRange.Min, _curveXRange.Max);
                var ry = Chance.Rules.Range(_curveYRange.Min, _curveYRange.Max);
                var x = side * (dx >= 0 ? rx : -rx);
                var y = dy >= 0 ? -ry : ry;
                // The first control point lies vertically away from the target, so the helicopter
                // dips before it climbs or the reverse. With dx 3, dy 4, side -1 and both random
                // values 2, x and y are -2: p1 is start + (-2, -2) and p2 is start + (2, -4),
                // which makes a loop.
                var p1 = new Point3(start.X + x, start.Y + y, 0);
                var p2 = MathF.Abs(dx) < MathF.Abs(dy) ? new Point3(start.X - x, start.Y + 2 * y, 0) : new Point3(start.X + 2 * x, start.Y - y, 0);
                _path.CreateBezier3(start, p1, p2, dest, _numSteps);
            }
            else
            {
                // In flight there is no room for another loop: the middle control point equals the
                // start, which makes the curve a straight line, and turning is sped up to match.
                _turnSpeed = _turnSpeedFast;
                _path.CreateBezier2(start, start, dest, _numSteps);
            }
            return;
        }
        // With dx 4, dy 3 and side -1 the control point is start + (-3, 2), so the path bulges
        // away from the target sideways.
        _path.CreateBezier2(start, new Point3(start.X + dx * 0.75f * side, start.Y + dy * 0.6666667f, 0), dest, _numSteps);
    }

    /// <summary>
    /// Reassess runs first because it may lock the target or lose it; the branches then act on the
    /// result in the same frame. No target left means a crash on the spot without a hit.
    /// </summary>
    protected override void Update()
    {
        if (_isDoingIntialTurn)
            return;
        if (!_isTargetLocked)
            Reassess();
        if (_target == null)
            PlaySoundAndDestroy(true);
        else if (_isTargetLocked)
            FinishTraveral();
        else
            TraversePath();
    }

    private void Reassess()
    {
        if (_target != null && _path.IsTOrMorePercentThroughCurve(_lockinPercent, _currentWaypointIndex))
        {
            _isTargetLocked = true;
            return;
        }
        if (!_path.IsTOrMorePercentThroughCurve(_reassessPercent, _currentWaypointIndex))
            return;
        // GetTarget answers the very same object while the old choice still holds, so comparing
        // references is enough to notice a change.
        _previousTarget = _target;
        _target = _targetingSystem.GetTarget(_previousTarget);
        if (ReferenceEquals(_target, _previousTarget) || _previousTarget == null)
            return;
        // GetTarget has already booked the new choice, so the old booking must go or it would keep
        // lowering that target's score for other helicopters. If nothing new was found, PlotCourse
        // does nothing and Update ends the flight.
        ReleaseBooking(_previousTarget);
        // A ferry has also booked the tiles its cargo would have hit around the old cell.
        if (Piece.IsPowerup(PowerupToFerry))
            _targetingSystem.AdjustTileBurstTargets(_previousTarget.Tile, false);
        PlotCourse(Node.Position, false);
    }

    /// <summary>
    /// Counterpart of HelicopterTargetManager.Book: the cases must remove the same kind of entry
    /// that was added there.
    /// </summary>
    private void ReleaseBooking(HelicopterTargetManager.DetailedTarget target)
    {
        var books = BurstsDataManager.Instance;
        switch (target.PrimaryTargetType)
        {
            case HelicopterTargetManager.PrimaryTargetType.OBSTACLE:
                books?.RemoveHelicopterTarget(target.Obstacle, this);
                break;
            case HelicopterTargetManager.PrimaryTargetType.PIECE:
                books?.RemoveHelicopterTarget(target.Piece, this);
                break;
            case HelicopterTargetManager.PrimaryTargetType.TILE:
                books?.RemoveHelicopterTarget(target.Tile, PieceType.NONE);
                break;
        }
    }

    /// <summary>
    /// Moves towards the current waypoint by one frame's distance, after moving the curve's end if
    /// the target piece has moved. Needs _target, which Update has checked.
    /// </summary>
    public void TraversePath()
    {
        var target = _target!;
        if (target.IsMovingTarget && target.Piece != null)
        {
            var piece = target.Piece;
            Point3? newDest = null;
            // A falling piece is met at the tile it belongs to, not at its place in mid-air; a
            // resting one is followed once it is more than 0.00001 away from the stored
            // destination.
            if (piece.IsFalling() && piece.Tile != null)
                newDest = piece.Tile.Node.Position;
            else if (piece.IsInteractable() && ((Point2)piece.Node.Position - (Point2)_destPos).LengthSquared >= 1e-10f)
                newDest = piece.Node.Position;
            if (newDest is { } d)
            {
                _destPos = d;
                _path.SetEndPoint(d with { Z = 0 });
            }
        }
        var t = Maths.Clamp01((float)_currentWaypointIndex / _numSteps);
        var p = _path.GetPosition(t) ?? _destPos;
        Point2 here = Node.Position;
        // Waypoint 0 is the start itself, so the first call usually steps on to 1 at once. The
        // index rises by one per call at most, so a frame's move ends at the next waypoint even
        // when the speed would allow more.
        if ((here - (Point2)p).LengthSquared < 1e-10f)
        {
            _currentWaypointIndex++;
            t = Maths.Clamp01((float)_currentWaypointIndex / _numSteps);
            p = _path.GetPosition(t) ?? _destPos;
        }
        // The last point of the curve also locks the target; FinishTraveral flies the remaining
        // stretch from the next frame on.
        if (t >= 1)
        {
            _isTargetLocked = true;
            return;
        }
        var next = Point2.MoveTowards(here, p, CalcMoveDist());
        Node.Position = new Point3(next.X, next.Y, 0);
        if (PowerupsFactory.Instance?.ShouldRotateHelicopter() ?? false)
            StartRotation(next - here);
    }

    /// <summary>
    /// Changes _moveSpeed as well as reading it, so it must be called once per frame only. Speed
    /// grows by 1 per second up to 12. Within 0.5 of the final target it falls by 1 per second but
    /// not below 5, and a helicopter still at 3 there is lifted to 5.
    /// </summary>
    public float CalcMoveDist()
    {
        var dt = Clock.DeltaTime;
        if (_finalTarget != null && Point2.Distance(Node.Position, FinalTargetPosition()) <= _slowSpeedDistance)
            _moveSpeed = MathF.Max(_minSpeed, _moveSpeed - _deceleration * dt);
        else
            _moveSpeed = MathF.Min(_maxSpeed, _moveSpeed + _acceleration * dt);
        return _moveSpeed * dt;
    }

    /// <summary>
    /// Without a final target that has a place in the scene it gives the own position, so the
    /// distance is 0 and counts as arrived.
    /// </summary>
    private Point2 FinalTargetPosition() => _finalTarget switch
    {
        SceneActor actor => actor.Node.Position,
        _ => Node.Position,
    };

    /// <summary>
    /// The running turn is stopped first, or two routines would write Node.Up in the same frame.
    /// </summary>
    public void StartRotation(Point2 direction)
    {
        if (_lookRoutine != null)
            StopRoutine(_lookRoutine);
        _lookRoutine = StartRoutine(LookAt(direction));
    }

    private IEnumerator LookAt(Point2 direction)
    {
        var look = direction.Length <= 0.00001f ? Point2.Zero : direction.Normalized;
        var time = _turnDuration;
        while (time >= 0)
        {
            // The time left is itself the blend factor: starting at 0.15, a step covers at most
            // 15% of the remaining angle, and the line after the loop sets the exact direction.
            Node.Up = Slerp(Node.Up, look, Maths.Clamp01(time));
            time -= Clock.DeltaTime * _turnSpeed;
            yield return null;
        }
        Node.Up = look;
    }

    /// <summary>Spherical interpolation of two directions in the plane: the angle turns, the length blends.</summary>
    public static Point2 Slerp(Point2 from, Point2 to, float t)
    {
        // A vector of almost no length has no usable angle, so plain blending takes over.
        if (to.LengthSquared < 1e-12f || from.LengthSquared < 1e-12f)
            return Point2.Lerp(from, to, t);
        var a = MathF.Atan2(from.Y, from.X);
        var b = MathF.Atan2(to.Y, to.X);
        // Brings the difference into -π to π so that the turn goes the short way: from 170° to
        // -170° the raw -340° becomes 20°, and halfway is 180°.
        var delta = MathF.IEEERemainder(b - a, MathF.PI * 2);
        var angle = a + delta * t;
        var length = Maths.Lerp(from.Length, to.Length, t);
        return new Point2(MathF.Cos(angle) * length, MathF.Sin(angle) * length);
    }

    /// <summary>
    /// Chases the live position of the locked target, no longer the curve. The thing to chase is
    /// chosen once, on the first call.
    /// </summary>
    public void FinishTraveral()
    {
        var target = _target!;
        if (_finalTarget == null)
        {
            // A jelly helicopter after a cell stays with the cell. Otherwise piece goes before
            // obstacle before tile; a cell target can hold an obstacle too, because IsValidTarget
            // may fill one in.
            if (_spreadJelly && target.PrimaryTargetType == HelicopterTargetManager.PrimaryTargetType.TILE)
                _finalTarget = target.Tile;
            else if (target.Piece != null)
                _finalTarget = target.Piece;
            else if (target.Obstacle != null)
                _finalTarget = target.Obstacle;
            else
                _finalTarget = target.Tile;
            if (_finalTarget == null)
            {
                PlaySoundAndDestroy(true);
                return;
            }
        }
        Point2 here = Node.Position;
        var goal = FinalTargetPosition();
        // In reach it stands still and shrinks; the hit waits for _doneShrinking, which the
        // animation sets. A target that moves out of reach meanwhile is chased again.
        if (Point2.Distance(here, goal) <= HIT_DISTANCE)
        {
            _animator.SetBool(SHRINK, true);
            if (_doneShrinking)
                OnHitTarget();
            return;
        }
        var next = Point2.MoveTowards(here, goal, CalcMoveDist());
        Node.Position = new Point3(next.X, next.Y, 0);
        if (PowerupsFactory.Instance?.ShouldRotateHelicopter() ?? false)
        {
            var move = next - here;
            Node.Up = move.Length <= 0.00001f ? Node.Up : move.Normalized;
        }
    }

    public void OnHitTarget()
    {
        var target = _target!;
        var factory = PowerupsFactory.Instance;
        // A ferry does not match the cell itself: the powerup created there does the hitting, at
        // the target's tile even if a piece has moved since.
        if (PowerupToFerry is PieceType.ROCKET_VERTICAL or PieceType.BOMB or PieceType.ROCKET_HORIZONTAL)
        {
            if (_spreadJelly)
                JellyManager.Instance?.SpawnJelly(target.Tile, GetHashCode(), SpawnOrigin.NONE, true);
            var cell = target.Tile.BoardPos;
            if (PowerupToFerry == PieceType.ROCKET_VERTICAL)
                factory?.CreateVerticalRocket(cell, null, true, null);
            else if (PowerupToFerry == PieceType.ROCKET_HORIZONTAL)
                factory?.CreateHorizontalRocket(cell, null, true, null);
            else
                factory?.CreateBomb(cell, false, true, null);
            PlaySoundAndDestroy(false);
            return;
        }
        CellPos hitCell;
        if (_finalTarget is Tile tile && _spreadJelly)
        {
            hitCell = tile.BoardPos;
            JellyManager.Instance?.SpawnJelly(tile, GetHashCode(), SpawnOrigin.HELICOPTER, true);
        }
        else if (_finalTarget is Piece piece && piece.Tile != null)
        {
            // The piece's present cell is used, not the one it was chosen on, so a piece that fell
            // on the way is still hit.
            hitCell = piece.Tile.BoardPos;
            if (_spreadJelly)
                JellyManager.Instance?.SpawnJelly(piece.Tile, GetHashCode(), SpawnOrigin.HELICOPTER, true);
        }
        else if (_finalTarget is Obstacle obstacle && obstacle.Tiles.Count > 0 && obstacle.Tiles[0] != null)
        {
            hitCell = obstacle.Tiles[0].BoardPos;
        }
        else if (_finalTarget == null)
        {
            hitCell = BoardPos;
        }
        else
        {
            // Reached, for example, when the piece is no longer on a tile: the helicopter crashes
            // without a hit.
            PlaySoundAndDestroy(false);
            return;
        }
        Match(hitCell, null, null, true);
        PlaySoundAndDestroy(false);
    }

    public void PlaySoundAndDestroy(bool playSingleInstance)
    {
        MatchEffectsFactory.Instance?.CreateHelicopterCrashEffect(Node.Position);
        if (playSingleInstance)
            PlaySingleInstanceSfx(SoundDictionary.HELICOPTER_CRASH_ID);
        else
            PlaySfx(SoundDictionary.HELICOPTER_CRASH_ID);
        // The booking has to be released while _target is still known; clearing it afterwards
        // keeps a second call from releasing it twice.
        if (_target != null)
            ReleaseBooking(_target);
        _target = null;
        Destroy(Node);
    }

    /// <summary>
    /// Switches on the one picture whose type equals PowerupToFerry and the others off. Init uses
    /// it only when there is no burst template.
    /// </summary>
    public void SetupPowerupFerry()
    {
        _ferriedPowerupVisualObject?.SetActive(true);
        foreach (var pair in _ferriedPowerupInfo)
            pair.SceneNode?.SetActive(pair.PieceType == PowerupToFerry);
        _animator.SetBool(POWERUP_FERRY_BOOL, true);
    }

    /// <summary>
    /// Called by the state handler for FINISH_ANIMATION_STATE; it only sets the flag that lets
    /// FinishTraveral strike.
    /// </summary>
    public void ShowExplosionParticles() => _doneShrinking = true;

    /// <summary>The animation's call: non-zero draws the cargo over the helicopter, zero the helicopter over it.</summary>
    public void SetSortingGroupLayers(int helicopterIsAbove)
    {
        var (helicopter, cargo) = helicopterIsAbove != 0 ? (_botLayerValue, _topLayerValue) : (_topLayerValue, _botLayerValue);
        if (_helicopterSortingGroup != null)
            _helicopterSortingGroup.SortingOrder = helicopter;
        if (_ferriedPowerupSortingGroup != null)
            _ferriedPowerupSortingGroup.SortingOrder = cargo;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (JellyManager.Instance != null)
            RemoveJellySource(this);
        // The cargo actor hangs under the board's centring node, not under the helicopter, so it
        // would stay on the board if it were not destroyed here.
        if (_helicopterFerriedBurst != null)
            Destroy(_helicopterFerriedBurst.Node);
        // Uses the key Init stored, since ferry and plain flight play different sounds.
        StopSfx(_soundEffectKey);
        StopAllRoutines();
    }
}
